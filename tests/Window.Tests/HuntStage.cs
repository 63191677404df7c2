using System.Numerics;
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
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using VARNAssets;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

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
        var preset = GroundStage.Load(step, Map, 1);
        var round = RoundManager.Instance;
        round.m_CurrPreset = preset;
        round.m_CurrGameMode = EGameMode.Solo;
        round.m_LoadSpawnData = true;
        round.SetCoruse();

        var cameras = CameraRig.Build();
        cameras.ApplyCameraFar(DataManager.Instance.GetCameraFar());

        var archer = Players.RegisterPlayer(OwnPID, "Hunter", 12, 0, null, null, Loadout(), CommonDefine.AITypes.None)!;
        archer.IngameEquipLoad(null);
        GroundStage.StepUntil(step, () => archer.IsLoadComplete());
        Players.InitPlayerPostion();
        Players.m_RemainTime = DateTime.UtcNow.AddMinutes(10);

        Animals.m_scriptMainLoader = new loaderAnimal();
        for (int i = 0; i < animals; i++)
        {
            var point = round.m_listSpawnInfo[i % round.m_listSpawnInfo.Count];
            Animals.SpawnAnimal(point, new CSpawnedAnimalInfo { SpawnID = (short)(i + 1), AnimalID = s_herd[i % s_herd.Length], HP = 100 }, null, true);
        }
        GroundStage.StepUntil(step, () => Animals.m_listAnimals.Count == animals);

        Players.InitEvent();
        cameras.InitEvent();
        // The run-in from the spawn point to the shooting point, under the round-start camera move.
        Players.StartRound();
        cameras.StartRoundView(archer);
        GroundStage.StepUntil(step, () => !cameras.IsCameraViewMove && !Players.IsPlayerRunning());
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
}
