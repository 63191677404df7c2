/*
 * Turns logged exceptions into analytics events while this object is alive. OnAwake subscribes to
 * the log, HandleException filters and counts what arrives, and a routine builds the text and
 * sends it. SendAnalyticsMsg lets other code send a message directly, and both paths share one
 * dictionary of keys already sent. That dictionary lives in memory, so duplicates are suppressed
 * only for the lifetime of this instance.
 */
using System.Collections;
using System.Globalization;
using Game.Core.Singletons;
using Game.Core.Versioning;
using Game.Platform.Analytics;
using Runtime.Logging;

namespace Game.Core.Debug;

/// <summary>Reports every unhandled exception once per distinct stack trace to the analytics service.</summary>
public sealed class ExceptionHandler : MonoSingleton<ExceptionHandler>
{
    private const string Category = "Exception";

    private int m_ExceptionCount;
    /// <summary>
    /// Used as a set: the keys are cleaned traces and caller messages, and the byte value carries
    /// no meaning.
    /// </summary>
    private readonly Dictionary<string, byte> m_dicSendExceptionMsg = new(StringComparer.Ordinal);

    public int ExceptionCount => m_ExceptionCount;

    protected override void OnAwake() => Log.MessageReceived += HandleException;

    protected override void OnDestroy()
    {
        // The event holds a reference to this handler, so without removal it would still be called
        // after destruction.
        Log.MessageReceived -= HandleException;
        base.OnDestroy();
    }

    public void HandleException(string condition, string stackTrace, LogKind type)
    {
        if (type != LogKind.Exception)
            return;
        // Counts repeats too, so this number can exceed the number of reports sent.
        m_ExceptionCount++;
        StartRoutine(Report(condition, stackTrace));
    }

    /// <summary>The same report for a caller-given message, keyed by the message.</summary>
    public void SendAnalyticsMsg(string condition, string msg, bool isTimeCheck)
    {
        if (m_dicSendExceptionMsg.ContainsKey(msg))
            return;
        string text = isTimeCheck
            ? string.Concat(condition, "__", AppVersion, "__", PlayerId, "__", UtcNowText(), "__ : ", msg)
            : string.Concat(condition, "__", AppVersion, "__", PlayerId, "____ : ", msg);
        GoogleAnalytics.SendEvent(Category, ClientVersion.BuildVersionDetailString, text);
        m_dicSendExceptionMsg[msg] = 1;
    }

    public void CrashReport_IOS()
    {
    }

    private IEnumerator Report(string condition, string stackTrace)
    {
        // The cleaned trace is both the text sent and the key checked, so the lookup and the later
        // insert must use this same string.
        string trace = stackTrace.Replace('(', ' ').Replace(')', ' ');
        if (m_dicSendExceptionMsg.ContainsKey(trace))
            yield break;

        // Storage errors leave out the time so repeats of one trace still collapse to one report.
        bool isStorage = condition.Contains("Disk full", StringComparison.Ordinal)
            || condition.Contains("UnauthorizedAccessException", StringComparison.Ordinal);
        string text = isStorage
            ? string.Concat(condition, "__", AppVersion, "__", PlayerId, " : ", trace)
            : string.Concat(condition, "__", AppVersion, "__", PlayerId, "__", UtcNowText(), "__ : ", trace);
        GoogleAnalytics.SendEvent(Category, ClientVersion.BuildVersionDetailString, text);
        // Marked only after SendEvent returns; if that call throws, the same trace can be tried
        // again.
        m_dicSendExceptionMsg[trace] = 1;
        yield return null;
    }

    private static string AppVersion => Version.CAOS.Version;

    // The report names the installation by its random id, never the account.
    private static string PlayerId => GoogleAnalytics.InstallId;

    private static string UtcNowText() => DateTime.UtcNow.ToString(CultureInfo.InvariantCulture);
}
