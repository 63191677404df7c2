/*
 * Checks rankings end to end by seeding a stored player, relaunching the game against the local
 * server and reading what RankingManager then holds. Both tests follow one path: reach the lobby
 * once to learn the player's PID, seed through SeedAndRelaunchAsync, then step frames until the
 * answer has arrived. The animal test sends its requests itself and waits on their callbacks,
 * while the campaign test sends none and waits for the result to appear after the relaunch.
 */
using Game.Rankings;
using Game.Server.Account;
using LocalServer;
using LocalServer.Game;
using LocalServer.Storage;
using Vendrel.Shared;

namespace EndToEnd.Tests;

/// <summary>The animal rankings from stored hunting records, and an ended campaign run's final ranking, against the local server.</summary>
[Collection(TitleRoadTests.Collection)]
public class AnimalRankingFlowTests
{
    [Fact]
    public async Task ARecordKillRanksWithItsBowAndKillAndTopsItsStage()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        long pid = AccountManager.Instance.PID;
        // Far above any rival's best, so the player leads the deer's list.
        var kill = new StoredHunt(1001, 99_999, 3, 2001, (byte)EShotType.HeartShot, 777, 42.5f, 3, 12_345, 7);
        await using var game = await first.SeedAndRelaunchAsync(change => change.Hunt(kill));
        var ranking = RankingManager.Instance;
        ranking.ClearRankRefreshTime();
        bool listed = false, topped = false;
        ranking.SendSearchRankingInfo(ERankingType.Animal, () => listed = true, 1001);
        ranking.SendSearchAnimalTopRankerInfo(1, () => topped = true);
        // The two requests are sent together and may be answered in either order, so the wait
        // needs both flags before the lists are read.
        game.StepUntil(() => listed && topped, "the deer's ranking and the stage's top rankers");

        var records = ranking.GetAnimalRankingInfo(1001)!.RankingRecordInfos!;
        var mine = records.Single(r => r.PID == pid);
        Assert.Equal((1, 99_999), (mine.Rank, mine.Score));
        // The seeded kill names bow 2001 but holds no level of 1, so the level in the row has to
        // come from somewhere other than the kill.
        Assert.Equal((2001, (short)1), (mine.BowDetailInfo!.BowID, mine.BowDetailInfo.BowLevel));
        var detail = mine.AnimalDetailInfo!;
        Assert.Equal((12_345, (byte)7, EShotType.HeartShot, 777, 42.5f), (detail.Weight, detail.FurRank, detail.KilledShotType, detail.KilledDamage, detail.Distance));
        // Every ranked row carries its kill and its bow; ranks run without gaps.
        Assert.All(records, r => Assert.True(r.AnimalDetailInfo is { Weight: > 0 } && r.BowDetailInfo is { BowID: > 0 }));
        // Three records must be ranked 1, 2, 3 in list order; a tie shown as 1, 1, 3 would fail
        // here.
        Assert.Equal(Enumerable.Range(1, records.Count), records.Select(r => r.Rank));
        Assert.Contains(ranking.GetAnimalTopRankInfos(1)!, t => t.AnimalID == 1001 && t.PID == pid && t.Score == 99_999);

        // Without a kill of the fox the player stands last, unranked.
        listed = false;
        // The flag was set back to false first, since the true left by the deer's request would
        // end the next wait before the fox's answer came.
        ranking.SendSearchRankingInfo(ERankingType.Animal, () => listed = true, 1002);
        game.StepUntil(() => listed, "the fox's ranking");
        var fox = ranking.GetAnimalRankingInfo(1002)!.RankingRecordInfos!;
        // Rank 0 marks a player without a score; the row is still listed, after the ranked ones,
        // and has no kill detail.
        Assert.Equal((pid, 0), (fox[^1].PID, fox[^1].Rank));
        Assert.Null(fox[^1].AnimalDetailInfo);
    }

    [Fact]
    public async Task AnEndedCampaignRunIsToldAtTheNextLaunchOnce()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        first.PlayToLobby();
        long pid = AccountManager.Instance.PID;
        int lastWeek = RankingSeasons.Week(DateTime.UtcNow) - 1;
        var key = new RankingScoreKey((int)ERankingType.EventQuestCampaign, 2, lastWeek);
        // The run is seeded as last week's, with its end at the start of the current week. Its
        // score of 450 goes in twice, on the campaign and under the ranking key of the same week,
        // and the result's row is expected to show that 450.
        await using var game = await first.SeedAndRelaunchAsync(change => change
            .Campaign(new StoredCampaign(2, RankingSeasons.WeekStart(lastWeek + 1), lastWeek, 450)).RankingScore(key, 450));
        game.StepUntil(() => RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, 2) is not null, "the campaign's final ranking");

        var result = RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, 2)!.RankingPrevSeasonResultInfo!.EventQuestCampaignResultInfo!;
        var records = result.PrevSeasonRankingRecordInfos!;
        Assert.Equal(450, records.Single(r => r.PID == pid).Score);
        Assert.True(records.Count(r => r.PID != pid) >= 10);

        // The result was delivered in the run before, so this launch must reach the lobby without
        // holding it again.
        await using var again = await game.RelaunchAsync();
        again.PlayToLobby();
        Assert.Null(RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, 2));
    }
}
