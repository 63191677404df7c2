namespace VARN.ReferenceTable;

/// <summary>One named notification setting and its value text.</summary>
public sealed class CRefPushConfig : IReferenceTable
{
    public string? name { get; private set; }
    public string? value { get; private set; }
}
