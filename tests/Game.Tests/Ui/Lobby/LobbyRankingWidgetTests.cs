/*
 * Checks the hub's win point and championship buttons against season notifications and ranking
 * results. Seasons go through the run like server messages, whereas WinPointList hands a result
 * straight to RankingManager. The hub compares the score with one stored in Settings, so the
 * constructor clears both the manager and those keys before each test.
 */
using Game.Data.Manager;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using Runtime.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Lobby;

/// <summary>The hub's ranking buttons: ranks, countdowns, the unseen-score badges and the compete lock.</summary>
[Collection(GameState.Name)]
public class LobbyRankingWidgetTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public LobbyRankingWidgetTests()
    {
        RankingManager.Instance.Clear();
        Settings.DeleteKey(PanelMainLobby.WinpointSeasonNumKey);
        Settings.DeleteKey(PanelMainLobby.WinpointScoreKey);
    }

    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    /// <summary>
    /// This class sets no clock of its own, so season times are built from whatever server time the
    /// run supplies.
    /// </summary>
    private static DateTime Now => DataManager.ServerNow();

    /// <summary>
    /// Only the win point season's end varies; the championship always has 30 hours left.
    /// </summary>
    private void Seasons(double winpointHoursLeft, int seasonNum = 7) => m_run.Answer(new CNotifyRankingSeasonInfo
    {
        WinPointRankingSeasonInfo = new() { SeasonNum = seasonNum, StartTime = Now.AddDays(-5), EndTime = Now.AddHours(winpointHoursLeft), State = ERankingSeasonState.Running },
        ChampionshipRankingSeasonInfo = new() { SeasonNum = seasonNum, StartTime = Now.AddDays(-5), EndTime = Now.AddHours(30), State = ERankingSeasonState.Running },
    });

    /// <summary>
    /// Puts the player's own record behind a leader with 900 points, so the hub has to pick out the
    /// entry with the run's own PID.
    /// </summary>
    private static void WinPointList(int myRank, int myScore) => RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
    {
        RankingType = ERankingType.WinPoint,
        WinPointResultInfo = new() { DivisionID = 1, RankingRecordInfos = new() { new() { PID = 9, Rank = 1, Score = 900 }, new() { PID = RequestRun.OwnPID, Rank = myRank, Score = myScore } } },
    });

    /// <summary>
    /// The championship button is visible in both cases, which shows that the level holds back the
    /// win point button alone.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void TheWinPointButtonWaitsForTheCompeteMode(short level, bool shown)
    {
        m_run.Level(level);
        m_run.OpenLobby();
        Seasons(48);
        m_run.Step(2);
        Assert.Equal(shown, m_run.Hub.m_btnWinpoint!.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.m_btnChampionship!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AHigherScoreRaisesTheBadgeUntilTheButtonIsPressed()
    {
        m_run.Level(10);
        m_run.OpenLobby();
        Seasons(5);
        // No score was stored as seen, so 500 counts as higher and raises the badge.
        WinPointList(4, 500);
        m_run.Step(2);
        var hub = m_run.Hub;
        Assert.Equal("4", hub.m_labelWinpointRank!.Text);
        Assert.EndsWith("500", hub.m_labelWinpointTitle!.Text);
        Assert.True(hub.m_objWinpointCount!.ActiveSelf);
        Assert.True(hub.m_objWinpointTime!.ActiveSelf, "five hours left: the countdown shows");
        Assert.Equal(RankCountdown.Calm, hub.m_labelWinpointTime!.Colour);

        // Pressing the button stores 500 as the seen score. The popup is then closed and the same
        // result sent again: 500 is no longer above the stored score, so the badge must stay off.
        hub.m_btnWinpoint!.Click();
        m_run.Step(2);
        Assert.Equal(500, Settings.GetInt(PanelMainLobby.WinpointScoreKey));
        PrefabManager.Instance.panelPopupRankingWinpoint!.OnBackButton();
        m_run.Step(3);
        WinPointList(4, 500);
        m_run.Step(2);
        Assert.False(hub.m_objWinpointCount.ActiveSelf, "the score was seen");
    }

    [Fact]
    public void ANewSeasonForgetsTheSeenScore()
    {
        // The stored values say 800 was seen in season 6. When season 7 arrives, the hub stores
        // the new number and resets the score to 0; otherwise scores up to 800 would not count as
        // new.
        Settings.SetInt(PanelMainLobby.WinpointSeasonNumKey, 6);
        Settings.SetInt(PanelMainLobby.WinpointScoreKey, 800);
        m_run.Level(10);
        m_run.OpenLobby();
        Seasons(48, 7);
        m_run.Step(2);
        Assert.Equal((7, 0), (Settings.GetInt(PanelMainLobby.WinpointSeasonNumKey), Settings.GetInt(PanelMainLobby.WinpointScoreKey)));
        Assert.False(m_run.Hub.m_objWinpointTime!.ActiveSelf, "two days left: no countdown");
    }
}
