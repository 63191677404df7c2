using System.Globalization;
using System.Text;
using Game.Assets.Web;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Core.Versioning;
using Game.Ui.Localization;
using Runtime.Localization;
using Runtime.Logging;
using Runtime.Scene;

namespace Game.Assets;

/// <summary>
/// Takes the localisation file the version check names from the cache folder, or downloads and caches it, imports
/// its terms into the term store's first source, calls back once and removes itself. Every way it ends calls back,
/// so the title never waits for a file that cannot be read.
/// </summary>
public sealed partial class LocalVersionChecker : MonoSingleton<LocalVersionChecker>
{
    // Every caller of a check that is still running is told when it ends, not only the last one.
    private readonly List<Action> m_callbacks = new();
    private WebDownload? m_download;
    private bool m_isClosed;

    /// <summary>The packed file being processed.</summary>
    private static byte[]? m_srcData;

    /// <summary>Runs the check; <paramref name="callback"/> is called exactly once when it ends, whatever the outcome.</summary>
    public void CheckLocalizationVersion(string? file_url, Action? callback)
    {
        if (callback is not null)
            m_callbacks.Add(callback);
        if (string.IsNullOrEmpty(file_url))
        {
            Close();
            return;
        }
        LocalizationManager.UpdateSources();
        DownloadLocalFile(file_url);
    }

    /// <summary>The version of the file named by the address when its copy is in the cache folder, else 0.</summary>
    public static int GetLocalVersion(string? url)
    {
        string? name = CacheName(url);
        return name is not null && File.Exists(CachePath(name)) ? VersionOf(name) : 0;
    }

    /// <summary>The device's default locale as text; nothing in the game asks for it.</summary>
    public static string GetLocale() => CultureInfo.CurrentCulture.Name;

    private void DownloadLocalFile(string fileUrl)
    {
        StopDownload();
        var address = Address(fileUrl);
        string? name = address is null ? null : CacheName(address);
        if (address is null || name is null)
        {
            Log.Warning($"the localisation file address '{fileUrl}' does not name a plain file; the built-in texts stay");
            Close();
            return;
        }

        string path = CachePath(name);
        byte[]? cached = ReadCached(path);
        if (cached is not null)
        {
            m_srcData = cached;
            if (StartRead(name))
            {
                ClientVersion.CurrLocalizationVersion = VersionOf(name);
                Close();
                return;
            }
            // A copy that does not unpack is treated as missing and fetched again.
            DeleteCached(path);
        }

        string separator = address.Query.Length > 0 ? "&" : "?";
        string url = string.Format(CultureInfo.InvariantCulture, "{0}{1}t={2}", address.AbsoluteUri, separator, Random.Shared.Next());
        m_download = WWWManager.Instance.Download(url, download => OnDownloaded(download, name, path));
    }

    private void OnDownloaded(WebDownload download, string name, string path)
    {
        if (!ReferenceEquals(download, m_download) || m_isClosed)
            return;
        m_download = null;
        if (!download.IsSuccess)
        {
            Log.Warning($"the localisation file {name} could not be downloaded: {download.Error}");
            Close();
            return;
        }

        m_srcData = download.Bytes;
        if (StartRead(name) && WriteCached(path, download.Bytes!))
            ClientVersion.CurrLocalizationVersion = VersionOf(name);
        Close();
    }

    /// <summary>Unpacks the first entry and imports it as CSV; false, with the reason logged, when that fails.</summary>
    private static bool StartRead(string name)
    {
        string? fault;
        try
        {
            byte[]? csv = Encryption.UnzipDataOneFile(m_srcData, MaxUnpackedBytes);
            fault = csv is null ? "the archive is empty" : LocalizationTerms.Import(new UTF8Encoding(false).GetString(csv).TrimStart('\uFEFF'));
        }
        catch (Exception e) when (e is InvalidDataException or NotSupportedException or IOException)
        {
            fault = e.Message;
        }
        if (string.IsNullOrEmpty(fault))
            return true;
        Log.Warning($"the localisation file {name} could not be read: {fault}");
        return false;
    }

    private void StopDownload()
    {
        m_download?.Cancel();
        m_download = null;
    }

    private void Close()
    {
        if (m_isClosed)
            return;
        m_isClosed = true;
        m_srcData = null;
        StopDownload();
        var callbacks = m_callbacks.ToArray();
        m_callbacks.Clear();
        foreach (var callback in callbacks)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        SceneObject.Destroy(SceneObject);
    }
}
