namespace Window.Tests;

/// <summary>The app's exits that need no display: these run everywhere.</summary>
public class AppCommandLineTests
{
    [Theory]
    [InlineData(true, 0, "", "--headless", "--frames", "3")]
    [InlineData(true, 2, "unknown option --fast", "--fast")]
    [InlineData(true, 2, "--frames needs a whole number", "--headless", "--frames", "zero")]
    [InlineData(false, 1, "no display to open a window on", "--frames", "3")]
    [InlineData(true, 1, "the screenshot could not be saved", "--headless", "--frames", "1", "--screenshot", "unused.png")]
    public void TheAppExitsWithTheDocumentedCodeAndReason(bool withDisplay, int expectedExit, string expectedText, params string[] arguments)
    {
        (int exitCode, string output) = AppProcess.Run(TimeSpan.FromSeconds(60), withDisplay, arguments);

        Assert.True(exitCode == expectedExit, $"exit code {exitCode}: {output}");
        Assert.Contains(expectedText, output);
    }
}
