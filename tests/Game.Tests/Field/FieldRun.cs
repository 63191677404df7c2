using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Fx;
using Game.Match;
using Game.Server.Account;
using Game.Server.Items;
using Game.Tests.Fx;
using Game.Ui.Screens;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Field;

/// <summary>
/// A headless field on a fake clock with the sample tables: the layers named, the field templates registered, the
/// shared random sequence empty and the engine generator seeded. Builds archers, loadouts and hit shapes.
/// </summary>
public sealed class FieldRun : IDisposable
{
    public const long OwnPID = 1234;

    private readonly SampleLoader m_sample = new();
    private readonly float m_perfect = CommonDefine.DamageMultiplierPerfect;
    private readonly float m_scoreModifier = CommonDefine.DamageScoreModifier;

    public FieldRun(params (string Table, string Text)[] overrides)
    {
        Game = new HeadlessGame();
        CommonDefine.DefineLayers();
        CommonDefine.Initialize();
        FieldTemplates.RegisterAll();
        ScreenTemplates.RegisterAll();
        EventManager.Clear();
        Utility.ClearRandomValue();
        EngineRandom.Seed(7);
        SampleLoader.Load(overrides);
        Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        // The manager may outlive a run when something made it before any host did.
        AnimalManager.Instance.ClearAll();
        Sounds = new SoundProbe();
    }

    /// <summary>Which field sounds were started, with clips named after their kinds.</summary>
    public SoundProbe Sounds { get; }

    /// <summary>How many effects of the kind are shown now.</summary>
    public static int Shown(CommonDefine.EffectTypes type) =>
        EffectManager.Instance.GetInstances(type).Count(effect => effect.IsAlive() && effect!._activeSelf);

    public HeadlessGame Game { get; }
    public FakeClock Clock => Game.Clock;
    public PlayerManager Players => PlayerManager.Instance;
    public TempInfoManager Tuning => TempInfoManager.Instance;
    public static AccountManager Account => AccountManager.Instance;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>A bow with server stats: damage from min to max, range, factor past it and a heart multiplier.</summary>
    public static CBowInfo Bow(int id = 2001, int min = 100, int max = 100, int range = 50, float outOfRange = 0.5f,
        float heart = 1.5f, float lung = 1f, float head = 0.5f) => new()
    {
        BowID = id,
        Level = 1,
        IsAttached = true,
        StatInfo = new CBowInfo.CStatInfo
        {
            MinDamage = min, MaxDamage = max, Range = range, DamageReducedOutOfRange = outOfRange,
            DamageMultiplierHeartShot = heart, DamageMultiplierLungShot = lung, DamageMultiplierHeadShot = head,
            DrawTime = 1.2f, ReloadTime = 0.9f, Accuracy = 0.4f,
        },
    };

    /// <summary>A loadout with an attached character and the given bow and consumables; none of either leaves the list empty.</summary>
    public static Dictionary<EquipTypes, List<BaseEquipment>> Loadout(CBowInfo? bow = null, int character = 5001,
        params CConsumableItemInfo[] consumables)
    {
        var loadout = new Dictionary<EquipTypes, List<BaseEquipment>>
        {
            [EquipTypes.Character] = new(), [EquipTypes.Bow] = new(), [EquipTypes.ConsumItem] = new(),
        };
        if (character > 0)
            BaseEquipment.CreateEquipItem(loadout[EquipTypes.Character], EquipTypes.Character, new CCharacterInfo { CharID = character, IsAttached = true });
        if (bow is not null)
            BaseEquipment.CreateEquipItem(loadout[EquipTypes.Bow], EquipTypes.Bow, bow);
        foreach (var item in consumables)
            BaseEquipment.CreateEquipItem(loadout[EquipTypes.ConsumItem], EquipTypes.ConsumItem, item);
        return loadout;
    }

    /// <summary>The own archer, registered, loaded for a match and shown at the origin.</summary>
    public ArcherPlayer OwnArcher(Dictionary<EquipTypes, List<BaseEquipment>>? loadout = null)
    {
        var archer = Players.RegisterPlayer(OwnPID, "Me", 1, 0, null, null, loadout ?? Loadout(Bow()), CommonDefine.AITypes.None);
        Assert.NotNull(archer);
        archer!.IngameEquipLoad(null);
        archer.InitData(null, true);
        return archer;
    }

    /// <summary>The round's preset: its shooting spot at a point and a strafe band of the given full width.</summary>
    public static BasePreset Preset(Vector3 startPoint, float width = 5f)
    {
        var preset = new SceneObject("Preset").AddComponent<BasePreset>();
        preset.StartPoint = new SceneObject("StartPoint").Transform;
        preset.StartPoint.Position = startPoint;
        preset.MoveAbleX = width;
        RoundManager.Instance.m_CurrPreset = preset;
        return preset;
    }

    /// <summary>A solid box on a layer with a tag, centred at a point.</summary>
    public static Collider Box(string layer, string tag, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        var shape = new SceneObject(tag.Length > 0 ? tag : "Shape") { Layer = Layers.NameToLayer(layer), Tag = tag };
        if (parent is not null)
            shape.Transform.SetParent(parent, keepWorld: false);
        shape.Transform.Position = centre;
        var collider = shape.AddComponent<Collider>();
        collider.Size = size;
        return collider;
    }

    /// <summary>A field animal at a point with hit shapes along +Z, each (tag, offset from the animal, size).</summary>
    public static Animal Animal(Vector3 position, int hp, short spawnID, params (string Tag, Vector3 Offset, Vector3 Size)[] shapes)
    {
        var root = new SceneObject("Animal" + spawnID) { Layer = Layers.NameToLayer(CommonDefine.Layer_Animal) };
        root.Transform.Position = position;
        foreach (var (tag, offset, size) in shapes)
            Box(CommonDefine.Layer_Animal, tag, position + offset, size, root.Transform);
        var animal = root.AddComponent<Animal>();
        animal.m_SpawnID = spawnID;
        animal.SetHPInfo(hp);
        animal.InitData(AnimalLoadTypes.Ingame, false);
        AnimalManager.Instance.m_listAnimals.Add(animal);
        return animal;
    }

    public void Dispose()
    {
        Sounds.Dispose();
        PlayerManager.Instance_noneCreate?.ClearEvent();
        AnimalManager.Instance.ClearAll();
        EventManager.Clear();
        Utility.ClearRandomValue();
        CommonDefine.DamageMultiplierPerfect = m_perfect;
        CommonDefine.DamageScoreModifier = m_scoreModifier;
        Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        m_sample.Dispose();
        Game.Dispose();
    }

    private sealed class SampleLoader : Game.Tests.Data.Manager.SampleDataManager
    {
        public static void Load((string Table, string Text)[] overrides) => LoadSample(overrides);
    }
}
