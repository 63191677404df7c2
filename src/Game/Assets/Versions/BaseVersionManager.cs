using Game.Assets.Versions;

namespace VARNAssets;

/// <summary>Where downloaded version files live, shared by every version manager.</summary>
public static class BaseVersionManager
{
    public const string REFSFILE_EXTENTION = ".refs";

    /// <summary>The folder of downloaded version files, ending with the directory separator.</summary>
    public static string GetVersionFilePath() => VersionFiles.Folder + Path.DirectorySeparatorChar;
}
