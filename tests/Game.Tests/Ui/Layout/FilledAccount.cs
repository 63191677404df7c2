using Game.Data.Manager;
using Game.Tests.Ui.Lobby;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// An account at the far end of what the tables allow, for layout checks: the longest name, the top level, the
/// largest purses, every animal with a full stack of cards, every chest slot taken, every ranking season running.
/// </summary>
public static class FilledAccount
{
    /// <summary>The longest name the name rules allow (twelve), in the widest letter.</summary>
    public const string LongName = "WWWWWWWWWWWW";

    public static readonly DateTime Now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A full division of the championship, the account in the middle of it, every name the longest.</summary>
    public static CRankingRecordSearchResultInfo ChampionshipDivision(long pid) => new()
    {
        PID = pid,
        RankingType = ERankingType.Championship,
        ChampionshipResultInfo = new()
        {
            DivisionID = 1, TargetAnimalIDs = new() { 1001, 1002 },
            RankingRecordInfos = Enumerable.Range(1, 50).Select(rank => new CChampionshipRankingRecordInfo
            {
                PID = rank == 25 ? pid : 1000 + rank, Rank = rank, Score = 9_999_999 - rank,
                DicAnimalScore = new() { [1001] = 999_999, [1002] = 999_999 },
                RankingProfileInfo = new CPlayerRankingProfileInfo { Level = 10, NickName = LongName, CountryCode = "DE" },
            }).ToList(),
        },
    };

    public static void Give(LobbyRun run)
    {
        DataManager.ServerNow = static () => Now;
        run.Answer(new CNotifyNickNameInfo { NickName = LongName, ChangedCnt = 1 });
        run.Answer(new CNotifyExpInfo { Level = 10, Exp = 3199, MaxUnlockStageID = 10 });
        run.Answer(new CNotifyMoneyInfo { Coin = 999_999_999, Cash = 999_999_999, LicenseToken = 999_999 });
        run.Answer(new CNotifyAnimalInfos
        {
            AnimalInfos = Enumerable.Range(1001, 10).Select(id => new CAnimalInfo
            {
                AnimalID = id, LureLevel = 1, CardAmount = 99_999, IsAttached = id == 1001, StageID = 1, BestScore = 9_999_999, KillCnt = 99_999,
            }).ToList(),
        });
        run.Answer(new CNotifyCompeteChestInfos
        {
            CompeteChestInfos = Enumerable.Range(1, 4).Select(slot => new CCompeteChestInfo { Slot = (byte)slot, ChestID = 9001, UnlockStageID = 10 }).ToList(),
        });
        run.Answer(new CNotifyConsumableItemInfos
        {
            ConsumableItemInfos = new() { new CConsumableItemInfo { ItemID = 7001, ItemAmount = 9_999, ToggleOn = true } },
        });
        run.Answer(new CNotifyRankingSeasonInfo
        {
            ChampionshipRankingSeasonInfo = new() { SeasonNum = 999, StartTime = Now.AddDays(-2), EndTime = Now.AddDays(6), State = ERankingSeasonState.Running },
            WinPointRankingSeasonInfo = new() { SeasonNum = 999, StartTime = Now.AddDays(-2), EndTime = Now.AddDays(6), State = ERankingSeasonState.Running },
            TrophyLeagueRankingSeasonInfo = new() { SeasonNum = 999, YearlySeasonNum = 99, StartTime = Now.AddDays(-2), EndTime = Now.AddDays(6), State = ERankingSeasonState.Running },
            EventChampionshipRankingSeasonInfo = new()
            {
                SeasonNum = 1, StartTime = Now.AddDays(-2), EndTime = Now.AddDays(6), State = ERankingSeasonState.Running,
                DicTargetAnimalInfo = new() { [1001] = new CEventChampionshipTargetAnimalInfo { AnimalID = 1001, EventSpawnProbability = 100, RemainKillableCnt = 99 } },
            },
        });
    }
}
