using Runtime.Logging;

namespace Runtime.Storage;

/// <summary>
/// Texts that must stay private to the user (login credentials): a separate file readable by its owner only (mode 0600),
/// saved on every change, never logged.
/// </summary>
public sealed class ProtectedStore
{
    /// <summary>The protected file's name inside the data folder.</summary>
    public const string FileName = "protected.txt";

    private static ProtectedStore? s_default;
    private readonly SettingsStore _store;

    public ProtectedStore(string filePath)
    {
        _store = new SettingsStore(filePath, ownerOnly: true);
        // A file that cannot be read whole may still be the only copy of an account: it goes aside, never under a save.
        if (_store.Damage is { } damage)
        {
            KeepAside("it cannot be read (" + damage + ")");
        }
        else if (Directory.Exists(_store.FilePath))
        {
            // Nothing could ever be saved under it: a login made now would be lost at the next start.
            KeepAside("a directory stood where the file belongs");
        }

        TightenMode(_store.FilePath);
    }

    /// <summary>The app's protected store, opened on first use.</summary>
    public static ProtectedStore Default => s_default ??= new ProtectedStore(Path.Combine(DataFolders.Data, FileName));

    public string FilePath => _store.FilePath;

    /// <summary>Where the store's last file was moved to; none while the file in use is the one that was there.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>
    /// Moves the file aside with everything in it (it cannot be read, or what it names is gone) and starts empty; the
    /// next save writes a new file. False when there was no file or it could not be moved.
    /// </summary>
    public bool KeepAside(string reason)
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return false;
        }

        string? target = FileAside.Move(FilePath, DateTime.UtcNow);
        if (target is null)
        {
            return false;
        }

        _store.DeleteAll();
        KeptAsidePath = target;
        Log.Warning($"{Path.GetFileName(FilePath)} was kept as {Path.GetFileName(target)}: {reason}");
        return true;
    }

    /// <summary>Puts a given store behind <see cref="Default"/> (tests), or null to open the usual one on next use.</summary>
    public static void UseDefault(ProtectedStore? store) => s_default = store;

    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        _store.SetString(key, value);
        _store.Save();
    }

    public bool HasKey(string key) => _store.HasKey(key);

    public void DeleteKey(string key)
    {
        _store.DeleteKey(key);
        _store.Save();
    }

    public void DeleteAll()
    {
        _store.DeleteAll();
        _store.Save();
    }

    public bool Save() => _store.Save();

    private static void TightenMode(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
        {
            return;
        }

        try
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            if (File.GetUnixFileMode(path) != ownerOnly)
            {
                File.SetUnixFileMode(path, ownerOnly);
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not restrict {Path.GetFileName(path)} to its owner: {fault.Message}");
        }
    }
}
