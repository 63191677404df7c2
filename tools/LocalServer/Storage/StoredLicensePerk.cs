namespace LocalServer.Storage;

/// <summary>A licence perk with its values and the re-roll values waiting to be kept or discarded.</summary>
public sealed record StoredLicensePerk(int PerkID, int Value1, int? Value2, int? Temp1, int? Temp2);
