using Vendrel.Shared;

/// <summary>Push notifications; for now the push level the server last reported.</summary>
public sealed class PushManager : Singleton<PushManager>
{
    public EPushConfigLevel CurrentPushConfigLevel { get; set; }

    /// <summary>Schedules the local notifications of the current push level; the desktop has no scheduler, so it is only noted.</summary>
    public void MakePush() => Runtime.Logging.Log.Info("local notifications for push level " + CurrentPushConfigLevel);
}
