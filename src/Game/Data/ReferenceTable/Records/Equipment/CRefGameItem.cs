namespace VARN.ReferenceTable;

/// <summary>Consumable items (boosters used before a match, items used during a match).</summary>
public sealed class CRefGameItem : IReferenceTable
{
    public int ID { get; private set; }
    public int Type { get; private set; }
    public string? Name { get; private set; }
    public string? Desc { get; private set; }
    public string? AssetID { get; private set; }
    public int EffectType { get; private set; }
    public int EffectValue { get; private set; }
    public string? UsableGameMode { get; private set; }
    public int OrderID { get; private set; }
}
