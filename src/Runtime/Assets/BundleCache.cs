using System.Text;
using Runtime.Logging;
using Runtime.Storage;

namespace Runtime.Assets;

/// <summary>
/// The versioned cache of downloaded bundles: one folder per bundle name, one file per content hash. A file is
/// written under a temporary name and renamed once complete, and checked against its hash before every use; a file
/// that fails the check is deleted; a file unchanged in size and time since its last check keeps that verdict. Safe
/// to use from the download tasks and the main thread at once.
/// </summary>
public sealed partial class BundleCache
{
    private const string FileExtension = ".bundle";
    private readonly object _lock = new();
    private readonly string _root;
    private bool _rootFreed;

    public BundleCache(string root) => _root = Path.GetFullPath(root);

    public string Root => _root;

    /// <summary>Bytes the cache may hold; the least recently used versions go first when a new one does not fit.</summary>
    public long MaximumAvailableStorageSpace { get; set; } = 2L * 1024 * 1024 * 1024;

    /// <summary>Whether the cache can be used; the folder is made on the first write.</summary>
    public bool Ready => true;

    /// <summary>The name a bundle is cached under: the last segment of its address less extension, made safe for a folder name.</summary>
    public static string NameOf(string address)
    {
        string path = address;
        int cut = path.IndexOfAny(['?', '#']);
        if (cut >= 0)
            path = path[..cut];
        string last = path.TrimEnd('/');
        last = last[(last.LastIndexOfAny(['/', '\\']) + 1)..];
        int dot = last.LastIndexOf('.');
        return SafeName(dot > 0 ? last[..dot] : last);
    }

    /// <summary>A bundle name made safe for a folder name: lower case, letters, digits, '_', '-', '.' and '@', at most 100.</summary>
    public static string SafeName(string name)
    {
        var safe = new StringBuilder(Math.Min(name.Length, 100));
        foreach (char c in name.ToLowerInvariant())
        {
            if (safe.Length == 100)
                break;
            safe.Append(c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '-' or '.' or '@' ? c : '_');
        }

        string text = safe.ToString().Trim('.');
        return text.Length == 0 ? "_" : text;
    }

    public bool IsVersionCached(string address, Hash128 hash)
    {
        lock (_lock)
            return hash.IsValid && File.Exists(FileOf(NameOf(address), hash));
    }

    /// <summary>
    /// The cached file opened for reading when present and matching the hash, positioned at its start; a file that
    /// does not match is deleted. The caller owns the stream.
    /// </summary>
    public Stream? OpenRead(string address, Hash128 hash, out string? problem)
    {
        problem = null;
        if (!hash.IsValid)
            return null;
        string file = FileOf(NameOf(address), hash);
        lock (_lock)
        {
            FileStream? stream = null;
            try
            {
                var kind = KeptFile.KindOf(file);
                if (kind != KeptFile.Kind.Regular)
                {
                    // Never opened: a named pipe would hold the reading thread for ever.
                    if (kind != KeptFile.Kind.Missing)
                    {
                        problem = KeptFile.Describe(kind) + " stands where the cached copy belongs";
                        Log.Warning($"bundle cache: {problem} ({file}); the bundle is downloaded and not kept");
                    }

                    return null;
                }

                stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 81920);
                long length = stream.Length;
                DateTime written = File.GetLastWriteTimeUtc(stream.SafeFileHandle);
                if (length <= BundleLimits.MaxBundleBytes && (Vouched(file, length, written) || Check(stream, hash, file, length, written)))
                {
                    stream.Position = 0;
                    return stream;
                }

                stream.Dispose();
                problem = "the cached copy does not match its hash and was deleted";
                File.Delete(file);
                ForgetVerdict(file);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                stream?.Dispose();
                problem = "the cached copy could not be read: " + fault.Message;
                DeleteVersion(file);
            }
        }

