/*
 * Checks how a compete match is put together, from the join request to the vote, along with the
 * emojis sent meanwhile. Tests about timing give the server a test clock: they advance it, then
 * pump the loop so that the server acts on the new time and the client receives what follows. The
 * other tests run without one and simply wait for the notice they need. Each server gets no
 * folder, so no test sees another's players.
 */
using Net.Tests.Support;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>Compete matchmaking: the delayed join answer and its cancel window, the drawn opponents, emojis, the starting level.</summary>
[Collection("Registry")]
public class CompeteMatchmakingTests
{
    /// <summary>
    /// Shared by the tests and sent repeatedly, so it must not be changed.
    /// </summary>
    private static readonly CJoinStageReq s_Join = new() { GameMode = EGameMode.Compete, StageID = 1 };

    [Fact]
    public async Task Matching_is_cancelled_only_while_the_join_is_unanswered()
    {
        var clock = new FakeClock();
        // The delay holds back the join answer and so opens the window in which a cancel is
        // accepted.
        await using var loop = await GameLoopback.StartAsync(null, clock, competeJoinDelay: TimeSpan.FromSeconds(5));
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);

        // Marks the place before both joins, so that an answer to the cancelled one would be seen
        // too.
        int from = loop.Received.Count;
        loop.Client.SendProtocol(s_Join);
        // The player is in a field before the join is answered. Waiting for that makes sure the
        // cancel finds something to cancel.
        await loop.PumpUntilAsync(() => loop.Server.Game.FieldOf(login.PID) is not null);
        var (cancel, _) = await loop.AskAsync<CCancelMatchingAck>(Vendrel.Protocol.C2GSProtocol.CancelMatchingReq);
        Assert.Equal(EErrorCode.SUCCESS, cancel.ErrorCode);
        Assert.Null(loop.Server.Game.FieldOf(login.PID));
        // Six seconds pass the five-second delay, so an answer still pending for the cancelled
        // join would be sent now.
        clock.Advance(TimeSpan.FromSeconds(6));
        // A message that must not come can't be waited for, so the loop runs on for a moment
        // before the check.
        await loop.PumpForAsync(0.6);
        Assert.Empty(loop.Received.Skip(from).OfType<CJoinStageAck>());

