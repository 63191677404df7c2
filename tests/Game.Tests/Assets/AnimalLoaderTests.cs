/*
 * Drives loaderAnimal against bundles built in memory and records what its callbacks receive. A
 * request joins the loading list, waits while m_rig.Step advances the loading, and ends as a
 * template in m_dicCompletedAnimals from which copies are made. Texture sizes act as fingerprints:
 * the body texture is 32 pixels wide and the event skin 2, so a width tells which one ended up on
 * a material. ResourceManager is static and is cleared before and after each test.
 */
using Game.Assets;
using Game.Assets.Loaders;
using Game.Assets.Scripts;
using Game.Field.Animals;
using Runtime.Assets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Tests.Assets;
using Vendrel.Shared;

namespace Game.Tests.Assets;

/// <summary>The animal loader: one prepared template per (model, skin), a copy per request, textures from their own bundles.</summary>
[Collection(GameState.Name)]
public class AnimalLoaderTests : IDisposable
{
    /// <summary>
    /// The material name used by the deer model. The elk fixture reuses that model, so its texture
    /// data must refer to this name.
    /// </summary>
    private const string Material = "animal_deer_02";
    private readonly AssetRig m_rig = new();
    private readonly loaderAnimal m_loader = new();
    /// <summary>
    /// One entry per callback in order of arrival; a null Animal means the loader had nothing to
    /// give.
    /// </summary>
    private readonly List<(string Name, int ID, SceneObject? Animal, int Arg)> m_copies = new();

    public AnimalLoaderTests()
    {
        ResourceManager.Clear();
        // Maps material to shader property to texture name. The texture is named without its
        // bundle, and the lookup text of anitex_deer leads the loader to it.
        string elkData = LoaderFixtures.Loader(new { basetex = new Dictionary<string, object> { [Material] = new Dictionary<string, string> { ["_MainTex"] = "elk_body" } } });
        // The loader asks for a template by its own name, so each animal is a bundle of that name with its model.
        m_rig.Bundles
            .Add("animal_elk", 1, b => b.AddDeer()
                .Add("animal_elk", AssetKind.Template, LoaderFixtures.Utf8(LoaderFixtures.AnimalTemplate("animal_elk", elkData, Material, "animal_elk_event")))
                .Add("animal_elk_event", AssetKind.Texture, AssetFixtures.Png(2, 2)))
            .Add("animal_broken", 1, b => b.AddDeer()
                .Add("animal_broken", AssetKind.Template, LoaderFixtures.Utf8(LoaderFixtures.AnimalTemplate("animal_broken", "not a zip", Material))))
            .Add("rock", 1, b => b.Add("rock", AssetKind.Template, LoaderFixtures.Utf8("""{"name":"rock"}""")))
            .Add("anitex_deer", 1, b => b
                .Add("elk_body", AssetKind.Texture, AssetFixtures.Png(32, 32))
                .Add("animal_elk_event", AssetKind.Texture, AssetFixtures.Png(2, 2)), "elk_body:animal_elk_event");
        // Comes last, once the bundles are all defined, so that the published list covers them.
        m_rig.Publish();
    }

    public void Dispose()
    {
        ResourceManager.Clear();
        m_rig.Dispose();
    }

    private void Copy(bool isDefault, string name, int id, SceneObject? animal, int arg) => m_copies.Add((name, id, animal, arg));

    /// <summary>
    /// Thirty steps are a generous fixed number for bundle, template and texture to follow one
    /// another; tests that expect an answer at once leave this out.
    /// </summary>
    private void Settle()
    {
        for (int i = 0; i < 30; i++)
            m_rig.Step();
    }

    /// <summary>
    /// Reads the shared material and not a copy of it, so that Assert.Same can tell whether two
    /// animals use the same object.
    /// </summary>
    private static Material BodyMaterial(SceneObject animal) => animal.GetComponent<BaseAnimal>()!.m_Renderer!.SharedMaterials[0];

