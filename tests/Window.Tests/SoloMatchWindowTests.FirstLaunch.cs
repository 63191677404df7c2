using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Match.Phases;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Notices;
using Game.Ui.Screens.Rankings.Championship;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Phase = Game.Core.CommonDefine.Phase;

namespace Window.Tests;

// A new player's first launch with the local server's defaults, as the app runs with no options: the terms, the
// tutorial hunt, its result and Claim, the first-character choice (Amara, priced in the shop), the hub
// and the tutorial guide through the championship board; and a returning player's hub with its back key and a
// tab's stand-in closed back to the hub.
public partial class SoloMatchWindowTests
{
    [WindowFact(touches: true, NeedsTurningView = true)]
    public async Task ANewPlayersFirstLaunchPlaysTheTutorialHuntChoosesAHunterAndReachesTheHub()
    {
        // The server's own defaults, as the app with no options has them: the first launch plays the tutorial hunt.
        await using var run = await LocalPlayerRun.StartAsync("first", new LocalServer.LocalServerOptions { RandomSeed = 7 });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt first launch"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();

        StepAnsweringTerms(host, window, () => PhaseManager.Instance_noneCreate?.GetPhaseBase(Phase.InGame) is PhaseInGame
            && IsAimable(PrefabManager.Instance.panelInGame!), "the tutorial hunt's first aimable frame");
        var prefabs = PrefabManager.Instance;
        var prey = AimAtAnAnimal(host, window, prefabs.panelInGame!);
        prey.m_HP = 1;
        window.FingerUp();
        var players = PlayerManager.Instance;
        StepUntil(host, () => players.m_isShot, "the release");
        var shot = ShotOf(players, prey);
        StepUntil(host, () => prefabs.panelInGameProfile!.IsAniShotResultPlay() || PhaseManager.Instance.CurrentPhase != Phase.InGame, $"the kill banner after {shot}");
        Assert.True(prey.IsDie, $"the arrow killed the animal under the crosshair: {shot}");
        StepUntil(host, () => PhaseManager.Instance.CurrentPhase == Phase.InGameResult, "the tutorial hunt's result");
        var result = prefabs.panelInGameResult!;
        RunFor(host, TimeSpan.FromSeconds(3.5));
        Tap(host, window, result.m_btnClaim!.Rect);

        var choice = prefabs.panelPopupCharacterSelect!;
        StepUntil(host, () => choice.SceneObject.ActiveSelf && choice.IsStopAnimation, "the first-character choice");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        WindowFrames.Save(host, "first-choice.png");
        Assert.Equal([5001, 5002], choice.Candidates.Select(c => c.CharacterID));
        var keys = Pointer.Find("Archery Hunt first launch");
        Assert.NotNull(keys);
        // The back key does nothing on the choice: it has to be made.
        int pressed = window.KeysPressed;
        PressUntil(host, window, keys!, () => window.KeysPressed > pressed, "the window to see Escape on the choice");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.True(choice.SceneObject.ActiveSelf && !prefabs.panelPopupExit!.SceneObject.ActiveSelf, "the choice ignores the back key");

        // Amara, priced in the shop, is offered as a first character and taken without a word of error.
        Choose(host, window, choice, 5002);
        var popups = UIPopupPanelManager.Instance;
        // What the home tab announces after the hunt (a rank rise) comes first; the player closes each with the back key.
        UIPopupPanel? Announcement() => popups.OpenPopups.FirstOrDefault()?.mainPanel is { } top
            && top is not PanelMainLobby && top is not PanelPopupCommon && top != choice && top.IsStopAnimation ? top : null;
        bool HubShown() => IsLobby() && prefabs.panelMainLobby!.IsMainActive && !LobbyManager.Instance.IsLoadingStage;
        StepUntil(host, () => HubShown() || Announcement() is not null, "the hub or an announcement after the choice");
        while (!HubShown() && Announcement() is { } announcement)
        {
            PressUntil(host, window, keys!, () => !announcement.SceneObject.ActiveSelf, $"{announcement.GetType().Name} to close on Escape");
            StepUntil(host, () => HubShown() || Announcement() is not null, "the hub or the next announcement");
        }
        StepUntil(host, HubShown, "the hub after the choice");
        Assert.Null(popups.OpenNotice);
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "first-hub.png");
        Assert.False(choice.SceneObject.ActiveSelf);
        Assert.Equal(CommonDefine.ClientTutorialStep.CharacterChoice, AccountManager.Instance.TutorialStep);
        Assert.Equal(5002, AccountManager.Instance.GetEquippedCharacterID());

