/*
 * Checks how answers and notifications about chests, gifts, daily offers and shop purchases change
 * the game's managers and the account. Each test feeds messages through a RequestRun, then reads
 * the result from ChestManager, RewardManager, ShopManager, the popups or the count of sent
 * requests. Much of that state sits in static instances, so the tests rely on running one at a
 * time and on a new run for each case.
 */
using Game.Economy;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Server.Requests;

/// <summary>
/// Keeps these tests from running in parallel with others of the same collection, which would
/// otherwise change the same manager instances.
/// </summary>
[Collection(GameState.Name)]
public class ChestAndShopAnswerTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Builds a new chest with one reward on each call. Its presence in a message is what separates
    /// a real opening from an empty notification.
    /// </summary>
    private static CChestRewardInfo Chest() =>
        new() { ChestID = 9001, RewardInfos = new() { new CRewardInfo { ItemType = EItemType.Coin, ItemAmount = 50 } } };

    private static CGiftInfo Gift(long id) =>
        new() { GiftID = id, RewardInfos = new() { new CRewardInfo { ItemType = EItemType.Cash, ItemAmount = 5 } } };

    /// <summary>
    /// The refresh list is compared in order, so the tutorial must be hidden before the chest popup
    /// refreshes.
    /// </summary>
    [Fact]
    public void OpeningTheFirstChestDuringTheTutorialMovesTheStepBeforeTheChestOpens()
    {
        m_run.LoadSample();
        m_run.Account.SetTutorialStep(Step.CompeteMode, false);

        m_run.Requests.SendOpenCompeteChestReq(1, false);
        m_run.Answer(new COpenCompeteChestAck { ChestRewardInfo = Chest() });

        Assert.Equal(Step.ChestOpen, m_run.Account.TutorialStep);
        Assert.Equal(new[] { "HideTutorial()", "RefreshChestInfoPopup(True)" }, m_run.Popups.ScreenRefreshes);
        Assert.Single(ChestManager.Instance.OpenedChests);
    }

    [Fact]
    public void AnOpenedChestNotificationWithoutRewardsOnlyLowersTheBlocker()
    {
        m_run.LoadSample();
        // Sent to raise the blocker, so that the assertion below can see it lowered.
        m_run.Requests.SendUnlockCompeteChestReq(1);
        m_run.Answer(new CNotifyOpenedChestRewardInfo());

        Assert.False(m_run.Popups.IsTouchDefenceOn);
        Assert.Empty(m_run.Popups.ScreenRefreshes);
        Assert.Empty(ChestManager.Instance.OpenedChests);

        // The counterpart with a chest shows that the empty list above came from the missing
        // rewards.
        m_run.Answer(new CNotifyOpenedChestRewardInfo { ChestRewardInfo = Chest() });
        Assert.Single(ChestManager.Instance.OpenedChests);
    }

    [Fact]
    public void ATakenGiftLeavesTheBoxAndShowsItsRewardsAndAGoneGiftShowsNothing()
    {
        // Two gifts, so that taking 11 must leave exactly 12 in the box.
        m_run.Answer(new CNotifyGiftInfos { GiftInfos = new() { Gift(11), Gift(12) } });
        var box = PrefabManager.Instance.panelPopupRewardBox!;
        UIPopupPanelManager.PlayPopup(box, false, UIPopupLevel.Bottom);

        m_run.Requests.SendRecvGiftReq(11);
        m_run.Answer(new CRecvGiftAck { GiftID = 11 });

        Assert.Equal(new long[] { 12 }, RewardManager.Instance.Gifts.Select(g => g.GiftID));
        var received = PrefabManager.Instance.panelPopupRewardBoxGet!;
        Assert.True(received.SceneObject.ActiveSelf);
        Assert.Equal(11, box.EffectGift!.GiftID);

        // Closes the reward popup, so that if the repeated answer for the now missing gift opened
        // it again, the next assertion would notice.
        received.OutNow(false);
        m_run.Requests.SendRecvGiftReq(11);
        m_run.Answer(new CRecvGiftAck { GiftID = 11 });
        Assert.False(received.SceneObject.ActiveSelf);
        Assert.Equal(11, box.EffectGift.GiftID);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }

    /// <summary>
    /// Two sends in a row put one message on the wire; the answer frees the claim, and the third
    /// send raises the count to 2.
    /// </summary>
    [Fact]
    public void ADailyOfferClaimIsSentOnceUntilItsAnswer()
    {
        var requests = m_run.Requests;
        requests.SendRewardDailyOfferReq();
        requests.SendRewardDailyOfferReq();
        Assert.Equal(1, m_run.SentCount(C2GSProtocol.RewardDailyOfferReq));

        m_run.Answer(new CRewardDailyOfferAck());
        requests.SendRewardDailyOfferReq();
        Assert.Equal(2, m_run.SentCount(C2GSProtocol.RewardDailyOfferReq));
    }

    [Fact]
    public void AnUnansweredDailyOfferClaimDoesNotBlockTheNextOneForever()
    {
        m_run.Requests.SendRewardDailyOfferReq();
        // Counts 60 steps to a second and adds 10 to get past the limit: a timeout of 10 seconds
        // would give 610 steps.
        m_run.Step((int)(QELNetworkManager.RequestTimeoutSeconds * 60) + 10);

        m_run.Requests.SendRewardDailyOfferReq();

        Assert.Equal(2, m_run.SentCount(C2GSProtocol.RewardDailyOfferReq));
    }

    /// <summary>
    /// The second value is the number of reset requests expected after confirming. Both codes show
    /// a notice, but just the first one leads to a reset.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SHOP_NEED_TO_RESET_DAILY_OFFER, 1)]
    [InlineData(EErrorCode.COMMON_NOT_ENOUGH_CASH, 0)]
    public void AClaimThatNeedsAResetResetsOnlyOnceTheNoticeIsConfirmed(EErrorCode code, int resets)
    {
        m_run.Requests.SendRewardDailyOfferReq();
        m_run.Answer(new CRewardDailyOfferAck { ErrorCode = code });
        // Checked before confirming, because the reset must wait for the player.
        Assert.Equal(0, m_run.SentCount(C2GSProtocol.ResetDailyOfferReq));

        m_run.ConfirmNotice();

        Assert.Equal(resets, m_run.SentCount(C2GSProtocol.ResetDailyOfferReq));
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS)]
    [InlineData(EErrorCode.COMMON_NOT_ENOUGH_CASH)]
    public void APurchaseAnswerGoesToTheShopManager(EErrorCode code)
    {
        var told = new List<(EErrorCode, int)>();
        // Plain assignment replaces whatever callback was there, so the list sees just this test's
        // purchase.
        ShopManager.Instance.OnPurchaseProductCallback = (c, id) => told.Add((c, id));

        m_run.Requests.SendPurchaseProductReq(801, 12);
        m_run.Answer(new CPurchaseProductAck { ErrorCode = code, ProductID = 801, ShopSectionID = 12 });

        Assert.False(m_run.Popups.IsTouchDefenceOn);
        // A success reports the code with product 801; a refusal leaves the list empty and shows a
        // notice instead.
        Assert.Equal(code == EErrorCode.SUCCESS ? new[] { (code, 801) } : Array.Empty<(EErrorCode, int)>(), told);
        Assert.Equal(code != EErrorCode.SUCCESS, m_run.Notice is not null);
        // The pending product is cleared after either outcome.
        Assert.Equal(0, ShopManager.Instance.PendingProductID);
    }

    [Fact]
    public void ShopNotificationsReachTheAccount()
    {
        var account = m_run.Account;
        m_run.Answer(new CNotifyPurchasedIAPProductIDInfos { ProductIDs = new() { 3, 4 } });
        // Product 4 arrives twice. The account merges the lists into 3, 4, 5 instead of replacing
        // the first or keeping a duplicate.
        m_run.Answer(new CNotifyPurchasedIAPProductIDInfos { ProductIDs = new() { 4, 5 } });
        m_run.Answer(new CNotifyPurchasedLimitedProductInfos { PurchasedLimitedProductInfos = new() { new() { ProductID = 801, PurchasedCnt = 2 } } });
        // Slots are sent as 2, 1 and expected back as 1, 2, so the account has to order them.
        m_run.Answer(new CNotifyCardCurationProductInfos
        {
            RemainDailyResetCnt = 2,
            CardCurationProductInfos = new() { new() { Slot = 2 }, new() { Slot = 1 } },
        });

        Assert.Equal(new[] { 3, 4, 5 }, account.PurchasedIAPProductIDs);
        Assert.Equal(2, account.GetLimitedPurchaseCount(801));
        Assert.Equal(new byte[] { 1, 2 }, account.CurationProducts!.Select(p => p.Slot));
        Assert.Equal(2, account.CurationResetCount);
    }
}
