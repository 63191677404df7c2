namespace LocalServer.Storage;

/// <summary>A perk fitted to a bow part's slot, or one drawn and waiting (`Slot` then names the slot it is drawn for).</summary>
public sealed record StoredPerk(int PartID, byte Slot, byte Index, int PerkID, short Value);
