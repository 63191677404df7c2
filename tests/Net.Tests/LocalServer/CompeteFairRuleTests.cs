/*
 * Plays compete matches against an in-process server and checks that scoring, voting and the video
 * reward keep to the shared rules and tables. ToTheFieldAsync joins, votes and starts the field,
 * KillAsync ends one round, and PlayMatchAsync joins the two into a full match. The vote tests
 * send the steps themselves, since they need to stop in between. All messages collect in one
 * growing list, so a helper notes its length before it acts and searches from there; otherwise
 * messages of an earlier match would be taken for new ones.
 */
using LocalServer;
using LocalServer.Game;
using Net.Tests.Support;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>
/// The compete rules that must hold the same for everyone: a kill scores by one rule for the player and the computer
/// opponents, a vote needs the lure, the vote closes at its deadline in a room seated at once, and the double-coin
/// video's daily limit is the configured one.
/// </summary>
[Collection("Registry")]
public class CompeteFairRuleTests
{
    private const int HeldLure = 1001; // a new player's lures are the first stage's defaults, 1001 and 1002
    /// <summary>
    /// On the ballot of stage 1 but not among the new player's lures; the refusal test needs both
    /// to be true.
    /// </summary>
    private const int LureNotHeld = 1003;

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public async Task The_players_kill_of_a_target_scores_by_the_rule_the_opponents_kills_score_by(int seed)
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, seed: seed, competeSeatInterval: TimeSpan.Zero);
        await loop.ConnectAsync();
        long pid = (await loop.LoginAsync(0, null)).PID;
        var targets = await ToTheFieldAsync(loop);
        var tables = loop.Server.Game.Tables;

        // Two targets per seed, so the rule is tried on more than one animal. Each needs its own
        // round.
        foreach (int target in new[] { targets[0], targets[1] })
        {
            var (ack, _) = await loop.AskAsync<CStartHuntingRoundAck>(new CStartHuntingRoundReq { ChosenTargetAnimalID = target });
            var spawn = ack.SpawnedAnimalInfos![0];
            var end = await KillAsync(loop, pid, spawn, spawn.HP);
            var animal = tables.Animals[spawn.AnimalID];
            // The expected score comes from the server's own rule, so this shows that the player's
            // kill goes through it; it does not check the formula. The comparison with the base
            // score below catches a rule that adds nothing.
            Assert.Equal(HuntScore.Of(tables, animal, spawn, spawn.HP), end.Score);
            // Weight, fur and damage count on top of the base score, as in an opponent's kill.
            Assert.True(end.Score > animal.Int(14), $"a kill of {spawn.AnimalID} with {spawn.HP} damage scored {end.Score}, its base score alone");
        }
    }

    [Fact]
    public async Task A_vote_for_a_lure_the_player_does_not_hold_is_refused_and_the_player_may_vote_again()
    {
        await using var loop = await GameLoopback.StartAsync(null, new FakeClock(), competeSeatInterval: TimeSpan.Zero);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 1 });
        var votable = await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
        // Makes sure the lure can be voted for at all, so that the refusal comes from the player
        // not holding it.
        Assert.Contains(LureNotHeld, votable.DicVotableTargetAnimalID!.Keys);

        var (refused, afterRefusal) = await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = LureNotHeld });
        Assert.Equal(EErrorCode.ANIMAL_NOT_EXIST_ANIMAL, refused.ErrorCode);
        // A refused vote must not be announced to the room.
        Assert.Empty(afterRefusal.OfType<CNotifyVotedCompeteTargetAnimalInfos>());

        // Succeeds only if the refused vote did not use up the player's turn.
        var (vote, _) = await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = HeldLure });
        Assert.Equal(EErrorCode.SUCCESS, vote.ErrorCode);
        // The opponents vote with the player: the vote closes with the player's vote among the targets.
        await loop.WaitForAsync<CReadyToStartFieldReq>();
        // The notice comes more than once while votes arrive, and the last one holds the result.
        var voted = loop.Received.OfType<CNotifyVotedCompeteTargetAnimalInfos>().Last();
        Assert.Contains(HeldLure, voted.ChosenTargetAnimalIDs!);
        // The lure needs an entry even without votes, as the indexer throws on a missing key.
        // Positive IDs are the ones ruled out there; other values do not fail the test.
        Assert.DoesNotContain(voted.DicVotedTargetAnimalID![LureNotHeld], p => p > 0);
    }

    [Fact]
    public async Task A_room_seated_at_once_closes_its_vote_at_the_deadline_without_the_players_vote()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, competeSeatInterval: TimeSpan.Zero);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 1 });
        var votable = await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();

        // Stops a tenth of a second short of the deadline. The step is worked out from the time
        // the server announced, so it holds for any length of vote.
        clock.Advance(votable.ExpirationTime - clock.UtcNow - TimeSpan.FromSeconds(0.1));
        // Lets the server run for a while with the clock standing still, so a vote that closes too
        // early has the chance to show.
        await loop.PumpForAsync(0.5);
        Assert.Empty(loop.Received.OfType<CReadyToStartFieldReq>());

        // From 0.1 s before the deadline to 0.1 s after it.
        clock.Advance(TimeSpan.FromSeconds(0.2));
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>(seconds: 5);
        var voted = loop.Received.OfType<CNotifyVotedCompeteTargetAnimalInfos>().Last();
        Assert.Equal(2, voted.ChosenTargetAnimalIDs!.Count);
        // Three votes are counted although the player sent none, and two targets still come out of
        // them.
        Assert.Equal(3, voted.DicVotedTargetAnimalID!.Values.Sum(v => v.Count));
        // The field has to be offered with the same targets the vote chose; both sides are sorted
        // because their order does not matter.
        Assert.Equal(voted.ChosenTargetAnimalIDs.Order(), ready.DicTargetAnimalID!.Keys.Order());
    }

    /// <summary>
    /// Two different limits, so a number fixed in the server could not pass both.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task The_double_coin_video_goes_as_many_times_a_day_as_the_compete_table_says(int limit)
    {
        using var tables = new TempFolder();
        // The tables have to be in place before the server starts, as it is given this folder at
        // its start.
        CopyTablesWithVideoLimit(tables.Path, limit);
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, seed: 3, competeOpponentPace: 0, referenceFolder: tables.Path,
            competeSeatInterval: TimeSpan.Zero);
        await loop.ConnectAsync();
        long pid = (await loop.LoginAsync(0, null)).PID;

        var codes = new List<EErrorCode>();
        // One match more than the limit allows. With a limit of 1, the first video succeeds and
        // the second is refused; the clock is not moved, so all of them fall on one day.
        for (int match = 1; match <= limit + 1; match++)
        {
            var end = await PlayMatchAsync(loop, pid);
            // Without coins there would be nothing to double, and a refusal could then have
            // another cause than the limit.
            Assert.True(end.RewardCoin > 0, $"match {match} paid no coins");
            var (ack, messages) = await loop.AskAsync<CRewardDailyLimitedVideoAdsAck>(new CRewardDailyLimitedVideoAdsReq { AdsPlace = EAdsPlace.CompeteDoubleCoinReward });
            codes.Add(ack.ErrorCode);
            // The notice is checked on success alone. Every match before this one was rewarded
            // too, so the count equals the match number.
            if (ack.ErrorCode == EErrorCode.SUCCESS)
                Assert.Equal(match, messages.OfType<CNotifyDailyLimitedVideoAdsInfos>().Single().DailyLimitedVideoAdsInfos!.Single().RewardedCnt);
        }

        Assert.Equal(Enumerable.Repeat(EErrorCode.SUCCESS, limit).Append(EErrorCode.VIDEO_ADS_EXCEEDED_DAILY_VIDEO_ADS_CNT), codes);
    }

    /// <summary>The sample tables with the compete table's double-coin video limit set.</summary>
    private static void CopyTablesWithVideoLimit(string folder, int limit)
    {
        var sample = new LocalServerOptions().ReferenceFolder;
        foreach (var file in Directory.GetFiles(sample))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var config = Path.Combine(folder, "RefCompeteConfig.ref");
        // Rows are split at their separator and the old limit row is dropped by its key, so the
        // new row is the one that counts. If the file ends with a separator, the split leaves an
        // empty last part and the join writes that ending back.
        var rows = File.ReadAllText(config).Split("##\n").Where(r => !r.StartsWith("CompeteDoubleCoinAd_DailyLimitCount;", StringComparison.Ordinal));
        File.WriteAllText(config, string.Join("##\n", rows.Prepend($"CompeteDoubleCoinAd_DailyLimitCount;{limit}")));
    }

    /// <summary>Joins (a join ends the match before), votes the held lure and starts the field; the room is seated and votes at once.</summary>
    private static async Task<List<int>> ToTheFieldAsync(GameLoopback loop)
    {
        // Noted before the join, because a second match in the same session would otherwise find
        // the first one's vote and ready request.
        int from = loop.Received.Count;
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 1 });
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>(from);
        var (vote, _) = await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = HeldLure });
        Assert.Equal(EErrorCode.SUCCESS, vote.ErrorCode);
        await loop.WaitForAsync<CReadyToStartFieldReq>(from);
        // The ready answer starts the field, and the targets come from the start notice, so
        // callers use what the match really runs with.
        var start = (await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck())).OfType<CNotifyFieldStartInfo>().Single();
        return start.TargetAnimalIDs!;
    }

    /// <summary>A whole match, every round a kill of its first spawn, to the field's end.</summary>
    private static async Task<CCompeteFieldResultInfo> PlayMatchAsync(GameLoopback loop, long pid)
    {
        var targets = await ToTheFieldAsync(loop);
        int from = loop.Received.Count;
        for (int round = 0; round < Match.CompeteRounds; round++)
        {
            // Two targets serve all rounds in turn: index 0, then 1, then 0 again.
            var (ack, _) = await loop.AskAsync<CStartHuntingRoundAck>(new CStartHuntingRoundReq { ChosenTargetAnimalID = targets[round % 2] });
            var spawn = ack.SpawnedAnimalInfos![0];
            await KillAsync(loop, pid, spawn, spawn.HP);
        }
        // Searched from the start of this match's rounds, so the result of the match before is not
        // returned.
        return (await loop.WaitForAsync<CNotifyFieldEndInfo>(from)).CompeteFieldResultInfo!;
    }

    /// <summary>
    /// Reports a kill and returns the player's own round end. The damage is the caller's choice;
    /// both callers pass the spawn's full HP, and the score test relies on the same number for its
    /// expected value.
    /// </summary>
    private static async Task<CNotifyHuntingRoundEndInfo> KillAsync(GameLoopback loop, long pid, CSpawnedAnimalInfo spawn, int damage)
    {
        int from = loop.Received.Count;
        loop.Client.SendProtocol(new CNotifyKilledAnimalInfo { SpawnID = spawn.SpawnID, KillShotType = EShotType.HeadShot, KillDamage = damage, Distance = 20f });
        // Round ends can arrive for other participants too, so the wait and the result both filter
        // by the player's ID.
        await loop.PumpUntilAsync(() => loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().Any(e => e.PID == pid));
        return loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().First(e => e.PID == pid);
    }
}
