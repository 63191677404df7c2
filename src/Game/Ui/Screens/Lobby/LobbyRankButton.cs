using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Storage;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// One season ranking's button in the hub (the championship or the win points): the button and its off twin, the
/// badge of a score not yet seen, the rank, the countdown of the season's last day, and the season and score the
/// device last saw.
/// </summary>
public sealed class LobbyRankButton
{
    private Routine? m_timer;

    public LobbyRankButton(ERankingType type, string seasonNumKey, string scoreKey)
    {
        Type = type;
        SeasonNumKey = seasonNumKey;
        ScoreKey = scoreKey;
    }

    public ERankingType Type { get; }
    public string SeasonNumKey { get; }
    public string ScoreKey { get; }

    public GameButton? Button { get; private set; }
    public GameButton? Off { get; private set; }
    public SceneObject? Count { get; private set; }
    public Label? Rank { get; private set; }
    public SceneObject? TimeRoot { get; private set; }
    public Label? Time { get; private set; }

    /// <summary>The season number the device last saw for this ranking.</summary>
    public int SeasonNum { get; private set; }

    /// <summary>The score the badge announces; saved as seen when the button is pressed.</summary>
    public int Score { get; set; }

    /// <summary>Whether the player has no score in this season yet.</summary>
    public bool IsScoreZero { get; set; } = true;

    public void Attach(GameButton button, GameButton off, SceneObject count, Label rank, SceneObject timeRoot, Label time)
    {
        (Button, Off, Count, Rank, TimeRoot, Time) = (button, off, count, rank, timeRoot, time);
    }

    /// <summary>A season other than the one saved starts afresh: its number is saved and the seen score drops to zero.</summary>
    public void NoteSeason(int seasonNum)
    {
        SeasonNum = Settings.GetInt(SeasonNumKey, 0);
        if (SeasonNum == seasonNum)
            return;
        IsScoreZero = true;
        SeasonNum = seasonNum;
        Settings.SetInt(SeasonNumKey, SeasonNum);
        Settings.SetInt(ScoreKey, 0);
    }

    /// <summary>The button was pressed: the score it announced is seen.</summary>
    public void MarkSeen()
    {
        GameObjectUtility.SafeSetActive(Count, false);
        if (Score > 0)
            Settings.SetInt(ScoreKey, Score);
    }

    public void StartCountdown(Behaviour owner, DateTime end) =>
        UtilCoroutine.PlayCoroutine(ref m_timer, RankCountdown.Run(TimeRoot, Time, end), owner);

    public void StopCountdown(Behaviour owner)
    {
        UtilCoroutine.ClearCoroutine(ref m_timer, owner);
        GameObjectUtility.SafeSetActive(TimeRoot, false);
    }
}
