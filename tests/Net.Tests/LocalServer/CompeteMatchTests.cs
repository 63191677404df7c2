/*
 * Plays compete matches as a single client on a loopback game server and checks the notices it
 * receives and the player data stored afterwards. The long test walks through join, vote, ready
 * answer, three hunting rounds and field end in that order, because each step needs the state the
 * one before it leaves. It then starts a second server on the same folder to see that the result
 * was kept. The shorter test stops at the vote and checks refusals there. Most checks read the
 * loop's list of received messages, so they wait for a closing notice before they count anything.
 */
using LocalServer;
using LocalServer.Game;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>A compete match against computer opponents: waiting room, target vote, three rounds and the result.</summary>
[Collection("Registry")]
public class CompeteMatchTests
{
    /// <summary>
    /// The nicknames an opponent may carry. The test checks membership only, so it doesn't matter
    /// who gets which.
    /// </summary>
    private static readonly string[] s_DummyNames = { "Hawkeye", "Nyati", "Lumi" };

    /// <summary>The checks hold for every draw; hunting every round mostly wins, missing every round comes last.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public async Task A_compete_match_fills_its_seats_runs_the_vote_and_three_rounds_to_a_stored_result(int seed, bool hunt)
    {
        // Declared first so that it is disposed last: the second server, started on this same
        // folder, runs until the end of the method.
        using var folder = new TempFolder();
        // The opponents hunt at a hundredth of their pace: their three rounds pass in about two seconds.
        var loop = await GameLoopback.StartAsync(folder.Path, seed: seed, competeOpponentPace: 0.01);
        // Declared outside the try because the restarted server is checked against them after the
        // first one is gone.
        long pid;
        string key;
        CCompeteFieldResultInfo result;
        try
        {
            await loop.ConnectAsync();
            // Id 0 without a key logs in a new player. The id and key it gets are needed for the
            // login after the restart.
            var login = await loop.LoginAsync(0, null);
            (pid, key) = (login.PID, login.AccessKey!);

            var (join, _) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 1 });
            Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
            // The targets are offered only after the seats are filled, so from here the entry
            // notices can be counted exactly.
            var votable = await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
            var room = loop.Received.OfType<CNotifyCompeteWaitingRoomInfo>().Single().CompeteWaitingRoomInfo!;
            // The room notice shows the player alone in slot 0; the opponents follow in entry
            // notices of their own, for slots 1 to 3.
            Assert.Equal((pid, (byte)0), (room.WaitingPlayerInfos!.Single().PID, room.WaitingPlayerInfos![0].Slot));
            var seated = loop.Received.OfType<CNotifyCompeteWaitingRoomEnterInfo>().Select(e => e.WaitingPlayerInfo!).ToList();
            Assert.Equal(new byte[] { 1, 2, 3 }, seated.Select(s => s.Slot));
            // Opponents have negative ids, which is how they are told apart from players.
            Assert.All(seated, s => Assert.True(s.IsAI && s.PID < 0 && s_DummyNames.Contains(s.NickName)));
            Assert.Equal(new[] { 1001, 1002, 1003 }, votable.DicVotableTargetAnimalID!.Keys.Order());

