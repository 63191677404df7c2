/*
 * Exercises the championship board and the two popups queued for the home screen, the rank rise
 * and the season result. Season and League build the two inputs the board needs; Open plays the
 * board, checks that it waits in its loading state and then hands it the league result. The queued
 * popups are fed by server notifications instead and appear only when DisplayPopupManager is told
 * to run its queue. Ranking data, queue and one stored setting outlive a test, so they are cleared
 * before and after.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings.Championship;
using Runtime.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Position = Game.Ui.DisplayPopupManager.CheckPosition;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using Sub = Game.Ui.DisplayPopupManager.CheckPositionSub;

namespace Game.Tests.Ui.Rankings;

/// <summary>The championship board's header, list and pinned own row, its notices and tutorials, and its two queued popups.</summary>
[Collection(GameState.Name)]
public class ChampionshipBoardTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public ChampionshipBoardTests()
    {
        // Division 1 closes entry a day before the season ends.
        m_run.LoadSample(("RefChampionshipDivision", "1;1;50;1;1;1;1440;1;1##2;10;50;1;1;1;60;2;1"));
        // The last tutorial step is the default here; the two tutorial tests set an earlier one
        // before they open the board.
        m_run.Account.SetTutorialStep(Step.Max, false);
        RankingManager.Instance.Clear();
        DisplayPopupManager.Instance.Clear();
        // The stored mark of a visited reward table would hide its effect, so it is removed before
        // the test and again afterwards.
        Settings.DeleteKey(PanelPopupRankingChampionShip.Playerprefs_RankRewardCheck);
    }

    public void Dispose()
    {
        DisplayPopupManager.Instance.Clear();
        RankingManager.Instance.Clear();
        Settings.DeleteKey(PanelPopupRankingChampionShip.Playerprefs_RankRewardCheck);
        m_run.Dispose();
    }

    /// <summary>
    /// Read anew at each use, so times built from it are relative to the moment of the call.
    /// </summary>
    private static DateTime Now => DataManager.ServerNow();

    private static PrefabManager Prefabs => PrefabManager.Instance;

    /// <summary>
    /// Negative hours put the season's end in the past. The start stays three days back either way.
    /// </summary>
    private static void Season(double hoursLeft, ERankingSeasonState state = ERankingSeasonState.Running, DateTime? next = null) =>
        RankingManager.Instance.SetChampionshipRankingSeasonInfo(new CChampionshipRankingSeasonInfo
        {
            SeasonNum = 3, StartTime = Now.AddDays(-3), EndTime = Now.AddHours(hoursLeft), State = state, NextSeasonStartTime = next,
        });

    /// <summary>
    /// Builds a division's ranks 1 to count in order. The own PID sits at myRank, and 0 matches no
    /// rank, which leaves the player out. Only the own row carries points per animal, set to the
    /// target ID minus 1000, so target 1002 has 2 points and a mixed-up slot is noticed.
    /// </summary>
    private static CRankingRecordSearchResultInfo League(byte division, int count, int myRank, params int[] targets) => new()
    {
        RankingType = ERankingType.Championship,
        ChampionshipResultInfo = new()
        {
            DivisionID = division,
            TargetAnimalIDs = targets.ToList(),
            RankingRecordInfos = Enumerable.Range(1, count)
                .Select(rank => new CChampionshipRankingRecordInfo
                {
                    PID = rank == myRank ? RequestRun.OwnPID : 100 + rank, Rank = rank, Score = 1000 - rank,
                    DicAnimalScore = rank == myRank ? targets.ToDictionary(t => t, t => t - 1000) : null,
                })
                .ToList(),
        },
    };

    /// <summary>
    /// The refresh time is cleared first so that the board asks for its list. It must then be
    /// loading until the result is handed over, and the steps afterwards let it settle into its
    /// final state.
    /// </summary>
    private PanelPopupRankingChampionShip Open(CRankingRecordSearchResultInfo? answer)
    {
        RankingManager.Instance.ClearRankRefreshTime();
        UIPopupPanelManager.Instance.PlayPopupRankingChampionship();
        m_run.Step(2);
        var board = Prefabs.panelPopupRankingChampionShip!;
        Assert.Equal(PanelPopupRankingChampionShip.BoardState.Loading, board.State);
        RankingManager.Instance.OnSearchRankingInfo(answer ?? new CRankingRecordSearchResultInfo { RankingType = ERankingType.Championship });
        m_run.Step(30);
        return board;
    }

    /// <summary>
    /// Division 1 closes 1440 minutes before the end, so a newcomer is refused with 12 hours left
    /// but not with 25. Division 2 closes 60 minutes before, so 0.5 hours is too late and 1.5 is
    /// not. A player who already has a row keeps the list after the deadline. Division 9 is not in
    /// the loaded table, so no deadline applies to it.
    /// </summary>
    [Theory]
    // division, hours left, own rank (0: no row) → state, pinned position
    [InlineData(1, 48, 4, PanelPopupRankingChampionShip.BoardState.List, 3)]
    [InlineData(1, 48, 1, PanelPopupRankingChampionShip.BoardState.List, 0)]
    [InlineData(1, 12, 4, PanelPopupRankingChampionShip.BoardState.List, 3)]
    [InlineData(1, 12, 0, PanelPopupRankingChampionShip.BoardState.EntryClosed, -1)]
    [InlineData(1, 25, 0, PanelPopupRankingChampionShip.BoardState.List, -1)]
    [InlineData(2, 0.5, 0, PanelPopupRankingChampionShip.BoardState.EntryClosed, -1)]
    [InlineData(2, 1.5, 0, PanelPopupRankingChampionShip.BoardState.List, -1)]
    [InlineData(9, 0.5, 0, PanelPopupRankingChampionShip.BoardState.List, -1)]
    public void TheListPinsTheOwnRowAndClosesEntryForANewcomerAtTheDivisionsDeadline(byte division, double hoursLeft, int myRank, PanelPopupRankingChampionShip.BoardState state, int pinned)
    {
        Season(hoursLeft);
        var board = Open(League(division, 10, myRank, 1001, 1002));

        Assert.Equal(state, board.State);
        Assert.Equal(pinned, board.MyPosition);
        // The top row is visible too, so the list is filled around the pinned row and not only the
        // pin itself.
        if (state == PanelPopupRankingChampionShip.BoardState.List)
            Assert.Contains(board.Rows, r => r.SceneObject.ActiveSelf && r.m_labelRank!.Text == "1");
        if (pinned >= 0)
            Assert.Equal(myRank.ToString(System.Globalization.CultureInfo.InvariantCulture), board.m_SlotMy!.m_labelRank!.Text);
    }

    /// <summary>
    /// There are three slots: a fourth target is dropped, and a slot without a target reports
    /// animal 0.
    /// </summary>
    [Theory]
    // targets → the animal each of the three slots shows, with the own points for it
    [InlineData(new[] { 1001, 1002, 1003, 1004 }, new[] { 1001, 1002, 1003 })]
    [InlineData(new[] { 1001, 1005 }, new[] { 1001, 1005, 0 })]
    [InlineData(new int[0], new[] { 0, 0, 0 })]
    public void TheHeaderShowsTheTargetsItHasSlotsForWithTheOwnPoints(int[] targets, int[] shown)
    {
        Season(48);
        var board = Open(League(1, 10, 2, targets));

        var slots = board.m_ChampionShipInfo!.m_listRankAnimalInfo;
        Assert.Equal(shown, slots.Select(s => s.AnimalID));
        // Repeats the builder's rule of ID minus 1000, so slot 1005 must show 5. Slots without a
        // target have no points to compare.
        foreach (var slot in slots.Where(s => s.AnimalID > 0))
            Assert.Equal(UIUtility.GetNumberChange(slot.AnimalID - 1000), slot.m_labelPoint!.Text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AResttingSeasonShowsTheNextSeasonWithItsStartWhenKnown(bool withStart, bool labelShown)
    {
        // An ended, dormant season. The league result handed over next still has rows and a
        // target, so what the board shows follows from the season and not from missing data.
        Season(-1, ERankingSeasonState.Dormancy, withStart ? Now.AddHours(5) : null);
        var board = Open(League(1, 10, 2, 1001));

        Assert.Equal(PanelPopupRankingChampionShip.BoardState.NextSeason, board.State);
        Assert.Equal(labelShown, board.m_labelNextSeasonStartTime!.SceneObject.ActiveSelf);
        // The target 1001 from the result must not appear in the header while the season rests.
        Assert.All(board.m_ChampionShipInfo!.m_listRankAnimalInfo, s => Assert.Equal(0, s.AnimalID));
    }

    [Fact]
    public void TheFirstVisitRecordsItsStepAndBackPressesMoveTheTutorialOnUntilTheBackGuide()
    {
        // Set before the board opens, because the board picks its tutorial from the account's step
        // when it is shown.
        m_run.Account.SetTutorialStep(Step.CharacterChoice, false);
        Season(48);
        var board = Open(League(1, 10, 2, 1001, 1002));
        // The first visit records its step on opening, unlike the second visit, which waits for a
        // tap.
        Assert.Equal(Step.Championship, m_run.Account.TutorialStep);
        Assert.Equal(1, board.TutorialStepValue);
        Assert.True(board.m_objTutorialStep1!.ActiveSelf);

        // Its continue button shows after a moment; a back press moves on as well.
        var popups = UIPopupPanelManager.Instance;
        m_run.Step(90);
        Assert.True(board.m_objBtnTutorialStep1!.SceneObject.ActiveInHierarchy);
        // This back press is taken by the tutorial: the board stays open and moves from tutorial
        // step 1 on to step 3.
        popups.ClosePopupTopInfo(true);
        m_run.Step(2);
        // The example animal (1003) is not a target of this week: the animal step is skipped for the back guide.
        Assert.True(board.SceneObject.ActiveSelf);
        Assert.Equal(3, board.TutorialStepValue);
        Assert.Equal(CommonDefine.TutorialSubStep.ChampionshipBack, Prefabs.panelPopupTutorial!.TutorialStep);

        // With the back guide showing, the same press now really closes the board.
        popups.ClosePopupTopInfo(true);
        m_run.Step(30);
        Assert.False(board.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSecondVisitPointsAtItsAnimalAndCompletesItsStepAfterTheTap()
    {
        m_run.Account.SetTutorialStep(Step.SoloMode2, false);
        Season(48);
        // Target 1005 is the animal this tutorial points at, so it has to be among the week's
        // targets for the guide to find its slot.
        var board = Open(League(1, 10, 2, 1001, 1005));
        var overlay = Prefabs.panelPopupTutorial!;
        Assert.Equal(CommonDefine.TutorialSubStep.ChampionshipAnimal2, overlay.TutorialStep);
        Assert.Same(board.m_ChampionShipInfo!.GetRankAnimalInfo(1005)!.SceneObject, overlay.Target);
        // Not recorded yet: if the board were left here, the account would still be at the earlier
        // step.
        Assert.Equal(Step.SoloMode2, m_run.Account.TutorialStep);

        overlay.OnClickOverlay();
        m_run.Step(2);
        Assert.Equal(Step.Championship2, m_run.Account.TutorialStep);
        Assert.Equal(CommonDefine.TutorialSubStep.ChampionshipBack, overlay.TutorialStep);
        // With the back guide reached, the board reports that it may be left.
        Assert.True(board.IsOutCheck());
    }

    [Fact]
    public void TheRewardTableEffectShowsUntilTheFirstTap()
    {
        Season(48);
        var board = Open(League(1, 10, 2, 1001));
        Assert.True(board.IsRewardEffectShown);
        // The tap both ends the effect and stores the mark, so the effect is tied to a setting and
        // not only to this open board.
        board.m_btnRankRewards!.Click();
        m_run.Step(2);
        Assert.False(board.IsRewardEffectShown);
        Assert.Equal(1, Settings.GetInt(PanelPopupRankingChampionShip.Playerprefs_RankRewardCheck, 0));
    }

    /// <summary>
    /// Sends the rank rise as a server notification. A null prevRank stands for a player who had no
    /// rank before.
    /// </summary>
    private void RankRise(int? prevRank, params (long PID, int Rank)[] records) => m_run.Answer(new CNotifyRankingSeasonRankRiseInfo
    {
        RankingType = ERankingType.Championship, PrevRank = prevRank,
        ChampionshipRankingRecordInfos = records.Select(r => new CChampionshipRankingRecordInfo { PID = r.PID, Rank = r.Rank, Score = 100 - r.Rank }).ToList(),
    });

    /// <summary>
    /// The own row starts with its previous rank, or "-" when there was none, and ends at 4. The
    /// other row is the player directly below, PID 77, who ends at 5; PID 76 at rank 3 takes no
    /// part in the swap.
    /// </summary>
    [Theory]
    // previous rank → the own row's rank before and after the swap, the other row's after
    [InlineData(6, "6", "4", "5")]
    [InlineData(null, "-", "4", "5")]
    public void ARankRiseSwapsTheOwnRowPastThePlayerBelow(int? prevRank, string before, string after, string other)
    {
        Season(48);
        RankRise(prevRank, (77, 5), (RequestRun.OwnPID, 4), (76, 3));
        // The notification only queues the popup; it opens when the queue is run for the home
        // position.
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(Position.Home, null, Sub.None);
        m_run.Step(2);

        var popup = Prefabs.panelPopupRankingChampionShipRankUp!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.False(RankingManager.Instance.IsRankingSeasonRankUpInfo(ERankingType.Championship), "the popup takes its notice");
        // Read after only two steps, while the swap has yet to happen; the 120 steps that follow
        // carry it to its end and bring up the OK button.
        Assert.Equal(before, popup.m_SlotMy!.m_labelRank!.Text);
        m_run.Step(120);
        Assert.Equal((after, other), (popup.m_SlotMy.m_labelRank.Text, popup.m_SlotOther!.m_labelRank!.Text));
        Assert.True(popup.m_btnOk!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARankRiseWithThePlayerLastClosesAtOnceAndIsGone()
    {
        Season(48);
        // The player's 5 is the lowest rank in the records, so nobody is below to swap with and
        // the popup has nothing to show.
        RankRise(6, (RequestRun.OwnPID, 5), (76, 4));
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(Position.Home, null, Sub.None);
        m_run.Step(4);
        Assert.False(Prefabs.panelPopupRankingChampionShipRankUp!.SceneObject.ActiveSelf);
        // The notice is used up even though no swap was played, so it cannot open the popup again.
        Assert.False(RankingManager.Instance.IsRankingSeasonRankUpInfo(ERankingType.Championship));
    }

    /// <summary>
    /// The pinned position is the own rank minus one, since the ten rows run from rank 1 without
    /// gaps; rank 0 gives no row the own PID, hence -1.
    /// </summary>
    [Theory]
    // own rank (0: outside the list) → pinned position
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(0, -1)]
    public void TheSeasonResultCentresOnTheOwnRankAndIsShownOnce(int myRank, int pinned)
    {
        m_run.Answer(new CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new()
            {
                RankingType = ERankingType.Championship,
                ChampionshipResultInfo = new()
                {
                    DivisionID = 1, IsRewarded = true,
                    PrevSeasonRankingRecordInfos = Enumerable.Range(1, 10).Select(rank => new CPrevSeasonRankingRecordInfo
                    {
                        PID = rank == myRank ? RequestRun.OwnPID : 100 + rank, Rank = rank, Score = 1000 - rank,
                    }).ToList(),
                },
            },
        });
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(Position.Home, null, Sub.None);
        m_run.Step(30);

        var popup = Prefabs.panelRankingChampionShipReward!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(pinned, popup.MyPosition);
        Assert.True(popup.m_objRewardAcquire!.ActiveSelf);
        // Closing with back drops the stored result, which is what keeps the popup from being
        // queued a second time.
        popup.OnBackButton();
        m_run.Step(10);
        Assert.Null(RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.Championship));
    }
}
