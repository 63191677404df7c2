/*
 * Ties trophy bounds to two match IDs and holds the duel Elo settings, with separate K-factors for
 * a win, a loss and a draw.
 */
namespace VARN.ReferenceTable;

/// <summary>A row of the RefMatchGroup table, held for the server-side rules.</summary>
public sealed class CRefMatchGroup : IReferenceTable
{
    public int ID { get; private set; }
    public int TrophyStart { get; private set; }
    public int MatchID1 { get; private set; }
    public int TrophyMaxCriteria { get; private set; }
    public int MatchID2 { get; private set; }
    /// <summary>
    /// Whole numbers: scaling one by a fraction needs floating point, as 25 / 2 gives 12 in integer
    /// arithmetic.
    /// </summary>
    public int DuelEloKFactorWin { get; private set; }
    public int DuelEloKFactorLose { get; private set; }
    public int DuelEloKFactorDraw { get; private set; }
    public int DuelEloIncreasePerGameCap { get; private set; }
    public int DuelEloDecreasePerGameCap { get; private set; }
}
