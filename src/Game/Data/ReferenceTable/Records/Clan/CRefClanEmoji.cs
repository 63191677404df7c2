namespace VARN.ReferenceTable;

/// <summary>A row of the RefClanEmoji table, held for the server-side rules.</summary>
public sealed class CRefClanEmoji : IReferenceTable
{
    public int ID { get; private set; }
    public int Order { get; private set; }
    public string? iconID { get; private set; }
}
