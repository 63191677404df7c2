using System.Globalization;

namespace LocalServer;

/// <summary>Entry point of the stand-alone local server: `--port N` (default 47100), stops on Ctrl+C.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        int port = LocalServerOptions.DefaultPort;
        int index = Array.IndexOf(args, "--port");
        if (index >= 0 && (index + 1 >= args.Length || !int.TryParse(args[index + 1], NumberStyles.None, CultureInfo.InvariantCulture, out port)))
        {
            Console.Error.WriteLine("usage: LocalServer [--port N]");
            return 2;
        }
        await using var server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = port });
        Console.WriteLine($"local server listening on {server.Url}");
        await server.WaitForShutdownAsync();
        return 0;
    }
}