    [Fact]
    public void RequestsOfOnePairShareOneTemplateRequestAndEachArgumentGetsItsOwnCopy()
    {
        m_loader.GetAnimal(Copy, 1004, "animal_elk", -1, "");
        m_loader.GetAnimal(Copy, 1004, "animal_elk", -2, "");
        // Repeats the first request exactly. Three calls with the arguments -1, -2 and -1
        // therefore give one loading entry and two copies.
        m_loader.GetAnimal(Copy, 1004, "animal_elk", -1, "");
        Assert.False(m_loader.IsLoadComplete());
        Assert.Single(m_loader.m_listLoadingData);
        Settle();

        Assert.True(m_loader.IsLoadComplete());
        Assert.Equal([-1, -2], m_copies.Select(c => c.Arg));
        Assert.All(m_copies, c => Assert.True(c.Animal!.ActiveSelf));
        Assert.NotSame(m_copies[0].Animal, m_copies[1].Animal);
        // The component that carries the loader data is needed only to prepare the template and
        // must not reach the copies.
        Assert.All(m_copies, c => Assert.Null(c.Animal!.GetComponent<AssetBundleEtcData>()));
        var template = m_loader.m_dicCompletedAnimals[("animal_elk", "")];
        // The template stays inactive so that it does not appear in the scene itself; the copies
        // are switched on.
        Assert.False(template.ActiveSelf);
        // The texture arrived from its own bundle onto the template's materials, which the copies share.
        Assert.Equal(32, BodyMaterial(template).Texture!.Width);
        Assert.Same(BodyMaterial(template), BodyMaterial(m_copies[0].Animal!));
        // One download serves both arguments.
        Assert.Single(m_rig.Source.Requests, r => r.Address.Contains("animal_elk", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEventSkinGetsAPreparedTemplateOfItsOwnWithTheSkinOnItsOwnMaterials()
    {
        m_loader.GetAnimal(Copy, 1004, "animal_elk", -1, "");
        // Same model and argument, but another skin: the key is the pair, so this is a second
        // entry and not a repeat.
        m_loader.GetAnimal(Copy, 1004, "animal_elk", -1, "animal_elk_event");
        Assert.Equal(2, m_loader.m_listLoadingData.Count);
        Settle();

        var plain = m_loader.m_dicCompletedAnimals[("animal_elk", "")];
        var skinned = m_loader.m_dicCompletedAnimals[("animal_elk", "animal_elk_event")];
        Assert.NotSame(plain, skinned);
        Assert.Equal(32, BodyMaterial(plain).Texture!.Width);
        Assert.Equal(2, BodyMaterial(skinned).Texture!.Width);
        // With a shared material, putting the event skin on one template would repaint the plain
        // elk too.
        Assert.NotSame(BodyMaterial(plain), BodyMaterial(skinned));

        // Later requests come at once from the completed template.
        int before = m_copies.Count;
        m_loader.GetAnimal(Copy, 1004, "animal_elk", 7, "animal_elk_event");
        Assert.Equal(before + 1, m_copies.Count);
        Assert.Same(BodyMaterial(skinned), BodyMaterial(m_copies[^1].Animal!));
    }

    [Fact]
    public void AMissingModelOrOneWithoutAnimalDataAnswersNoneForEveryArgumentAndIsAskedAgainNextTime()
    {
        m_loader.GetAnimal(Copy, 9, "animal_ghost", -1, "");
        m_loader.GetAnimal(Copy, 9, "animal_ghost", -3, "");
        // The ghost is in no bundle, whereas rock exists but its template carries no animal data.
        // Both must end in a null answer, so that callers do not wait forever.
        m_loader.GetAnimal(Copy, 8, "rock", 2, "");
        Settle();
        Assert.Equal([("animal_ghost", -1), ("animal_ghost", -3), ("rock", 2)], m_copies.Select(c => (c.Name, c.Arg)));
        Assert.All(m_copies, c => Assert.Null(c.Animal));
        Assert.True(m_loader.IsLoadComplete());

        m_loader.GetAnimal(Copy, 9, "animal_ghost", -1, "");
        // Three answers came before and the fourth arrives within the call, without a step. A
        // failed pair is not stored as completed, so it gets a fresh request.
        Assert.Equal(4, m_copies.Count);
    }

    [Fact]
    public void LoaderDataThatDoesNotUnpackStillGivesAPreparedTemplateWithoutTextures()
    {
        // The loader data is plain text where a packed archive is expected. Only the textures
        // depend on it, so the model is still delivered.
        m_loader.GetAnimal(Copy, 5, "animal_broken", 0, "");
        Settle();
        Assert.NotNull(Assert.Single(m_copies).Animal);
        Assert.True(m_loader.IsLoadComplete());
        Assert.True(m_loader.m_dicCompletedAnimals.ContainsKey(("animal_broken", "")));
        Assert.Empty(m_loader.m_listTextureLoading);
    }

    [Fact]
    public void ClearingDropsOnlyTheRequestsOfItsGroupAndThePoolDestroysTheTemplates()
    {
        m_loader.GetAnimal(Copy, 1, "animal_elk", -1, "");
        m_loader.GetAnimal(null, 2, "animal_broken", 0, "");
        // The elk belongs to the in-game group and the broken animal to the other, so each Clear
        // call empties only its own half of the list.
        m_loader.Clear(clear_from_ingame: true);
        Assert.Equal(["animal_broken"], m_loader.m_listLoadingData.Select(r => r.targetName));
        m_loader.Clear(clear_from_ingame: false);
        Assert.True(m_loader.IsLoadComplete());
        Settle();
        // Steps taken after the clearing must not bring a late callback for a dropped request.
        Assert.Empty(m_copies);

        m_loader.GetAnimal(Copy, 1, "animal_elk", 3, "");
        Settle();
        var template = m_loader.m_dicCompletedAnimals[("animal_elk", "")];
        m_loader.ClearPool();
        // Destruction is checked after a step, so the test does not demand that it happens inside
        // ClearPool.
        m_rig.Step();
        Assert.True(template.IsDestroyed);
        Assert.Empty(m_loader.m_dicCompletedAnimals);
    }

    /// <summary>
    /// Both an empty list and null count as nothing to load; a loader left waiting here would hold
    /// up the start of the match.
    /// </summary>
    [Fact]
    public void AMatchPreloadWithNoAnimalsIsCompleteAtOnce()
    {
        m_loader.GetAnimals(null, new List<CSpawnedAnimalInfo>());
        Assert.True(m_loader.IsLoadComplete());
        m_loader.GetAnimals(null, null);
        Assert.True(m_loader.IsLoadComplete());
    }
}
