/*
 * Checks how AccountManager remembers balances and match state at one moment and later judges
 * newer values against them. Each test sends server messages to the account, chest, ranking or
 * quest manager, calls a remembering method such as SetPrevCurrecny or SetPrevItem, sends newer
 * messages, then reads the Prev and ValidPrev members. The order matters, because a remembering
 * call takes whatever the managers hold at that moment. The managers are reached through shared
 * instances, so AccountRun is built and disposed around every case.
 */
using Game.Economy;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Items;
using Vendrel.Protocol;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class SnapshotTests : IDisposable
{
    /// <summary>
    /// The fixed server time that chest states are measured from: "unlocking" opens an hour after
    /// it and "unlock" opened an hour before it, so neither depends on the real clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 15, 30, 0, DateTimeKind.Utc);
    private readonly AccountRun m_run = new();

    public SnapshotTests()
    {
        m_run.LoadSampleData();
        m_run.Links.ServerTime = Now;
    }

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// Sets both balances at once, so a test that cares about one currency must still choose a
    /// value for the other.
    /// </summary>
    private void Money(long coin, long cash) =>
        Account.SetMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = coin, Cash = cash });

    /// <summary>Compete chest slots: a sample chest (9001) in each slot given, with its unlock state.</summary>
    private static void Chests(params (byte Slot, string State)[] slots) =>
        ChestManager.Instance.SetCompeteChestInfo(new GS2CProtocolData.CNotifyCompeteChestInfos
        {
            CompeteChestInfos = slots.Select(s => new CCompeteChestInfo
            {
                Slot = s.Slot,
                ChestID = s.State == "empty" ? 0 : 9001,
                IsOpenReserved = s.State == "queue",
                OpenTime = s.State switch { "unlocking" => Now.AddHours(1), "unlock" => Now.AddHours(-1), _ => null },
            }).ToList(),
        });

    /// <summary>
    /// Cash goes from 10 to 30 in each row, so its baseline fails only where the reset drops it.
    /// The row from 100 to 100 shows that an equal balance is not enough: the coins must be
    /// strictly above the baseline.
    /// </summary>
    public static TheoryData<long, long, string, bool, bool> CoinCases() => new()
    {
        // coins before, coins after, what happens last, coin baseline valid, cash baseline valid (cash 10 -> 30)
        { 100, 150, "", true, true },
        { 100, 40, "", false, true },
        { 100, 100, "", false, true },
        { 100, 150, "InitPrevCoin", false, true },
        { 100, 150, "InitPrevCash", true, false },
        { 100, 150, "InitPrevCurrency", false, false },
    };

    [Theory]
    [MemberData(nameof(CoinCases))]
    public void ABaselineIsPlayedWhileTheBalanceIsAboveIt(long before, long after, string reset, bool coinValid, bool cashValid)
    {
        Money(before, 10);
        // The baseline has to be taken between the two balances; taken after the second, it would
        // equal the current balance and nothing would be left to play.
        Account.SetPrevCurrecny();
        Money(after, 30);

        // An empty reset matches no case, so those rows test the comparison alone.
        switch (reset)
        {
            case "InitPrevCoin": Account.InitPrevCoin(); break;
            case "InitPrevCash": Account.InitPrevCash(); break;
            case "InitPrevCurrency": Account.InitPrevCurrency(); break;
        }

        Assert.Equal(coinValid, Account.ValidPrevCoin());
        Assert.Equal(cashValid, Account.ValidPrevCash());
        Assert.Equal(coinValid || cashValid, Account.ValidPrevCurrency());
        if (coinValid)
            Assert.Equal(before, Account.PrevCoin);
    }

    [Fact]
    public void EndingOneCountUpDropsTheOtherBaselineWhenItHasNothingToPlay()
    {
        // The cash falls from 10 to 5, so its baseline has nothing to count up to. Dropping the
        // coin baseline therefore takes the cash one with it, unlike the InitPrevCoin row above,
        // where cash rose to 30 and its baseline stayed valid.
        Money(100, 10);
        Account.SetPrevCurrecny();
        Money(150, 5);

        Account.InitPrevCoin();

        Assert.Equal(-1, Account.PrevCoin);
        Assert.Equal(-1, Account.PrevCash);
    }

    [Fact]
    public void WithoutABaselineNothingIsPlayed()
    {
        // No baseline is taken here. The stored -1 must read as "none", although a plain
        // comparison would find 100 above -1.
        Money(100, 10);

        Assert.Equal(-1, Account.PrevCoin);
        Assert.False(Account.ValidPrevCurrency());
    }

    [Fact]
    public void TheMatchStartRemembersLevelChestsBoostersAndTrophies()
    {
        Account.SetLevelInfo(new GS2CProtocolData.CNotifyExpInfo { Level = 4, MaxUnlockStageID = 1 });
        // Slot 3 has chest ID 0 and is left out of the remembered slots; locked, opening and
        // queued chests all count as occupied.
        Chests((1, "lock"), (2, "unlocking"), (3, "empty"), (4, "queue"));
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7001, 3));
        // A booster with none left is not remembered, so only 7001 appears in the dictionary.
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7002, 0));
        RankingManager.Instance.SetTrophyLeagueRankingInfo(new CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo { Trophy = 120, BestTrophy = 300 });

        Account.SetPrevItem();

        Assert.Equal(4, Account.PrevInGameLevel);
        Assert.Equal(new byte[] { 1, 2, 4 }, Account.PrevVictorySlots);
        Assert.Equal(new Dictionary<int, int> { [7001] = 3 }, Account.PrevConsumeItems);
        Assert.Equal(120, Account.PrevTrophy);
        Assert.Equal(300, Account.PrevBestTrophy);
        // Straight after the snapshot the current level and trophies equal the remembered ones, so
        // neither counts as changed.
        Assert.False(Account.ValidInGameLevelIncrease());
        Assert.False(Account.ValidPrevTrophy());

        // Level 4 to 5 and trophies 120 to 128 are now measured against the snapshot, which is not
        // taken again.
        Account.SetLevelInfo(new GS2CProtocolData.CNotifyExpInfo { Level = 5, MaxUnlockStageID = 1 });
        RankingManager.Instance.SetTrophyLeagueRankingInfo(new CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo { Trophy = 128 });
        Assert.True(Account.ValidInGameLevelIncrease());
        Assert.True(Account.ValidPrevTrophy());
    }

    [Fact]
    public void TheChestsWonAreTheNewLockedOnes()
    {
        Chests((0, "lock"), (1, "lock"), (2, "empty"), (3, "empty"));
        Account.SetPrevItem();

        // Slots 2 and 3 were both empty in the snapshot, but the chest in slot 3 has an open time
        // already past. Only slot 2 is both new and locked, so it alone is reported as won.
        Chests((2, "lock"), (3, "unlock"));

        Assert.Equal(new byte[] { 2 }, Account.ValidPrevVictoryChest());
    }

    [Fact]
    public void WithoutSlotsOrATrophyRecordTheSnapshotIsEmpty()
    {
        // The snapshot is taken with no chest or trophy message sent, and must give empty lists
        // and zero rather than null or an exception.
        Account.SetPrevItem();

        Assert.Empty(Account.PrevVictorySlots);
        Assert.Equal(0, Account.PrevTrophy);
        Assert.False(Account.ValidPrevTrophy());
        Assert.Empty(Account.ValidPrevVictoryChest()!);
    }

    [Fact]
    public void TheHuntingTokenIsComparedWithTheOneRemembered()
    {
        QuestManager.Instance.SetHuntingPassTierInfo(new GS2CProtocolData.CNotifyHuntingPassTierInfos
        {
            HuntingPassManagingInfo = new CHuntingPassManagingInfo { DailyHuntingToken = 6 },
        });
        // Nothing has been remembered yet, so a token count of 6 already differs from the stored
        // value.
        Assert.True(Account.ValidPrevHuntingToken());

        Account.SetPrevDailyHuntingToken();

        Assert.Equal(6, Account.PrevDailyHuntingToken);
        Assert.False(Account.ValidPrevHuntingToken());

        QuestManager.Instance.SetHuntingPassTierInfo(new GS2CProtocolData.CNotifyHuntingPassTierInfos
        {
            HuntingPassManagingInfo = new CHuntingPassManagingInfo { DailyHuntingToken = 9 },
        });
        Assert.True(Account.ValidPrevHuntingToken());
    }

    [Fact]
    public void TheLobbyDropsTheSnapshotAndBaselines()
    {
        Chests((1, "lock"));
        Money(100, 10);
        Account.SetPrevCurrecny();
        Account.SetPrevItem();

        // One call must clear both kinds of memory: the currency baselines go back to -1, the
        // slots to an empty list and the level to 0.
        Account.InitPrevItem();

        Assert.Equal(-1, Account.PrevCoin);
        Assert.Equal(-1, Account.PrevCash);
        Assert.Empty(Account.PrevVictorySlots);
        Assert.Equal(0, Account.PrevInGameLevel);
    }
}
