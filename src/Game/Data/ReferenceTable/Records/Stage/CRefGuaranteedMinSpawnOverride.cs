namespace VARN.ReferenceTable;

/// <summary>A row of the RefGuaranteedMinSpawnOverride table, held for the server-side rules.</summary>
public sealed class CRefGuaranteedMinSpawnOverride : IReferenceTable
{
    public int UserLevel { get; private set; }
    public int MinCount { get; private set; }
}
