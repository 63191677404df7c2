/*
 * Checks the trophy league popups by playing the server's part: a test feeds ranking data to
 * RankingManager directly or through m_run.Answer, opens a popup, advances it with m_run.Step and
 * reads the state of its widgets. Requests sent by the popups are counted by m_run and answered by
 * the test, so the order is open, step, answer, step again. The step counts matter, since
 * openings, reveals and closings need time before their end state can be read. RankingManager is a
 * singleton shared by the tests, so it is cleared before and after each one.
 */
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Screens.Rankings.Trophy;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Ui.Screens.Rankings.Trophy.PanelPopupTrophyReward.TrophyLeagueRewardStep;

namespace Game.Tests.Ui.Rankings;

/// <summary>
/// The trophy league's screens over the sample leagues (1 keeps every trophy, 2 and up scale them): the season reward
/// popup's pages and claim, the league change notice, the ladder's rows and the ladder reward table.
/// </summary>
[Collection(GameState.Name)]
public class TrophyLeagueScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each InlineData row starts
    /// with its own run and its sent-request counts start afresh.
    /// </summary>
    private readonly RequestRun m_run = new();

    public TrophyLeagueScreenTests()
    {
        m_run.LoadSample();
        RankingManager.Instance.Clear();
    }

    /// <summary>
    /// Runs after each case, also when an assertion failed, so a season result or league change
    /// still stored in the singleton does not reach the next test of the collection.
    /// </summary>
    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    /// <summary>
    /// Hands the manager an ended season for the own player as if the server had announced it,
    /// without opening anything. With rewards it holds two entries, coins and a chest, which is
    /// where the two active reward slots come from; without them the list is empty, not null.
    /// </summary>
    private static void StoreResult(int league, int nextLeague, int trophy, int nextTrophy, bool withRewards = true) =>
        RankingManager.Instance.OnRankingPrevSeasonResultInfo(new CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new CRankingPrevSeasonResultInfo
            {
                PID = RequestRun.OwnPID, RankingType = ERankingType.TrophyLeague,
                TrophyLeagueResultInfo = new()
                {
                    PrevSeasonRecordInfo = new()
                    {
                        PID = RequestRun.OwnPID, LeagueID = league, NextSeasonLeagueID = nextLeague, Trophy = trophy, NextSeasonTrophy = nextTrophy,
                        RewardInfos = withRewards ? new() { new() { ItemType = EItemType.Coin, ItemAmount = 1000 }, new() { ItemType = EItemType.Chest, ItemID = 9001, ItemAmount = 1 } } : new(),
                    },
                },
            },
        });

    /// <summary>
    /// Needs a stored result first, as the popup reads it on opening. The 60 steps let the opening
    /// finish before a test touches the popup.
    /// </summary>
    private PanelPopupTrophyReward OpenReward()
    {
        var popup = PrefabManager.Instance.panelPopupTrophyReward!;
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        m_run.Step(60);
        return popup;
    }

    /// <summary>
    /// A touch reaches the popup as a back button press; the single step lets it act on the press
    /// before the next assertion.
    /// </summary>
    private void Touch(PanelPopupTrophyReward popup)
    {
        popup.OnBackButton();
        m_run.Step();
    }

    // League 1 keeps every trophy; league 2 scales them. A league held or risen lights the promotion.
    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 2, true, true)]
    [InlineData(1, 2, true, true)]
    [InlineData(3, 2, true, false)]
    public void TheSeasonPagesFollowTheClaimAndTheNewSeasonPageOnlyWhenTrophiesMove(int league, int next, bool hasNextPage, bool promoted)
    {
        // The stored counts are the same in each case, 900 falling to 720. The 1 to 1 case still
        // expects no new season page, so the page depends on the leagues and not on a difference
        // between the two numbers.
        StoreResult(league, next, 900, 720);
        var popup = OpenReward();
        Assert.Equal(Step.Reward, popup.RewardStep);
        Assert.True(popup.m_objRewards!.ActiveSelf);
        Assert.Equal(2, popup.m_listRewardSlots.Count(s => s.SceneObject.ActiveSelf));

        // Two clicks before the answer must send one claim. The second uses a null-conditional
        // call because the popup may have dropped its handler after the first.
        popup.m_btnOK!.OnClick!();
        popup.m_btnOK.OnClick?.Invoke();
        Assert.Equal(1, m_run.SentCount(C2GSProtocol.RewardTrophyLeagueRankingPrevSeasonReq));
        m_run.Answer(new CRewardTrophyLeagueRankingPrevSeasonAck { ErrorCode = EErrorCode.SUCCESS });
        m_run.Step();
        Assert.True(popup.m_objSeasonResult!.ActiveSelf);
        Assert.Equal("900", popup.m_labelTrophy!.Text);

        Touch(popup); // skips the ended season's reveal
        // Skipping the reveal already moves the step on: to NextSeason when a second page waits,
        // or straight to the end, where the next touch closes the popup.
        Assert.Equal(hasNextPage ? Step.NextSeason : Step.Compelte, popup.RewardStep);
        if (hasNextPage)
        {
            Touch(popup);
            // Converts the reveal's seconds to steps at 60 a second, with 10 more to spare, so the
            // count has run its full course to 720. This page is left to play out instead of being
            // skipped.
            m_run.Step((int)(PanelPopupTrophyReward.RevealSeconds * 60) + 10);
            Assert.Equal("720", popup.m_labelTrophy.Text);
            Assert.Equal(promoted, popup.m_fxPromoted!.ActiveSelf);
            Assert.Equal(Step.Compelte, popup.RewardStep);
        }
        Touch(popup);
        m_run.Step(30);
        Assert.False(popup.SceneObject.ActiveSelf);
        // The paid result is gone from the manager once the popup has closed, so the same season
        // is not offered again.
        Assert.Null(RankingManager.Instance.GetTrophyLeaguePrevSeasonResultInfo());
    }

    [Fact]
    public void ARefusedClaimClosesThePopupButKeepsTheResultForTheNextVisit()
    {
        StoreResult(2, 2, 900, 720);
        var popup = OpenReward();
        popup.m_btnOK!.OnClick!();
        m_run.Answer(new CRewardTrophyLeagueRankingPrevSeasonAck { ErrorCode = EErrorCode.RANKING_NOT_EXSIST_TROPHY_LEAGUE_RANKING_PREV_SEASON });
        // The refusal raises a notice that has to be confirmed before the popup goes on to close.
        m_run.ConfirmNotice();
        m_run.Step(30);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.NotNull(RankingManager.Instance.GetTrophyLeaguePrevSeasonResultInfo());
        Assert.True(RankingManager.Instance.IsPrevRankingInfo(ERankingType.TrophyLeague));

        // Reopening reads the kept result and must start over at the reward page with a usable OK
        // button, with no trace of the refused attempt.
        popup = OpenReward();
        Assert.Equal(Step.Reward, popup.RewardStep);
        Assert.True(popup.m_btnOK!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASeasonWithoutRewardsPlaysItsPagesAtOnce()
    {
        StoreResult(2, 1, 400, 320, withRewards: false);
        var popup = OpenReward();
        // With nothing to claim no request goes out, so the result page shows without any Answer
        // from the test.
        Assert.Equal(0, m_run.SentCount(C2GSProtocol.RewardTrophyLeagueRankingPrevSeasonReq));
        Assert.True(popup.m_objSeasonResult!.ActiveSelf);
        Assert.False(popup.m_objRewards!.ActiveSelf);
    }

    [Theory]
    [InlineData(ETrophyLeagueChangeNotifyType.Promotion, 3, true, "TrophyLeaguePromoted")]
    [InlineData(ETrophyLeagueChangeNotifyType.Demotion, 2, true, "TrophyLeagueDemoted")]
    [InlineData(ETrophyLeagueChangeNotifyType.None, 2, false, null)]
    [InlineData(ETrophyLeagueChangeNotifyType.Promotion, 99, false, null)]
    public void TheLeagueChangeNoticeTellsARiseOrAFallAndNothingElse(ETrophyLeagueChangeNotifyType type, int league, bool shown, string? term)
    {
        // League 99 stands for an id that gets no notice even with a promotion type; the None case
        // has a valid league but no change to tell.
        RankingManager.Instance.OnChangedTrophyLeagueInfo(new CNotifyChangedTrophyLeagueInfo { ChangeNotifyType = type, TrophyLeagueID = league, Trophy = 812 });
        var popup = PrefabManager.Instance.panelPopupTrophyLeaguePromoted!;
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        m_run.Step();

        Assert.Equal(shown, popup.SceneObject.ActiveSelf);
        // Holds for the hidden cases too: opening uses up the stored change whether or not the
        // popup stays visible, so it cannot come back later.
        Assert.False(RankingManager.Instance.IsChangedTrophyLeagueInfo());
        if (!shown)
            return;
        // The term is null in the rows that show nothing, and the return above keeps those from
        // reaching this line.
        Assert.Equal(LocalizeUtility.Localize(term!), popup.m_labelTitle!.Text);
        Assert.Equal("812", popup.m_labelTrophyCount!.Text);
        // Touches during the opening do nothing.
        popup.OnBackButton();
        m_run.Step();
        Assert.True(popup.SceneObject.ActiveSelf);
        m_run.Step(60);
        Assert.True(popup.IsContinue);
        Assert.Equal(type == ETrophyLeagueChangeNotifyType.Promotion, popup.m_fxPromoted!.ActiveSelf);
        popup.OnBackButton();
        m_run.Step(30);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a league 2 record whose name follows from the id, so pid 21 is found on screen as
    /// "P21". Rank 0 is used for a player without a place.
    /// </summary>
    private static CTrophyLeagueRankingRecordInfo Row(long pid, int rank, int score) =>
        new() { PID = pid, Rank = rank, Score = score, LeagueID = 2, RankingProfileInfo = new() { NickName = "P" + pid, Level = 3 } };

    /// <summary>
    /// Opens the board on the current season. The step after opening comes before the answer so
    /// that the search request is out by then; the own record comes last with rank 0, after ranks 1
    /// and 2.
    /// </summary>
    private PanelPopupTrophyRanking OpenBoard()
    {
        m_run.Account.SetNickNameInfo(new CNotifyNickNameInfo { NickName = "Me" });
        UIPopupPanelManager.Instance.PlayPopupRankingTrophy();
        m_run.Step();
        m_run.Answer(new CSearchRankingRecordAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            RankingRecordSearchResultInfo = new()
            {
                RankingType = ERankingType.TrophyLeague,
                TrophyLeagueResultInfo = new() { LeagueID = 2, RankingRecordInfos = new() { Row(7, 1, 900), Row(8, 2, 800), Row(RequestRun.OwnPID, 0, 10) } },
            },
        });
        m_run.Step(60);
        return PrefabManager.Instance.panelPopupTrophyRanking!;
    }

    /// <summary>
    /// Skips inactive row objects, whose labels could still hold names from an earlier ladder.
    /// </summary>
    private static List<string> ShownNames(RankingList list) => list.Rows.Where(r => r.SceneObject.ActiveSelf)
        .Select(r => r.SceneObject.GetComponent<UISlotRankPlayerInfo>()!.m_labelName!.Text).ToList();

    [Fact]
    public void AnUnrankedPlayerIsPinnedOnTheLastRowAndThePreviousSeasonNeverShowsTheCurrentRecord()
    {
        var board = OpenBoard();
        Assert.True(board.IsCurrLadder);
        // MyPosition counts from zero, so 2 is the last of three rows.
        Assert.Equal((3, 2), (board.LadderRowCount, board.MyPosition));
        string own = board.m_SlotMy!.m_labelName!.Text;
        Assert.Contains(own, ShownNames(board.Ladder!));
        // An empty name could match an empty row label, which would make the Contains check above
        // and the DoesNotContain check below meaningless.
        Assert.NotEmpty(own);

        board.m_btnLadderLeft!.OnClick!();
        // Last season's top ladder lacks rank 3: that row shows no one, never this season's own record.
        m_run.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck
        {
            ErrorCode = EErrorCode.SUCCESS, YearlySeasonNum = 51, StartTime = new DateTime(2026, 12, 14), EndTime = new DateTime(2026, 12, 21),
            TopLadderRecordInfos = new() { Row(21, 1, 2500), Row(22, 2, 2400), Row(23, 4, 2100) },
        });
        m_run.Step(10);

        Assert.False(board.IsCurrLadder);
        // -1 means the own player has no row in the ladder shown.
        Assert.Equal(-1, board.MyPosition);
        Assert.DoesNotContain(own, ShownNames(board.Ladder!));
        Assert.Contains("P21", ShownNames(board.Ladder!));
        // The suffix joins the year of the answer's dates, 2026, with YearlySeasonNum 51.
        Assert.EndsWith(" 2026-51", board.m_labelSeasonName!.Text);
        Assert.True(board.m_btnLadderRight!.SceneObject.ActiveSelf);
        Assert.False(board.m_btnRewardInfo!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AMissingPreviousSeasonKeepsTheCurrentLadder()
    {
        var board = OpenBoard();
        board.m_btnLadderLeft!.OnClick!();
        m_run.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck { ErrorCode = EErrorCode.RANKING_NOT_EXSIST_TROPHY_LEAGUE_RANKING_PREV_SEASON });
        m_run.ConfirmNotice();
        m_run.Step(5);
        // The switch takes effect only with a successful answer; after the refusal the three rows
        // of the current ladder are still there.
        Assert.True(board.IsCurrLadder);
        Assert.Equal(3, board.LadderRowCount);
    }

    [Fact]
    public void TheLadderRewardTableShowsRangesInOrderAndMarksTheOwnPlace()
    {
        // Stores the ladder straight in the manager, so no request has to be answered. The own
        // rank of 5 decides which range is marked.
        RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
        {
            RankingType = ERankingType.TrophyLeague,
            TrophyLeagueResultInfo = new() { LeagueID = 2, RankingRecordInfos = new() { Row(7, 1, 900), Row(RequestRun.OwnPID, 5, 700) } },
        });
        UIPopupPanelManager.Instance.PlayPopupRankingTrophyRewardInfo(true);
        m_run.Step(60);
        var table = PrefabManager.Instance.panelPopupTrophyRewardInfo!;

        Assert.True(table.SceneObject.ActiveSelf);
        // Each entry holds the first rank of its range, and the range ends one below the next
        // entry's start: 1, then 2 to 10, then 11 onwards. Rank 5 falls in the second, which is
        // index 1.
        Assert.Equal(new[] { 1, 2, 11 }, table.Rows.Select(r => r.StartRank));
        Assert.Equal(1, table.MyIndex);
        // table.Rows holds the data, while List.Rows holds the row widgets, of which inactive ones
        // are left out.
        var rows = table.List!.Rows.Select(r => r.SceneObject.GetComponent<UITrophyLeagueRewardInfoList>()!).Where(r => r.SceneObject.ActiveSelf).ToList();
        var mine = Assert.Single(rows, r => r.IsMy);
        Assert.Equal("2~10", mine.m_labelRank!.Text);
        Assert.Equal(2, mine.ShownRewards);
        // A chest on the item picture, the cash on the currency picture.
        var (chest, cash) = (mine.m_listRewardSlots[0], mine.m_listRewardSlots[1]);
        Assert.Equal((true, false), (chest.m_texChestReward!.SceneObject.ActiveSelf, chest.m_texCurrencyReward!.SceneObject.ActiveSelf));
        Assert.Equal((false, true), (cash.m_texChestReward!.SceneObject.ActiveSelf, cash.m_texCurrencyReward!.SceneObject.ActiveSelf));
        // Single also fails if a second visible row carries the first-place background.
        Assert.Equal("1", rows.Single(r => r.m_objBgRank1!.ActiveSelf).m_labelRank!.Text);
    }
}
