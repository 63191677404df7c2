using System.Collections;
using System.Globalization;
using Game.Assets.Versions;
using Game.Core.Versioning;
using Runtime.Assets;
using Runtime.Logging;

namespace VARNAssets;

// One fetch after another: the head of the queue is fetched, delivered, and the next one starts.
public abstract partial class BaseVersionManager<T>
{
    protected void SetNextDownload(bool is_success)
    {
        if (m_activatedDownload is not null)
            return;
        if (!is_success || m_listDownload.Count == 0)
        {
            Guarded("progress", () => m_eventProcessing?.Invoke(VersionType.None, 0f));
            Guarded("end", () => m_eventEnd?.Invoke(is_success));
            return;
        }

        m_activatedDownload = m_listDownload[0];
        m_listDownload.RemoveAt(0);
        SendWWW(m_activatedDownload.target_url, OnCallbackDownload, UpdateProcessing);
    }

    protected virtual void SendWWW(string url, Action<WebFetch?> callback, Action<float> progress)
    {
        StopFetch();
        m_wwwEnum = StartRoutine(ProcessWWW(url, callback, progress));
    }

    /// <summary>Stops the running fetch routine and the transfer under it.</summary>
    protected void StopFetch()
    {
        if (m_wwwEnum is not null)
            StopRoutine(m_wwwEnum);
        m_wwwEnum = null;
        m_fetch?.Cancel();
        m_fetch = null;
    }

    private WebFetch? m_fetch;

    /// <summary>True when this run's reference archive came from the server rather than a kept copy or the built-in one.</summary>
    public bool ArchiveFetchedFromServer { get; private set; }

    // The callback always comes in a later frame, so a retry never starts inside the routine it replaces.
    private IEnumerator ProcessWWW(string url, Action<WebFetch?> callback, Action<float> progress)
    {
        var fetch = IsPermittedAddress(url, out var address) ? WebFetch.Start(address) : null;
        if (fetch is null)
            Log.Warning("version file address refused: " + url);
        m_fetch = fetch;
        do
        {
            progress(fetch?.Progress ?? 0f);
            yield return null;
        }
        while (fetch is { IsDone: false });

        m_fetch = null;
        if (fetch is { IsSuccess: true })
            progress(1f);
        callback(fetch);
    }

    protected void UpdateProcessing(float rate)
    {
        var type = m_activatedDownload?.type ?? VersionType.None;
        Guarded("progress", () => m_eventProcessing?.Invoke(type, rate));
    }

    protected void OnCallbackDownload(WebFetch? request)
    {
        var download = m_activatedDownload;
        if (download is null)
            return;
        string? unusable = request is { IsSuccess: true } ? Unusable(download, request.Bytes ?? []) : null;
        if (download.cached_name is { } kept && (unusable is not null || request is not { IsSuccess: true }))
        {
            // A kept copy left empty or damaged by a crash or a full disk: it goes, and the server's copy is fetched.
            Log.Warning($"the kept version file {kept} is {unusable ?? "unreadable (" + request?.Error + ")"}; it is deleted and fetched again");
            VersionFiles.Delete(kept);
            download.cached_name = null;
            download.target_url = download.remote_url;
            if (download.target_url.Length > 0)
            {
                SendWWW(download.target_url, OnCallbackDownload, UpdateProcessing);
                return;
            }
        }

        if (request is not { IsSuccess: true, Bytes: not null } || unusable is not null)
        {
            Log.Warning($"version file {download.target_url} failed: {unusable ?? request?.Error ?? "refused"}");
            download.try_count++;
            bool retry = download.try_count < TRY_MAX_COUNT;
            if (!retry && IsMissingServerArchive(download, request, unusable))
            {
                FallBackToBuiltInTables(download.target_version, unusable ?? "missing (" + request?.Error + ")");
                return;
            }
            DownloadError(download.target_url, retry, OnCallbackDownload, UpdateProcessing);
            if (!retry)
            {
                m_activatedDownload = null;
                SetNextDownload(false);
            }

            return;
        }

        byte[] bytes = request.Bytes;
        string version = download.target_version.ToString(CultureInfo.InvariantCulture);
        if (download.target_version > 0)
            WriteData(bytes, version + ExtensionOf(download.type));
        if (download.keep_only)
        {
            // Kept for the next run only.
        }
        else if (download.type == VersionType.Resource)
        {
            ArchiveFetchedFromServer = download.target_version > 0 && download.cached_name is null;
            CompleteDownload(VersionType.Resource, m_RefsData.revision, version);
            Guarded("tables", () => m_eventLoadTables?.Invoke(bytes));
        }
        else if (download.target_version > 0)
        {
            ClientVersion.ABVersion = download.target_version;
            CompleteDownload(VersionType.Asset, download.target_version, version);
            Guarded("asset list", () => m_eventLoadAssetLists?.Invoke(false, bytes));
        }
        else
        {
            Guarded("asset list", () => m_eventLoadAssetLists?.Invoke(true, bytes));
        }

        m_activatedDownload = null;
        SetNextDownload(true);
    }

