namespace VARN.ReferenceTable;

/// <summary>One named hunting pass setting and its value text.</summary>
public sealed class CRefHuntingPassConfig : IReferenceTable
{
    public string? name { get; private set; }
    public string? value { get; private set; }
}
