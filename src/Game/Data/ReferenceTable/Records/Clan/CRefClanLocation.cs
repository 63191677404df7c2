namespace VARN.ReferenceTable;

/// <summary>A row of the RefClanLocation table, held for the server-side rules.</summary>
public sealed class CRefClanLocation : IReferenceTable
{
    public short ClanLocationCode { get; private set; }
    public string? ClanLocationKey { get; private set; }
    public string? ClanLocationFlag { get; private set; }
}
