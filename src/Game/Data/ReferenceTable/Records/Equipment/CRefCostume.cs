/*
 * Ties a costume to a character through CompatibleCharacterID and adds the sale values of
 * CRefSaleItem. The attribute places the inherited columns after Rarity, so they fall between
 * Rarity and StickerPolicy, not at the end of the row; moving a property across that point changes
 * the column order.
 */
namespace VARN.ReferenceTable;

/// <summary>Costumes of the characters.</summary>
[CRefInheritedColumnsAfter(nameof(Rarity))]
public sealed class CRefCostume : CRefSaleItem
{
    public int CostumeID { get; private set; }
    public int CompatibleCharacterID { get; private set; }
    public bool IsDefaultCostume { get; private set; }
    public int OrderID { get; private set; }
    public bool IsDisplay { get; private set; }
    public string? Name { get; private set; }
    public string? Desc { get; private set; }
    public string? AssetID { get; private set; }
    public string? IconID { get; private set; }
    public byte Rarity { get; private set; }
    public byte StickerPolicy { get; private set; }
    public byte StickerType { get; private set; }
    public string? StickerStartTime { get; private set; }
    public string? StickerEndTime { get; private set; }
}
