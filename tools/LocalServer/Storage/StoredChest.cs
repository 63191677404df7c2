namespace LocalServer.Storage;

/// <summary>A compete chest in a slot; `OpenTime` is set once it is unlocking (the moment it can be opened).</summary>
public sealed record StoredChest(byte Slot, int ChestID, int UnlockStageID, DateTime? OpenTime, byte ReducedCount);
