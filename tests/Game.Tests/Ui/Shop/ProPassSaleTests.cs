/*
 * Checks how the pro pass is offered for sale in the purchase popup and on the shop's card, and
 * that both go away once the pass is owned. Season and Owned send the two server notifications
 * that decide this, and the tests call Season first. A change of ownership is followed by an
 * explicit SetUIData or Refresh before the result is read. The clock is fixed, so the season and
 * its sale stay open throughout.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Shop;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Shop;

/// <summary>The pro pass card and purchase popup: the season line, the faces by ownership and sale, and the card leaving the shop once owned.</summary>
[Collection(GameState.Name)]
public class ProPassSaleTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();

    public ProPassSaleTests() => DataManager.ServerNow = static () => s_now;

    public void Dispose()
    {
        // Returns to the main panel and steps while the run still exists, then disposes it.
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
        m_run.Dispose();
    }

    /// <summary>
    /// The start lies in 2024 although the clock stands in 2026, so a season line that took its
    /// year from the clock would be caught. The sale ends in five days, before the season itself
    /// does in ten.
    /// </summary>
    private void Season() => m_run.Answer(new CNotifyHuntingPassSeasonInfo
    {
        HuntingPassSeasonInfo = new CHuntingPassSeasonInfo { SeasonNum = 3, State = EHuntingPassSeasonState.Running, StartTime = new DateTime(2024, 6, 1), EndTime = s_now.AddDays(10) },
        RewardEndTime = s_now.AddDays(30),
        ProPassSaleEndTime = s_now.AddDays(5),
    });

    /// <summary>
    /// Uses the same season number as Season, so the ownership belongs to the running season. The
    /// tier list is empty because only the ownership flag matters here.
    /// </summary>
    private void Owned(bool owned) => m_run.Answer(new CNotifyHuntingPassTierInfos
    {
        HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = 3, IsHaveProPass = owned },
        HuntingPassTierInfos = new(),
    });

    /// <summary>
    /// With a start date the line is filled with year and season, as in "2024-3"; with none it
    /// carries the season number alone.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, "2024-3")]
    [InlineData(null, 3, "3")]
    public void TheSeasonLineCarriesTheStartYearWhenItIsKnown(int? year, int season, string filled)
    {
        DateTime? start = year is { } y ? new DateTime(y, 2, 1) : null;
        Assert.Equal(LocalizeUtility.LocalizeFormat("ProPass_SeasonNum", filled), ProPassTexts.SeasonNumText(start, season));
    }

    [Fact]
    public void ThePopupSellsThePassUntilItIsOwnedAndARefreshThatFindsItOwnedClosesIt()
    {
        m_run.OpenLobby();
        Season();
        Owned(false);
        var popup = PrefabManager.Instance.panelPopupBuyProPass!;
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        m_run.Step(2);

        Assert.True(popup.m_btnBuy!._activeSelf);
        Assert.False(popup.m_objActivated!.ActiveSelf);
        Assert.Equal(ProPassTexts.SeasonNumText(new DateTime(2024, 6, 1), 3), popup.SeasonNumText);

        // The same refresh is made twice. While the pass is not owned the popup has to stay open,
        // so the closing further down can only come from the ownership sent in between.
        popup.SetUIData(false);
        Assert.True(popup._activeSelf);
        Owned(true);
        popup.SetUIData(false);
        Assert.False(popup._activeSelf);
    }

    [Fact]
    public void TheShopsPassCardGoesOnceThePassIsOwned()
    {
        // Season and ownership arrive before the lobby opens, so the shop has both when it first
        // decides whether to show the card.
        Season();
        Owned(false);
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        m_run.Step(4);
        var shop = PrefabManager.Instance.panelShop!;
        Assert.True(shop.ProPassSection!._activeSelf);

        Owned(true);
        // The card is refreshed by hand after the new ownership arrives, and the steps give the
        // shop time to take it out.
        shop.ProPassSection.Refresh();
        m_run.Step(2);

        Assert.False(shop.ProPassSection._activeSelf);
    }
}
