/*
 * Checks which local reminders PushManager schedules from the push tables, and when it cancels
 * them. Each test loads reminder rows and night hours, then calls MakeCallBackPush or OnPause and
 * reads the recorded alarms. Server and local clocks are both fixed at noon, so a delay in minutes
 * converts directly into a time of day. The tables and the server clock are shared, so Dispose
 * puts the clock back and loads rows that schedule nothing.
 */
using Game.Data.Manager;
using Game.Economy;
using Game.Platform.Push;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Tests.Platform;

/// <summary>The reminders scheduled on pause from the push rows: the levels, the night hours and the first report after start.</summary>
[Collection(GameState.Name)]
public class LocalReminderTests : IDisposable
{
    /// <summary>
    /// Both clocks read noon of the same day whatever the time zone of the machine, so 670 minutes
    /// is 11 h 10 min later, at 23:10.
    /// </summary>
    private static readonly DateTime s_serverNow = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime s_localNow = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Local);

    private readonly HeadlessGame m_game = new();
    private readonly Func<DateTime> m_serverNow = DataManager.ServerNow;
    private readonly PushManager m_push = new() { LocalNow = static () => s_localNow };

    public LocalReminderTests()
    {
        DataManager.ServerNow = static () => s_serverNow;
        // Emptied so that the expected lists hold only what the push rows give.
        ChestManager.Instance.Clear();
    }

    public void Dispose()
    {
        DataManager.ServerNow = m_serverNow;
        // A table of numbered rows cannot be empty: one switched-off row leaves nothing to schedule.
        Load("RefPushInfo", "1;0;0;0;0;0;;");
        Load("RefPushConfig");
        m_game.Dispose();
    }

    private static void Load(string table, params string[] rows)
    {
        var result = CReferenceManager.Instance.LoadTables(new[] { KeyValuePair.Create(table, string.Join("##", rows)) });
        Assert.True(result.IsSuccess, result.ToString());
    }

    // A come-back row due so many minutes from noon.
    private static string ReturnRow(int id, int minutes) => $"{id};1;{(int)EPushConditionType.Return};{minutes};60;3;Push_Title;Push_Msg";

    private static void Night(int? start, int? end)
    {
        // A null hour leaves its row out of the table altogether, which is how a missing setting
        // is tested.
        var rows = new List<string>();
        if (start is { } s)
            rows.Add(NightHours.StartKey + ";" + s);
        if (end is { } e)
            rows.Add(NightHours.EndKey + ";" + e);
        Load("RefPushConfig", rows.ToArray());
    }

    /// <summary>
    /// Alarms hold seconds; the tests compare minutes, so 3600 reads as 60.
    /// </summary>
    private List<long> Scheduled() => m_push.Alarms.Scheduled.Select(static p => p.remainTime / 60).ToList();

    /// <summary>
    /// The start hour belongs to the night and the end hour does not: with 22 to 8, 07:59 is
    /// dropped and 08:00 is kept. When start is greater than end the night runs across midnight.
    /// </summary>
    public static TheoryData<int, int, int, bool> NightCases() => new()
    {
        // start, end, minutes from noon, scheduled at the day-time level
        { 22, 8, 670, false },   // 23:10
        { 22, 8, 1199, false },  // 07:59
        { 22, 8, 1200, true },   // 08:00
        { 22, 8, 599, true },    // 21:59
        { 1, 6, 780, false },    // 01:00
        { 1, 6, 1079, false },   // 05:59
        { 1, 6, 1080, true },    // 06:00
        { 1, 6, 779, true },     // 00:59
        { 13, 15, 60, false },   // 13:00, a night that does not cross midnight
        { 13, 15, 180, true },   // 15:00
    };

    [Theory]
    [MemberData(nameof(NightCases))]
    public void TheDayTimeLevelDropsRemindersDueInTheNight(int start, int end, int minutes, bool scheduled)
    {
        Load("RefPushInfo", ReturnRow(111, minutes));
        Night(start, end);

        m_push.MakeCallBackPush(EPushConfigLevel.NightPushOff);
        Assert.Equal(scheduled ? new List<long> { minutes } : new List<long>(), Scheduled());

        // At the full level the same reminder is kept at any hour. The list holds one entry, so
        // this call replaced the earlier schedule and did not add to it.
        m_push.MakeCallBackPush(EPushConfigLevel.PushOn);
        Assert.Equal(new List<long> { minutes }, Scheduled());
    }

    [Theory]
    [InlineData(EPushConfigLevel.PushOn)]
    [InlineData(EPushConfigLevel.NightPushOff)]
    public void AMissingNightRowOnlyLosesTheNightFilter(EPushConfigLevel level)
    {
        // The first row falls at 23:10 and would be dropped if the night were known; the second
        // falls at noon the next day. With the end hour missing, both stay at either level.
        Load("RefPushInfo", ReturnRow(111, 670), ReturnRow(112, 1440));
        Night(22, null);

        m_push.MakeCallBackPush(level);
        Assert.Equal(new List<long> { 670, 1440 }, Scheduled());
        Assert.True(m_push.m_isMakePush);
    }

    [Fact]
    public void RemindersGoOutEarliestFirstWithTheIdsOfTheRowOrder()
    {
        // Neither row 112, with zero minutes, nor row 113, with 0 in its second field, is
        // scheduled or uses up an id. Row 111 therefore gets 1000 and row 114 gets 1001, although
        // 114 is due first: ids follow the rows, the list follows the due time.
        Load("RefPushInfo", ReturnRow(111, 1440), "112;1;11;0;60;3;T;M", "113;0;11;30;60;3;T;M", ReturnRow(114, 60));
        Night(22, 8);

        m_push.MakeCallBackPush(EPushConfigLevel.PushOn);
        Assert.Equal(new[] { (3600L, 1001), (86400L, 1000) }, m_push.Alarms.Scheduled.Select(static p => (p.remainTime, p.id)));
    }

    [Fact]
    public void PushesOffCancelEverythingAndScheduleNothing()
    {
        Load("RefPushInfo", ReturnRow(111, 60));
        Night(22, 8);
        m_push.MakeCallBackPush(EPushConfigLevel.PushOn);

        // The alarm made just before must be gone, which shows that switching off also cancels
        // what was already scheduled.
        m_push.MakeCallBackPush(EPushConfigLevel.PushOff);
        Assert.Empty(m_push.Alarms.Scheduled);
        Assert.False(m_push.m_isMakePush);
    }

    [Fact]
    public void TheFirstReportAfterStartOnlyCancelsThenPauseSchedulesAndResumeCancels()
    {
        Load("RefPushInfo", ReturnRow(111, 60));
        Night(22, 8);
        m_push.CurrentPushConfigLevel = EPushConfigLevel.PushOn;

        // The first report is only a cancel, even though it says paused and the level is on. From
        // the second pause onwards the rows are scheduled, and a resume withdraws them again.
        m_push.OnPause(true);
        Assert.Empty(m_push.Alarms.Scheduled);
        Assert.Equal(1, m_push.Alarms.Cancels);

        m_push.OnPause(true);
        Assert.Single(m_push.Alarms.Scheduled);
        m_push.OnPause(false);
        Assert.Empty(m_push.Alarms.Scheduled);
        Assert.False(m_push.m_isMakePush);
    }
}
