/*
 * Runs the lobby headlessly and checks how rewards fly over it: which ones get a flight, where
 * they head and when the counters take the new balance. A test opens the lobby, hands rewards to
 * the reward manager or closes a chest popup, then steps frames and reads the overlay. Where
 * balances matter, Gain comes after OpenLobby, because it refreshes the lobby's top bar. The chest
 * and reward managers are shared singletons, so the fixture clears their state before and after
 * each test.
 */
using System.Numerics;
using Game.Core;
using Game.Economy;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Screens.Rewards;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Economy;

/// <summary>Rewards fly to where they are counted once no chest is being opened: over the lobby's top bar or the popups'.</summary>
[Collection(GameState.Name)]
public class FlyToRewardTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public FlyToRewardTests()
    {
        ChestManager.Instance.Clear();
        RewardManager.Instance.ClearDirection();
    }

    public void Dispose()
    {
        ChestManager.Instance.Clear();
        RewardManager.Instance.ClearDirection();
        m_run.Dispose();
    }

    private static PanelEffectDirection Overlay => PrefabManager.Instance.panelEffectDirection!;
    private static RewardManager Rewards => RewardManager.Instance;

    /// <summary>
    /// Time is rounded to whole frames, so a check on a moment needs a margin wider than one frame.
    /// </summary>
    private void Seconds(double seconds) => m_run.Step((int)Math.Round(seconds / HeadlessGame.FrameSeconds));

    private static List<RequireRewardInfo> List(params (EItemType Type, int ID)[] rewards) => rewards.Select(r => new RequireRewardInfo(r.Type, r.ID)).ToList();

    // The balances before the request, then the ones after it: the top bar shows the old coins until they arrive.
    private void Gain(long coin, long cash, long newCoin, long newCash)
    {
        m_run.Money(coin, cash);
        m_run.Top.RefreshCost();
        // Has to run between the two balances, so that the old one is what gets recorded. PrevCoin
        // reads -1 once no old balance is held, which several tests check.
        m_run.Account.SetPrevCurrecny();
        m_run.Money(newCoin, newCash);
        m_run.Top.RefreshCost();
    }

    private static CChestRewardInfo Chest(EChestType type, params (EItemType Type, int ID, int Amount)[] rewards) => new()
    {
        ChestID = 9004,
        ChestType = type,
        RewardInfos = rewards.Select(r => new CRewardInfo { ItemType = r.Type, ItemID = r.ID, ItemAmount = r.Amount }).ToList(),
    };

    [Fact]
    public void ASupplyChestClosedInTheLobbyFliesTenCoinsToTheCounterWhichCountsUpAndOneBowPartToTheEquipmentButton()
    {
        m_run.OpenLobby();
        Gain(1000, 100, 1100, 100);
        Assert.Equal(UIUtility.GetNumberChange(1000), m_run.Top.Bar!.CoinText);
        ChestManager.Instance.OpenChestAck(Chest(EChestType.Supply, (EItemType.Coin, 0, 100), (EItemType.BowPartsCard, 3001, 2)));
        m_run.Step();

        // Closing the popup starts the flights within this call: the overlay is checked before
        // another frame is stepped.
        PrefabManager.Instance.panelPopupChestOpenDirect!.OutNow(false);
        Assert.True(Overlay.SceneObject.ActiveSelf);
        Assert.Same(m_run.Top.SceneObject, Overlay.Target);
        Assert.Equal(10, Overlay.CoinPoolSize);
        // 100 coins make ten flights and two bow parts make one, so 10 + 1 = 11.
        Assert.Equal(11, Overlay.RunningFlights);
        Seconds(0.05);
        // The first coin leaves at once, the others up to 0.3 s later.
        Assert.InRange(Overlay.MovingVisuals.Count(), 2, 11);

        Seconds(3);
        Assert.False(Overlay.SceneObject.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(1100), m_run.Top.Bar.CoinText);
        Assert.Equal(-1, m_run.Account.PrevCoin);
    }

    [Fact]
    public void ARestartedWaitKeepsTheListsOfTheWaitsBeforeIt()
    {
        m_run.OpenLobby();
        Gain(1000, 100, 1100, 100);
        // While this chest's popup is open the queue is held back, so the two waits below add up
        // instead of flying.
        ChestManager.Instance.OpenChestAck(Chest(EChestType.System, (EItemType.Cash, 0, 5)));
        m_run.Step();

        // The coin entry is repeated, yet it gives a single set of ten flights.
        Rewards.StartWaitChestItemEffect(List((EItemType.Coin, 0), (EItemType.Coin, 0)));
        Rewards.StartWaitChestItemEffect(List((EItemType.LicenseToken, 0)));
        m_run.Step(3);
        Assert.False(Overlay.SceneObject.ActiveSelf);

        PrefabManager.Instance.panelPopupChestOpenDirect!.OutNow(false);
        m_run.Step();
        // The system chest's cash, the first wait's coins and the second wait's token, the coins once.
        Assert.True(Overlay.SceneObject.ActiveSelf);
        Assert.Equal(10 + 10 + 1, Overlay.RunningFlights);
        Seconds(3);
        Assert.Equal(UIUtility.GetNumberChange(1100), m_run.Top.Bar!.CoinText);
    }

    [Fact]
    public void OverThePopupTopBarCurrencyFliesToItsCountersAndTheRestToTheProfile()
    {
        m_run.OpenLobby();
        // Coins stay at 500 while cash goes from 10 to 40, so the cash counter is the one with
        // something to show.
        Gain(500, 10, 500, 40);
        UIPopupPanelManager.Instance.PlayPopupTopInfo(CommonDefine.PopupTopInfoState.Shop, true, false, UIPopupLevel.Bottom, true, true);
        var popupTop = PrefabManager.Instance.panelPopupMainTopInfo!;
        Assert.True(popupTop.SceneObject.ActiveSelf);

        // Cash gives ten flights and the consumable one; the package entry gives none, which is
        // why 11 are expected for three entries.
        Rewards.StartWaitChestItemEffect(List((EItemType.Cash, 0), (EItemType.ConsumableItem, 7001), (EItemType.Package, 1)));
        m_run.Step();

        Assert.Same(popupTop.SceneObject, Overlay.Target);
        Assert.Equal(10 + 1, Overlay.RunningFlights);
        Seconds(3);
        Assert.Equal(UIUtility.GetNumberChange(40), popupTop.Bar!.CashText);
    }

    [Fact]
    public void WithNoTopBarTheQueueIsDroppedAndTheBalancesAreShownAsTheyAre()
    {
        m_run.OpenLobby();
        Gain(1000, 100, 1300, 100);
        // Hides the lobby's bar while no popup bar is up, which leaves the flights without a
        // target.
        m_run.Top.OutNow(false);

        Rewards.StartWaitChestItemEffect(List((EItemType.Coin, 0)));
        m_run.Step();

        Assert.False(Overlay.SceneObject.ActiveSelf);
        Assert.Empty(Rewards.RequireRewards);
        Assert.Equal(-1, m_run.Account.PrevCoin);
    }

    [Fact]
    public void CoinsCutMidFlightStillLeaveTheCounterOnTheNewBalance()
    {
        m_run.OpenLobby();
        Gain(1000, 100, 1250, 100);
        // Starts the flights directly, without the wait for a chest, so the overlay is active
        // before any step.
        Rewards.LobbyRewardEffect(List((EItemType.Coin, 0)));
        Assert.True(Overlay.SceneObject.ActiveSelf);
        Seconds(0.1);

        // Hiding the target a tenth of a second in ends the overlay on the next step. The held
        // balance must be released then too, or the refresh below would still show 1000.
        m_run.Top.SceneObject.SetActive(false);
        m_run.Step();
        Assert.False(Overlay.SceneObject.ActiveSelf);
        Assert.Equal(-1, m_run.Account.PrevCoin);

        m_run.Top.SceneObject.SetActive(true);
        m_run.Top.RefreshCost();
        Assert.Equal(UIUtility.GetNumberChange(1250), m_run.Top.Bar!.CoinText);
    }

    [Fact]
    public void ASingleFlightCallsItsCallbacksAndOneOfAKindWithoutAVisualStillCompletes()
    {
        m_run.OpenLobby();
        int chest = 0, none = 0;
        var hub = m_run.Hub;
        Rewards.StartEffect((int)CommonDefine.EffectDirectionType.VictroyChest, new Vector3(600, 300, 0), new Vector3(400, 600, 0), hub.SceneObject, () => chest++);
        // The callback is due between 0.5 and 0.8 seconds after the start, so it is checked on
        // both sides.
        Seconds(0.5);
        Assert.Equal(0, chest);
        Seconds(0.3);
        Assert.Equal(1, chest);

        // Lets the first flight finish, so that the overlay's state at the end depends on the
        // second call alone.
        Seconds(2);
        Rewards.StartEffect((int)CommonDefine.EffectDirectionType.Coin, Vector3.Zero, Vector3.One, hub.SceneObject, () => none++);
        m_run.Step(2);
        Assert.Equal(1, none);
        Assert.False(Overlay.SceneObject.ActiveSelf);
    }

    // Product 131 is booster 7001, 111 the package whose rows are cash, coins, bow cards and a chest, 121 a chest.
    [Theory]
    [InlineData(131, "ConsumableItem:7001")]
    [InlineData(111, "Cash:0,Coin:0")]
    [InlineData(121, "")]
    public void ABoughtProductQueuesItsFlyingRewardsAndAPackageItsFlyingRows(int productID, string queued)
    {
        m_run.OpenLobby();
        // An open chest keeps the queue from being played, so it can still be read after the
        // purchase. The empty result for product 121 also shows that this chest's own cash is not
        // in it.
        ChestManager.Instance.OpenChestAck(Chest(EChestType.Shop, (EItemType.Cash, 0, 5)));
        m_run.Step();

        Rewards.SetShopProductItem(new Vector3(640, 360, 0), productID);

        // The order of the entries counts. Of the package's four rows only cash and coins are
        // queued; the bow cards and the chest are left out.
        Assert.Equal(queued, string.Join(",", Rewards.RequireRewards.Select(r => $"{r.ItemType}:{r.ItemID}")));
        Assert.Equal(new Vector3(640, 360, 0), Rewards.m_EffectStartPos);
    }
}
