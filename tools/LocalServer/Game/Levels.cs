using Vendrel.Shared;

namespace LocalServer;

/// <summary>Player experience: the level follows the total from the level table, each level reached pays its rewards, and the stages open with the level.</summary>
internal static class Levels
{
    public static void AddExp(Turn turn, int exp)
    {
        if (exp <= 0)
            return;
        turn.Exp += exp;
        var reached = turn.Tables.UserLevels.Where(r => r.Int(1) <= turn.Exp).Select(r => r.Int(0)).DefaultIfEmpty(turn.Level).Max();
        // Each level reached pays its reward group, told with the level.
        foreach (var row in turn.Tables.UserLevels.Where(r => r.Int(0) > turn.Level && r.Int(0) <= reached).OrderBy(r => r.Int(0)))
        {
            foreach (var reward in turn.Tables.UserLevelRewards[row.Int(2)])
                turn.LevelUpRewards.Add(Rewards.Give(turn, (EItemType)reward.Int(1), reward.Int(2), reward.Int(3)));
        }
        turn.Level = (short)Math.Max(turn.Level, reached);
        int stage = turn.Tables.Stages.Values.Where(s => s.Int(4) <= turn.Level).Select(s => s.Int(0)).DefaultIfEmpty(turn.MaxUnlockStageID).Max();
        turn.MaxUnlockStageID = Math.Max(turn.MaxUnlockStageID, stage);
        turn.Touch(StateArea.Level);
    }
}
