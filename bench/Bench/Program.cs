using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The loopback load runs on its own, outside BenchmarkDotNet: it measures the whole server under many clients.
        if (args.Length > 0 && args[0] == "load")
            return NetLoad.Run(args);
        if (args.Length > 0 && args[0] == "serve")
            return NetLoad.Serve(args);
        if (args.Length > 0 && args[0] == "pace")
            return NetPacedLoad.Run(args);
        if (args.Length > 0 && args[0] == "pace-raw")
            return NetPacedRaw.Run(args);
        if (args.Length > 0 && args[0] == "serve-echo")
            return NetBareEcho.Serve();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
