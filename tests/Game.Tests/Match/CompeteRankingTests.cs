/*
 * Checks how the compete screen orders its four player rows and what it draws on them as round
 * ends arrive. The constructor resets the shared round and account managers; Squad then opens the
 * panel, fills its rows and ranks them once, which gives the places that later moves are counted
 * from. Round ends built by End go in through SetResultPacket, and the outcome is read back from
 * RankedRows and the row labels. Timed marks are followed by stepping m_run, where 60 steps make
 * one second.
 */
using Game.Core;
using Game.Match;
using Game.Server.Account;
using Game.Tests.Data.Manager;
using Game.Tests.Ui;
using Game.Ui;
using Game.Ui.Screens.Match.Compete;
using static Vendrel.Protocol.GS2CProtocolData;
using Condition = Game.Core.CommonDefine.SquadUserCondition;

namespace Game.Tests.Match;

/// <summary>The compete screen's live ranking: order and ties, best-per-target colours, scores kept, badges and rank marks.</summary>
[Collection(GameState.Name)]
public sealed class CompeteRankingTests : SampleDataManager, IDisposable
{
    private const int TargetA = 1001;
    private const int TargetB = 1003;
    private readonly ScreenRun m_run = new();

    public CompeteRankingTests()
    {
        LoadSample();
        // Both managers are singletons that outlive a test, while xUnit builds a new instance of
        // this class for each case, so what an earlier case left in them is dropped here.
        RoundManager.Instance.Clear(true);
        AccountManager.Instance.Logout();
    }

