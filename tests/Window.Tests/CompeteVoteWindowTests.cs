using System.Numerics;
using EndToEnd.Tests;
using Game.Core.Boot;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>
/// A player past the compete level with the cards for the fox lure's next level presses compete and reaches the
/// vote: the fox's card, an animal of the running championship, shows the championship's mark and its level-up
/// button; the button opens the lure's level-up over the vote, and the level-up taken there shows on the card at
/// once. One clock: the game's stepped one, with the local server's game rules on it, so the vote's deadline is
/// game time. Saves compete-vote-marks.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class CompeteVoteWindowTests
{
    private const int Fox = 1002;

    [WindowFact]
    public async Task TheFoxCardShowsTheChampionshipMarkAndALevelUpButtonThatLevelsItsLureUpDuringTheVote()
    {
        var clock = new FakeClock();
        await using var run = await LocalPlayerRun.StartAsync("compete-vote", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 7,
            NewPlayerLevel = 4,
            CompeteOpponentPace = 0.1,
            GrantLureCardsAtLogin = new Dictionary<int, int> { [Fox] = 10 },
            GrantCoinsAtLogin = 5000,
            GameClock = new SteppedServerClock(clock),
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt compete vote"));
        using var host = new Host(window, clock);
        GameEntry.Boot();
        HubSteps.StepUntil(host, clock, () => HubSteps.IsLobby() || PrefabManager.Instance.panelPopupPlayTerms?.SceneObject.ActiveSelf == true,
            "the terms popup or the lobby");
        if (PrefabManager.Instance.panelPopupPlayTerms is { } terms && terms.SceneObject.ActiveSelf)
        {
            WindowFrames.Run(host, clock, 60);
            Tap(host, clock, window, terms.btnConsentAllstart!.Rect);
        }

        var prefabs = PrefabManager.Instance;
        var lobby = prefabs.panelMainLobby!;
        HubSteps.StepUntil(host, clock, () =>
        {
            // A player past the early levels is asked for a rating once; "not now" lets the lobby on.
            if (prefabs.panelPopupReview is { IsStopAnimation: true } review && review.NotNowButton is { } notNow)
                Tap(host, clock, window, notNow.Rect);
            return HubSteps.IsLobby() && lobby.IsDuelUnlock && lobby.IsMainActive && !LobbyManager.Instance.IsLoadingStage
                && !UIPopupPanelManager.Instance.IsOpenPanelPopup;
        }, "the hub with compete open");
        WindowFrames.Run(host, clock, 60);

        Tap(host, clock, window, lobby.m_btnDuelPlay!.Rect);
        var vote = prefabs.panelPopupInGameSquadLureSelect!;
        HubSteps.StepUntil(host, clock, () => vote.SceneObject.ActiveSelf && vote.IsStopAnimation, "the vote");
        var fox = vote.ShownSlots.Single(s => s.ItemID == Fox).m_LureInfo!;
        Assert.True(fox.m_objChampionshipIcon!.ActiveInHierarchy, "the championship's mark on the fox");
        Assert.True(fox.m_btnUpgrade!.SceneObject.ActiveInHierarchy, "the fox's level-up button");
        Assert.All(vote.ShownSlots, s => Assert.Equal(s.m_LureInfo!.IsUpgradeAble, s.m_LureInfo.m_btnUpgrade!.SceneObject.ActiveSelf));
        WindowFrames.Run(host, clock, 20);
        WindowFrames.Save(host, "compete-vote-marks.png");

        var levelUp = prefabs.panelPopupLureUpgrade!;
        Tap(host, clock, window, fox.m_btnUpgrade.Rect);
        HubSteps.StepUntil(host, clock, () => levelUp.IsStopAnimation, "the fox lure's level-up");
        Assert.Equal(Fox, levelUp.AnimalID);
        Assert.Equal(UIPopupLevel.Bottom, levelUp.PopupLevel);
        Assert.True(vote.SceneObject.ActiveSelf, "the vote runs on under the level-up");
        Assert.Equal(0, vote.ChosenAnimalID);

        int level = FoxLureLevel();
        Tap(host, clock, window, levelUp.m_btnUpgradeOn!.Widget!.Rect);
        string next = LocalizeUtility.LocalizeFormat("Common_LevelNum", level + 1);
        HubSteps.StepUntil(host, clock, () => fox.m_labelLevel!.Text == next, "the fox's card at its new level");
        Assert.False(fox.m_btnUpgrade.SceneObject.ActiveSelf, "the next level wants more cards");
        Assert.Empty(run.Faults);
    }

    private static int FoxLureLevel() => AccountManager.Instance.GetAnimalLureEquipItem(Fox)!.Level;

    private static void Tap(Host host, FakeClock clock, ScriptedWindow window, Runtime.Rendering.ScreenRect rect)
    {
        window.FingerAt(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        WindowFrames.Run(host, clock, 2);
        window.FingerUp();
        WindowFrames.Run(host, clock, 1);
    }
}
