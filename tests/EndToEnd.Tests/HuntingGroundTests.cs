/*
 * Loads the downloadable content through the game's own loaders and checks that each piece has the
 * parts the field code looks up by name, tag or layer. Setup starts a server on the stepped game
 * clock, points the asset manager at it, then loads the asset list, the lookup table and the data
 * tables, in that order, since the tests take their names from those tables. Loading answers
 * through callbacks, so each test asks, steps frames until the answers are in, and only then
 * asserts. The asset and resource managers are shared state, which is why teardown drains the
 * downloads and resets them.
 */
using System.Numerics;
using Game.Assets;
using Game.Assets.Loaders;
using Game.Assets.Versions;
using Game.Core;
using Game.Core.Utilities;
using Game.Core.Versioning;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Tests;
using LocalServer;
using LocalServer.Downloads;
using Runtime.Assets;
using Runtime.Navigation;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using VARNAssets;

namespace EndToEnd.Tests;

/// <summary>
/// The shipped hunting grounds, animals and archers, downloaded from the local server over loopback and loaded as a
/// match loads them: every stage's ground with its presets, every species, bow, arrow and character of the tables,
/// and the built-in copy when a download fails.
/// </summary>
[Collection(GameState.Name)]
public sealed class HuntingGroundTests : IAsyncLifetime
{
    private readonly HeadlessGame m_game = new();
    private LocalGameServer? m_server;

