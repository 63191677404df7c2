namespace Game.Platform.Push;

/// <summary>
/// The device's local-notification scheduler. The desktop has none, so this stand-in keeps what it was handed, as the
/// device would until the app comes back; nothing of a reminder's text reaches the log.
/// </summary>
public class AlarmControl
{
    private readonly List<PushManager.PushInfo> m_scheduled = new();

    /// <summary>The reminders scheduled since the last cancel, in the order they were handed over.</summary>
    public IReadOnlyList<PushManager.PushInfo> Scheduled => m_scheduled;

    public int Cancels { get; private set; }

    public virtual void LocalNotification(long iSecond, string strTitle, string strContent, int iAlarmId) =>
        m_scheduled.Add(new PushManager.PushInfo(iSecond, strTitle, strContent, iAlarmId));

    /// <summary>Cancels every reminder scheduled through this bridge.</summary>
    public virtual void CancelLocalNotification()
    {
        m_scheduled.Clear();
        Cancels++;
    }
}