    /// <summary>
    /// Implemented explicitly, so the plain Dispose() inside means the inherited method and does
    /// not call itself. The screen run ends before the inherited clean-up.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_run.Dispose();
        Dispose();
    }

    /// <summary>The screen shown with rows for these players (id, best on A, best on B), ranked once.</summary>
    private PanelInGameSquad Squad(params (long Pid, int A, int B)[] players)
    {
        var squad = PrefabManager.Instance.panelInGameSquad!;
        UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);
        m_run.Step();
        // Later round ends are judged against these two ids: a kill of any other animal, such as
        // 1002, scores for neither column.
        squad.m_AnimalLureTargetA = TargetA;
        squad.m_AnimalLureTargetB = TargetB;
        for (int i = 0; i < squad.m_listPlayerInfos.Count; i++)
        {
            var row = squad.m_listPlayerInfos[i];
            // Rows beyond the given players are reset too and stay in the ranking with id 0 and no
            // score, which is why the expected orders contain a 0.
            row.InitPlayerInfo();
            if (i >= players.Length)
                continue;
            row.m_PID = players[i].Pid;
            row.SetScore(players[i].A, players[i].B);
            row.SetActive(true);
        }
        // This first ranking sets the starting places; a rise or fall shown after a later round
        // end is measured from it.
        squad.SortRank(true);
        return squad;
    }

    private static CNotifyHuntingRoundEndInfo End(long pid, int animalID, int score, bool isEvent = false) =>
        new() { PID = pid, HuntRound = 1, SpawnID = 101, AnimalID = animalID, Score = score, IsEventChampionshipAnimal = isEvent };

    /// <summary>
    /// Each case lists (id, best on A, best on B) and then the ids from first to last. In the
    /// first, 22 has 300 + 50 = 350, 33 has 200 and 11 has 100, so the empty row comes last.
    /// </summary>
    public static TheoryData<(long, int, int)[], long[]> Orders => new()
    {
        // Totals descending.
        { new[] { (11L, 100, 0), (22L, 300, 50), (33L, 0, 200) }, new long[] { 22, 33, 11, 0 } },
        // Equal totals: the lower id first, however the totals are made up.
        { new[] { (33L, 100, 100), (-2L, 200, 0), (11L, 0, 200) }, new long[] { -2, 11, 33, 0 } },
        // Nobody scored: by id, the empty row among them by its id 0.
        { new[] { (33L, 0, 0), (-2L, 0, 0), (11L, 0, 0) }, new long[] { -2, 0, 11, 33 } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Rows_rank_by_total_then_by_the_lower_id_with_ranks_one_to_four(( long, int, int)[] players, long[] order)
    {
        var squad = Squad(players);
        Assert.Equal(order, squad.RankedRows.Select(r => r.PID));
        Assert.Equal(new[] { 1, 2, 3, 4 }, squad.RankedRows.Select(r => r.Rank));
        Assert.Equal(new[] { "1", "2", "3", "4" }, squad.RankedRows.Select(r => r.m_labelRank[0].Text));
        // Rows stand one pitch apart from the top in rank order.
        var ys = squad.RankedRows.Select(r => r.Position.Y).ToList();
        // Sorting the heights must change nothing, so a smaller Y means a better rank.
        Assert.Equal(ys.Order(), ys);
    }

    [Fact]
    public void Only_the_higher_standing_of_two_equal_bests_is_drawn_in_the_win_colour_and_an_unscored_target_marks_none()
    {
        // 11 and 22 both hold 300 on A; the lower id stands higher, so 11 alone gets the win
        // colour although 22 was listed first.
        var squad = Squad((22, 300, 0), (11, 300, 0), (33, 100, 0));
        var rows = squad.RankedRows;
        Assert.Equal(new long[] { 11, 22, 33, 0 }, rows.Select(r => r.PID));
        Assert.Equal(new[] { CommonDefine.ColorWin, CommonDefine.ColorDraw, CommonDefine.ColorDraw, CommonDefine.ColorDraw },
            rows.Select(r => r.m_labelScoreA!.Colour));
        // With 0 as the highest on B there is no best to mark, not even for the row in first
        // place.
        Assert.All(rows, r => Assert.Equal(CommonDefine.ColorDraw, r.m_labelScoreB!.Colour));
    }

    [Theory]
    [InlineData(TargetA, 0, 900, 0)]    // a later round scoring nothing on A keeps its best
    [InlineData(TargetA, 400, 900, 0)]  // a lower one too
    [InlineData(TargetA, 1200, 1200, 0)]
    [InlineData(TargetB, 0, 900, 0)]
    [InlineData(TargetB, 700, 900, 700)]
    [InlineData(1002, 5000, 900, 0)]    // neither target: no score changes
    public void A_round_end_records_the_best_score_per_target(int animalID, int score, int expectedA, int expectedB)
    {
        var squad = Squad((11, 0, 0), (22, 0, 0));
        // Gives player 22 a best of 900 on A, which the second score must beat or leave alone: 400
        // keeps 900, 1200 replaces it, and 700 on B adds up to a total of 1600.
        squad.SetResultPacket(End(22, TargetA, 900));
        // As the own kill's round end records it (an opponent's round without a score only shows the miss).
        squad.SetHuntingScore(22, animalID, score, 102, false);
        var row = squad.RankedRows.Single(r => r.PID == 22);
        Assert.Equal((expectedA, expectedB, expectedA + expectedB), (row.ScoreA, row.ScoreB, row.TotalScore));
        // The total label carries no thousands separator, so 1600 is expected as plain digits.
        Assert.Equal((expectedA + expectedB).ToString(System.Globalization.CultureInfo.InvariantCulture), row.m_labelScoreTotal!.Text);
        Assert.Equal(22, squad.RankedRows[0].PID);
    }

    [Fact]
    public void An_event_championship_kill_changes_no_score_and_no_place()
    {
        var squad = Squad((11, 100, 0), (22, 50, 0));
        // If it counted, 5000 would lift player 22 over the 100 of player 11, so both the order
        // and the kept 50 would show it.
        squad.SetResultPacket(End(22, TargetA, 5000, isEvent: true));
        Assert.Equal(new long[] { 11, 22 }, squad.RankedRows.Take(2).Select(r => r.PID));
        Assert.Equal(50, squad.RankedRows[1].ScoreA);
    }

    [Theory]
    [InlineData(TargetA, 500, Condition.ScoreTie)]   // another row holds more on A
    [InlineData(TargetA, 800, Condition.Success)]    // equal to the highest counts as the best
    [InlineData(TargetB, 10, Condition.Success)]
    [InlineData(1002, 3000, Condition.NoTargetAnimal)]
    [InlineData(TargetA, 0, Condition.Miss)]         // an opponent's round without a score
    public void A_round_end_shows_its_badge_for_two_seconds(int animalID, int score, Condition expected)
    {
        // Player 11 holds 800 on A and nobody has scored on B. So 500 on A falls short, 800 draws
        // level, and 10 on B is already the highest.
        var squad = Squad((11, 800, 0), (22, 300, 0));
        squad.SetResultPacket(End(22, animalID, score));
        var row = squad.RankedRows.Single(r => r.PID == 22);
        Assert.Equal(expected, row.m_Condition);
        Assert.True(row.IsConditionShown);
        m_run.Step(60);
        Assert.True(row.IsConditionShown, "still shown after one second");
        // With the 60 steps before, this makes 130, just past the 120 of two seconds.
        m_run.Step(70);
        Assert.False(row.IsConditionShown, "gone after two seconds");
    }

    [Fact]
    public void The_hunting_badge_stays_until_the_round_ends()
    {
        var squad = Squad((11, 0, 0), (-5, 0, 0));
        squad.SetUserCondition(-5, Condition.Hunting, 0, 0);
        // Well beyond the two seconds after which a round end's badge goes, so a timer on this
        // badge would show.
        m_run.Step(200);
        var row = squad.RankedRows.Single(r => r.PID == -5);
        Assert.True(row.IsConditionShown);
        Assert.Equal(Condition.Hunting, row.m_Condition);
    }

    [Fact]
    public void A_rise_of_two_places_shows_two_on_the_up_mark_for_two_seconds_then_fades_out_in_the_third()
    {
        var squad = Squad((11, 300, 0), (22, 200, 0), (33, 100, 0));
        // 400 on B brings player 33 from 100 to 500, past 300 and 200, so it climbs from third to
        // first.
        squad.SetResultPacket(End(33, TargetB, 400));
        var row = squad.RankedRows[0];
        Assert.Equal((33L, 1), (row.PID, row.Rank));
        var up = row.m_labelRankUp!;
        m_run.Step();
        Assert.True(up.SceneObject.ActiveSelf);
        Assert.Equal("2", up.Text);
        Assert.False(row.m_labelRankDown!.SceneObject.ActiveSelf);
        m_run.Step(110);
        Assert.Equal(1f, up.Alpha, 3);
        // About 150 steps in, halfway through the third second; the wide range leaves room for a
        // few steps either way.
        m_run.Step(40);
        Assert.InRange(up.Alpha, 0.05f, 0.95f);
        // Some 190 steps in, beyond the 180 of three seconds, so the mark is switched off and not
        // merely transparent.
        m_run.Step(40);
        Assert.False(up.SceneObject.ActiveSelf);
        // The two it passed moved down one place each.
        Assert.Equal("1", squad.RankedRows[1].m_labelRankDown!.Text);
    }

    [Fact]
    public void Rank_labels_show_a_dash_before_the_first_ranking()
    {
        var row = PrefabManager.Instance.panelInGameSquad!.m_listPlayerInfos[0];
        // The row is reset but SortRank is not called, so no rank has been written to the label
        // yet.
        row.InitPlayerInfo();
        Assert.Equal("-", row.m_labelRank[0].Text);
    }
}