            // The fox: a lure the new player holds.
            var (vote, afterVote) = await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = 1002 });
            Assert.Equal((EErrorCode.SUCCESS, 1002), (vote.ErrorCode, vote.TargetAnimalID));
            var ready = await loop.WaitForAsync<CReadyToStartFieldReq>();
            // The tally can be sent more than once while votes come in, so the last one is read.
            var voted = loop.Received.OfType<CNotifyVotedCompeteTargetAnimalInfos>().Last();
            Assert.Contains(pid, voted.DicVotedTargetAnimalID![1002]);
            // Each target maps to the ids that voted for it: one player and three opponents make
            // four votes.
            Assert.Equal(4, voted.DicVotedTargetAnimalID.Values.Sum(v => v.Count));
            // Two targets; with three opponents the own vote is always one of them.
            Assert.Equal(2, voted.ChosenTargetAnimalIDs!.Count);
            Assert.Contains(1002, voted.ChosenTargetAnimalIDs);
            Assert.Single(loop.Received.OfType<CNotifyCompeteTargetAnimalVotingCompetedInfo>());
            Assert.Equal(EGameMode.Compete, ready.GameMode);
            Assert.Equal(4, ready.FieldPlayerInfos!.Count);
            // Both sides are sorted because only the set of targets has to match here.
            Assert.Equal(voted.ChosenTargetAnimalIDs.Order(), ready.DicTargetAnimalID!.Keys.Order());
            Assert.Equal(256, ready.RandomValues!.Count);

            // The ready request closes the vote, so even a target that was on offer is now
            // refused.
            var (again, _) = await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = 1001 });
            Assert.Equal(EErrorCode.STAGE_CAN_NOT_VOTE_TARGET_ANIMAL, again.ErrorCode);

            var start = (await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck())).OfType<CNotifyFieldStartInfo>().Single();
            Assert.Equal(voted.ChosenTargetAnimalIDs, start.TargetAnimalIDs);

            var own = new List<int>();
            var tables = loop.Server.Game.Tables;
            for (int round = 1; round <= 3; round++)
            {
                // All three rounds hunt the same target, which lets the result check show that
                // repeated kills don't add up.
                var (roundAck, _) = await loop.AskAsync<CStartHuntingRoundAck>(new CStartHuntingRoundReq { ChosenTargetAnimalID = 1002 });
                Assert.Equal((EErrorCode.SUCCESS, round), (roundAck.ErrorCode, roundAck.HuntRound));
                var target = roundAck.SpawnedAnimalInfos![0];
                Assert.Equal(1002, target.AnimalID);
                // Spawn id 0 reports a round without a kill; the shot type then earns nothing, as
                // the expected score of 0 shows.
                var kill = new CNotifyKilledAnimalInfo { SpawnID = hunt ? target.SpawnID : (short)0, KillShotType = EShotType.HeadShot };
                // The report ends the player's own round only; the opponents' end on their own clocks.
                var ownEnd = await WaitForOwnRoundEndAsync(loop, pid, kill);
                // The report sets no damage, so the expected score is worked out with a damage of
                // 0.
                Assert.Equal((round, hunt ? HuntScore.Of(tables, tables.Animals[1002], target, 0) : 0), (ownEnd.HuntRound, ownEnd.Score));
                own.Add(ownEnd.Score);
            }
            // The field ends once the opponents have hunted their three rounds too.
            await loop.WaitForAsync<CNotifyFieldEndInfo>();
            var roundEnds = loop.Received.OfType<CNotifyHuntingRoundEndInfo>().ToList();
            Assert.Equal(new[] { 1, 2, 3 }, roundEnds.Where(e => e.PID == pid).Select(e => e.HuntRound));
            foreach (var opponent in seated.Select(s => s.PID))
            {
                Assert.Equal(3, loop.Received.OfType<CNotifyOpponentHuntingRoundStartInfo>().Count(s => s.OpponentPID == opponent));
                Assert.Equal(new[] { 1, 2, 3 }, roundEnds.Where(e => e.PID == opponent).Select(e => e.HuntRound));
            }
            // A fourth round is refused because the field has ended.
            var (late, _) = await loop.AskAsync<CStartHuntingRoundAck>(new CStartHuntingRoundReq { ChosenTargetAnimalID = 1002 });
            Assert.Equal(EErrorCode.STAGE_ENDED_FIELD, late.ErrorCode);

            var fieldEnd = loop.Received.OfType<CNotifyFieldEndInfo>().Single();
            result = fieldEnd.CompeteFieldResultInfo!;
            // A place counts each target's best kill once: three kills of one target score its best.
            Assert.Equal((EGameMode.Compete, ready.FieldID, own.Max()), (fieldEnd.GameMode, fieldEnd.FieldID, result.Score));
            Assert.Equal(4, result.PlayerRankInfos!.Count);
            Assert.Equal(result.Rank, result.PlayerRankInfos.Single(r => r.PID == pid).Rank);
            // Rebuilds each total from the round ends. Rounds without a kill have animal id 0 and
            // are left out. Kills of 300 and 500 on one target and 200 on the other would give 500
            // + 200 = 700; a player without kills gets 0.
            Assert.All(result.PlayerRankInfos, r => Assert.Equal(
                roundEnds.Where(e => e.PID == r.PID && e.AnimalID > 0).GroupBy(e => e.AnimalID).Sum(g => g.Max(e => e.Score)), r.Score));
            // Places by that total, the lower id first on a tie.
            var places = result.PlayerRankInfos.OrderBy(r => r.Rank).ToList();
            Assert.Equal(places.OrderByDescending(r => r.Score).ThenBy(r => r.PID).Select(r => r.PID), places.Select(r => r.PID));
            Assert.Equal(1, result.TrophyLeagueID);
            // This is the new player's first match, so the day's total is just this reward.
            Assert.Equal(result.RewardCoin, result.DailyRewardedCoin);
            int[] trophyByPlace = { 30, 10, 0, 0 }; // the first league's changes, never below 0 trophies
            // Ranks start at 1 and the array at 0: second place reads index 1 and expects 10.
            Assert.Equal(trophyByPlace[result.Rank - 1], result.Trophy);
            // Coins are paid per kill, 20 each, even when the kills share a target: three give 60,
            // although the score counts only the best.
            Assert.Equal(hunt ? 3 * 20 : 0, result.RewardCoin);
            Assert.Equal(result.Rank <= 2, result.CompeteChestInfo is not null);

            var stored = loop.Server.Game.Store.Load(pid)!;
            Assert.Equal((result.Trophy, 10), (stored.Progress.Trophy, stored.Progress.PassTokens));
            // A new player starts with 1000 coins, so three kills leave 1060.
            Assert.Equal(1000 + result.RewardCoin, stored.Coin);
            // Without a chest both sides are null. A second stored chest would make the lookup
            // throw.
            Assert.Equal(result.CompeteChestInfo?.ChestID, stored.Chests.SingleOrDefault()?.ChestID);
        }
        finally
        {
            // The first server has to be down before the second opens the same folder, so it is
            // disposed here and not at the end of the method.
            await loop.DisposeAsync();
        }

        await using var restarted = await GameLoopback.StartAsync(folder.Path);
        await restarted.ConnectAsync();
        // Logging in with the stored id and key brings back the same player, whose trophies and
        // chests are then sent unasked.
        await restarted.LoginAsync(pid, key);
        Assert.Equal(result.Trophy, restarted.Received.OfType<CNotifyCompeteMatchRecordInfo>().Single().Trophy);
        Assert.Equal(result.CompeteChestInfo is null ? 0 : 1, restarted.Received.OfType<CNotifyCompeteChestInfos>().Single().CompeteChestInfos!.Count);
    }

    [Fact]
    public async Task A_vote_for_an_animal_not_offered_is_refused_and_matching_cannot_be_cancelled_once_the_join_is_answered()
    {
        await using var loop = await GameLoopback.StartAsync(null);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 1 });
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();

        // The offer seen in the other test is 1001 to 1003, so 1009 lies outside it.
        var (vote, _) = await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = 1009 });
        // The cancel request carries no data and is asked by its protocol id alone.
        var (cancel, _) = await loop.AskAsync<CCancelMatchingAck>(Vendrel.Protocol.C2GSProtocol.CancelMatchingReq);
        var (cancelAgain, _) = await loop.AskAsync<CCancelMatchingAck>(Vendrel.Protocol.C2GSProtocol.CancelMatchingReq);

        Assert.Equal(EErrorCode.STAGE_NOT_EXIST_CHOSEN_TARGET_ANIMAL, vote.ErrorCode);
        Assert.Equal(EErrorCode.STAGE_MATCHING_CAN_NOT_BE_CANCELED, cancel.ErrorCode);
        Assert.Equal(EErrorCode.STAGE_MATCHING_CAN_NOT_BE_CANCELED, cancelAgain.ErrorCode);
        // A refused cancel must leave the player in the match.
        Assert.NotNull(loop.Server.Game.FieldOf(login.PID));
    }

    /// <summary>Sends the round's report and waits for the player's own round end.</summary>
    private static async Task<CNotifyHuntingRoundEndInfo> WaitForOwnRoundEndAsync(GameLoopback loop, long pid, CNotifyKilledAnimalInfo kill)
    {
        // Taken before the report is sent, so that an earlier round's end isn't mistaken for this
        // one.
        int from = loop.Received.Count;
        loop.Client.SendProtocol(kill);
        // Opponents' round ends arrive in between, hence the check on the player's id.
        await loop.PumpUntilAsync(() => loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().Any(e => e.PID == pid));
        return loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().First(e => e.PID == pid);
    }
}
