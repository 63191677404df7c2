/*
 * Checks the trophy widget by handing league results and claimed steps to RankingManager and
 * reading the open hub a few frames later. Without a league result the widget keeps its plain
 * look; with one it shows the league, the trophies and the next step. SetPrevTrophy, called before
 * a new result, makes the hub count up instead of jumping to the new number. RankingManager is
 * shared, so it is cleared before and after each test.
 */
using Game.Data.Manager;
using Game.Rankings;
using Game.Ui.Screens.Lobby;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Lobby;

/// <summary>
/// The hub's trophy league widget on the sample road map (steps at 100, 200, 300 (league), 400, 600, 800 (league),
/// 1000 ... 2500 (league)): the league, the count-up after a match, the next step's claim badge and the season's end.
/// </summary>
[Collection(GameState.Name)]
public class LobbyTrophyWidgetTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public LobbyTrophyWidgetTests() => RankingManager.Instance.Clear();

    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    /// <summary>
    /// The player's best league is the same as the current one, while trophies and best trophies
    /// can differ.
    /// </summary>
    private static void League(int league, int trophy, int best) => RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
    {
        RankingType = ERankingType.TrophyLeague,
        TrophyLeagueResultInfo = new() { LeagueID = league, BestLeagueID = league, Trophy = trophy, BestTrophy = best, RankingRecordInfos = new() },
    });

    /// <summary>
    /// Marks the given steps as claimed; called with no arguments or an empty array, it reports
    /// none.
    /// </summary>
    private static void Claimed(params int[] steps) => RankingManager.Instance.SetRewardedTrophyRoadmapInfos(new CNotifyRewardedTrophyRoadmapInfos
    {
        RewardedTrophyRoadmapInfos = steps.Select(s => new CRewardedTrophyRoadmapInfo { Trophy = s, RewardedInfos = new() }).ToList(),
        RemovedTrophyRoadmapInfos = new(),
    });

    [Theory]
    [InlineData(150, new int[0], true)] // the step at 100 is reached and not claimed
    [InlineData(150, new[] { 100 }, false)] // claimed: the next step, 200, is still ahead
    [InlineData(350, new[] { 100, 200 }, true)] // the league start at 300 is reached while the player is still in league 1
    [InlineData(90, new int[0], false)]
    public void TheClaimBadgeShowsForAReachedStepStillToSettle(int best, int[] claimed, bool badge)
    {
        m_run.OpenLobby();
        Claimed(claimed);
        League(1, best, best);
        m_run.Step(2);
        var hub = m_run.Hub;
        Assert.True(hub.m_btnRoadMap!.SceneObject.ActiveSelf);
        Assert.Equal(badge, hub.m_objRoadMapRewardAble!.ActiveSelf);
        Assert.True(hub.m_btnRoadMapReward!.SceneObject.ActiveSelf);
        Assert.True(hub.m_pbRoadMap!.SceneObject.ActiveSelf);
        Assert.False(hub.m_labelRoadMapCompleteNoti!.SceneObject.ActiveSelf);
        Assert.Equal("Rookie League", hub.m_labelRoadMapDivisionName!.Text);
        // The bar is compared with the data manager's own progress value for the best trophies, to
        // four decimals, so the test holds no copy of the road map's spacing.
        Assert.Equal(DataManager.Instance.GetRoadMapProgressValue(best), hub.m_pbRoadMap.Value, 4);
    }

    [Fact]
    public void AfterAMatchTheCountCountsUpFromTheOldTrophiesAndTheBarFromTheOldBest()
    {
        m_run.OpenLobby();
        Claimed(100);
        League(1, 120, 120);
        m_run.Step(2);
        var hub = m_run.Hub;
        Assert.Equal("120", hub.m_labelRoadMapTrophy!.Text);

        // The old values have to be set before the new result arrives, as they are where the count
        // and the bar start from.
        hub.SetPrevTrophy(120, 120);
        League(1, 230, 230); // the match crosses the step at 200
        m_run.Step(1);
        // One frame in, the number must still be on its way from 120 to 230, and both effects are
        // on.
        Assert.NotEqual("230", hub.m_labelRoadMapTrophy.Text);
        Assert.True(hub.m_objFXTrophyCount!.ActiveSelf);
        Assert.True(hub.m_objFXBestTropy!.ActiveSelf);
        m_run.Step(90);
        Assert.Equal("230", hub.m_labelRoadMapTrophy.Text);
        Assert.Equal(DataManager.Instance.GetRoadMapProgressValue(230), hub.m_pbRoadMap!.Value, 4);
        // After the count-up both values are back at -1, so the next result will not count up from
        // them again.
        Assert.Equal((-1, -1), (hub.PrevTrophy, hub.PrevBestTrophy));
        Assert.False(hub.m_objFXTrophyCount.ActiveSelf);
    }

    [Fact]
    public void WithoutAMatchTheCountShowsAtOnce()
    {
        m_run.OpenLobby();
        // Trophies and best differ on purpose: the label must show the current 75, not the best of
        // 80. No previous trophies were set, so it appears at once.
        League(1, 75, 80);
        m_run.Step(1);
        Assert.Equal("75", m_run.Hub.m_labelRoadMapTrophy!.Text);
        Assert.False(m_run.Hub.m_objFXTrophyCount!.ActiveSelf);
    }

    [Fact]
    public void WithoutALeagueTheWidgetShowsItsPlainLook()
    {
        m_run.OpenLobby();
        // No league result is sent in this test, which is what leaves the plain look in place of
        // the road map.
        m_run.Step(2);
        var hub = m_run.Hub;
        Assert.True(hub.m_objNoneRoadMap!.ActiveSelf);
        Assert.False(hub.m_objNoramlRoadMap!.ActiveSelf);
        Assert.False(hub.m_btnRoadMapReward!.SceneObject.ActiveSelf);
        Assert.False(hub.m_objRoadMapRewardAble!.ActiveSelf);
    }

    /// <summary>
    /// The text gets finer as the end nears: 30 hours reads as 1 day, 5 hours as hours alone, and
    /// 1.5 hours as hours and minutes in the urgent colour.
    /// </summary>
    [Theory]
    [InlineData(30, false, "Season ends in 1 day")]
    [InlineData(5, false, "Season ends in 5h")]
    [InlineData(1.5, true, "Season ends in 1h 30m")]
    public void ACompleteRoadMapCountsDownToTheSeasonsEnd(double hoursLeft, bool yellow, string text)
    {
        m_run.OpenLobby();
        var now = DataManager.ServerNow();
        m_run.Answer(new CNotifyRankingSeasonInfo
        {
            TrophyLeagueRankingSeasonInfo = new() { RankingType = ERankingType.TrophyLeague, SeasonNum = 3, StartTime = now.AddDays(-6), EndTime = now.AddHours(hoursLeft).AddSeconds(20), State = ERankingSeasonState.Running },
        });
        // League entries are left out, so only the ordinary steps are reported as claimed. With
        // 3000 trophies, past the last step at 2500, the road map is complete, and the notice
        // replaces the bar and the reward button.
        var steps = DataManager.Instance.GetRoadMapList().Where(e => !e.IsTrophyLeagueInfo).Select(e => e.Trophy).ToArray();
        Claimed(steps);
        League(5, 3000, 3000);
        m_run.Step(2);
        var hub = m_run.Hub;
        Assert.False(hub.m_btnRoadMapReward!.SceneObject.ActiveSelf);
        Assert.False(hub.m_pbRoadMap!.SceneObject.ActiveSelf);
        Assert.False(hub.m_objRoadMapRewardAble!.ActiveSelf);
        var notice = hub.m_labelRoadMapCompleteNoti!;
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Equal(text, notice.Text);
        Assert.Equal(yellow ? RankCountdown.Urgent : RankCountdown.Calm, notice.Colour);
    }
}
