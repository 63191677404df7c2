namespace Vendrel.Shared;

/// <summary>A compete chest in its slot, with its unlock state.</summary>
public class CCompeteChestInfo
{
    /// <summary>Chest slot.</summary>
    public byte Slot;
    /// <summary>Chest reference id.</summary>
    public int ChestID;
    /// <summary>The stage the chest belongs to; selects the chest's variant.</summary>
    public int UnlockStageID;
    /// <summary>Its total opening time is shortened by the configured reduction ratio.</summary>
    public bool IsQuicklyUnlockable;
    /// <summary>Times its opening time was shortened.</summary>
    public byte ReducedCnt;
    /// <summary>Reserved to unlock after the current one.</summary>
    public bool IsOpenReserved;
    /// <summary>When it can be opened; absent while not unlocking.</summary>
    public DateTime? OpenTime;
}
