namespace VARN.ReferenceTable;

/// <summary>A row of the RefEventChampionship_AnimalChange table, held for the server-side rules.</summary>
public sealed class CRefEventChampionship_AnimalChange : IReferenceTable
{
    public int GroupID { get; private set; }
    public int AnimalID_Original { get; private set; }
    public int AnimalID_Changed { get; private set; }
    public int AnimalChange_Probability { get; private set; }
}
