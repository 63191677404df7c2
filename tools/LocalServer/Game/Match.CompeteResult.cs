using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

internal static partial class Match
{
    /// <summary>
    /// Places by the best score on A plus the best on B, as the live ranking shows them (the lower player id first on
    /// a tie; the player last when leaving); trophies by place from the first league's row.
    /// </summary>
    private static void EndCompete(Turn turn, MatchRoom room, bool isLeft, bool isGiveUp)
    {
        room.Step = MatchStep.Ended;
        var ranking = room.Opponents.Select(o => (o.PID, Score: OpponentTotal(o))).Append((turn.PID, Score: isLeft ? -1 : room.BestByTarget.Values.Sum()))
            .OrderByDescending(p => p.Score)
            .ThenBy(p => p.PID)
            .Select((p, i) => new CCompeteFieldResultInfo.CPlayerRankInfo { PID = p.Item1, Rank = (byte)(i + 1), Score = Math.Max(0, p.Item2) })
            .ToList();
        byte rank = ranking.First(r => r.PID == turn.PID).Rank;
        int trophyChange = turn.Tables.TrophyChanges.Values.OrderBy(r => r.Int(0)).FirstOrDefault()?.Int(rank) ?? 0;
        int trophy = Math.Max(0, StoredCount.Add(turn.Progress.Trophy, trophyChange, "trophies"));
        turn.Progress = turn.Progress with
        {
            Trophy = trophy,
            BestTrophy = Math.Max(turn.Progress.BestTrophy, trophy),
            PassTokens = StoredCount.Add(turn.Progress.PassTokens, isLeft ? 0 : PassTokensPerMatch, "pass tokens"),
        };
        TrophySeasons.OnTrophyChanged(turn, turn.Original.Progress.Trophy);
        var chest = isLeft ? null : AwardChest(turn, rank);
        turn.Notify(new CNotifyCompeteMatchRecordInfo { Trophy = trophy, BestTrophy = turn.Progress.BestTrophy });
        turn.Notify(DoubleCoinVideos(turn));
        turn.Notify(PassNotices.Tiers(turn));
        turn.Notify(new CNotifyFieldEndInfo
        {
            GameMode = EGameMode.Compete,
            FieldID = room.FieldID,
            CompeteFieldResultInfo = new CCompeteFieldResultInfo
            {
                PID = turn.PID,
                IsLeft = isLeft,
                IsGiveUp = isGiveUp,
                Score = Math.Max(0, ranking.First(r => r.PID == turn.PID).Score),
                Trophy = trophy,
                RewardTrophy = trophy - (turn.Original.Progress.Trophy),
                Rank = rank,
                TrophyLeagueID = TrophyLeagues.Of(turn.Tables, trophy),
                DailyRewardedCoin = CompeteCoinsToday(turn),
                RewardCoin = room.RewardCoin,
                CompeteChestInfo = chest,
                RewardHuntingToken = (byte)(isLeft ? 0 : PassTokensPerMatch),
                PlayerRankInfos = ranking,
            },
        });
    }

    /// <summary>An opponent's best kill on each target, summed.</summary>
    private static int OpponentTotal(MatchOpponent opponent) =>
        opponent.Hunts.Where(h => h.Kill is not null).GroupBy(h => h.TargetID).Sum(g => g.Max(h => h.Score));

    /// <summary>
    /// First place wins the silver chest, second the wooden one, into the first free slot, or else the gift box. The
    /// compete tutorial's match (the player's last step the compete one, done when the lure was chosen) wins the
    /// tutorial chest at any place: the guide's next step opens it from slot 1.
    /// </summary>
    // The client's number for its compete step, as it reports its steps (the wire enum names them in another order).
    private const byte ClientCompeteStep = 10;

    private static CCompeteFieldResultInfo.CCompeteChestInfo? AwardChest(Turn turn, byte rank)
    {
        int grade = rank switch { 1 => 2, 2 => 1, _ => 0 };
        var chestRow = turn.Tables.Chests.Values.Where(c => c.Int(4) == grade && grade > 0).OrderBy(c => c.Int(0)).FirstOrDefault();
        if ((byte)turn.TutorialStep == ClientCompeteStep
            && turn.Tables.Chests.TryGetValue(turn.Tables.ConfigInt("ChestTutorial_ChestID", 0), out var tutorialChest))
            chestRow = tutorialChest;
        byte free = Chests.FreeSlot(turn);
        if (chestRow is null)
            return null;
        if (free == 0)
        {
            Gifts.Add(turn, EGiftType.System, EItemType.Chest, chestRow.Int(0), 1);
            return null;
        }
        turn.Chests.Add(new StoredChest(free, chestRow.Int(0), turn.MaxUnlockStageID, null, 0));
        turn.Touch(StateArea.Chests);
        return new CCompeteFieldResultInfo.CCompeteChestInfo { ChestID = chestRow.Int(0), Slot = free };
    }

    private static CCompeteWaitingRoomInfo.CWaitingPlayerInfo OwnWaitingPlayer(Turn turn) => new()
    {
        PID = turn.PID,
        Trophy = turn.Progress.Trophy,
        NickName = turn.Original.NickName,
        Level = turn.Level,
        CountryCode = turn.Game.Core.Options.CountryCode,
        Slot = 0,
        AttachedCharacterInfo = turn.Attached(OwnedItemKind.Character) is { } c ? StateNotices.Character(c) : null,
    };

    private static CCompeteWaitingRoomInfo.CWaitingPlayerInfo WaitingPlayer(MatchOpponent opponent) => new()
    {
        PID = opponent.PID,
        Trophy = opponent.Trophy,
        NickName = opponent.NickName,
        FacebookID = opponent.Picture,
        Level = opponent.Level,
        CountryCode = opponent.CountryCode,
        Slot = opponent.Slot,
        IsAI = true,
        AttachedCharacterInfo = ComputerCharacter(opponent),
    };

    private static CFieldPlayerInfo OpponentFieldPlayer(Turn turn, MatchOpponent opponent) => new()
    {
        PID = opponent.PID,
        Level = opponent.Level,
        Trophy = opponent.Trophy,
        NickName = opponent.NickName,
        CoutryCode = opponent.CountryCode,
        BowInfo = ComputerBow(turn),
        ConsumableItemIDsWithToggleOn = new(),
        AttachedCharacterInfo = ComputerCharacter(opponent),
    };

    /// <summary>Computer opponents hunt with the default bow at level 1, without parts.</summary>
    private static CBowInfo ComputerBow(Turn turn)
    {
        var bow = StateNotices.Bow(turn, new OwnedItem(OwnedItemKind.Bow, turn.Game.Start.BowID, Level: 1));
        bow.BowPartsIDs = new List<int>();
        return bow;
    }

    private static CCharacterInfo ComputerCharacter(MatchOpponent opponent) =>
        new() { CharID = opponent.CharacterID, AttachedCostumeID = opponent.CostumeID, IsAttached = true };
}
