/*
 * Runs the hunting pass screen from the lobby hub's button to its claims, with the server's
 * messages answered by hand. Tiers and Season build the two notifications the screen depends on,
 * and Open delivers them, enters the lobby and clicks the pass button. Most tests then read a
 * tier's free or pro cell through Cell and compare its face. The server clock is pinned to one
 * instant, so season ends, sale ends and reward deadlines are plain offsets from it.
 */
using Game.Data.Manager;
using Game.Quests;
using Game.Tests.Ui.Lobby;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Quests;
using Game.Ui.Screens.Rewards;
using Game.Ui.Screens.Shop;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Face = Game.Ui.Screens.Quests.UIQuestPassRewardInfo.Face;

namespace Game.Tests.Ui.Quests;

/// <summary>The hunting pass screen reached from the hub's pass button: its faces, its tier rows and their claims.</summary>
[Collection(GameState.Name)]
public class HuntingPassScreenTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixed clock is set after LobbyRun is built
    /// and replaces the clock in force at that point.
    /// </summary>
    public HuntingPassScreenTests() => DataManager.ServerNow = static () => s_now;

    public void Dispose() => m_run.Dispose();

    private static PanelPopupQuest Screen => LobbyRun.Prefabs.panelPopupQuest!;

    /// <summary>
    /// Defaults describe 40 of 100 tokens toward the next tier. Only tiers passed in claimed carry
    /// given rewards; with none passed the list is empty and nothing counts as claimed.
    /// </summary>
    private static CNotifyHuntingPassTierInfos Tiers(int season, byte unlocked, bool pro, short tokens = 40, long next = 100,
        params CHuntingPassTierInfo[] claimed) => new()
    {
        HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = season, UnlockTierID = unlocked, IsHaveProPass = pro, HuntingToken = tokens },
        NextHuntingToken = next,
        HuntingPassTierInfos = claimed.ToList(),
    };

    /// <summary>
    /// By default the season runs four more days (4 * 86400 seconds), the pro pass sells for two
    /// and rewards stay claimable for six. A negative endSeconds puts the end in the past while the
    /// reward deadline stays ahead.
    /// </summary>
    private static CNotifyHuntingPassSeasonInfo Season(int number, EHuntingPassSeasonState state = EHuntingPassSeasonState.Running,
        double endSeconds = 4 * 86400, DateTime? nextStart = null) => new()
    {
        HuntingPassSeasonInfo = new CHuntingPassSeasonInfo
        {
            SeasonNum = number, State = state, StartTime = s_now.AddDays(-3), EndTime = s_now.AddSeconds(endSeconds), NextSeasonStartTime = nextStart,
        },
        RewardEndTime = s_now.AddDays(6),
        ProPassSaleEndTime = s_now.AddDays(2),
    };

    private void Open(CNotifyHuntingPassTierInfos tiers, CNotifyHuntingPassSeasonInfo season)
    {
        // The pro pass offer would stand over the screen.
        Runtime.Storage.Settings.SetInt(QuestManager.ProPassPopupKey, 15 + season.HuntingPassSeasonInfo!.SeasonNum * 100);
        // Both notifications come before the lobby opens, so hub and screen start from complete
        // pass data.
        m_run.Answer(tiers);
        m_run.Answer(season);
        m_run.OpenLobby();
        m_run.Hub.m_btnHuntingPass!.Click();
        m_run.Step(30);
        Assert.True(Screen.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Looks the row up anew at each call and fails at once when the tier has no row on the screen,
    /// instead of with a null reference later.
    /// </summary>
    private static UIQuestPassRewardInfo Cell(byte tier, bool isFree)
    {
        var row = Screen.RowOf(tier);
        Assert.NotNull(row);
        return isFree ? row!.m_FreeReward! : row!.m_ProReward!;
    }

    // Tier 1 gives 300 coins free and 25 cash pro; tier 3 has no free reward.
    [Theory]
    [InlineData(false, true, Face.Claim)]
    [InlineData(false, false, Face.Locked)]
    [InlineData(true, false, Face.Claim)]
    [InlineData(true, true, Face.Claim)]
    public void AnUnlockedTiersFreeSideIsClaimableForEveryoneAndItsProSideForProPassOwners(bool pro, bool isFree, Face face)
    {
        Open(Tiers(1, 3, pro), Season(1));
        var cell = Cell(1, isFree);
        Assert.Equal(face, cell.Shown);
        Assert.Equal(isFree ? "x300" : "x25", cell.CountText);
        // A locked side has no claim to follow, so that case ends with its face and count.
        if (face != Face.Claim)
            return;

        // A tap on the cell only opens the item detail in its claim view; the request goes out
        // from the claim button there.
        cell.m_objAbleCollect!.Click();
        var detail = LobbyRun.Prefabs.OpenScreen<PanelPopupItemDetailInfo>();
        Assert.NotNull(detail);
        Assert.True(detail!.IsClaimView);
        Assert.Equal((isFree ? EItemType.Coin : EItemType.Cash, isFree ? 300 : 25), (detail.Item.Type, detail.Item.Amount));
        detail.m_btnClaim!.Click();
        m_run.Step(2);
        Assert.Null(LobbyRun.Prefabs.OpenScreen<PanelPopupItemDetailInfo>());
        var sent = m_run.Requests.Sent<CRewardHuntingPassTierReq>();
        Assert.NotNull(sent);
        // The request names the side as well as the tier, because both sides of tier 1 can be
        // claimed separately.
        Assert.Equal((1, !isFree), (sent!.TierID, sent.IsProPassReward));

        // The claim goes once: until the server answers, the claim face waits.
        Assert.False(cell.m_objAbleCollect.IsEnabled);
        cell.m_objAbleCollect.Click();
        Assert.Null(LobbyRun.Prefabs.OpenScreen<PanelPopupItemDetailInfo>());
        Assert.Equal(1, m_run.Requests.SentCount<CRewardHuntingPassTierReq>());

        var given = new CRewardInfo { ItemType = isFree ? EItemType.Coin : EItemType.Cash, ItemAmount = isFree ? 300 : 25 };
        // The acknowledgement is followed by a fresh tier list, in which the reward is filled in
        // only for the claimed side; the cell kept from before must then show itself as claimed.
        m_run.Answer(new CRewardHuntingPassTierAck { ErrorCode = EErrorCode.SUCCESS, TierID = 1, IsProPassReward = !isFree });
        m_run.Answer(Tiers(1, 3, pro, claimed: new CHuntingPassTierInfo { TierID = 1, FreePassRewardInfo = isFree ? given : null, ProPassRewardInfo = isFree ? null : given }));
        Assert.Equal(Face.Claimed, cell.Shown);
    }

    [Fact]
    public void AClaimViewClosedWithItsCloseButtonSendsNothing()
    {
        Open(Tiers(1, 2, false), Season(1));
        Cell(2, true).m_objAbleCollect!.Click();
        var detail = LobbyRun.Prefabs.OpenScreen<PanelPopupItemDetailInfo>()!;
        detail.m_btnClose!.Click();
        m_run.Step(2);
        Assert.Null(LobbyRun.Prefabs.OpenScreen<PanelPopupItemDetailInfo>());
        Assert.Equal(0, m_run.Requests.SentCount<CRewardHuntingPassTierReq>());
        // Nothing was sent, so the claim must stay available, unlike after a claim that waits for
        // its answer.
        Assert.True(Cell(2, true).m_objAbleCollect!.IsEnabled);
    }

    // Unlocked up to tier 3 with 40 of the 100 tokens tier 4 needs.
    [Theory]
    [InlineData(2, 1f, true, Face.Claim)]
    [InlineData(3, 1f, true, Face.None)]
    [InlineData(4, 0.4f, false, Face.Locked)]
    [InlineData(5, 0f, false, Face.Locked)]
    public void RowsUpToTheUnlockedTierAreFullTheNextOneShowsItsTokensAndTheRestAreEmptyAndLocked(byte tier, float bar, bool marked, Face free)
    {
        Open(Tiers(1, 3, false), Season(1));
        var row = Screen.RowOf(tier)!;
        // Tier 4 follows the unlocked tier 3, so its bar is 40 / 100 = 0.4. Tiers 2 and 3 are
        // full, and tier 5 stays at 0 because tokens count only toward the next tier.
        Assert.Equal(bar, row.m_pbProgressBar!.Value, 3);
        Assert.Equal(marked, row.m_objRewardAble!.ActiveSelf);
        // Tier 3 is unlocked but has no free reward, so its free side shows no face at all rather
        // than a claim.
        Assert.Equal(free, row.m_FreeReward!.Shown);
        Assert.Equal("40 / 100", Screen.m_labelQuestPoint!.Text);
        // Two checks in one: if the hub's button does not show its claim look, the expression
        // yields -1 and the comparison fails. The count is 2 because, without the pro pass, only
        // the free rewards of tiers 1 and 2 can be claimed.
        Assert.Equal(2, m_run.Hub.HuntingPassLook == PanelMainLobby.PassLook.Claim ? QuestManager.Instance.GetHuntingPassRewardAbleCount() : -1);
    }

    // The season's end passed while the server still says it runs: the screen redraws once for that end, not over and over.
    [Fact]
    public void TheHeaderCountdownRedrawsTheScreenOnceAtItsEnd()
    {
        Open(Tiers(1, 1, false), Season(1, endSeconds: -5));
        var name = Screen.m_labelSeasonName!;
        // Taken after opening, so the draws that opening itself causes are not counted.
        int redraws = Screen.Redraws;
        // A marker that a redraw overwrites with the season's name, showing that the header was
        // really drawn again and not only counted.
        name.Text = "drawn before";
        m_run.Step(150);
        Assert.NotEqual("drawn before", name.Text);
        Assert.Equal(redraws + 1, Screen.Redraws);

        name.Text = "drawn before";
        // Waits more than twice as long as before; the marker has to survive, since a countdown
        // that is already over must not trigger another redraw.
        m_run.Step(360);
        Assert.Equal("drawn before", name.Text);
        Assert.Equal(redraws + 1, Screen.Redraws);
    }

    [Fact]
    public void TiersOfAnotherSeasonShowTheLoadingFaceAndAskOnceUntilTheNewTiersArrive()
    {
        m_run.Answer(Tiers(1, 1, false));
        m_run.Answer(Season(1));
        m_run.OpenLobby();
        // The season moves to 2 while the tiers held are still those of season 1. The mismatch
        // alone makes the client ask for new tiers, before the screen is opened.
        m_run.Answer(Season(2));
        Assert.Equal(1, m_run.Requests.SentCount(C2GSProtocol.NotifyRefreshHuntingPassTiersInfo));
        // The same key as in Open, here for season 2 (15 + 2 * 100), since this test opens the
        // screen by itself.
        Runtime.Storage.Settings.SetInt(QuestManager.ProPassPopupKey, 15 + 200);
        m_run.Hub.m_btnHuntingPass!.Click();
        m_run.Step(5);
        Assert.Equal(PanelPopupQuest.Look.Loading, Screen.Shown);
        // Opening the screen with stale tiers asks one more time; the steps spent in the loading
        // face add no further requests.
        Assert.Equal(2, m_run.Requests.SentCount(C2GSProtocol.NotifyRefreshHuntingPassTiersInfo));

        m_run.Answer(Tiers(2, 2, false));
        Assert.Equal(PanelPopupQuest.Look.List, Screen.Shown);
        Assert.Equal(Face.Claim, Cell(1, true).Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheRewardPeriodTheFinishedFaceCountsDownToTheNextSeasonWhenOneIsKnown(bool nextKnown)
    {
        // The tiers still hold unclaimed rewards, yet the Ready state alone brings up the finished
        // face. Without a known next start there is nothing to count down to, so its label is
        // hidden.
        Open(Tiers(1, 3, false), Season(1, EHuntingPassSeasonState.Ready, nextStart: nextKnown ? s_now.AddHours(5) : null));
        Assert.Equal(PanelPopupQuest.Look.Finished, Screen.Shown);
        Assert.False(Screen.m_objQuestPass!.ActiveSelf);
        Assert.Equal(nextKnown, Screen.m_labelNextSeasonStartTime!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ADormantSeasonWithRewardsLeftShowsTheListAndTheClaimDeadlineButNoProPass()
    {
        // The season ended an hour ago but its reward deadline is six days away, so the list stays
        // for claiming while the season's own end time gives way to that deadline.
        Open(Tiers(1, 3, false), Season(1, EHuntingPassSeasonState.Dormancy, endSeconds: -3600));
        Assert.Equal(PanelPopupQuest.Look.List, Screen.Shown);
        Assert.False(Screen.m_btnBuyProPass!.SceneObject.ActiveSelf);
        Assert.True(Screen.m_btnHuntingPassToolTip!.SceneObject.ActiveSelf);
        Assert.True(Screen.m_objRewardExpireTime!.ActiveSelf);
        Assert.False(Screen.m_objEndTime!.ActiveSelf);
        Assert.Equal(Face.Claim, Cell(1, true).Shown);
    }

    [Theory]
    [InlineData(false, false, "OnSale")]
    [InlineData(true, false, "Active")]
    [InlineData(false, true, "SaleEnd")]
    public void TheProPassAreaShowsOneFaceAndOpensThePurchasePopup(bool pro, bool saleEnded, string face)
    {
        var season = Season(1);
        // Changed before Open, because the screen draws its pro pass area from the season
        // delivered there.
        if (saleEnded)
            season.ProPassSaleEndTime = s_now.AddDays(-1);
        Open(Tiers(1, 1, pro), season);
        // Collecting the names of the visible faces and comparing the whole list catches two faces
        // shown together as well as a wrong one.
        var shown = new[] { Screen.m_objBuyProPass!, Screen.m_objProPassActive!, Screen.m_objProPassSaleEnd! }.Where(o => o.ActiveSelf).Select(o => o.Name);
        Assert.Equal(new[] { face }, shown);
        // Clicked in all three cases: the popup opens also for an owner and after the sale has
        // ended.
        Screen.m_btnBuyProPass!.Click();
        m_run.Step(2);
        Assert.NotNull(LobbyRun.Prefabs.OpenScreen<PanelPopupBuyProPass>());
    }

    // Sample shortcut tiers are 1, 5 and 10.
    [Fact]
    public void TheShortcutStripShowsTheNextShortcutTierBelowTheViewAndScrollsThere()
    {
        Open(Tiers(1, 1, false), Season(1));
        byte last = Screen.LastVisibleTier();
        Assert.InRange(last, 1, 9);
        var strip = Screen.m_ShortCutInfo!;
        // The strip offers the nearest shortcut tier below the last visible one. With tier 4 last
        // it is 5; with 5 to 9 last it is 10. The range check above keeps the view short of tier
        // 10, where no shortcut would be left.
        byte expected = last < 5 ? (byte)5 : (byte)10;
        Assert.True(strip.SceneObject.ActiveSelf);
        Assert.Equal(expected, strip.TierID);

        strip.SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        m_run.Step(120);
        // Only a lower bound, because the scroll may bring rows after the target into view as
        // well.
        Assert.True(Screen.LastVisibleTier() >= expected);
    }

    [Fact]
    public void TheTopBarsBackClosesTheScreenBackToTheHub()
    {
        Open(Tiers(1, 1, false), Season(1));
        LobbyRun.Prefabs.panelPopupMainTopInfo!.BackButton!.Click();
        m_run.Step(30);
        Assert.False(Screen.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.IsMainActive);
    }
}
