/*
 * Feeds hand-built pass notifications into QuestManager through RequestRun.Answer and checks what
 * its hunting pass queries and the open quest popup then report. The constructor loads the sample
 * tables, pins the server clock and reloads the manager, because QuestManager is a singleton whose
 * records would otherwise carry over from one test to the next. Tiers and Season build the
 * messages, and a test usually sends the tiers before the season so that both carry the same
 * season number. A test that swaps a table calls LoadSample again and then LoadData, since the
 * manager keeps values it took from the tables.
 */
using Game.Data.Manager;
using Game.Quests;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Quests;
using Runtime.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Quests;

/// <summary>The pass state follows the server's three notifications, merges tiers, and answers what can be claimed.</summary>
[Collection(GameState.Name)]
public class HuntingPassStateTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly RequestRun m_run = new();

    public HuntingPassStateTests()
    {
        m_run.LoadSample();
        DataManager.ServerNow = static () => s_now;
        // Clear drops the records but not the values read from tables, so LoadData has to follow
        // it, and both must come after LoadSample has put the sample rows in place.
        QuestManager.Instance.Clear();
        QuestManager.Instance.LoadData();
    }

    public void Dispose()
    {
        QuestManager.Instance.Clear();
        m_run.Dispose();
    }

    private static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Day offsets count from s_now, 15 June: the defaults start the season on 5 June and keep
    /// rewards open until 15 July, while the end stays at 25 June. A negative rewardEndDays gives a
    /// reward window that has already closed.
    /// </summary>
    private static CNotifyHuntingPassSeasonInfo Season(int number, EHuntingPassSeasonState state = EHuntingPassSeasonState.Running,
        int rewardEndDays = 30, int startDays = -10) => new()
    {
        HuntingPassSeasonInfo = new CHuntingPassSeasonInfo { SeasonNum = number, State = state, StartTime = s_now.AddDays(startDays), EndTime = s_now.AddDays(10) },
        RewardEndTime = s_now.AddDays(rewardEndDays),
        ProPassSaleEndTime = s_now.AddDays(5),
    };

    /// <summary>
    /// The tests tell the two sides apart by amount: Tiers gives 1 for a claimed free side and 2
    /// for a claimed pro side.
    /// </summary>
    private static CRewardInfo Given(int amount) => new() { ItemType = EItemType.Coin, ItemAmount = amount };

    // Tiers as "id", "id+free", "id+pro" or "id+both": which sides were claimed.
    private static CNotifyHuntingPassTierInfos Tiers(int season, byte unlocked, bool pro, long next, params string[] claimed) => new()
    {
        HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = season, UnlockTierID = unlocked, IsHaveProPass = pro, HuntingToken = 40 },
        NextHuntingToken = next,
        HuntingPassTierInfos = claimed.Select(text =>
        {
            // "3+both" splits into tier 3 with both rewards set; a bare "3" leaves both null,
            // which stands for unclaimed. The ID must fit a byte, so 255 is the highest that
            // parses.
            string[] parts = text.Split('+');
            string sides = parts.Length > 1 ? parts[1] : "";
            return new CHuntingPassTierInfo
            {
                TierID = byte.Parse(parts[0]),
                FreePassRewardInfo = sides is "free" or "both" ? Given(1) : null,
                ProPassRewardInfo = sides is "pro" or "both" ? Given(2) : null,
            };
        }).ToList(),
    };

    /// <summary>
    /// Opens the popup through the run's popup player, then takes the panel from PrefabManager. The
    /// tests read NewTiers and Redraws from it to see what a notification asked the screen to
    /// refresh.
    /// </summary>
    private PanelPopupQuest OpenPassScreen()
    {
        m_run.Popups.PlayPopupQuest();
        return PrefabManager.Instance.panelPopupQuest!;
    }

    [Fact]
    public void LaterTierNotificationsOfTheSameSeasonMergeTierByTierAndListTheChangedOnes()
    {
        m_run.Answer(Tiers(1, 3, false, 300, "1+free", "3+free"));
        m_run.Answer(Season(1));
        var screen = OpenPassScreen();
        Assert.True(Quests.IsHuntingPassInfo);

        // Tier 2 joins, tier 3 is replaced in place, and tier 2 twice is listed twice; the list ends sorted.
        m_run.Answer(Tiers(1, 4, false, 400, "3+both", "2+free", "2+both"));
        var held = Quests.HuntingPassTierInfo!.HuntingPassTierInfos!;
        Assert.Equal(new byte[] { 1, 2, 3 }, held.Select(t => t.TierID));
        // Index 1 is tier 2 after sorting. Its pro reward is present only if the later "2+both"
        // won over "2+free" from the same message.
        Assert.NotNull(held[1].ProPassRewardInfo);
        // The changed tiers keep the order and the repeats of the message, unlike the held list,
        // which is sorted and holds each tier once.
        Assert.Equal(new byte[] { 3, 2, 2 }, screen.NewTiers);
        Assert.Equal(400, Quests.HuntingPassNextPoint);
        Assert.Equal(4, Quests.HuntingPassUnlockTierID);

        // An empty list keeps the held tiers and refreshes every row.
        m_run.Answer(Tiers(1, 5, false, 500));
        Assert.Equal(3, Quests.HuntingPassTierInfo!.HuntingPassTierInfos!.Count);
        Assert.Null(screen.NewTiers);
        Assert.Equal(5, Quests.HuntingPassUnlockTierID);
    }

    [Fact]
    public void ASeasonOfAnotherNumberAsksForTheTiersAgainAndTheirNextNotificationReplacesTheHeldOnes()
    {
        // Tiers and season agree on number 1 here, so no refresh request goes out; that zero is
        // the baseline for the count after season 2 arrives.
        m_run.Answer(Tiers(1, 2, false, 300, "1+free", "2+free"));
        m_run.Answer(Season(1));
        var screen = OpenPassScreen();
        int redraws = screen.Redraws;
        Assert.Equal(0, m_run.SentCount(C2GSProtocol.NotifyRefreshHuntingPassTiersInfo));

        // The held tiers still belong to season 1, so the state turns invalid and asks for new
        // ones. The screen is not redrawn until they arrive, which keeps it from showing old tiers
        // under the new season.
        m_run.Answer(Season(2));
        Assert.Equal(1, m_run.SentCount(C2GSProtocol.NotifyRefreshHuntingPassTiersInfo));
        Assert.Equal(redraws, screen.Redraws);
        Assert.False(Quests.ValidHuntingPasseSeason);

        // An empty list from a different season empties the held tiers, whereas an empty list from
        // the same season leaves them as they are.
        m_run.Answer(Tiers(2, 0, false, 100));
        Assert.True(Quests.ValidHuntingPasseSeason);
        Assert.Empty(Quests.HuntingPassTierInfo!.HuntingPassTierInfos!);
        Assert.Equal(redraws + 1, screen.Redraws);
    }

    [Fact]
    public void ProgressBeforeAnyTierRecordIsDroppedAndABoughtProPassRefreshesTheChestTimers()
    {
        // Progress alone must not create a tier record: with nothing held yet, the unlock of tier
        // 9 is discarded and the record stays null.
        m_run.Answer(new CNotifyHuntingPassManagingInfo { HuntingPassManagingInfo = new() { SeasonNum = 1, UnlockTierID = 9 } });
        Assert.Null(Quests.HuntingPassTierInfo);

        m_run.Answer(Tiers(1, 2, false, 300));
        m_run.Answer(Season(1));
        // Only the pro flag differs from the message two lines up, so the chest refreshes checked
        // below come from the purchase and not from a change of tier or season.
        m_run.Answer(Tiers(1, 2, true, 300));
        Assert.True(Quests.IsHaveHuntingPassPro);
        Assert.Contains("RefreshCompeteChest()", m_run.Popups.ScreenRefreshes);
        Assert.Contains("RefreshChestInfoPopup(False)", m_run.Popups.ScreenRefreshes);
    }

    // Sample tiers 1 to 10 all carry a pro reward; tier 3 has no free one.
    [Theory]
    [InlineData(EHuntingPassSeasonState.Running, 30, (byte)3, false, new string[0], 2)]
    [InlineData(EHuntingPassSeasonState.Running, 30, (byte)3, true, new string[0], 5)]
    [InlineData(EHuntingPassSeasonState.Running, 30, (byte)3, true, new[] { "1+both", "2+free" }, 2)]
    [InlineData(EHuntingPassSeasonState.Running, 30, (byte)1, false, new[] { "1+free", "7+free" }, 0)]
    [InlineData(EHuntingPassSeasonState.Dormancy, 3, (byte)3, false, new string[0], 2)]
    [InlineData(EHuntingPassSeasonState.Dormancy, -1, (byte)3, false, new string[0], 0)]
    [InlineData(EHuntingPassSeasonState.Ready, 30, (byte)3, false, new string[0], 0)]
    [InlineData(EHuntingPassSeasonState.Running, 30, (byte)255, true, new string[0], 0)]
    public void TheClaimableCountFollowsTheUnlockedTiersThePassAndTheSeason(EHuntingPassSeasonState state, int rewardEndDays, byte unlocked,
        bool pro, string[] claimed, int expected)
    {
        // With tier 3 unlocked and no pass, only the free sides of tiers 1 and 2 count, giving 2;
        // the pass adds three pro sides for 5. After "1+both" and "2+free" the pro sides of tiers
        // 2 and 3 remain, again 2. Dormancy still pays while the reward window is open, Ready does
        // not. Unlocking 255 against the sample table expects 0, though the 255-row table below
        // does count with that same unlock.
        m_run.Answer(Tiers(1, unlocked, pro, 300, claimed));
        m_run.Answer(Season(1, state, rewardEndDays));
        Assert.Equal(expected, Quests.GetHuntingPassRewardAbleCount());
    }

    [Theory]
    [InlineData((byte)3, false, new string[0], 1)]
    [InlineData((byte)3, false, new[] { "1+free", "2+free" }, 3)]
    [InlineData((byte)3, false, new[] { "1+free", "2+free", "3+free" }, 0)]
    [InlineData((byte)3, true, new[] { "1+both", "2+free", "3+both" }, 2)]
    [InlineData((byte)2, false, new[] { "2+free" }, 1)]
    [InlineData((byte)0, false, new string[0], 0)]
    public void TheFirstClaimableTierIsTheFirstUnlockedTierWithASideUnclaimed(byte unlocked, bool pro, string[] claimed, int expected)
    {
        // This query looks at claims and not at whether a reward exists: with tiers 1 and 2
        // claimed it answers 3, although tier 3 has no free reward and adds nothing to the
        // claimable count. Zero means that no tier qualifies.
        m_run.Answer(Tiers(1, unlocked, pro, 300, claimed));
        m_run.Answer(Season(1));
        Assert.Equal(expected, Quests.GetHuntingPassRewardAbleTierID());
        // The position falls back to the unlocked tier when nothing is claimable, and never below
        // 1: unlocked 3 with all claimed gives 3, unlocked 0 gives 1.
        Assert.Equal(expected != 0 ? expected : Math.Max(1, (int)unlocked), Quests.GetHuntingPassTierPos());
    }

    [Fact]
    public void AFullPassTableOf255TiersIsWalkedToItsEnd()
    {
        // 255 is the largest byte, so a byte counter looping while it is at most 255 would wrap to
        // 0 and never finish. A table of exactly this length exposes such a loop.
        string rows = string.Join("##", Enumerable.Range(1, 255).Select(i => $"{i};{i};0;{i * 10};1;0;10;2;0;5"));
        m_run.LoadSample(("RefHuntingPass", rows));
        Quests.LoadData();
        var all = Enumerable.Range(1, 255).Select(i => i + "+both").ToArray();

        m_run.Answer(Tiers(1, 255, true, 0, all));
        m_run.Answer(Season(1));
        Assert.Equal(0, Quests.GetHuntingPassRewardAbleTierID());
        Assert.Equal(0, Quests.GetHuntingPassRewardAbleCount());
        Assert.True(Quests.IsLastTierUnlock);

        // The same season merges, so tier 255 is replaced by a record whose pro side is null. That
        // one side, on the very last tier, is what both queries must reach.
        m_run.Answer(Tiers(1, 255, true, 0, all.Take(254).Append("255+free").ToArray()));
        Assert.Equal(255, Quests.GetHuntingPassRewardAbleTierID());
        Assert.Equal(1, Quests.GetHuntingPassRewardAbleCount());
    }

    [Fact]
    public void AnOwnedCharacterRewardShowsAsItsSubstituteOrElseAsTheConfiguredCoins()
    {
        m_run.Answer(Tiers(1, 5, false, 300));
        m_run.Answer(Season(1));
        var row = DataManager.Instance.GetHuntingPassRef(5)!;
        // Passing false asks for the pro side: once "5+pro" arrives below, the same call returns
        // amount 2, the one Given uses for pro. The method returns false here because the tier is
        // unclaimed and the values come from the table row.
        Assert.False(Quests.GetHuntingPassTierRewardInfo(row, false, out byte type, out int id, out int amount));
        Assert.Equal(((byte)EItemType.Character, 5002, 1), (type, id, amount));

        m_run.Answer(new CNotifyCharacterInfos { CharacterInfos = new() { new CCharacterInfo { CharID = 5002 } } });
        Quests.GetHuntingPassTierRewardInfo(5, false, out type, out id, out amount);
        Assert.Equal(((byte)EItemType.Cash, 0, 300), (type, id, amount));

        // The new row carries 6002 and not 5002, so the owned character no longer finds a
        // substitute and the result falls back to the coin amount, 3000.
        m_run.LoadSample(("RefHuntingPassRewardSubstitute", "1;10;6002;1;0;3000"));
        Quests.LoadData();
        Quests.GetHuntingPassTierRewardInfo(5, false, out type, out id, out amount);
        Assert.Equal(((byte)EItemType.Coin, 0, 3000), (type, id, amount));

        // Once claimed, the tier shows what the server gave.
        m_run.Answer(Tiers(1, 5, false, 300, "5+pro"));
        Assert.True(Quests.GetHuntingPassTierRewardInfo(row, false, out type, out _, out amount));
        Assert.Equal(((byte)EItemType.Coin, 2), (type, amount));
    }

    [Theory]
    [InlineData(1, 305, 3, 5, false)]
    [InlineData(1, 305, 4, 5, true)]
    [InlineData(2, 305, 3, 5, false)]
    [InlineData(2, 305, 3, 6, true)]
    [InlineData(1, 0, 3, 5, true)]
    [InlineData(2, -1, 3, 5, true)]
    [InlineData(0, 305, 4, 6, false)]
    public void TheProPassOfferComesOncePerSeasonOrDayAndEveryLookIsStored(int setup, int stored, int season, int day, bool expected)
    {
        // The stored number is season times 100 plus day, so 305 means season 3, day 5. Setup 1
        // offers again when the season differs, setup 2 when the day does, and setup 0 not at all.
        // A stored value of -1 leaves the key unset.
        m_run.LoadSample(("RefQuestConfig", $"ProPass_PurchasePopup_ShowSetup;{setup}"));
        Quests.LoadData();
        DataManager.ServerNow = () => new DateTime(2026, 6, day, 3, 0, 0, DateTimeKind.Utc);
        if (stored >= 0)
            Settings.SetInt(QuestManager.ProPassPopupKey, stored);
        m_run.Answer(Tiers(season, 1, false, 300));
        m_run.Answer(Season(season));

        Assert.Equal(expected, Quests.IsProPassPurchasePopupShow());
        // The look is stored even when no offer is made: setup 0 with 305 stored, season 4 and day
        // 6 answers false yet leaves 406.
        Assert.Equal(day + season * 100, Settings.GetInt(QuestManager.ProPassPopupKey));
    }

    // The server's day is chosen never to be the device's, so a day taken from the device clock shows.
    [Fact]
    public void TheOfferDayIsTheServersDayNotTheDevicesDay()
    {
        m_run.LoadSample(("RefQuestConfig", "ProPass_PurchasePopup_ShowSetup;2"));
        Quests.LoadData();
        // Gives 1 to 28, valid in June, and never today's number: day 5 becomes 6, 28 becomes 1
        // and 31 becomes 4.
        int serverDay = DateTime.UtcNow.Day % 28 + 1;
        DataManager.ServerNow = () => new DateTime(2026, 6, serverDay, 3, 0, 0, DateTimeKind.Utc);
        Settings.SetInt(QuestManager.ProPassPopupKey, 300 + serverDay);
        m_run.Answer(Tiers(3, 1, false, 300));
        m_run.Answer(Season(3));

        Assert.False(Quests.IsProPassPurchasePopupShow());
        Assert.Equal(300 + serverDay, Settings.GetInt(QuestManager.ProPassPopupKey));
    }

    // Two pro pass products, one per half year: each season sells the one whose window holds its start.
    [Fact]
    public void ANewSeasonChoosesItsOwnProPassProduct()
    {
        // Replace changes nothing when the text does not match, so the searched string must equal
        // the sample row exactly. Otherwise product 101 would keep its window to the end of 2027
        // and overlap 102.
        string products = Game.Tests.Data.SampleTables.Text("RefShopProduct")
            .Replace("101;ProPass;ProPass_Desc;shop_propass;10;1;0;2026-01-01 00:00:00;2027-12-31 23:59:59;",
                "101;ProPass;ProPass_Desc;shop_propass;10;1;0;2026-01-01 00:00:00;2026-06-30 23:59:59;")
            + "##102;ProPass;ProPass_Desc;shop_propass;10;1;0;2026-07-01 00:00:00;2026-12-31 23:59:59;7;3;0;archeryhunt.propass.season2;0;8;1;1;0;;;;;0;";
        m_run.LoadSample(("RefShopProduct", products));
        Quests.LoadData();
        m_run.Answer(Tiers(1, 1, false, 300));
        m_run.Answer(Season(1));
        Assert.Equal(101, Quests.HuntingPassShopProduct?.ID);

        // The season starts on 15 July, inside the window of 102, while the server clock still
        // reads 15 June. The choice therefore goes by the season's start and not by the current
        // time.
        m_run.Answer(Season(2, startDays: 30));
        Assert.Equal(102, Quests.HuntingPassShopProduct?.ID);
    }

    [Fact]
    public void AProPassOwnerIsNeverOfferedItAndNothingIsStored()
    {
        // 7 is a marker: a stored look for season 1 on day 15 would have turned it into 115.
        Settings.SetInt(QuestManager.ProPassPopupKey, 7);
        m_run.Answer(Tiers(1, 1, true, 300));
        m_run.Answer(Season(1));
        Assert.False(Quests.IsProPassPurchasePopupShow());
        Assert.Equal(7, Settings.GetInt(QuestManager.ProPassPopupKey));
    }

    [Fact]
    public void LogoutForgetsTheRecordsAndTheSeasonValuesButKeepsTheSubstituteAmounts()
    {
        m_run.Answer(Tiers(1, 1, true, 300));
        m_run.Answer(Season(1));
        // Checked before Clear so that the null afterwards shows a product was dropped, not that
        // none was ever chosen.
        Assert.NotNull(Quests.HuntingPassShopProduct);
        Quests.Clear();
        Assert.False(Quests.IsHuntingPassInfo);
        Assert.Null(Quests.HuntingPassShopProduct);
        Assert.Equal("", Quests.HuntingPassMainAssetIDButton);
        Assert.Equal(0, Quests.HuntingPassLastTierID);
        Assert.Equal(3000, Quests.Character_Subsitute_CoinAmount);
    }
}
