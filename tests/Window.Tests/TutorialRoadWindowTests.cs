using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Widgets;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Window.Tests;

/// <summary>
/// The hub's last guided steps in the window against the local server, touched as a player does: a player back from
/// the compete tutorial's match finds the tutorial chest in slot 1, follows the guide through opening it and whatever
/// the hub guides after it, and ends on the free hub. Saves tutorial-road.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class TutorialRoadWindowTests
{
    [WindowFact(touches: true)]
    public async Task ThePlayerFollowsTheGuideThroughTheTutorialChestToTheFreeHub()
    {
        await using var run = await LocalPlayerRun.StartAsync("road", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 3,
            NewPlayerTutorialStep = (Vendrel.Shared.ETutorialStep)(byte)Step.CompeteMode,
            NewPlayerLevel = 4,
            GrantChestsAtLogin = new[] { 9005 },
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt tutorial road"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        StepUntil(host, () =>
        {
            if (PhaseManager.Instance_noneCreate is not null && PrefabManager.Instance.panelPopupPlayTerms is { IsStopAnimation: true } terms && terms.SceneObject.ActiveSelf)
                Tap(host, window, terms.btnConsentAllstart!.Rect);
            return IsLobby();
        }, "the lobby");
        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        var guide = prefabs.panelPopupTutorial!;

        // Whatever the hub lights up, the player taps, and taps on through the screens it opens, until no guide is left.
        var deadline = DateTime.UtcNow + RealBound;
        var opening = prefabs.panelPopupChestOpenDirect!;
        while (AccountManager.Instance.TutorialStep is not (Step.Max or Step.BoosterItem))
        {
            var popups = UIPopupPanelManager.Instance;
            Assert.True(DateTime.UtcNow < deadline, $"timed out on the road (account {AccountManager.Instance.TutorialStep}, hub {hub.TutorialStep}, guide {guide.TutorialStep}, "
                + $"open {string.Join(", ", popups.OpenPopups.Select(set => set.mainPanel?.GetType().Name))})");
            if (popups.OpenNotice is { } notice)
                Tap(host, window, notice.OkButton!.Rect);
            else if (prefabs.panelPopupReview is { IsStopAnimation: true } review && review.SceneObject.ActiveSelf)
                Tap(host, window, review.NotNowButton!.Rect);
            else if (opening.SceneObject.ActiveSelf)
            {
                if (opening.IsAllCardOpen)
                    Tap(host, window, opening.m_btnOk!.Rect);
                else
                    Tap(host, window, new System.Numerics.Vector2(640, 360));
            }
            else if (guide.SceneObject.ActiveSelf && guide.TutorialStep == SubStep.BoosterItem)
            {
                // The strip is lit; the player presses a booster they hold.
                var held = hub.m_ConsumItem!.SceneObject.GetComponentsInChildren<UIConsumItemInfo>().First(item => item.m_Amount > 0);
                Tap(host, window, held.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
            }
            else if (guide.SceneObject.ActiveSelf && guide.Target is not null && guide.TutorialStep is not SubStep.ChestOpenWait)
            {
                Tap(host, window, guide.Hole);
            }
            RunFor(host, TimeSpan.FromSeconds(0.6));
        }
        StepUntil(host, () => IsLobby() && hub.IsMainActive && !hub.IsTutorialRunning && !guide.SceneObject.ActiveSelf
            && !opening.SceneObject.ActiveSelf, "the free hub");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        WindowFrames.Save(host, "tutorial-road.png");
        Assert.False(guide.SceneObject.ActiveSelf);
        Assert.True(hub.IsDuelUnlock);
        Assert.All(hub.m_liseVictoryChest, slot => Assert.Equal(CommonDefine.CompeteChestOpenType.None, slot.ShownType));
        Assert.Empty(run.Faults);
    }
}
