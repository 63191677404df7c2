using System.Globalization;
using Runtime.Storage;

namespace Game.Assets.Versions;

/// <summary>
/// A server's reference archive that did not open: which version, how many times in a row, and until when the game
/// plays on its built-in tables before asking for it again (an hour, then doubling up to a day), so a bad archive is
/// not downloaded on every launch. Kept in the settings.
/// </summary>
public static class ArchiveBackoff
{
    private const string VersionKey = "refsfailedversion";
    private const string CountKey = "refsfailedcount";
    private const string UntilKey = "refsfaileduntil";
    private const string NoticedKey = "refsfailednoticed";

    public static readonly TimeSpan FirstWait = TimeSpan.FromHours(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromDays(1);

    /// <summary>The clock of the back-off; a seam for tests.</summary>
    public static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>The archive version that last failed to open, or 0.</summary>
    public static int FailedVersion => Settings.GetInt(VersionKey, 0);

    /// <summary>
    /// Until when <paramref name="version"/> is not asked for again, at most the longest wait from now; null when it
    /// may be fetched now.
    /// </summary>
    public static DateTime? WaitingUntil(int version)
    {
        if (version <= 0 || FailedVersion != version || !Settings.HasKey(UntilKey))
            return null;
        if (!DateTime.TryParse(Settings.GetString(UntilKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var until))
            return null;
        var now = UtcNow();
        if (until <= now)
            return null;
        // An end further ahead than the longest wait means the clock was set back since: no wait outlasts that step.
        if (until > now + LongestWait)
        {
            until = now + LongestWait;
            Settings.SetString(UntilKey, until.ToString("O", CultureInfo.InvariantCulture));
            Settings.Save();
        }
        return until;
    }

    /// <summary>
    /// Records that <paramref name="version"/> did not open. A kept copy that fails the first time may just have been
    /// damaged on disk: it is fetched again at once. One freshly fetched from the server, or failing again, starts the
    /// wait; the returned time is its end, or null when it may be fetched at once.
    /// </summary>
    public static DateTime? Failed(int version, bool fetchedFromServer)
    {
        int count = FailedVersion == version ? Settings.GetInt(CountKey, 0) + 1 : 1;
        Settings.SetInt(VersionKey, version);
        Settings.SetInt(CountKey, count);
        DateTime? until = null;
        int waits = fetchedFromServer ? count : count - 1;
        if (waits > 0)
        {
            double hours = Math.Min(FirstWait.TotalHours * Math.Pow(2, waits - 1), LongestWait.TotalHours);
            until = UtcNow() + TimeSpan.FromHours(hours);
            Settings.SetString(UntilKey, until.Value.ToString("O", CultureInfo.InvariantCulture));
        }
        else
        {
            Settings.DeleteKey(UntilKey);
        }

        Settings.Save();
        return until;
    }

    /// <summary>True the first time the player is to hear that <paramref name="version"/> is not in use; false after.</summary>
    public static bool TakeNotice(int version)
    {
        if (Settings.GetInt(NoticedKey, 0) == version)
            return false;
        Settings.SetInt(NoticedKey, version);
        Settings.Save();
        return true;
    }

    /// <summary>The version opened: the record goes.</summary>
    public static void Opened(int version)
    {
        if (FailedVersion != version)
            return;
        Settings.DeleteKey(VersionKey);
        Settings.DeleteKey(CountKey);
        Settings.DeleteKey(UntilKey);
        Settings.Save();
    }
}
