namespace Game.Platform.Device;

/// <summary>
/// Cross promotion: whether another app is installed, and the packing and scrambling of the short texts exchanged
/// with promoted apps.
/// </summary>
public static partial class CrossPromotionUtility
{
    /// <summary>The cross-promotion plugin; the local stand-in unless a platform puts in its own.</summary>
    public static ICrossPromotionPlugin Plugin { get; set; } = new LocalCrossPromotionPlugin();

    /// <summary>Whether the app named by its package name is installed, as the plugin answers.</summary>
    public static bool IsAppInstalled(string checkAppString) =>
        !string.IsNullOrEmpty(checkAppString) && Plugin.IsAppInstalled(checkAppString);
}

/// <summary>The cross-promotion plugin as the game calls it.</summary>
public interface ICrossPromotionPlugin
{
    bool IsAppInstalled(string checkAppString);
}

/// <summary>The plugin of this desktop build: the apps it knows as installed, and the names it was asked about.</summary>
public sealed class LocalCrossPromotionPlugin : ICrossPromotionPlugin
{
    private readonly List<string> m_asked = new();

    public HashSet<string> InstalledApps { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Asked => m_asked;

    public bool IsAppInstalled(string checkAppString)
    {
        m_asked.Add(checkAppString);
        return InstalledApps.Contains(checkAppString);
    }
}
