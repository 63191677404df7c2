using Game.Core;
using Game.Field.Archer;
using Game.Server.Account;
using Game.Ui;
using LocalServer;
using LocalServer.Storage;
using Runtime.Ui;

namespace EndToEnd.Tests;

/// <summary>
/// A bow collected by its cards but not unlocked (level 0) is unlocked on the equipment screen against the local
/// server, touched as a player touches it, and can then be worn; the hub's archer then holds it.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class BowUnlockFlowTests
{
    // Bow 2002 is Canada's, beside the worn 2001; its level 1 asks one card and no coins.
    private const int Collected = 2002;

    [Fact]
    public async Task ACollectedBowIsUnlockedForACardOnTheEquipmentScreenAndThenWorn()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: Vendrel.Shared.ETutorialStep.Max);
        first.PlayToLobby();
        await using var game = await first.SeedAndRelaunchAsync(change => change
            .Item(new OwnedItem(OwnedItemKind.Bow, Collected, Level: 0, Amount: 3)));
        game.StepUntilHub("the hub");
        var prefabs = PrefabManager.Instance;
        var account = AccountManager.Instance;

        var tabs = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles;
        game.Touch(tabs.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Item)!.SceneObject.GetComponent<Widget>());
        var equip = prefabs.panelEquip!;
        game.StepUntil(() => equip.SceneObject.ActiveSelf && equip.m_SelectBowID > 0, "the bow tab");
        game.Touch(equip.m_listBowSlots.Single(s => s._activeSelf && s.BowID == Collected).SceneObject.GetComponent<Widget>());
        game.StepUntil(() => equip.m_SelectBowID == Collected, "the collected bow selected");
        Assert.False(equip.m_btnEquip!.SceneObject.ActiveSelf, "a bow not unlocked is not worn");

        game.Touch(equip.scriptBtnUpgrade!.Widget);
        var levelUp = prefabs.panelPopupBowLevelUp!;
        game.StepUntil(() => levelUp.SceneObject.ActiveSelf, "the level-up popup");
        Assert.True(levelUp.m_btnUpgradeOn!.SceneObject.ActiveSelf, "the unlock is offered");
        Assert.False(levelUp.m_btnUpgradeOff!.SceneObject.ActiveSelf);
        game.Touch(levelUp.m_btnUpgradeOn.Widget);
        var reveal = prefabs.panelPopupBowLevelUpdirect!;
        game.StepUntil(() => reveal.SceneObject.ActiveSelf, "the unlock's reveal");
        Assert.Null(game.Notice);
        var bow = account.GetBowEquipment(Collected)!;
        Assert.Equal((1, 2, true), (bow.Level, bow.Amount, bow.IsCompletion()));
        AccountSides.AssertAgree(game);

        game.StepUntil(() =>
        {
            if (reveal.SceneObject.ActiveSelf && reveal.m_btnOk!.SceneObject.ActiveInHierarchy)
                game.Touch(reveal.m_btnOk);
            return !reveal.SceneObject.ActiveSelf;
        }, "the reveal closed");
        game.StepUntil(() => equip.m_btnEquip.SceneObject.ActiveSelf, "the wear button");
        game.Touch(equip.m_btnEquip);
        game.StepUntil(() => account.GetBowEquipment(Collected)!.IsAttach, "the bow worn");
        Assert.Null(game.Notice);
        Assert.False(account.GetBowEquipment(2001)!.IsAttach);
        Assert.False(equip.m_btnEquip.SceneObject.ActiveSelf);
        AccountSides.AssertAgree(game);

        // Back on the hub, on Canada's ground, the archer holds the bow just worn.
        game.Touch(prefabs.panelPopupMainTopInfo!.BackButton);
        game.StepUntil(() => !equip.SceneObject.ActiveSelf, "the hub");
        Assert.Equal(Collected, PlayerManager.Instance.m_MyCharacter!.GetEquippedBowItem()?.ItemID);
    }
}
