/*
 * Plays a new player's way through the shop in a real window, with scripted touches against a
 * local server. ReachTheOfferPopup boots the game as far as the offer popup, and the test then
 * goes on screen by screen. The steps depend on each other: each tap needs the screen the step
 * before it opened, so waits on a state stand between them. The host runs on the system clock, so
 * these waits take real time.
 */
using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Ui;
using Game.Ui.Screens.Shop;
using Game.Ui.Widgets;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The shop's offers in the window against the local server in-process: the individual offer the lobby pops up is
/// closed by its button, the player opens the shop from the bottom menu, sees the offers and the daily offer, goes to the card
/// curation and opens a card's detail, then takes the daily offer. Saves offer-popup.png,
/// shop-offers.png, shop-daily.png, shop-cards.png and curation-info.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class ShopOffersWindowTests
{
    [WindowFact]
    public async Task TheShopShowsItsOffersTheDailyOfferAndTheCardCurationAndTheDailyOfferIsTaken()
    {
        // Declared first and so disposed last: the host closes before the local server run ends.
        await using var run = await LocalPlayerRun.StartAsync("offers", LocalPlayerRun.PastTutorial with { RandomSeed = 5, IndividualOffers = true });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt offers"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheOfferPopup(host, window);

        var prefabs = PrefabManager.Instance;
        var popup = prefabs.panelPopupOffer!;
        // The popup is tapped only once its opening animation is over; the further 0.8 s lets the
        // picture settle before it is saved.
        StepUntil(host, () => !popup.IsInOrOutAnimationPlaying, "the offer popup to settle");
        RunFor(host, TimeSpan.FromSeconds(0.8));
        WindowFrames.Save(host, "offer-popup.png");
        Assert.Equal(1, popup.TargetOfferID);
        Assert.NotEqual("", popup.scriptOffer!.TimeText);
        Tap(host, window, popup.btnClose!.Rect);
        StepUntil(host, () => !popup.SceneObject.ActiveSelf && prefabs.panelMainLobby!.IsMainActive, "the hub after the offer popup");
        RunFor(host, TimeSpan.FromSeconds(1));

        var menu = prefabs.panelMainBottomMenu!;
        // Finds the tab by its index value and not by its place in the list. Single throws if no
        // tab or more than one has that value.
        var shopTab = menu.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Shop)!;
        Tap(host, window, shopTab.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var shop = prefabs.panelShop!;
        StepUntil(host, () => shop.SceneObject.ActiveSelf, "the shop");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        WindowFrames.Save(host, "shop-offers.png");
        Assert.True(shop.OfferSection!._activeSelf, "offers");
        Assert.Contains(shop.OfferSection.Offers, o => o.IsActivated());
        Assert.True(shop.DailyOfferSection!._activeSelf, "daily offer");
        Assert.True(shop.CardSection!._activeSelf, "cards");
        var offer = shop.OfferSection!.Offers.First(o => o.IsActivated());
        Assert.NotEqual("", offer.TimeText);

        // Fetched once and used again at the end, when this same item is bought.
        var daily = shop.DailyOfferSection!.GetShopItem()!;
        // Scrolls the daily offer to the top of the view so that the picture shows it.
        ScrollExtension.SetTop(shop.scroll, shop.DailyOfferSection.Widget, true);
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "shop-daily.png");
        Assert.True(daily.ShownItems.Any());

        var cardsToggle = shop.scriptToggleCtrler!.ListToggles.Single(t => t!.ToggleIndex == (int)PanelShop.TabType.Cards)!;
        Tap(host, window, cardsToggle.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        RunFor(host, TimeSpan.FromSeconds(1.2));
        WindowFrames.Save(host, "shop-cards.png");
        // Takes the first card that is visible and not shown as bought, so the test does not
        // depend on which cards the shop holds.
        var slot = shop.CardSection!.scriptCardItems.First(s => s._activeSelf && !s.IsBoughtFaceShown);
        Tap(host, window, slot.btnDetail!.Rect);
        var info = prefabs.panelCurationInfo!;
        StepUntil(host, () => info.SceneObject.ActiveSelf && !info.IsInOrOutAnimationPlaying, "the card's detail");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        // The detail must belong to the card that was tapped, matched by its slot.
        Assert.Equal(slot.ProductData!.Slot, info.TargetSlot);
        WindowFrames.Save(host, "curation-info.png");
        Tap(host, window, info.btnExit!.Rect);
        StepUntil(host, () => !info.SceneObject.ActiveSelf, "the detail to close");

        // The cards tab moved the view, so the daily offer is scrolled back before its button's
        // rectangle is tapped.
        ScrollExtension.SetTop(shop.scroll, shop.DailyOfferSection.Widget, true);
        RunFor(host, TimeSpan.FromSeconds(1));
        Tap(host, window, daily.scriptBtn!.Widget!.Rect);
        // The purchase is seen by its effect: the section turns inactive once the offer is taken.
        StepUntil(host, () => !shop.DailyOfferSection._activeSelf, "the taken daily offer to leave the shop");
        Assert.Empty(run.Faults);
    }

    // The lobby pops the new player's offer up over the hub: boot on, consenting to the terms if they come, until it shows.
    private static void ReachTheOfferPopup(Host host, ScriptedWindow window)
    {
        // Wall-clock limit for the whole boot, checked before each step so that a stuck boot fails
        // with a message instead of looping forever.
        var deadline = DateTime.UtcNow + RealBound;
        // When the terms popup was first seen open or last tapped; MaxValue means it is not open.
        var termsSince = DateTime.MaxValue;
        while (!(IsLobby() && PrefabManager.Instance.panelPopupOffer?.SceneObject.ActiveSelf == true))
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for the offer popup over the hub");
            host.Step();
            // Reads PrefabManager only once PhaseManager has an instance; before that the terms
            // count as absent.
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            // Comparing with true also covers a null popup. Resetting the time gives a popup that
            // opens again its own full second.
            if (terms?.SceneObject.ActiveSelf != true)
            {
                termsSince = DateTime.MaxValue;
                continue;
            }
            if (termsSince == DateTime.MaxValue)
                termsSince = DateTime.UtcNow;
            // Waits until the popup has been up for over a second before tapping. If it opens at
            // 10.0 s, the tap comes just after 11.0 s.
            if (DateTime.UtcNow - termsSince > TimeSpan.FromSeconds(1))
            {
                Tap(host, window, terms.btnConsentAllstart!.Rect);
                // Restarts the wait, so a tap that did not close the popup is tried again after
                // another second and not on each frame.
                termsSince = DateTime.UtcNow;
            }
        }
    }
}
