using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The match messages both modes share: joining a stage, the answer to the ready-to-start request, the kill
/// report, leaving, emoji, consumables and the video-ad reward. A notice sent at the wrong step fails and is counted.
/// </summary>
internal static partial class Match
{
    public static void Register(LocalGame game)
    {
        game.Serve<CJoinStageReq>(C2GSProtocol.JoinStageReq, OnJoinStage);
        game.Serve<CReadyToStartFieldAck>(C2GSProtocol.ReadyToStartFieldAck, OnReadyToStart);
        game.Serve<CNotifyKilledAnimalInfo>(C2GSProtocol.NotifyKilledAnimalInfo, OnKilledAnimal);
        game.Serve<CStartHuntingRoundReq>(C2GSProtocol.StartHuntingRoundReq, OnStartHuntingRound);
        game.Serve<CVoteCompeteTargetAnimalReq>(C2GSProtocol.VoteCompeteTargetAnimalReq, OnVote);
        game.Serve<CNotifyLeaveFieldInfo>(C2GSProtocol.NotifyLeaveFieldInfo, OnLeaveField);
        game.ServeBodyless(C2GSProtocol.NotifyLeaveMatchResultInfo, turn => turn.Game.Matches.TryRemove(turn.PID, out _));
        game.ServeBodyless(C2GSProtocol.CancelMatchingReq, OnCancelMatching);
        game.Serve<CNotifySendEmojiInfo>(C2GSProtocol.NotifySendEmojiInfo, OnEmoji);
        game.Serve<CNotifyUsedConsumableItemInfo>(C2GSProtocol.NotifyUsedConsumableItemInfo, OnUsedConsumable);
        game.Serve<CRewardDailyLimitedVideoAdsReq>(C2GSProtocol.RewardDailyLimitedVideoAdsReq, OnVideoAds);
    }

    private static MatchRoom Room(Turn turn, MatchStep step) =>
        turn.Game.Matches.TryGetValue(turn.PID, out var room) && room.Step == step
            ? room
            : throw new InvalidOperationException($"no match at step {step}");

    /// <summary>
    /// The stage must exist, be unlocked and have the mode; the player must have a lure chosen. A new join ends a
    /// match the player left behind (a client that crashed or lost its connection), so nobody is locked out.
    /// </summary>
    private static void OnJoinStage(Turn turn, CJoinStageReq request)
    {
        var code = EErrorCode.SUCCESS;
        int stageID = StageOf(turn, request);
        if (request.GameMode is not (EGameMode.Solo or EGameMode.Compete) || !turn.Tables.Stages.ContainsKey(stageID)
            || !turn.Tables.Modes.ContainsKey((stageID, (int)request.GameMode)))
            code = EErrorCode.INVALID;
        else if (stageID > turn.MaxUnlockStageID)
            code = EErrorCode.COMMON_PLAYER_UNLOCK_STAGE_ID_IS_LOW;
        else if (turn.Attached(OwnedItemKind.Animal) is null)
            code = EErrorCode.STAGE_NOT_EXIST_ATTACHED_ANIMAL;
        if (code == EErrorCode.SUCCESS)
        {
            var room = new MatchRoom(request.GameMode, stageID, turn.Progress.NextFieldID) { Session = turn.Session };
            turn.Progress = turn.Progress with { NextFieldID = room.FieldID + 1 };
            turn.Game.Matches[turn.PID] = room;
            if (room.Mode == EGameMode.Compete && turn.Game.Core.Options.CompeteJoinAnswerDelay > TimeSpan.Zero)
            {
                // Still "searching": the answer and the room come on the clock, unless the player cancels first.
                room.Step = MatchStep.Joining;
                room.JoinAnswerAt = turn.Now + turn.Game.Core.Options.CompeteJoinAnswerDelay;
                turn.Settle();
                return;
            }
            if (room.Mode == EGameMode.Solo)
                StartSolo(turn, room);
            else
                OpenWaitingRoom(turn, room);
        }
        turn.Answer(new CJoinStageAck { ErrorCode = code, GameMode = request.GameMode }, code);
    }

