namespace RefPacker;

/// <summary>Builds the reference archive from the sample tables.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("packer: nothing to pack yet");
        return 0;
    }
}
