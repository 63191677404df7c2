/*
 * Checks that ServerCommandLine.Parse turns arguments into LocalServerOptions, or returns null
 * with an error that names the option at fault. Defaults are compared with a fresh
 * ConnectionLimits or a constant rather than with written numbers, so changing a default does not
 * break these tests.
 */
using LocalServer;
using LocalServer.Transport;

namespace Net.Tests.LocalServer;

/// <summary>The stand-alone server's options: the caps it is started with, and a clear refusal of anything else.</summary>
public class ServerCommandLineTests
{
    [Fact]
    public void The_caps_are_set_from_the_command_line_and_the_rest_keep_their_defaults()
    {
        var options = ServerCommandLine.Parse(
            ["--port", "50000", "--max-connections", "2000", "--max-connections-per-address", "16", "--auth-deadline", "2.5",
                "--large-frame-deadline", "4", "--data", "/tmp/players"], out string error);

        Assert.NotNull(options);
        Assert.Equal("", error);
        Assert.Equal((50000, "/tmp/players"), (options!.Port, options.DataFolder));
        Assert.Equal((2000, 16), (options.Limits.MaxConnections, options.Limits.MaxConnectionsPerAddress));
        Assert.Equal((TimeSpan.FromSeconds(2.5), TimeSpan.FromSeconds(4)), (options.Limits.AuthenticationDeadline, options.Limits.LargeFrameDeadline));
        // No argument sets the frame size, so it must still equal the default after the other
        // limits were changed.
        Assert.Equal(new ConnectionLimits().MaxFrameBytes, options.Limits.MaxFrameBytes);
    }

    [Fact]
    public void No_options_give_the_defaults()
    {
        var options = ServerCommandLine.Parse([], out _)!;
        Assert.Equal(LocalServerOptions.DefaultPort, options.Port);
        Assert.Null(options.DataFolder);
        Assert.Equal(new ConnectionLimits().MaxConnectionsPerAddress, options.Limits.MaxConnectionsPerAddress);
    }

    /// <summary>
    /// Zero, negative and non-numeric values are refused, as is a port above 65535. The misspelt
    /// --max-connection shows that a shortened name is not accepted, and null stands for an option
    /// with its value left off.
    /// </summary>
    [Theory]
    [InlineData("--max-connections", "0")]
    [InlineData("--max-connections", "many")]
    [InlineData("--max-connections-per-address", "-3")]
    [InlineData("--auth-deadline", "0")]
    [InlineData("--port", "70000")]
    [InlineData("--max-connection", "10")]
    [InlineData("--max-connections", null)]
    public void A_wrong_option_or_value_is_refused_by_name(string name, string? value)
    {
        var args = value is null ? new[] { name } : new[] { name, value };
        Assert.Null(ServerCommandLine.Parse(args, out string error));
        // The error has to hold the name as it was typed, also for an unknown option.
        Assert.Contains(name, error);
    }
}