    /// <summary>The delayed answer of a compete join, then its waiting room.</summary>
    private static void AnswerJoin(Turn turn, MatchRoom room)
    {
        OpenWaitingRoom(turn, room);
        turn.Answer(new CJoinStageAck { ErrorCode = EErrorCode.SUCCESS, GameMode = EGameMode.Compete }, EErrorCode.SUCCESS);
    }

    /// <summary>
    /// Passes a player's emoji on to the match (the sender hears its own echo, as the others would), at most one a
    /// second: quicker ones are dropped, so a client that floods cannot flood the others.
    /// </summary>
    private static void OnEmoji(Turn turn, CNotifySendEmojiInfo notice)
    {
        if (!turn.Game.Matches.TryGetValue(turn.PID, out var room))
            return;
        lock (room)
        {
            if (turn.Now - room.LastEmojiAt < EmojiInterval)
                return;
            room.LastEmojiAt = turn.Now;
        }
        turn.Game.Send(turn.Session, new CNotifySendedEmojiInfo { SenderPID = turn.PID, EmojiID = notice.EmojiID });
    }

    /// <summary>
    /// The stage a join names, or for stage 0: solo hunts on the stage of the chosen lure (the ground behind the
    /// lobby), compete plays on the highest open stage that has a compete row.
    /// </summary>
    private static int StageOf(Turn turn, CJoinStageReq request) => request.StageID != 0 ? request.StageID : request.GameMode switch
    {
        EGameMode.Solo => turn.Attached(OwnedItemKind.Animal)?.StageID ?? 0,
        EGameMode.Compete => turn.Tables.Stages.Keys
            .Where(id => id <= turn.MaxUnlockStageID && turn.Tables.Modes.ContainsKey((id, (int)EGameMode.Compete)))
            .DefaultIfEmpty(0).Max(),
        _ => 0,
    };

    /// <summary>The client is ready: the field starts, and ends after every round's turn time.</summary>
    private static void OnReadyToStart(Turn turn, CReadyToStartFieldAck answer)
    {
        var room = Room(turn, MatchStep.Ready);
        lock (room)
        {
            // The field lasts its mode's start delay and turn time (a compete field's turn time spans all its rounds).
            var mode = turn.Tables.Modes[(room.StageID, (int)room.Mode)];
            room.EndTime = turn.Now.AddMilliseconds((double)mode.Int(3) + mode.Int(5));
            if (room.Mode == EGameMode.Compete)
                StartOpponents(turn, room, mode);
            room.Step = MatchStep.Field;
            UseBoosters(turn, room);
            // Within the lock, so no opponent's round is heard before the field's start.
            turn.Notify(new CNotifyFieldStartInfo
            {
                EndTime = room.EndTime,
                TargetAnimalIDs = room.Targets.ToList(),
            });
            turn.Settle();
        }
    }

    /// <summary>
    /// A switched-on booster is used by the match whose field starts: one of each is taken now (a match that never
    /// starts costs nothing), and they are told with the player's first round end.
    /// </summary>
    private static void UseBoosters(Turn turn, MatchRoom room)
    {
        var boosters = turn.ItemsOf(OwnedItemKind.Consumable)
            .Where(i => i.IsAttached && i.Amount > 0 && TypeOf(turn, i.ItemID) == EConsumableItemType.Booster)
            .ToList();
        foreach (var item in boosters)
            Spend(turn, room, item);
    }

    private static EConsumableItemType TypeOf(Turn turn, int itemID) =>
        turn.Tables.GameItems.TryGetValue(itemID, out var row) ? (EConsumableItemType)row.Int(1) : EConsumableItemType.None;

    /// <summary>One of the item is gone; the last one switches it off.</summary>
    private static void Spend(Turn turn, MatchRoom room, OwnedItem item)
    {
        turn.Put(item with { Amount = item.Amount - 1, IsAttached = item.IsAttached && item.Amount > 1 });
        room.UsedItemIDs.Add(item.ItemID);
    }

