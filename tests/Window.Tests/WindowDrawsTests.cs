using Runtime.Backends.Raylib;

namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class WindowDrawsTests
{
    [WindowFact(touches: true)]
    public void TheAppReachesTheLobbyAgainstTheLocalServerAndSavesAScreenshot()
    {
        string screenshot = Screenshots.PathOf("lobby.png");
        string log = Path.Combine(Path.GetTempPath(), $"hunt-lobby-{Guid.NewGuid():N}.log");
        File.Delete(screenshot);
        try
        {
            // Frames are paced at 60 a second; the login on loopback takes well under the 20 seconds given here.
            // A new player answers the terms popup: its agree-to-all button sits left of the middle, 82% down, where
            // the lobby that follows has only its meadow.
            (int exitCode, string output) = AppProcess.RunTapping(TimeSpan.FromSeconds(120), (480, 594),
                "--frames", "1200", "--screenshot", screenshot, "--log", log);

            Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
            string phases = File.ReadAllText(log);
            Assert.True(phases.Contains("phase Title -> Main", StringComparison.Ordinal), phases);
            var picture = ImageInspector.Inspect(screenshot);
            Assert.NotNull(picture);
            Assert.True(picture.Value.DistinctColours > 2, $"the frame holds only {picture.Value.DistinctColours} colours");
        }
        finally
        {
            File.Delete(log);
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
