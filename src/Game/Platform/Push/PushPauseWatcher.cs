using Game.Platform.SignIn;

namespace Game.Platform.Push;

/// <summary>Hands the app's background and foreground reports to the reminders, and asks for the push token at start.</summary>
public sealed class PushPauseWatcher : Runtime.Scene.Behaviour
{
    protected override void OnStart()
    {
        PushManager.Instance.ClearPush();
        _ = LocalSignInService.Instance;
        GCMManager.Start();
    }

    protected override void OnPause(bool paused) => PushManager.Instance.OnPause(paused);
}
