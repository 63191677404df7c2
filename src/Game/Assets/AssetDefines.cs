/// <summary>The build's OS type, which names the built-in version text and the built-in files' sub-folder.</summary>
public static class AssetDefines
{
    public enum eOSType
    {
        Invalid = -1,
        Android = 0,
        iOS = 1,
        WebGL = 2,
        Standalone = 3,
        Max = 4,
    }

    /// <summary>This client is a desktop build.</summary>
    public static eOSType GetOSType() => eOSType.Standalone;
}
