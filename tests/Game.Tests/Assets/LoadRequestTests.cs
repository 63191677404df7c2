/*
 * Follows image, sound, text, scene and template requests from the Load call to their callback.
 * The constructor publishes four bundles, and names take the form bundle^resource, or the bundle
 * name alone as with boar. A resource found in a loaded bundle is answered inside the call; other
 * valid requests need frames to pass first. The image and template callbacks write the name they
 * were given and the asset into m_answers, which the tests compare.
 */
using Game.Assets.Scripts;
using Runtime.Assets;
using Runtime.Audio;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Tests.Assets;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>Requests by name and kind: answered from memory at once, or after the download, then cancelled or cleared.</summary>
[Collection(GameState.Name)]
public class LoadRequestTests : IDisposable
{
    private const int Global = (int)SaveFlag.Global;
    private readonly AssetRig m_rig = new();
    private readonly List<(string Name, object? Asset)> m_answers = new();

    public LoadRequestTests()
    {
        // The last argument of the first Add, "Deer", is the lookup text in the asset list; it
        // lets the short name Deer be resolved to anitex_deer^Deer.
        m_rig.Bundles
            .Add("anitex_deer", 1, b => b
                .Add("Deer", AssetKind.Texture, AssetFixtures.Png(16, 8))
                .Add("step", AssetKind.Sound, AssetFixtures.Wav(0.25f))
                .Add("info", AssetKind.Text, AssetFixtures.Utf8("a deer")), "Deer")
            .Add("preset_forest", 1, b => b
                .Add("Forest", AssetKind.Preset, AssetFixtures.Utf8("""
                    {"name":"Forest","components":[{"type":"AssetBundleEtcData","data":{"objLists":{"0":"0"},
                     "ScriptData":"{\"Light#1\":{\"pos\":\"0\",\"data\":{\"Intensity\":0.5}}}"}}]}
                    """))
                .Add("Plain", AssetKind.Template, AssetFixtures.Utf8("""{"name":"Plain"}""")))
            .Add("map_forest", 1, b => b.Add("Forest", AssetKind.Scene, AssetFixtures.Utf8("""{"objects":[{"name":"Ground"}]}""")))
            .Add("boar", 1, b => b.Add("boar", AssetKind.Texture, AssetFixtures.Png(2, 2)));
        m_rig.Publish();
    }

    public void Dispose() => m_rig.Dispose();

    private AssetManager Manager => m_rig.Manager;

    private void Image(bool isDefault, string name, Texture? texture) => m_answers.Add((name, texture));

    /// <summary>
    /// A second method gives a delegate that differs from Image, and the prefix shows which of the
    /// two was called.
    /// </summary>
    private void Other(bool isDefault, string name, Texture? texture) => m_answers.Add(("other:" + name, texture));

    private void Template(bool isDefault, string name, SceneObject? obj) => m_answers.Add((name, obj));

    /// <summary>
    /// Brings anitex_deer into memory and then forgets the answer, so a test sees only the answers
    /// to its own requests. It also leaves one entry in Source.Requests.
    /// </summary>
    private void LoadDeer()
    {
        Manager.LoadImage("anitex_deer^Deer", Global, Image);
        m_rig.Step(4);
        m_answers.Clear();
    }

    [Fact]
    public void ALoadedBundleAnswersInsideTheRequestWithTheRequestedName()
    {
        LoadDeer();
        // Written in another case than the published key: the bundle is still found, and the
        // answer carries the name exactly as it was asked.
        Manager.LoadImage("AniTex_Deer^Deer", Global, Image);
        var (name, asset) = Assert.Single(m_answers);
        Assert.Equal("AniTex_Deer^Deer", name);
        Assert.Equal(16, ((Texture)asset!).Width);

        string? text = null;
        AudioClip? clip = null;
        Manager.LoadSound("anitex_deer^step", Global, (_, c) => clip = c);
        Manager.LoadScriptInfo("anitex_deer^info", Global, t => text = t);
        Assert.Equal(0.25f, clip!.LengthSeconds, 3);
        Assert.Equal("a deer", text);
    }

    [Fact]
    public void AResourceMissingFromALoadedBundleGoesThroughTheQueueAndGetsNoAsset()
    {
        LoadDeer();
        Manager.LoadImage("anitex_deer^Doe", Global, Image);
        // Although the bundle is loaded, a missing resource is not answered inside the call; the
        // null comes some frames later.
        Assert.Empty(m_answers);
        m_rig.Step(3);
        Assert.Equal([("anitex_deer^Doe", (object?)null)], m_answers);
        // The single request is the one LoadDeer made, so looking for the missing resource did not
        // download the bundle again.
        Assert.Single(m_rig.Source.Requests);
    }

    [Fact]
    public void OneCallbackAskedTwiceIsCalledOnceAndTwoCallbacksInTheirOrder()
    {
        string full = Manager.GetFullAssetNameFromLookup("Deer", "");
        Assert.Equal("anitex_deer^Deer", full);
        Manager.LoadImage(full, Global, Image);
        Manager.LoadImage(full, Global, Image);
        Manager.LoadImage(full, Global, Other);
        m_rig.Step(4);
        // Image was registered twice for the same name but is called once, ahead of Other, which
        // was registered after it.
        Assert.Equal([full, "other:" + full], m_answers.Select(a => a.Name));
        Assert.Single(m_rig.Source.Requests);
    }

    /// <summary>
    /// The cases are a bundle that is not in the list, a listed bundle with an empty resource part,
    /// an empty bundle part, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("wolf^Wolf")]
    [InlineData("anitex_deer^")]
    [InlineData("^Deer")]
    [InlineData("")]
    public void ANameThatCannotBeLoadedIsAnsweredAtOnceWithNoAsset(string name)
    {
        Manager.LoadImage(name, Global, Image);
        Assert.Equal([(name, (object?)null)], m_answers);
        m_rig.Step(3);
        Assert.Empty(m_rig.Source.Requests);
        Assert.Empty(Manager.m_dicCallbackData);
    }

