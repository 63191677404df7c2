using LocalServer.Data;

namespace LocalServer.Game;

/// <summary>A trophy count's league: the highest league starting at or below it; league 1 without a league table.</summary>
public static class TrophyLeagues
{
    public static int Of(GameTables tables, int trophy)
    {
        int league = 1, start = int.MinValue;
        foreach (var row in tables.TrophyLeagues.Values)
        {
            int from = row.Int(6);
            if (from <= Math.Max(trophy, 0) && from > start)
                (league, start) = (row.Int(0), from);
        }
        return league;
    }
}
