namespace Game.Assets;

/// <summary>The reference archive shipped with the client (builtin/refs/&lt;version&gt;.refs beside the program).</summary>
public static class BuiltinArchive
{
    public const string FolderName = "builtin/refs";

    /// <summary>The bytes of the highest-numbered built-in archive, or none when the client ships none.</summary>
    public static byte[]? Read()
    {
        try
        {
            string? path = Find(Path.Combine(AppContext.BaseDirectory, FolderName));
            return path is null ? null : File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    internal static string? Find(string folder)
    {
        if (!Directory.Exists(folder))
            return null;
        string? best = null;
        int bestVersion = int.MinValue;
        foreach (string file in Directory.GetFiles(folder, "*.refs"))
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(file), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int version) && version > bestVersion)
            {
                bestVersion = version;
                best = file;
            }
        }
        return best;
    }
}
