/*
 * Seeds a player's stored state, opens the lobby hub and compares what it shows with that state,
 * then presses a booster and follows the change to the server's store and back. Each test starts
 * from the same helper, which plays one game to the lobby, changes the stored player and
 * relaunches, so the hub reads the seeded values through a fresh login.
 */
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Widgets;
using LocalServer;
using LocalServer.Storage;
using Runtime.Backends.Headless;
using Vendrel.Shared;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace EndToEnd.Tests;

/// <summary>The lobby hub against the local server: what it shows comes from the server's state, and a booster press switches it there.</summary>
[Collection(TitleRoadTests.Collection)]
public class LobbyHubFlowTests
{
    private static PanelMainLobby Hub => PrefabManager.Instance.panelMainLobby!;

    private static async Task<TitleRoadGame> LobbyOfASeededPlayerAsync()
    {
        // The first game is disposed when this helper returns, while the relaunched one is handed
        // on, so the caller must dispose that one.
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        var game = await first.SeedAndRelaunchAsync(change => change
            .Level(2, 10, 1)
            .Item(new OwnedItem(OwnedItemKind.Consumable, 7001, Amount: 3))
            .Chest(new StoredChest(2, 9001, 1, null, 0))
            .Gift(new StoredGift(41, EGiftType.System, EItemType.Coin, 0, 100, null))
            .Gift(new StoredGift(42, EGiftType.System, EItemType.Cash, 0, 5, null)));
        game.StepUntil(() => Hub.IsMainActive && !LobbyManager.Instance.IsLoadingStage, "the hub");
        return game;
    }

    [Fact]
    public async Task TheHubShowsTheLureChestsGiftsAndBoostersTheServerHolds()
    {
        await using var game = await LobbyOfASeededPlayerAsync();

        var lure = AccountManager.Instance.GetEquippedAnimalLure()!;
        Assert.Equal(LocalizeUtility.Localize(lure.RefData!.Name), Hub.m_AnimalLureInfo!.NameText);
        // The two seeded gifts give the count of 2.
        Assert.Equal("2", Hub.m_objPostNew!.Count.Text);
        Assert.True(Hub.m_objPostNew.Dot.SceneObject.ActiveSelf);
        // The chest seeded with slot number 2 shows up as the second of the four, so the stored
        // numbers start at one.
        Assert.Equal([OpenType.None, OpenType.Lock, OpenType.None, OpenType.None], Hub.m_liseVictoryChest.Select(s => s.ShownType));
        Assert.Equal(LocalizeUtility.Localize("Lobby_ChestOpen"), Hub.m_DuelChest!.StateText);
        Assert.False(Hub.IsDuelUnlock);
        Assert.Equal(PanelMainLobby.PassLook.Running, Hub.HuntingPassLook);
        var booster = Hub.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == 7001);
        // Three were seeded and none attached, so the booster starts switched off.
        Assert.Equal((3, false), (booster.m_Amount, booster.isToggle));
    }

    [Fact]
    public async Task ABoosterPressIsSentAndTheServersAnswerSwitchesItOnAndOff()
    {
        await using var game = await LobbyOfASeededPlayerAsync();
        var booster = Hub.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == 7001);

        Touch(game, booster);
        // The button's own state is waited for first; the account and the stored player are then
        // read to show that client and server agree.
        game.StepUntil(() => booster.isToggle, "the booster switched on");
        Assert.True(AccountManager.Instance.GetConsumeItem(7001)!.IsAttach);
        Assert.True(game.StoredPlayer().Items.Single(i => i.Kind == OwnedItemKind.Consumable && i.ItemID == 7001).IsAttached);

        Touch(game, booster);
        game.StepUntil(() => !booster.isToggle, "the booster switched off");
        Assert.False(game.StoredPlayer().Items.Single(i => i.Kind == OwnedItemKind.Consumable && i.ItemID == 7001).IsAttached);
    }

    /// <summary>
    /// Presses through the backend's touch input at the widget's centre, so the press takes the
    /// path of a real one. Frames are stepped after both touch down and touch up, since the game
    /// sees input only as it steps.
    /// </summary>
    private static void Touch(TitleRoadGame game, UIConsumItemInfo button)
    {
        var rect = button.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect;
        var input = ((HeadlessBackend)game.Host.Backend).Input;
        input.TouchDown(0, rect.Centre);
        game.Step(2);
        input.TouchUp(0);
        game.Step(2);
    }
}
