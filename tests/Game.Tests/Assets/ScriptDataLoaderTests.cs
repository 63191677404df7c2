/*
 * Runs BaseAssetLoaderWithScriptData through Loader, a subclass that records what it is asked for
 * instead of fetching it. Entries are queued with Add and LoadPostAsset starts the queue. The test
 * then plays the answering side: each Answer call settles the open request and lets the loader
 * move on, until CompletePostLoad is counted in Completed.
 */
using Game.Assets.Scripts;
using Runtime.Audio;
using Runtime.Rendering;
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>The script-data loader: built-in assets first, then bundle assets one after another, each written into every holder waiting for it.</summary>
[Collection(GameState.Name)]
public sealed class ScriptDataLoaderTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    private static Texture Picture(string name) =>
        Texture.FromEncoded(File.ReadAllBytes(Runtime.Assets.BuiltinResources.Resolve("icons/star.png")!), name)!;

    private sealed class Loader : BaseAssetLoaderWithScriptData
    {
        public List<string> Requested { get; } = new();
        public List<string> FromResources { get; } = new();
        public int Completed { get; private set; }

        public void Add(Type type, string name, object holder, int number) =>
            m_listPostAssetInfo.Add(new PostLoadingAssetInfo { asset_type = type, asset_name = name, variable = holder, number = number });

        /// <summary>
        /// The name must be the one that was requested, with its "bundle/" prefix, not the name
        /// given to Add.
        /// </summary>
        public void AnswerTexture(string name, Texture? texture) => OnResTextureCallback(false, name, texture);

        public void AnswerSound(string name, AudioClip? clip) => OnResAudioCallback(name, clip);

        /// <summary>
        /// An empty file name means there is nothing to fetch, so a "skip" entry is passed over
        /// without a request.
        /// </summary>
        protected override string GetPostAssetFileNameFormat(Type type, string res_name) => res_name.StartsWith("skip", StringComparison.Ordinal) ? "" : "bundle/" + res_name;

        protected override bool IsLoadFromResourcesDirectly(Type type, string res_name) => res_name.StartsWith("builtin", StringComparison.Ordinal);

        protected override string GetPostAssetFilePathInResources(Type type, string res_name) => "UI/" + res_name;

        protected override object? LoadFromResources(string path, Type type)
        {
            FromResources.Add(path);
            return Picture(path);
        }

        protected override void RequestTexture(string name) => Requested.Add(name);

        protected override void RequestSound(string name) => Requested.Add(name);

        protected override void CompletePostLoad() => Completed++;
    }

    [Fact]
    public void AssetsLoadOneAfterAnotherAndEachFillsEveryHolderOfTheSameAsset()
    {
        var loader = new Loader();
        var icons = new List<Texture?>();
        var sounds = new List<AudioClip?>();
        loader.Add(typeof(Texture), "builtin-star", icons, 1);
        loader.Add(typeof(Texture), "builtin-star", icons, 2);
        loader.Add(typeof(Texture), "deer", icons, 3);
        loader.Add(typeof(Texture), "skip-me", icons, 4);
        loader.Add(typeof(AudioClip), "call", sounds, 1);
        loader.Add(typeof(Texture), "deer", icons, 5);

        loader.LoadPostAsset(load_async: true, save_flag: 0, load_first: false);

        Assert.Equal(["UI/builtin-star"], loader.FromResources);
        // Two entries share one load. Numbers count from one, so entries 1 and 2 fill icons[0] and
        // icons[1].
        Assert.Same(icons[0], icons[1]);
        Assert.Equal(["bundle/deer"], loader.Requested);

        var deer = Picture("deer");
        // One answer serves entries 3 and 5, though the sound was queued between them, and only
        // then is the sound requested.
        loader.AnswerTexture("bundle/deer", deer);
        Assert.Same(deer, icons[2]);
        Assert.Same(deer, icons[4]);
        Assert.Equal(["bundle/deer", "bundle/call"], loader.Requested);
        Assert.Equal(0, loader.Completed);

        // A null clip still brings the queue to its end, but writes nothing into its holder.
        loader.AnswerSound("bundle/call", null);
        Assert.Equal(1, loader.Completed);
        Assert.Empty(loader.Pending);
        Assert.Empty(sounds);
    }
}
