namespace Game.Platform;

/// <summary>The mobile attribution service as the game uses it: started once, told of account milestones, paused with the app.</summary>
public interface IAttributionService
{
    /// <summary>False while the service is switched off; nothing is tracked then.</summary>
    bool IsEnabled { get; }

    void Start(AttributionConfig config);

    void TrackEvent(AttributionEvent attributionEvent);

    void OnPause();

    void OnResume();
}

/// <summary>How the service is started: the app token and production environment, quiet, nothing sent from the background, no buffering.</summary>
public sealed record AttributionConfig(string AppToken, bool IsProduction, bool SendInBackground, bool EventBuffering, bool LaunchDeferredDeepLink, bool LogsSuppressed);

/// <summary>One tracked event: its token and the callback parameters that go with it.</summary>
public sealed record AttributionEvent(string Token, IReadOnlyDictionary<string, string> CallbackParameters);
