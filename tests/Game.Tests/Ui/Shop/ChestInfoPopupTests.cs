/*
 * Opens the chest info popup through ChestManager for normal, shop and duel chests and checks the
 * rows, texts and buttons it shows. Tests load reference rows where they need their own, open the
 * lobby, send any server data, open the popup and then find it with Shown, since two panel
 * instances can serve it. ChestManager and RankingManager are singletons that carry state between
 * tests, so both are cleared before and after each one. The clock is fixed for the whole class.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Chests;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Rarity = Game.Ui.Screens.Chests.UIRewardCardInfo.CardRarity;

namespace Game.Tests.Ui.Shop;

/// <summary>The chest info popup: a row per card rarity with the division bonus only where the chest row gives it, and each kind's buttons.</summary>
[Collection(GameState.Name)]
public class ChestInfoPopupTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();

    public ChestInfoPopupTests()
    {
        DataManager.ServerNow = static () => s_now;
        ChestManager.Instance.Clear();
        RankingManager.Instance.Clear();
    }

    public void Dispose()
    {
        // The panel is left and the run stepped before the managers are cleared, so the screens
        // are closed down while their data is still there.
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
        ChestManager.Instance.Clear();
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    // Division 4 gives 20 percent.
    private static void Division(byte division) => RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
    {
        RankingType = ERankingType.WinPoint,
        WinPointResultInfo = new() { DivisionID = division, RankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 1 } } },
    });

    /// <summary>
    /// Returns the "All" panel if it is active and otherwise falls back to the other one, which
    /// must then be active or the test fails with the message. Because the "All" panel wins, a
    /// popup left open from an earlier step could be returned in place of the new one.
    /// </summary>
    private static PanelPopupChestInfo Shown()
    {
        var prefabs = PrefabManager.Instance;
        var popup = prefabs.panelPopupChestInfoAll!._activeSelf ? prefabs.panelPopupChestInfoAll : prefabs.panelPopupChestInfo;
        Assert.True(popup!._activeSelf, "the chest info popup");
        return popup;
    }

    /// <summary>
    /// Requires exactly one row of the rarity, so a missing row and a duplicated row both fail
    /// here. The lure argument picks which of the popup's two row lists is searched.
    /// </summary>
    private static UIRewardCardInfo Row(PanelPopupChestInfo popup, bool lure, Rarity rarity) =>
        Assert.Single(popup.ShownRows(lure), row => row.m_CardRarity == rarity);

    // A chest of content group 1 with the row's two flags; division 4 gives 20 percent.
    [Theory]
    [InlineData(1, 1, true, "x3~5", "Bonus_AddNum", 1, 1)]
    [InlineData(1, 1, false, "x2~4", "Bonus_AddNum2", 0, 1)]
    [InlineData(0, 1, true, "x3~5", null, 0, 0)]
    [InlineData(0, 1, false, "x2~4", "Bonus_AddNum2", 0, 1)]
    [InlineData(1, 0, true, "x3~5", "Bonus_AddNum", 1, 1)]
    [InlineData(1, 0, false, "x2~4", null, 0, 0)]
    [InlineData(0, 0, true, "x3~5", null, 0, 0)]
    public void TheDivisionBonusIsPromisedOnlyOnTheCardsTheChestRowGivesItTo(int lureFlag, int bowFlag, bool lure, string count, string? bonusTerm, int bonusMin,
        int bonusMax)
    {
        // The last two fields are the flags under test: the first governs the lure rows and the
        // second the bow rows. Only the flag of the side being looked at matters, as the rows with
        // mixed flags show.
        m_run.Requests.LoadSample(("RefChest", $"9001;Chest_Wooden;icon_chest_wooden;1;1;{lureFlag};{bowFlag}"));
        m_run.OpenLobby();
        Division(4);

        ChestManager.Instance.OpenChestInfoPopup(9001);

        var popup = Shown();
        Assert.Same(PrefabManager.Instance.panelPopupChestInfoAll, popup);
        var rare = Row(popup, lure, Rarity.Rare);
        Assert.Equal(count, rare.CountText);
        // The bonus is 20 percent of each end of the count, rounded: 3~5 gives 0.6 and 1.0, so 1
        // and 1; 2~4 gives 0.4 and 0.8, so 0 and 1. Equal ends use the term with one number,
        // different ends the term with two, and an unflagged side expects null.
        string? bonus = bonusTerm is null ? null : bonusTerm == "Bonus_AddNum"
            ? LocalizeUtility.LocalizeFormat(bonusTerm, bonusMin)
            : LocalizeUtility.LocalizeFormat(bonusTerm, bonusMin, bonusMax);
        Assert.Equal(bonus, rare.BonusText);
    }

    /// <summary>
    /// A common row appears only as a fallback, when the other rarities on its side have nothing to
    /// give. The bow side keeps its own rows and therefore has no common row.
    /// </summary>
    [Fact]
    public void CommonRowsAreNeverListedAndWithOnlyEmptyRowsTheCommonRowShowsTheTotal()
    {
        // The second and third rows carry zero amounts, which leaves the lure side without a
        // rarity row to list.
        m_run.Requests.LoadSample(("RefLureCardAmountGroup", "1;1;6;10;3##1;2;0;0;3##1;3;0;0;3"));
        m_run.OpenLobby();

        ChestManager.Instance.OpenChestInfoPopup(9005);

        var popup = Shown();
        var common = Assert.Single(popup.ShownRows(true));
        Assert.Equal(Rarity.Common, common.m_CardRarity);
        Assert.Equal("x24", common.CountText);
        Assert.DoesNotContain(popup.ShownRows(false), row => row.m_CardRarity == Rarity.Common);
    }

    /// <summary>
    /// The card is built bare, without the popup, to check that isCheckRarity matches by rarity for
    /// both enums. Legendary and Mythical are neighbours that must not be mixed up, so each is
    /// tested against the other.
    /// </summary>
    [Fact]
    public void ABowLegendaryRowFillsTheLegendaryCard()
    {
        var card = new Runtime.Scene.SceneObject("Card").AddComponent<UIRewardCardInfo>();
        card.m_CardRarity = Rarity.Legendary;
        Assert.True(card.isCheckRarity(EBowRarity.Legendary));
        Assert.False(card.isCheckRarity(EAnimalRarity.Mythical));
        card.m_CardRarity = Rarity.Mythical;
        Assert.False(card.isCheckRarity(EBowRarity.Legendary));
    }

    /// <summary>
    /// Opens the three kinds one after another in a single run. Each popup is sent out with OutNow
    /// before the next opens, so that Shown finds the new one.
    /// </summary>
    [Fact]
    public void EachKindShowsItsOwnButtons()
    {
        m_run.OpenLobby();
        // The duel popup at the end takes its chest from this notification, so it has to arrive
        // before OpenDuelChestInfoPopup.
        m_run.Answer(new CNotifySupplyChestInfo { SupplyChestInfo = new CSupplyChestInfo { ChestID = 9004, UnlockStageID = 2, RechargedCnt = 1 } });

        ChestManager.Instance.OpenChestInfoPopup(9001);
        var normal = Shown();
        Assert.Equal(PanelPopupChestInfo.ChestInfoType.Normal, normal.Kind);
        Assert.True(normal.m_btnCenterOK!.SceneObject.ActiveSelf);
        Assert.False(normal.m_btnCenterOpenNow!._activeSelf);
        normal.OutNow(false);

        // Shop chests are opened by product rather than by chest id, and the product supplies the
        // price of 150 expected on the button below.
        ChestManager.Instance.OpenShopChestInfoPopup(DataManager.Instance.GetShopProductRef(122));
        var shop = Shown();
        Assert.Equal(PanelPopupChestInfo.ChestInfoType.Shop, shop.Kind);
        Assert.True(shop.m_btnCenterOpenNow!._activeSelf);
        Assert.Equal(UIUtility.GetNumberChange(150), shop.m_btnCenterOpenNow.AmountText);
        Assert.False(shop.m_btnCenterOK!.SceneObject.ActiveSelf);
        Assert.False(shop.m_objVictoryChestButton!.ActiveSelf);
        shop.OutNow(false);

        ChestManager.Instance.OpenDuelChestInfoPopup();
        var duel = Shown();
        Assert.Equal(PanelPopupChestInfo.ChestInfoType.Duel, duel.Kind);
        // Only the start of the name is compared: the supply term and the separator. What follows
        // depends on the chest and stays unchecked.
        Assert.StartsWith(LocalizeUtility.Localize("Chest_Supply") + " - ", duel.ChestNameText);
        Assert.True(duel.m_btnCenterOK!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AShopChestBoughtShortOfCashClosesThePopupBeforeTheShopOpens()
    {
        m_run.OpenLobby();
        // Neither amount reaches the 150 that product 122 costs, so the click leads to a notice
        // and not to a purchase.
        m_run.Money(0, 10);
        ChestManager.Instance.OpenShopChestInfoPopup(DataManager.Instance.GetShopProductRef(122));
        var shop = Shown();

        shop.m_btnCenterOpenNow!.Click();
        // Confirming the notice leads on to the shop. The popup must be gone after the steps that
        // follow, and no purchase request may have been sent on the way.
        m_run.Requests.ConfirmNotice();
        m_run.Step(30);

        Assert.False(shop._activeSelf);
        Assert.Null(m_run.Requests.Sent<Vendrel.Protocol.C2GSProtocolData.CPurchaseProductReq>());
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
    }
}
