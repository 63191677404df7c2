using Runtime.Backends.Raylib;

namespace Window.Tests;

public class WindowDrawsTests
{
    [Fact]
    public void TheAppReachesTheLobbyAgainstTheLocalServerAndSavesAScreenshot()
    {
        // Needs an X server and xdotool to touch the window; the test script installs both and sets the variable.
        if (Environment.GetEnvironmentVariable("HUNT_WINDOW_TESTS") != "1" || !AppProcess.HasXdotool())
        {
            return;
        }

        string screenshot = Path.Combine(Path.GetTempPath(), $"hunt-lobby-{Guid.NewGuid():N}.png");
        string log = Path.ChangeExtension(screenshot, ".log");
        string kept = Path.Combine(AppContext.BaseDirectory, "lobby.png");
        try
        {
            // Frames are paced at 60 a second; the login on loopback takes well under the 20 seconds given here.
            // A new player answers the terms popup: its start button sits at the middle of the window, 70% down.
            (int exitCode, string output) = AppProcess.RunTapping(TimeSpan.FromSeconds(120), (640, 536),
                "--frames", "1200", "--screenshot", screenshot, "--log", log);

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            string phases = File.ReadAllText(log);
            Assert.True(phases.Contains("phase Title -> Main", StringComparison.Ordinal), phases);
            var picture = ImageInspector.Inspect(screenshot);
            Assert.NotNull(picture);
            Assert.True(picture.Value.DistinctColours > 2, $"the frame holds only {picture.Value.DistinctColours} colours");
            File.Copy(screenshot, kept, overwrite: true);
        }
        finally
        {
            File.Delete(screenshot);
            File.Delete(log);
        }
    }

    [Fact]
    public void TheAppOpensAWindowDrawsFramesAndSavesAScreenshot()
    {
        // Needs an X server; the test script runs this under Xvfb with the variable set.
        if (Environment.GetEnvironmentVariable("HUNT_WINDOW_TESTS") != "1")
        {
            return;
        }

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
