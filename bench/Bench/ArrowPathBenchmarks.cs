/*
 * Measures what one arrow release costs in a crowded field, for a shot that flies clear and for
 * one aimed at an animal. SetUp builds a headless scene, registers one player with a bow and takes
 * a cloned arrow from it. Each benchmark then clears the arrow state in the shared PlayerManager,
 * computes the path and returns the hit value left there. The scene hangs on singletons and the
 * current host, so CleanUp resets the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Server.Items;
using Runtime.Backends.Headless;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Bench;

/// <summary>
/// One release's path and zone resolution in a field of 30 animals and 300 colliders: a miss that casts all 100
/// segments, and a shot into an animal's body zones. Steady-state releases should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ArrowPathBenchmarks
{
    private const int Animals = 30;
    /// <summary>
    /// A total for the whole scene, not a number of trees: 30 animals of 7 shapes give 210, the
    /// ground makes 211, and trees fill the remaining 89.
    /// </summary>
    private const int Colliders = 300;

    private Host _host = null!;
    private PlayerManager _players = null!;
    private ArrowObject _arrow = null!;
    private Vector3 _missAim;
    private Vector3 _hitAim;

    /// <summary>
    /// The host and the layers come first, because the scene objects look their layers up by name;
    /// the player is registered once the field stands.
    /// </summary>
    [GlobalSetup]
    public void SetUp()
    {
        _host = new Host(new HeadlessBackend(), new FakeClock());
        CommonDefine.DefineLayers();
        CommonDefine.Initialize();
        FieldTemplates.RegisterAll();

        int animalLayer = Layers.NameToLayer(CommonDefine.Layer_Animal);
        int shapes = 0;
        for (int i = 0; i < Animals; i++)
        {
            // A herd spread over the meadow in front of the archer, 40 to 160 units away.
            var at = new Vector3(-60 + (i % 10) * 13, 0, 40 + (i / 10) * 60);
            shapes += AddAnimal(at, animalLayer, (short)(i + 1));
        }
        // Centre -0.5 with height 1 puts the top face at y = 0, where the animals stand.
        var ground = Shape("Ground", CommonDefine.Layer_GroundObject, new Vector3(0, -0.5f, 100), new Vector3(400, 1, 400));
        ground.SceneObject.Tag = "Ground";
        shapes++;
        for (int i = 0; shapes < Colliders; i++, shapes++)
            Shape("Tree", CommonDefine.Layer_Tree, new Vector3(-150 + (i % 20) * 15, 3, 250 + (i / 20) * 8), new Vector3(0.8f, 6, 0.8f));

        _players = PlayerManager.Instance;
        var archer = _players.RegisterPlayer(1, "Bench", 1, 0, null, null, Loadout(), CommonDefine.AITypes.None)!;
        archer.IngameEquipLoad(null);
        archer.InitData(null, true);
        _arrow = archer.GetClonedArrow(null)!;
        _players.m_ArrowGravity = TempInfoManager.Instance.Arrow_gravity;

        // Over the herd's heads into the sky; and straight at the chest of the nearest animal.
        _missAim = Vector3.Normalize(new Vector3(0.05f, 0.2f, 1));
        // The target is spawn 1 at (-60, 0, 40) with its chest centre 1.6 up. The shot starts at
        // height 1.6 too, so it leaves level. Moving the herd or the chest means changing this
        // aim.
        _hitAim = Vector3.Normalize(new Vector3(-60, 1.6f, 40) - new Vector3(0, 1.6f, 0));
        // Both shots run before measuring, so that buffers grown on first use don't count against
        // a steady release.
        for (int i = 0; i < 10; i++)
        {
            MissRelease();
            AnimalHitRelease();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public int MissRelease()
    {
        _players.ClearArrowInfo();
        _players.CalculateArrowMove(_arrow, new Vector3(0, 1.6f, 0), _missAim);
        return _players.m_HitResultValue;
    }

    [Benchmark]
    public int AnimalHitRelease()
    {
        _players.ClearArrowInfo();
        _players.CalculateArrowMove(_arrow, new Vector3(0, 1.6f, 0), _hitAim);
        return _players.m_HitResultValue;
    }

    /// <summary>
    /// Builds one animal from box colliders and returns how many it added, which SetUp needs to
    /// fill up to the total. The shapes are attached before InitData runs.
    /// </summary>
    private static int AddAnimal(Vector3 at, int layer, short spawnID)
    {
        var root = new SceneObject("Animal") { Layer = layer };
        root.Transform.Position = at;
        (string Tag, Vector3 Offset, Vector3 Size)[] parts =
        {
            ("Chest", new Vector3(0, 1.6f, 0), new Vector3(0.8f, 0.8f, 1.6f)),
            ("Head", new Vector3(0, 2.2f, 1), new Vector3(0.4f, 0.4f, 0.5f)),
            ("Leg", new Vector3(-0.3f, 0.6f, 0.6f), new Vector3(0.15f, 1.2f, 0.15f)),
            ("Leg", new Vector3(0.3f, 0.6f, -0.6f), new Vector3(0.15f, 1.2f, 0.15f)),
            ("Heart", new Vector3(0, 1.5f, 0.4f), new Vector3(0.25f, 0.25f, 0.25f)),
            ("Lung", new Vector3(0, 1.75f, 0.2f), new Vector3(0.5f, 0.3f, 0.4f)),
            ("Brain", new Vector3(0, 2.25f, 1.05f), new Vector3(0.15f, 0.15f, 0.15f)),
        };
        foreach (var (tag, offset, size) in parts)
        {
            var shape = Shape(tag, CommonDefine.Layer_Animal, at + offset, size);
            shape.SceneObject.Tag = tag;
            // The shape was already placed in world space, so parenting must not shift it.
            shape.Transform.SetParent(root.Transform, keepWorld: true);
        }
        var animal = root.AddComponent<Animal>();
        animal.m_SpawnID = spawnID;
        animal.SetHPInfo(1000);
        animal.InitData(AnimalLoadTypes.Ingame, false);
        AnimalManager.Instance.m_listAnimals.Add(animal);
        return parts.Length;
    }

    /// <summary>
    /// Leaves the tag unset; the ground and the body zones set theirs on the returned collider's
    /// object.
    /// </summary>
    private static Collider Shape(string name, string layer, Vector3 centre, Vector3 size)
    {
        var shape = new SceneObject(name) { Layer = Layers.NameToLayer(layer) };
        shape.Transform.Position = centre;
        var collider = shape.AddComponent<Collider>();
        collider.Size = size;
        return collider;
    }

    private static Dictionary<EquipTypes, List<BaseEquipment>> Loadout()
    {
        var bows = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(bows, EquipTypes.Bow, new Vendrel.Shared.CBowInfo
        {
            BowID = 2001, Level = 1, IsAttached = true,
            StatInfo = new Vendrel.Shared.CBowInfo.CStatInfo { MinDamage = 80, MaxDamage = 120, Range = 60, DamageReducedOutOfRange = 0.5f },
        });
        var characters = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(characters, EquipTypes.Character, new Vendrel.Shared.CCharacterInfo { CharID = 5001, IsAttached = true });
        return new Dictionary<EquipTypes, List<BaseEquipment>> { [EquipTypes.Bow] = bows, [EquipTypes.Character] = characters };
    }
}
