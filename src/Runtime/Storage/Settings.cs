namespace Runtime.Storage;

/// <summary>The app's settings store: "settings.txt" in the data folder, opened on first use. The host saves it when the app quits.</summary>
public static class Settings
{
    /// <summary>The settings file's name inside the data folder.</summary>
    public const string FileName = "settings.txt";

    private static SettingsStore? s_store;

    /// <summary>The store behind the facade, opened on first use.</summary>
    public static SettingsStore Store => s_store ??= new SettingsStore(Path.Combine(DataFolders.Data, FileName));

    /// <summary>Puts a given store behind the facade (tests), or null to open the default one on next use.</summary>
    public static void Use(SettingsStore? store) => s_store = store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static bool Save() => Store.Save();

    /// <summary>Saves the open store when it has unsaved changes (it does not open it); true when it wrote them.</summary>
    internal static bool SaveIfOpen()
    {
        if (s_store is { IsDirty: true })
        {
            s_store.Save();
            return true;
        }

        return false;
    }
}
