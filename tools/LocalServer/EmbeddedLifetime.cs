using Microsoft.Extensions.Hosting;

namespace LocalServer;

/// <summary>
/// The server's host listens to no signal: the program that holds it (the game, a test, the stand-alone entry point)
/// decides when it stops. The default console lifetime would take Ctrl+C and SIGTERM from the game, which then ran on.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
