/*
 * Checks the small per-player counters that the account manager keeps in Settings: lobby entries,
 * displayed offers, defeats, booster use and the direction hint. Time comes from Links.ServerTime,
 * which the tests move by hand. CheckToday compares that time with a stored midnight and, once the
 * day is over, returns false and stores the new midnight; IncreaseHomeEnterCount then starts the
 * daily values over. Booster counters work in two steps: SetPrevItem records the amounts before a
 * match and CheckBoostItemChanges compares them afterwards.
 */
using Game.Server.Account;
using Game.Server.Items;
using Runtime.Storage;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class LocalCounterTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// Reads the stored value rather than the manager's state, so a count that was never written
    /// would show up as 0.
    /// </summary>
    private int LobbyEntries => Settings.GetInt(AccountManager.playerpref_lobbyentercount);

    [Fact]
    public void TheCountingDayStoresItsMidnightInTheInvariantGeneralForm()
    {
        m_run.Links.ServerTime = new DateTime(2026, 3, 7, 21, 5, 9, DateTimeKind.Utc);

        // With no date stored yet, the first call returns true: it begins a day rather than ending
        // one.
        Assert.True(Account.CheckToday());

        // Month comes first and the time of day is dropped. The fixed form keeps the text readable
        // after a change of the machine's culture.
        Assert.Equal("03/07/2026 00:00:00", Settings.GetString(AccountManager.playerpref_checkdate));
    }

    /// <summary>
    /// The first entry is at 09:00, so the stored midnight lies 9 hours earlier. Adding 15 hours
    /// gives exactly 24 hours since midnight, which is still the same day; adding 16 gives 25 and
    /// starts a new one.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(14, true)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    [InlineData(40, false)]
    public void ANewDayBeginsMoreThan24HoursAfterTheStoredMidnight(int hoursAfterFirstEntry, bool sameDay)
    {
        var first = new DateTime(2026, 3, 7, 9, 0, 0, DateTimeKind.Utc);
        m_run.Links.ServerTime = first;
        Account.CheckToday();

        m_run.Links.ServerTime = first.AddHours(hoursAfterFirstEntry);

        Assert.Equal(sameDay, Account.CheckToday());
    }

    [Fact]
    public void TheDayEndsExactly24HoursAfterItsMidnight()
    {
        var midnight = new DateTime(2026, 3, 7, 0, 0, 0, DateTimeKind.Utc);
        m_run.Links.ServerTime = midnight.AddHours(20);
        Account.CheckToday();

        m_run.Links.ServerTime = midnight.AddHours(24);
        // The limit itself belongs to the old day, so this call must leave the stored date alone;
        // only the call one second later moves it to 03/08.
        Assert.True(Account.CheckToday());
        m_run.Links.ServerTime = midnight.AddHours(24).AddSeconds(1);
        Assert.False(Account.CheckToday());
        Assert.Equal("03/08/2026 00:00:00", Settings.GetString(AccountManager.playerpref_checkdate));
    }

    [Fact]
    public void LobbyEntriesCountWithinADayAndStartOverWithTheDisplayedOffers()
    {
        var day = new DateTime(2026, 3, 7, 10, 0, 0, DateTimeKind.Utc);
        m_run.Links.ServerTime = day;
        Account.IncreaseHomeEnterCount();
        Account.SaveOfferDisplayed(12);
        m_run.Links.ServerTime = day.AddHours(5);
        Account.IncreaseHomeEnterCount();
        Assert.Equal(2, LobbyEntries);

        // 40 hours after 10:00 on the 7th is 02:00 on the 9th, 50 hours after the stored midnight,
        // so the day is over.
        m_run.Links.ServerTime = day.AddHours(40);
        Account.IncreaseHomeEnterCount();

        // The entry that finds the new day is itself counted, hence 1 and not 0.
        Assert.Equal(1, LobbyEntries);
        Assert.Empty(Account.OfferDisplayed);
        // The offers' key is deleted along with the counts in memory, so a later load cannot bring
        // them back.
        Assert.False(Settings.HasKey(AccountManager.playerpref_displayedoffer));
    }

    [Fact]
    public void AnUnreadableStoredDateCountsAsNone()
    {
        Settings.SetString(AccountManager.playerpref_checkdate, "yesterday-ish");
        m_run.Links.ServerTime = new DateTime(2026, 3, 7, 10, 0, 0, DateTimeKind.Utc);

        // Text that does not parse is treated like a missing date: the call reports no day change
        // and overwrites the text with today's midnight.
        Assert.True(Account.CheckToday());
        Assert.Equal("03/07/2026 00:00:00", Settings.GetString(AccountManager.playerpref_checkdate));
    }

    [Fact]
    public void TheNewDayDoesNotResetTheMatchCounters()
    {
        m_run.Links.ServerTime = new DateTime(2026, 3, 7, 10, 0, 0, DateTimeKind.Utc);
        Account.IncreaseHomeEnterCount();
        Account.SetDefeatCount(true);
        Account.SetDefeatCount(true);

        m_run.Links.ServerTime = m_run.Links.ServerTime.AddDays(3);
        // The server time is now three days on, so this entry starts a new day, yet both defeats
        // must still be there.
        Account.IncreaseHomeEnterCount();

        Assert.Equal(2, Settings.GetInt(AccountManager.playerpref_defeatcount));
        // Passing false ends the series by deleting the key instead of storing 0.
        Account.SetDefeatCount(false);
        Assert.False(Settings.HasKey(AccountManager.playerpref_defeatcount));
    }

    [Fact]
    public void DisplayedOffersLoadSkippingMalformedPiecesAndWriteInArrivalOrder()
    {
        // Entries are split by ^ and hold an id and a count joined by a hyphen. "9" has no count,
        // "x-3" no numeric id and "4-5-6" one part too many, so only 12 and 7 are loaded.
        Settings.SetString(AccountManager.playerpref_displayedoffer, "12-2^7-1^9^x-3^4-5-6");
        Account.LoadOfferDisplayed();
        Assert.Equal(new Dictionary<int, int> { [12] = 2, [7] = 1 }, Account.OfferDisplayed);

        Settings.SetString(AccountManager.playerpref_displayedoffer, "12-2");
        // Loading replaces what is in memory: offer 7 from the first text is gone, which is why
        // saving it next starts it at 1.
        Account.LoadOfferDisplayed();
        Account.SaveOfferDisplayed(7);
        Assert.Equal("12-2^7-1", Settings.GetString(AccountManager.playerpref_displayedoffer));
        // A known offer is counted up in its place, 12 from 2 to 3, and does not move behind 7.
        Account.SaveOfferDisplayed(12);
        Assert.Equal("12-3^7-1", Settings.GetString(AccountManager.playerpref_displayedoffer));
    }

    /// <summary>
    /// In the first row only booster 1 drops, from 5 to 2, so 2 is stored as what remains of it. In
    /// the second both drop and the 1 left of booster 1 is stored. In the last nothing changed: no
    /// booster was used, so there is no remaining count and the other counter grows.
    /// </summary>
    public static TheoryData<int[], int[], int?, bool> BoosterCases() => new()
    {
        // owned at start (id, amount pairs flattened), amounts now, used-item count, no-booster counter grows
        { new[] { 1, 5, 2, 3 }, new[] { 2, 3 }, 2, false },
        { new[] { 1, 5, 2, 3 }, new[] { 1, 2 }, 1, false },
        { new[] { 1, 5, 2, 3 }, new[] { 5, 3 }, null, true },
    };

    [Theory]
    [MemberData(nameof(BoosterCases))]
    public void TheResultPhaseCountsBoostersUsedAndMatchesWithout(int[] before, int[] now, int? usedRemain, bool grows)
    {
        for (int i = 0; i < before.Length; i += 2)
            m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(before[i], before[i + 1]));
        Account.SetPrevItem();
        var items = Account.GetOwnedItems(EquipTypes.ConsumItem)!;
        // Init changes the very objects that were owned when SetPrevItem ran. The earlier amounts
        // must therefore have been kept as values, or no difference could be found.
        for (int i = 0; i < now.Length; i++)
            ((ConsumEquipment)items[i]).Init(Records.Booster(items[i].ItemID, now[i]));
        // Both counters start with values so that a delete, a rewrite and an untouched key can be
        // told apart: 4 must become 5 or vanish, and 9 must be replaced or vanish.
        Settings.SetInt(AccountManager.playerpref_playcountnoboostitem, 4);
        Settings.SetInt(AccountManager.playerpref_useditemremaincount, 9);

        Account.CheckBoostItemChanges();

        Assert.Equal(grows, Settings.HasKey(AccountManager.playerpref_playcountnoboostitem));
        if (grows)
            Assert.Equal(5, Settings.GetInt(AccountManager.playerpref_playcountnoboostitem));
        Assert.Equal(usedRemain.HasValue, Settings.HasKey(AccountManager.playerpref_useditemremaincount));
        if (usedRemain is { } remain)
            Assert.Equal(remain, Settings.GetInt(AccountManager.playerpref_useditemremaincount));
    }

    [Fact]
    public void AMatchStartedWithoutBoostersDeletesBothCounters()
    {
        // The booster is owned but its amount is 0, which counts as starting without any. Such a
        // match does not grow the counter as an unused booster would; both keys are removed.
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(1, 0));
        Account.SetPrevItem();
        Settings.SetInt(AccountManager.playerpref_playcountnoboostitem, 4);
        Settings.SetInt(AccountManager.playerpref_useditemremaincount, 9);

        Account.CheckBoostItemChanges();

        Assert.False(Settings.HasKey(AccountManager.playerpref_playcountnoboostitem));
        Assert.False(Settings.HasKey(AccountManager.playerpref_useditemremaincount));
    }

    [Fact]
    public void TheDirectionHintCountClimbsToThreeAndStays()
    {
        var stored = new List<int>();
        // The fourth report asks for 4, one above the limit, and must leave 3 stored.
        for (int report = 0; report < 4; report++)
        {
            Account.TutorialAnimalFindDirCount = (byte)(Account.TutorialAnimalFindDirCount + 1);
            stored.Add(Settings.GetInt("tutorialanimalfinddir"));
        }

        Assert.Equal(new[] { 1, 2, 3, 3 }, stored);
        Assert.True(Account.TutorialAnimalFindDirCount >= 2);
    }

    [Fact]
    public void TheDirectionHintCountIsReadBackAfterARestart()
    {
        Account.TutorialAnimalFindDirCount = 1;
        // Saved first, so that the restarted manager has a written value to read.
        Settings.Save();

        Assert.Equal(1, m_run.Restart().TutorialAnimalFindDirCount);
    }
}
