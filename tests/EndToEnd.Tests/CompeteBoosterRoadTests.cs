/*
 * Takes a radar booster from the hub into a compete round and uses it there. The stored player is
 * seeded with the item and the game relaunched; the booster is then switched on by touch, and the
 * vote, the ready face and the hunting face follow in that order. The server's stored item is read
 * twice, after the switch and after the field's start, to show which step changes it. The last
 * part checks the booster strip and then the radar's own button, which needs animals in the round.
 */
using Game.Core;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Ui;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Widgets;
using LocalServer;
using LocalServer.Storage;
using Runtime.Backends.Headless;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

/// <summary>
/// A booster switched on in the hub, as a player switches it, reaches a compete round against the local server: the
/// field's start uses one, the round's strip shows it (also the last one, which that start switched off), and the
/// radar's button and card work on the round's animals.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class CompeteBoosterRoadTests
{
    /// <summary>
    /// The item ID that ties together the seeded item, the hub's button, the stored record and the
    /// round's strip.
    /// </summary>
    private const int Radar = 7003;

    private static PanelInGameSquad Squad => PrefabManager.Instance.panelInGameSquad!;
    private static PanelPopupInGameSquadLureSelect Vote => PrefabManager.Instance.panelPopupInGameSquadLureSelect!;

    /// <summary>
    /// Three held leaves some after the field's start; one held is the edge case where the start
    /// uses up the last.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public async Task The_radar_switched_on_in_the_hub_shows_in_the_compete_round_and_finds_its_animals(int held)
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max, newPlayerLevel: 4);
        first.PlayToLobby();
        await using var game = await first.SeedAndRelaunchAsync(change => change.Item(new OwnedItem(OwnedItemKind.Consumable, Radar, Amount: held)));
        var lobby = PrefabManager.Instance.panelMainLobby!;
        // The review popup can open over the hub and would keep the wait from ending, so it is
        // dismissed once its animation has stopped. The hub counts as reached only when compete is
        // unlocked, loading is over and no popup is open.
        game.StepUntil(() =>
        {
            if (PrefabManager.Instance.panelPopupReview is { IsStopAnimation: true } review)
                TitleRoadGame.Press(review.NotNowButton);
            return lobby.IsDuelUnlock && lobby.IsMainActive && !LobbyManager.Instance.IsLoadingStage && !UIPopupPanelManager.Instance.IsOpenPanelPopup;
        }, "the hub with compete open");

        var radar = lobby.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == Radar);
        TouchWidget(game, radar);
        game.StepUntil(() => radar.isToggle, "the radar switched on");
        // The server must hold the switch before the match is asked for, since the field's start
        // is judged by the stored item.
        Assert.True(game.StoredPlayer().Items.Single(i => i.Kind == OwnedItemKind.Consumable && i.ItemID == Radar).IsAttached);

        game.Touch(lobby.m_btnDuelPlay);
        game.StepUntil(() => Vote.SceneObject.ActiveSelf && Vote.IsStopAnimation, "the vote");
        Vote.ShownSlots.First(c => !c.IsLock).m_LureInfo!.m_collider!.Click();
        game.StepUntil(() => game.Phase == Phase.InGameDuel, "the compete field");
        game.StepUntil(() => Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the ready face");
        // The compete archer carries no boosters: the round reads what the account switched on and the field used.
        Assert.Empty(PlayerManager.Instance.m_MyCharacter!.GetEquipItem(CommonDefine.EquipTypes.ConsumItem) ?? new());
        var stored = game.StoredPlayer().Items.Single(i => i.Kind == OwnedItemKind.Consumable && i.ItemID == Radar);
        // With 3 held the start leaves (2, true), so the booster stays on for the next field; with
        // 1 held it leaves (0, false).
        Assert.Equal((held - 1, held > 1), (stored.Amount, stored.IsAttached));

        game.Touch(Squad.m_btnStartHunt1);
        game.StepUntil(() => Squad.IsStartHunting && !UIPopupPanelManager.Instance.IsTouchDefenceOn && Squad.m_isActiveIngame, "the hunting face");
        // Slots without a booster stay inactive in the list, so only the active ones are compared.
        var shown = Squad.m_listCounsumItems.Where(s => s.SceneObject.ActiveSelf).ToList();
        Assert.Equal(new[] { Radar }, shown.Select(s => s.ConsumItemID));
        Assert.True(Squad.m_objBooster!.ActiveSelf, "the round's booster strip shows");
        // The radar comes after the strip's appear animation.
        game.StepUntil(() => Squad.m_btnRader!.SceneObject.ActiveSelf, "the radar's button");
        Assert.True(Squad.m_objSearch!.ActiveSelf, "the radar's searching face shows");

        // The radar picks from the round's animals, so its button is touched only after at least
        // one has appeared.
        game.StepUntil(() => AnimalManager.Instance.m_listAnimals.Count > 0, "the round's animals");
        game.Touch(Squad.m_btnRader);
        Assert.NotNull(Squad.m_CurrFindAnimal);
        Assert.True(Squad.m_objFindAnimal!.ActiveSelf, "the radar's card shows the animal found");
        Assert.Null(game.Notice);
    }

    /// <summary>
    /// Presses the middle of the booster's widget through the headless input, stepping frames
    /// between down and up so that the game sees them as separate events.
    /// </summary>
    private static void TouchWidget(TitleRoadGame game, UIConsumItemInfo button)
    {
        var rect = button.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect;
        var input = ((HeadlessBackend)game.Host.Backend).Input;
        input.TouchDown(0, rect.Centre);
        game.Step(2);
        input.TouchUp(0);
        game.Step(2);
    }
}
