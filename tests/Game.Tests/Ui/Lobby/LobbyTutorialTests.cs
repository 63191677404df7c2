/*
 * Runs the lobby against a prepared account and checks which tutorial step the hub picks, which
 * widget the overlay points at and which step the account is left on. A guided case first gives
 * the account its level, holdings and stored step, then calls OpenLobby, because the hub chooses
 * its guide from that state. Step then advances the run so that routines and animations can reach
 * their result. Results are read from the hub, the overlay prefab and m_run.Account.
 * RankingManager is a singleton that outlives a test, so it is cleared before and after each one.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using Runtime.Scene;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Tests.Ui.Lobby;

/// <summary>The hub's tutorial guide: the step it picks from the account, the widget the overlay points at, the compete lock.</summary>
[Collection(GameState.Name)]
public class LobbyTutorialTests : IDisposable
{
    /// <summary>
    /// Tests that set no step of their own keep Step.Max, with which the lobby opens without a
    /// guide; the others overwrite it through SetTutorialStep before OpenLobby.
    /// </summary>
    private readonly LobbyRun m_run = new(Step.Max);

    /// <summary>
    /// xUnit builds a new instance for every InlineData row, so no row sees the season of the one
    /// before. The field initialiser runs first, so m_run already exists when the rankings are
    /// cleared.
    /// </summary>
    public LobbyTutorialTests() => RankingManager.Instance.Clear();

    /// <summary>
    /// Read afresh on each use. Season dates are built as offsets from it, so a season is running
    /// or over whatever day the tests run.
    /// </summary>
    private static DateTime s_now => UIUtility.ServerNow;

    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    private PanelMainLobby Hub => m_run.Hub;
    private static PanelPopupTutorial Overlay => LobbyRun.Prefabs.panelPopupTutorial!;

    /// <summary>What the account holds for one case.</summary>
    public enum Holds { Nothing, Championship, UpgradableLure, ExampleLure, TutorialChest, Boosters }

    /// <summary>
    /// Sets the level, then sends the server message that grants the one thing held. Holds.Nothing
    /// matches no case, so only the level changes. Call it before OpenLobby for the hub to see the
    /// result when it picks a step.
    /// </summary>
    private void Give(Holds holds, short level)
    {
        m_run.Level(level);
        switch (holds)
        {
            // The window runs from two days ago to three days ahead and the state is Running, so
            // dates and state agree that the season is on.
            case Holds.Championship:
                m_run.Answer(new CNotifyRankingSeasonInfo
                {
                    ChampionshipRankingSeasonInfo = new() { SeasonNum = 7, StartTime = s_now.AddDays(-2), EndTime = s_now.AddDays(3), State = ERankingSeasonState.Running },
                });
                break;
            // A level 1 lure with 999 cards satisfies the level-up rule; the example lure below
            // has 0 cards, so it can only satisfy the lure change.
            case Holds.UpgradableLure:
                Lure(1001, 999);
                break;
            case Holds.ExampleLure:
                Lure(1005, 0);
                break;
            case Holds.TutorialChest:
                // Slot 1 must match the slot index that TargetOf looks up for "chest".
                m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 1, ChestID = CommonDefine.TutorialVictoryChestID } } });
                break;
            case Holds.Boosters:
                m_run.Answer(new CNotifyConsumableItemInfos { ConsumableItemInfos = new() { new CConsumableItemInfo { ItemID = 7001, ItemAmount = 3, ToggleOn = false } } });
                break;
        }
    }

    /// <summary>
    /// Id and card count are all that differ between cases; the lure is always attached, at level 1
    /// and on stage 1.
    /// </summary>
    private void Lure(int id, int cards) => m_run.Answer(new CNotifyAnimalInfos
    {
        AnimalInfos = new() { new CAnimalInfo { AnimalID = id, LureLevel = 1, CardAmount = cards, IsAttached = true, StageID = 1 } },
    });

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a widget by a string and this finds
    /// the live object once the hub exists. The chest lookup uses Single, which throws unless
    /// exactly one slot has index 1.
    /// </summary>
    private static SceneObject? TargetOf(PanelMainLobby hub, string target) => target switch
    {
        "championship" => hub.m_btnChampionship?.SceneObject,
        "lure" => hub.m_AnimalLureInfo?.SceneObject,
        "play" => hub.m_btnPlay?.SceneObject,
        "compete" => hub.m_btnDuelPlay?.SceneObject,
        "chest" => hub.m_liseVictoryChest.Single(s => s.m_SlotIndex == 1).SceneObject,
        "boosters" => hub.m_ConsumItem?.SceneObject,
        _ => null,
    };

    /// <summary>
    /// The account stores the last step completed, while the hub guides a later one, passing over
    /// steps whose condition is missing. For example, SoloMode2 at level 5 with a running season
    /// guides Championship2 and leaves the account alone. With an upgradable lure instead,
    /// Championship2 is passed over, the account moves on to it and LureLevelUp is guided. With
    /// nothing held, both are passed over as well as EventQuest, so the account ends on EventQuest
    /// and the compete button is guided.
    /// </summary>
    [Theory]
    // account step, what it holds, level → the hub's step, the overlay's target and sub-step, the account's step after
    // (a lure change skipped for want of the example lure is completed, so the way back from the hunt moves on)
    [InlineData(Step.CharacterChoice, Holds.Championship, 1, Step.Championship, "championship", SubStep.Championship, Step.CharacterChoice)]
    [InlineData(Step.CharacterChoice, Holds.Nothing, 1, Step.SoloMode2, "play", SubStep.SoloMode, Step.LureChange)]
    [InlineData(Step.Championship, Holds.ExampleLure, 1, Step.LureChange, "lure", SubStep.LureChangeLobby, Step.Championship)]
    [InlineData(Step.Championship, Holds.Nothing, 1, Step.SoloMode2, "play", SubStep.SoloMode, Step.LureChange)]
    [InlineData(Step.LureChange, Holds.Nothing, 1, Step.SoloMode2, "play", SubStep.SoloMode, Step.LureChange)]
    [InlineData(Step.SoloMode2, Holds.Championship, 5, Step.Championship2, "championship", SubStep.Championship2, Step.SoloMode2)]
    [InlineData(Step.SoloMode2, Holds.UpgradableLure, 5, Step.LureLevelUp, "lure", SubStep.LureLevelUpLobby, Step.Championship2)]
    [InlineData(Step.SoloMode2, Holds.Nothing, 5, Step.CompeteMode, "compete", SubStep.CompeteMode, Step.EventQuest)]
    [InlineData(Step.LureLevelUp, Holds.Nothing, 5, Step.CompeteMode, "compete", SubStep.CompeteMode, Step.EventQuest)]
    [InlineData(Step.EventQuest, Holds.Nothing, 5, Step.CompeteMode, "compete", SubStep.CompeteMode, Step.EventQuest)]
    [InlineData(Step.CompeteMode, Holds.TutorialChest, 5, Step.ChestOpen, "chest", SubStep.ChestUnlockLobby, Step.CompeteMode)]
    [InlineData(Step.CompeteMode, Holds.Boosters, 5, Step.BoosterItem, "boosters", SubStep.BoosterItem, Step.ChestOpen)]
    [InlineData(Step.ChestOpen, Holds.Boosters, 5, Step.BoosterItem, "boosters", SubStep.BoosterItem, Step.ChestOpen)]
    public void TheHubGuidesTheStepTheAccountHasReachedAndPointsAtItsWidget(Step account, Holds holds, short level, Step guided, string target, SubStep sub, Step after)
    {
        Give(holds, level);
        m_run.Account.SetTutorialStep(account, false);
        m_run.OpenLobby();
        // Picking a step and pointing at its target do not happen together: the routine waits
        // while the hub animates, so the run needs enough steps for both.
        m_run.Step(120);

        Assert.Equal(guided, Hub.TutorialStep);
        Assert.True(Overlay.SceneObject.ActiveSelf, "the overlay is shown");
        Assert.Equal(sub, Overlay.TutorialStep);
        // Compares references, so the overlay must hold the hub's own widget and not merely a
        // similar object.
        Assert.Same(TargetOf(Hub, target), Overlay.Target);
        Assert.Equal(after, m_run.Account.TutorialStep);
        Assert.True(Overlay.Hole.Width > 0 && Overlay.Hole.Height > 0, "the target is kept clear of the dimming");
    }

    /// <summary>
    /// Here the account holds nothing beyond its level. At level 2 the compete button is still
    /// locked, so EventQuest stays put and the play button's effect shows instead. At level 5,
    /// CompeteMode finds neither chest nor boosters to guide and runs through to Max. BoosterItem
    /// stays where it is and lights the compete button, while DuelModeBoosterItem moves on to its
    /// end step with no effect at all.
    /// </summary>
    [Theory]
    // account step, level → the account's step after, which play effect shows
    [InlineData(Step.EventQuest, 2, Step.EventQuest, true, false)]
    [InlineData(Step.CompeteMode, 5, Step.Max, false, false)]
    [InlineData(Step.BoosterItem, 5, Step.BoosterItem, false, true)]
    [InlineData(Step.DuelModeBoosterItem, 5, Step.DuelModeBoosterItemEnd, false, false)]
    public void WithoutAStepToGuideTheOverlayStaysClosed(Step account, short level, Step after, bool playEffect, bool competeEffect)
    {
        m_run.Level(level);
        m_run.Account.SetTutorialStep(account, false);
        m_run.OpenLobby();
        m_run.Step(60);

        Assert.False(Overlay.SceneObject.ActiveSelf, "no overlay");
        Assert.Equal(after, m_run.Account.TutorialStep);
        Assert.Equal(playEffect, Hub.m_objPlayEffect!.ActiveSelf);
        Assert.Equal(competeEffect, Hub.m_objDuelPlayEffect!.ActiveSelf);
    }

    /// <summary>
    /// CharacterChoice is guided by its own popup, so the hub reports the step although the overlay
    /// stays inactive.
    /// </summary>
    [Fact]
    public void TheFirstStepOpensTheCharacterChoiceInsteadOfTheOverlay()
    {
        m_run.Account.SetTutorialStep(Step.SoloMode, false);
        m_run.OpenLobby();
        m_run.Step(10);

        Assert.Equal(Step.CharacterChoice, Hub.TutorialStep);
        Assert.True(LobbyRun.Prefabs.panelPopupCharacterSelect!.SceneObject.ActiveSelf);
        Assert.False(Overlay.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Covers a change of state between two stages of one routine: the step is picked while the
    /// season runs, but the target is set after it has ended. The guide must then fall through to
    /// CompeteMode, and the button must be unlocked no later than the overlay names it.
    /// </summary>
    [Fact]
    public void WhenTheSeasonStopsBeforeTargetingTheOverlayPointsAtTheCompeteButtonOnlyOnceItIsOpen()
    {
        Give(Holds.Championship, 5);
        m_run.Account.SetTutorialStep(Step.SoloMode2, false);
        m_run.OpenLobby();
        m_run.Step(60);
        Assert.Equal(SubStep.Championship2, Overlay.TutorialStep);

        // The hub animates, so the next routine waits between picking step 7 and pointing at its target; the
        // championship season stops meanwhile, and the lure rule moves the step on to the compete button.
        Hub.PlayAnimation(Hub.IntroAnimation);
        // The animation has to be playing before this call; otherwise the routine would not wait,
        // and there would be no gap in which to end the season.
        Hub.SetTutorial();
        // A single step is enough to pick Championship2 but leaves the routine waiting, which the
        // next two checks confirm.
        m_run.Step();
        Assert.Equal(Step.Championship2, Hub.TutorialStep);
        Assert.False(Hub.IsDuelUnlock, "the compete button looks locked for step 7");
        // Replaces season 7 with one that ended two days ago. The account has no upgradable lure
        // either, so CompeteMode is the next step that can be guided.
        RankingManager.Instance.SetChampionshipRankingSeasonInfo(new() { SeasonNum = 7, StartTime = s_now.AddDays(-9), EndTime = s_now.AddDays(-2), State = ERankingSeasonState.End });

        // Samples both values after each step, because a moment in which the overlay names the
        // compete button while it is still locked would not show in the final state.
        var seen = new List<(SubStep Sub, bool Unlocked)>();
        for (int i = 0; i < 200; i++)
        {
            m_run.Step();
            seen.Add((Overlay.TutorialStep, Hub.IsDuelUnlock));
        }
        Assert.Equal(Step.CompeteMode, Hub.TutorialStep);
        Assert.Same(Hub.m_btnDuelPlay!.SceneObject, Overlay.Target);
        Assert.DoesNotContain(seen, s => s.Sub == SubStep.CompeteMode && !s.Unlocked);
        Assert.True(Hub.IsDuelUnlock);
    }

    [Fact]
    public void PressingTheGuidedTargetHidesTheOverlayAndTheCompeteButtonThenStartsAMatch()
    {
        m_run.Level(5);
        m_run.Account.SetTutorialStep(Step.EventQuest, false);
        m_run.OpenLobby();
        m_run.Step(120);
        Assert.Equal(SubStep.CompeteMode, Overlay.TutorialStep);

        // No Step follows the click, so hiding the overlay and changing the phase must both happen
        // within the click itself.
        Hub.m_btnDuelPlay!.Click();
        Assert.False(Overlay.SceneObject.ActiveSelf);
        Assert.Equal(CommonDefine.Phase.InGameDuelReady, PhaseManager.Instance.CurrentPhase);
    }

    /// <summary>
    /// Follows one guide across three panels: the hub's championship button, the ranking board's
    /// own tutorial button, then the back button of the shared top bar.
    /// </summary>
    [Fact]
    public void TheChampionshipGuideLeadsThroughTheBoardsFirstTutorialToTheBackButton()
    {
        Give(Holds.Championship, 1);
        m_run.Account.SetTutorialStep(Step.CharacterChoice, false);
        m_run.OpenLobby();
        m_run.Step(60);
        Assert.Equal(SubStep.Championship, Overlay.TutorialStep);

        RankingManager.Instance.ClearRankRefreshTime();
        Hub.m_btnChampionship!.Click();
        m_run.Step(2);
        var board = LobbyRun.Prefabs.panelPopupRankingChampionShip!;
        // Hands the board its search result directly. It lists the player's own PID at rank 1, so
        // the board has a row of its own to show.
        RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
        {
            RankingType = ERankingType.Championship,
            ChampionshipResultInfo = new() { DivisionID = 1, TargetAnimalIDs = new() { 1001, 1002 }, RankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 1 } } },
        });
        m_run.Step(90);
        // The account reaches Championship once the board has its result, before the tutorial
        // button is pressed.
        Assert.Equal(Step.Championship, m_run.Account.TutorialStep);
        Assert.True(board.m_objBtnTutorialStep1!.SceneObject.ActiveInHierarchy);

        // The panel stands over the list: a touch on its button reaches the button.
        Assert.Same(board.m_objBtnTutorialStep1.Background, Runtime.Ui.UiScreen.HitTest(board.m_objBtnTutorialStep1.Rect.Centre));
        board.m_objBtnTutorialStep1.Click();
        m_run.Step(2);
        // The press on the hub's button ended the first guide; the board's button brings the
        // overlay back with a new sub-step and target.
        Assert.True(Overlay.SceneObject.ActiveSelf);
        Assert.Equal(SubStep.ChampionshipBack, Overlay.TutorialStep);
        Assert.Same(LobbyRun.Prefabs.panelPopupMainTopInfo!.BackButton!.SceneObject, Overlay.Target);
    }

    /// <summary>
    /// With no clip to play, isAniPlay makes no difference: level 5 unlocks the button either way.
    /// Passing isUnlockForce as true leaves it locked even at level 5, and level 2 leaves it locked
    /// without that.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, true)]
    [InlineData(5, true, false, true)]
    [InlineData(5, false, true, false)]
    [InlineData(2, false, false, false)]
    public void WithoutItsClipTheCompeteButtonOpensByTheLevelAlone(short level, bool isAniPlay, bool isUnlockForce, bool unlocked)
    {
        m_run.Level(level);
        m_run.OpenLobby();
        // Removed only after the lobby has opened, so the opening itself still runs with the clip.
        Hub.m_aniBottomContents = null;

        Hub.SetBottomContents(isAniPlay, isUnlockForce);
        m_run.Step(5);

        Assert.Equal(unlocked, Hub.IsDuelUnlock);
    }

    [Fact]
    public void TheOverlayKeepsEachTargetOnceAndGivesThemBackWhenItCloses()
    {
        m_run.OpenLobby();
        var popups = UIPopupPanelManager.Instance;
        // SetTutorialTarget only changes an overlay that is already shown; PlayTutorialTarget
        // below is what opens it.
        popups.SetTutorialTarget(Hub.m_btnPlay!.SceneObject, (int)SubStep.SoloMode, null);
        Assert.False(Overlay.SceneObject.ActiveSelf, "a target is set only on a shown overlay");

        popups.PlayTutorialTarget(Hub.m_btnPlay!.SceneObject, (int)SubStep.SoloMode, null);
        // The same button twice plus a null must come down to one entry, the one
        // PlayTutorialTarget already set.
        popups.SetTutorialTarget([Hub.m_btnPlay!.SceneObject, Hub.m_btnPlay!.SceneObject, null], (int)SubStep.SoloMode, null);
        m_run.Step(2);
        Assert.Single(Overlay.Targets);
        Assert.Equal(5, Overlay.ShownLabel);
        Assert.True(Overlay.IsArrowShown);

        int taps = 0;
        // The cast selects the overload for a single target, since a bare null could also mean the
        // list. With no target, a click on the overlay must not run the callback, so taps stays 0.
        popups.SetTutorialTarget((SceneObject?)null, (int)SubStep.BoosterItemDuel, () => taps++);
        Assert.True(Overlay.m_objBoosterNoti!.ActiveSelf);
        Overlay.OnClickOverlay();
        Assert.Equal(0, taps);

        // Closing must drop the targets and reset the sub-step, or the next guide would start with
        // leftovers.
        popups.HideTutorial();
        Assert.False(Overlay.SceneObject.ActiveSelf);
        Assert.Empty(Overlay.Targets);
        Assert.Equal(SubStep.None, Overlay.TutorialStep);
    }
}
