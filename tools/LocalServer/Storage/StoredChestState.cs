namespace LocalServer.Storage;

/// <summary>
/// A player's chest counters: the compete slot whose unlock is reserved (0 for none), and the supply chest's ready
/// charges, the end of the recharge under way, the UTC day number they count in and how many recharges began that day.
/// A player without a row has one supply chest ready.
/// </summary>
public sealed record StoredChestState(byte ReservedSlot = 0, int SupplyCharges = 1, DateTime? SupplyNextRecharge = null, int SupplyDay = 0,
    int SupplyStarted = 0);
