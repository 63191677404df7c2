using System.Text.Json;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Keys that the client, the local server and the tools must agree on: the version-check text key and the
/// reference archive password. Each has one project default, here; a settings file or an environment variable
/// overrides it to talk to another server. Nothing here is ever logged or written.
/// </summary>
public sealed class CSharedSettings
{
    /// <summary>Names another settings file instead of the one in the user's config folder.</summary>
    public const string PathVariable = "ARCHERYHUNT_SHARED_SETTINGS";
    public const string FileName = "server-keys.json";
    public const string VersionCheckKeyVariable = "ARCHERYHUNT_VERSION_CHECK_KEY";
    public const string ArchivePasswordVariable = "ARCHERYHUNT_ARCHIVE_PASSWORD";

    public const int VersionCheckKeyLength = 16;
    public const int ArchivePasswordLength = 20;

    // The values this project's servers and build use; a client ships with them.
    public const string DefaultVersionCheckKey = "qH4tWz8LmR2cVn6B";
    public const string DefaultArchivePassword = "Xe7pKs3DfJ9uYa5GhT1w";

    /// <summary>The built-in archive is packed by the build with the default, and read with it whatever the settings say.</summary>
    public const string BuiltinArchivePassword = DefaultArchivePassword;

    private static readonly object s_Lock = new();
    private static CSharedSettings? s_Current;

    public string VersionCheckKey { get; private init; } = DefaultVersionCheckKey;
    public string ArchivePassword { get; private init; } = DefaultArchivePassword;

    /// <summary>Where each value came from ("default", "from the settings file", "from the environment"), for the log; never the value.</summary>
    public string VersionCheckKeySource { get; private init; } = "default";
    public string ArchivePasswordSource { get; private init; } = "default";

    /// <summary>Overrides that were refused (a broken file, a value of the wrong length); the default stays.</summary>
    public IReadOnlyList<string> Problems { get; private init; } = [];

    /// <summary>The settings of this process, read once.</summary>
    public static CSharedSettings Current
    {
        get
        {
            lock (s_Lock)
                return s_Current ??= Load(DefaultPath(), Environment.GetEnvironmentVariable);
        }
    }

    /// <summary>Forgets the settings read so far, so the next use reads the file and environment again.</summary>
    public static void Reload()
    {
        lock (s_Lock)
            s_Current = null;
    }

    public static string DefaultPath()
    {
        string? overridden = Environment.GetEnvironmentVariable(PathVariable);
        if (!string.IsNullOrEmpty(overridden))
            return overridden;
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } xdg
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        // Not the "shared-settings.json" that earlier builds filled with random keys by themselves: only a file the user
        // wrote overrides the defaults.
        return Path.Combine(config, "archery-hunt", FileName);
    }

    /// <summary>
    /// The defaults, overridden by the file (when it exists) and then by the environment. A missing file is no
    /// problem; a broken file or a value of the wrong length is noted in <see cref="Problems"/> and ignored.
    /// </summary>
    public static CSharedSettings Load(string? path, Func<string, string?> environment)
    {
        var problems = new List<string>();
        var file = ReadFile(path, problems);
        var key = Pick("version-check key", VersionCheckKeyLength, DefaultVersionCheckKey,
            file?.VersionCheckKey, environment(VersionCheckKeyVariable), problems);
        var password = Pick("archive password", ArchivePasswordLength, DefaultArchivePassword,
            file?.ArchivePassword, environment(ArchivePasswordVariable), problems);
        return new CSharedSettings
        {
            VersionCheckKey = key.Value,
            VersionCheckKeySource = key.Source,
            ArchivePassword = password.Value,
            ArchivePasswordSource = password.Source,
            Problems = problems,
        };
    }

    private static (string Value, string Source) Pick(string name, int length, string fallback, string? fromFile,
        string? fromEnvironment, List<string> problems)
    {
        var picked = (fallback, "default");
        if (Accept(name, length, fromFile, "the settings file", problems))
            picked = (fromFile!, "from the settings file");
        if (Accept(name, length, fromEnvironment, "the environment", problems))
            picked = (fromEnvironment!, "from the environment");
        return picked;
    }

    private static bool Accept(string name, int length, string? value, string where, List<string> problems)
    {
        if (string.IsNullOrEmpty(value))
            return false;
        if (value.Length == length)
            return true;
        problems.Add($"the {name} of {where} is not {length} characters long and is ignored");
        return false;
    }

    private static FileValues? ReadFile(string? path, List<string> problems)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (Directory.Exists(path))
        {
            problems.Add($"the shared settings path {path} is a directory, not a file, and is ignored");
            return null;
        }
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize<FileValues>(File.ReadAllText(path))
                ?? throw new JsonException("empty document");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            problems.Add($"the shared settings file {path} cannot be read ({e.GetType().Name}) and is ignored");
            return null;
        }
    }

    /// <summary>The file's shape: either value may be left out.</summary>
    private sealed class FileValues
    {
        public string? VersionCheckKey { get; set; }
        public string? ArchivePassword { get; set; }
    }
}
