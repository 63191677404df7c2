/*
 * Launches the app as a separate process and judges it from outside, by exit code, log lines and
 * the saved screenshot. One test launches it twice on the same data folder, first tapping through
 * the terms popup and then untouched to time a cold start. The other only opens a window, draws
 * and checks the picture's size and colours.
 */
using Game.Ui.Screens.Lobby;
using Runtime.Backends.Raylib;

namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class WindowDrawsTests
{
    [WindowFact(touches: true)]
    public void TheAppReachesTheLobbyAgainstTheLocalServerAndItsColdStartIsTimed()
    {
        // Both launches share this folder, so the second finds the player the first one made and
        // needs neither the tap nor --past-tutorial.
        string folder = Directory.CreateTempSubdirectory("hunt-app-").FullName;
        string screenshot = Path.Combine(Path.GetTempPath(), $"hunt-lobby-{Guid.NewGuid():N}.png");
        string log = Path.Combine(Path.GetTempPath(), $"hunt-lobby-{Guid.NewGuid():N}.log");
        try
        {
            // Frames are paced at 60 a second; the login on loopback takes well under the 20 seconds given here.
            // A new player past the first hunt answers the terms popup: its agree-to-all button sits left of the middle, 82% down.
            (int exitCode, string output) = AppProcess.RunInWindow(folder, TimeSpan.FromSeconds(120), (480, 594),
                "--frames", "1200", "--screenshot", screenshot, "--log", log, "--past-tutorial");
            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            Assert.Contains(File.ReadAllLines(log), line => line.Contains("phase Title -> Main", StringComparison.Ordinal));
            var picture = ImageInspector.Inspect(screenshot);
            Assert.NotNull(picture);
            // A blank frame holds a single colour, so more than two shows that something was
            // drawn.
            Assert.True(picture.Value.DistinctColours > 2, $"the frame holds only {picture.Value.DistinctColours} colours");

            // Cold start: the same player's next launch, untouched, from the process start to the log line of the hub taking input.
            (exitCode, output) = AppProcess.RunInWindow(folder, TimeSpan.FromSeconds(120), null, "--frames", "600", "--log", log);
            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            // Single fails on no match as well as on several, so the time below comes from one
            // unambiguous line.
            string shown = Assert.Single(File.ReadAllLines(log), line => line.Contains(PanelMainLobby.HubShownLogLine, StringComparison.Ordinal));
            // The timestamp is the text before the line's first space. It is brought to UTC
            // because subtracting DateTimes ignores their kind, so LastStart has to be UTC too.
            var at = DateTime.Parse(shown[..shown.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AdjustToUniversal);
            double seconds = (at - AppProcess.LastStart).TotalSeconds;
            string figure = FormattableString.Invariant($"cold start to the interactive lobby: {seconds:0.00} s (a returning player's launch, from the process start to the hub shown, local server in process)");
            Console.WriteLine(figure);
            // Written before the range check, so a start slower than 60 seconds still leaves its
            // figure behind.
            File.WriteAllText(Screenshots.PathOf("cold-start.log"), figure + "\n");
            Assert.InRange(seconds, 0, 60);
        }
        finally
        {
            // File.Delete accepts a missing file, so this cleanup also works when a launch failed
            // before writing anything.
            File.Delete(screenshot);
            File.Delete(log);
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void TheAppOpensAWindowDrawsFramesAndSavesAScreenshot()
    {
        string screenshot = Path.Combine(Path.GetTempPath(), $"hunt-window-{Guid.NewGuid():N}.png");
        try
        {
            (int exitCode, string output) = AppProcess.Run(TimeSpan.FromSeconds(90), "--frames", "120", "--screenshot", screenshot);

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            Assert.True(File.Exists(screenshot), "no screenshot was written");
            var picture = ImageInspector.Inspect(screenshot);
            Assert.NotNull(picture);
            Assert.Equal((1280, 720), (picture.Value.Width, picture.Value.Height));
            Assert.True(picture.Value.DistinctColours > 2, $"the frame holds only {picture.Value.DistinctColours} colours");
        }
        finally
        {
            File.Delete(screenshot);
        }
    }
}