        // The tutorial guide takes the new player on: the overlay dims the hub and points at the championship.
        var overlay = prefabs.panelPopupTutorial!;
        StepUntil(host, () => overlay.SceneObject.ActiveSelf && overlay.Target is not null, "the tutorial guide over the hub");
        RunFor(host, TimeSpan.FromSeconds(1));
        Assert.Equal(CommonDefine.ClientTutorialStep.Championship, prefabs.panelMainLobby!.TutorialStep);
        Assert.Same(prefabs.panelMainLobby!.m_btnChampionship!.SceneObject, overlay.Target);
        Assert.True(overlay.IsArrowShown);
        WindowFrames.Save(host, "tutorial.png");

        // The player follows it: the board opens on its first tutorial, whose panel and back guide lead back home.
        Tap(host, window, prefabs.panelMainLobby!.m_btnChampionship!.Rect);
        var board = prefabs.panelPopupRankingChampionShip!;
        StepUntil(host, () => board.IsStopAnimation && board.State != PanelPopupRankingChampionShip.BoardState.Loading, "the championship board");
        Assert.False(overlay.SceneObject.ActiveSelf && overlay.Target == prefabs.panelMainLobby!.m_btnChampionship!.SceneObject, "the pressed target hides the guide");
        Assert.Equal(CommonDefine.ClientTutorialStep.Championship, AccountManager.Instance.TutorialStep);
        StepUntil(host, () => board.m_objBtnTutorialStep1!.SceneObject.ActiveInHierarchy, "the board tutorial's continue button");
        RunFor(host, TimeSpan.FromSeconds(0.3));
        Tap(host, window, board.m_objBtnTutorialStep1!.Rect);
        if (overlay.TutorialStep == CommonDefine.TutorialSubStep.ChampionshipAnimal)
            HubSteps.Tap(host, window, new System.Numerics.Vector2(40, 700));
        StepUntil(host, () => overlay.TutorialStep == CommonDefine.TutorialSubStep.ChampionshipBack,
            $"the guide to the back button (board {board.TutorialStep} {board.TutorialStepValue} {board.State}, overlay {overlay.SceneObject.ActiveSelf} {overlay.TutorialStep})");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Tap(host, window, prefabs.panelPopupMainTopInfo!.BackButton!.Rect);
        StepUntil(host, () => !board.SceneObject.ActiveSelf && HubShown(), "the hub after the board");
        StepUntil(host, () => overlay.SceneObject.ActiveSelf && overlay.Target is not null, "the guide's next target");
        // The next step is the lure change when the player owns its lure, else the next solo hunt.
        Assert.Contains(overlay.Target, new[] { prefabs.panelMainLobby!.m_btnPlay!.SceneObject, prefabs.panelMainLobby!.m_AnimalLureInfo!.SceneObject });
        Assert.Empty(run.Faults);
    }

    [WindowFact(touches: true)]
    public async Task AReturningPlayersHubTakesTheBackKeyAndGivesItselfBackAfterATab()
    {
        await using var run = await LocalPlayerRun.StartAsync("hubkeys");
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt hub keys"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        HubSteps.ReachTheHub(host, window);
        var prefabs = PrefabManager.Instance;
        var keys = Pointer.Find("Archery Hunt hub keys");
        Assert.NotNull(keys);

        // The back key on the hub asks whether to quit; pressed again, the question goes and the hub stays.
        var exit = prefabs.panelPopupExit!;
        PressUntil(host, window, keys!, () => exit.SceneObject.ActiveSelf && exit.IsStopAnimation, "the exit question after Escape on the hub");
        WindowFrames.Save(host, "hub-exit.png");
        PressUntil(host, window, keys!, () => !exit.SceneObject.ActiveSelf, "the exit question to close on a second Escape");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.True(prefabs.panelMainLobby!.IsMainActive);

        // Over the hub the settings close on the back key, and a tab's screen gives back the hub.
        var hub = prefabs.panelMainLobby!;
        Tap(host, window, hub.m_btnSetting!.Rect);
        var settings = prefabs.panelPopupSetting!;
        StepUntil(host, () => settings.SceneObject.ActiveSelf && settings.IsStopAnimation, "the settings");
        PressUntil(host, window, keys!, () => !settings.SceneObject.ActiveSelf, "the settings to close on Escape");
        Assert.False(exit.SceneObject.ActiveSelf, "one press closes one screen");
        var shopTab = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Shop)!;
        Tap(host, window, shopTab.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        StepUntil(host, () => prefabs.panelShop!.SceneObject.ActiveSelf, "the shop tab's screen");
        PressUntil(host, window, keys!, () => hub.IsMainActive && !prefabs.panelShop!.SceneObject.ActiveSelf, "the hub after Escape on the shop");
        Assert.Equal(CommonDefine.MainStateTypes.Main, PanelMainBottomMenu.MainStateType);

        // A tab's screen closed by the top bar's back button gives back the hub as it was, under one top bar.
        var equipTab = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.License)!;
        Tap(host, window, equipTab.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var equip = prefabs.panelPopupLicense!;
        StepUntil(host, () => equip.SceneObject.ActiveSelf && !hub.IsMainActive, "the licence tab's screen");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Tap(host, window, prefabs.panelPopupMainTopInfo!.BackButton!.Rect);
        StepUntil(host, () => hub.IsMainActive && !equip.SceneObject.ActiveSelf, "the hub after the top bar's back");
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "hub-after-stand-in.png");
        Assert.False(prefabs.panelPopupMainTopInfo!.SceneObject.ActiveSelf, "one top bar");
        Assert.Equal(CommonDefine.MainStateTypes.Main, PanelMainBottomMenu.MainStateType);
        Assert.Empty(run.Faults);
    }

    // Taps Escape on the window, then steps for a moment; again if the tap went astray.
    private void PressUntil(Host host, ScriptedWindow window, Pointer keys, Func<bool> done, string what)
    {
        for (int attempt = 0; attempt < 3 && !done(); attempt++)
        {
            keys.Key("Escape");
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(1.5);
            while (!done() && DateTime.UtcNow < until)
                Frame(host);
        }
        var popups = UIPopupPanelManager.Instance;
        Assert.True(done(), $"timed out waiting for {what} ({State()}; {window.KeysPressed} key presses seen, current popup "
            + $"{popups.CurrentPopup?.GetType().Name}, popups [{string.Join(", ", popups.OpenPopups.Select(p => p.mainPanel?.GetType().Name))}], "
            + $"panels [{string.Join(", ", popups.OpenPanels.Select(p => p.GetType().Name + (p._activeSelf ? "" : " (hidden)")))}], blocker {UIPopupPanelManager.IsActiveInputDefence})");
    }

    // Taps the candidate's row, Select, and the confirmation's OK, as a player would.
    private void Choose(Host host, ScriptedWindow window, PanelPopupCharacterSelect choice, int characterID)
    {
        var row = choice.m_listCharacterSlots.Single(slot => slot.SceneObject.ActiveSelf && slot.CharacterID == characterID);
        Tap(host, window, row.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        Assert.Equal(characterID, choice.m_SelectCharacterID);
        Tap(host, window, choice.m_btnSelect!.Rect);
        var popups = UIPopupPanelManager.Instance;
        StepUntil(host, () => popups.OpenNotice is { NoticeType: NoticeType.CharacterSelect } notice && notice.IsStopAnimation, "the choice's confirmation");
        Tap(host, window, popups.OpenNotice!.OkButton!.Rect);
    }

    // Steps until done, answering the terms popup of a new player with its agree-to-all button once it has settled.
    private void StepAnsweringTerms(Host host, ScriptedWindow window, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        var shownSince = DateTime.MaxValue;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what} ({State()})");
            Frame(host);
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            if (terms?.SceneObject.ActiveSelf != true)
            {
                shownSince = DateTime.MaxValue;
                continue;
            }
            if (shownSince == DateTime.MaxValue)
                shownSince = DateTime.UtcNow;
            if (DateTime.UtcNow - shownSince > TimeSpan.FromSeconds(1))
            {
                Tap(host, window, terms.btnConsentAllstart!.Rect);
                shownSince = DateTime.UtcNow;
            }
        }
    }
}
