namespace VARN.ReferenceTable;

/// <summary>A row of the RefCompeteTrophyModification table, held for the server-side rules.</summary>
public sealed class CRefCompeteTrophyModification : IReferenceTable
{
    public int LeagueID { get; private set; }
    public int TrophyModification1stPlace { get; private set; }
    public int TrophyModification2ndPlace { get; private set; }
    public int TrophyModification3rdPlace { get; private set; }
    public int TrophyModification4thPlace { get; private set; }
}
