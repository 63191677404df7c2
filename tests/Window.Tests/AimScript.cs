using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Field.Cameras;
using Game.Match;
using Game.Ui.Screens.Match;
using Runtime.Platform;

namespace Window.Tests;

/// <summary>
/// A finger that draws on the aim area and drags as a player would, the farther the more the aim is off, until the
/// eye's line rests on the chest of the living animal nearest the middle of the view and the bow is fully drawn.
/// </summary>
internal static class AimScript
{
    private static readonly Vector2 s_aimPress = new(640, 300);

    // Degrees off the chest's middle the eye's line may rest: well inside the chest of the smallest animal at 30 m.
    private const float ChestTolerance = 0.25f;

    /// <summary>
    /// The animal the line rests on, the bow held drawn; with <paramref name="isOver"/>, none (the finger lifted) when
    /// it says the round ended first (the animals fled) or when no animal came within reach in
    /// <paramref name="bound"/>: the caller then does what a player would.
    /// </summary>
    public static Animal? AimAtAnAnimal(Host host, ScriptedWindow window, PanelIngameAim aim, Action<Host> frame, TimeSpan bound, Func<bool>? isOver = null)
    {
        var animals = AnimalManager.Instance;
        var deadline = DateTime.UtcNow + bound;
        while (!(RoundManager.Instance.m_LoadSpawnData && animals.m_listAnimals.Any(a => a is not null && !a.IsDie)))
        {
            if (isOver?.Invoke() == true)
                return null;
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the spawned animals");
            frame(host);
        }
        var eye = CameraManager.Instance.Transform;
        window.FingerAt(s_aimPress);
        while (aim.m_ShotStep != CommonDefine.ShotSteps.Ready)
        {
            if (isOver?.Invoke() == true)
            {
                window.FingerUp();
                return null;
            }
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the draw");
            frame(host);
        }

        int steady = 0;
        Animal? prey = null;
        deadline = DateTime.UtcNow + bound;
        // An animal beyond the archer's turning range is given up for the next one after a few seconds.
        var unreachable = new HashSet<Animal>();
        var since = DateTime.UtcNow;
        while (steady < 20)
        {
            if (isOver?.Invoke() == true)
            {
                window.FingerUp();
                return null;
            }
            // Animals walk: once every one was given up, each gets another chance.
            if (animals.m_listAnimals.All(a => a is null || a.IsDie || unreachable.Contains(a)))
                unreachable.Clear();
            var next = aim.m_AimAnimal is { IsDie: false } aimed && !unreachable.Contains(aimed) ? aimed
                : animals.m_listAnimals.Where(a => a is not null && !a.IsDie && !unreachable.Contains(a)).OrderBy(a => Offset(eye, a!)).FirstOrDefault()
                  ?? animals.m_listAnimals.First(a => a is not null && !a.IsDie);
            if (!ReferenceEquals(next, prey))
                since = DateTime.UtcNow;
            prey = next;
            if (DateTime.UtcNow - since > TimeSpan.FromSeconds(6))
            {
                unreachable.Add(prey!);
                since = DateTime.UtcNow;
            }
            var (yaw, pitch) = Angles(eye, Target(prey!));
            if (isOver is not null && DateTime.UtcNow >= deadline)
            {
                // Every animal stayed beyond the archer's reach: the caller decides what a player would do then.
                window.FingerUp();
                return null;
            }
            Assert.True(DateTime.UtcNow < deadline, $"the aim did not settle on an animal ({yaw:0.0}, {pitch:0.0} degrees off)");
            float reach = aim.m_moveThreshold * 0.95f;
            var offset = new Vector2(Math.Clamp(yaw * 12f, -reach, reach), Math.Clamp(-pitch * 12f, -reach, reach));
            window.FingerAt(aim.m_rootPoint + offset);
            frame(host);
            var (yawAfter, pitchAfter) = Angles(eye, Target(prey!));
            bool onChest = MathF.Abs(yawAfter) < ChestTolerance && MathF.Abs(pitchAfter) < ChestTolerance;
            steady = ReferenceEquals(aim.m_AimAnimal, prey) && onChest && LineMeets(eye, prey!) && !aim.IsTriggerRingRunning ? steady + 1 : 0;
        }
        return prey!;
    }

    // The line must meet the prey's hit shapes as the arrow's thin cast would.
    private static bool LineMeets(Runtime.Scene.Transform eye, Animal prey) =>
        Runtime.Physics.PhysicsWorld.SphereCast(new Runtime.Physics.Ray(eye.Position, Vector3.Normalize(eye.Forward)), 0.01f, out var hit, 300f, CommonDefine.LAYERMASK_ANIMAL)
        && ReferenceEquals(AnimalManager.Instance.FindAnimal(hit.Collider), prey);

    private static float Offset(Runtime.Scene.Transform eye, Animal animal)
    {
        var (yaw, pitch) = Angles(eye, Target(animal));
        return Math.Abs(yaw) + Math.Abs(pitch);
    }

    private static Vector3 Target(Animal animal) =>
        animal.m_MeshColliders.FirstOrDefault(shape => shape.SceneObject.Tag == "Chest")?.Bounds.Centre ?? animal.Transform.Position + Vector3.UnitY;

    // Degrees from the eye's forward to the point: to the right, and up.
    private static (float Yaw, float Pitch) Angles(Runtime.Scene.Transform eye, Vector3 point)
    {
        Vector3 to = Vector3.Normalize(point - eye.Position);
        Vector3 forward = eye.Forward;
        float yaw = MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z);
        yaw = MathF.IEEERemainder(yaw, MathF.Tau);
        float pitch = MathF.Asin(Math.Clamp(to.Y, -1, 1)) - MathF.Asin(Math.Clamp(forward.Y, -1, 1));
        return (yaw * 180 / MathF.PI, pitch * 180 / MathF.PI);
    }
}
