namespace VARN.ReferenceTable;

/// <summary>The playable hunters.</summary>
public sealed class CRefCharacter : IReferenceTable
{
    public int CharacterID { get; private set; }
    public int OrderID { get; private set; }
    public bool IsDisplay { get; private set; }
    public string? Name { get; private set; }
    public string? Desc { get; private set; }
    public string? AssetID { get; private set; }
    public string? HairAssetID { get; private set; }
    public string? ControllerAssetID { get; private set; }
    public byte Skin { get; private set; }
    public string? IconID { get; private set; }
    public byte Rarity { get; private set; }
    public byte EffectType { get; private set; }
    public byte EffectValue { get; private set; }
    public byte CostType { get; private set; }
    public int CostAmount { get; private set; }
    public byte SalePolicy { get; private set; }
    public string? SaleStartTime { get; private set; }
    public string? SaleEndTime { get; private set; }
    public byte DiscountPolicy { get; private set; }
    public int DiscountRate { get; private set; }
    public string? DiscountStartTime { get; private set; }
    public string? DiscountEndTime { get; private set; }
}
