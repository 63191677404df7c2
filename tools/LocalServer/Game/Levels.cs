namespace LocalServer;

/// <summary>Player experience: the level follows the total from the level table, and the stages open with the level.</summary>
internal static class Levels
{
    public static void AddExp(Turn turn, int exp)
    {
        if (exp <= 0)
            return;
        turn.Exp += exp;
        var reached = turn.Tables.UserLevels.Where(r => r.Int(1) <= turn.Exp).Select(r => r.Int(0)).DefaultIfEmpty(turn.Level).Max();
        turn.Level = (short)Math.Max(turn.Level, reached);
        int stage = turn.Tables.Stages.Values.Where(s => s.Int(4) <= turn.Level).Select(s => s.Int(0)).DefaultIfEmpty(turn.MaxUnlockStageID).Max();
        turn.MaxUnlockStageID = Math.Max(turn.MaxUnlockStageID, stage);
        turn.Touch(StateArea.Level);
    }
}
