/*
 * Plays a solo and a compete match against an in-process server and follows the player's stock of
 * three consumables from the grant to the next field start. ReadyAsync carries a match up to the
 * ready-to-start request, the test then answers it to start the field, and Held reads the stock
 * straight from the store. What the client is told can so be compared with what is kept. The
 * amounts run on from step to step, so a step moved or added shifts the expected numbers after it.
 */
using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>
/// Switched-on boosters are used by the match whose field starts: one of each goes then, told by the consumable
/// notice and in the player's first round end; a match left before its field started costs nothing.
/// </summary>
[Collection("Registry")]
public class BoosterUseTests
{
    /// <summary>
    /// The first two are the boosters that get switched on; the third stays off and is used during
    /// the match instead.
    /// </summary>
    private const int ScentMask = 7001, CallLure = 7002, InfraredScope = 7004;

    [Theory]
    [InlineData(EGameMode.Solo)]
    [InlineData(EGameMode.Compete)]
    public async Task The_field_start_takes_one_of_each_switched_on_booster_and_a_match_left_before_it_takes_none(EGameMode mode)
    {
        // The amounts differ on purpose: 3 leaves some over after a use, 1 runs out at the first,
        // and 2 belongs to the item that no field start may touch.
        await using var loop = await GameLoopback.StartAsync(null, seed: 3, competeSeatInterval: TimeSpan.Zero, competeOpponentPace: 0,
            grantConsumables: new Dictionary<int, int> { [ScentMask] = 3, [CallLure] = 1, [InfraredScope] = 2 });
        await loop.ConnectAsync();
        long pid = (await loop.LoginAsync(0, null)).PID;
        foreach (int id in new[] { ScentMask, CallLure })
            Assert.Equal(EErrorCode.SUCCESS, (await loop.AskAsync<CToggleConsumableItemAck>(new CToggleConsumableItemReq { ItemID = id, IsToggleOn = true })).Ack.ErrorCode);

        // Left before the field started, as a client that cannot load the stage: nothing is taken.
        var ready = await ReadyAsync(loop, mode);
        // The scope is held but switched off, so it must be missing here. Sorting keeps the check
        // independent of the order in which the IDs are sent.
        Assert.Equal(new[] { ScentMask, CallLure }, ready.FieldPlayerInfos!.Single(p => p.PID == pid).ConsumableItemIDsWithToggleOn!.Order());
        // No reply is awaited for the leave. Joining again brings the test to a second ready
        // request, and the stock is read there, still before a field start.
        loop.Client.SendProtocol(new CNotifyLeaveFieldInfo { IsGiveUp = false });
        await ReadyAsync(loop, mode);
        Assert.Equal(new[] { (ScentMask, 3, true), (CallLure, 1, true), (InfraredScope, 2, false) }, Held(loop, pid));

        var started = await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck());
        var notice = started.OfType<CNotifyConsumableItemInfos>().Single().ConsumableItemInfos!;
        // The mask goes from 3 to 2 and stays on; the lure goes from 1 to 0 and is switched off
        // with its last one; the scope keeps its 2.
        Assert.Equal(new[] { (ScentMask, 2, true), (CallLure, 0, false), (InfraredScope, 2, false) }, notice.Select(i => (i.ItemID, i.ItemAmount, i.ToggleOn)).Order());
        Assert.Equal(notice.Select(i => (i.ItemID, i.ItemAmount, i.ToggleOn)).Order(), Held(loop, pid));
        Assert.True(started.IndexOf(started.OfType<CNotifyConsumableItemInfos>().Single()) < started.FindIndex(m => m is CNotifyFieldStartInfo),
            "the count is told before the field starts");

