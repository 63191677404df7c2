using Runtime.Backends.Raylib;

namespace Window.Tests;

public class WindowDrawsTests
{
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
