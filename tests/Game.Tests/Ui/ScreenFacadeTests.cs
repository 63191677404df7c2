/*
 * Tests the screen registry and the panel manager together on the scene that ScreenRun builds.
 * Reading a getter of PrefabManager makes its screen, hidden, while the popup manager's methods
 * show, refresh and close screens and keep the top bar's stack of states in step. Tests that must
 * not create a screen therefore ask through MadeScreens or OpenScreen instead of the getter.
 */
using System.Reflection;
using Game.Core;
using Game.Ui;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Rewards;
using State = Game.Core.CommonDefine.PopupTopInfoState;

namespace Game.Tests.Ui;

/// <summary>The registry makes each screen once; refreshes reach open screens only; the top bar follows the popup on top.</summary>
[Collection(GameState.Name)]
public class ScreenFacadeTests : IDisposable
{
    private readonly ScreenRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Finds the screens by reflection: the public properties whose type is UIPopupPanel or derives
    /// from it. A new screen property is picked up here without being listed, and the count of 86
    /// below must then change with it.
    /// </summary>
    private static IEnumerable<PropertyInfo> Getters() =>
        typeof(PrefabManager).GetProperties().Where(p => typeof(UIPopupPanel).IsAssignableFrom(p.PropertyType));

    [Fact]
    public void EveryOneOfThe86ScreensIsMadeOnceFromItsTemplate()
    {
        var getters = Getters().ToList();
        Assert.Equal(86, getters.Count);
        // The set catches two getters that return the same screen: each would pass the checks in
        // the loop, but the set would end with fewer than 86 entries.
        var made = new HashSet<UIPopupPanel>();
        foreach (var getter in getters)
        {
            var first = getter.GetValue(ScreenRun.Prefabs) as UIPopupPanel;
            Assert.True(first is not null, getter.Name + " made no screen");
            Assert.Same(first, getter.GetValue(ScreenRun.Prefabs));
            // IsType wants the exact type, so a screen of a derived class would fail here.
            Assert.IsType(getter.PropertyType, first);
            Assert.False(first!.SceneObject.ActiveSelf, getter.Name + " is shown before anyone asked");
            made.Add(first);
        }

        Assert.Equal(86, made.Count);
        Assert.NotSame(ScreenRun.Prefabs.panelPopupChestInfo, ScreenRun.Prefabs.panelPopupChestInfoAll);
    }

    [Fact]
    public void ARefreshReachesAScreenOnlyWhileItIsShownAndMakesNone()
    {
        m_run.Popups.RefreshChestInfoPopup(false);
        Assert.DoesNotContain("UI/PanelPopupChestInfoAll", ScreenRun.Prefabs.MadeScreens.Keys);

        // This read makes the screen but leaves it hidden, so the next refresh must not redraw it.
        var all = ScreenRun.Prefabs.panelPopupChestInfoAll!;
        m_run.Popups.RefreshChestInfoPopup(false);
        Assert.Equal(0, all.Redraws);

        UIPopupPanelManager.PlayPopup(all, false, UIPopupLevel.Bottom);
        m_run.Popups.RefreshChestInfoPopup(false);
        Assert.Equal(1, all.Redraws);
        // Passing true closes the shown screen, where false only redraws it.
        m_run.Popups.RefreshChestInfoPopup(true);
        Assert.False(all.SceneObject.ActiveSelf);
        // The log holds all four calls in order, including the two that found no shown screen.
        Assert.Equal(["RefreshChestInfoPopup(False)", "RefreshChestInfoPopup(False)", "RefreshChestInfoPopup(False)", "RefreshChestInfoPopup(True)"],
            m_run.Popups.ScreenRefreshes);
    }

