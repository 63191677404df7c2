namespace Runtime.Storage;

/// <summary>
/// A lock file held for a whole run, so that two copies of the app never work on the same files at once. The
/// operating system drops the lock when the process ends, however it ends, so a stale file never locks anyone out.
/// </summary>
public sealed class RunLock : IDisposable
{
    public const string FileName = "app.lock";

    /// <summary>What the folder must take before a run starts: more than the lock's few bytes, so a full disk shows here.</summary>
    private const int ProbeBytes = 64 * 1024;

    private readonly FileStream m_file;

    private RunLock(FileStream file, string path, string? cleared)
    {
        m_file = file;
        Path = path;
        Cleared = cleared;
    }

    public string Path { get; }

    /// <summary>What stood where the lock file belongs and where it went, for the run's log; none when the place was free or held a lock file.</summary>
    public string? Cleared { get; }

    /// <summary>
    /// Takes the folder's lock; null when another process (or another holder in this one) has it. A folder that cannot
    /// be written (read-only, full, or under something that is not a folder) throws <see cref="FolderNotWritableException"/>
    /// and is left as it was.
    /// </summary>
    public static RunLock? TryAcquire(string folder)
    {
        // Written first, so that a lock refused below can only mean another holder.
        ProbeWritable(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        string? cleared = ClearPlace(folder, path);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new FolderNotWritableException(folder, denied);
        }

        try
        {
            // The holder's process id, for a person looking at the folder; nothing reads it.
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true))
                writer.Write(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            file.Flush();
            return new RunLock(file, path, cleared);
        }
        catch (IOException fault)
        {
            file.Dispose();
            throw new FolderNotWritableException(folder, fault);
        }
    }

    // A lock file holds nothing of the user's: anything else standing in its place (a directory, a named pipe) would
    // fail every launch, so it goes aside, the one way unusable files do. One that cannot be moved is named.
    private static string? ClearPlace(string folder, string path)
    {
        var kind = KeptFile.KindOf(path);
        if (kind is KeptFile.Kind.Missing or KeptFile.Kind.Regular)
            return null;
        string what = KeptFile.Describe(kind);
        string? movedTo = FileAside.Move(path, DateTime.UtcNow);
        if (movedTo is null)
            throw new FolderNotWritableException(folder, new IOException($"{what} stands where {FileName} belongs and cannot be moved aside"));
        return $"{what} stood where {FileName} belongs; it was moved to {System.IO.Path.GetFileName(movedTo)}";
    }

    // Creates the folder and writes a passing file in it; on failure removes what it created, so nothing is changed.
    private static void ProbeWritable(string folder)
    {
        string? firstCreated = FirstMissing(System.IO.Path.GetFullPath(folder));
        string probe = System.IO.Path.Combine(folder, $"{FileName}.{Environment.ProcessId}.probe");
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.DeleteOnClose))
            {
                file.Write(new byte[ProbeBytes]);
                file.Flush();
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            if (firstCreated is not null)
                RemoveCreated(System.IO.Path.GetFullPath(folder), firstCreated);
            throw new FolderNotWritableException(folder, fault);
        }
    }

    // The outermost folder of the path that does not exist yet (null when the whole path does).
    private static string? FirstMissing(string folder)
    {
        string? missing = null;
        for (string? at = folder; at is not null && !Directory.Exists(at) && !File.Exists(at); at = System.IO.Path.GetDirectoryName(at))
            missing = at;
        return missing;
    }

    // Only empty folders go, innermost first, up to the first one this run created.
    private static void RemoveCreated(string folder, string firstCreated)
    {
        for (string? at = folder; at is not null && at.Length >= firstCreated.Length; at = System.IO.Path.GetDirectoryName(at))
        {
            try
            {
                if (Directory.Exists(at))
                    Directory.Delete(at, recursive: false);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                return;
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void Dispose() => m_file.Dispose();
}

/// <summary>The app's folder cannot be written (read-only, full, or its path runs through a file); nothing in it was changed.</summary>
public sealed class FolderNotWritableException(string folder, Exception cause)
    : IOException($"the folder {folder} cannot be written: {cause.Message}", cause)
{
    public string Folder { get; } = folder;
}
