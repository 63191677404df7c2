namespace VARN.ReferenceTable;

/// <summary>One named bow setting and its value text.</summary>
public sealed class CRefBowConfig : IReferenceTable
{
    public string? name { get; private set; }
    public string? value { get; private set; }
}
