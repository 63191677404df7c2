namespace VARN.ReferenceTable;

/// <summary>One named general setting and its value text.</summary>
public sealed class CRefCommonConfig : IReferenceTable
{
    public string? Name { get; private set; }
    public string? Value { get; private set; }
}
