/*
 * Checks the target championship board, the previous season's result popup and the rank-rise
 * popup, with server messages fed in by hand. Season sets the running season and its animal, List
 * builds the answer to the ranking search, and Open shows the board and delivers that answer.
 * Season must come before Open, because the board takes its animal and the season's end from the
 * ranking manager. The two popups skip Open: their notice is stored first, and DisplayPopupManager
 * then shows them when asked for the home screen's popups.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings.TargetChampionship;
using Runtime.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Position = Game.Ui.DisplayPopupManager.CheckPosition;
using Reward = Game.Ui.Screens.Rankings.TargetChampionship.PanelPopupTargetChampionShip.RewardState;
using Sub = Game.Ui.DisplayPopupManager.CheckPositionSub;

namespace Game.Tests.Ui.Rankings;

/// <summary>The target championship board (the animal, its first-kill reward and the claim, the list), and its two queued popups.</summary>
[Collection(GameState.Name)]
public class TargetChampionshipTests : IDisposable
{
    /// <summary>
    /// The stored flag for the board's tutorial pointer: 0 means it is still to be shown, 1 that
    /// the animal has been tapped. The constructor sets 1 so that the pointer's overlay stays out
    /// of the other tests.
    /// </summary>
    private const string Key = PanelPopupTargetChampionShip.playerprefs_targetcahmpionshiptuto;
    private readonly RequestRun m_run = new();

    /// <summary>
    /// Sets up what the expected texts and popups depend on: the reward rows, a small set of terms,
    /// a finished client tutorial, and an empty ranking manager and popup queue. The terms are
    /// fixed here so that the assertions do not depend on the wording of the real ones.
    /// </summary>
    public TargetChampionshipTests()
    {
        // Deer pays a chest, fox 2500 cash, boar one cash; the reward table ends at rank 100.
        m_run.LoadSample(("RefEventChampionship", "1001;0;0;6;9001;1##1002;0;0;2;0;2500##1003;0;0;2;0;1"));
        TestTerms.Use("TargetLeft,{0} left\nTargetSeasonFinished,Season finished\nTargetResult,Final: {0}\nEventChampionship_Season_0,Season Zero\n"
            + "EventChampionship_Season_1,Season One\nAnimal_WhitetailDeer_Event,Champion Deer\nError_5008,Already claimed.");
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        RankingManager.Instance.Clear();
        DisplayPopupManager.Instance.Clear();
        Settings.SetInt(Key, 1);
    }

    /// <summary>
    /// The popup queue, the ranking manager, the stored flag and the terms are all reached through
    /// statics and would outlive this instance, so each is undone by hand before the run itself
    /// ends.
    /// </summary>
    public void Dispose()
    {
        DisplayPopupManager.Instance.Clear();
        RankingManager.Instance.Clear();
        Settings.DeleteKey(Key);
        TestTerms.Forget();
        m_run.Dispose();
    }

    private static DateTime Now => DataManager.ServerNow();

    private static PrefabManager Prefabs => PrefabManager.Instance;

    /// <summary>
    /// Negative hoursLeft puts the end in the past while State stays Running, so a board that shows
    /// the season as over must have gone by the time. A null remain means that kills are not
    /// counted, which differs from 0, none left.
    /// </summary>
    private static void Season(double hoursLeft, int animalID = 1001, int? remain = null) =>
        RankingManager.Instance.SetEventChampionshipRankingSeasonInfo(new CEventChampionshipRankingSeasonInfo
        {
            SeasonNum = 4, RankingType = ERankingType.EventChampionship, StartTime = Now.AddDays(-3), EndTime = Now.AddHours(hoursLeft),
            State = ERankingSeasonState.Running,
            DicTargetAnimalInfo = new() { [animalID] = new() { AnimalID = animalID, EventSpawnProbability = 1000, RemainKillableCnt = remain } },
        });

    // Ten rows; the player's at the given rank (0: none) with its score and, when paid, the animal's first-kill reward.
    private static CSearchRankingRecordAck List(int myRank, int myScore = 500, int paidAnimal = 0) => new()
    {
        ErrorCode = EErrorCode.SUCCESS,
        RankingRecordSearchResultInfo = new()
        {
            RankingType = ERankingType.EventChampionship,
            EventChampionshipResultInfo = new()
            {
                TargetAnimalIDs = [1001],
                RankingRecordInfos = Enumerable.Range(1, 10).Select(rank => new CEventChampionshipRankingRecordInfo
                {
                    PID = rank == myRank ? RequestRun.OwnPID : 100 + rank, Rank = rank, Score = rank == myRank ? myScore : 2000 - rank,
                    DicFirstKillRewardedItemInfo = rank == myRank && paidAnimal > 0 ? new() { [paidAnimal] = new CRewardInfo { ItemType = EItemType.Chest, ItemID = 9001, ItemAmount = 1 } } : null,
                }).ToList(),
            },
        },
    };

    /// <summary>
    /// Gives the laid-out rectangle of an object that must carry a Widget. It is only meaningful
    /// after a layout pass.
    /// </summary>
    private static Runtime.Rendering.ScreenRect Rect(Runtime.Scene.Transform of) => of.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect;

    /// <summary>
    /// Clearing the refresh time lifts the throttle on ranking searches, so that opening the board
    /// asks for a list even just after another search. The two steps let that request go out before
    /// the answer is delivered, and the thirty after it let the board fill. A null answer leaves
    /// the search unanswered.
    /// </summary>
    private PanelPopupTargetChampionShip Open(CSearchRankingRecordAck? answer)
    {
        RankingManager.Instance.ClearRankRefreshTime();
        UIPopupPanelManager.Instance.PlayPopupRankingTargetChampionship();
        m_run.Step(2);
        var board = Prefabs.panelPopupTargetChampionship!;
        if (answer is not null)
            m_run.Answer(answer);
        m_run.Step(30);
        return board;
    }

    /// <summary>
    /// Names the reward backgrounds that are on. Tests compare the whole array, so a second
    /// background left on fails as well.
    /// </summary>
    private static string[] Backgrounds(PanelPopupTargetChampionShip board) =>
        new[] { board.objRewardBGNormal, board.objRewardBGCollect, board.objRewardBGComplete, board.objRewardBGExpire }
            .Where(o => o!.ActiveSelf).Select(o => o!.Name).ToArray();

    /// <summary>
    /// The cases fix an order of precedence. A reward paid for this animal gives Completed, even
    /// after the end; otherwise a finished season gives Expired; otherwise an own score above zero
    /// gives Gainable, and the rest is Normal. In the fifth case the payment was for animal 1002,
    /// not the season's 1001, so it does not count and the state is Expired.
    /// </summary>
    [Theory]
    // own rank (0: none), own score, animal paid, hours left → state, background, tap allowed
    [InlineData(4, 0, 0, 48, Reward.Normal, "BGNormal", true)]
    [InlineData(4, 120, 0, 48, Reward.Gainable, "BGCollect", true)]
    [InlineData(4, 120, 1001, 48, Reward.Completed, "BGComplete", false)]
    [InlineData(4, 120, 1001, -1, Reward.Completed, "BGComplete", false)]
    [InlineData(4, 120, 1002, -1, Reward.Expired, "BGExpire", false)]
    [InlineData(0, 0, 0, -1, Reward.Expired, "BGExpire", false)]
    [InlineData(0, 0, 0, 48, Reward.Normal, "BGNormal", true)]
    public void TheFirstKillRewardTakesItsStateFromTheOwnRecordAndTheSeasonsEnd(int myRank, int score, int paid, double hoursLeft, Reward state, string background, bool tap)
    {
        Season(hoursLeft);
        var board = Open(List(myRank, score, paid));

        Assert.Equal(state, board.State);
        Assert.Equal([background], Backgrounds(board));
        // The deer's reward is a chest: waiting, a tap shows its contents.
        Assert.Equal(tap, board.btn1stReward!.IsEnabled);
        // Positions count from 0, so rank 4 sits at 3, and a player without a row gets -1.
        Assert.Equal(myRank - 1, board.MyPosition);
        Assert.Equal(10, board.RowCount);
    }

    /// <summary>
    /// A limit that has run out still shows "0 left", whereas an uncounted animal shows an empty
    /// line. In the last case the score is 0, so the list holds no own row at all and the best
    /// score falls back to "0".
    /// </summary>
    [Theory]
    // the animal's kills left (none: not counted), the own score → the kills-left line, the best score
    [InlineData(3, 1250, "3 left", "1,250")]
    [InlineData(null, 1250, "", "1,250")]
    [InlineData(0, 0, "0 left", "0")]
    public void TheAnimalShowsItsEventNameTheKillsLeftAndTheBestScore(int? remain, int score, string left, string best)
    {
        Season(48, remain: remain);
        var board = Open(List(score > 0 ? 4 : 0, score));

        Assert.Equal(1001, board.AnimalID);
        Assert.Equal("Champion Deer", board.labelAnimalName!.Text);
        Assert.Equal(left, board.labelRemainedAnimal!.Text);
        Assert.Equal(best, board.labelBestScore!.Text);
    }

    [Theory]
    // animal → the reward's count form and its text, the chest id
    [InlineData(1001, false, 9001)]
    [InlineData(1002, true, 0)]
    [InlineData(1003, false, 0)]
    public void TheRewardShowsItsCountOnlyAboveOne(int animalID, bool counted, int chest)
    {
        // The season names the animal under test while the list still gives 1001 as its target.
        // The expected 2,500 for animal 1002 therefore shows that the reward follows the season.
        Season(48, animalID);
        var board = Open(List(0));

        Assert.Equal(counted, board.obj1stKillRewardCount!.ActiveSelf);
        Assert.Equal(!counted, board.obj1stKillRewardNoCount!.ActiveSelf);
        if (counted)
            Assert.Equal("x 2,500", board.label1stKillRewardCount!.Text);
        Assert.Equal(chest, board.ChestItemID);
        // A waiting reward takes a tap only to show a chest.
        Assert.Equal(chest > 0, board.btn1stReward!.IsEnabled);
    }

    [Fact]
    public void AWaitingChestShowsItsContents()
    {
        Season(48);
        var board = Open(List(0));

        board.btn1stReward!.Click();
        m_run.Step(30);

        // Either of the two chest popups will do, as the test cares only that the contents appear.
        // The next check makes sure that this tap did not also send a claim.
        Assert.True(Prefabs.panelPopupChestInfo!.SceneObject.ActiveSelf || Prefabs.panelPopupChestInfoAll!.SceneObject.ActiveSelf, "the chest's contents show");
        Assert.Equal(0, m_run.SentCount<Vendrel.Protocol.C2GSProtocolData.CRewardEventChampionshipFirstKillReq>());
    }

    [Fact]
    public void AClaimGoesOnceAndARefusalTellsWhyAndLetsThePlayerTryAgain()
    {
        Season(48);
        var board = Open(List(4, 120));
        Assert.Equal(Reward.Gainable, board.State);

        // Both taps come before any answer. The first sends the claim and disables the button
        // until the server replies, so the second must not send another.
        board.btn1stReward!.Click();
        board.btn1stReward.Click();
        Assert.Equal(1, m_run.SentCount<Vendrel.Protocol.C2GSProtocolData.CRewardEventChampionshipFirstKillReq>());
        Assert.Equal(1001, m_run.Sent<Vendrel.Protocol.C2GSProtocolData.CRewardEventChampionshipFirstKillReq>()!.AnimalID);
        Assert.True(board.IsClaiming);
        Assert.False(board.btn1stReward.IsEnabled);

        m_run.Answer(new CRewardEventChampionshipFirstKillAck { ErrorCode = EErrorCode.RANKING_ALREADY_REWARDED_ITEM_FOR_FIRST_KILL, AnimalID = 1001 });
        m_run.Step(2);

        Assert.True(m_run.Notice is not null, "a refused claim shows the error notice");
        Assert.Equal("Already claimed.", m_run.Notice!.BodyText);
        // A refusal changes nothing about the reward: the state stays Gainable, the button works
        // again and the touch block is lifted, so the player is not stuck on the board.
        Assert.Equal(Reward.Gainable, board.State);
        Assert.True(board.btn1stReward.IsEnabled);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }

    [Fact]
    public void APaidClaimShowsCompletedAtOnceAndTheNextOpeningSearchesAgain()
    {
        Season(48);
        var board = Open(List(4, 120));
        board.btn1stReward!.Click();
        m_run.Answer(new CRewardEventChampionshipFirstKillAck { ErrorCode = EErrorCode.SUCCESS, AnimalID = 1001 });
        m_run.Step(2);

        // No new list has arrived by now, so the change to Completed comes from the claim's answer
        // alone.
        Assert.Equal(Reward.Completed, board.State);
        Assert.Equal(["BGComplete"], Backgrounds(board));
        Assert.Null(m_run.Notice);

        // Reopened at once, within the list's throttle, the board still asks for a fresh list.
        board.OnBackButton();
        m_run.Step(30);
        int searches = m_run.SentCount<Vendrel.Protocol.C2GSProtocolData.CSearchRankingRecordReq>();
        // Opened directly and not through Open, since Open clears the refresh time and would hide
        // whether the paid claim itself forces a new search.
        UIPopupPanelManager.Instance.PlayPopupRankingTargetChampionship();
        m_run.Step(2);
        Assert.Equal(searches + 1, m_run.SentCount<Vendrel.Protocol.C2GSProtocolData.CSearchRankingRecordReq>());
    }

    [Fact]
    public void ThePointerShowsUntilTheAnimalIsTappedAndNeverAfter()
    {
        // The flag has to be 0 before the board opens, because the check right after opening
        // expects the pointer to be up already.
        Settings.SetInt(Key, 0);
        Season(48);
        var board = Open(List(4));
        var overlay = Prefabs.panelPopupTutorial!;
        Assert.True(board.IsTutorial);
        Assert.True(overlay.SceneObject.ActiveSelf);
        Assert.Equal(CommonDefine.TutorialSubStep.TargetChampionship, overlay.TutorialStep);
        Assert.Same(board.m_btnAnimal!.SceneObject, overlay.Target);

        // Its words stand on the board, and its arrow rests above the animal, pointing down at it.
        Runtime.Ui.UiScreen.LayOutNow();
        Assert.Equal(4, overlay.ShownLabel);
        var window = Rect(board.Transform.Find("Window")!);
        var bubble = Rect(overlay.Transform.Find("LabelType4")!.Find("Box")!);
        Assert.True(bubble.X >= window.X && bubble.Y >= window.Y && bubble.Right <= window.Right && bubble.Bottom <= window.Bottom, $"the guide's words {bubble} stand on the board {window}");
        var animal = board.m_btnAnimal.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect;
        var arrow = Rect(overlay.m_objArrow!.Transform);
        Assert.InRange(arrow.Centre.X, animal.X, animal.Right);
        Assert.True(arrow.Bottom <= animal.Y, $"the arrow {arrow} rests above the animal {animal}");

        board.m_btnAnimal.Click();
        m_run.Step(30);
        // The tap stores the flag, which keeps the pointer from coming back at a later opening,
        // and it still does the button's normal work of opening the animal book.
        Assert.Equal(1, Settings.GetInt(Key, 0));
        Assert.False(overlay.SceneObject.ActiveSelf);
        Assert.True(Prefabs.panelAnimalBook!.SceneObject.ActiveSelf, "the animal book opens on the animal");
    }

    [Fact]
    public void WithoutASeasonTheBoardIsEmpty()
    {
        // Season is not called and the manager was cleared, so there is no animal. The state is
        // Normal, but with no chest to show the button stays off.
        var board = Open(null);

        Assert.Equal((0, Reward.Normal, -1), (board.AnimalID, board.State, board.MyPosition));
        Assert.False(board.btn1stReward!.IsEnabled);
    }

    /// <summary>
    /// Builds 150 final rows, more than the reward table's 100 ranks, so that a player can be
    /// listed and still earn nothing. Ranks start at 1, so myRank 0 matches no row.
    /// </summary>
    private static CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo Final(int myRank) => new()
    {
        PrevSeasonRankingRecordInfos = Enumerable.Range(1, 150).Select(rank => new CPrevSeasonRankingRecordInfo
        {
            PID = rank == myRank ? RequestRun.OwnPID : 100 + rank, Rank = rank, Score = 5000 - rank,
        }).ToList(),
    };

    /// <summary>
    /// Rank 100 is the last one paid, so its row at position 99 gets the mark. Rank 101 is pinned
    /// at 100 without it, and an unlisted player gets neither.
    /// </summary>
    [Theory]
    // own final rank (0: not listed) → the pinned position, the reward mark
    [InlineData(100, 99, true)]
    [InlineData(101, 100, false)]
    [InlineData(0, -1, false)]
    public void TheResultPinsTheOwnRowAndMarksARankWithinTheRewardTable(int myRank, int pinned, bool mark)
    {
        m_run.Answer(new CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new() { RankingType = ERankingType.EventChampionship, EventChampionshipResultInfo = Final(myRank) },
        });
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(Position.Home, null, Sub.TargetChampisonship);
        m_run.Step(30);

        var popup = Prefabs.panelPopupTargetChampionShipResult!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal("Final: Season Zero", popup.labelTitle!.Text);
        Assert.Equal((pinned, mark, 150), (popup.MyPosition, popup.objRewards!.ActiveSelf, popup.RowCount));

        popup.btnClose!.Click();
        m_run.Step(30);
        // Closing the popup uses up the stored result, so it is not there to be shown again.
        Assert.Empty(RankingManager.Instance.GetEventChampionshipPrevRankingInfo());
    }

    /// <summary>
    /// A missing list and an empty one are different cases: null keeps the popup from staying up,
    /// while an empty list still shows the season's title, just without the own slot.
    /// </summary>
    [Theory]
    // the notice's list: rows, an empty list, none → whether the popup stays up
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ARankRiseShowsWhenItsListIsThereEvenEmpty(int rows, bool shown)
    {
        Season(48);
        // Handed over as the request layer hands it (the wire itself sends no missing list).
        RankingManager.Instance.OnRankingSeasonRankRiseInfo(new CNotifyRankingSeasonRankRiseInfo
        {
            RankingType = ERankingType.EventChampionship, PrevRank = 6,
            EventChampionshipRankingRecordInfos = rows < 0 ? null : new[] { (RequestRun.OwnPID, 4), (77L, 5) }.Take(rows)
                .Select(r => new CEventChampionshipRankingRecordInfo { PID = r.Item1, Rank = r.Item2, Score = 100 - r.Item2 }).ToList(),
        });
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(Position.Home, null, Sub.None);
        m_run.Step(30);

        var popup = Prefabs.panelPopupTargetChampionShipRankup!;
        Assert.Equal(shown, popup.SceneObject.ActiveSelf);
        if (!shown)
            return;
        Assert.Equal("Season One", popup.labelTitle!.Text);
        // Showing the popup takes the stored rise out of the manager, otherwise the next visit to
        // the home screen would announce it again.
        Assert.False(RankingManager.Instance.IsRankingSeasonRankUpInfo(ERankingType.EventChampionship), "the rise is told once");
        // The own row comes first in the test data, so with two rows the slot is filled, and with
        // none it has to be hidden.
        Assert.Equal(rows > 0, popup.m_SlotMy!.SceneObject.ActiveSelf);
    }
}
