/*
 * Checks the animal manager from the spawn request to the end of a round. A spawn is a request to
 * a loader and the model may arrive later, so some tests install a HeldAnimalLoader and deliver
 * models by hand after the field or a parent has gone. Others use AnimalRig.Spawn to get a placed
 * animal and follow hits, the kill report, the escape deadline, slow motion, the X-ray and the
 * aim. The manager and RoundManager are shared between tests, so the constructor sets them up and
 * Dispose puts them back.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Field.Cameras;
using Game.Match;
using Game.Ui;
using Runtime.Scene;
using Vendrel.Shared;
using HitTypes = Game.Core.CommonDefine.HitTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class AnimalManagerTests : IDisposable
{
    private readonly FieldRun m_run = new();

    public AnimalManagerTests()
    {
        AnimalRig.Meadow(120);
        // The round-over checks answer false until this is set, so without it the kill and escape
        // tests could not see a round end.
        RoundManager.Instance.m_LoadSpawnData = true;
    }

    /// <summary>
    /// The loader and the spawn flag live on shared objects and outlast the test. A held loader
    /// left behind would keep later tests from getting their models.
    /// </summary>
    public void Dispose()
    {
        AnimalRig.Animals.m_scriptMainLoader = new TemplateAnimalLoader();
        RoundManager.Instance.m_LoadSpawnData = false;
        m_run.Dispose();
    }

    private static AnimalManager Animals => AnimalRig.Animals;


    private static CSpawnedAnimalInfo Record(short spawnID, int animalID = AnimalRig.DeerID) => new() { SpawnID = spawnID, AnimalID = animalID, HP = 100 };

    [Fact]
    public void FieldSpawnsTakeKeysMinusOneDownwardsAgainAfterTheFieldIsCleared()
    {
        // This loader only collects requests, so their keys can be read before any model exists.
        var loader = new HeldAnimalLoader();
        Animals.m_scriptMainLoader = loader;
        var point = AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(2, 0, 2));
        for (short i = 1; i <= 3; i++)
            Animals.SpawnAnimal(point, Record(i), null, true);
        Assert.Equal(new[] { -1, -2, -3 }, loader.Waiting.Select(request => request.Arg));

        Animals.ClearInGame();
        Animals.SpawnAnimal(point, Record(4), null, true);
        // The earlier requests are still in the waiting list, so the newest is read from its end.
        // The clear restarts the count, hence -1 and not -4.
        Assert.Equal(-1, loader.Waiting[^1].Arg);
    }

    [Fact]
    public void AModelArrivingAfterTheFieldWasClearedIsDestroyedAndOneWithoutAnimalDataIsIgnored()
    {
        var loader = new HeldAnimalLoader();
        Animals.m_scriptMainLoader = loader;
        var point = AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(2, 0, 2));
        Animals.SpawnAnimal(point, Record(1), null, false);
        Animals.SpawnAnimal(point, Record(2), null, false);

        var bare = new SceneObject("NotAnAnimal");
        // Request 1 is answered first, so index 0 still means the first request. This delivery
        // comes before the clear and is left alone because the object carries no animal, while the
        // late deer is a real animal whose request has lapsed.
        loader.Deliver(1, bare);
        Animals.ClearInGame();
        var late = AnimalRig.Deer();
        loader.Deliver(0, late);

        Assert.True(late.IsDestroyed);
        Assert.False(bare.IsDestroyed);
        Assert.Empty(Animals.m_listAnimals);
    }

    [Fact]
    public void AModelArrivingAfterItsSpawnsParentWentIsDestroyedNotPlaced()
    {
        var loader = new HeldAnimalLoader();
        Animals.m_scriptMainLoader = loader;
        var parent = new SceneObject("GoneField");
        Animals.SpawnAnimal(AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(2, 0, 2)), Record(1), parent.Transform, false);

        // The parent goes while the request is open. The field itself is not cleared here, so the
        // manager has to notice the missing parent when the model arrives.
        SceneObject.Destroy(parent);
        var late = AnimalRig.Deer();
        loader.Deliver(0, late);

        Assert.True(late.IsDestroyed);
        Assert.Empty(Animals.m_listAnimals);
    }

    [Fact]
    public void ALobbyModelArrivingAfterItsSpawnsParentWentIsDestroyedNotPlaced()
    {
        var loader = new HeldAnimalLoader();
        Animals.m_scriptMainLoader = loader;
        var parent = new SceneObject("GoneLobby");
        // Lobby animals are spawned by another method and kept in their own list, so the lost
        // parent is checked for them separately.
        Animals.SpawnLobbyAnimal(AnimalRig.SpawnPoint(new Vector3(0, 0, 20), new Vector3(2, 0, 2)), Record(1), parent.Transform, false);

        SceneObject.Destroy(parent);
        var late = AnimalRig.Deer();
        loader.Deliver(0, late);

        Assert.True(late.IsDestroyed);
        Assert.Empty(Animals.m_listLobbyAnimal);
    }

    [Fact]
    public void ARecordWhoseAnimalHasNoRowIsNotSpawned()
    {
        // The record is turned down before it leaves a trace: neither the animal list nor the
        // spawn data may hold an entry for a model that will not come.
        Animals.SpawnAnimal(AnimalRig.SpawnPoint(Vector3.Zero, Vector3.One), Record(1, animalID: 999999), null, false);

        Assert.Empty(Animals.m_listAnimals);
        Assert.Empty(Animals.m_dicSpawnData);
    }

    [Fact]
    public void AnArrivingModelIsPlacedAtItsSpawnPointWithItsRecordAndMarker()
    {
        // The record's 340 hit points must become both the current and the maximum value. The
        // later checks find the same animal by spawn ID, by species count and by one of its hit
        // shapes.
        var deer = AnimalRig.Spawn(new Vector3(5, 0, 30), spawnID: 7, hp: 340);

        Assert.Equal((7, 340f, 340f), (deer.SpawnID, deer.HP, deer.MaxHP));
        Assert.Equal(AnimalRig.DeerID, deer.AnimalID);
        Assert.Equal(new Vector3(5, 0, 30), deer.m_OriPos);
        Assert.Contains(PrefabManager.Instance.panelInGameProfile!.ActiveMarkers, marker => marker.Target == deer);
        Assert.Same(deer, Animals.GetAnimalSpawn(7));
        Assert.Equal(1, Animals.GetSpawnAnimalCount(AnimalRig.DeerID));
        Assert.Same(deer, Animals.FindAnimal(deer.m_MeshColliders[0]));
    }

    [Fact]
    public void AnObstacleHitNeverReportsAKill()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // With the hit points already at zero, any other hit would look like a kill, so only the
        // obstacle type can hold the report back.
        deer.m_HP = 0;

        Animals.OnHit(deer, (int)HitTypes.Obstacle, false, 500, 20f, deer._position, Vector3.UnitZ);

        Assert.False(m_run.Players.m_isRoundEnd);
    }

    [Fact]
    public void AKillIsReportedOnceAndLaterHitsOfItsRoundTakeNoHitPoints()
    {
        var prey = AnimalRig.Spawn(new Vector3(0, 0, 20), 11);
        var other = AnimalRig.Spawn(new Vector3(10, 0, 20), 12);
        // A heart hit carries the chest flag as well; the report must name the more exact one,
        // HeartShot.
        int heart = (int)(HitTypes.Heart | HitTypes.Chest);

        // 150 damage exceeds the 100 hit points, and the report keeps the full 150 and does not
        // cut it to what was left.
        Animals.OnHit(prey, heart, true, 150, 21.5f, prey._position, Vector3.UnitZ);

        var report = m_run.Players.m_AnimalKillInfo!;
        Assert.Equal((11, EShotType.HeartShot, 150, 21.5f), (report.SpawnID, report.KillShotType, report.KillDamage, report.Distance));
        Assert.True(m_run.Players.m_isRoundEnd);
        Assert.True(m_run.Players.IsAnimalKill());
        // The others keep their hit shapes: a later arrow strikes them as any arrow would.
        Assert.All(other.m_MeshColliders, shape => Assert.True(shape.Enabled));
        // The kill alarms the rest of the herd like any other hit.
        Assert.Equal(AnimalState.Detected, other.State);

        // A late arrow would be a second kill the server does not take: it is not applied.
        Animals.OnHit(other, heart, true, 150, 10f, other._position, Vector3.UnitZ);
        Assert.Equal(100f, other.HP);
        Assert.Same(report, m_run.Players.m_AnimalKillInfo);

        // The next round's animals can be hit again, whoever clears the round's report.
        Animals.Clear();
        // Clear alone lifts the block. The players' kill report has not been reset here, and the
        // hit still takes 10 from 100.
        Animals.OnHit(other, (int)HitTypes.Chest, false, 10, 10f, other._position, Vector3.UnitZ);
        Assert.Equal(90f, other.HP);
    }

    [Fact]
    public void AfterAKillTheRoundIsOverOnlyWhenTheDeadlineHasPassedAndNoKillingShotFlies()
    {
        // The escape time is looked up by stage and mode, so both have to be set before
        // GameEndExcape is called.
        RoundManager.Instance.m_CurrStageID = 1;
        RoundManager.Instance.m_CurrGameMode = EGameMode.Solo;
        // The sample's solo mode of stage 1 gives its animals 8 s.
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        deer.m_HP = 0;
        Assert.True(Animals.CheckAnimalDie());

        Animals.GameEndExcape(false);
        double armedAt = TimeHelper.realtimeSinceStartup;
        Assert.Equal(armedAt + 8, Animals.ExcapeEndTime, 2);
        // Seven seconds fall short of the eight, so a dead animal does not yet end the round.
        m_run.Step(60 * 7);
        Assert.False(Animals.CheckAnimalDieOrAllExcape());

        // Nine seconds in, the deadline has passed, but a killing shot still in flight holds the
        // round open. It ends as soon as the flag drops.
        m_run.Players.m_isLastShot = true;
        m_run.Step(60 * 2);
        Assert.False(Animals.CheckAnimalDieOrAllExcape());
        m_run.Players.m_isLastShot = false;
        Assert.True(Animals.CheckAnimalDieOrAllExcape());
    }

    [Fact]
    public void AModeWithoutATimeOutTakesTheDefaultSoTheRoundStillEnds()
    {
        // Stage 0 has no time-out to look up, so the deadline must come from DefaultExcapeTimeOut;
        // a deadline left at zero would mean it was not armed.
        RoundManager.Instance.m_CurrStageID = 0;
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        deer.m_HP = 0;

        Animals.GameEndExcape(false);
        Assert.Equal(TimeHelper.realtimeSinceStartup + AnimalManager.DefaultExcapeTimeOut, Animals.ExcapeEndTime, 2);
        // Half a second is added so that the check falls safely after the deadline and not on its
        // edge.
        m_run.Step((int)(60 * (AnimalManager.DefaultExcapeTimeOut + 0.5f)));

        Assert.True(Animals.CheckAnimalDieOrAllExcape());
    }

    [Fact]
    public void TheDeadlineIsArmedOncePerRound()
    {
        AnimalRig.Spawn(new Vector3(0, 0, 20));
        Animals.GameEndExcape(true);
        float first = Animals.ExcapeEndTime;
        m_run.Step(30);
        // Half a second later a second arming would move the deadline by 0.5 s. It must keep the
        // first value until StartRound sets it back to zero and ends the alarm.
        Animals.GameEndExcape(true);
        Assert.Equal(first, Animals.ExcapeEndTime);
        Assert.True(Animals.IsAllDetect);

        Animals.StartRound();
        Assert.Equal((0f, false), (Animals.ExcapeEndTime, Animals.IsAllDetect));
    }

    [Fact]
    public void WhenEveryAnimalGotAwayAliveTheRoundIsOverAtOnceButDeadOnesAreNotEscapes()
    {
        var first = AnimalRig.Spawn(new Vector3(0, 0, 20));
        var second = AnimalRig.Spawn(new Vector3(10, 0, 20), 2);
        Assert.False(Animals.CheckAnimalDieOrAllExcape());

        // An inactive object is how an animal that got away looks to the manager.
        first.SceneObject.SetActive(false);
        second.m_HP = 0;
        // The two checks differ here. With one animal gone and one dead, nobody is left to escape,
        // so CheckAllExcape is true. The combined check stays false because a dead animal makes
        // the round wait for the deadline, which was not armed.
        Assert.True(Animals.CheckAllExcape());
        Assert.False(Animals.CheckAnimalDieOrAllExcape());

        second.m_HP = 10;
        // Now both are gone with hit points left, so the round ends without any deadline.
        second.SceneObject.SetActive(false);
        Assert.True(Animals.CheckAnimalDieOrAllExcape());
    }

    [Fact]
    public void NothingIsOverBeforeTheRoundsSpawnsWereHandedOver()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        deer.m_HP = 0;
        // The dead animal would satisfy the kill check, so only the missing hand-over can make
        // these three answers false.
        RoundManager.Instance.m_LoadSpawnData = false;

        Assert.False(Animals.CheckAnimalDie());
        Assert.False(Animals.CheckAnimalDieOrAllExcape());
        Assert.False(Animals.CheckAllExcape());
    }

    [Fact]
    public void SlowMotionZeroFreezesAnAnimalAndItsAnimatorAndOneResumesBoth()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        // The ten frames set the animal moving, so the comparison below is made on one that would
        // otherwise have walked on.
        m_run.Step(10);
        Vector3 held = deer._position;

        Animals.SetSlowAnimals(0f);
        m_run.Step(60);
        Assert.Equal(held, deer._position);
        Assert.Equal(0f, deer.m_Animator!.Speed);
        // The navigation agent is stopped too; freezing just the animator would let the body slide
        // along its path.
        Assert.True(deer.BaseNavMeshAgent!.IsStopped);

        Animals.SetSlowAnimals(1f);
        m_run.Step(30);
        Assert.NotEqual(held, deer._position);
        Assert.Equal(1f, deer.m_Animator!.Speed);
    }

    [Fact]
    public void GetAnimalInfoCyclesThroughTheField()
    {
        var first = AnimalRig.Spawn(new Vector3(0, 0, 20));
        var second = AnimalRig.Spawn(new Vector3(10, 0, 20), 2);
        int index = 0;

        // The index is moved on before it is used: 0 becomes 1 and gives the second animal, then
        // it wraps to 0 and gives the first. An empty field gives null.
        Assert.Same(second, Animals.GetAnimalInfo(ref index));
        Assert.Same(first, Animals.GetAnimalInfo(ref index));
        Assert.Equal(0, index);
        Animals.ClearInGame();
        Assert.Null(Animals.GetAnimalInfo(ref index));
    }

    [Fact]
    public void TheXRayFollowsTheAimOnlyWithItsBoosterAndComesOffCleanly()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        var materials = deer.BaseRenderer!.SharedMaterials;
        // Without the booster in use the call is ignored.
        Animals.SetXrayAnimal(deer);
        Assert.False(deer.m_isXray);

        m_run.Players.m_isXRayItemUse = true;
        Animals.SetXrayAnimal(deer);
        // The repeated call must change nothing: the sound is started once, and the saved
        // materials are not overwritten by the X-ray material, or clearing could not bring the
        // real ones back.
        Animals.SetXrayAnimal(deer);
        Assert.True(deer.m_isXray);
        Assert.Equal("XRay", deer.BaseRenderer.SharedMaterials.Single().ShaderName);
        Assert.True(deer.m_OutLine!.Enabled);
        Assert.Single(m_run.Sounds.Started, "ui:" + CommonDefine.UISoundType.XRay);

        Animals.ClearXrayAnimal();
        Assert.Equal(materials, deer.BaseRenderer.SharedMaterials);
        Assert.False(deer.m_OutLine.Enabled);
    }

    [Fact]
    public void TheCameraLineChoosesTheAimedAnimalAndANearMissStillAims()
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 20));
        m_run.Step();
        var eye = CameraManager.Instance.Transform;
        Vector3 chest = deer.m_MeshColliders.First(shape => shape.SceneObject.Tag == "Chest").Bounds.Centre;
        eye.Position = new Vector3(0, 1, 0);
        eye.LookAt(chest);

        Animals.CheckAnimalAim(Vector3.Zero, out var aimed);
        Assert.Same(deer, aimed);
        // An animal under the aim stops wandering so it does not walk out of the shot; the flag
        // comes off again once the aim leaves it.
        Assert.True(deer.m_isIdleMoveStop);

        // A step and a half to the side: inside the wider circle only.
        eye.LookAt(chest + new Vector3(1.5f, 0, 0));
        Animals.CheckAnimalAim(Vector3.Zero, out aimed);
        // The two results have different reach: the out value needs a direct line, while AimAnimal
        // also takes a near miss, so here the first is null and the second still the deer.
        Assert.Null(aimed);
        Assert.Same(deer, Animals.AimAnimal);

        // A point 30 up at the same distance leaves both circles, so the aimed animal is dropped
        // and released.
        eye.LookAt(new Vector3(0, 30, 20));
        Animals.CheckAnimalAim(Vector3.Zero, out _);
        Assert.Null(Animals.AimAnimal);
        Assert.False(deer.m_isIdleMoveStop);
    }
}
