/*
 * Follows one connection through the run log: play to the lobby, drop all connections, wait for
 * the resume, let the game close, then read what was written. The log is process-wide, so the test
 * opens its own temporary file before the game starts and closes it in the finally block.
 */
using Game.Server.Account;
using Runtime.Logging;

namespace EndToEnd.Tests;

/// <summary>The run log tells what the connection did and why, and never holds a key.</summary>
[Collection(TitleRoadTests.Collection)]
public class RunLogTests
{
    [Fact]
    public async Task The_run_log_follows_the_connection_through_a_drop_and_a_close_without_a_key()
    {
        string path = Path.Combine(Path.GetTempPath(), "hunt-run-" + Guid.NewGuid().ToString("N") + ".log");
        Log.OpenFile(path);
        try
        {
            string accessKey;
            await using (var game = await TitleRoadGame.StartAsync())
            {
                game.PlayToLobby();
                accessKey = AccountManager.Instance.AccessKey;
                game.Server.DropAllConnections();
                game.StepUntil(() => Read(path).Contains("] session resumed", StringComparison.Ordinal), "the resume in the log");
            }
            // The game has been disposed by the end of the block above, so its closing line is
            // written before the file closes.
            Log.CloseFile();

            string log = Read(path);
            // A missing line is replaced by a text without the expected prefix, so the assert
            // fails and names it.
            foreach (string line in new[]
            {
                "connecting to 127.0.0.1:", "; exchanging keys", "key exchange done: new session as peer",
                "offline: the connection was lost", "reconnect attempt 1 to 127.0.0.1:", "; resuming the session of peer",
                "session resumed as peer", "connection closed: closed by the game",
            })
                Assert.Contains("[Info] net: ", log.Split('\n').FirstOrDefault(l => l.Contains(line, StringComparison.Ordinal)) ?? line + " is missing");
            Assert.True(accessKey.Length > 0);
            Assert.DoesNotContain(accessKey, log);
        }
        finally
        {
            Log.CloseFile();
            File.Delete(path);
        }
    }

    private static string Read(string path)
    {
        // The log still holds the file open for writing while the test polls it, so the reader
        // must allow shared writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
