using System.Numerics;
using Runtime.Animation;
using Runtime.Scene;

namespace Game.Field.Cameras;

/// <summary>
/// The rig's built-in camera clips: the release's small recoil, the ride behind a chased arrow and the slow orbit
/// of the finish. Each keys the animation root's pose, the last two also the main camera's field of view.
/// </summary>
public static class CameraStandInClips
{
    public const string ShotClip = "Shot";

    private static readonly string MainCameraPath = CameraRig.RootName + "/" + CameraRig.MainCameraName;

    public static AnimationClip Shot { get; } = RootClip(ShotClip, 0.6f,
        (0f, Vector3.Zero, Quaternion.Identity),
        (0.15f, new Vector3(0f, 0.06f, -0.3f), Pitch(-2f)),
        (0.6f, new Vector3(0f, 0.03f, -0.15f), Pitch(-1f)));

    /// <summary>Beside and just behind the arrow, the shaft across the view, falling back a little as it flies.</summary>
    public static AnimationClip ShotFly { get; } = WithLens(RootClip(CameraManager.GetAniShotName(1, CameraManager.AniShotStep.Fly), 3f,
        Looking(0f, new Vector3(0.45f, 0.18f, -0.5f), new Vector3(0f, 0f, 1.4f)),
        Looking(3f, new Vector3(0.8f, 0.35f, -2.2f), new Vector3(0f, 0f, 2f))), (0f, 50f), (3f, 55f));

    /// <summary>Beside the struck animal, far enough to take it in whole, turning slowly round it.</summary>
    public static AnimationClip ShotEnd { get; } = WithLens(RootClip(CameraManager.GetAniShotName(1, CameraManager.AniShotStep.End), 4f,
        Looking(0f, new Vector3(3.6f, 1.5f, -2.0f), AnimalCentre),
        Looking(2f, new Vector3(3.8f, 1.4f, 0.2f), AnimalCentre),
        Looking(4f, new Vector3(3.2f, 1.3f, 2.2f), AnimalCentre)), (0f, 40f), (4f, 36f));

    public static IEnumerable<AnimationClip> All => [Shot, ShotFly, ShotEnd];

    private static Vector3 AnimalCentre => new(0f, 0.3f, 0.5f);

    private static (float, Vector3, Quaternion) Looking(float time, Vector3 at, Vector3 target) =>
        (time, at, Transform.LookRotation(target - at, Vector3.UnitY));

    private static AnimationClip RootClip(string name, float length, params (float Time, Vector3 Position, Quaternion Rotation)[] keys)
    {
        var clip = new AnimationClip(name, length);
        float[] times = keys.Select(key => key.Time).ToArray();
        clip.TransformCurves.Add(new TransformCurve(CameraRig.RootName)
        {
            Position = Keys.Vectors(times, keys.Select(key => key.Position).ToArray()),
            Rotation = Keys.Rotations(times, keys.Select(key => key.Rotation).ToArray()),
        });
        return clip;
    }

    private static AnimationClip WithLens(AnimationClip clip, params (float Time, float Fov)[] keys)
    {
        clip.FloatCurves.Add(new FloatCurve(MainCameraPath, "fieldOfView",
            Keys.Floats(keys.Select(key => key.Time).ToArray(), keys.Select(key => key.Fov).ToArray())));
        return clip;
    }

    private static Quaternion Pitch(float degrees) => Runtime.Maths.Rotations.AngleAxis(degrees, Vector3.UnitX);
}