    /// <summary>Until when the game plays on its built-in tables because this run's server archive was missing or empty; none otherwise.</summary>
    public DateTime? ArchiveFallbackUntil { get; private set; }

    // The server has no usable archive to give (nothing under the name, or an empty answer): the same as one that does
    // not open, not a network failure, so the title goes on with the built-in tables rather than waiting for it.
    private static bool IsMissingServerArchive(DownloadData download, WebFetch? request, string? unusable) =>
        download.type == VersionType.Resource && !download.keep_only && download.target_version > 0
        && (unusable == "empty" || request?.StatusCode is 404 or 410);

    private void FallBackToBuiltInTables(int version, string why)
    {
        StopFetch();
        var until = ArchiveBackoff.Failed(version, fetchedFromServer: true);
        ArchiveFallbackUntil = until;
        Log.Warning($"the server's reference archive {version} is {why}; the built-in tables are used and it is fetched again after {until:u}");
        CompleteDownload(VersionType.Resource, ClientVersion.BuiltInResVersion, "0");
        m_activatedDownload = null;
        SetNextDownload(true);
    }

    // Why fetched bytes cannot be used, or null: nothing at all, or an asset list that is not one.
    private static string? Unusable(DownloadData download, byte[] bytes)
    {
        if (bytes.Length == 0)
            return "empty";
        if (download.type == VersionType.Asset && download.target_version > 0 && AssetVersions.Damage(bytes) is { } damage)
            return damage;
        return null;
    }

    /// <summary>Stops the running fetch and, when a retry is allowed, fetches the same address again at once.</summary>
    protected virtual void DownloadError(string url, bool isRetry, Action<WebFetch?> callback, Action<float> progress)
    {
        StopFetch();
        if (isRetry)
            SendWWW(url, callback, progress);
    }

    /// <summary>What a finished version file means for the client; nothing here.</summary>
    protected virtual void CompleteDownload(VersionType type, int target_version, string file_name)
    {
    }

    /// <summary>Keeps a fetched version file in the cache folder unless it is there already; false when it could not be written.</summary>
    protected static bool WriteData(byte[] bytes, string name)
    {
        if (VersionFiles.Exists(name))
            return false;
        try
        {
            VersionFiles.Write(name, bytes);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"version file {name} could not be kept: {fault.Message}");
            return false;
        }
    }

    private string ExtensionOf(VersionType type) => type == VersionType.Resource ? m_RefsData.extension : m_AssetData.extension;

    // Remote files come over http or https only; a file address must lie in the cache folder or the built-in files.
    private static bool IsPermittedAddress(string url, out Uri address)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out address!))
            return false;
        if (address.Scheme is "http" or "https")
            return true;
        return address.IsFile && (IsInside(address.LocalPath, VersionFiles.Folder) || IsInside(address.LocalPath, BuiltinResources.FilesFolder));
    }

    private static bool IsInside(string path, string folder)
    {
        string root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }

    // A caller's fault in a callback is logged; the run still goes on to its end call.
    private static void Guarded(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception fault)
        {
            Log.Error($"version run: the {what} callback failed: {fault}");
        }
    }
}
