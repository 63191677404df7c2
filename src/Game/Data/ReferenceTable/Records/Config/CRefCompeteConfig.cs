namespace VARN.ReferenceTable;

/// <summary>One named compete match setting and its value text.</summary>
public sealed class CRefCompeteConfig : IReferenceTable
{
    public string? Name { get; private set; }
    public string? Value { get; private set; }
}
