/*
 * Opens a log file and appends entries to it, each flushed as it is written, until the sink is
 * disposed.
 */
using System.Globalization;

namespace Runtime.Logging;

/// <summary>Writes log entries as timestamped lines to one file.</summary>
internal sealed class LogFileSink : IDisposable
{
    private readonly StreamWriter _writer;

    private LogFileSink(StreamWriter writer) => _writer = writer;

    public static LogFileSink Open(string path)
    {
        // Resolving the full path first gives a bare file name a folder too.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Create empties a file already there; FileShare.Read lets others read the log while it is
        // open.
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new LogFileSink(new StreamWriter(stream) { AutoFlush = true });
    }

    public void Write(string message, string stackTrace, LogKind kind)
    {
        // Log may call from several threads; the lock keeps an entry's pieces and its stack trace
        // together.
        lock (_writer)
        {
            _writer.Write(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            _writer.Write(" [");
            _writer.Write(kind.ToString());
            _writer.Write("] ");
            _writer.WriteLine(message);
            if (stackTrace.Length > 0)
            {
                _writer.WriteLine(stackTrace);
            }
        }
    }

    public void Dispose() => _writer.Dispose();
}
