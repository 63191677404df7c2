using System.Globalization;
using Game.Assets;
using Game.Assets.Versions;
using Game.Core.Singletons;
using Game.Core.Versioning;
using Runtime.Assets;
using Runtime.Logging;
using Runtime.Timing;

namespace VARNAssets;

/// <summary>
/// Fetches the two version files a pass of the title needs (the reference archive and the asset list), one at a
/// time, from the built-in copy, the cache folder or the network, each tried twice before the run ends in failure.
/// </summary>
public abstract partial class BaseVersionManager<T> : MonoSingleton<T>
    where T : BaseVersionManager<T>, new()
{
    public const int TRY_MAX_COUNT = 2;

    /// <summary>Reference archive record, extension ".refs".</summary>
    public readonly VersionData m_RefsData = new();

    /// <summary>Asset list record, extension ".av".</summary>
    public readonly VersionData m_AssetData = new();

    /// <summary>Progress of the fetch in progress; the title sets it directly.</summary>
    public Action<VersionType, float>? m_eventProcessing;

    internal readonly List<DownloadData> m_listDownload = new();
    internal DownloadData? m_activatedDownload;
    internal Action<bool>? m_eventEnd;
    internal Action<byte[]>? m_eventLoadTables;
    internal Action<bool, byte[]>? m_eventLoadAssetLists;
    internal Routine? m_wwwEnum;

    protected override void OnAwake() => LoadVersion();

    /// <summary>The built-in versions of both files, from the built-in version text named after the OS type.</summary>
    protected virtual void LoadVersion()
    {
        m_RefsData.Init(BaseVersionManager.REFSFILE_EXTENTION);
        m_AssetData.Init(AssetVersions.FILE_EXTENTION);
        string? text = BuiltinResources.LoadText(AssetDefines.GetOSType().ToString());
        if (text is null)
            return;
        var fields = text.Split(',');
        if (fields.Length > 0 && TryParseVersion(fields[0], out int refs))
            m_RefsData.attached = refs;
        if (fields.Length > 1 && TryParseVersion(fields[1], out int assets))
            m_AssetData.attached = assets;
    }

    public void SetCallback(Action<VersionType, float>? callback) => m_eventProcessing = callback;

    /// <summary>
    /// Starts a run: the reference archive for (<paramref name="revision"/>, <paramref name="fileURL"/>), then the
    /// asset lists (<paramref name="avURL"/>, or the built-in one when it is empty), then one end call.
    /// </summary>
    public void LoadResourceData(int revision, string fileURL, string avURL, Action<byte[]>? eventTables,
        Action<bool, byte[]>? eventAssetLists, Action<bool>? eventEnd)
    {
        // A run starts from nothing: fetches left by a failed run would otherwise come first, for old versions.
        StopFetch();
        m_listDownload.Clear();
        m_activatedDownload = null;
        ArchiveFetchedFromServer = false;
        ArchiveFallbackUntil = null;
        m_eventLoadTables = eventTables;
        m_eventLoadAssetLists = eventAssetLists;
        m_eventEnd = eventEnd;
        CheckDownloadData(VersionType.Resource, fileURL, revision, m_RefsData, 0);
        CheckDownloadData(VersionType.Asset, avURL, 0, m_AssetData, string.IsNullOrEmpty(avURL) ? m_AssetData.attached : 0);
        SetNextDownload(true);
    }

    /// <summary>Empties the queue, drops the fetch in progress and the callbacks, and stops the running fetch.</summary>
    public void Clear()
    {
        m_listDownload.Clear();
        m_activatedDownload = null;
        m_eventProcessing = null;
        m_eventEnd = null;
        m_eventLoadTables = null;
        m_eventLoadAssetLists = null;
        StopFetch();
    }

    /// <summary>Falls back to the built-in tables when the remembered downloaded archive is gone.</summary>
    public void CheckDownLoadVersion()
    {
        if (ClientVersion.ResVersionName.Length > 0 && !VersionFiles.Exists(ClientVersion.ResVersionName + BaseVersionManager.REFSFILE_EXTENTION))
            ClientVersion.ResVersion = ClientVersion.BuiltInResVersion;
    }

    public void ReLoadVersion(bool isLoadAttached)
    {
        Clear();
        if (isLoadAttached)
        {
            LoadVersion();
            return;
        }

        m_RefsData.Init(BaseVersionManager.REFSFILE_EXTENTION);
        m_AssetData.Init(AssetVersions.FILE_EXTENTION);
    }

    /// <summary>The download version of the reference archive when above 0 and not asked for the built-in one, else the built-in one.</summary>
    public int GetResourceFileVersion(bool get_attached) => VersionOf(m_RefsData, get_attached);

    public int GetAssetFileVersion(bool get_attached) => VersionOf(m_AssetData, get_attached);

    /// <summary>The file name of an address less its extension, as a number; 0 when there is none.</summary>
    public static int GetVersionFromUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return 0;
        string path = url;
        if (Uri.TryCreate(url, UriKind.Absolute, out var address))
            path = address.AbsolutePath;
        return TryParseVersion(Path.GetFileNameWithoutExtension(path), out int version) ? version : 0;
    }

    protected void CheckDownloadData(VersionType type, string? url, int revision, VersionData data, int target_version)
    {
        if (target_version == 0)
            target_version = GetVersionFromUrl(url);
        if (target_version == 0)
            return;
        data.download = target_version;
        data.revision = revision != 0 ? revision : target_version;
        if (type == VersionType.Resource)
        {
            if (target_version != data.attached && ArchiveBackoff.WaitingUntil(target_version) is { } until)
            {
                // The server's archive did not open lately: the built-in tables, recorded as what they are.
                Log.Warning($"the server's reference archive {target_version} did not open lately; the built-in tables are used until {until:u}");
                CompleteDownload(VersionType.Resource, ClientVersion.BuiltInResVersion, "0");
                return;
            }

            if (target_version == data.attached)
            {
                Queue(type, 0, AssetManager.GetStreamingAssetResourceFolder(true) + data.GetAttachedFileName());
                return;
            }
        }
        else if (data.attached > 0)
        {
            Queue(type, 0, AssetManager.GetStreamingAssetResourceFolder(false) + data.GetAttachedFileName());
            if (target_version == data.attached)
                return;
        }

        QueueKeptOrRemote(type, target_version, data.extension, url, keepOnly: false);
    }

    /// <summary>The kept copy of the version when there is one (with the server's address behind it), else the server's.</summary>
    private void QueueKeptOrRemote(VersionType type, int target_version, string extension, string? url, bool keepOnly)
    {
        string cached = string.Format(CultureInfo.InvariantCulture, "{0}{1}", target_version, extension);
        string remote = RemoteAddress(url);
        bool kept = VersionFiles.Exists(cached);
        string address = kept ? string.Format(CultureInfo.InvariantCulture, "file://{0}", VersionFiles.PathOf(cached)) : remote;
        if (address.Length == 0)
            return;
        m_listDownload.Add(new DownloadData
        {
            type = type,
            target_version = target_version,
            target_url = address,
            cached_name = kept ? cached : null,
            remote_url = remote,
            keep_only = keepOnly,
        });
    }

    /// <summary>
    /// Fetches the server's reference archive of <paramref name="fileURL"/> into the cache folder for the next run, in
    /// the background: nothing is loaded, no version is recorded, and no callback of the run in progress is touched.
    /// </summary>
    public void FetchArchiveForNextRun(string fileURL)
    {
        int version = GetVersionFromUrl(fileURL);
        if (version == 0 || version == m_RefsData.attached)
            return;
        StopFetch();
        m_listDownload.Clear();
        m_activatedDownload = null;
        m_eventLoadTables = null;
        m_eventLoadAssetLists = null;
        m_eventEnd = null;
        QueueKeptOrRemote(VersionType.Resource, version, m_RefsData.extension, fileURL, keepOnly: true);
        SetNextDownload(true);
    }

    private void Queue(VersionType type, int target_version, string address)
    {
        if (address.Length > 0)
            m_listDownload.Add(new DownloadData { type = type, target_version = target_version, target_url = address, remote_url = address });
    }

    // A bare file name is fetched from the download base, as the version check names it.
    private static string RemoteAddress(string? url) =>
        string.IsNullOrEmpty(url) ? "" : AssetManager.Combine(AssetManager.Instance.m_assetBaseUrl, url);

    private static int VersionOf(VersionData data, bool get_attached) =>
        data.download > 0 && !get_attached ? data.download : data.attached;

    private static bool TryParseVersion(string text, out int version) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out version);
}