        // A booster is not told as used in the field (its field start took it); an in-match item is.
        long errors = loop.Server.Core.ErrorCount;
        // Sent without a wait. The scope's notice, awaited next, shows that the server has got
        // past this message, so the error count can be compared then: exactly one more.
        loop.Client.SendProtocol(new CNotifyUsedConsumableItemInfo { ItemID = ScentMask });
        var used = await loop.NotifyAsync<CNotifyConsumableItemInfos>(new CNotifyUsedConsumableItemInfo { ItemID = InfraredScope });
        Assert.Equal(errors + 1, loop.Server.Core.ErrorCount);
        Assert.Contains((InfraredScope, 1), used.OfType<CNotifyConsumableItemInfos>().Single().ConsumableItemInfos!.Select(i => (i.ItemID, i.ItemAmount)));
        // The reported mask stays at 2, so the refused report took nothing, while the scope went
        // from 2 to 1.
        Assert.Equal(new[] { (ScentMask, 2, true), (CallLure, 0, false), (InfraredScope, 1, false) }, Held(loop, pid));

        var rounds = new List<CNotifyHuntingRoundEndInfo>();
        for (int round = 1; round <= (mode == EGameMode.Solo ? 1 : 3); round++)
        {
            // A compete round has to be requested with a target before its kill; the solo match
            // goes straight to the kill.
            if (mode == EGameMode.Compete)
                await loop.AskAsync<CStartHuntingRoundAck>(new CStartHuntingRoundReq { ChosenTargetAnimalID = ready.DicTargetAnimalID!.Keys.First() });
            // Received keeps growing, so the position is noted before the kill is sent. Otherwise
            // the end of an earlier round would satisfy the wait.
            int from = loop.Received.Count;
            loop.Client.SendProtocol(new CNotifyKilledAnimalInfo { SpawnID = 0 });
            await loop.PumpUntilAsync(() => loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().Any(e => e.PID == pid));
            rounds.Add(loop.Received.Skip(from).OfType<CNotifyHuntingRoundEndInfo>().First(e => e.PID == pid));
        }
        Assert.Equal(new[] { ScentMask, CallLure, InfraredScope }, rounds[0].UsedConsumableItemIDs!.Order());
        // A solo match has one round, which leaves nothing to check here. In compete, rounds two
        // and three must not report the same items again.
        Assert.All(rounds.Skip(1), r => Assert.Empty(r.UsedConsumableItemIDs!));
        await loop.WaitForAsync<CNotifyFieldEndInfo>();

        // The next field takes the one still switched on.
        await ReadyAsync(loop, mode);
        await loop.NotifyAsync<CNotifyFieldStartInfo>(new CReadyToStartFieldAck());
        // The mask drops from 2 to 1. The lure, at 0 and off, is passed over and does not go below
        // zero.
        Assert.Equal(new[] { (ScentMask, 1, true), (CallLure, 0, false), (InfraredScope, 1, false) }, Held(loop, pid));
    }

    /// <summary>Joins the mode on stage 1 (a compete match through its vote) and waits for the ready-to-start request.</summary>
    private static async Task<CReadyToStartFieldReq> ReadyAsync(GameLoopback loop, EGameMode mode)
    {
        int from = loop.Received.Count;
        var (join, _) = await loop.AskAsync<CJoinStageAck>(new CJoinStageReq { GameMode = mode, StageID = 1 });
        Assert.Equal(EErrorCode.SUCCESS, join.ErrorCode);
        if (mode == EGameMode.Compete)
        {
            await loop.WaitForAsync<CNotifyVotableCompeteTargetAnimalInfos>(from);
            await loop.AskAsync<CVoteCompeteTargetAnimalAck>(new CVoteCompeteTargetAnimalReq { TargetAnimalID = 1002 });
        }
        return await loop.WaitForAsync<CReadyToStartFieldReq>(from);
    }

    /// <summary>
    /// Sorted by item ID so that the arrays compare by position. The stored attached flag is what
    /// the notices tell as switched on.
    /// </summary>
    private static (int, int, bool)[] Held(GameLoopback loop, long pid) => loop.Server.Game.Store.Load(pid)!.Items
        .Where(i => i.Kind == OwnedItemKind.Consumable).OrderBy(i => i.ItemID).Select(i => (i.ItemID, i.Amount, i.IsAttached)).ToArray();
}
