/// <summary>Hands the app's background and foreground reports to the reminders.</summary>
public sealed class PushPauseWatcher : Runtime.Scene.Behaviour
{
    protected override void OnStart() => PushManager.Instance.ClearPush();

    protected override void OnPause(bool paused) => PushManager.Instance.OnPause(paused);
}
