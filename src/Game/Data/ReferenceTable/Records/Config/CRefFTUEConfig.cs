namespace VARN.ReferenceTable;

/// <summary>One named tutorial setting and its value text.</summary>
public sealed class CRefFTUEConfig : IReferenceTable
{
    public string? name { get; private set; }
    public string? value { get; private set; }
}
