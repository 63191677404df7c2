namespace VARN.ReferenceTable;

/// <summary>One named clan setting and its value text.</summary>
public sealed class CRefClanConfig : IReferenceTable
{
    public string? ConfigName { get; private set; }
    public string? Value { get; private set; }
}
