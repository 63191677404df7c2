namespace VARN.ReferenceTable;

/// <summary>One named bow parts and perks setting and its value text.</summary>
public sealed class CRefBowPartsPerkConfig : IReferenceTable
{
    public string? name { get; private set; }
    public string? value { get; private set; }
}
