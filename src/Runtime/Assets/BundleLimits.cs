namespace Runtime.Assets;

/// <summary>
/// Upper bounds checked before anything of a bundle is unpacked, so a damaged or hostile file cannot make the
/// client allocate without limit. Settings; the defaults are far above anything the game ships.
/// </summary>
public static class BundleLimits
{
    /// <summary>Largest bundle file accepted, downloaded or cached.</summary>
    public static long MaxBundleBytes { get; set; } = 512L * 1024 * 1024;

    /// <summary>Largest single asset once unpacked.</summary>
    public static long MaxEntryBytes { get; set; } = 128L * 1024 * 1024;

    /// <summary>Largest sum of all assets of one bundle once unpacked.</summary>
    public static long MaxTotalBytes { get; set; } = 1024L * 1024 * 1024;

    public static int MaxEntries { get; set; } = 4096;

    public static int MaxManifestBytes { get; set; } = 4 * 1024 * 1024;
}
