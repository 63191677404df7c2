using Game.Core.Utilities;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>A page's time label: the time left until its end while positive; afterwards it keeps its last text.</summary>
public sealed class EventPageCountdown
{
    private readonly Func<DateTime> m_now;

    public EventPageCountdown(Func<DateTime>? now = null) => m_now = now ?? (() => UIUtility.ServerNow);

    public DateTime EndTime { get; set; }

    /// <summary>The last time left computed, for the buy check of an offer that has run out.</summary>
    public TimeSpan TimeSpan { get; private set; } = TimeSpan.MaxValue;

    public void Update(Label? label)
    {
        TimeSpan = EndTime - m_now();
        if (TimeSpan > TimeSpan.Zero)
            GameObjectUtility.SafeText(label, UIUtility.GetTimeString(TimeSpan, false));
    }
}
