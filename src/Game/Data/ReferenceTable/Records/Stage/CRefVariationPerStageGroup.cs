/*
 * Supplies the content row that ChestManager.Contents finds by the chest's
 * VariationPerStageGroupID and a stage. Reward and shop chests ask with stage 0, slot and supply
 * chests with their unlock stage; without a row no popup opens.
 */
namespace VARN.ReferenceTable;

/// <summary>What a chest holds, depending on the player's progress.</summary>
public sealed class CRefVariationPerStageGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int MaxUnlockedStage { get; private set; }
    public int LureCardStageGroupID { get; private set; }
    public int LureCardTotalAmount { get; private set; }
    /// <summary>
    /// Above zero together with BowCardAmountGroupID, it selects the popup with both card sections:
    /// 3 and 5 do, 3 and 0 give the ordinary one.
    /// </summary>
    public int LureCardAmountGroupID { get; private set; }
    public string? LureCardExcludedID { get; private set; }
    public int BowCardCountryGroupID { get; private set; }
    public int BowCardTotalAmount { get; private set; }
    public int BowCardAmountGroupID { get; private set; }
    public string? BowCardExcludedID { get; private set; }
    public int CoinGroupID { get; private set; }
    public int CashGroupID { get; private set; }
    public int LicenseTokenGroupID { get; private set; }
    public int ItemAmount { get; private set; }
    public int ItemGroupID { get; private set; }
}
