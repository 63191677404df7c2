/*
 * Times a whole game step after building a running hunt around it. SetUp creates the host on a
 * fake clock, then brings in data, ground, archer and herd in that order, because each stage uses
 * what the one before left in the manager singletons. Loading finishes over several frames, so
 * Until keeps calling Frame between the stages. The timed method is therefore the one that drives
 * loading and warm-up, and it goes on from the state they leave. CleanUp resets the host at the
 * end.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Assets;
using Game.Assets.Loaders;
using Game.Core;
using Game.Data.Manager;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Field.Lobby;
using Game.Match;
using Game.Server.Account;
using Game.Server.Items;
using Runtime.Assets;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using VARNAssets;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Bench;

/// <summary>
/// One headless frame of the solo hunt as the hunt window test times it: the first stage's ground and preset from the
/// built-in bundle copies, the camera rig, the own archer waiting at the shooting point and 30 animals of the stage
/// about, both cameras drawing nothing. What is left is the game's own part of the hunt frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HuntFrameBenchmarks
{
    private const int Herd = 30;
    /// <summary>
    /// Animal ids handed out by index modulo 6: five passes make the 30 animals, fifteen of 1001
    /// and five each of 1002, 1003 and 1004.
    /// </summary>
    private static readonly int[] s_herd = [1001, 1002, 1003, 1001, 1004, 1001];
    /// <summary>
    /// Moves only in Frame, so game time depends on the number of frames and not on how long they
    /// take to run.
    /// </summary>
    private FakeClock _clock = null!;
    private Host _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
        CommonDefine.DefineLayers();
        CommonDefine.Initialize();
        FieldTemplates.RegisterAll();
        // A fixed seed starts the engine's random draws from the same state in each run, which
        // keeps results comparable.
        EngineRandom.Seed(5);
        DataManager.Instance.Load();
        AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);

        // The ground comes first: the round takes its preset from it before SetCoruse, and the
        // herd is placed from the round's spawn list.
        BasePreset preset = LoadGround("map_boreal_forest", 1);
        var round = RoundManager.Instance;
        round.m_CurrPreset = preset;
        round.m_CurrGameMode = EGameMode.Solo;
        round.m_LoadSpawnData = true;
        round.SetCoruse();
        var cameras = CameraRig.Build();
        cameras.ApplyCameraFar(DataManager.Instance.GetCameraFar());

        var players = PlayerManager.Instance;
        var archer = players.RegisterPlayer(1234, "Hunter", 12, 0, null, null, Loadout(), CommonDefine.AITypes.None)!;
        archer.IngameEquipLoad(null);
        // The equipment may need several frames to load, so the host is stepped until the archer
        // reports it complete; only then is the archer positioned.
        Until(() => archer.IsLoadComplete());
        players.InitPlayerPostion();
        // Taken from the wall clock, unlike the frames, which run on the fake one.
        players.m_RemainTime = DateTime.UtcNow.AddMinutes(10);

        var animals = AnimalManager.Instance;
        animals.m_scriptMainLoader = new loaderAnimal();
        for (int i = 0; i < Herd; i++)
        {
            // Spawn points are reused in turn when there are fewer than 30: with 12 points, index
            // 12 is back at the first. The list must not be empty, or the modulo divides by zero.
            var point = round.m_listSpawnInfo[i % round.m_listSpawnInfo.Count];
            // Spawn ids start at 1 and stay distinct; index 7 gives SpawnID 8 and AnimalID 1002.
            animals.SpawnAnimal(point, new CSpawnedAnimalInfo { SpawnID = (short)(i + 1), AnimalID = s_herd[i % s_herd.Length], HP = 100 }, null, true);
        }
        Until(() => animals.m_listAnimals.Count == Herd);

        players.InitEvent();
        cameras.InitEvent();
        players.StartRound();
        cameras.StartRoundView(archer);
        // Waits out the opening camera move and the archer's run, so that the timed frames show
        // the waiting state.
        Until(() => !cameras.IsCameraViewMove && !players.IsPlayerRunning());
        cameras.NextPlayRound(archer, true);
        cameras.SetActiveCamera(true);
        (cameras.m_Camera!.CullingMask, cameras.m_PlayerCamera!.CullingMask) = (0, 0);

        // A second of waiting, as the window test does before it times, grows every list and pool.
        for (int i = 0; i < 60; i++)
            Frame();
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public void Frame()
    {
        // The clock moves before the step, so the step sees a sixtieth of a second gone by; the
        // other way round, the first step would see no time pass.
        _clock.Advance(1.0 / 60);
        _host.Step();
    }

    private BasePreset LoadGround(string map, int preset)
    {
        ResourceManager.Clear();
        var assets = AssetManager.Instance;
        string builtinList = Path.Combine(BuiltinResources.FilesFolder, AssetDefines.GetOSType().ToString(), "1.av");
        assets.LoadAssetList(true, File.ReadAllBytes(builtinList));
        assets.LoadLookupTable();
        var loader = new loaderMap();
        loader.LoadAsync(map, false, null);
        Until(() => loader.IsLoadComplete() && loader.IsDressed());
        SceneObject? template = null;
        // For map_boreal_forest and preset 1 this gives
        // "map_boreal_forestPreset^map_boreal_forestPreset1".
        string name = map + "Preset^" + map + "Preset" + preset.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The callback passes over a default object and keeps the first real one. If no real one
        // comes, template stays null and the Until below throws at its deadline.
        ResourceManager.LoadVolatileAssetBundle(name, AssetEnum.Preset, 1, (isDefault, _, _, obj) => template ??= isDefault ? null : obj as SceneObject, true);
        Until(() => template is not null);
        return Templates.Instantiate(template)!.GetComponent<BasePreset>()!;
    }

    private void Until(Func<bool> done)
    {
        // The limit is wall time, since the fake clock races ahead while frames are stepped. The
        // condition is tested before the first frame, so one that already holds costs none.
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new InvalidOperationException("the hunt did not load in time");
            Frame();
        }
    }

    // A strong recurve bow, as the window test's archer carries.
    private static Dictionary<EquipTypes, List<BaseEquipment>> Loadout()
    {
        // The calls below index this dictionary, so the lists must exist beforehand or the lookup
        // throws. ConsumItem keeps its empty list.
        var loadout = new Dictionary<EquipTypes, List<BaseEquipment>>
        {
            [EquipTypes.Character] = new(), [EquipTypes.Bow] = new(), [EquipTypes.ConsumItem] = new(),
        };
        BaseEquipment.CreateEquipItem(loadout[EquipTypes.Character], EquipTypes.Character, new CCharacterInfo { CharID = 5001, IsAttached = true });
        BaseEquipment.CreateEquipItem(loadout[EquipTypes.Bow], EquipTypes.Bow, new CBowInfo
        {
            BowID = 2001,
            Level = 1,
            IsAttached = true,
            StatInfo = new CBowInfo.CStatInfo
            {
                MinDamage = 400, MaxDamage = 400, Range = 80, DamageReducedOutOfRange = 0.5f,
                DamageMultiplierHeartShot = 1.5f, DamageMultiplierLungShot = 1f, DamageMultiplierHeadShot = 1f,
                DrawTime = 0.7f, ReloadTime = 0.5f, Accuracy = 0.4f,
            },
        });
        return loadout;
    }
}