        return null;
    }

    /// <summary>Keeps a verified download; false (and nothing left behind) when it cannot be written.</summary>
    public bool Store(string address, Hash128 hash, byte[] bytes)
    {
        if (!hash.IsValid || bytes.LongLength > MaximumAvailableStorageSpace)
            return false;
        string file = FileOf(NameOf(address), hash);
        string temporary = file + "." + Guid.NewGuid().ToString("N") + ".part";
        lock (_lock)
        {
            try
            {
                FreeRoot();
                MakeRoom(bytes.LongLength);
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                ForgetVerdict(file);
                using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temporary, file, overwrite: true);
                return true;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"bundle cache: {Path.GetFileName(file)} could not be kept: {fault.Message}");
                TryDelete(temporary);
                return false;
            }
        }
    }

    /// <summary>Marks a version as just used, so it is the last to be evicted.</summary>
    public void MarkAsUsed(string address, Hash128 hash)
    {
        lock (_lock)
        {
            string file = FileOf(NameOf(address), hash);
            try
            {
                if (File.Exists(file))
                    Touch(file);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // Only the eviction order suffers.
            }
        }
    }

    /// <summary>Deletes every cached version of the bundle but the one with <paramref name="keep"/>; returns how many went.</summary>
    public int ClearOtherCachedVersions(string bundleName, Hash128 keep)
    {
        string folder = FolderOf(SafeName(bundleName));
        string kept = FileOf(SafeName(bundleName), keep);
        string keptVerdict = VerdictOf(kept);
        int removed = 0;
        lock (_lock)
        {
            if (!Directory.Exists(folder))
                return 0;
            foreach (string file in Directory.GetFiles(folder))
            {
                if (file == kept || file == keptVerdict)
                    continue;
                if (file.EndsWith(VerdictExtension, StringComparison.Ordinal))
                    TryDelete(file);
                else if (DeleteVersion(file))
                    removed++;
            }
        }

        return removed;
    }

    /// <summary>The content hashes cached under a bundle name (for tools and tests).</summary>
    public IReadOnlyList<Hash128> GetCachedVersions(string bundleName)
    {
        string folder = FolderOf(SafeName(bundleName));
        var versions = new List<Hash128>();
        lock (_lock)
        {
            if (!Directory.Exists(folder))
                return versions;
            foreach (string file in Directory.GetFiles(folder, "*" + FileExtension))
            {
                if (Hash128.TryParse(Path.GetFileNameWithoutExtension(file), out var hash))
                    versions.Add(hash);
            }
        }

        return versions;
    }

    /// <summary>Removes one cached version, say one that no longer opens.</summary>
    public void Delete(string address, Hash128 hash)
    {
        lock (_lock)
            DeleteVersion(FileOf(NameOf(address), hash));
    }

    /// <summary>
    /// Deletes every cached bundle with its verdicts and folders; false when something could not be deleted (a file
    /// left behind is checked against its hash before any use, as always). A link inside the cache is removed, never
    /// followed.
    /// </summary>
    public bool ClearCache()
    {
        lock (_lock)
        {
            try
            {
                return !Directory.Exists(_root) || ClearFolder(new DirectoryInfo(_root));
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"bundle cache: it could not be cleared: {fault.Message}");
                return false;
            }
        }
    }

    private static bool ClearFolder(DirectoryInfo folder)
    {
        bool cleared = true;
        foreach (FileSystemInfo entry in folder.EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo inner && inner.LinkTarget is null)
            {
                cleared &= ClearFolder(inner);
                cleared &= TryRemoveFolder(inner);
            }
            else
            {
                cleared &= TryDelete(entry.FullName);
            }
        }

        return cleared;
    }

    private static bool TryRemoveFolder(DirectoryInfo folder)
    {
        try
        {
            folder.Delete();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file of one cached version (it may not exist).</summary>
    public string PathOf(string address, Hash128 hash) => FileOf(NameOf(address), hash);

    // Something that is not a folder where the cache's folder belongs (a file left by hand or by a crash) goes aside
    // once, so every later bundle is kept rather than refused one by one.
    private void FreeRoot()
    {
        if (_rootFreed)
            return;
        _rootFreed = true;
        if (KeptFile.KindOf(_root) is var kind and not (KeptFile.Kind.Missing or KeptFile.Kind.Directory))
            KeptFile.MoveAside(_root, kind);
    }

    private void MakeRoom(long incoming)
    {
        if (!Directory.Exists(_root))
            return;
        var files = new DirectoryInfo(_root).GetFiles("*" + FileExtension, SearchOption.AllDirectories);
        long used = files.Sum(static f => f.Length);
        foreach (var oldest in files.OrderBy(static f => f.LastWriteTimeUtc))
        {
            if (used + incoming <= MaximumAvailableStorageSpace)
                break;
            if (DeleteVersion(oldest.FullName))
                used -= oldest.Length;
        }
    }

    private string FolderOf(string safeName)
    {
        string folder = Path.GetFullPath(Path.Combine(_root, safeName));
        // The name is made of safe characters already; this keeps any later change from escaping the cache.
        if (!folder.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidOperationException("cache path outside the cache folder");
        return folder;
    }

    private string FileOf(string safeName, Hash128 hash) => Path.Combine(FolderOf(safeName), hash + FileExtension);

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
