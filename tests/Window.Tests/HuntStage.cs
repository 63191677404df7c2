using System.Numerics;
using Runtime.Assets;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;
using VARNAssets;
using EquipTypes = CommonDefine.EquipTypes;

namespace Window.Tests;

/// <summary>
/// A solo hunt as a match sets it up, without the server: the first stage's ground and a preset from the built-in
/// bundle copies, the camera rig, the own archer at the preset's spawn point with a strong bow, and animals of the
/// stage at its spawn points; then the round-start camera move and the turn.
/// </summary>
internal static class HuntStage
{
    public const long OwnPID = 1234;
    private const string Map = "map_boreal_forest";
    private static readonly int[] s_herd = [1001, 1002, 1003, 1001, 1004, 1001];

    public static CameraManager Cameras => CameraManager.Instance;
    public static PlayerManager Players => PlayerManager.Instance;
    public static AnimalManager Animals => AnimalManager.Instance;

    /// <summary>Loads everything and spawns <paramref name="animals"/> animals; the archer is ready and the camera follows its turn.</summary>
    public static BasePreset Build(Host host, FakeClock clock, int animals)
    {
        CommonDefine.DefineLayers();
        CommonDefine.Initialize();
        FieldTemplates.RegisterAll();
        EngineRandom.Seed(5);
        DataManager.Instance.Load();
        // Before the championship step the chase camera always follows a kill.
        AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        Action step = () => WindowFrames.Run(host, clock, 1);
        var preset = LoadGround(step, Map, 1);
        var round = RoundManager.Instance;
        round.m_CurrPreset = preset;
        round.m_CurrGameMode = EGameMode.Solo;
        round.m_LoadSpawnData = true;
        round.SetCoruse();

        var cameras = CameraRig.Build();
        cameras.ApplyCameraFar(DataManager.Instance.GetCameraFar());

        var archer = Players.RegisterPlayer(OwnPID, "Hunter", 12, 0, null, null, Loadout(), CommonDefine.AITypes.None)!;
        archer.IngameEquipLoad(null);
        StepUntil(step, () => archer.IsLoadComplete());
        Players.InitPlayerPostion();
        Players.m_RemainTime = DateTime.UtcNow.AddMinutes(10);

        Animals.m_scriptMainLoader = new loaderAnimal();
        for (int i = 0; i < animals; i++)
        {
            var point = round.m_listSpawnInfo[i % round.m_listSpawnInfo.Count];
            Animals.SpawnAnimal(point, new CSpawnedAnimalInfo { SpawnID = (short)(i + 1), AnimalID = s_herd[i % s_herd.Length], HP = 100 }, null, true);
        }
        StepUntil(step, () => Animals.m_listAnimals.Count == animals);

        Players.InitEvent();
        cameras.InitEvent();
        // The run-in from the spawn point to the shooting point, under the round-start camera move.
        Players.StartRound();
        cameras.StartRoundView(archer);
        StepUntil(step, () => !cameras.IsCameraViewMove && !Players.IsPlayerRunning());
        cameras.NextPlayRound(archer, true);
        cameras.SetActiveCamera(true);
        return preset;
    }

    /// <summary>A strong recurve bow, so a body hit kills.</summary>
    private static Dictionary<EquipTypes, List<BaseEquipment>> Loadout()
    {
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

    /// <summary>A hunting ground from the built-in bundle copies, with its textures, and one of its presets.</summary>
    public static BasePreset LoadGround(Action step, string map, int preset)
    {
        ResourceManager.Clear();
        var assets = AssetManager.Instance;
        assets.LoadAssetList(true, File.ReadAllBytes(Path.Combine(BuiltinResources.FilesFolder, AssetDefines.GetOSType().ToString(), "1.av")));
        assets.LoadLookupTable();
        var loader = new loaderMap();
        loader.LoadAsync(map, false, null);
        StepUntil(step, () => loader.IsLoadComplete() && loader.IsDressed());

        SceneObject? template = null;
        string name = map + "Preset^" + map + "Preset" + preset.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ResourceManager.LoadVolatileAssetBundle(name, AssetEnum.Preset, 1, (isDefault, _, _, obj) => template ??= isDefault ? null : obj as SceneObject, true);
        StepUntil(step, () => template is not null);
        return Templates.Instantiate(template)!.GetComponent<BasePreset>()!;
    }

    /// <summary>Frames until the condition holds, within a minute of real time.</summary>
    public static void StepUntil(Action step, Func<bool> done, double seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < deadline)
            step();
        Assert.True(done(), "timed out setting the field up");
    }

    /// <summary>Every error and exception the log reports from now on.</summary>
    public static List<string> CollectFaults()
    {
        var faults = new List<string>();
        Runtime.Logging.Log.MessageReceived += (message, _, kind) =>
        {
            if (kind is Runtime.Logging.LogKind.Exception or Runtime.Logging.LogKind.Error)
                faults.Add(message);
        };
        return faults;
    }
}
