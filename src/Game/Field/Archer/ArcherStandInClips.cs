/*
 * Builds, in code, the keyframed clips for an archer and bow made of simple shapes. The character
 * clips are made once, when the class initialises, and looked up by name; the three bow clips are
 * held as properties. Curves find their targets by node name, so the names here must match the
 * pivots that ArcherStandIns creates. Static initialisers run from top to bottom, so the string
 * positions must stay above the bow clips that read them.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Maths;

namespace Game.Field.Archer;

/// <summary>
/// The stand-in archer's and bow's clips, under the names of the archer art: each clip keys every limb pivot, so a
/// state change never leaves a limb where the last clip put it.
/// </summary>
public static class ArcherStandInClips
{
    public const string BowString = "String";
    public static readonly Vector3 StringRest = new(0, 0, -0.2f);
    /// <summary>
    /// ArcherStandIns turns the grip by the inverse of this, so the bow stands upright only while
    /// the arm is keyed at -90; at the -25 of idle_relax it tips by 65 degrees.
    /// </summary>
    public static readonly Quaternion BowArmRaised = Pitch(-90);

    private static readonly Vector3 StringDrawn = new(0, 0, -0.5f);
    /// <summary>
    /// ToDictionary throws on a repeated key, so two clips sharing a name would make the whole
    /// class fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, AnimationClip> s_character = BuildCharacter().ToDictionary(clip => clip.Name);

    /// <summary>The character clip of that name, or none.</summary>
    public static AnimationClip? Character(string name) => s_character.GetValueOrDefault(name);

    public static AnimationClip BowRest { get; } = BowClip(ArcherControllers.BowRestClip, 0.5f, true, (0, StringRest), (0.5f, StringRest));

    /// <summary>
    /// Lasts 1.1 seconds like the character's attack_draw; the string is fully back at 0.9 and held
    /// there to the end.
    /// </summary>
    public static AnimationClip BowDraw { get; } = BowClip("attack_draw", 1.1f, false, (0, StringRest), (0.9f, StringDrawn), (1.1f, StringDrawn));

    /// <summary>
    /// Starts from the drawn position where BowDraw ends, so the string doesn't jump, and snaps to
    /// rest within 0.05 seconds.
    /// </summary>
    public static AnimationClip BowShoot { get; } = BowClip(ArcherControllers.ShootClip, 0.3f, false, (0, StringDrawn), (0.05f, StringRest), (0.3f, StringRest));

    private static IEnumerable<AnimationClip> BuildCharacter()
    {
        yield return Pose("idle_ready", 2.4f, true, bow: Keys(-90), right: Keys((0, -8), (1.2f, -14), (2.4f, -8)));
        yield return Pose("idle_relax", 2.4f, true, bow: Keys(-25), right: Keys((0, -4), (1.2f, -8), (2.4f, -4)));
        // The last key repeats the first, so the loop closes without a jump. The hips swing in
        // opposition and reach their extremes at 0 and 0.5, hence those footfall times.
        yield return WithSteps(Pose("walk_ready", 1f, true, bow: Keys(-90), right: Keys(-10),
            hipLeft: Keys((0, 25), (0.5f, -25), (1, 25)), hipRight: Keys((0, -25), (0.5f, 25), (1, -25))), 0f, 0.5f);
        yield return WithSteps(Pose("run_ready", 0.6f, true, bow: Keys(-70), right: Keys((0, -30), (0.3f, 20), (0.6f, -30)),
            hipLeft: Keys((0, 40), (0.3f, -40), (0.6f, 40)), hipRight: Keys((0, -40), (0.3f, 40), (0.6f, -40))), 0f, 0.3f);
        yield return Pose("attack_draw", 1.1f, false, bow: Keys(-90), right: Keys((0, -10), (0.4f, -95), (1.1f, -90)));
        // Starts at -90 where attack_draw ends, and finishes at -20 where attack_reload begins.
        var release = Pose("attack_release", 0.4f, false, bow: Keys(-90), right: Keys((0, -90), (0.15f, -60), (0.4f, -20)));
        release.Events.Add(new AnimationEvent(0f, nameof(PlayerAnimationEvent.OnEventShot)));
        yield return release;
        yield return Pose("attack_reload", 0.6f, false, bow: Keys(-90), right: Keys((0, -20), (0.3f, -160), (0.6f, -20)));
        yield return Pose("promotion", 1.6f, false, bow: Keys((0, -90), (0.5f, -170), (1.6f, -30)), right: Keys((0, -10), (0.5f, -170), (1.6f, -10)));
    }

    // A step's sound on each footfall: where a swinging leg passes its far end.
    private static AnimationClip WithSteps(AnimationClip clip, params float[] footfalls)
    {
        foreach (float time in footfalls)
            clip.Events.Add(new AnimationEvent(time, nameof(PlayerAnimationEvent.OnEventWalkStart)));
        return clip;
    }

    private static AnimationClip Pose(string name, float length, bool loop, Keyframes<Quaternion> bow, Keyframes<Quaternion> right,
        Keyframes<Quaternion>? hipLeft = null, Keyframes<Quaternion>? hipRight = null)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.TransformCurves.Add(new TransformCurve("ShoulderLeft") { Rotation = bow });
        clip.TransformCurves.Add(new TransformCurve("ShoulderRight") { Rotation = right });
        // A hip without keys gets a constant zero rotation, which straightens a leg left
        // mid-stride by walk or run.
        clip.TransformCurves.Add(new TransformCurve("HipLeft") { Rotation = hipLeft ?? Keys(0) });
        clip.TransformCurves.Add(new TransformCurve("HipRight") { Rotation = hipRight ?? Keys(0) });
        return clip;
    }

    private static AnimationClip BowClip(string name, float length, bool loop, params (float Time, Vector3 String)[] keys)
    {
        var clip = new AnimationClip(name, length, loop);
        var times = keys.Select(key => key.Time).ToArray();
        var positions = keys.Select(key => key.String).ToArray();
        clip.TransformCurves.Add(new TransformCurve(BowString) { Position = Runtime.Animation.Keys.Vectors(times, positions) });
        // The arrow seat gets the string's own keys, so a nocked arrow moves back with the string.
        clip.TransformCurves.Add(new TransformCurve(ArcherPlayer.ARROW_ROOT_NAME) { Position = Runtime.Animation.Keys.Vectors(times, positions) });
        return clip;
    }

    private static Keyframes<Quaternion> Keys(float degrees) => Keys((0, degrees));

    /// <summary>
    /// The full name is needed because plain Keys means these methods inside this class.
    /// </summary>
    private static Keyframes<Quaternion> Keys(params (float Time, float Degrees)[] keys) =>
        Runtime.Animation.Keys.Rotations(keys.Select(key => key.Time).ToArray(), keys.Select(key => Pitch(key.Degrees)).ToArray());

    /// <summary>
    /// Limbs hang down from their pivots, so 0 is straight down, -90 points ahead and -170 is
    /// almost overhead.
    /// </summary>
    private static Quaternion Pitch(float degrees) => Rotations.AngleAxis(degrees, Vector3.UnitX);
}
