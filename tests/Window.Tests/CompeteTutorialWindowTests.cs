using Game.Core.Boot;
using Game.Core.Phases;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Window.Tests;

/// <summary>
/// A player at the compete step of the tutorial taps the compete button the hub points at, votes, and reaches the
/// compete field: the ready face comes as the tutorial's messages, two taps on the message later the last one with
/// the arrow hopping between the start buttons, and a start button hides it all and starts the round. The server
/// keeps the completed compete step. Saves compete-tutorial.png and compete-tutorial-lure.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class CompeteTutorialWindowTests
{
    [WindowFact]
    public async Task FromTheHubsCompeteStepTheFieldOpensOnTheTutorialMessagesAndTheLureArrow()
    {
        // The server's step 9 is the last completed before the compete step.
        await using var run = await LocalPlayerRun.StartAsync("compete-tutorial", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 7,
            NewPlayerLevel = 4,
            CompeteOpponentPace = 0.1,
            NewPlayerTutorialStep = (ETutorialStep)(byte)Step.EventQuest,
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt compete tutorial"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        HubSteps.ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var lobby = prefabs.panelMainLobby!;
        var overlay = prefabs.panelPopupTutorial!;
        HubSteps.StepUntil(host, () => overlay.SceneObject.ActiveSelf && overlay.Target == lobby.m_btnDuelPlay!.SceneObject && overlay.IsStopAnimation,
            "the hub pointing at the compete button");
        HubSteps.Tap(host, window, lobby.m_btnDuelPlay!.Rect);

        var vote = prefabs.panelPopupInGameSquadLureSelect!;
        HubSteps.StepUntil(host, () => vote.SceneObject.ActiveSelf && vote.IsStopAnimation, "the vote");
        var card = vote.ShownSlots.First(s => !s.IsLock);
        HubSteps.Tap(host, window, card.m_LureInfo!.SceneObject.GetComponent<Runtime.Ui.Widgets.Sprite>()!.Rect);
        long pid = AccountManager.Instance.PID;
        HubSteps.StepUntil(host, () => (byte)run.Server.Game.Store.Load(pid)!.TutorialStep == (byte)Step.CompeteMode, "the server's copy of the compete step");

        var squad = prefabs.panelInGameSquad!;
        string first = LocalizeUtility.Localize("TutorialDuel1");
        HubSteps.StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameDuel && squad.TutorialMessage == first
            && !UIPopupPanelManager.Instance.IsTouchDefenceOn && squad.IsStopAnimation, "the first tutorial message");
        Assert.False(squad.IsReadyFace, "the message comes before the start buttons");
        Assert.True(squad.m_objTutorialStep1Arrow!.ActiveInHierarchy);
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1.3));
        Assert.True(squad.m_objTutorialStepContinue!.ActiveInHierarchy, "the continue mark after a second");
        WindowFrames.Save(host, "compete-tutorial.png");

        HubSteps.Tap(host, window, squad.m_btnTutorialStep!.Rect);
        Assert.Equal(LocalizeUtility.Localize("TutorialDuel2"), squad.TutorialMessage);
        Assert.True(squad.IsReadyFace);
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.3));
        HubSteps.Tap(host, window, squad.m_btnTutorialStep.Rect);
        Assert.Equal(LocalizeUtility.Localize("TutorialDuel3"), squad.TutorialMessage);
        HubSteps.StepUntil(host, () => squad.TutorialLureButton == 2, "the lure arrow under the second start button");
        HubSteps.StepUntil(host, () => squad.TutorialLureButton == 1, "the lure arrow back under the first");
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "compete-tutorial-lure.png");

        HubSteps.Tap(host, window, squad.m_btnStartHunt1!.Rect);
        Assert.Equal("", squad.TutorialMessage);
        Assert.False(squad.m_objTutorialArrowAnimalLure!.ActiveSelf);
        HubSteps.StepUntil(host, () => squad.IsStartHunting, "the hunting face");
        Assert.Empty(run.Faults);
    }
}
