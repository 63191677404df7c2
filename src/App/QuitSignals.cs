using System.Runtime.InteropServices;
using Runtime.Logging;
using Runtime.Platform;

namespace App;

/// <summary>
/// Ctrl+C in the terminal (SIGINT) and SIGTERM quit the game as its own quit does: the next frame quits, then the
/// settings are saved, the connection closed and the local server stopped. A second signal ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Host m_host;
    private readonly PosixSignalRegistration[] m_registrations;
    private int m_received;

    private QuitSignals(Host host)
    {
        m_host = host;
        m_registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    public static QuitSignals Listen(Host host) => new(host);

    // Runs on a thread of its own: only the thread-safe request and the log are touched here.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref m_received) > 1)
        {
            return;
        }

        context.Cancel = true;
        Log.Info($"quit: {context.Signal} received");
        m_host.RequestQuit();
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in m_registrations)
        {
            registration.Dispose();
        }
    }
}
