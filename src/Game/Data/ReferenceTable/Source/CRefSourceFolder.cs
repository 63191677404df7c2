using System.Globalization;
using System.Text;

namespace VARN.ReferenceTable;

/// <summary>
/// Reads the designers' source tables (one "Name.ref" file per table) into archive texts. A source file is the archive
/// text itself, except that a row may be followed by a line break after its "##"; those line breaks and the file's
/// final line break are dropped. Any other line break is refused, since a cell would silently take it in.
/// </summary>
public static class CRefSourceFolder
{
    public const string SourceExtension = ".ref";
    public const string VersionFileName = "refs.version";

    /// <summary>The tables of a folder by table name, in ordinal order of the file names.</summary>
    public static List<KeyValuePair<string, string>> Read(string folder)
    {
        var files = Directory.GetFiles(folder, "*" + SourceExtension);
        Array.Sort(files, StringComparer.Ordinal);
        var tables = new List<KeyValuePair<string, string>>(files.Length);
        foreach (string file in files)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            tables.Add(new(name, ToArchiveText(File.ReadAllText(file, Encoding.UTF8), Path.GetFileName(file))));
        }
        return tables;
    }

    /// <summary>The archive version named by the folder's version file (1 when there is none).</summary>
    public static int ReadVersion(string folder)
    {
        string path = Path.Combine(folder, VersionFileName);
        if (!File.Exists(path))
            return 1;
        string text = File.ReadAllText(path).Trim();
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version <= 0)
            throw new InvalidDataException(VersionFileName + ": '" + text + "' is not a positive whole number");
        return version;
    }

    /// <summary>Turns one source file's text into the archive text, or names the line that breaks the format.</summary>
    public static string ToArchiveText(string source, string fileName)
    {
        string text = source.Replace("\r\n", "\n", StringComparison.Ordinal);
        text = text.TrimEnd('\n');
        var output = new StringBuilder(text.Length);
        int line = 1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r' || c == '\n')
            {
                if (c == '\r' || i < 2 || text[i - 1] != '#' || text[i - 2] != '#')
                    throw new InvalidDataException(fileName + " line " + line.ToString(CultureInfo.InvariantCulture)
                        + ": a line must end with \"##\" (cells cannot hold line breaks)");
                line++;
                continue;
            }
            output.Append(c);
        }
        return output.ToString();
    }
}
