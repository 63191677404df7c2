using Game.Core.Singletons;
using Vendrel.Shared;

namespace Game.Platform.Push;

/// <summary>
/// Local reminders: the push level the server last reported, and the reminders built from the push rows when the app
/// goes to the background, handed to the device's scheduler and cancelled when the app comes back.
/// </summary>
public sealed partial class PushManager : Singleton<PushManager>
{
    public const int pushid_callback = 1000;

    private bool bIsFirst = true;

    public EPushConfigLevel CurrentPushConfigLevel { get; set; }

    /// <summary>Reminders are scheduled on the device right now.</summary>
    public bool m_isMakePush { get; private set; }

    /// <summary>The device's scheduler; the local stand-in records what it is handed.</summary>
    public AlarmControl Alarms { get; set; } = new();

    /// <summary>The device's local clock, which the night hours are read on.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>The app went to the background (true) or came back (false). The first report after start only clears.</summary>
    public void OnPause(bool paused)
    {
        if (bIsFirst)
        {
            bIsFirst = false;
            ClearPush();
            return;
        }
        if (paused)
            MakePush();
        else
            ClearPush();
    }

    /// <summary>Schedules the reminders of the current push level: on pause and just before the app quits.</summary>
    public void MakePush() => MakeCallBackPush(CurrentPushConfigLevel);

    public void ClearPush()
    {
        Alarms.CancelLocalNotification();
        m_isMakePush = false;
    }

    public void Return() => ClearPush();

    public void PlayPush(long remainTime, string title, string message, int id) => Alarms.LocalNotification(remainTime, title, message, id);

    public static int ComparePushTime(PushInfo a, PushInfo b) => a.remainTime.CompareTo(b.remainTime);

    /// <summary>One reminder: seconds from now, its texts and its id.</summary>
    public sealed record PushInfo(long remainTime, string title, string message, int id);
}
