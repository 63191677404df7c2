/*
 * Runs the packer from the command line: it picks the rules file, reads it, passes it to
 * BundlePack.Pack and reports the result. The exit code is 0 on success, 1 when files or rules are
 * at fault and 2 for a wrong argument count.
 */
namespace BundlePacker;

/// <summary>Packs a source folder into bundles and the asset list, as its rules file says.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is not (2 or 3))
        {
            Console.Error.WriteLine("usage: BundlePacker <source-folder> <output-folder> [<rules-file>]");
            Console.Error.WriteLine("       the rules file defaults to <source-folder>/" + PackRules.DefaultFileName);
            return 2;
        }

        try
        {
            // A rules path given explicitly is used as it stands, not looked up under the source
            // folder.
            string rules = args.Length == 3 ? args[2] : Path.Combine(args[0], PackRules.DefaultFileName);
            var result = BundlePack.Pack(args[0], args[1], PackRules.Read(rules));
            Console.WriteLine($"packed {result.Bundles.Count} bundle(s) and {result.AssetListPath}");
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("BundlePacker: " + e.Message);
            return 1;
        }
    }
}
