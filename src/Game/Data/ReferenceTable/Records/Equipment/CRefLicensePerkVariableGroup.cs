namespace VARN.ReferenceTable;

/// <summary>A row of the RefLicensePerkVariableGroup table, held for the server-side rules.</summary>
public sealed class CRefLicensePerkVariableGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int NumberMin { get; private set; }
    public int NumberMax { get; private set; }
    public int Probability { get; private set; }
}
