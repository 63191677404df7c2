using LocalServer.Data;
using LocalServer.Storage;
using Vendrel.Shared;

namespace LocalServer.Game;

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
        turn.Exp = StoredCount.Add(turn.Exp, exp, "experience");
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
        foreach (var opened in turn.Tables.Stages.Values.Where(s => s.Int(0) > turn.MaxUnlockStageID && s.Int(0) <= stage))
            GiveStageLures(turn, opened);
        turn.MaxUnlockStageID = Math.Max(turn.MaxUnlockStageID, stage);
        turn.Touch(StateArea.Level);
    }

    /// <summary>
    /// A stage that opens brings its default animals' lures, at level 1 with their cards, as the first stage does for
    /// a new player; a lure only collected (level 0) is unlocked with them, one already in use is left as it is.
    /// </summary>
    private static void GiveStageLures(Turn turn, RefRow stage)
    {
        foreach (var row in turn.Tables.DefaultAnimals[stage.Int(7)])
        {
            int animalID = row.Int(1);
            if (!turn.Tables.Animals.TryGetValue(animalID, out var animal))
                continue;
            var lure = turn.Item(OwnedItemKind.Animal, animalID);
            if (lure is null)
                turn.Put(new OwnedItem(OwnedItemKind.Animal, animalID, Level: 1, Amount: row.Int(2), StageID: animal.Int(11)));
            else if (lure.Level == 0)
                turn.Put(lure with { Level = 1, Amount = StoredCount.Add(lure.Amount, row.Int(2), "lure cards") });
        }
    }

    /// <summary>Experience from the level to the next; 0 at the top level (or a level the table lacks).</summary>
    public static int Span(Turn turn, int level)
    {
        var here = turn.Tables.UserLevels.FirstOrDefault(r => r.Int(0) == level);
        var next = turn.Tables.UserLevels.FirstOrDefault(r => r.Int(0) == level + 1);
        return here is null || next is null ? 0 : next.Int(1) - here.Int(1);
    }
}
