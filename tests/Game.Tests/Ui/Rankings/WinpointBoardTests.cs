/*
 * Checks how the win point board lays out its rows, what it shows for each season state, and how a
 * notice of a rank rise becomes a popup. Each board test sets a season and calls Open, which shows
 * the board, checks that it is waiting, and hands it the server's answer by a direct call. The
 * rank-rise tests open no board: they feed a notice through m_run and let DisplayPopupManager take
 * it from its queue. RankingManager and DisplayPopupManager are shared instances, so they are
 * emptied both before and after each test.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings.Winpoint;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Position = Game.Ui.DisplayPopupManager.CheckPosition;
using Sub = Game.Ui.DisplayPopupManager.CheckPositionSub;

namespace Game.Tests.Ui.Rankings;

/// <summary>The win point board's zone rows and own row, its notices, and the rank-up popup of the lobby queue.</summary>
[Collection(GameState.Name)]
public class WinpointBoardTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public WinpointBoardTests()
    {
        // Division 1 promotes the first three and demotes from rank 8; entry closes a day before the season ends.
        m_run.LoadSample(("RefWinPointDivision", "1;Division_Bronze;0;emblem_div_bronze;50;3;8;1440##2;Division_Silver;5;emblem_div_silver;50;0;0;1440"));
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        RankingManager.Instance.Clear();
        DisplayPopupManager.Instance.Clear();
    }

    public void Dispose()
    {
        // The shared managers are emptied while the run is still up; m_run goes last.
        DisplayPopupManager.Instance.Clear();
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    private static DateTime Now => DataManager.ServerNow();

    /// <summary>
    /// The season began three days ago and ends hoursLeft from the server's clock, so a negative
    /// value such as -2 makes a season whose end has passed.
    /// </summary>
    private static void Season(double hoursLeft, ERankingSeasonState state = ERankingSeasonState.Running) =>
        RankingManager.Instance.SetWinPointRankingSeasonInfo(new CWinPointRankingSeasonInfo
        {
            SeasonNum = 3, RankingType = ERankingType.WinPoint, StartTime = Now.AddDays(-3), EndTime = Now.AddHours(hoursLeft), State = state,
        });

    /// <summary>
    /// Ranks run from 1 to count and scores fall with them: rank 3 gets PID 103 and score 997. The
    /// record at myRank carries the player's own PID instead, so a myRank of 0 gives a list without
    /// the player.
    /// </summary>
    private static CRankingRecordSearchResultInfo League(byte division, int count, int myRank) => new()
    {
        RankingType = ERankingType.WinPoint,
        WinPointResultInfo = new()
        {
            DivisionID = division,
            RankingRecordInfos = Enumerable.Range(1, count)
                .Select(rank => new CRankingRecordInfo { PID = rank == myRank ? RequestRun.OwnPID : 100 + rank, Rank = rank, Score = 1000 - rank })
                .ToList(),
        },
    };

    /// <summary>
    /// A null answer becomes a result with only its ranking type set, a reply without a list. The
    /// board must be open and loading before the answer is handed over, and the frames after it let
    /// the rows be built.
    /// </summary>
    private PanelPopupRankingWinpoint Open(CRankingRecordSearchResultInfo? answer)
    {
        RankingManager.Instance.ClearRankRefreshTime();
        UIPopupPanelManager.Instance.PlayPopupRankingWinpoint();
        m_run.Step(2);
        var board = PrefabManager.Instance.panelPopupRankingWinpoint!;
        Assert.Equal(PanelPopupRankingWinpoint.BoardState.Loading, board.State);
        RankingManager.Instance.OnSearchRankingInfo(answer ?? new CRankingRecordSearchResultInfo { RankingType = ERankingType.WinPoint });
        m_run.Step(30);
        return board;
    }

    /// <summary>
    /// Zone rows take a list index but have no rank. With promotion 3, demotion 8 and 10 records
    /// there are 12 rows: P stands at index 3, so rank 4 moves to index 4, and D stands at index 8,
    /// just before rank 8. A limit of -1 gives no zone row, nor does promotion 3 with only 2
    /// records.
    /// </summary>
    [Theory]
    [InlineData(3, 8, 10, "1 2 3 P 4 5 6 7 D 8 9 10")]
    [InlineData(-1, -1, 10, "1 2 3 4 5 6 7 8 9 10")]
    [InlineData(3, -1, 2, "1 2")]
    [InlineData(-1, 8, 10, "1 2 3 4 5 6 7 D 8 9 10")]
    [InlineData(3, -1, 5, "1 2 3 P 4 5")]
    public void ZoneRowsStandBelowThePromotionRankAndAboveTheDemotionRank(int promotion, int demotion, int records, string expected)
    {
        int count = WinpointZones.RowCount(records, promotion, demotion);
        var rows = Enumerable.Range(0, count).Select(i => WinpointZones.RowAt(i, promotion, demotion)).Select(row => row.Kind switch
        {
            WinpointZones.RowKind.Promotion => "P",
            WinpointZones.RowKind.Demotion => "D",
            _ => row.Rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        Assert.Equal(expected, string.Join(' ', rows));
        // Every rank's position shows that rank.
        for (int rank = 1; rank <= records; rank++)
            Assert.Equal((WinpointZones.RowKind.Player, rank), WinpointZones.RowAt(WinpointZones.IndexOfRank(rank, promotion, demotion), promotion, demotion));
    }

    /// <summary>
    /// The position is a zero-based list index. In division 1, rank 5 sits at index 5 because four
    /// ranks and the promotion row come before it, and rank 9 sits at 10, past both zone rows.
    /// Division 2 has no zones, so rank 9 stays at 8.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(1, 5, 5)]
    [InlineData(1, 9, 10)]
    [InlineData(2, 9, 8)]
    public void TheOwnRowIsPinnedAtItsPositionPastTheZoneRows(byte division, int myRank, int position)
    {
        Season(48);
        var board = Open(League(division, 10, myRank));

        Assert.Equal(PanelPopupRankingWinpoint.BoardState.List, board.State);
        Assert.Equal(division == 1 ? 12 : 10, board.RowCount);
        Assert.Equal(position, board.MyPosition);
        Assert.Equal(myRank.ToString(System.Globalization.CultureInfo.InvariantCulture), board.m_SlotMy!.m_labelRank!.Text);
        // Only active rows count as shown. The own rank has to appear among them as well as in the
        // pinned slot.
        var shown = board.Rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.Contains(shown, r => r.Kind == WinpointZones.RowKind.Player && r.m_objPlayerInfo!.m_labelRank!.Text == myRank.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Entry ends 1440 minutes, or 24 hours, before the season does: with 48 hours left the board
    /// invites the player to join, with 12 it does not. A missing list changes nothing at 48 hours,
    /// and dormancy outweighs the time left.
    /// </summary>
    [Theory]
    [InlineData(48, ERankingSeasonState.Running, true, PanelPopupRankingWinpoint.BoardState.Join)]
    [InlineData(12, ERankingSeasonState.Running, true, PanelPopupRankingWinpoint.BoardState.EntryClosed)]
    [InlineData(48, ERankingSeasonState.Running, false, PanelPopupRankingWinpoint.BoardState.Join)]
    [InlineData(-2, ERankingSeasonState.End, false, PanelPopupRankingWinpoint.BoardState.EntryClosed)]
    [InlineData(48, ERankingSeasonState.Dormancy, true, PanelPopupRankingWinpoint.BoardState.NextSeason)]
    public void WithoutTheOwnRowTheBoardTellsWhy(double hoursLeft, ERankingSeasonState state, bool hasList, PanelPopupRankingWinpoint.BoardState expected)
    {
        Season(hoursLeft, state);
        var board = Open(hasList ? League(1, 10, 0) : null);
        Assert.Equal(expected, board.State);
        Assert.False(board.List!.Pinned.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The player climbs from 6 to 4, so the record at rank 5 is the one being passed and ends up
    /// in the other slot.
    /// </summary>
    [Fact]
    public void ARankRiseIsQueuedAndThePlayerPassesTheOneBelow()
    {
        Season(48);
        m_run.Answer(new CNotifyRankingSeasonRankRiseInfo
        {
            RankingType = ERankingType.WinPoint, PrevRank = 6,
            WinPointRankingRecordInfos = new() { new() { PID = 77, Rank = 5, Score = 900 }, new() { PID = RequestRun.OwnPID, Rank = 4, Score = 950 }, new() { PID = 76, Rank = 3 } },
        });
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(Position.Home, null, Sub.None);
        m_run.Step(2);

        var popup = PrefabManager.Instance.panelPopupRankingWinpointRankUp!;
        Assert.Same(popup, DisplayPopupManager.Instance.Shown?.panel);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.False(RankingManager.Instance.IsRankingSeasonRankUpInfo(ERankingType.WinPoint), "the popup takes its notice");
        // Two frames in, the slot still shows PrevRank; the new rank is read only after 120 more
        // frames, when the movement is over.
        Assert.Equal("6", popup.m_SlotMy!.m_labelRank!.Text);
        m_run.Step(120);
        Assert.Equal(("4", "5"), (popup.m_SlotMy.m_labelRank.Text, popup.m_SlotOther!.m_labelRank!.Text));
        Assert.True(popup.m_btnOk!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The player holds rank 5 and the only other record is rank 4. With nobody below to pass, the
    /// popup is gone within four frames and does not wait for its OK button.
    /// </summary>
    [Fact]
    public void ARankRiseWithThePlayerLastClosesAtOnce()
    {
        Season(48);
        m_run.Answer(new CNotifyRankingSeasonRankRiseInfo
        {
            RankingType = ERankingType.WinPoint, PrevRank = 6,
            WinPointRankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 5 }, new() { PID = 76, Rank = 4 } },
        });
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(Position.Home, null, Sub.None);
        m_run.Step(4);
        Assert.False(PrefabManager.Instance.panelPopupRankingWinpointRankUp!.SceneObject.ActiveSelf);
    }
}
