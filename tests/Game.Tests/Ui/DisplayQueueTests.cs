/*
 * Plays the lobby home's popup sequence against a headless run: server notifications set the
 * account state, a sequence is started at a check position, and frames are stepped while the
 * popups are closed one by one. What a test sees is the entry on screen, the entries still
 * waiting, the popup level, the stored last display level and the number of callbacks. The
 * notifications have to come before the start or the check that is meant to pick them up. The
 * display, quest and ranking managers are reached through static instances, so their state is
 * cleared around the tests.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Data.Manager;
using Game.Field.Lobby;
using Game.Quests;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens;
using Game.Ui.Screens.Rankings.Championship;
using Runtime.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Position = Game.Ui.DisplayPopupManager.CheckPosition;
using Sub = Game.Ui.DisplayPopupManager.CheckPositionSub;

namespace Game.Tests.Ui;

/// <summary>The lobby home's announcements: queued in their order, shown one at a time, then the callback.</summary>
[Collection(GameState.Name)]
public class DisplayQueueTests : IDisposable
{
    private readonly RequestRun m_run = new();
    /// <summary>
    /// The test class is created anew for each test, so the count starts at zero and tells a
    /// callback that ran once from one that is missing or ran twice.
    /// </summary>
    private int m_callbacks;

    /// <summary>
    /// The tutorial is put at Max because an earlier step can keep the home queue empty or lift its
    /// popups to another level. The test about the tutorial sets its own steps over this.
    /// </summary>
    public DisplayQueueTests()
    {
        m_run.LoadSample();
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        DisplayPopupManager.Instance.Clear();
        QuestManager.Instance.Clear();
    }

    /// <summary>
    /// The managers' static instances outlive the test, so a popup left in the queue or a rank rise
    /// not yet shown would otherwise reach the next test.
    /// </summary>
    public void Dispose()
    {
        DisplayPopupManager.Instance.Clear();
        QuestManager.Instance.Clear();
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    private static DisplayPopupManager Display => DisplayPopupManager.Instance;

    private static PrefabManager Prefabs => PrefabManager.Instance;

    private void Level(short level) => m_run.Answer(new CNotifyExpInfo { Level = level, MaxUnlockStageID = 1 });

    private void ChampionshipResult() => m_run.Answer(new CNotifyRankingPrevSeasonResultInfo
    {
        // A result with nothing in its final list would be dropped on arrival.
        RankingPrevSeasonResultInfo = new() { RankingType = ERankingType.Championship, ChampionshipResultInfo = new() { PrevSeasonRankingRecordInfos = new() { new() { Rank = 3 } } } },
    });

    // Campaign 1 runs until tomorrow, so its milestone rewards can be taken.
    private void EventQuestTiers(byte unlocked) => m_run.Answer(new CNotifyEventQuestCampaignInfos
    {
        EventQuestCampaignInfos = new() { new() { CampaignID = 1, UnlockTierID = unlocked, EventQuestPoint = 5, EndTime = DataManager.ServerNow().AddDays(1) } },
    });

    // The first entry goes on screen as the sequence starts.
    private static bool IsQueued<T>() => Display.Shown?.panel is T || Display.Queue.Any(entry => entry.panel is T);

    /// <summary>
    /// The callback only counts, so a test can check both that the sequence has ended and that it
    /// has not ended yet.
    /// </summary>
    private void Start(Sub sub = Sub.None) => Display.ExecuteDisplayingPopups(Position.Home, () => m_callbacks++, sub);

    // Closes the popup on screen and lets the queue show the next.
    private PanelPopupDisplay CloseShown()
    {
        // The panel is read before it is closed, because Shown moves on once the queue advances.
        // The closed panel is returned so that the caller can compare it with the expected prefab.
        var shown = Display.Shown!.panel!;
        Assert.True(shown.SceneObject.ActiveSelf);
        shown.OutNow(false);
        m_run.Step(2);
        return shown;
    }

    [Fact]
    public void TheHomeQueueShowsSeasonResultsTheReviewAndEventQuestRewardsOneAfterAnotherThenTheCallback()
    {
        // Level 5 makes the review due, and two unlocked tiers give two reward entries, so four
        // popups are expected in all.
        Level(5);
        ChampionshipResult();
        EventQuestTiers(2);
        Start();
        Assert.Equal(UIPopupLevel.Bottom, Display.PopupLevel);

        // CloseShown demands an active panel, so one frame has to pass after the start.
        m_run.Step();
        Assert.Same(Prefabs.panelRankingChampionShipReward, CloseShown());
        Assert.Same(Prefabs.panelPopupReview, CloseShown());
        // Both tiers are shown by the same panel instance. Its Tier reads 1 while the first reward
        // is up and 2 after CloseShown, because the next entry has already filled it again.
        var first = Prefabs.panelPopupEventQuestReward!;
        Assert.Equal(1, first.Tier);
        Assert.Same(first, CloseShown());
        Assert.Equal(2, first.Tier);
        // Tier 2 is still on screen here, so the callback must wait until that last popup has
        // closed too.
        Assert.Equal(0, m_callbacks);
        CloseShown();
        Assert.Equal(1, m_callbacks);
        Assert.False(Display.IsDisplaying);
        Assert.Equal(5, Settings.GetInt(DisplayPopupManager.LastDisplayLevelKey));
    }

    /// <summary>
    /// The season result is on screen and the review waits behind it. Closing the result runs its
    /// after-close action, and the waiting review is dropped instead of shown, yet the callback is
    /// still counted once.
    /// </summary>
    [Fact]
    public void APopupThatSetsAnAfterCloseActionEndsTheSequenceButTheCallbackStillRuns()
    {
        Level(5);
        ChampionshipResult();
        bool moved = false;
        Start();
        m_run.Step();
        var result = Display.Shown!.panel!;
        result.SetEventAfterOut(() => moved = true);
        CloseShown();

        Assert.True(moved);
        Assert.Equal(1, m_callbacks);
        Assert.False(Prefabs.panelPopupReview!.SceneObject.ActiveSelf);
        Assert.Empty(Display.Queue);
    }

    [Fact]
    public void WhileTheTutorialNeedsTheLobbyNothingIsQueuedAndBeforeItsLastStepPopupsStackAtTop()
    {
        Level(5);
        // At LureChange the callback comes straight from the start, without a frame being stepped,
        // and the queue stays empty.
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.LureChange, false);
        Start();
        Assert.Equal(1, m_callbacks);
        Assert.Empty(Display.Queue);

        // At BoosterItem popups are shown again, but at level Top, where the finished tutorial
        // gives Bottom. The panel itself must take over that level once it is up.
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.BoosterItem, false);
        Start();
        Assert.Equal(UIPopupLevel.Top, Display.PopupLevel);
        m_run.Step();
        Assert.Equal(UIPopupLevel.Top, Prefabs.panelPopupReview!.PopupLevel);
    }

    /// <summary>
    /// With two tiers unlocked, tier 1 is on screen and tier 2 waits, so the queue holds one entry.
    /// A chest check adds nothing to that. After tier 3 unlocks, the same check adds only tier 3,
    /// which makes two.
    /// </summary>
    [Fact]
    public void EventQuestRewardsAlreadyQueuedOrShownAreNotQueuedAgainWhenAChestOpens()
    {
        EventQuestTiers(2);
        // CheckDisplayingPopup declines outside the MainLobby state, so without these two calls
        // the unchanged queue would prove nothing about duplicates.
        PhaseManager.Instance.MovePhaseMain();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.MainLobby, false);
        Start();
        m_run.Step();
        Assert.Single(Display.Queue);

        Display.CheckDisplayingPopup(Position.Home, Sub.OpenChest, null);
        Assert.Single(Display.Queue);
        EventQuestTiers(3);
        Display.CheckDisplayingPopup(Position.Home, Sub.OpenChest, null);
        Assert.Equal(2, Display.Queue.Count);
        // The newcomer goes to the end of the queue; 1003 is the entry for tier 3 of campaign 1.
        Assert.Equal(1003, Display.Queue[^1].UniqueID);
    }

    [Fact]
    public void AChecksOutsideTheMainLobbyStateOrDuringASequenceDeclineWithoutTheirCallback()
    {
        Level(5);
        PhaseManager.Instance.MovePhaseMain();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.AnimalBook, false);
        Display.CheckDisplayingPopup(Position.Home, Sub.RankingCheck, () => m_callbacks++);
        Assert.Equal(0, m_callbacks);

        // ExecuteDisplayingPopups calls back in the same lobby state in which the check above
        // stayed silent. The count of 1 therefore comes from this call alone.
        Display.ExecuteDisplayingPopups(Position.InGameResultOut, () => m_callbacks++, Sub.None);
        Assert.Equal(1, m_callbacks);
    }

    /// <summary>
    /// The display points are a, a+b, a+2b and so on, and the review is due once the level reaches
    /// the first point above lastShown. With a=5, b=10 and lastShown=6 that point is 15, so level
    /// 14 does not ask and level 15 does. With b at zero or below, a is the only point: lastShown 4
    /// still asks at level 40, lastShown 5 no longer does. When asked, the current level is stored,
    /// not the point: level 30 stores 30, and the next point is 35.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 4, false, 0)]
    [InlineData(5, 10, 0, 6, true, 6)]
    [InlineData(5, 10, 6, 14, false, 6)]
    [InlineData(5, 10, 6, 15, true, 15)]
    [InlineData(5, 10, 15, 16, false, 15)]
    [InlineData(5, 10, 15, 24, false, 15)]
    [InlineData(5, 10, 15, 25, true, 25)]
    [InlineData(5, 10, 5, 6, false, 5)]
    [InlineData(5, 10, 0, 30, true, 30)]
    [InlineData(5, 10, 30, 34, false, 30)]
    [InlineData(0, 10, 0, 9, false, 0)]
    [InlineData(0, 10, 0, 10, true, 10)]
    [InlineData(5, 0, 0, 5, true, 5)]
    [InlineData(5, 0, 5, 40, false, 5)]
    [InlineData(5, 0, 4, 40, true, 40)]
    [InlineData(5, 0, 40, 41, false, 40)]
    [InlineData(5, -3, 9, 40, false, 9)]
    public void TheReviewRequestComesAtTheNextDisplayPointAboveTheLastShownLevelAndAStepOfZeroOrLessAsksOnlyOnce(int a, int b, int lastShown, int level, bool asked,
        int stored)
    {
        // The given text takes the place of the sample's RefCommonConfig, with ## between entries
        // and a semicolon between key and value.
        m_run.LoadSample(("RefCommonConfig", $"AppReviewPopUp_DisplayPoint_VariableA;{a}##AppReviewPopUp_DisplayPoint_VariableB;{b}"));
        Settings.SetInt(DisplayPopupManager.LastDisplayLevelKey, lastShown);
        Level((short)level);
        Start();
        Assert.Equal(asked, IsQueued<PanelPopupReview>());
        Assert.Equal(stored, Settings.GetInt(DisplayPopupManager.LastDisplayLevelKey));
    }

    [Fact]
    public void AfterTheStoreWasOpenedTheReviewNeverComesAgain()
    {
        Level(5);
        Start();
        m_run.Step();
        var review = Prefabs.panelPopupReview!;
        Assert.True(review.SceneObject.ActiveSelf);
        // The click hides the panel at once, without a frame, and opens a single address.
        review.ReviewButton!.Click();
        Assert.False(review.SceneObject.ActiveSelf);
        Assert.Single(m_run.Layer.Game.Backend.OpenedUrls);

        // Level 40 lies far above the level 5 at which the first request was made.
        Level(40);
        Start();
        Assert.False(IsQueued<PanelPopupReview>());
    }

    [Fact]
    public void ARankRiseIsAnnouncedOnceAndNotAgainWhenTheHomeTabComesBack()
    {
        // The season runs from yesterday to the day after tomorrow and is set before the rise
        // arrives, so the rise falls within a running season.
        RankingManager.Instance.SetChampionshipRankingSeasonInfo(new CChampionshipRankingSeasonInfo
        {
            SeasonNum = 3, StartTime = DataManager.ServerNow().AddDays(-1), EndTime = DataManager.ServerNow().AddDays(2), State = ERankingSeasonState.Running,
        });
        // The player climbs from 9 to 8, and the player passed, 77, now stands at 9.
        m_run.Answer(new CNotifyRankingSeasonRankRiseInfo
        {
            RankingType = ERankingType.Championship, PrevRank = 9,
            ChampionshipRankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 8 }, new() { PID = 77, Rank = 9 } },
        });
        Start();
        m_run.Step();
        Assert.Same(Prefabs.panelPopupRankingChampionShipRankUp, CloseShown());
        Assert.Equal(1, m_callbacks);

        // The second start finds the rise already told, but an empty sequence still has to run its
        // callback.
        Start();
        m_run.Step(2);
        Assert.False(IsQueued<PanelPopupRankingChampionShipRankUp>(), "the rise was told already");
        Assert.Equal(2, m_callbacks);
    }
}
