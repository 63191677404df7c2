/*
 * Splits one line of text into an asset entry and gives null for a blank line, a # comment and a
 * malformed line alike, so a caller cannot tell them apart.
 */
using System.Globalization;

/// <summary>Reads one asset-list line: "version,file,revision,hash[,name|name|...]".</summary>
public static class AssetListLine
{
    public static AssetManager.AssetEntry? Parse(string raw)
    {
        string line = raw.Trim();
        if (line.Length == 0 || line.StartsWith('#'))
            return null;
        var cells = line.Split(',');
        if (cells.Length < 4
            || !int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int version)
            || !int.TryParse(cells[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int revision)
            || cells[1].Length == 0)
            return null;
        // A fifth cell "a||b" gives the names a and b; without one the array is empty, not null.
        var lookup = cells.Length > 4 ? cells[4].Split('|', StringSplitOptions.RemoveEmptyEntries) : Array.Empty<string>();
        return new AssetManager.AssetEntry(version, cells[1], revision, cells[3], lookup);
    }
}
