namespace VARN.ReferenceTable;

/// <summary>A row of the RefDuelStageGroup table, held for the server-side rules.</summary>
public sealed class CRefDuelStageGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Stage { get; private set; }
    public int Probability { get; private set; }
}