    private static void OnKilledAnimal(Turn turn, CNotifyKilledAnimalInfo report)
    {
        // The field's clock runs on the server's tick: one of the two ends the round, never both.
        lock (RoomOf(turn))
            TakeKill(turn, report);
    }

    private static MatchRoom RoomOf(Turn turn) =>
        turn.Game.Matches.TryGetValue(turn.PID, out var room) ? room : throw new InvalidOperationException("no match");

    private static void TakeKill(Turn turn, CNotifyKilledAnimalInfo report)
    {
        var room = Room(turn, MatchStep.Field);
        if (room.IsRoundReported)
            throw new InvalidOperationException("a second kill report in one round");
        var spawn = report.SpawnID == 0 ? null
            : room.Spawns.FirstOrDefault(s => s.SpawnID == report.SpawnID) ?? throw new InvalidDataException($"spawn {report.SpawnID} is not in the field");
        room.IsRoundReported = true;
        int score = 0;
        CDailyFieldCoinRewardInfo? dailyCoins = null;
        if (spawn is not null && room.Mode == EGameMode.Solo)
        {
            var animal = turn.Tables.Animals[spawn.AnimalID];
            score = HuntScore.Of(turn.Tables, animal, spawn, report.KillDamage);
            dailyCoins = HuntScore.PayCoins(turn, room.StageID, animal);
            room.RewardCoin += dailyCoins.CoinAmount;
            HuntScore.Record(turn, room.StageID, spawn, score, new KillReport(report.KillShotType, report.KillDamage, report.Distance));
        }
        else if (spawn is not null)
        {
            CheckCompeteKill(room, spawn, report);
            var animal = turn.Tables.Animals[spawn.AnimalID];
            // Only targets A and B score (an event championship animal never does), by the rule the opponents'
            // kills and the radar's estimate follow, so equal kills tie.
            score = IsCompeteScoring(room, spawn) ? HuntScore.Of(turn.Tables, animal, spawn, report.KillDamage) : 0;
            room.RewardCoin += PayCompeteCoins(turn, turn.Tables.HuntCoins.GetValueOrDefault((room.StageID, animal.Int(10))));
        }
        room.Score += score;
        if (spawn is not null && score > room.BestByTarget.GetValueOrDefault(spawn.AnimalID))
            room.BestByTarget[spawn.AnimalID] = score;
        if (spawn is not null)
        {
            EventQuests.OnKill(turn, turn.Tables.Animals[spawn.AnimalID], room.StageID, room.Mode, score);
            RankingNotices.OnKill(turn, spawn.AnimalID, score);
        }
        turn.Notify(new CNotifyHuntingRoundEndInfo
        {
            PID = turn.PID,
            HuntRound = room.Round,
            SpawnID = report.SpawnID,
            AnimalID = spawn?.AnimalID ?? 0,
            Score = score,
            IsEventChampionshipAnimal = spawn?.IsEventChampionshipAnimal ?? false,
            UsedConsumableItemIDs = room.UsedItemIDs.ToList(),
            DailyFieldCoinRewardInfo = dailyCoins,
        });
        room.UsedItemIDs.Clear();
        if (room.Mode == EGameMode.Solo)
            EndSolo(turn, room, isLeft: false, isGiveUp: false);
        else if (IsCompeteOver(room))
            EndCompete(turn, room, isLeft: false, isGiveUp: false);
        turn.Settle();
    }

    private static void OnLeaveField(Turn turn, CNotifyLeaveFieldInfo notice)
    {
        if (!turn.Game.Matches.TryGetValue(turn.PID, out var room))
            return;
        lock (room)
        {
            if (room.Step == MatchStep.Ended)
                return;
            // Before the field started there is nothing to score: the room just goes (a client that could not load it).
            if (room.Step is MatchStep.Joining or MatchStep.Voting or MatchStep.Ready)
            {
                turn.Game.Matches.TryRemove(turn.PID, out _);
                return;
            }
            if (room.Mode == EGameMode.Solo)
                EndSolo(turn, room, isLeft: true, isGiveUp: notice.IsGiveUp);
            else
                EndCompete(turn, room, isLeft: true, isGiveUp: notice.IsGiveUp);
            turn.Settle();
        }
    }

