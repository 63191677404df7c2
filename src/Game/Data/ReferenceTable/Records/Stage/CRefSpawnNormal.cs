namespace VARN.ReferenceTable;

/// <summary>A row of the RefSpawnNormal table, held for the server-side rules.</summary>
public sealed class CRefSpawnNormal : IReferenceTable
{
    public int SpawnID { get; private set; }
    public int AnimalCountGroupID { get; private set; }
    public int AnimalSpawnGroupID { get; private set; }
}
