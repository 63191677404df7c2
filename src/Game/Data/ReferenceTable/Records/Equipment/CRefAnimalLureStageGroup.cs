namespace VARN.ReferenceTable;

/// <summary>A row of the RefAnimalLureStageGroup table, held for the server-side rules.</summary>
public sealed class CRefAnimalLureStageGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int AnimalLureStage { get; private set; }
    public int Probability { get; private set; }
}
