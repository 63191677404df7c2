using System.Text;
using Runtime.Logging;

namespace Runtime.Storage;

/// <summary>
/// A key-value store of ints, floats and texts kept in one small text file. Changes stay in memory until <see cref="Save"/>.
/// A missing or broken file reads as empty and a broken entry as absent, so readers get their defaults. Values are never logged.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly bool _ownerOnly;

    /// <summary>Opens the store at <paramref name="filePath"/>; with <paramref name="ownerOnly"/> the file is readable by its owner alone (mode 0600).</summary>
    public SettingsStore(string filePath, bool ownerOnly = false)
    {
        FilePath = Path.GetFullPath(filePath);
        _ownerOnly = ownerOnly;
        _values = Load(FilePath, out string? damage);
        Damage = damage;
    }

    public string FilePath { get; }

    /// <summary>Why the file on disk could not be read whole (bytes that are not text, lines that are not entries); none when it read cleanly or was absent.</summary>
    public string? Damage { get; }

    /// <summary>True when there are changes not yet saved.</summary>
    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out StoredValue value) && value.Kind == StoredValue.IntKind ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out StoredValue value) && value.Kind == StoredValue.FloatKind ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out StoredValue value) && value.Kind == StoredValue.TextKind ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    /// <summary>Stores a float; NaN and infinities are refused because they cannot be read back as a setting.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"setting {key} was not stored: the number is not finite");
            return;
        }

        Set(key, StoredValue.OfFloat(value));
    }

    public void SetString(string key, string value) => Set(key, StoredValue.OfText(value ?? string.Empty));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            IsDirty = true;
        }
    }

    /// <summary>Writes the store to its file atomically (temporary file, then rename); false, with a logged error, when the disk refuses.</summary>
    public bool Save()
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, SettingsFileFormat.Write(_values), _ownerOnly);
            IsDirty = false;
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not save {Path.GetFileName(FilePath)}: {fault.Message}");
            return false;
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (key.Contains('\0', StringComparison.Ordinal))
        {
            throw new ArgumentException("a settings key cannot hold a NUL character", nameof(key));
        }

        _values[key] = value;
        IsDirty = true;
    }

    private static Dictionary<string, StoredValue> Load(string path, out string? damage)
    {
        damage = null;
        try
        {
            KeptFile.Kind kind = KeptFile.KindOf(path);
            if (kind != KeptFile.Kind.Regular)
            {
                // A directory is left to the store's owner (the protected store moves it aside with a word to the
                // player); a named pipe or a device is never opened, and goes aside now.
                if (kind is not (KeptFile.Kind.Missing or KeptFile.Kind.Directory))
                {
                    KeptFile.MoveAside(path, kind);
                }

                return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            }

            string content = File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
            var values = SettingsFileFormat.Read(content, out int unreadable);
            if (unreadable > 0)
            {
                damage = $"{unreadable} lines are not settings";
            }

            return values;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read and starts empty: {fault.GetType().Name}");
            if (fault is DecoderFallbackException)
            {
                damage = "the file is not text";
            }

            return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }
}
