namespace Game.Platform;

/// <summary>
/// The attribution service of this build: there is no attribution service here, so it keeps what it is told in
/// memory, for the run only. Nothing is sent, written or logged, so no identifier leaves the client through it.
/// </summary>
public sealed class LocalAttributionService : IAttributionService
{
    private readonly List<AttributionEvent> m_tracked = new();

    public bool IsEnabled { get; set; } = true;

    public AttributionConfig? Config { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The events tracked in this run, oldest first.</summary>
    public IReadOnlyList<AttributionEvent> Tracked => m_tracked;

    public void Start(AttributionConfig config) => Config = config;

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        if (IsEnabled)
            m_tracked.Add(attributionEvent);
    }

    public void OnPause() => IsPaused = true;

    public void OnResume() => IsPaused = false;
}
