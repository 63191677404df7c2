using Vendrel.Shared;

namespace LocalServer;

/// <summary>
/// Player experience, kept (as the client reads it) within the current level: a level's span is the next row's
/// `TotalEXP` less its own; filling it moves to the next level, which pays its rewards, and stages open with the level.
/// The top level keeps what it gains.
/// </summary>
internal static class Levels
{
    public static void AddExp(Turn turn, int exp)
    {
        if (exp <= 0)
            return;
        turn.Exp += exp;
        while (Span(turn, turn.Level) is > 0 and var span && turn.Exp >= span)
        {
            turn.Exp -= span;
            turn.Level++;
            // Each level reached pays its reward group, told with the level.
            var row = turn.Tables.UserLevels.First(r => r.Int(0) == turn.Level);
            foreach (var reward in turn.Tables.UserLevelRewards[row.Int(2)])
                turn.LevelUpRewards.Add(Rewards.Give(turn, (EItemType)reward.Int(1), reward.Int(2), reward.Int(3)));
        }
        int stage = turn.Tables.Stages.Values.Where(s => s.Int(4) <= turn.Level).Select(s => s.Int(0)).DefaultIfEmpty(turn.MaxUnlockStageID).Max();
        turn.MaxUnlockStageID = Math.Max(turn.MaxUnlockStageID, stage);
        turn.Touch(StateArea.Level);
    }

    /// <summary>Experience from the level to the next; 0 at the top level (or a level the table lacks).</summary>
    public static int Span(Turn turn, int level)
    {
        var here = turn.Tables.UserLevels.FirstOrDefault(r => r.Int(0) == level);
        var next = turn.Tables.UserLevels.FirstOrDefault(r => r.Int(0) == level + 1);
        return here is null || next is null ? 0 : next.Int(1) - here.Int(1);
    }
}
