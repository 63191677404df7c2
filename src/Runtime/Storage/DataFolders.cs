namespace Runtime.Storage;

/// <summary>Where the app keeps its files: the user's data, cache and state folders (XDG on Linux), each with an "archery-hunt" folder.</summary>
public static class DataFolders
{
    /// <summary>Names the app's folder inside each user folder.</summary>
    public const string AppFolderName = "archery-hunt";

    /// <summary>When set, the data folder is this path, and the cache and state folders are inside it.</summary>
    public const string DataDirVariable = "ARCHERYHUNT_DATA_DIR";

    private static string? s_override;

    /// <summary>Settings, protected store and other lasting state.</summary>
    public static string Data => s_override ?? FromEnvironment() ?? Xdg("XDG_DATA_HOME", ".local/share");

    /// <summary>Downloads that can be fetched again.</summary>
    public static string Cache => Overridden("cache") ?? Xdg("XDG_CACHE_HOME", ".cache");

    /// <summary>Logs and other per-run records.</summary>
    public static string State => Overridden("state") ?? Xdg("XDG_STATE_HOME", ".local/state");

    /// <summary>Points every folder at <paramref name="dataFolder"/> (tests); null goes back to the environment.</summary>
    public static void Override(string? dataFolder) => s_override = dataFolder;

    private static string? Overridden(string sub)
    {
        string? data = s_override ?? FromEnvironment();
        return data is null ? null : Path.Combine(data, sub);
    }

    private static string? FromEnvironment()
    {
        string? value = Environment.GetEnvironmentVariable(DataDirVariable);
        return string.IsNullOrWhiteSpace(value) ? null : Path.GetFullPath(value);
    }

    private static string Xdg(string variable, string fallbackUnderHome)
    {
        string? root = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrWhiteSpace(root) || !Path.IsPathRooted(root))
        {
            // The base directory rules say relative values are to be ignored.
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallbackUnderHome);
        }

        return Path.Combine(root, AppFolderName);
    }
}
