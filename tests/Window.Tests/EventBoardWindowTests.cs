using Game.Core.Boot;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The whole client in a window against the local server: the hub's event board button opens the board, whose right
/// button turns to the cash-spending page; a level rise the server granted after the login walks its levels one tap
/// at a time and the new hunting ground follows. Saves event-board.png and level-up.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class EventBoardWindowTests
{
    [WindowFact]
    public async Task TheEventBoardTurnsToTheCashPageAndTheLevelUpWalksItsLevels()
    {
        // 700 experience takes a new player from level 1 to 5, which opens the second hunting ground.
        await using var run = await LocalPlayerRun.StartAsync("events", LocalPlayerRun.PastTutorial with { GrantExpAfterLogin = 700 });
        // The review request, which a level rise brings, would stand between the lobby and the hub.
        Runtime.Storage.Settings.SetInt(PanelPopupReview.ReviewCompleteKey, 1);
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt events"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);
        var prefabs = PrefabManager.Instance;
        var account = AccountManager.Instance;
        StepUntil(host, () => account.Level == 5, "the granted level");

        var lobby = prefabs.panelMainLobby!;
        Tap(host, window, lobby.btnEventBoard!.Rect);
        var board = prefabs.panelPopupEvent!;
        StepUntil(host, () => board.IsStopAnimation, "the event board");
        Assert.Equal(3, board.ActiveEvents.Count);
        Assert.True(board.slotType1!.SceneObject.ActiveSelf, "the first page is the first-purchase event");
        Tap(host, window, board.btnRight!.Rect);
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.Equal(1, board.CurrentIndex);
        Assert.Equal(["1,000", "500", "100"], board.slotType2!.ShownTiers.Select(t => t.CountText));
        WindowFrames.Save(host, "event-board.png");
        Tap(host, window, board.btnRight!.Rect);
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.True(board.slotType3!.SceneObject.ActiveSelf, "the last page is the shop offer");
        Assert.True(board.slotType3.IsCostShown);
        WindowFrames.Save(host, "event-board-offer.png");
        Tap(host, window, board.btnClose!.Rect);
        StepUntil(host, () => !board.SceneObject.ActiveSelf, "the board closed");

        // Shown as a match result or a lure level-up shows it after a level rise.
        var levelUp = prefabs.panelPopupAccountLevelUp!;
        UIPopupPanelManager.PlayPopup(levelUp, true, UIPopupLevel.Middle);
        StepUntil(host, () => levelUp.IsStopAnimation, "the level-up popup");
        Assert.Equal("2", levelUp.m_labelLevel!.Text);
        for (int level = 3; level <= 5; level++)
        {
            Tap(host, window, levelUp.m_btnClaim!.Rect);
            StepUntil(host, () => levelUp.IsStopAnimation && levelUp.m_labelLevel.Text == level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "level " + level);
        }
        RunFor(host, TimeSpan.FromSeconds(0.3));
        Assert.Equal(3, levelUp.ShownRewards.Count());
        WindowFrames.Save(host, "level-up.png");

        Tap(host, window, levelUp.m_btnClaim!.Rect);
        var stage = prefabs.panelPopupStageUnlock!;
        StepUntil(host, () => stage.IsStopAnimation, "the stage unlock");
        Assert.Equal(LocalizeUtility.Localize("Stage_RockyRidge"), stage.StageNameText);
        Tap(host, window, stage.m_btnClaim!.Rect);
        StepUntil(host, () => !stage.SceneObject.ActiveSelf, "the stage unlock closed");
        Assert.False(account.IsUnlockStage());
        Assert.Empty(run.Faults);
    }
}
