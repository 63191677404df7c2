using System.Globalization;
using System.Security.Cryptography;
using Runtime.Platform;
using Runtime.Storage;

namespace Game.Platform.Analytics;

// The visit: counters kept in the settings store between runs, the visit parameters made once per run, and the
// random per-install id that stands in for the device's id.
public sealed partial class GoogleAnalytics
{
    public const string NumSessionsKey = "gaNumSessions";
    public const string FirstSessionStartTimeKey = "gaFirstSessionStartTime";
    public const string LastSessionStartTimeKey = "gaLastSessionStartTime";

    /// <summary>Settings key of the per-install id: 32 random hexadecimal digits, made on first use.</summary>
    public const string InstallIdKey = "gaInstallId";

    private readonly List<KeyValuePair<string, string>> sessionRequestParams = new();
    private string currentSessionStartTime = "";
    private string lastSessionStartTime = "";
    private string firstSessionStartTime = "";
    private int sessions;

    /// <summary>The device's clock with its offset from UTC; tests put in their own.</summary>
    public static Func<DateTimeOffset> DeviceNow { get; set; } = static () => DateTimeOffset.Now;

    public string CurrentSessionStartTime => currentSessionStartTime;
    public string LastSessionStartTime => lastSessionStartTime;
    public string FirstSessionStartTime => firstSessionStartTime;
    public int Sessions => sessions;

    /// <summary>The hash the hits' cookie names this installation by; the exception reports carry the id itself.</summary>
    public int DeviceIdentifier => Hash(InstallId);

    /// <summary>
    /// A random id made once per installation, in place of any id of the device or the account: an exception report
    /// names it where it would otherwise name the player.
    /// </summary>
    public static string InstallId
    {
        get
        {
            string id = Settings.GetString(InstallIdKey);
            if (id.Length == 32 && id.All(Uri.IsHexDigit))
                return id;
            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            Settings.SetString(InstallIdKey, id);
            Settings.Save();
            return id;
        }
    }

    /// <summary>Whole seconds since 1970-01-01 00:00:00 UTC, whatever the device's time zone.</summary>
    public static long GetEpochTime() => DeviceNow().ToUnixTimeSeconds();

    /// <summary>Counts the visit and makes the visit parameters, once per run (by the start or the first hit).</summary>
    public void InitializeVisit()
    {
        if (sessionRequestParams.Count > 0)
            return;
        Settings.SetInt(NumSessionsKey, Settings.GetInt(NumSessionsKey, 0) + 1);
        currentSessionStartTime = EpochText();
        if (!Settings.HasKey(FirstSessionStartTimeKey))
            Settings.SetString(FirstSessionStartTimeKey, EpochText());
        firstSessionStartTime = Settings.GetString(FirstSessionStartTimeKey);
        if (!Settings.HasKey(LastSessionStartTimeKey))
            Settings.SetString(LastSessionStartTimeKey, firstSessionStartTime);
        lastSessionStartTime = Settings.GetString(LastSessionStartTimeKey);
        sessions = Settings.GetInt(NumSessionsKey, 1);
        Settings.SetString(LastSessionStartTimeKey, currentSessionStartTime);
        Settings.Save();

        var settings = PlatformSettings.Current;
        Put(sessionRequestParams, "utmac", settings.AnalyticsTrackingId);
        Put(sessionRequestParams, "utmhn", "Desktop");
        Put(sessionRequestParams, "utmfl", EngineVersion);
        Put(sessionRequestParams, "utmsc", "24-bit");
        Put(sessionRequestParams, "utmsr", string.Create(CultureInfo.InvariantCulture, $"{AppSettings.ScreenWidth}x{AppSettings.ScreenHeight}"));
        Put(sessionRequestParams, "utmwv", "4.9.1");
        Put(sessionRequestParams, "utmul", "en-us");
        Put(sessionRequestParams, "utmcs", "ISO-8859-1");
        Put(sessionRequestParams, "utmcn", "1");
    }

    private static string EngineVersion => "Runtime " + (typeof(Host).Assembly.GetName().Version?.ToString(2) ?? "1.0");

    private static string EpochText() => GetEpochTime().ToString(CultureInfo.InvariantCulture);
}
