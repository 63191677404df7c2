/*
 * Plays one path through the booster strip and the shop, from a booster the player does not hold
 * to the same booster bought and switched on. The game runs in a Raylib window wrapped in a
 * ScriptedWindow, and HubSteps taps through that wrapper while stepping the host. One strip button
 * is looked up at the start and followed to the end, so later checks depend on the purchase made
 * midway. Each tap is followed by a wait for the state it should cause, and often by a short run
 * so that animation settles before a frame is saved.
 */
using Game.Core;
using Game.Core.Boot;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Shop;
using Game.Ui.Widgets;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>
/// The hub's booster strip as a player meets it: a tap on a booster not held shows its name and description; the
/// shop's goods sell the hunt's own items in a block of their own below the boosters; a pack of boosters bought there
/// shows in the strip with the item's own icon alone, and switched on it still shows its count. Saves
/// booster-tooltip.png, shop-hunt-items.png, booster-strip-bought.png and booster-on-count.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class BoosterStripWindowTests
{
    /// <summary>
    /// This is an item id, matched against the strip and the account, while the two packs below are
    /// product ids, matched against shop items. Buying product 131 is expected to raise the amount
    /// of item 7001.
    /// </summary>
    private const int ScentMask = 7001;
    private const int ScentMaskPack = 131;
    private const int InfraredPack = 133;

    [WindowFact]
    public async Task AnOffBoosterExplainsItselfAndABoughtOneShowsItsOwnIconAlone()
    {
        await using var run = await LocalPlayerRun.StartAsync("booster-strip", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 3,
            GrantCoinsAtLogin = 5000,
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt boosters"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        HubSteps.ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        var button = hub.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == ScentMask);
        // The starting state decides what a tap does: with none held it opens the tooltip, while
        // the same tap after the purchase switches the booster on.
        Assert.Equal((0, false), (button.m_Amount, button.isToggle));
        HubSteps.Tap(host, window, Rect(button.SceneObject));
        var tip = hub.m_ToolTipConsumItem!;
        HubSteps.StepUntil(host, () => tip.SceneObject.ActiveInHierarchy, "the booster's tooltip");
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.4));
        WindowFrames.Save(host, "booster-tooltip.png");
        Assert.Equal(Game.Ui.Localization.LocalizeUtility.Localize("Item_ScentMask"), tip.m_labelTitle!.Text);
        Assert.False(string.IsNullOrEmpty(tip.m_labelMsg!.Text));

        // Tabs are found by their index value and not by their place in the list; Single throws if
        // none or several match.
        var shopTab = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Shop)!;
        HubSteps.Tap(host, window, Rect(shopTab.SceneObject));
        var shop = prefabs.panelShop!;
        // Waits for the pack itself as well as the panel, because the goods section may not be
        // filled when the shop opens.
        HubSteps.StepUntil(host, () => shop.SceneObject.ActiveSelf && shop.GoodsSection?.GetShoipItem(ScentMaskPack) is not null, "the shop's goods");
        var goods = shop.scriptToggleCtrler!.ListToggles.Single(t => t!.ToggleIndex == (int)PanelShop.TabType.Goods)!;
        HubSteps.Tap(host, window, Rect(goods.SceneObject));
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1.2));
        var boostersBlock = shop.GoodsSection!.Blocks.Single(b => b.IsActivated && b.Info!.Name == "Shop_Section_Items");
        var huntBlock = shop.GoodsSection.Blocks.Single(b => b.IsActivated && b.Info!.Name == "Shop_Section_HuntItems");
        // The hunt block must show exactly this one product. Only activated items count, since the
        // item list may also hold inactive ones.
        Assert.Equal(new[] { InfraredPack }, huntBlock.scriptChunk!.Items.Where(i => i.IsActivated).Select(i => i.ProductID));
        Assert.DoesNotContain(boostersBlock.scriptChunk!.Items, i => i.IsActivated && i.ProductID == InfraredPack);
        ScrollExtension.SetTop(shop.scroll, huntBlock.Widget, true);
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1));
        var view = shop.scroll!.Widget!.Rect;
        var scopes = huntBlock.scriptChunk.Items.Single(i => i.IsActivated).SceneObject.GetComponent<Widget>()!.Rect;
        // Checks that the item lies wholly inside the scroll view vertically. With a view at 100
        // that is 500 high and an item 120 high, Y may run from 100 to 480.
        Assert.InRange(scopes.Y, view.Y, view.Y + view.Height - scopes.Height);
        WindowFrames.Save(host, "shop-hunt-items.png");

        var pack = (UIShopItemGoods)shop.GoodsSection!.GetShoipItem(ScentMaskPack)!;
        // The tap goes to a place in the window, so the pack is scrolled into view first and its
        // button's rectangle is read only afterwards.
        ScrollExtension.SetTop(shop.scroll, pack.SceneObject.GetComponent<Widget>(), true);
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1));
        HubSteps.Tap(host, window, pack.ShownPriceButton!.Widget!.Rect);
        var info = prefabs.panelShopItemInfo!;
        HubSteps.StepUntil(host, () => info.SceneObject.ActiveSelf && !info.IsInOrOutAnimationPlaying, "the pack's description");
        HubSteps.Tap(host, window, info.scriptBtn!.Widget!.Rect);
        // The account's amount shows that the purchase went through; the entry may be null until
        // then, and the comparison is then false.
        HubSteps.StepUntil(host, () => AccountManager.Instance.GetConsumeItem(ScentMask)?.Amount > 0, "the bought boosters");
        HubSteps.StepUntil(host, () => !info.SceneObject.ActiveSelf, "the description to close");
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1.5));

        HubSteps.Tap(host, window, prefabs.panelPopupMainTopInfo!.BackButton!.Rect);
        HubSteps.StepUntil(host, () => hub.IsMainActive && !shop.SceneObject.ActiveSelf, "the hub again");
        // The strip is waited for separately from the account, as the button keeps its own amount.
        HubSteps.StepUntil(host, () => button.m_Amount > 0 && button.m_texIcons.All(i => i.SceneObject.ActiveInHierarchy), "the strip with the bought boosters");
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "booster-strip-bought.png");
        // Collects the widgets under the button that have a picture to draw, either a texture or a
        // sprite frame. Exactly one may remain, so a placeholder left beside the item's icon would
        // fail the test.
        var pictures = button.SceneObject.GetComponentsInChildren<Widget>()
            .Where(w => w is TextureWidget { Texture: not null } or Sprite { CurrentFrame: not null });
        Assert.Single(pictures);

        HubSteps.Tap(host, window, Rect(button.SceneObject));
        HubSteps.StepUntil(host, () => button.isToggle, "the booster switched on");
        HubSteps.RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "booster-on-count.png");
        Assert.True(button.m_labelCount!.SceneObject.ActiveInHierarchy);
        // Formatted with the game's own function, so the check follows its number format instead
        // of assuming plain digits.
        Assert.Equal(Game.Ui.UIUtility.GetNumberChange(button.m_Amount), button.m_labelCount.Text);
        Assert.Empty(run.Faults);
    }

    /// <summary>
    /// The object must carry a Widget itself; one on a child is not looked for.
    /// </summary>
    private static Runtime.Rendering.ScreenRect Rect(Runtime.Scene.SceneObject target) => target.GetComponent<Widget>()!.Rect;
}