    public async Task InitializeAsync()
    {
        // The server takes the headless game's clock, so its rules move with the frames the tests
        // step and not with real time.
        m_server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, GameClock = new SteppedServerClock(m_game.Clock) });
        CommonDefine.DefineLayers();
        ResourceManager.Clear();
        // Failed downloads are retried almost at once, which keeps the failure test short. The
        // setting is static, so DisposeAsync puts it back to 1.
        AssetManager.DownloadRetryDelaySeconds = 0.01f;
        AssetManager.Instance.m_assetBaseUrl = $"http://127.0.0.1:{m_server.Port}{DownloadEndpoint.Prefix}";
        ClientVersion.Initialize();
        // Null means the callback has not come yet. Only the end of the load is waited for; its
        // success is not asserted here, so a failure shows up in the tests that need the assets.
        bool? ended = null;
        var assets = AssetManager.Instance;
        VersionManager.Instance.LoadResourceData(0, "", "1.av", null, assets.LoadAssetList, ok => ended = ok);
        StepUntil(() => ended is not null);
        assets.LoadLookupTable();
        DataManager.Instance.Load();
    }

    public async Task DisposeAsync()
    {
        // No download may still be writing into the run's folder when it is deleted.
        var assets = AssetManager.Instance;
        StepUntil(() => assets.m_activatedDownloadData is null && assets.m_listBundlesToDownload.Count == 0 && assets.m_listBundlesToDownloadFirst.Count == 0);
        ResourceManager.Clear();
        AssetManager.DownloadRetryDelaySeconds = 1f;
        m_game.Dispose();
        if (m_server is not null)
            await m_server.DisposeAsync();
    }

    /// <summary>
    /// No bound is passed, so FrameWait's default applies: 20 s must have passed on both the game's
    /// clock and the wall clock before this fails.
    /// </summary>
    private void StepUntil(Func<bool> done) => FrameWait.Until(done, m_game.Clock, () => m_game.Step(), () => "timed out");

    private void Settle(int frames = 10)
    {
        for (int i = 0; i < frames; i++)
            m_game.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryStagesGroundStandsTexturedAndWalkableWithItsPresetsAnchors(int stageID)
    {
        var stage = DataManager.Instance.GetStageRef(stageID)!;
        var map = new loaderMap();
        var lights = new List<Light>();
        map.LoadAsync(stage.MapAssetName!, false, lights);
        StepUntil(map.IsLoadComplete);
        // The load can report itself complete while entries are still listed as loading, so the
        // list is waited for as well, and then a few frames are run before the scene is inspected.
        StepUntil(() => map.m_listLoadingData.Count == 0);
        Settle();

        Assert.Single(lights);
        Assert.Single(map.m_listMapMaterials);
        var ground = SceneObject.Find("Ground")!;
        Assert.Equal((CommonDefine.Tag_Ground, CommonDefine.Layer_GroundObject), (ground.Tag, Layers.LayerToName(ground.Layer)));
        Assert.StartsWith("ground_", ground.GetComponent<Terrain>()!.SharedMaterials[0].Texture!.Name, StringComparison.Ordinal);
        Assert.NotNull(map.GetLoadedBGMClip(true));
        Assert.NotNull(map.GetLoadedBGMClip(false));
        Assert.True(RenderSettings.Fog);
        var trunks = SceneObject.FindObjectsOfType<Collider>().Where(c => c.SceneObject.Tag == CommonDefine.tag_Tree).ToList();
        Assert.True(trunks.Count >= 10, $"{trunks.Count} trunks");
        Assert.All(trunks, t => Assert.Equal(CommonDefine.Layer_Tree, Layers.LayerToName(t.SceneObject.Layer)));
        Assert.NotNull(NavMesh.Data);

        // Takes the direct children of the three plant and rock groups, inactive ones included.
        // The parent test drops the group itself and the inner parts of each plant, leaving one
        // position per plant. The NotEmpty check below keeps the lobby view check from passing on
        // nothing.
        var placed = Scenes.Find(stage.MapAssetName!)!.GetRootObjects()
            .Where(root => root.Name is "Trees" or "Rocks" or "Undergrowth")
            .SelectMany(root => root.GetComponentsInChildren<Transform>(true).Where(t => t.Parent == root.Transform))
            .ToList();
        Assert.NotEmpty(placed);
        var presets = new List<BasePreset?>();
        map.LoadPreset((_, preset) => presets.Add(preset), stage, false);
        StepUntil(() => presets.Count > 0);
        CheckPreset(presets[0]!);
        Assert.Same(Scenes.Find(stage.MapAssetName!), presets[0]!.SceneObject.Scene);

        // Every preset of the stage, not only the one drawn.
        for (int n = 1; n <= stage.PresetMaxCount; n++)
        {
            // For a map asset named M and n = 2 this gives "MPreset^MPreset2": the bundle's name,
            // then the numbered preset in it.
            string name = $"{stage.MapAssetName}Preset^{stage.MapAssetName}Preset{n}";
            SceneObject? template = null;
            // A built-in default may be handed over before the real asset. It is passed over, so
            // template stays null and the wait goes on; the first real one is kept.
            ResourceManager.LoadVolatileAssetBundle(name, AssetEnum.Preset, 1, (isDefault, _, _, obj) => template ??= isDefault ? null : obj as SceneObject);
            StepUntil(() => template is not null);
            var preset = Templates.Instantiate(template)!.GetComponent<BasePreset>()!;
            CheckPreset(preset);
            CheckLobbyViewIsOpen(preset, placed);
        }

        map.Clear();
    }

    // The lobby looks at the archer on the lobby spot from 2.5 m behind it: no tree, rock or bush stands in between.
    private static void CheckLobbyViewIsOpen(BasePreset preset, List<Transform> placed)
    {
        Vector3 spot = preset.SpawnPoint!.Position;
        foreach (var plant in placed)
        {
            // The closed box reaches 2 to either side and from 3 behind the spot to 1 in front,
            // along Z. A plant at offset X 1.5, Z -2 fails, one at X 2.5, Z -2 passes. Only the
            // plant's position counts, not its width.
            Vector3 offset = plant.Position - spot;
            Assert.False(MathF.Abs(offset.X) < 2f && offset.Z > -3f && offset.Z < 1f, $"{plant.SceneObject.Name} stands in the lobby's view of {preset.SceneObject.Name}");
        }
    }

    /// <summary>
    /// Shared by the drawn preset and each numbered one. It holds a preset to what a hunt needs: a
    /// lobby spot and a start point, room to move sideways, and at least three spawns, each on
    /// walkable ground with its idle spots and at least two escape courses.
    /// </summary>
    private static void CheckPreset(BasePreset preset)
    {
        Assert.NotNull(preset.SpawnPoint);
        Assert.NotNull(preset.StartPoint);
        Assert.True(preset.MoveAbleX > 0);
        var spawns = preset.SpawnParent!.SceneObject.GetComponentsInChildren<SpawnInfo>(false);
        Assert.True(spawns.Length >= 3);
        foreach (SpawnInfo spawn in spawns)
        {
            Assert.Equal(3, spawn.m_listWalkIdles.Count);
            Assert.True(spawn.ValidCheckIdleWalkZone());
            Assert.True(NavMesh.SamplePosition(spawn.GetPos(false), out _, 1.5f, NavMesh.AllAreas), $"{spawn.SceneObject.Name} is off the walkable ground");
            Assert.True(spawn.ListMovePath.Count >= 2);
            foreach (CourseObject course in spawn.ListMovePath)
            {
                Assert.True(course.ListCourse is { Count: >= 3 });
                Vector3 end = course.m_listCoursePos[^1].Position;
                // The distance is measured from the archer's start point to the last position of
                // the course, so an animal that has run its course is more than 60 units away.
                Assert.True(Vector3.Distance(end, preset.StartPoint!.Position) > 60, "an escape course ends in sight");
                Assert.True(course.CheckFixCourse(spawn.GetPos(false)));
            }
        }
    }

    [Fact]
    public void EverySpeciesOfTheTablesArrivesDressedWithHitShapesAndItsBodyTexture()
    {
        var loader = new loaderAnimal();
        var rows = VARN.ReferenceTable.CReferenceManager.Instance.GetRefAnimals().Values.ToList();
        var copies = new Dictionary<string, SceneObject?>();
        foreach (var row in rows)
            loader.GetAnimal((_, name, _, animal, _) => copies[name] = animal, row.AnimalID, row.ArtAssetID!, -1, "");
        // Copies are keyed by asset name, so the count reaches the number of rows only if each row
        // names a different asset; two rows sharing one would time out here. Body textures load
        // separately from the models and are waited for too.
        StepUntil(() => copies.Count == rows.Count && loader.m_listTextureLoading.Count == 0);

        foreach (var row in rows)
        {
            var animal = copies[row.ArtAssetID!]!;
            var data = animal.GetComponent<BaseAnimal>()!;
            Assert.Equal(row.ArtAssetID + "_body", data.m_Renderer!.SharedMaterials[0].Texture!.Name);
            Assert.NotNull(data.m_NavMeshAgent);
            var tags = Hierarchy.ComponentsUnder<Collider>(animal).Where(c => Layers.LayerToName(c.SceneObject.Layer) == CommonDefine.Layer_Animal)
                .Select(c => c.SceneObject.Tag).ToHashSet();
            // The animal may carry further tags; only a missing one of these six fails.
            Assert.Superset(new HashSet<string> { "Head", "Chest", "Leg", "Heart", "Lung", "Brain" }, tags);
        }

        // Each species' icon, by the name its row gives, after the built-in default.
        var icons = new Dictionary<string, (bool IsDefault, object? Icon)>();
        foreach (var row in rows)
            ResourceManager.GetAnimalIcon(row.IconID, (isDefault, name, _, icon) => icons[name] = (isDefault, icon));
        // The first answer for an icon can be the default, which the later one overwrites under
        // the same name, so a full count alone does not mean that the real icons are in.
        StepUntil(() => icons.Count == rows.Count && icons.Values.All(i => !i.IsDefault));
        Assert.All(rows, row => Assert.Equal(row.IconID, ((Texture)icons[row.IconID!].Icon!).Name));
    }

    [Fact]
    public void EveryBowArrowAndCharacterOfTheTablesArrivesAsItsModelWithThePointsAndClipsTheFieldUses()
    {
        var tables = VARN.ReferenceTable.CReferenceManager.Instance;
        var bows = tables.GetRefBows().Values.Select(row => row.AssetID!).ToList();
        var characters = tables.GetRefCharacters().Values.Select(row => row.AssetID!).ToList();
        var arrived = new Dictionary<string, SceneObject>();
        // One callback serves bows, arrows and characters, so their names must differ from one
        // another. Defaults are dropped, and the wait below counts real models only: 3 bows and 2
        // characters would need 3 * 2 + 2 = 8 arrivals.
        Action<bool, string, AssetEnum, object?> keep = (isDefault, name, _, asset) =>
        {
            if (!isDefault && asset is SceneObject template)
                arrived[name] = template;
        };
        foreach (string bow in bows)
        {
            ResourceManager.GetBow(bow, keep, false);
            ResourceManager.GetArrow(bow + "_arrow", keep, false);
        }
        foreach (string character in characters)
            ResourceManager.GetCharacterModel(character, keep, false);
        StepUntil(() => arrived.Count == (bows.Count * 2) + characters.Count);
        // What this test places leaves with it: a stray arrow or archer would take part in the next test's hunt.
        var placed = new List<SceneObject>();
        // Makes a copy of the template and notes it at once, so the finally block removes it even
        // when a later check fails.
        SceneObject Place(SceneObject template)
        {
            var copy = Templates.Instantiate(template)!;
            placed.Add(copy);
            return copy;
        }
        try
        {
            foreach (string name in bows)
            {
                var bow = Place(arrived[name]);
                var model = ArcherModelClips.ModelOf(bow)!;
                Assert.NotNull(bow.GetComponent<Runtime.Animation.Animator>());
                Assert.NotNull(TransformUtility.FindChildByName(bow.Transform, ArcherPlayer.ARROW_ROOT_NAME));
                Assert.NotNull(TransformUtility.FindChildByName(bow.Transform, ArcherPlayer.BOW_EFFECT_ROOT_NAME));
                // The shooting clip must carry the event that calls OnEventShot by name; a clip
                // without it would play with no call at that moment.
                Assert.Contains(ArcherModelClips.Find(model, ArcherControllers.ShootClip)!.Events, e => e.FunctionName == nameof(PlayerAnimationEvent.OnEventShot));

                var arrow = Place(arrived[name + "_arrow"]).GetComponent<ArrowObject>()!;
                // The arrow is initialized before its renderer, outline, clips, trail and tip are
                // read, so the checks see it as it is after InitMoveArrow.
                arrow.InitMoveArrow();
                Assert.IsType<SkinnedMeshRenderer>(arrow.m_Renderer);
                Assert.Equal([arrow.m_Renderer!], arrow.m_OutLine!.Renderers);
                Assert.NotNull(arrow.m_clipIdle);
                Assert.NotNull(arrow.m_clipRotation);
                Assert.False(arrow.m_Trail!.ActiveSelf);
                var tip = arrow.SceneObject.GetComponent<Collider>()!;
                Assert.True(tip.IsTrigger);
                // The tip marker sits at the model's tip, where the trigger is.
                Assert.InRange(arrow.FrontOffset - ArcherModelClips.ModelOf(arrow.SceneObject)!.Bounds.Max.Z, -0.05f, 0.05f);
                Assert.InRange(MathF.Abs(tip.Centre.Z - arrow.FrontOffset), 0f, 0.05f);
                Assert.Equal(CommonDefine.Layer_Arrow, Layers.LayerToName(arrow.SceneObject.Layer));
            }

            var machine = ArcherControllers.Character("Archer", ArcherStandInClips.Character);
            foreach (string name in characters)
            {
                var character = Place(arrived[name]);
                var model = ArcherModelClips.ModelOf(character)!;
                Assert.NotNull(character.GetComponent<Runtime.Animation.Animator>());
                Assert.NotNull(TransformUtility.FindChildByName(character.Transform, ArcherPlayer.BOW_ROOT_NAME));
                Assert.Equal(CommonDefine.Layer_Player, Layers.LayerToName(character.Layer));
                // Every clip the archer's machine plays is the model's own.
                Assert.All(machine.AnimationClips, clip => Assert.NotNull(ArcherModelClips.Find(model, clip.Name)));
            }
        }
        finally
        {
            foreach (var copy in placed)
                SceneObject.Destroy(copy);
        }
    }

    [Fact]
    public void AGroundWhoseDownloadFailsIsTakenFromItsBuiltInCopy()
    {
        var stage = DataManager.Instance.GetStageRef(2)!;
        // 100 failures are meant to outlast the retries, so no attempt brings the bundle. The
        // request count at the end shows that at least DownloadTryMax attempts were made before
        // the built-in copy stood in, so the fallback did not come from skipping the download.
        m_server!.Downloads.FailNext($"1/{stage.MapAssetName}.bundle", 100);
        var map = new loaderMap();
        map.LoadAsync(stage.MapAssetName!, false, null);
        StepUntil(map.IsLoadComplete);
        Assert.NotNull(map.m_loadedScene);
        Assert.NotNull(SceneObject.Find("Ground")!.GetComponent<Terrain>());
        Assert.True(m_server.Downloads.RequestCount($"1/{stage.MapAssetName}.bundle") >= AssetManager.DownloadTryMax);
        map.Clear();
    }
}
