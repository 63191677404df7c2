using System.Globalization;
using Runtime.Assets;
using Runtime.Logging;

/// <summary>
/// Versions of the downloadable files, and the download chain of the title sequence: the reference archive, then
/// the asset list, one file at a time, each retried once.
/// </summary>
public sealed class VersionManager : MonoSingleton<VersionManager>
{
    public enum DownloadKind
    {
        ReferenceTables = 0,
        AssetList = 1,
    }

    /// <summary>Path of the asset list built into the app.</summary>
    public const string BuiltinAssetListPath = "AssetList/builtin.av";

    /// <summary>Version of the asset list built into the app.</summary>
    public int BuiltInAssetListVersion { get; set; }

    /// <summary>Version of the downloaded asset list, 0 until one is downloaded.</summary>
    public int DownloadedAssetListVersion { get; set; }

    /// <summary>Download progress: the kind of file and 0 to 1.</summary>
    public Action<DownloadKind, float>? m_eventProcessing;

    private Action<bool, byte[]>? m_eventAssetLists;
    private Action<bool>? m_eventEnd;
    private Action<byte[]>? m_eventTables;

    public int GetAssetFileVersion(bool get_attached) =>
        get_attached || DownloadedAssetListVersion <= 0 ? BuiltInAssetListVersion : DownloadedAssetListVersion;

    /// <summary>Falls back to the built-in tables when the remembered downloaded archive is gone.</summary>
    public void CheckDownLoadVersion()
    {
        if (ClientVersion.ResVersionName.Length > 0 && !VersionFiles.Exists(ClientVersion.ResVersionName + ".refs"))
            ClientVersion.ResVersion = ClientVersion.BuiltInResVersion;
    }

    public void LoadResourceData(int revision, string fileURL, string avURL, Action<byte[]>? eventTables,
        Action<bool, byte[]>? eventAssetLists, Action<bool>? eventEnd)
    {
        m_eventTables = eventTables;
        m_eventAssetLists = eventAssetLists;
        m_eventEnd = eventEnd;
        StopAllRoutines();
        StartRoutine(DownloadChain(revision, fileURL, avURL));
    }

    private System.Collections.IEnumerator DownloadChain(int revision, string fileURL, string avURL)
    {
        string refsName = Path.GetFileName(fileURL ?? "");
        bool haveRefs = revision <= ClientVersion.CurrResVersion && VersionFiles.Exists(ClientVersion.ResVersionName + ".refs");
        if (refsName.Length > 0 && revision > ClientVersion.BuiltInResVersion && !haveRefs)
        {
            WebDownload? refs = null;
            yield return Fetch(fileURL!, DownloadKind.ReferenceTables, done => refs = done);
            if (refs is not { IsSuccess: true })
            {
                Finish(false);
                yield break;
            }
            VersionFiles.Write(refsName, refs.Bytes!);
            ClientVersion.ResVersion = revision;
            ClientVersion.ResFileName = Path.GetFileNameWithoutExtension(refsName);
            m_eventTables?.Invoke(refs.Bytes!);
        }

        var builtinList = BuiltinResources.LoadBytes(BuiltinAssetListPath);
        if (builtinList is not null)
            m_eventAssetLists?.Invoke(true, builtinList);

        if (!string.IsNullOrEmpty(avURL))
        {
            WebDownload? list = null;
            yield return Fetch(avURL, DownloadKind.AssetList, done => list = done);
            if (list is not { IsSuccess: true })
            {
                Finish(false);
                yield break;
            }
            string name = Path.GetFileNameWithoutExtension(avURL);
            if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int version))
            {
                DownloadedAssetListVersion = version;
                ClientVersion.ABVersion = version;
            }
            m_eventAssetLists?.Invoke(false, list.Bytes!);
        }

        Finish(true);
    }

    private void Finish(bool success)
    {
        var end = m_eventEnd;
        m_eventEnd = null;
        end?.Invoke(success);
    }

    // One try and one retry; progress goes to the progress event every frame.
    private System.Collections.IEnumerator Fetch(string file, DownloadKind kind, Action<WebDownload> result)
    {
        string url = AssetManager.Combine(AssetManager.Instance.m_assetBaseUrl, file);
        WebDownload? last = null;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            bool done = false;
            var download = WWWManager.Instance.Download(url, _ => done = true);
            while (!done)
            {
                m_eventProcessing?.Invoke(kind, download.Progress);
                yield return null;
            }
            last = download;
            if (download.IsSuccess)
                break;
            Log.Warning($"download of {file} failed: {download.Error}");
        }
        m_eventProcessing?.Invoke(kind, 1f);
        result(last!);
    }
}
