namespace VARN.ReferenceTable;

/// <summary>A row of the RefLureCardStageGroup table, held for the server-side rules.</summary>
public sealed class CRefLureCardStageGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Stage { get; private set; }
    public int Probability { get; private set; }
}
