namespace Runtime.Storage;

/// <summary>
/// A lock file held for a whole run, so that two copies of the app never work on the same files at once. The
/// operating system drops the lock when the process ends, however it ends, so a stale file never locks anyone out.
/// </summary>
public sealed class RunLock : IDisposable
{
    public const string FileName = "app.lock";

    private readonly FileStream m_file;

    private RunLock(FileStream file, string path)
    {
        m_file = file;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Takes the folder's lock; null when another process (or another holder in this one) has it.</summary>
    public static RunLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // The holder's process id, for a person looking at the folder; nothing reads it.
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true))
                writer.Write(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            file.Flush();
            return new RunLock(file, path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => m_file.Dispose();
}
