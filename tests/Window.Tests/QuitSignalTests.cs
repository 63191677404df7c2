using System.Diagnostics;

namespace Window.Tests;

/// <summary>Ctrl+C and SIGTERM end the app as its own quit does; no display needed.</summary>
public class QuitSignalTests
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    // The quit takes well under a second; the bound leaves room for a machine busy with other builds, where a
    // tighter one failed at random.
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task A_signal_saves_closes_the_connection_with_its_handshake_stops_the_local_server_and_exits_with_zero(string signal)
    {
        string data = Directory.CreateTempSubdirectory("hunt-quit-").FullName;
        string log = Path.Combine(data, "run.log");
        try
        {
            // A runner started in the background hands its children SIGINT ignored, as a shell does for background
            // jobs, and the app rightly keeps it so; env gives the app the default disposition a terminal would.
            var start = new ProcessStartInfo("env") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add("dotnet");
            start.Environment["ARCHERYHUNT_DATA_DIR"] = data;
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            foreach (string argument in new[] { AppProcess.FindAppDll(), "--headless", "--past-tutorial", "--log", log })
                start.ArgumentList.Add(argument);
            using Process app = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
            Task<string> output = app.StandardOutput.ReadToEndAsync();
            Task<string> errors = app.StandardError.ReadToEndAsync();
            try
            {
                // Connected to its local server: the close has a connection to end.
                var deadline = DateTime.UtcNow + StartLimit;
                while (!LogText(log).Contains("key exchange done") && DateTime.UtcNow < deadline && !app.HasExited)
                    await Task.Delay(100);
                Assert.False(app.HasExited, "the app ended by itself: " + LogText(log));
                Assert.Contains("key exchange done", LogText(log));

                var sent = Stopwatch.StartNew();
                Signal(app.Id, signal);
                bool ended = app.WaitForExit(StopLimit);
                sent.Stop();

                Assert.True(ended, $"still running {StopLimit.TotalSeconds} s after SIG{signal}");
                await app.WaitForExitAsync();
                Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}: {await output}{await errors}");
                string[] lines = File.ReadAllLines(log);
                int received = Array.FindIndex(lines, line => line.Contains($"quit: SIG{signal} received"));
                Assert.True(received >= 0, string.Join('\n', lines));
                // In order after the signal: the quit with the settings, the game's close, the server's answer to it, the server stopped.
                string[] after = lines[received..];
                int Find(string text)
                {
                    int at = Array.FindIndex(after, line => line.Contains(text));
                    Assert.True(at >= 0, $"no \"{text}\" after the signal:\n" + string.Join('\n', after));
                    return at;
                }
                int quit = Find("quit: settings");
                int closed = Find("connection closed: closed by the game");
                int answered = Find("closing handshake answered by the server");
                int stopped = Find("quit: local server stopped");
                Assert.True(quit < closed && closed < answered && answered < stopped, string.Join('\n', after));
            }
            finally
            {
                if (!app.HasExited)
                    app.Kill(entireProcessTree: true);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static string LogText(string path)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    private static void Signal(int pid, string signal)
    {
        using Process kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-s", signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture) } })
            ?? throw new InvalidOperationException("kill did not start");
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
