/*
 * Drives one long scenario in which a step starts from the screen the step before it left open, so
 * the taps can't be reordered. A step typically taps a widget's current rectangle, waits with
 * StepUntil for the state that tap should bring, and gives the screen a moment with RunFor before
 * checking or saving it. Those helpers come from HubSteps through the static using, and the panels
 * are read from PrefabManager once the hub is reached.
 */
using Game.Core;
using Game.Core.Boot;
using Game.Ui;
using Game.Ui.Screens.Chests;
using Game.Ui.Screens.Shop;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The shop and the gift box in the window against the local server in-process, on the real clock: the player opens
/// the shop from the bottom menu, goes to its chests, opens a chest's contents, then the mail button's gift box,
/// claims a gift and closes what it received. Saves shop.png, shop-chests.png (each chest offer with its own chest's
/// name and picture), chest-info.png and giftbox.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class ShopWindowTests
{
    [WindowFact]
    public async Task TheShopScrollsToItsChestsOpensAChestsContentsAndTheGiftBoxGivesAGift()
    {
        // Declared before the host, so on leaving the test the host is disposed first and the
        // local run after it.
        await using var run = await LocalPlayerRun.StartAsync("shop", LocalPlayerRun.PastTutorial with { RandomSeed = 5, GrantGiftsAtLogin = true });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt shop"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var menu = prefabs.panelMainBottomMenu!;
        // Toggles are matched by the enum's number, not by their place in the list; Single throws
        // unless exactly one carries it.
        var shopTab = menu.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Shop)!;
        Tap(host, window, shopTab.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var shop = prefabs.panelShop!;
        // Waiting for all three chest items also makes the index 1 used below valid.
        StepUntil(host, () => shop.SceneObject.ActiveSelf && shop.ChestsSection!.scriptChunk!.Items.Count == 3, "the shop with its chests");
        RunFor(host, TimeSpan.FromSeconds(0.6));

        var chestsToggle = shop.scriptToggleCtrler!.ListToggles.Single(t => t!.ToggleIndex == (int)PanelShop.TabType.Chests)!;
        Tap(host, window, chestsToggle.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        RunFor(host, TimeSpan.FromSeconds(1.2));
        WindowFrames.Save(host, "shop.png");
        Assert.Equal(PanelShop.TabType.Chests, shop.CurrentTab);
        var chest = shop.ChestsSection!.scriptChunk!.Items[1];
        var view = shop.scroll!.Widget!.Rect;
        // Only the button's top edge is checked: with a view at Y 100 and 500 high, any Y from 100
        // to 600 passes.
        Assert.InRange(chest.scriptBtn!.Widget!.Rect.Y, view.Y, view.Y + view.Height);
        WindowFrames.Save(host, "shop.png");
        var offers = shop.ChestsSection.scriptChunk.Items.Where(i => i.IsActivated).ToList();
        Assert.Equal(offers.Count, offers.Select(i => i.NameText).Distinct().Count());
        // Two offers sharing a picture make the distinct count smaller: names A, B, B give 2
        // against 3 offers.
        Assert.Equal(offers.Count, offers.Select(i => (i.texIcon!.Texture as Runtime.Rendering.Texture)?.Name).Distinct().Count());
        WindowFrames.Save(host, "shop-chests.png");

        Tap(host, window, chest.scriptBtn.Widget.Rect);
        var info = prefabs.panelPopupChestInfoAll!;
        // The close button's rectangle is read when it is tapped, so the popup has to have
        // finished moving first.
        StepUntil(host, () => info.SceneObject.ActiveSelf && !info.IsInOrOutAnimationPlaying, "the chest's contents");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.Equal(PanelPopupChestInfo.ChestInfoType.Shop, info.Kind);
        Assert.True(info.IsLureSectionShown && info.IsBowSectionShown);
        WindowFrames.Save(host, "chest-info.png");
        Tap(host, window, info.m_btnClose!.Rect);
        StepUntil(host, () => !info.SceneObject.ActiveSelf, "the chest's contents to close");
        RunFor(host, TimeSpan.FromSeconds(0.4));

        Tap(host, window, prefabs.panelPopupMainTopInfo!.BackButton!.Rect);
        var hub = prefabs.panelMainLobby!;
        StepUntil(host, () => hub.IsMainActive && !shop.SceneObject.ActiveSelf, "the hub again");
        RunFor(host, TimeSpan.FromSeconds(0.6));
        Tap(host, window, hub.m_btnPost!.Rect);
        var box = prefabs.panelPopupRewardBox!;
        StepUntil(host, () => box.SceneObject.ActiveSelf && box.ShownRows.Count() == 4, "the gift box with its gifts");
        RunFor(host, TimeSpan.FromSeconds(0.8));
        WindowFrames.Save(host, "giftbox.png");

        var first = box.ShownRows.First();
        // Kept before the claim, because the rows change once the gift leaves the box.
        long claimed = first.GiftID;
        Tap(host, window, first.m_btnClaim!.Rect);
        var received = prefabs.panelPopupRewardBoxGet!;
        StepUntil(host, () => received.SceneObject.ActiveSelf, "the received gift");
        RunFor(host, TimeSpan.FromSeconds(0.6));
        WindowFrames.Save(host, "giftbox-received.png");
        Tap(host, window, received.m_btnOK!.Rect);
        StepUntil(host, () => !received.SceneObject.ActiveSelf && box.ShownRows.Count() == 3, "the gift to leave the box");
        // The drop from four rows to three doesn't say which gift went; the kept ID does.
        Assert.DoesNotContain(box.ShownRows, row => row.GiftID == claimed);
        Assert.Empty(run.Faults);
    }
}
