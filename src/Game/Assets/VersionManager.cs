/// <summary>Versions of the downloadable files: the built-in asset list and the downloaded one.</summary>
public static class VersionManager
{
    /// <summary>Version of the asset list built into the app.</summary>
    public static int BuiltInAssetListVersion { get; set; }

    /// <summary>Version of the downloaded asset list, 0 until one is downloaded.</summary>
    public static int DownloadedAssetListVersion { get; set; }

    public static int GetAssetFileVersion(bool get_attached) =>
        get_attached || DownloadedAssetListVersion <= 0 ? BuiltInAssetListVersion : DownloadedAssetListVersion;
}