    [Fact]
    public void ASceneIsLoadedAdditivelyAndStaysWhileItsBundleIsKept()
    {
        string? loaded = null;
        Manager.LoadScene("map_forest^Forest", Global, name => loaded = name);
        // The load takes several frames, and the limit of ten makes a scene that does not arrive
        // fail the check below.
        for (int i = 0; i < 10 && loaded is null; i++)
            m_rig.Step();
        Assert.Equal("map_forest^Forest", loaded);
        Assert.True(Scenes.IsLoaded("Forest"));
        Assert.NotNull(SceneObject.Find("Ground"));

        // Clearing drops the bundle that keeps the scene, and the scene is gone after the next
        // frame.
        Manager.Clear();
        m_rig.Step();
        Assert.False(Scenes.IsLoaded("Forest"));
    }

    [Fact]
    public void ATemplateAskedWithParsingIsAnsweredWithItsScriptedCopyThenFromMemory()
    {
        Manager.LoadGameObject("preset_forest^Forest", Global, Template, parse_attached_script: true);
        for (int i = 0; i < 10 && m_answers.Count == 0; i++)
            m_rig.Step();
        var copy = (SceneObject)Assert.Single(m_answers).Asset!;
        // Read straight from the bundle, as the unscripted object to compare the answered copy
        // with.
        var template = Manager.m_dicLoadedAssetBundles["preset_forest"].bundle!.LoadAsset<SceneObject>("Forest")!;
        Assert.NotSame(template, copy);
        Assert.Equal("Forest", copy.Name);
        Assert.Same(Manager.SceneObject, copy.Transform.Parent!.SceneObject);
        // The copy carries what its script data added, and no longer the data itself.
        Assert.Equal(0.5f, copy.GetComponent<Light>()!.Intensity);
        Assert.Null(copy.GetComponent<AssetBundleEtcData>());
        Assert.NotNull(template.GetComponent<AssetBundleEtcData>());

        Manager.LoadGameObject("preset_forest^Forest", Global, Template, parse_attached_script: true);
        // The scripted copy is kept and handed out again instead of being built anew, while a
        // request without parsing still gets the template, which stays inactive.
        Assert.Same(copy, m_answers[^1].Asset);
        Manager.LoadGameObject("preset_forest^Forest", Global, Template);
        Assert.Same(template, m_answers[^1].Asset);
        Assert.False(template.ActiveSelf);

        // A template without script data gets no copy: the template itself answers.
        Manager.LoadGameObject("preset_forest^Plain", Global, Template, parse_attached_script: true);
        m_rig.Step(3);
        Assert.Equal("Plain", ((SceneObject)m_answers[^1].Asset!).Name);
        // The entry for Plain holds null instead of a copy.
        Assert.Null(Manager.m_dicLoadedAssetBundles["preset_forest"].dicScriptedObject!["Plain"]);
    }

    [Fact]
    public void CancellingTheOnlyCallbackOfTheBundleBeingLoadedStopsItAndTheNextLoadStartsNextFrame()
    {
        Manager.LoadImage("anitex_deer^Deer", Global, Image);
        Manager.LoadImage("boar", Global, Image);
        // Stepping stops as soon as the bundle is the one being loaded, so that the cancel hits a
        // load in progress and not a queued one.
        for (int i = 0; i < 10 && Manager.m_activatedLoadData?.bundleName != "anitex_deer"; i++)
            m_rig.Step();
        // The record is held here because the cancel sets m_activatedLoadData to null, and its own
        // assetBundle has to be checked afterwards.
        var record = Manager.m_activatedLoadData!;

        Manager.CancelReserve<delegateImageLoading>("anitex_deer^Deer", Image, null);
        Assert.Null(Manager.m_activatedLoadData);
        Assert.Null(record.assetBundle);
        // The cancel does not start the next load itself but leaves a call pending for it, and
        // boar is delivered in the frames that follow.
        Assert.True(Manager.IsCallPending("IvkSetNextLoad"));
        m_rig.Step(6);
        Assert.Equal(["boar"], m_answers.Select(a => a.Name));
        // The bundle stays loaded for later requests; only the load of this request stopped.
        Assert.True(Manager.m_dicLoadedAssetBundles["anitex_deer"].IsAlive);
    }

    [Fact]
    public void CancellingAVariantKeepsTheRecordOfItsBaseBundle()
    {
        m_rig.Bundles.Add("anitex_deer@winter", 1, b => b.Add("Winter", AssetKind.Texture, AssetFixtures.Png(4, 4)));
        m_rig.Publish();
        m_rig.Source.AutoComplete = false;
        Manager.LoadImage("anitex_deer^Deer", Global, Image);
        // The variant depends on anitex_deer, which also has a callback of its own waiting under
        // the base name.
        Manager.LoadImage("anitex_deer@Winter", Global, Other);
        Manager.CancelReserve<delegateImageLoading>("anitex_deer@Winter", Other, null);
        // Only the variant's callback is withdrawn; losing the base's entry as well would leave
        // the first request without an answer.
        Assert.True(Manager.m_dicCallbackData.ContainsKey("anitex_deer"));

        m_rig.Source.AutoComplete = true;
        m_rig.Step();
        m_rig.Source.Requests[0].Complete();
        m_rig.Step(6);
        // The base request is answered as usual, and the cancelled Other callback is not called.
        Assert.Equal(["anitex_deer^Deer"], m_answers.Select(a => a.Name));
    }
}
