using Runtime.Backends.Raylib;

namespace Window.Tests;

public class WindowDrawsTests
{
    [Fact]
    public void TheAppReachesTheLobbyAgainstTheLocalServerAndSavesAScreenshot()
    {
        if (Environment.GetEnvironmentVariable("HUNT_WINDOW_TESTS") != "1")
        {
            return;
        }

        string screenshot = Path.Combine(Path.GetTempPath(), $"hunt-lobby-{Guid.NewGuid():N}.png");
        string kept = Path.Combine(AppContext.BaseDirectory, "lobby.png");
        try
        {
            // Frames are paced at 60 a second; the login on loopback takes well under the 20 seconds given here.
            (int exitCode, string output) = AppProcess.Run(TimeSpan.FromSeconds(120), "--frames", "1200", "--screenshot", screenshot);

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            Assert.Contains("-> Main", output);
            var picture = ImageInspector.Inspect(screenshot);
            Assert.NotNull(picture);
            Assert.True(picture.Value.DistinctColours > 2, $"the frame holds only {picture.Value.DistinctColours} colours");
            File.Copy(screenshot, kept, overwrite: true);
        }
        finally
        {
            File.Delete(screenshot);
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
