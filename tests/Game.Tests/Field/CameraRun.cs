using System.Numerics;
using Game.Core;
using Game.Field;
using Game.Field.Archer;
using Game.Field.Cameras;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Tests.Field;

/// <summary>A headless field with the camera rig and the own archer at the origin facing +Z, its turn on and the camera following.</summary>
public sealed class CameraRun : IDisposable
{
    public CameraRun()
    {
        Field = new FieldRun();
        Cameras = CameraRig.Build();
        Archer = Field.OwnArcher();
        Cameras.NextPlayRound(Archer, true);
        Cameras.SetActiveCamera(true);
    }

    public FieldRun Field { get; }
    public CameraManager Cameras { get; }
    public ArcherPlayer Archer { get; }
    public TempInfoManager Tuning => Field.Tuning;
    public Runtime.Rendering.Camera Main => Cameras.m_Camera!;
    public Runtime.Rendering.Camera Player => Cameras.m_PlayerCamera!;
    public Transform Rig => Cameras.Transform;

    /// <summary>Frames of 1/60 s until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Field.Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public void Step(int frames = 1) => Field.Step(frames);

    /// <summary>A flat piece of ground on the ground layer, its top at <paramref name="height"/>.</summary>
    public static Collider Ground(float height) =>
        FieldRun.Box(CommonDefine.Layer_GroundObject, CommonDefine.Tag_Ground, new Vector3(0, height - 0.5f, 0), new Vector3(400, 1, 400));

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    public void Dispose() => Field.Dispose();
}
