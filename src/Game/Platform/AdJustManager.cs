using System.Globalization;
using Game.Core.Singletons;
using Game.Server.Account;
using Runtime.Storage;

namespace Game.Platform;

/// <summary>
/// Reports four account milestones to the attribution service: a new account's first login, a login (once per
/// account until logout), the first platform link and the tutorial's end (each once per installation).
/// </summary>
public sealed class AdJustManager : MonoSingleton<AdJustManager>
{
    public const string PlatformLoginKey = "PlatformLogin";
    public const string TutorialCompleteKey = "TutorialComplete";

    private static readonly Dictionary<string, string> s_NoParameters = new();

    /// <summary>The account id of the last login reported in this run; 0 for none.</summary>
    public long m_savePID;

    /// <summary>The attribution service; the local stand-in unless a platform puts in its own.</summary>
    public IAttributionService Service { get; private set; } = new LocalAttributionService();

    protected override void OnAwake() => Service.Start(new AttributionConfig(PlatformSettings.Current.AttributionAppToken,
        IsProduction: true, SendInBackground: false, EventBuffering: false, LaunchDeferredDeepLink: true, LogsSuppressed: true));

    /// <summary>Starts another service in place of the current one (tests, platforms).</summary>
    public void UseService(IAttributionService service)
    {
        Service = service;
        OnAwake();
    }

    /// <summary>The first login of an account that had no id: "user_id" is the new id.</summary>
    public void FirstLogin(long pid)
    {
        // The account is now this run's reported one, so a repeated login of it is not a second event.
        m_savePID = pid;
        if (Service.IsEnabled)
            Service.TrackEvent(new AttributionEvent(PlatformSettings.Current.FirstLoginEventToken,
                new Dictionary<string, string> { ["user_id"] = pid.ToString(CultureInfo.InvariantCulture) }));
    }

    /// <summary>A login, not again while the account is the one last reported.</summary>
    public void Login()
    {
        long pid = AccountManager.Instance.PID;
        if (m_savePID == pid)
            return;
        m_savePID = pid;
        if (Service.IsEnabled)
            Service.TrackEvent(new AttributionEvent(PlatformSettings.Current.LoginEventToken, s_NoParameters));
    }

    public void PlatformLogin() => TrackOncePerInstallation(PlatformLoginKey, PlatformSettings.Current.PlatformLoginEventToken);

    public void TutorialComplete() => TrackOncePerInstallation(TutorialCompleteKey, PlatformSettings.Current.TutorialCompleteEventToken);

    public void Clear() => m_savePID = 0;

    /// <summary>There is no tracking prompt on this platform: the continuation runs at once.</summary>
    public void PlayAppTrackingAuthorisationWrapper(Action? onEnd) => onEnd?.Invoke();

    protected override void OnPause(bool paused)
    {
        if (paused)
            Service.OnPause();
        else
            Service.OnResume();
    }

    // While the service is off nothing is marked, so the event goes out once it is on again.
    private void TrackOncePerInstallation(string key, string token)
    {
        if (!Service.IsEnabled || Settings.HasKey(key))
            return;
        Service.TrackEvent(new AttributionEvent(token, s_NoParameters));
        Settings.SetInt(key, 0);
        Settings.Save();
    }
}
