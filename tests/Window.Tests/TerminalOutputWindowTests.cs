namespace Window.Tests;

/// <summary>What a player sees in the terminal when the game opens its window.</summary>
[Collection(WindowCollection.Name)]
public class TerminalOutputWindowTests
{
    [WindowFact]
    public void Without_a_sound_device_the_terminal_says_so_in_one_line()
    {
        (int exitCode, string output) = AppProcess.Run(TimeSpan.FromSeconds(90), "--past-tutorial", "--frames", "30");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {output}");
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The sound library's own chatter (ALSA's configuration errors, the audio layer's warning) stays out.
        Assert.DoesNotContain(lines, line => line.StartsWith("ALSA lib", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));
        // A machine with a sound device has nothing to say; one without says it once.
        Assert.True(lines.Count(line => line.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, output);
    }
}
