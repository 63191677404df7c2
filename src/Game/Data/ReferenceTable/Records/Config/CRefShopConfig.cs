namespace VARN.ReferenceTable;

/// <summary>One named shop setting and its value text.</summary>
public sealed class CRefShopConfig : IReferenceTable
{
    public string? Name { get; private set; }
    public string? Value { get; private set; }
}
