namespace VARN.ReferenceTable;

/// <summary>One named trophy league setting and its value text.</summary>
public sealed class CRefTrophyLeagueConfig : IReferenceTable
{
    public string? Name { get; private set; }
    public string? Value { get; private set; }
}
