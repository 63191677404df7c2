namespace VARN.ReferenceTable;

/// <summary>A row of the RefAIKillTypeGroup table, held for the server-side rules.</summary>
public sealed class CRefAIKillTypeGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int KillType { get; private set; }
    public int Probability { get; private set; }
}