    [Fact]
    public void TheTopBarStacksTheStatesOfTheScreensItStandsOverAndClosingOneRestoresTheOneBelow()
    {
        var top = ScreenRun.Prefabs.panelPopupMainTopInfo!;
        m_run.Popups.PlayPopupShop();
        m_run.Popups.PlayPopupRewardBox();
        // States are listed from the bottom up, so the last one opened, RewardBox, comes last and
        // is the current one.
        Assert.Equal([State.Shop, State.RewardBox], top.States.Select(s => s.State));
        Assert.True(top.CalculatePanelDepth > ScreenRun.Prefabs.panelPopupRewardBox!.CalculatePanelDepth, "the bar lies over its screen");

        // Closing the upper state hides its own screen only. The bar stays up and takes back the
        // state and popup level of the shop below.
        m_run.Popups.ClosePopupTopInfo(State.RewardBox, isBackButton: false);

        Assert.False(ScreenRun.Prefabs.panelPopupRewardBox.SceneObject.ActiveSelf);
        Assert.True(top.SceneObject.ActiveSelf);
        Assert.Equal(State.Shop, top.CurrentData!.State);
        Assert.Equal(UIPopupLevel.Bottom, top.PopupLevel);
        Assert.True(ScreenRun.Prefabs.panelShop!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyOnAScreenOfALobbyTabGoesBackToTheMainTabAndClosesEveryPopup()
    {
        // The bottom menu has to be playing first, since the test ends by reading the main tab
        // from it.
        UIPopupPanelManager.Play(ScreenRun.Prefabs.panelMainBottomMenu, UIPopupLevel.Bottom);
        m_run.Popups.PlayPopupShop();
        m_run.Step();

        m_run.Game.Backend.Input.Tap(Runtime.Input.Key.Escape);
        m_run.Step();

        Assert.False(ScreenRun.Prefabs.panelShop!.SceneObject.ActiveSelf);
        Assert.False(ScreenRun.Prefabs.panelPopupMainTopInfo!.SceneObject.ActiveSelf);
        Assert.Empty(m_run.Popups.OpenPopups);
        Assert.Equal(CommonDefine.MainStateTypes.Main, PanelMainBottomMenu.MainStateType);
    }

    /// <summary>
    /// Type 0 is refused and leaves no open popup; type 5 opens one. OpenScreen returns null for a
    /// screen that is not open, so the check itself makes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void AnItemDetailPopupOpensOnlyForAnItemKind(int itemType, bool opens)
    {
        m_run.Popups.PlayPopupItemDetailInfo(itemType, 1001, 1, false, null);

        Assert.Equal(opens, ScreenRun.Prefabs.OpenScreen<PanelPopupItemDetailInfo>() is not null);
    }

    [Fact]
    public void ABowLevelUpOpensWithItsTopBarStateOnlyWhenItsScreenAcceptsTheBow()
    {
        // The bow's row comes from the sample tables, whatever the tests before this one left loaded.
        using var tables = new SampleTablesLoaded();
        // Bow 0 is turned down, so no screen opens. Bow 2001 below is accepted, and the bar then
        // takes the BowLevelUp state, the back button and the Middle level passed in.
        m_run.Popups.PlayPopupBowLevelUp(0, UIPopupLevel.Middle, true, true);
        Assert.Null(ScreenRun.Prefabs.OpenScreen<PanelPopupBowLevelUp>());

        m_run.Popups.PlayPopupBowLevelUp(2001, UIPopupLevel.Middle, true, true);
        var top = ScreenRun.Prefabs.panelPopupMainTopInfo!;
        Assert.Equal((State.BowLevelUp, true), (top.CurrentData!.State, top.IsBackVisible));
        Assert.Equal(UIPopupLevel.Middle, top.PopupLevel);
    }

    /// <summary>
    /// Loads the sample tables on construction; the using statement in the test releases them
    /// through the inherited Dispose before m_run is disposed.
    /// </summary>
    private sealed class SampleTablesLoaded : Game.Tests.Data.Manager.SampleDataManager
    {
        public SampleTablesLoaded() => LoadSample();
    }
}
