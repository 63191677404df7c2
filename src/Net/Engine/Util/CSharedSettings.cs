using System.Security.Cryptography;
using System.Text.Json;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Keys that the client, the local server and the tools must agree on (the version-check text key and the
/// reference archive password). They live in one small settings file, made with random values on first use
/// and readable by its owner only; nothing here is ever logged.
/// </summary>
public sealed class CSharedSettings
{
    public const string PathVariable = "ARCHERYHUNT_SHARED_SETTINGS";
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public string VersionCheckKey { get; init; } = "";
    public string ArchivePassword { get; init; } = "";

    private static readonly object s_Lock = new();
    private static CSharedSettings? s_Current;

    /// <summary>The settings of this machine, loaded (or made) once per process.</summary>
    public static CSharedSettings Current
    {
        get
        {
            lock (s_Lock)
                return s_Current ??= LoadOrCreate(DefaultPath());
        }
    }

    public static string DefaultPath()
    {
        string? overridden = Environment.GetEnvironmentVariable(PathVariable);
        if (!string.IsNullOrEmpty(overridden))
            return overridden;
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } xdg
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "archery-hunt", "shared-settings.json");
    }

    /// <summary>Reads the file, or writes a new one with random keys; a broken or short value is made anew.</summary>
    public static CSharedSettings LoadOrCreate(string path)
    {
        var loaded = TryRead(path);
        if (loaded is not null && loaded.VersionCheckKey.Length == 16 && loaded.ArchivePassword.Length == 20)
            return loaded;

        var made = new CSharedSettings
        {
            VersionCheckKey = RandomText(16),
            ArchivePassword = RandomText(20),
        };
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temp = path + "." + Environment.ProcessId + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temp, options))
            JsonSerializer.Serialize(stream, made);
        try
        {
            // Another process may have written the file meanwhile: the first complete one wins.
            File.Move(temp, path, overwrite: loaded is not null);
        }
        catch (IOException)
        {
            File.Delete(temp);
            return TryRead(path) ?? made;
        }
        return made;
    }

    private static CSharedSettings? TryRead(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            return JsonSerializer.Deserialize<CSharedSettings>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string RandomText(int length) => RandomNumberGenerator.GetString(Alphabet, length);
}
