/*
 * Tests BaseAssetLoaderIngames through a subclass whose overrides only note the requested names,
 * so no bundles are involved. The test plays the arrivals by calling Scene or Template, and then
 * steps frames, because the end callback does not run inside the arrival.
 */
using Runtime.Scene;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>The in-game loader: requests what is not cached and ends once, a frame after the last arrival.</summary>
[Collection(GameState.Name)]
public sealed class IngameLoaderTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The checker passed to the base is neutral: it returns names unchanged, answers false and
    /// does nothing, so it is the cached set that keeps a valid name from being requested.
    /// </summary>
    private sealed class Loader(Behaviour host, HashSet<string> cached) : BaseAssetLoaderIngames(new AssetDownloadChecker(n => n, (_, _) => false, (_, _) => { }))
    {
        public List<string> Requested { get; } = new();

        public void Scene(string name) => OnLoaded_Scene(name);

        public void Template(string name) => OnLoaded_GameObj(false, name, null);

        protected override Behaviour? RoutineHost => host;

        protected override bool IsPreCached(string name) => cached.Contains(name);

        protected override void RequestScene(string name, int save_type, bool use_async, bool parse) => Requested.Add(name);

        protected override void RequestGameObject(string name, int save_type, bool use_async, bool parse) => Requested.Add(name);

        protected override void RequestTexture(string name, int save_type, bool use_async) => Requested.Add(name);

        // Taking the name out again makes Requested show what is still outstanding, which is how
        // the clearing test sees the withdrawal.
        protected override void CancelRequest(IngameAssetType type, string name) => Requested.Remove(name);
    }

    private sealed class Host : Behaviour
    {
    }

    [Fact]
    public void CachedAssetsAreSkippedAndTheEndComesOnceAFrameAfterTheLastArrival()
    {
        var loader = new Loader(new SceneObject("Host").AddComponent<Host>(), ["lake"]);
        int ends = 0;
        loader.m_callbackEnd = () => ends++;
        loader.LoadAsset("forest", BaseAssetLoaderIngames.IngameAssetType.Scene, true, 0, false);
        loader.LoadAsset("animals^deer", BaseAssetLoaderIngames.IngameAssetType.GameObject, true, 0, false);
        loader.LoadAsset("lake", BaseAssetLoaderIngames.IngameAssetType.Scene, true, 0, false);
        loader.LoadAsset("", BaseAssetLoaderIngames.IngameAssetType.Scene, true, 0, false);
        // Lake is skipped as cached and the empty name is ignored, which leaves two requests to
        // wait for.
        Assert.Equal(["forest", "animals^deer"], loader.Requested);

        loader.Scene("forest");
        // Frames alone do not bring the end: animals^deer is still awaited.
        m_game.Step(2);
        Assert.Equal(0, ends);

        loader.Template("animals^deer");
        Assert.Equal(0, ends);
        // More frames than needed are stepped, so a repeated end would show as a count above 1.
        m_game.Step(3);
        Assert.Equal(1, ends);
        Assert.Empty(loader.Awaited);
    }

    [Fact]
    public void ClearingWithdrawsTheRequestsAndNoEndComes()
    {
        var loader = new Loader(new SceneObject("Host").AddComponent<Host>(), []);
        int ends = 0;
        loader.m_callbackEnd = () => ends++;
        loader.LoadAsset("forest", BaseAssetLoaderIngames.IngameAssetType.Scene, true, 0, false);

        loader.Clear();
        // An arrival that comes after the clear must not count as the last one and raise the end.
        loader.Scene("forest");
        m_game.Step(3);

        Assert.Empty(loader.Requested);
        Assert.Equal(0, ends);
    }
}
