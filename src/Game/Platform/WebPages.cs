using Game.Core.Utilities;

namespace Game.Platform;

/// <summary>Opens the game's own web pages: https addresses on the allowed hosts only, whatever the data says.</summary>
public static class WebPages
{
    /// <summary>True for an https address on the default port whose host is on the allow-list, or a legal page of the local server.</summary>
    public static bool IsAllowed(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && string.IsNullOrEmpty(uri.UserInfo)
        && ((uri.Scheme == Uri.UriSchemeHttps && uri.IsDefaultPort
                && PlatformSettings.Current.WebPageHosts.Any(host => string.Equals(host, uri.Host, StringComparison.OrdinalIgnoreCase)))
            || GDPRManager.IsLocalLegalPage(uri));

    /// <summary>Opens the page when it is allowed; an empty or refused address, or one the platform cannot open, opens nothing. Returns whether it opened.</summary>
    public static bool Open(string? address)
    {
        if (!IsAllowed(address))
        {
            if (!string.IsNullOrWhiteSpace(address))
                Runtime.Logging.Log.Warning("a page outside the allowed hosts was not opened");
            return false;
        }
        return ApplicationUtil.OpenURL(address);
    }
}
