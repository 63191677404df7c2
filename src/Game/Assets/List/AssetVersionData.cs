using System.Globalization;
using Runtime.Assets;

namespace VARNAssets;

/// <summary>One line of an asset list: "version,filename,revision,hash[,name:name:...]".</summary>
public sealed class AssetVersionData
{
    public int version;
    public string filename = "";
    public int revision;
    public string hash = "";
    public string? lookuptable;

    /// <summary>The file name less its extension: the key every bundle table uses.</summary>
    public string BundleKey => Path.GetFileNameWithoutExtension(filename);

    /// <summary>
    /// The entry of one line; null for an empty line and for a line that is not an entry (fewer than four fields,
    /// a version or revision that is not a number, a file name that is not a plain name, a hash that is not 32
    /// hexadecimal digits). Fields after the fifth are ignored.
    /// </summary>
    public static AssetVersionData? GetData(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return null;
        var fields = line.Trim().Split(',');
        if (fields.Length < 4
            || !int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out int version)
            || !int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int revision)
            || !IsPlainFileName(fields[1])
            || (fields[3].Length > 0 && !Hash128.TryParse(fields[3], out _)))
            return null;
        return new AssetVersionData
        {
            version = version,
            filename = fields[1],
            revision = revision,
            hash = fields[3],
            lookuptable = fields.Length > 4 && fields[4].Length > 0 ? fields[4] : null,
        };
    }

    // The name becomes the last segment of a download address and a cache folder name: nothing that could move
    // either. '@' joins a base bundle and its variant.
    private static bool IsPlainFileName(string name) =>
        name.Length is > 0 and <= 128 && name[0] != '.' && Path.GetFileNameWithoutExtension(name).Length > 0
        && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '@');

    public override string ToString() => $"{version},{filename},{revision},{hash}";
}
