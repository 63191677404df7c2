/*
 * Collects log messages from construction until Dispose; Lines returns a copy made under the lock
 * the handler takes, so it can be enumerated while other threads go on logging.
 */
using Runtime.Logging;

namespace EndToEnd.Tests;

/// <summary>The log's lines while it lives.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly List<string> m_Lines = new();

    public LogLines() => Log.MessageReceived += OnMessage;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (m_Lines)
                return m_Lines.ToList();
        }
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogKind kind)
    {
        lock (m_Lines)
            m_Lines.Add(message);
    }
}
