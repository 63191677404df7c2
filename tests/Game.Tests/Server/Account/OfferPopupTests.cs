/*
 * Checks which offer popup the account manager picks for a level 4 player at a fixed server time.
 * A test describes its offers as Offer records; MakeOffers turns them into table rows, loads
 * those, sets the clock and level, and then grants the offers to the player. Chosen asks the
 * manager for its pick and reduces it to an id or null. Counters in Settings and store purchases
 * are written after MakeOffers, so the tests also show that they are read when the choice is made.
 */
using System.Globalization;
using Game.Server.Account;
using Runtime.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class OfferPopupTests : IDisposable
{
    /// <summary>
    /// Mid-afternoon, so window offsets of an hour or two stay on the same day. It has no fraction
    /// of a second, so the row's text form loses nothing.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 15, 30, 0, DateTimeKind.Utc);
    private readonly AccountRun m_run = new();

    public OfferPopupTests() => m_run.Links.ServerTime = Now;

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>One offer popup row; the window is given in hours around now.</summary>
    private sealed record Offer(int ID, int Order = 1, int Session = 0, int MinLevel = 0, int MaxLevel = 0, int Type = 0, int Value = 0,
        int OnTimes = 0, int StartHours = -1, int EndHours = 1)
    {
        /// <summary>
        /// Columns are matched by position, so this order must follow the table. Offer(10) gives
        /// 10;111;0;0;0;0;0;1;0 followed by 2026-03-10 14:30:00 and 2026-03-10 16:30:00.
        /// </summary>
        public string Row => string.Join(";", ID, 111, Session, MinLevel, MaxLevel, Type, Value, Order, OnTimes,
            Time(StartHours), Time(EndHours));

        private static string Time(int hours) => Now.AddHours(hours).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Loads the offers into the popup table and makes each of them to the player at level 4.</summary>
    private void MakeOffers(params Offer[] offers)
    {
        // The condition table names popups 1 to 3, so they always exist; unless given they never pop up.
        var rows = offers.ToList();
        foreach (int id in new[] { 1, 2, 3 })
            if (rows.All(o => o.ID != id))
                rows.Add(new Offer(id, Order: 0));
        m_run.LoadSampleData(("RefOfferPopup", string.Join("##", rows.Select(o => o.Row))));
        m_run.Links.ServerTime = Now;
        Account.SetLevelInfo(new GS2CProtocolData.CNotifyExpInfo { Level = 4, MaxUnlockStageID = 1 });
        // The fillers are granted too and drop out only by their order of 0. The grant ends after
        // one day, yet a test two days on still expects a pick, so the row's window decides.
        Account.UpdateIndividualOffers(rows.Select(o => new CIndividualOfferInfo { OfferID = o.ID, ExpirationTime = Now.AddDays(1) }).ToList(), null);
    }

    /// <summary>
    /// Null means either that no popup was picked or that the pick has no table row.
    /// </summary>
    private int? Chosen() => Account.GetAcitvatedOfferPopup()?.infoOffer?.ID;

    /// <summary>
    /// Level bounds include their ends, and a maximum of 0 sets no limit. Condition type 99 is
    /// unknown and does not block the offer.
    /// </summary>
    public static TheoryData<string, int?> SingleOfferCases() => new()
    {
        // offer columns (name=value, rest default) ; chosen id (null: none). The player is level 4.
        { "", 10 },
        { "Order=0", null },
        { "MinLevel=5", null },
        { "MinLevel=4 MaxLevel=4", 10 },
        { "MaxLevel=3", null },
        { "StartHours=1 EndHours=2", null },
        { "StartHours=-2 EndHours=-1", null },
        { "StartHours=0 EndHours=0", 10 },
        { "Type=5", 10 },
        { "Type=3 Value=111", null },
        { "Type=4 Value=111", 10 },
        { "Type=6 Value=2", null },
        { "Type=7 Value=3", null },
        { "Type=8 Value=0", 10 },
        { "Type=99 Value=5", 10 },
    };

    [Theory]
    [MemberData(nameof(SingleOfferCases))]
    public void AnOfferPopsUpWhenItsRowAllowsIt(string columns, int? chosen)
    {
        var offer = new Offer(10);
        // Dropping empty pieces lets the empty string mean a default offer; otherwise the index 1
        // below would fail on it.
        foreach (string pair in columns.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (pair.Split('=')[0], int.Parse(pair.Split('=')[1], CultureInfo.InvariantCulture));
            offer = name switch
            {
                "Order" => offer with { Order = value },
                "MinLevel" => offer with { MinLevel = value },
                "MaxLevel" => offer with { MaxLevel = value },
                "StartHours" => offer with { StartHours = value },
                "EndHours" => offer with { EndHours = value },
                "Type" => offer with { Type = value },
                "Value" => offer with { Value = value },
                _ => throw new ArgumentException(name),
            };
        }

        MakeOffers(offer);

        Assert.Equal(chosen, Chosen());
    }

    [Theory]
    // condition type, value, stored counter (null: missing), chosen
    [InlineData(6, 2, 2, true)]
    [InlineData(6, 2, 1, false)]
    [InlineData(7, 3, 2, true)]
    [InlineData(7, 3, 4, false)]
    [InlineData(7, 3, null, false)]
    [InlineData(7, 3, -1, false)]
    [InlineData(8, 2, 3, true)]
    [InlineData(8, 2, null, false)]
    public void CounterConditionsReadTheLocalCounters(int type, int value, int? stored, bool chosen)
    {
        // Types 6 and 8 need a counter that has reached the value, as 2 does for 2. Type 7 needs
        // one from 0 up to the value: 2 passes for 3, while 4, -1 and a missing counter fail.
        string key = type switch
        {
            6 => AccountManager.playerpref_defeatcount,
            7 => AccountManager.playerpref_useditemremaincount,
            _ => AccountManager.playerpref_playcountnoboostitem,
        };
        MakeOffers(new Offer(10, Type: type, Value: value));
        if (stored is { } count)
            Settings.SetInt(key, count);

        Assert.Equal(chosen ? 10 : null, Chosen());
    }

    [Fact]
    public void PurchaseConditionsReadTheStorePurchases()
    {
        // Before the purchase offer 10 is blocked, and 11 beats 12 by order. Once 112 is bought,
        // 10 qualifies and its order of 1 wins.
        MakeOffers(new Offer(10, Type: 3, Value: 112, Order: 1), new Offer(11, Type: 5, Order: 2), new Offer(12, Type: 4, Value: 112, Order: 3));
        Assert.Equal(11, Chosen());

        Account.UpdatePurchasedIAPID(new List<int> { 112 });
        Assert.Equal(10, Chosen());
    }

    [Fact]
    public void TheLowestOrderIsChosenFirst()
    {
        MakeOffers(new Offer(10, Order: 2), new Offer(11, Order: 1), new Offer(12, Order: 3));

        Assert.Equal(11, Chosen());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void ASessionOfferPopsUpOnlyOnThatLobbyEntryOfTheDay(int entries, bool chosen)
    {
        // The entry count must equal the session: 2 is too early and 4 too late for 3.
        MakeOffers(new Offer(10, Session: 3));
        if (entries > 0)
            Settings.SetInt(AccountManager.playerpref_lobbyentercount, entries);

        Assert.Equal(chosen ? 10 : null, Chosen());
    }

    [Fact]
    public void AnOfferShownItsTimesTodayIsPassedOverUntilTheNextDay()
    {
        // Windows of 100 hours are still open after the 48 hour jump below, so only the count of
        // showings can rule offer 10 out.
        MakeOffers(new Offer(10, Order: 1, OnTimes: 1, EndHours: 100), new Offer(11, Order: 2, EndHours: 100));
        Account.IncreaseHomeEnterCount();
        Assert.Equal(10, Chosen());

        Account.SaveOfferDisplayed(10);
        Assert.Equal(11, Chosen());

        m_run.Links.ServerTime = Now.AddDays(2);
        Account.IncreaseHomeEnterCount();
        Assert.Equal(10, Chosen());
    }

    [Fact]
    public void ChoosingChangesNothing()
    {
        MakeOffers(new Offer(10, OnTimes: 1));

        // With one showing allowed, a pick that recorded itself would make the second one null.
        // Only SaveOfferDisplayed counts a showing.
        Assert.Equal(10, Chosen());
        Assert.Equal(10, Chosen());
        Assert.Empty(Account.OfferDisplayed);
    }
}
