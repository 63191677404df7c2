using System.Numerics;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Ui;
using Runtime.Maths;
using Runtime.Scene;
using HitTypes = Game.Core.CommonDefine.HitTypes;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Tests.Field;

/// <summary>
/// The field draws the match's shared random sequence in a fixed order: each spawn's X then Z, the walk zone, the
/// idle chance, then the release's one damage roll. Replaying the same sequence gives the same shot.
/// </summary>
[Collection(GameState.Name)]
public class SharedSequenceReplayTests
{
    // In the order the field takes them: spawn 1 X and Z, spawn 2 X and Z, walk zone, idle chance, damage roll.
    private static readonly short[] s_Sequence = { 5000, 7500, 0, 10000, 10000, 9000, 3500 };

    private sealed record Replay(Vector3 First, Vector3 Second, int ZoneIndex, bool IdleZone, int Damage, int Hit, bool Kill, int[] Positions);

    private static Replay Play()
    {
        using var run = new FieldRun();
        Utility.SetRandValueInfo(s_Sequence);
        var positions = new List<int>();

        var zones = new[] { Zone(), Zone() };
        var first = SpawnPoint("Spawn1", new Vector3(0, 0, 20), new Vector3(4, 2, 4), zones);
        var second = SpawnPoint("Spawn2", new Vector3(30, 0, 20), new Vector3(4, 2, 4), zones);
        Vector3 firstAt = first.GetPos(true);
        positions.Add(Utility.GetRandomIndex());
        Vector3 secondAt = second.GetPos(true);
        positions.Add(Utility.GetRandomIndex());

        var zone = first.GetNextIdleWalkZone(zones[0]);
        positions.Add(Utility.GetRandomIndex());

        var course = new SceneObject("Course").AddComponent<CourseObject>();
        course.m_listIdleZone.Add(new IdleZoneInfo { IdlePoint = first.Transform });
        bool idle = course.CheckIdleZone(first._position, 0.5f) is not null;
        positions.Add(Utility.GetRandomIndex());

        FieldRun.Animal(firstAt, 120, 1, ("Chest", Vector3.Zero, new Vector3(1, 2, 1)), ("Heart", new Vector3(0, 0, 0.2f), new Vector3(0.3f, 0.3f, 0.3f)));
        FieldRun.Animal(secondAt, 120, 2, ("Chest", Vector3.Zero, new Vector3(1, 2, 1)));
        run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(min: 50, max: 150, heart: 1f)));
        PrefabManager.Instance.panelInGame!.m_isAimBonus = false;
        var players = run.Players;
        players.SetShotStep(ShotSteps.Ready, true);
        players.SetShotStep(ShotSteps.Shot, true);
        positions.Add(Utility.GetRandomIndex());

        return new Replay(firstAt, secondAt, Array.IndexOf(zones, zone), idle, players.m_HitDamage, players.m_HitResultValue,
            players.IsLastShot, positions.ToArray());
    }

    private static IdleWalkBoundInfo Zone() => new(new Bounds(Vector3.Zero, new Vector3(2)), 3f);

    private static SpawnInfo SpawnPoint(string name, Vector3 position, Vector3 size, IdleWalkBoundInfo[] zones)
    {
        var spawn = new SceneObject(name).AddComponent<SpawnInfo>();
        spawn._position = position;
        spawn.m_WalkBounds = new Bounds(Vector3.Zero, size);
        spawn.m_listWalkIdles.AddRange(zones);
        return spawn;
    }

    // The damage is drawn once, at the release. The game's rules as first written draw it a second time when the
    // arrow arrives: that second draw can differ from the one that predicted the kill, so a shot shown as killing
    // (slowed camera, kill sequence) could leave the animal standing, or report a damage other than the one the aim
    // showed, and it moves the shared sequence one place further than the server expects for the next draw. The
    // flight applies and reports the release's roll (ArrowFlightTests holds that with a wide bow).
    [Fact]
    public void AShotReplayedFromTheSameSequenceGivesTheSameResultEveryTime()
    {
        var once = Play();
        var again = Play();
        Assert.Equal(once with { Positions = again.Positions }, again);
        Assert.Equal(once.Positions, again.Positions);

        // X before Z, one draw for the zone, one for the idle chance, one damage roll for the whole release (the
        // seventh value, after which the sequence wraps).
        Assert.Equal(new[] { 2, 4, 5, 6, 0 }, once.Positions);
        Assert.Equal(new Vector3(0, 0, 21), once.First);
        Assert.Equal(new Vector3(28, 0, 22), once.Second);
        Assert.Equal(1, once.ZoneIndex);
        Assert.True(once.IdleZone);
        // 50 + 0.35 x 100 = 85, doubled by the heart.
        Assert.Equal(170, once.Damage);
        Assert.Equal((int)(HitTypes.Heart | HitTypes.Chest), once.Hit);
        Assert.True(once.Kill);
    }
}
