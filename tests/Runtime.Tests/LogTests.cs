/*
 * Checks that Log passes entries to its subscribers and to an open file, and that badly behaved
 * subscribers do no harm. Log is static, so it is reset before and after each test to keep
 * subscribers from leaking into the next.
 */
using Runtime.Logging;

namespace Runtime.Tests;

public class LogTests : IDisposable
{
    public LogTests() => Log.Reset();

    public void Dispose() => Log.Reset();

    [Fact]
    public void EntriesReachSubscribersAndTheFileSink()
    {
        string path = Path.Combine(Path.GetTempPath(), "hunt-log-" + Guid.NewGuid().ToString("N") + ".log");
        var seen = new List<(string, LogKind)>();
        Log.MessageReceived += (message, _, kind) => seen.Add((message, kind));
        try
        {
            Log.OpenFile(path);
            Log.Info("hello");
            Log.Warning("careful");
            Log.Exception(new InvalidOperationException("boom"));
            // The file is closed before it is read back, so that the entries are written out and
            // the file is no longer held open.
            Log.CloseFile();

            Assert.Equal([("hello", LogKind.Info), ("careful", LogKind.Warning), ("InvalidOperationException: boom", LogKind.Exception)], seen);
            string text = File.ReadAllText(path);
            Assert.Contains("[Warning] careful", text);
            Assert.Contains("[Exception] InvalidOperationException: boom", text);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AFailingOrLoggingSubscriberNeitherLoopsNorStopsTheOthers()
    {
        int calls = 0;
        // Logging from inside a handler would recurse without end if nested entries were delivered
        // too. The counter is registered last, so reaching exactly 1 shows that neither this
        // handler nor the throwing one blocked it.
        Log.MessageReceived += (_, _, _) => Log.Error("again");
        Log.MessageReceived += (_, _, _) => throw new InvalidOperationException("bad handler");
        Log.MessageReceived += (_, _, _) => calls++;

        Log.Info("once");

        Assert.Equal(1, calls);
    }
}
