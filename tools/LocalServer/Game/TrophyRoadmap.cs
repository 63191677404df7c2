using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace LocalServer.Game;

/// <summary>
/// Trophy road-map steps, claimed once each when the season-best trophies reach them. A step's item column of a
/// positive kind is a fixed reward; one of kind 0 or less offers the options of its pick row (its item id), and the
/// claim names the picked option by column and option number, both from 1. A pick row with one option gives it
/// without a pick; a missing pick row leaves the column empty.
/// </summary>
internal static class TrophyRoadmap
{
    private static readonly int[] s_ItemColumns = [2, 5, 8];
    private static readonly int[] s_OptionColumns = [1, 4, 7];

    public static void Register(LocalGame game) =>
        game.Serve<CRewardTrophyRoadmapReq>(C2GSProtocol.RewardTrophyRoadmapReq, OnClaim);

    private static void OnClaim(Turn turn, CRewardTrophyRoadmapReq request)
    {
        List<CRewardInfo>? rewards = null;
        var code = !turn.Tables.RoadmapRewards.TryGetValue(request.Trophy, out var row) ? EErrorCode.INVALID
            : turn.Claims.Contains((ClaimKind.Roadmap, request.Trophy)) ? EErrorCode.RANKING_ALREADY_REWARDED_TROPHY_ROADMAP
            : turn.Progress.BestTrophy < request.Trophy ? EErrorCode.RANKING_NOT_ENOUGH_TROPHY_LEAGUE_TROPHY
            : (rewards = Rewards(turn.Tables, row, request.DicPickedReward)) is null ? EErrorCode.INVALID
            : EErrorCode.SUCCESS;
        if (code == EErrorCode.SUCCESS)
        {
            var given = rewards!.Select(r => LocalServer.Game.Rewards.Give(turn, r.ItemType, r.ItemID, r.ItemAmount)).ToList();
            turn.Claims.Add((ClaimKind.Roadmap, request.Trophy));
            turn.Notify(new CNotifyRewardedTrophyRoadmapInfos
            {
                RewardedTrophyRoadmapInfos = new() { new CRewardedTrophyRoadmapInfo { Trophy = request.Trophy, RewardedInfos = given } },
                RemovedTrophyRoadmapInfos = new(),
            });
        }
        turn.Answer(new CRewardTrophyRoadmapAck { ErrorCode = code, Trophy = request.Trophy }, code);
    }

    /// <summary>What the step gives with these picks, column by column; none when a choice lacks a valid pick or a pick names no choice.</summary>
    public static List<CRewardInfo>? Rewards(GameTables tables, RefRow row, IReadOnlyDictionary<byte, byte>? picks)
    {
        picks ??= new Dictionary<byte, byte>();
        var rewards = new List<CRewardInfo>();
        var choices = new HashSet<byte>();
        for (int n = 0; n < s_ItemColumns.Length; n++)
        {
            int column = s_ItemColumns[n];
            if (row.Int(column) > 0)
            {
                if (LocalServer.Game.Rewards.Info(row, column) is { } fixedReward)
                    rewards.Add(fixedReward);
                continue;
            }
            if (!tables.RoadmapPickRewards.TryGetValue(row.Int(column + 1), out var pick))
                continue;
            var options = s_OptionColumns.Select(c => LocalServer.Game.Rewards.Info(pick, c)).ToList();
            int offered = options.Count(o => o is not null);
            if (offered == 1)
            {
                rewards.Add(options.First(o => o is not null)!);
                continue;
            }
            if (offered == 0)
                continue;
            byte number = (byte)(n + 1);
            if (!picks.TryGetValue(number, out byte option) || option < 1 || option > options.Count || options[option - 1] is not { } picked)
                return null;
            choices.Add(number);
            rewards.Add(picked);
        }
        return picks.Keys.All(choices.Contains) ? rewards : null;
    }
}
