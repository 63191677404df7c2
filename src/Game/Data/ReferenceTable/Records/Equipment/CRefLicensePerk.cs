/*
 * Describes a perk that belongs to a stage, with its token amount, its price per roll and two
 * variables numbered 0 and 1. Each variable has a group number and its own Min and Max, so the
 * digit in the name tells which three values belong together.
 */
namespace VARN.ReferenceTable;

/// <summary>The hunting licence perks of each stage.</summary>
public sealed class CRefLicensePerk : IReferenceTable
{
    public int PerkID { get; private set; }
    public int StageID { get; private set; }
    public int OrderID { get; private set; }
    public string? Name { get; private set; }
    public string? Desc { get; private set; }
    public byte PerkType { get; private set; }
    public byte Rarity { get; private set; }
    public int AnimalID { get; private set; }
    public int TokenAmount { get; private set; }
    public byte CostType { get; private set; }
    public int CostPerRoll { get; private set; }
    public int DiscountRateMultipleRoll { get; private set; }
    public int Variable0Group { get; private set; }
    public int Variable1Group { get; private set; }
    /// <summary>
    /// Lower end of variable 0; it pairs with Variable0Max, not with the Variable1 bounds.
    /// </summary>
    public int Variable0Min { get; private set; }
    public int Variable0Max { get; private set; }
    public int Variable1Min { get; private set; }
    public int Variable1Max { get; private set; }
}
