using VARN.Engine.NetworkCommon;
using VARN.Engine.Utility;
using VARN.ReferenceTable;

namespace RefPacker;

/// <summary>
/// Builds the reference archive "&lt;version&gt;.refs" from the source tables. By default it is protected with the
/// build's own archive password (the built-in copy); "--settings-password" takes the shared settings' one instead,
/// for the downloads of a server that has its own.
/// </summary>
public static class Program
{
    public const string SettingsPasswordOption = "--settings-password";

    // A fixed entry time keeps the archive byte-identical for identical sources.
    private static readonly DateTime s_EntryTime = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static int Main(string[] args)
    {
        bool settingsPassword = args.Length == 3 && args[2] == SettingsPasswordOption;
        if (args.Length != 2 && !settingsPassword)
        {
            Console.Error.WriteLine("usage: RefPacker <source-folder> <output-folder> [" + SettingsPasswordOption + "]");
            return 2;
        }
        try
        {
            string password = settingsPassword ? CSharedSettings.Current.ArchivePassword : CSharedSettings.BuiltinArchivePassword;
            foreach (string problem in settingsPassword ? CSharedSettings.Current.Problems : [])
                Console.Error.WriteLine("RefPacker: " + problem);
            string output = Pack(args[0], args[1], password);
            Console.WriteLine("packed " + output);
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("RefPacker: " + e.Message);
            return 1;
        }
    }

    /// <summary>Packs the folder's tables and writes the archive under the output folder; returns its path.</summary>
    public static string Pack(string sourceFolder, string outputFolder, string password)
    {
        var tables = CRefSourceFolder.Read(sourceFolder);
        if (tables.Count == 0)
            throw new InvalidDataException(sourceFolder + " holds no " + CRefSourceFolder.SourceExtension + " files");
        int version = CRefSourceFolder.ReadVersion(sourceFolder);
        byte[] archive = CFileCompressor.CompressDataStrings(tables, password, s_EntryTime);
        Directory.CreateDirectory(outputFolder);
        string target = Path.Combine(outputFolder, version.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".refs");
        string temp = target + "." + Environment.ProcessId + ".tmp";
        File.WriteAllBytes(temp, archive);
        File.Move(temp, target, overwrite: true);
        return target;
    }
}
