/*
 * Checks tab groups, the buy and cost buttons and the tooltip on small widget trees built in code,
 * within a headless game that Dispose ends. The tab tests get their group from TabGroup, click
 * through the listeners' onClick delegates and compare the tabs' state with the list of reported
 * indices. The price tests hand labels and icons to a button and read back what it shows. Only the
 * tooltip test steps frames, since it compares laid out rectangles.
 */
using Game.Core;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Tests.Ui;

/// <summary>Tab groups with one tab on, the buy button's sale and discount, and the cost button's free price.</summary>
[Collection(GameState.Name)]
public sealed class ToggleAndButtonTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Builds a group of tabs numbered from 0, with one "On" object apiece, and returns it with a
    /// list that grows by one index per callback. The list is what lets a test tell a repeated or
    /// ignored click from a reported one.
    /// </summary>
    private static (UIObjectToggleController Group, UIObjectToggle[] Tabs, List<int> Reported) TabGroup(int count)
    {
        var root = new SceneObject("Tabs");
        var group = root.AddComponent<UIObjectToggleController>();
        var tabs = new UIObjectToggle[count];
        for (int i = 0; i < count; i++)
        {
            var tab = new SceneObject($"Tab{i}");
            tab.Transform.SetParent(root.Transform, keepWorld: false);
            tab.AddComponent<Widget>();
            tabs[i] = tab.AddComponent<UIObjectToggle>();
            tabs[i].m_ToggleIndex = i;
            var on = new SceneObject("On");
            on.Transform.SetParent(tab.Transform, keepWorld: false);
            tabs[i].m_listOnObjects.Add(on);
            group.m_listToggles.Add(tabs[i]);
        }

        var reported = new List<int>();
        // Bind comes after the loop, when the group's toggle list is complete. Nothing is selected
        // yet, so a test has to call ResetToggle to get a first tab.
        group.Bind();
        group.SetCallback(toggle => reported.Add(toggle.ToggleIndex));
        return (group, tabs, reported);
    }

    [Fact]
    public void SelectingATabTurnsItOnAndEveryOtherOffAndClickingTheOnTabAgainDoesNothing()
    {
        var (group, tabs, reported) = TabGroup(3);
        // Without an argument the reset selects tab 0 and reports it, which is where the leading 0
        // in the expected reports comes from.
        group.ResetToggle();
        Assert.Equal([true, false, false], tabs.Select(tab => tab.m_isToggle));

        EventListener.Get(tabs[2].SceneObject).onClick!();
        Assert.Equal([false, false, true], tabs.Select(tab => tab.m_isToggle));
        Assert.Equal([false, false, true], tabs.Select(tab => tab.m_listOnObjects[0]!.ActiveSelf));
        // A second click on the tab that is already on adds no report, so the list stays at 0 and
        // 2.
        EventListener.Get(tabs[2].SceneObject).onClick!();
        Assert.Equal([0, 2], reported);

        // A locked tab ignores its click: tab 2 stays the one that is on and nothing is reported.
        tabs[1].SetLockToggle(true);
        EventListener.Get(tabs[1].SceneObject).onClick!();
        Assert.Equal(1, tabs.Count(tab => tab.m_isToggle));
        Assert.Equal([0, 2], reported);
    }

    [Fact]
    public void ResettingToAnInactiveFirstTabTurnsEveryActiveTabOffAndReportsNothing()
    {
        var (group, tabs, reported) = TabGroup(3);
        // Turns tab 1 on first, so the later reset has something to switch off.
        group.ResetToggle(1);
        tabs[0].SceneObject.SetActive(false);
        // Drops the reports made while setting up, so that the final check sees only what the
        // second reset does.
        reported.Clear();

        // The default target, tab 0, is inactive and can't be selected, yet the tab that was on
        // still goes off. The group is left with no active tab on, an exception to the one-tab
        // rule.
        group.ResetToggle();

        Assert.False(tabs[1].m_isToggle);
        Assert.False(tabs[2].m_isToggle);
        Assert.Empty(reported);
    }

    /// <summary>
    /// The rate is the percentage taken off. 1000 at 15 leaves 850, 10 at 33 leaves 6.7 and is
    /// charged as 7, and a rate of 0 leaves the cost as it was.
    /// </summary>
    [Theory]
    [InlineData(1000, 15, 850)]
    [InlineData(10, 33, 7)]
    [InlineData(250, 50, 125)]
    [InlineData(999, 0, 999)]
    public void ADiscountChargesItsShareRoundedHalfAwayFromZero(int cost, int rate, int charged) =>
        Assert.Equal(charged, UIBuyButton.DiscountedCost(cost, rate));

    [Fact]
    public void TheBuyButtonIsNotBuyableOutsideItsSaleWindowAndShowsTheFullPriceDuringADiscount()
    {
        var button = new SceneObject("Buy").AddComponent<UIBuyButton>();
        button.m_objBuy = new SceneObject("Buy");
        button.m_objBuyNot = new SceneObject("BuyNot");
        button.m_objSale = new SceneObject("Sale");
        button.m_labelSalePer = new SceneObject("Per").AddComponent<Label>();
        var cost = new SceneObject("Cost").AddComponent<Label>();
        button.SetParts(null, cost, null);
        // Replaces the button's clock with a fixed UTC time, so the windows below give the same
        // result whenever the test runs.
        button.Now = () => new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);

        // The fixed time lies before this sale window opens, so the not-for-sale object is shown
        // in place of the buy object.
        button.SetBuyButton(null, ECostType.Coin, 1000, CommonDefine.SalePolicy.SpecificPeriod, "2026-07-01 00:00:00", "2026-07-31 00:00:00");
        Assert.True(button.m_objBuyNot.ActiveSelf);
        Assert.False(button.m_objBuy.ActiveSelf);

        // The item itself is on sale without limit, but the discount's end can't be read as a
        // time. The discount is then dropped rather than left open-ended: no sale mark, and the
        // cost stays 1000.
        button.SetBuyButton(null, ECostType.Coin, 1000, CommonDefine.SalePolicy.Always, "", "", CommonDefine.SalePolicy.SpecificPeriod, 15,
            "2026-06-01 00:00:00", "not a time");
        Assert.False(button.m_objSale.ActiveSelf);
        Assert.Equal(1000, button.Cost);

        // A discount without a period applies at once: 15 percent off 1000 makes 850, and the
        // price label shows that same charged amount.
        button.SetBuyButton(null, ECostType.Coin, 1000, CommonDefine.SalePolicy.Always, "", "", CommonDefine.SalePolicy.Always, 15);
        Assert.True(button.m_objSale.ActiveSelf);
        Assert.Equal("-15%", button.m_labelSalePer.Text);
        Assert.Equal(850, button.Cost);
        Assert.Equal(UIUtility.GetNumberChange(850), cost.Text);
    }

    [Fact]
    public void AFreePriceShowsTheFreeTextAndNoIconEvenForRealMoney()
    {
        var button = new SceneObject("Cost").AddComponent<UICostButton>();
        var icon = new SceneObject("Icon").AddComponent<Sprite>();
        var cost = new SceneObject("Amount").AddComponent<Label>();
        var free = new SceneObject("Free").AddComponent<Label>();
        button.SetParts(icon, cost, free);

        // A cost of 0 takes precedence over the cost type: the free text replaces both the icon
        // and the amount.
        button.SetCostButton(ECostType.IAP, 0);

        Assert.True(free.SceneObject.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("Common_Free"), free.Text);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.False(cost.SceneObject.ActiveSelf);

        // The same button is used again, so a paid price has to undo the free display and not
        // merely set the amount.
        button.SetCostButton(ECostType.Cash, 1200);
        Assert.False(free.SceneObject.ActiveSelf);
        Assert.Equal(GameIcons.Cash, icon.SpriteName);
    }

    /// <summary>
    /// The button is 40 by 60, so the far rows end at 1240 + 40 = 1280 and 660 + 60 = 720. The tip
    /// can't use one fixed side of the button in all four corners and has to choose where there is
    /// room.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1240f, 0f)]
    [InlineData(0f, 660f)]
    [InlineData(1240f, 660f)]
    public void ATooltipShownBesideAButtonInAScreenCornerStaysOnTheScreen(float x, float y)
    {
        var screen = new SceneObject("Screen").AddComponent<Panel>();
        var button = UiFactory.Add<Widget>(screen.Transform, "Button").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(40, 60));
        var tipWidget = UiFactory.Add<Widget>(screen.Transform, "Tip");
        tipWidget.Size = new System.Numerics.Vector2(240, 80);
        var tip = tipWidget.SceneObject.AddComponent<UIToolTipButton>();
        tip.m_TargerLabel = UiFactory.Add<Label>(tipWidget.Transform, "Text");
        tip.Init();
        m_game.Step();

        tip.OnActiveNear(button, "Draw your bow");
        // A frame passes after placing the tip, so the rectangles read below are the laid out
        // ones.
        m_game.Step();

        Runtime.Rendering.ScreenRect rect = tipWidget.Rect;
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= UiScreen.Size.X && rect.Bottom <= UiScreen.Size.Y, $"{rect} leaves the screen");
        Assert.False(rect.Overlaps(button.Rect));
        Assert.True(tip.IsShowing);
    }
}
