/*
 * Keeps the matchmaking numbers of one league together, with LeagueID telling which league the row
 * belongs to.
 */
namespace VARN.ReferenceTable;

/// <summary>A row of the RefCompeteMatchmaking table, held for the server-side rules.</summary>
public sealed class CRefCompeteMatchmaking : IReferenceTable
{
    public int LeagueID { get; private set; }
    public int LeagueMedianTrophy { get; private set; }
    public float SuppressAverageRank { get; private set; }
    public int MatchingAllowTrophyDifference { get; private set; }
    public int SearchingOffsetUnder { get; private set; }
    public int SearchingOffsetOver { get; private set; }
    public int MatchingLimitTrophyDifference { get; private set; }
    public int WaitingRoomSearchTime { get; private set; }
    public int WaitingRoomTime { get; private set; }
    /// <summary>
    /// A number, not a bool: C# does not convert it in a condition, so a reader has to compare it
    /// explicitly.
    /// </summary>
    public int PutAIWhenTimeOut { get; private set; }
}
