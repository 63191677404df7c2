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
    public Task A_signal_saves_closes_the_connection_with_its_handshake_stops_the_local_server_and_exits_with_zero(string signal) =>
        RunAndSignalAsync(signal, _ => { }, (_, log) =>
        {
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
        });

    // A named pipe where the kept archive belongs once held the title in its open, with nothing logged, and the quit
    // waited on it for minutes.
    [Fact]
    public Task A_named_pipe_where_a_kept_file_belongs_goes_aside_the_title_goes_on_and_SIGTERM_ends_the_app() =>
        RunAndSignalAsync("TERM", data =>
        {
            string kept = Path.Combine(data, "Version", "1.refs");
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            using var make = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { kept } })!;
            make.WaitForExit();
            Assert.Equal(0, make.ExitCode);
        }, (data, log) =>
        {
            string folder = Path.Combine(data, "Version");
            string aside = Assert.Single(Directory.GetFileSystemEntries(folder, "1.refs.damaged-*"));
            Assert.Contains($"a named pipe stood where 1.refs belongs ({Path.Combine(folder, "1.refs")}); it was moved to {Path.GetFileName(aside)}", LogText(log));
            Assert.Contains("quit: local server stopped", LogText(log));
        });

    /// <summary>
    /// The app on a data folder of its own (<paramref name="prepare"/> fills it first), connected, then signalled: it
    /// must end with exit code 0 within the bound; <paramref name="check"/> then reads the folder and the run's log.
    /// </summary>
    private static async Task RunAndSignalAsync(string signal, Action<string> prepare, Action<string, string> check)
    {
        string data = Directory.CreateTempSubdirectory("hunt-quit-").FullName;
        string log = Path.Combine(data, "run.log");
        try
        {
            prepare(data);
            using Process app = StartApp(data, log);
            Task<string> output = app.StandardOutput.ReadToEndAsync();
            Task<string> errors = app.StandardError.ReadToEndAsync();
            try
            {
                await StopConnectedAsync(app, log, signal);
                Assert.True(app.ExitCode == 0, $"exit code {app.ExitCode}: {await output}{await errors}");
                check(data, log);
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

    /// <summary>The app headless on a data folder of its own, new players past the first hunt, logging to <paramref name="log"/>.</summary>
    private static Process StartApp(string data, string log)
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
        return Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
    }

    /// <summary>Once the app is connected to its local server (the close has a connection to end), signals it and waits for its end.</summary>
    private static async Task StopConnectedAsync(Process app, string log, string signal)
    {
        var deadline = DateTime.UtcNow + StartLimit;
        while (!LogText(log).Contains("key exchange done") && DateTime.UtcNow < deadline && !app.HasExited)
            await Task.Delay(100);
        Assert.False(app.HasExited, "the app ended by itself: " + LogText(log));
        Assert.Contains("key exchange done", LogText(log));

        Signal(app.Id, signal);
        bool ended = app.WaitForExit(StopLimit);

        Assert.True(ended, $"still running {StopLimit.TotalSeconds} s after SIG{signal}");
        await app.WaitForExitAsync();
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
