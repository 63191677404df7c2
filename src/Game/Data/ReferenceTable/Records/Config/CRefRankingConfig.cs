namespace VARN.ReferenceTable;

/// <summary>One named ranking setting and its value text.</summary>
public sealed class CRefRankingConfig : IReferenceTable
{
    public string? name { get; private set; }
    public string? value { get; private set; }
}
