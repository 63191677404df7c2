namespace VARN.ReferenceTable;

/// <summary>The game modes that a stage offers, one row per mode, file order.</summary>
public sealed class CRefMode : IReferenceTable
{
    public int StageID { get; private set; }
    public int ModeID { get; private set; }
    public int SpawnID { get; private set; }
    public int AnimalStartRunningTimeMS { get; private set; }
    public int TimeOutDurationMS { get; private set; }
    public int RoundDurationMS { get; private set; }
}