        loop.Client.SendProtocol(s_Join);
        // After a cancel the same player can join again.
        await loop.PumpUntilAsync(() => loop.Server.Game.FieldOf(login.PID) is not null);
        clock.Advance(TimeSpan.FromSeconds(6));
        var join = await loop.WaitForAsync<CJoinStageAck>(from);
        Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
        // Gives the opponents time to take their seats, after which the vote opens.
        clock.Advance(TimeSpan.FromSeconds(3));
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>(from);
        var (late, _) = await loop.AskAsync<CCancelMatchingAck>(Vendrel.Protocol.C2GSProtocol.CancelMatchingReq);
        Assert.Equal(EErrorCode.STAGE_MATCHING_CAN_NOT_BE_CANCELED, late.ErrorCode);
        Assert.NotNull(loop.Server.Game.FieldOf(login.PID));
    }

    /// <summary>The same seed seats the same opponents; they are three different profiles near the player's level and trophies.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public async Task A_seed_draws_the_same_distinct_opponents_near_the_player(int seed)
    {
        // Each call starts a server of its own, so only the seed can make the two draws agree.
        var first = await SeatedAsync(seed);
        var second = await SeatedAsync(seed);
        Assert.Equal(first.Select(Describe), second.Select(Describe));
        Assert.Equal(3, first.Select(p => p.NickName).Distinct().Count());
        Assert.All(first, p =>
        {
            Assert.InRange(p.Level, 1, 2);
            Assert.InRange(p.Trophy, 0, 150);
            Assert.StartsWith("profile_ai_", p.FacebookID);
        });
        // Three different hunters, both of the sample characters among them, each in a costume of its own character.
        var hunters = first.Select(p => (p.AttachedCharacterInfo!.CharID, p.AttachedCharacterInfo.AttachedCostumeID)).ToList();
        // A hunter is a character with a costume, so one character may appear twice: 5001 in 6001,
        // 5001 in 6002 and 5002 in 6003 are three different hunters.
        Assert.Equal(3, hunters.Distinct().Count());
        Assert.Equal(new[] { 5001, 5002 }, hunters.Select(h => h.CharID).Distinct().Order());
        Assert.All(hunters, h => Assert.Contains(h.AttachedCostumeID, s_Costumes[h.CharID]));
    }

    /// <summary>The sample characters' displayed costumes.</summary>
    private static readonly Dictionary<int, int[]> s_Costumes = new() { [5001] = new[] { 6001, 6002 }, [5002] = new[] { 6003, 6004 } };

    /// <summary>The field shows each opponent as the waiting room did.</summary>
    [Fact]
    public async Task The_field_dresses_each_opponent_as_the_waiting_room_did()
    {
        // With no interval between seats the room fills at once, without a test clock to advance.
        await using var loop = await GameLoopback.StartAsync(null, seed: 7, competeSeatInterval: TimeSpan.Zero);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(s_Join);
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
        await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = 1002 });
        var ready = await loop.WaitForAsync<CReadyToStartFieldReq>();

        // Keyed by player id; an opponent announced twice would make this throw.
        var seated = loop.Received.OfType<CNotifyCompeteWaitingRoomEnterInfo>().Select(e => e.WaitingPlayerInfo!)
            .ToDictionary(p => p.PID, p => (p.AttachedCharacterInfo!.CharID, p.AttachedCharacterInfo.AttachedCostumeID));
        // Negative ids pick out the opponents and leave out the player.
        var inField = ready.FieldPlayerInfos!.Where(p => p.PID < 0)
            .ToDictionary(p => p.PID, p => (p.AttachedCharacterInfo!.CharID, p.AttachedCharacterInfo.AttachedCostumeID));
        // Were all three dressed alike, the next check would pass even with the opponents mixed
        // up.
        Assert.Equal(3, seated.Values.Distinct().Count());
        // Sorted by id, since the two notices may list the opponents in different orders.
        Assert.Equal(seated.OrderBy(p => p.Key), inField.OrderBy(p => p.Key));
    }

    /// <summary>
    /// Puts the compared fields into one string, so that opponents from two servers are compared by
    /// value and a failure shows what differs.
    /// </summary>
    private static string Describe(CCompeteWaitingRoomInfo.CWaitingPlayerInfo p) =>
        $"{p.PID} {p.NickName} {p.CountryCode} {p.Level} {p.Trophy} {p.FacebookID} {p.AttachedCharacterInfo?.CharID} {p.AttachedCharacterInfo?.AttachedCostumeID}";

    /// <summary>
    /// Gives the opponents in the order they entered, copied to a list before the server is
    /// disposed.
    /// </summary>
    private static async Task<List<CCompeteWaitingRoomInfo.CWaitingPlayerInfo>> SeatedAsync(int seed)
    {
        await using var loop = await GameLoopback.StartAsync(null, seed: seed);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(s_Join);
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
        return loop.Received.OfType<CNotifyCompeteWaitingRoomEnterInfo>().Select(e => e.WaitingPlayerInfo!).ToList();
    }

    [Fact]
    public async Task Emojis_are_passed_on_at_most_once_a_second_and_the_opponents_send_their_own()
    {
        var clock = new FakeClock();
        await using var loop = await GameLoopback.StartAsync(null, clock, seed: 5);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        await loop.AskAsync<CJoinStageAck>(s_Join);
        // The test clock has stood still since the join, so no opponent is seated yet; three
        // seconds later all three are.
        Assert.Empty(loop.Received.OfType<CNotifyCompeteWaitingRoomEnterInfo>());
        clock.Advance(TimeSpan.FromSeconds(3));
        await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
        Assert.Equal(3, loop.Received.OfType<CNotifyCompeteWaitingRoomEnterInfo>().Count());

        int from = loop.Received.Count;
        // All five go out at the same instant of the test clock, so only the first may be passed
        // on.
        for (int i = 1; i <= 5; i++)
            loop.Client.SendProtocol(new CNotifySendEmojiInfo { EmojiID = i });
        await loop.WaitForAsync<CNotifySendedEmojiInfo>(from);
        await loop.PumpForAsync(0.5);
        var own = loop.Received.Skip(from).OfType<CNotifySendedEmojiInfo>().Where(e => e.SenderPID == login.PID).ToList();
        // The other four are dropped.
        Assert.Equal(new[] { 1 }, own.Select(e => e.EmojiID));

        // A gap of exactly one second is already enough for the next emoji.
        clock.Advance(TimeSpan.FromSeconds(1));
        loop.Client.SendProtocol(new CNotifySendEmojiInfo { EmojiID = 4 });
        // Counts from the same mark, so the first emoji is one of the two.
        await loop.PumpUntilAsync(() => loop.Received.Skip(from).OfType<CNotifySendedEmojiInfo>().Count(e => e.SenderPID == login.PID) == 2);

        // Each speaks within 12 s of its last emoji (the first within 8 s of the room's opening).
        clock.Advance(TimeSpan.FromSeconds(13));
        // Distinct senders are counted because one opponent may speak more than once before the
        // others do.
        await loop.PumpUntilAsync(() => loop.Received.Skip(from).OfType<CNotifySendedEmojiInfo>().Select(e => e.SenderPID).Where(p => p < 0).Distinct().Count() == 3);
        // Looks at the whole list, including emojis sent before the mark.
        Assert.All(loop.Received.OfType<CNotifySendedEmojiInfo>().Where(e => e.SenderPID < 0), e => Assert.InRange(e.EmojiID, 1, 6));
    }

    [Fact]
    public async Task A_new_player_can_start_at_the_compete_level_and_join_compete_without_naming_a_stage()
    {
        // The level is a server setting for new players, so the first login already has it.
        await using var loop = await GameLoopback.StartAsync(null, newPlayerLevel: 5);
        await loop.ConnectAsync();
        await loop.LoginAsync(0, null);
        var level = loop.Received.OfType<CNotifyExpInfo>().Single();
        Assert.Equal(5, level.Level);
        Assert.Equal(2, level.MaxUnlockStageID);

        // Stage 0 names no stage. The join must still succeed and lead to a room that offers
        // targets.
        var (join, _) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = EGameMode.Compete, StageID = 0 });
        Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
        var ready = await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>();
        Assert.NotEmpty(ready.DicVotableTargetAnimalID!);
    }
}