    /// <summary>Only while the join has not been answered; once the room is found the match goes on.</summary>
    private static void OnCancelMatching(Turn turn)
    {
        var code = EErrorCode.STAGE_MATCHING_CAN_NOT_BE_CANCELED;
        if (turn.Game.Matches.TryGetValue(turn.PID, out var room) && room.Mode == EGameMode.Compete)
            lock (room)
                if (room.Step == MatchStep.Joining)
                {
                    code = EErrorCode.SUCCESS;
                    turn.Game.Matches.TryRemove(turn.PID, out _);
                }
        turn.Answer(new CCancelMatchingAck { ErrorCode = code }, code);
    }

    /// <summary>An in-match item spent in the field; boosters are not told (the field's start took them).</summary>
    private static void OnUsedConsumable(Turn turn, CNotifyUsedConsumableItemInfo notice)
    {
        var room = Room(turn, MatchStep.Field);
        var item = turn.Item(OwnedItemKind.Consumable, notice.ItemID);
        if (item is null || item.Amount <= 0)
            throw new InvalidDataException($"item {notice.ItemID} is not held");
        if (TypeOf(turn, notice.ItemID) != EConsumableItemType.InGame)
            throw new InvalidDataException($"item {notice.ItemID} is not an in-match item");
        Spend(turn, room, item);
        turn.Settle();
    }

    /// <summary>
    /// The double-coin video gives the last match's hunting coins once more, once a match and at most the configured
    /// times a UTC day (14001 past them; the day's count follows); other places give nothing here (14002).
    /// </summary>
    private static void OnVideoAds(Turn turn, CRewardDailyLimitedVideoAdsReq request)
    {
        var code = EErrorCode.VIDEO_ADS_NOT_EXIST_REWARD_COIN;
        var today = turn.CompeteCoins.On(Today(turn));
        if (request.AdsPlace == EAdsPlace.CompeteDoubleCoinReward && today.DoubleCoinVideos >= DoubleCoinVideosPerDay(turn))
        {
            code = EErrorCode.VIDEO_ADS_EXCEEDED_DAILY_VIDEO_ADS_CNT;
        }
        else if (request.AdsPlace == EAdsPlace.CompeteDoubleCoinReward && turn.Game.Matches.TryGetValue(turn.PID, out var room)
            && room.Step == MatchStep.Ended && room.RewardCoin > 0 && !room.IsCoinDoubled)
        {
            Rewards.Give(turn, EItemType.Coin, 0, room.RewardCoin);
            room.IsCoinDoubled = true;
            turn.CompeteCoins = today with { DoubleCoinVideos = today.DoubleCoinVideos + 1 };
            turn.Notify(DoubleCoinVideos(turn));
            code = EErrorCode.SUCCESS;
        }
        turn.Answer(new CRewardDailyLimitedVideoAdsAck { ErrorCode = code, AdsPlace = request.AdsPlace }, code);
    }

    private static CFieldPlayerInfo OwnFieldPlayer(Turn turn, int stageID) => new()
    {
        PID = turn.PID,
        Level = turn.Level,
        Trophy = turn.Progress.Trophy,
        NickName = turn.Original.NickName,
        CoutryCode = turn.Game.Core.Options.CountryCode,
        BowInfo = turn.AttachedBow(stageID) is { } bow ? StateNotices.Bow(turn, bow) : null,
        ConsumableItemIDsWithToggleOn = turn.ItemsOf(OwnedItemKind.Consumable).Where(i => i.IsAttached).Select(i => i.ItemID).ToList(),
        AttachedCharacterInfo = turn.Attached(OwnedItemKind.Character) is { } character ? StateNotices.Character(character) : null,
    };
}
