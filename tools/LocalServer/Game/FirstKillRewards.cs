using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// The event championship's first-kill reward: the week's target animal pays its `RefEventChampionship` reward once
/// per player and week, once the player has scored with it that week. The claim is kept (<see cref="ClaimKind.FirstKill"/>,
/// week × 1000000 + animal), and the player's own row of the week's list carries what it paid.
/// </summary>
internal static class FirstKillRewards
{
    public static void Register(LocalGame game) =>
        game.Serve<CRewardEventChampionshipFirstKillReq>(C2GSProtocol.RewardEventChampionshipFirstKillReq, OnClaim);

    public static long Key(int week, int animalID) => (long)week * 1_000_000 + animalID;

    private static void OnClaim(Turn turn, CRewardEventChampionshipFirstKillReq request)
    {
        int week = RankingSeasons.Week(turn.Now);
        var row = request.AnimalID == RankingCrowd.EventChampionshipAnimal ? Row(turn.Tables, request.AnimalID) : null;
        var code = row is null ? EErrorCode.RANKING_NOT_TARGET_ANIMAL
            : turn.RankingScores.GetValueOrDefault(new RankingScoreKey((int)ERankingType.EventChampionship, 0, week)) <= 0 ? EErrorCode.RANKING_NOT_EXIST_TARGET_ANIMAL_RECORD
            : turn.Claims.Contains((ClaimKind.FirstKill, Key(week, request.AnimalID))) ? EErrorCode.RANKING_ALREADY_REWARDED_ITEM_FOR_FIRST_KILL
            : EErrorCode.SUCCESS;
        CRewardInfo? paid = null;
        if (code == EErrorCode.SUCCESS)
        {
            paid = Rewards.Give(turn, (EItemType)row!.Int(3), row.Int(4), row.Int(5));
            turn.Claims.Add((ClaimKind.FirstKill, Key(week, request.AnimalID)));
        }
        turn.Answer(new CRewardEventChampionshipFirstKillAck { ErrorCode = code, AnimalID = request.AnimalID, RewardInfo = paid }, code);
    }

    /// <summary>The first-kill rewards the player has been paid this week, by animal; none when nothing was paid.</summary>
    public static Dictionary<int, CRewardInfo>? Paid(Turn turn, int week)
    {
        int animal = RankingCrowd.EventChampionshipAnimal;
        if (!turn.Claims.Contains((ClaimKind.FirstKill, Key(week, animal))) || Row(turn.Tables, animal) is not { } row)
            return null;
        return new() { [animal] = new CRewardInfo { ItemType = (EItemType)row.Int(3), ItemID = row.Int(4), ItemAmount = row.Int(5) } };
    }

    // The animal's first-kill row when it names a reward.
    private static RefRow? Row(GameTables tables, int animalID) =>
        tables.FirstKillRewards.TryGetValue(animalID, out var row) && row.Int(3) > 0 ? row : null;
}
