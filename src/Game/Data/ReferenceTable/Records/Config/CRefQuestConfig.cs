namespace VARN.ReferenceTable;

/// <summary>One named quest setting and its value text.</summary>
public sealed class CRefQuestConfig : IReferenceTable
{
    public string? name { get; private set; }
    public string? value { get; private set; }
}
