/*
 * Follows one ready chest from its hub slot to the top bar. The first game seeds the stored player
 * and a relaunch logs in with the chest already there. A double tap on the slot brings up the
 * opening screen, back presses reveal its cards, and the OK button sends the rewards to the bar.
 * The balances are compared only after that flight has ended, because the bar counts up and shows
 * passing values until then.
 */
using Game.Economy;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using LocalServer;
using LocalServer.Storage;
using Runtime.Backends.Headless;
using Vendrel.Shared;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace EndToEnd.Tests;

/// <summary>A ready chest opened from the hub against the local server: the reveal, the grid, and the rewards landing on the top bar.</summary>
[Collection(TitleRoadTests.Collection)]
public class ChestOpeningFlowTests
{
    /// <summary>
    /// Looked up at each use, so nothing is held over from the game before the relaunch.
    /// </summary>
    private static PanelMainLobby Hub => PrefabManager.Instance.panelMainLobby!;

    [Fact]
    public async Task ATappedReadyChestOpensOnceAndItsCoinsAndCashEndOnTheServersBalances()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        // The time one minute in the past makes the chest ready at login, so the slot must show
        // its Unlock face without any waiting.
        await using var game = await first.SeedAndRelaunchAsync(change => change
            .Chest(new StoredChest(1, 9001, 1, DateTime.UtcNow.AddMinutes(-1), 0)));
        game.StepUntil(() => Hub.IsMainActive && !LobbyManager.Instance.IsLoadingStage, "the hub");
        var slot = Hub.m_liseVictoryChest[0];
        Assert.Equal(OpenType.Unlock, slot.ShownType);

        // Two quick taps: one request.
        var input = ((HeadlessBackend)game.Host.Backend).Input;
        for (int tap = 0; tap < 2; tap++)
        {
            input.TouchDown(0, new System.Numerics.Vector2(slot.ScreenPosition.X, slot.ScreenPosition.Y));
            game.Step(2);
            input.TouchUp(0);
            game.Step(1);
        }
        var screen = PrefabManager.Instance.panelPopupChestOpenDirect!;
        game.StepUntil(() => screen.SceneObject.ActiveSelf, "the chest opening");
        Assert.Equal(9001, ChestManager.Instance.CurrOpenChestID);
        // The server has already given up the chest when the screen appears, before a card is
        // turned.
        Assert.Empty(game.StoredPlayer().Chests);

        // The back key taps through the cards until the grid is up.
        game.StepUntil(() =>
        {
            // Checked before the press, so no back press reaches the screen once the grid is up.
            if (screen.IsAllCardOpen)
                return true;
            screen.OnBackButton();
            return false;
        }, "every card revealed");
        Assert.Equal(ChestManager.Instance.ListReward!.Count, screen.GridCards.Count());
        screen.m_btnOk!.Button.Click();
        // A panel that does not exist yet gives null, which is not equal to false, so the wait
        // also covers the time before the effect panel is created.
        game.StepUntil(() => PrefabManager.Instance.panelEffectDirection?.SceneObject.ActiveSelf == false
            && !PrefabManager.Instance.panelMainTopInfo!.Bar!.IsCountingUp, "the rewards to land");

        var stored = game.StoredPlayer();
        var bar = PrefabManager.Instance.panelMainTopInfo!.Bar!;
        Assert.Equal(UIUtility.GetNumberChange(stored.Coin), bar.CoinText);
        Assert.Equal(UIUtility.GetNumberChange(stored.Cash), bar.CashText);
        Assert.Equal(OpenType.None, slot.ShownType);
        Assert.Equal((stored.Coin, stored.Cash), (AccountManager.Instance.Coin, AccountManager.Instance.Cash));
    }
}
