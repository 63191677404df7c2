using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The animal rankings: hunters ranked by their record kill of one animal, each row carrying that kill (weight in
/// 1/100 kg, fur, shot, damage, distance) and the bow with its level; and a stage's best hunter of each animal. Stored
/// players' kills come from their hunting records, the crowd's from its seed; a player without a kill is unranked.
/// </summary>
internal static class AnimalRankings
{
    public static void Register(LocalGame game) =>
        game.Serve<CSearchAnimalTopRankerReq>(Vendrel.Protocol.C2GSProtocol.SearchAnimalTopRankerReq, (turn, request) =>
            turn.Answer(new CSearchAnimalTopRankerAck { ErrorCode = EErrorCode.SUCCESS, StageID = request.StageID, AnimalTopRankerInfos = TopRankers(turn, request.StageID) },
                EErrorCode.SUCCESS));

    /// <summary>The best hunter of each shown animal whose lures belong to the stage; an animal nobody has killed is left out.</summary>
    public static List<CAnimalTopRankerInfo> TopRankers(Turn turn, int stageID)
    {
        var tops = new List<CAnimalTopRankerInfo>();
        foreach (var animal in turn.Tables.Animals.Values.Where(a => a.Int(11) == stageID && a.Int(2) != 0).OrderBy(a => a.Int(0)))
        {
            int id = animal.Int(0);
            if (RankingCrowd.List(turn, ERankingType.Animal, 0, animalID: id).FirstOrDefault(e => e.Score > 0) is not { PID: not 0 } best)
                continue;
            tops.Add(new CAnimalTopRankerInfo
            {
                PID = best.PID, AnimalID = id, Score = best.Score,
                RankingProfileInfo = new CPlayerRankingProfileInfo { Level = best.Level, NickName = best.NickName, CountryCode = best.Country },
            });
        }
        return tops;
    }

    /// <summary>The animal's list, best first, each with its kill; the player's row without a kill comes last, unranked.</summary>
    public static List<CAnimalRankingRecordInfo> Records(Turn turn, int animalID)
    {
        var animal = turn.Tables.Animals[animalID];
        var stored = turn.Game.Store.AnimalKills(animalID);
        var records = new List<CAnimalRankingRecordInfo>();
        CAnimalRankingRecordInfo? unranked = null;
        foreach (var entry in RankingCrowd.List(turn, ERankingType.Animal, 0, animalID: animalID))
        {
            var record = RankingCrowd.Record<CAnimalRankingRecordInfo>(entry, records.Count + 1, ERankingType.Animal);
            if (entry.Score <= 0)
            {
                // Only the asking player is listed without a kill.
                if (entry.PID != turn.PID)
                    continue;
                record.Rank = 0;
                unranked = record;
                continue;
            }
            (record.BowDetailInfo, record.AnimalDetailInfo) = Kill(turn, animal, entry, stored);
            records.Add(record);
        }
        if (unranked is not null)
            records.Add(unranked);
        return records;
    }

    private static (CRankingBowDetailInfo, CRankingAnimalDetailInfo) Kill(Turn turn, RefRow animal, RankingCrowd.Entry entry,
        IReadOnlyDictionary<long, (StoredHunt Hunt, short BowLevel)> stored)
    {
        int animalID = animal.Int(0);
        if (entry.PID == turn.PID && turn.Hunts.TryGetValue(animalID, out var own))
            return Details(own, (short)(turn.Item(OwnedItemKind.Bow, own.BowID)?.Level ?? 0));
        if (entry.PID > 0 && stored.TryGetValue(entry.PID, out var kill))
            return Details(kill.Hunt, kill.BowLevel);
        return RivalKill(turn, animal, entry);
    }

    private static (CRankingBowDetailInfo, CRankingAnimalDetailInfo) Details(StoredHunt hunt, short bowLevel) => (
        new CRankingBowDetailInfo { BowID = hunt.BowID, BowLevel = bowLevel },
        new CRankingAnimalDetailInfo
        {
            AnimalID = hunt.AnimalID, Weight = hunt.Weight, FurRank = hunt.FurRank, KilledShotType = (EShotType)hunt.ShotType,
            KilledDamage = hunt.Damage, Distance = hunt.Distance,
        });

    // A rival's kill, the same from one search to the next: a bow of the tables, a weight within the animal's ranges.
    private static (CRankingBowDetailInfo, CRankingAnimalDetailInfo) RivalKill(Turn turn, RefRow animal, RankingCrowd.Entry entry)
    {
        int rival = (int)Math.Abs(entry.PID);
        int animalID = animal.Int(0);
        uint Roll(int salt) => RankingCrowd.Mix(turn.Game, 101 + salt, rival, animalID, 0);
        var bows = turn.Tables.Bows.Keys.Order().ToList();
        int bowID = bows.Count == 0 ? 0 : bows[(int)(Roll(0) % (uint)bows.Count)];
        var ranges = turn.Tables.WeightGroups[animal.Int(21)].ToList();
        int weight = 0;
        if (ranges.Count > 0)
        {
            var range = ranges[(int)(Roll(1) % (uint)ranges.Count)];
            int low = range.Int(3), high = Math.Max(range.Int(3), range.Int(4));
            weight = low + (int)(Roll(2) % (uint)(high - low + 1));
        }
        return (
            new CRankingBowDetailInfo { BowID = bowID, BowLevel = (short)(1 + Roll(3) % 5) },
            new CRankingAnimalDetailInfo
            {
                AnimalID = animalID, Weight = weight, FurRank = (byte)(1 + Roll(4) % 10), KilledShotType = (EShotType)(1 + Roll(5) % 4),
                KilledDamage = 100 + (int)(Roll(6) % 900), Distance = 10 + Roll(7) % 9000 / 100f,
            });
    }
}
