/*
 * Runs the built app as a child process through AppProcess and judges it from outside, by exit
 * code, printed text and what is left in its data folder. The codes seen here are 0 for a normal
 * end, 1 for a display or screenshot that fails, 2 for bad options, 3 for a data folder already in
 * use and 4 for one that cannot be written. Tests that need a particular folder create a temporary
 * one, pass it to each launch and delete it in a finally block. Launching twice on the same folder
 * shows whether the first run left it usable.
 */
using Game.Platform.SignIn;

namespace Window.Tests;

/// <summary>The app's exits that need no display: these run everywhere.</summary>
public class AppCommandLineTests
{
    /// <summary>
    /// Each row gives whether the child may see a display, the exit code, a text the output must
    /// contain, and then the arguments. With false, the display variables are removed, which shows
    /// that help needs no display while a windowed run ends with code 1. With true, the child
    /// merely inherits the environment, and those rows either run headless or stop at a bad option.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "", "--headless", "--frames", "3")]
    [InlineData(true, 2, "unknown option --fast", "--fast")]
    [InlineData(false, 0, "--past-tutorial", "--help")]
    [InlineData(false, 0, "--level N", "-h")]
    [InlineData(false, 0, "--screenshot PATH", "--headless", "--help")]
    [InlineData(true, 2, "--frames needs a whole number", "--headless", "--frames", "zero")]
    [InlineData(false, 1, "no display to open a window on", "--frames", "3")]
    [InlineData(true, 1, "the screenshot could not be saved", "--headless", "--frames", "1", "--screenshot", "unused.png")]
    public void TheAppExitsWithTheDocumentedCodeAndReason(bool withDisplay, int expectedExit, string expectedText, params string[] arguments)
    {
        (int exitCode, string output) = AppProcess.Run(TimeSpan.FromSeconds(60), withDisplay, arguments);

        // Asserted with a message, not Assert.Equal, so a failure also shows what the app printed.
        Assert.True(exitCode == expectedExit, $"exit code {exitCode}: {output}");
        Assert.Contains(expectedText, output);
        // The output is standard output followed by standard error, so the usage text has to lead
        // the combined text, apart from white space.
        if (arguments.Contains("--help") || arguments.Contains("-h"))
            Assert.StartsWith("usage: ", output.TrimStart());
    }

    // A display named but gone (its X server ended under a test run) once killed the process outright.
    [Fact]
    public void A_named_display_that_cannot_be_opened_ends_the_app_with_the_reason()
    {
        (int exitCode, string output) = AppProcess.RunOnDisplay(TimeSpan.FromSeconds(60), ":987", "--frames", "3");

        // The variable is set here but leads nowhere, unlike the rows above that remove it, and
        // the reason must name that display.
        Assert.True(exitCode == 1, $"exit code {exitCode}: {output}");
        Assert.Contains("the display :987 could not be opened", output);
    }

    [Fact]
    public void A_damaged_local_player_file_is_kept_aside_and_the_app_plays_on_this_launch_and_the_next()
    {
        string data = Directory.CreateTempSubdirectory("hunt-app-").FullName;
        try
        {
            string players = Path.Combine(data, "local-server", "players.db");
            Directory.CreateDirectory(Path.GetDirectoryName(players)!);
            // A fixed pattern, so the file set aside can be compared byte for byte later. The cast
            // keeps the low byte: i = 0 gives 5, i = 1 gives 18, and i = 20 gives 265, stored as
            // 9.
            byte[] garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 13 + 5)).ToArray();
            File.WriteAllBytes(players, garbage);
            string log = Path.Combine(data, "run.log");

            (int first, string output) = AppProcess.RunIn(data, TimeSpan.FromSeconds(60), "--headless", "--frames", "30", "--log", log);

