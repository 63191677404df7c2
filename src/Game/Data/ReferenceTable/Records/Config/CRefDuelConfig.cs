namespace VARN.ReferenceTable;

/// <summary>One named duel setting and its value text.</summary>
public sealed class CRefDuelConfig : IReferenceTable
{
    public string? Name { get; private set; }
    public string? Value { get; private set; }
}
