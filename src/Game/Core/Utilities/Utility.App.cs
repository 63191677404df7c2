using System.Text.Json;
using Game.Assets.Versions;
using Runtime.Assets;
using Runtime.Logging;
using Runtime.Platform;
using Runtime.Storage;
using VARNAssets;

namespace Game.Core.Utilities;

/// <summary>App-level operations: quit, share, JSON, and clearing what the app stored.</summary>
public static partial class Utility
{
    private static readonly JsonSerializerOptions s_JsonOptions = new() { IncludeFields = true };

    public static void OnAppQuit()
    {
        IsApplicationQuit = true;
        AppSettings.Quit();
    }

    /// <summary>Desktop builds have no share sheet; the request is only noted in the log.</summary>
    public static void Share(string subject, string text) => Log.Info("share requested: " + subject);

    public static string SerializeObject(object? value) => JsonSerializer.Serialize(value, s_JsonOptions);

    public static T? DeserializeObject<T>(string text) => JsonSerializer.Deserialize<T>(text, s_JsonOptions);

    /// <summary>Removes every stored setting, the folder of downloaded version files and the cached bundles.</summary>
    public static void DeleteAll()
    {
        Settings.DeleteAll();
        Settings.Save();
        if (Directory.Exists(VersionFiles.Folder))
            DeleteFolder(VersionFiles.Folder);
        (AssetManager.Instance_noneCreate?.Cache ?? new BundleCache(AssetManager.BundleCacheFolder)).ClearCache();
    }

    /// <summary>Deletes the files placed directly in the folder, then the folder.</summary>
    public static void DeleteFolderFile(string path)
    {
        foreach (string file in Directory.GetFiles(path))
            File.Delete(file);
        Directory.Delete(path);
    }

    public static void DeleteFolder(string path)
    {
        var subFolders = Directory.GetDirectories(path);
        if (subFolders.Length == 0)
        {
            DeleteFolderFile(path);
            return;
        }
        foreach (string folder in subFolders)
            DeleteFolder(folder);
        DeleteFolderFile(path);
    }
}
