using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Match;
using Game.Ui;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Phase = Game.Core.CommonDefine.Phase;

namespace Window.Tests;

/// <summary>
/// A player past the compete level holding radars switches one on in the hub's booster strip, then plays into a
/// compete round: the round's strip shows the radar, and its button finds an animal on its card. Saves
/// compete-booster.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class CompeteBoosterWindowTests
{
    private const int Radar = 7003;

    [WindowFact]
    public async Task TheRadarSwitchedOnInTheHubShowsInTheCompeteRoundAndFindsAnAnimal()
    {
        await using var run = await LocalPlayerRun.StartAsync("compete-booster", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 7,
            NewPlayerLevel = 5,
            CompeteOpponentPace = 0.1,
            GrantConsumablesAtLogin = new Dictionary<int, int> { [Radar] = 3 },
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt compete booster"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        HubSteps.StepUntil(host, () => HubSteps.IsLobby() || PrefabManager.Instance.panelPopupPlayTerms?.SceneObject.ActiveSelf == true, "the terms popup or the lobby");
        if (PrefabManager.Instance.panelPopupPlayTerms is { } terms && terms.SceneObject.ActiveSelf)
        {
            HubSteps.RunFor(host, TimeSpan.FromSeconds(1));
            HubSteps.Tap(host, window, terms.btnConsentAllstart!.Rect);
        }

        var prefabs = PrefabManager.Instance;
        var lobby = prefabs.panelMainLobby!;
        HubSteps.StepUntil(host, () =>
        {
            // A player past the early levels is asked for a rating once; "not now" lets the lobby on.
            if (prefabs.panelPopupReview is { IsStopAnimation: true } review && review.NotNowButton is { } notNow)
                HubSteps.Tap(host, window, notNow.Rect);
            return HubSteps.IsLobby() && lobby.IsDuelUnlock && lobby.IsMainActive && !LobbyManager.Instance.IsLoadingStage
                && !UIPopupPanelManager.Instance.IsOpenPanelPopup;
        }, "the hub with compete open");
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1));

        var radar = lobby.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == Radar);
        Assert.Equal((3, false), (radar.m_Amount, radar.isToggle));
        HubSteps.Tap(host, window, radar.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        HubSteps.StepUntil(host, () => radar.isToggle, "the radar switched on");

        HubSteps.Tap(host, window, lobby.m_btnDuelPlay!.Rect);
        var vote = prefabs.panelPopupInGameSquadLureSelect!;
        HubSteps.StepUntil(host, () => vote.SceneObject.ActiveSelf && vote.IsStopAnimation, "the vote");
        // A player's first lures are the first stage's: on a later stage every card may be locked, and the vote then
        // closes at its deadline with the opponents' votes.
        if (vote.ShownSlots.FirstOrDefault(s => !s.IsLock) is { } card)
            HubSteps.Tap(host, window, card.m_LureInfo!.SceneObject.GetComponent<Runtime.Ui.Widgets.Sprite>()!.Rect);

        var squad = prefabs.panelInGameSquad!;
        HubSteps.StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameDuel, "the compete field");
        HubSteps.StepUntil(host, () => squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn && squad.IsStopAnimation, "the ready face");
        HubSteps.Tap(host, window, squad.m_btnStartHunt1!.Rect);
        HubSteps.StepUntil(host, () => squad.IsStartHunting && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the hunting face");
        HubSteps.StepUntil(host, () => squad.m_btnRader!.SceneObject.ActiveSelf, "the radar's button");
        Assert.Equal(new[] { Radar }, squad.m_listCounsumItems.Where(s => s.SceneObject.ActiveSelf).Select(s => s.ConsumItemID));

        HubSteps.StepUntil(host, () => RoundManager.Instance.m_LoadSpawnData && AnimalManager.Instance.m_listAnimals.Any(a => a is { IsDie: false }),
            "the round's animals");
        HubSteps.Tap(host, window, squad.m_btnRader!.Rect);
        HubSteps.StepUntil(host, () => squad.m_objFindAnimal!.ActiveSelf, "the radar's card of the animal found");
        // The archer turns towards it.
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1.5));
        WindowFrames.Save(host, "compete-booster.png");
        Assert.Empty(run.Faults);
    }
}
