using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Server.Account;
using Runtime.Assets;
using Runtime.Platform;
using Runtime.Rendering;

namespace Game.Platform;

/// <summary>
/// Players' profile pictures by social-network id or picture address. A caller gets the built-in default at once and
/// the real picture once it is downloaded; downloads run one at a time, first asked first, and stay in memory until
/// logout.
/// </summary>
public sealed partial class PhotoManager : Singleton<PhotoManager>
{
    /// <summary>How a picture is fetched.</summary>
    public enum FBTextureType
    {
        /// <summary>A social-network id, fetched with a graph request.</summary>
        None = 0,

        /// <summary>A picture address, fetched with a web download.</summary>
        IngameURL = 1,
    }

    /// <summary>One queued or running download.</summary>
    public sealed class ProfileLoadInfo
    {
        public string facebookId = string.Empty;
        public FBTextureType textureType;
    }

    /// <summary>A caller's callback: true with the downloaded picture of the id, false with the default picture.</summary>
    public delegate void GetUserProfileTextureDelegate(bool isLoaded, Texture? texture, string id);

    /// <summary>The built-in picture's resource name and the file it is read from.</summary>
    public const string DefaultProfilePath = "DefaultObject/UI/DefaultProfile";
    public const string DefaultProfileFile = "icons/profile.png";

    private readonly List<ProfileLoadInfo> m_listToLoad = new();
    private readonly Dictionary<string, List<GetUserProfileTextureDelegate?>> m_dicCallback = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> m_dicData = new(StringComparer.Ordinal);
    private ProfileLoadInfo? m_activatedData;
    private Texture? m_DefaultTexture;

    /// <summary>The built-in default picture, loaded when first read and kept for the whole run.</summary>
    public Texture? DefaultTexture => m_DefaultTexture ??= BuiltinResources.LoadTexture(DefaultProfileFile);

    /// <summary>The host of the social network's graph service; empty where there is none.</summary>
    public static string GraphHost { get; set; } = string.Empty;

    /// <summary>The ids waiting for download, first asked first (tests read it).</summary>
    public IReadOnlyList<ProfileLoadInfo> Queue => m_listToLoad;

    /// <summary>The download in progress, or none.</summary>
    public ProfileLoadInfo? Running => m_activatedData;

    /// <summary>Whether the picture of the id has been downloaded.</summary>
    public bool IsCached(string id) => m_dicData.ContainsKey(id);

    /// <summary>Asks for the picture of an id; the callback may run before this returns.</summary>
    public void GetPhoto(string? fb_id, GetUserProfileTextureDelegate? callback) => GetPhoto(fb_id, callback, null);

    /// <summary>The player's own picture, always through the social network.</summary>
    public void GetMyPhoto(GetUserProfileTextureDelegate? callback)
    {
        string own = AccountManager.Instance.FacebookID;
        if (string.IsNullOrEmpty(own) && callback is null)
            return;
        GetPhoto(own, callback, FBTextureType.None);
    }

    private void GetPhoto(string? id, GetUserProfileTextureDelegate? callback, FBTextureType? forced)
    {
        if (string.IsNullOrEmpty(id))
        {
            callback?.Invoke(false, DefaultTexture, id ?? string.Empty);
            return;
        }
        if (m_dicData.TryGetValue(id, out var cached))
        {
            callback?.Invoke(true, cached, id);
            return;
        }

        if (!m_dicCallback.TryGetValue(id, out var waiting))
        {
            waiting = new List<GetUserProfileTextureDelegate?>();
            m_dicCallback[id] = waiting;
        }
        waiting.Add(callback);
        callback?.Invoke(false, DefaultTexture, id);

        bool running = m_activatedData is not null && m_activatedData.facebookId == id;
        if (!running && !m_listToLoad.Exists(entry => entry.facebookId == id))
        {
            var type = forced ?? (id.Contains("http", StringComparison.Ordinal) ? FBTextureType.IngameURL : FBTextureType.None);
            m_listToLoad.Add(new ProfileLoadInfo { facebookId = id, textureType = type });
        }
        DownloadPhoto();
    }

    /// <summary>Withdraws one waiting callback of the id and its queued download (a running one goes on).</summary>
    public void Clear(string? fb_id, GetUserProfileTextureDelegate? callback)
    {
        if (string.IsNullOrEmpty(fb_id))
            return;
        if (m_dicCallback.TryGetValue(fb_id, out var waiting))
        {
            int at = waiting.FindIndex(entry => Equals(entry, callback));
            if (at >= 0)
                waiting.RemoveAt(at);
            if (waiting.Count == 0)
                m_dicCallback.Remove(fb_id);
        }
        m_listToLoad.RemoveAll(entry => entry.facebookId == fb_id);
    }

    /// <summary>Empties the manager at logout: the queue, the callers, the pictures and the running download.</summary>
    public void ClearAll()
    {
        m_listToLoad.Clear();
        foreach (var waiting in m_dicCallback.Values)
            waiting.Clear();
        m_dicCallback.Clear();
        if (Host.Current is { } host)
            foreach (var texture in m_dicData.Values)
                host.Backend.ReleaseTexture(texture);
        m_dicData.Clear();
        if (m_activatedData is not null)
            StopRunningDownload();
        m_activatedData = null;
    }

    /// <summary>Forgets the running download without touching the queue or the pictures.</summary>
    public void Initialize() => m_activatedData = null;

    /// <summary>The address of a download: the id itself, or the graph picture query of a social id (128 by 128).</summary>
    public static string GetPhotoUrl(ProfileLoadInfo info) =>
        info.textureType == FBTextureType.IngameURL
            ? info.facebookId
            : GraphHost.TrimEnd('/') + "/" + Utility.SafeStringFormat("v3.3/{0}/picture?g&width=128&height=128", info.facebookId);
}
