/*
 * Joins a character's identity, assets and effect with the price, sale and discount values
 * inherited from CRefSaleItem. The attribute names EffectValue, the last property declared here,
 * as the point after which the inherited columns come, so they close the row.
 */
namespace VARN.ReferenceTable;

/// <summary>The playable hunters.</summary>
[CRefInheritedColumnsAfter(nameof(EffectValue))]
public sealed class CRefCharacter : CRefSaleItem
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
}
