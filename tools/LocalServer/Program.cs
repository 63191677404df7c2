namespace LocalServer;

/// <summary>Entry point of the stand-alone local server.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("local server: nothing to serve yet");
        return 0;
    }
}
