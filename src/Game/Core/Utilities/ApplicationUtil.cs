using Runtime.Platform;

/// <summary>Opens web addresses in the platform browser.</summary>
public static class ApplicationUtil
{
    public static void OpenURL(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        AppSettings.OpenUrl(url);
    }
}
