using VARN.Engine.NetworkCommon;
using VARN.Engine.Utility;
using VARN.ReferenceTable;

namespace RefPacker;

/// <summary>Builds the reference archive "&lt;version&gt;.refs" from the source tables, protected with the shared archive password.</summary>
public static class Program
{
    // A fixed entry time keeps the archive byte-identical for identical sources.
    private static readonly DateTime s_EntryTime = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: RefPacker <source-folder> <output-folder>");
            return 2;
        }
        try
        {
            string output = Pack(args[0], args[1], CSharedSettings.Current.ArchivePassword);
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