            Assert.True(first == 0, $"exit code {first}: {output}");
            // Single demands exactly one match and returns it; the pattern leaves the suffix open
            // because the app picks it.
            string keptAs = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(players)!, "players.db.damaged-*"));
            Assert.Equal(garbage, File.ReadAllBytes(keptAs));
            Assert.Contains("was kept as " + keptAs, File.ReadAllText(log));

            (int second, string again) = AppProcess.RunIn(data, TimeSpan.FromSeconds(60), "--headless", "--frames", "30");
            Assert.True(second == 0, $"exit code {second}: {again}");
            // Still one file: the second launch accepted the database the first left behind and
            // set nothing more aside.
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(players)!, "players.db.damaged-*"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // A directory there once gave exit 4 ("make it writable") on a writable folder, and stayed, so every launch failed.
    [Fact]
    public void A_directory_where_the_lock_file_belongs_goes_aside_and_the_app_plays_on_this_launch_and_the_next()
    {
        string data = Directory.CreateTempSubdirectory("hunt-app-").FullName;
        try
        {
            string lockPath = Path.Combine(data, "app.lock");
            Directory.CreateDirectory(lockPath);
            // A file inside makes the directory non-empty, so the test can tell a move that keeps
            // the contents from a delete and recreate.
            File.WriteAllText(Path.Combine(lockPath, "inside"), "kept");
            string log = Path.Combine(data, "run.log");

            (int first, string output) = AppProcess.RunIn(data, TimeSpan.FromSeconds(60), "--headless", "--frames", "30", "--log", log);

            Assert.True(first == 0, $"exit code {first}: {output}");
            string aside = Assert.Single(Directory.GetDirectories(data, "app.lock.damaged-*"));
            Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
            // File.Exists is false for a directory, so this proves that a regular file has taken
            // its place.
            Assert.True(File.Exists(lockPath));
            Assert.Contains($"a directory stood where app.lock belongs; it was moved to {Path.GetFileName(aside)}", File.ReadAllText(log));

            (int second, string again) = AppProcess.RunIn(data, TimeSpan.FromSeconds(60), "--headless", "--frames", "30");
            Assert.True(second == 0, $"exit code {second}: {again}");
            // A second match would mean that the lock file left by the first launch was itself
            // taken for damage.
            Assert.Single(Directory.GetDirectories(data, "app.lock.damaged-*"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_apps_local_server_holds_no_other_player_linked_to_the_players_own_games_account()
    {
        string data = Directory.CreateTempSubdirectory("hunt-app-").FullName;
        try
        {
            (int exitCode, string output) = AppProcess.RunIn(data, TimeSpan.FromSeconds(60), "--headless", "--frames", "30");

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            // Opened only after the app has exited, on the store that run created. The using ends
            // with the try block, so the store is closed before finally deletes the folder.
            using var store = LocalServer.Storage.PlayerStore.Open(Path.Combine(data, "local-server"));
            // Another player on that account would offer a guest's link as a switch to a stranger's account.
            Assert.Null(store.LinkedPlayer((int)Vendrel.Shared.EPlatformType.GooglePlayGames, LocalSignInService.LocalGamesUserId));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

/// <summary>A second copy of the app on the data folder of a running one says so and exits; it needs no display.</summary>
public class SecondCopyTests
{
    /// <summary>
    /// The first copy is started by hand because AppProcess.RunIn waits for its child to exit, and
    /// this one must still be running when the second starts.
    /// </summary>
    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysTheGameIsRunningAndExitsWhileTheFirstPlaysOn()
    {
        string data = Directory.CreateTempSubdirectory("hunt-app-").FullName;
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["ARCHERYHUNT_DATA_DIR"] = data;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        // The frame count only has to outlast the second copy's whole run; the finally block ends
        // the process.
        foreach (string word in new[] { AppProcess.FindAppDll(), "--headless", "--frames", "100000" })
            start.ArgumentList.Add(word);
        using var first = System.Diagnostics.Process.Start(start)!;
        try
        {
            // Both redirected streams are read and thrown away, since a child blocks once an
            // unread pipe fills up.
            first.OutputDataReceived += (_, _) => { };
            first.ErrorDataReceived += (_, _) => { };
            first.BeginOutputReadLine();
            first.BeginErrorReadLine();
            // The first copy holds the lock from its start; until then a second copy would simply win it.
            string lockFile = Path.Combine(data, "app.lock");
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            // Polls every 50 ms, and fails early if the first copy exits or 30 seconds pass
            // without the lock being taken.
            while (!IsHeld(lockFile))
            {
                Assert.True(DateTime.UtcNow < deadline && !first.HasExited, "the first copy took the lock");
                Thread.Sleep(50);
            }

            (int exitCode, string output) = AppProcess.RunIn(data, TimeSpan.FromSeconds(60), "--headless", "--frames", "3");

            Assert.True(exitCode == 3, $"exit code {exitCode}: {output}");
            Assert.Contains("Archery Hunt is already running", output);
            Assert.Contains(data, output);
            // The refusal must not disturb the running copy, so it is checked after the second has
            // ended.
            Assert.False(first.HasExited, "the first copy plays on");
        }
        finally
        {
            // The process must be gone before the folder is deleted, as it keeps the lock file
            // open there. Killing is skipped if it has already exited, but the wait runs either
            // way.
            if (!first.HasExited)
                first.Kill(entireProcessTree: true);
            first.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    // Held when another process keeps it open for itself.
    private static bool IsHeld(string path)
    {
        // A missing file means the first copy has not got that far yet, so it counts as not held.
        if (!File.Exists(path))
            return false;
        try
        {
            // Asks for exclusive access, which fails with an IOException while another process
            // holds the file. When it succeeds, the probe is closed on return, so it does not keep
            // the lock itself.
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}

/// <summary>A data folder the app cannot write: it is named with the reason, the app exits with code 4, and nothing in it changes.</summary>
public class UnwritableDataFolderTests
{
    private const string NotWritable = "Archery Hunt cannot write its data folder";

    /// <summary>
    /// Shared by the tests below. Besides the code and the folder's name, it rules out two wrong
    /// endings: the message for a second copy, and an unhandled exception, whose .NET stack trace
    /// lines begin with "   at ".
    /// </summary>
    private static void AssertRefused(int exitCode, string output, string folder)
    {
        Assert.True(exitCode == 4, $"exit code {exitCode}: {output}");
        Assert.Contains($"{NotWritable} {folder}: ", output);
        Assert.DoesNotContain("already running", output);
        Assert.DoesNotContain("   at ", output);
    }

    // Root writes through any permission, so a folder whose path runs through a file stands in for one it may not create.
    [Fact]
    public void A_data_folder_under_a_regular_file_is_named_and_nothing_is_created()
    {
        string root = Directory.CreateTempSubdirectory("hunt-app-").FullName;
        try
        {
            string file = Path.Combine(root, "not-a-folder");
            File.WriteAllText(file, "kept");
            // The parent of this path is a regular file, so creating the folder fails whatever the
            // user's rights.
            string data = Path.Combine(file, "data");

            (int exitCode, string output) = AppProcess.RunIn(data, TimeSpan.FromSeconds(60), "--headless", "--frames", "3");

            AssertRefused(exitCode, output, data);
            Assert.Equal("kept", File.ReadAllText(file));
            // The file must be the only entry under the root, so nothing was created beside it
            // either.
            Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(root));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// In the full-disk cases dd has no count and writes until space runs out; its error is hidden
    /// and the closing true lets the setup succeed. The lock file is written before the filler,
    /// while there is still room. In the first case 4242 must still be in app.lock afterwards, so a
    /// refused launch may not even rewrite the lock.
    /// </summary>
    public static TheoryData<string, string, bool, string> MountedFolders() => new()
    {
        // name, what the folder holds before the run, read-only, what it must hold after (name=first bytes, sorted)
        { "a full disk with the lock file of an earlier run", "echo 4242 > app.lock; dd if=/dev/zero of=filler bs=4k 2>/dev/null; true", false, "app.lock=4242\nfiller=" },
        { "a full disk on a first launch", "dd if=/dev/zero of=filler bs=4k 2>/dev/null; true", false, "filler=" },
        { "a read-only folder", "echo 4242 > app.lock", true, "app.lock=4242" },
    };

    /// <summary>
    /// The first value only labels the case in the test results, hence the discarded parameter.
    /// </summary>
    [PrivateMountTheory]
    [MemberData(nameof(MountedFolders))]
    public void A_full_or_read_only_data_folder_is_named_and_left_as_it_was(string _, string before, bool readOnly, string after)
    {
        string data = Directory.CreateTempSubdirectory("hunt-app-").FullName;
        try
        {
            (int exitCode, string output, string listing) = PrivateMount.RunApp(data, 256, before, readOnly, TimeSpan.FromSeconds(60),
                "--headless", "--frames", "3");

            AssertRefused(exitCode, output, data);
            // Compares the whole listing, so a file added, removed or changed at its start by the
            // refused launch fails the test.
            Assert.Equal(after, listing);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
