using Runtime.Platform;

namespace Game.Core.Utilities;

/// <summary>Opens web addresses in the platform browser.</summary>
public static class ApplicationUtil
{
    /// <summary>Whether the address went to the browser.</summary>
    public static bool OpenURL(string? url) => !string.IsNullOrEmpty(url) && AppSettings.OpenUrl(url);
}
