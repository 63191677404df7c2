using Runtime.Logging;

namespace Runtime.Platform;

/// <summary>Application-wide settings of the device: frame rate, vertical sync, quality, background and sleep behaviour, screen and memory facts, quitting and the browser.</summary>
public static class AppSettings
{
    private static bool s_vsync;

    /// <summary>Frames a second the loop paces to; zero or less runs unpaced.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool VSync
    {
        get => s_vsync;
        set
        {
            s_vsync = value;
            Host.Current?.Backend.SetVSync(value);
        }
    }

    /// <summary>A rendering quality step chosen by the game (0 lowest); the backends keep one look for every level today.</summary>
    public static int QualityLevel { get; set; } = 2;

    public static bool RunInBackground { get; set; }

    public static bool NeverSleep { get; set; }

    /// <summary>The machine's memory in megabytes.</summary>
    public static int SystemMemoryMB => MachineInfo.SystemMemoryMB;

    public static int ScreenWidth => Host.Current?.Backend.ScreenWidth ?? 0;

    public static int ScreenHeight => Host.Current?.Backend.ScreenHeight ?? 0;

    /// <summary>Ends the app after the current frame.</summary>
    public static void Quit() => Host.Current?.Quit();

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged. Returns whether the browser took it.</summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // The address itself may carry player details, so only its kind is logged.
            string scheme = uri?.Scheme ?? "unreadable";
            Log.Warning($"refused to open an address of kind {scheme}: only http and https are opened");
            return false;
        }

        Host? host = Host.Current;
        if (host is null)
        {
            Log.Warning("no host to open an address with");
            return false;
        }

        return host.Backend.OpenUrl(uri);
    }

    internal static void ResetToDefaults()
    {
        TargetFrameRate = 60;
        s_vsync = false;
        QualityLevel = 2;
        RunInBackground = false;
        NeverSleep = false;
    }
}
