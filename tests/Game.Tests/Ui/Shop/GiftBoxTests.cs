/*
 * Checks the gift box from the stored list up to its rows and texts. Most tests feed gifts in with
 * Notify, which RewardManager merges, sorts and prunes, and compare the result through Order or
 * through the rows of the open box. Claim tests go on to press a row's button or call ClaimGift
 * and then answer with an acknowledgement. The last tests need no screen and call GiftTexts
 * directly. RewardManager is a singleton, so its gifts and any claim in progress are reset between
 * tests.
 */
using System.Globalization;
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Shop;

/// <summary>The gift box: gifts merged by id and sorted by expiry, pruned at zero, claimed one at a time, the received popup.</summary>
[Collection(GameState.Name)]
public class GiftBoxTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();
    private DateTime m_clock = s_now;

    public GiftBoxTests()
    {
        // Reads the field at each call, so a test lets gifts expire simply by assigning m_clock.
        DataManager.ServerNow = () => m_clock;
        RewardManager.Instance.Clear();
    }

    public void Dispose()
    {
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
        RewardManager.Instance.Clear();
        // Clearing is followed by ending the claim, so that a test that stops midway cannot leave
        // the next one waiting for an answer.
        RewardManager.Instance.EndGiftClaim();
        m_run.Dispose();
    }

    /// <summary>
    /// Builds a gift with a single reward of amount 5. A null expiry means that the gift does not
    /// run out, and the comment matters only to the ranking texts.
    /// </summary>
    private static CGiftInfo Gift(long id, EGiftType type, DateTime? expiry, EItemType item = EItemType.Cash, int itemID = 0, string? comment = null) => new()
    {
        GiftID = id,
        GiftType = type,
        ExpirationTime = expiry,
        Comment = comment,
        RewardInfos = new() { new CRewardInfo { ItemType = item, ItemID = itemID, ItemAmount = 5 } },
    };

    private void Notify(params CGiftInfo[] gifts) => m_run.Answer(new CNotifyGiftInfos { GiftInfos = gifts.ToList() });

    /// <summary>
    /// Reads the manager's own list, so the order can be checked without opening the box.
    /// </summary>
    private static long[] Order() => RewardManager.Instance.Gifts.Select(g => g.GiftID).ToArray();

    /// <summary>
    /// The two steps let the popup build its rows. The caller decides whether gifts arrive before
    /// or after, which matters for the redraw tests.
    /// </summary>
    private PanelPopupRewardBox OpenBox()
    {
        UIPopupPanelManager.Instance.PlayPopupRewardBox();
        m_run.Step(2);
        var box = PrefabManager.Instance.panelPopupRewardBox!;
        Assert.True(box._activeSelf);
        return box;
    }

    [Fact]
    public void ALaterNotificationReplacesAGiftInItsPlaceAndTheBoxSortsByExpiryThenType()
    {
        Notify(Gift(1, EGiftType.ChampionshipRankingReward, null), Gift(2, EGiftType.System, s_now.AddDays(1)));
        // Gift 2 is missing here but must survive, since a notification merges and does not
        // replace the list. Gifts with an expiry come first, soonest in front (3, then 2); those
        // without follow by type (4, 1, 5).
        Notify(Gift(1, EGiftType.ChampionshipRankingReward, null, EItemType.Coin), Gift(3, EGiftType.System, s_now.AddHours(1)),
            Gift(4, EGiftType.WinPointRankingReward, null), Gift(5, EGiftType.UsedConsumableItemRefund, null));

        Assert.Equal(new long[] { 3, 2, 4, 1, 5 }, Order());
        Assert.Equal(EItemType.Coin, RewardManager.Instance.FindGiftInfo(1)!.RewardInfos![0].ItemType);
    }

    [Fact]
    public void TheNewsTabIsLockedAndLooksIt()
    {
        m_run.OpenLobby();
        var box = OpenBox();
        // Toggles are found by their index, which is the numeric value of the tab enum, so list
        // position does not matter.
        var news = box.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)PanelPopupRewardBox.PopupRewardType.News)!;
        Assert.True(news.m_isLock);
        // Keeps only the lock objects that are switched on, because a lock sprite that exists but
        // is hidden would not make the tab look locked.
        var shown = news.m_listLockObjects.Where(o => o!.ActiveSelf).Select(o => o!.GetComponent<Runtime.Ui.Widgets.Sprite>()).ToList();
        Assert.Contains(shown, sprite => sprite?.SpriteName == GameIcons.Lock);
        Assert.Equal(PanelPopupRewardBox.PopupRewardType.RewardBox, box.Tab);
    }

    [Fact]
    public void TheFirstNotificationRedrawsNothingAndLaterOnesRedrawTheBox()
    {
        m_run.OpenLobby();
        // The box is opened before any gift arrives, so both baselines belong to an open box and
        // the first notification could have redrawn it.
        var box = OpenBox();
        int built = box.ListRebuilds;
        int refreshes = m_run.Requests.Popups.ScreenRefreshes.Count(r => r == "RefreshRewardBox()");

        Notify(Gift(1, EGiftType.System, null));
        Assert.Equal(refreshes, m_run.Requests.Popups.ScreenRefreshes.Count(r => r == "RefreshRewardBox()"));
        Assert.Equal(built, box.ListRebuilds);

        // One refresh is added, and the redrawn box lists gift 1 too, although its own
        // notification redrew nothing.
        Notify(Gift(2, EGiftType.System, null));
        Assert.Equal(refreshes + 1, m_run.Requests.Popups.ScreenRefreshes.Count(r => r == "RefreshRewardBox()"));
        Assert.Equal(new long[] { 1, 2 }, box.ShownRows.Select(row => row.GiftID));
    }

    [Fact]
    public void RowsRedrawnAfterANewGiftStandInTheBoxOrder()
    {
        m_run.OpenLobby();
        Notify(Gift(1, EGiftType.System, s_now.AddHours(5)), Gift(2, EGiftType.System, s_now.AddHours(6)));
        var box = OpenBox();

        Notify(Gift(3, EGiftType.System, s_now.AddHours(1)));

        Assert.Equal(new long[] { 3, 1, 2 }, box.ShownRows.Select(row => row.GiftID));
        // The object names must follow the new positions as well: gift 3 arrives last but takes
        // the name for index 0.
        Assert.Equal(new[] { UIUtility.GetSortName(0), UIUtility.GetSortName(1), UIUtility.GetSortName(2) }, box.ShownRows.Select(row => row.SceneObject.Name));
    }

    [Fact]
    public void AGiftLeavesTheBoxWhenItsTimeRunsOutWhileTheBoxIsOpen()
    {
        m_run.OpenLobby();
        Notify(Gift(1, EGiftType.System, s_now.AddSeconds(1)), Gift(2, EGiftType.System, null));
        var box = OpenBox();
        Assert.Equal(2, box.ShownRows.Count());

        // Passes the expiry of gift 1 while the box is open; gift 2 has none and stays. Both the
        // stored list and the shown rows have to drop it.
        m_clock = s_now.AddSeconds(2);
        m_run.Step(2);

        Assert.Equal(new long[] { 2 }, Order());
        Assert.Equal(new long[] { 2 }, box.ShownRows.Select(row => row.GiftID));
    }

    [Fact]
    public void ChoosingTheGiftsTabDropsExpiredGifts()
    {
        // The three expiries lie just before, at and just after the present. Only the last
        // survives, so a gift expiring exactly now already counts as expired.
        Notify(Gift(1, EGiftType.System, s_now.AddSeconds(-1)), Gift(2, EGiftType.System, s_now), Gift(3, EGiftType.System, s_now.AddSeconds(1)));
        m_run.OpenLobby();

        var box = OpenBox();

        Assert.Equal(new long[] { 3 }, Order());
        Assert.False(box.IsEmptyShown);
    }

    [Fact]
    public void OneClaimIsSentAtATimeUntilItsAnswerAndTheAnswerShowsTheReceivedPopup()
    {
        m_run.OpenLobby();
        Notify(Gift(1, EGiftType.System, null), Gift(2, EGiftType.System, null, EItemType.Coin));
        var box = OpenBox();
        var rows = box.ShownRows.ToList();

        RequestLayerGame.Press(rows[0].m_btnClaim);
        // A step is needed after the press, and again after the answer below, before the other
        // row's button shows its new state.
        m_run.Step();
        Assert.False(rows[1].m_btnClaim!.IsEnabled);
        // Pressing the blocked row must not send a second request; the count stays at 1 until the
        // first claim is answered.
        RequestLayerGame.Press(rows[1].m_btnClaim);
        Assert.Equal(1, m_run.Requests.SentCount<CRecvGiftReq>());

        // The answer names only the gift, so the amount of 5 in the received popup comes from the
        // gift stored earlier. The row of gift 1 leaves at the same time.
        m_run.Answer(new CRecvGiftAck { GiftID = 1 });
        var received = PrefabManager.Instance.panelPopupRewardBoxGet!;
        Assert.True(received._activeSelf);
        Assert.Equal(new[] { "5" }, received.ShownSlots.Select(slot => slot.AmountText));
        Assert.Equal(new long[] { 2 }, box.ShownRows.Select(row => row.GiftID));
        m_run.Step();
        Assert.True(box.ShownRows.Single().m_btnClaim!.IsEnabled);
    }

    [Fact]
    public void AGiftOfOneChestIsClaimedWithoutTheReceivedPopup()
    {
        m_run.OpenLobby();
        Notify(Gift(1, EGiftType.System, null, EItemType.Chest, 9001));
        OpenBox();

        // Claims through the manager instead of the row button. The gift must still be removed
        // even though no received popup appears for a lone chest.
        RewardManager.Instance.ClaimGift(1);
        m_run.Answer(new CRecvGiftAck { GiftID = 1 });

        Assert.False(PrefabManager.Instance.panelPopupRewardBoxGet!._activeSelf);
        Assert.Equal(0, RewardManager.Instance.GetGiftCount());
    }

    // The comment is an argument of the term, never a format; the campaign id in it is read invariantly.
    [Theory]
    [InlineData(EGiftType.WinPointRankingReward, "Rank : 12 ", "12")]
    [InlineData(EGiftType.TrophyLeagueRankingLadderReward, "7", "7")]
    [InlineData(EGiftType.ChampionshipRankingReward, "Rank: {0}{1}", "{0}{1}")]
    public void ARankingGiftDescribesItselfWithTheTrimmedValueAfterTheColon(EGiftType type, string comment, string value)
    {
        // The value is what follows the colon, trimmed: "Rank : 12 " gives "12". Without a colon
        // the whole comment is used, so "7" stays "7", and braces pass through as literal text.
        var gift = Gift(1, type, null, comment: comment);
        var texts = GiftTexts.Of(gift);
        // The expected description is built from the reference row for the gift type, so the test
        // follows the table and not a copied text.
        var row = VARN.ReferenceTable.CReferenceManager.Instance.FindRefRewardBox((int)type)!;
        Assert.Equal(LocalizeUtility.LocalizeFormat(row.RewardDescKey, value), texts!.Value.Desc);
        Assert.Contains(value, texts.Value.Desc);
    }

    [Fact]
    public void ACampaignIdIsReadTheSameWayInAnyCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A culture with its own number and calendar conventions is set to show that reading
            // "3" out of "abc:3" does not depend on the current one.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            var gift = Gift(1, EGiftType.EventQuestCampaignRankingReward, null, comment: "abc:3");
            var texts = GiftTexts.Of(gift)!.Value;
            Assert.Equal(LocalizeUtility.Localize("RewardBox_Title_8"), texts.Title);
            Assert.Equal(LocalizeUtility.LocalizeFormat("RewardBox_Desc_8", "3"), texts.Desc);
        }
        finally
        {
            // Restored in finally so that a failed assertion does not leave the changed culture to
            // later code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void APackageShowsItsRowsByKindThenIdDescending()
    {
        // Each row holds package, kind, item id and amount. Kind 1 comes out as a coin and kind 5
        // as a consumable; the consumables are loaded as 20, 30 and must come out as 30, 20.
        m_run.Requests.LoadSample(("RefShopPackageItem", "77;1;0;100##77;5;20;1##77;5;30;2"));
        var slots = GiftTexts.Slots(new() { new CRewardInfo { ItemType = EItemType.Package, ItemID = 77, ItemAmount = 1 } });
        Assert.Equal(new[] { (EItemType.Coin, 0), (EItemType.ConsumableItem, 30), (EItemType.ConsumableItem, 20) }, slots.Select(s => (s.Type, s.ID)));
    }
}
