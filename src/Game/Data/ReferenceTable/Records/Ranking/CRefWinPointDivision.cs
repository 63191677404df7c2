/*
 * Describes a division with its bonus, league size and the ranges for promotion and demotion.
 * CRefWinPointReward rows repeat this ID as their group key, so one division can have several
 * reward rows.
 */
namespace VARN.ReferenceTable;

/// <summary>The divisions of the win-point ranking.</summary>
public sealed class CRefWinPointDivision : IReferenceTable
{
    public int ID { get; private set; }
    public string? DivisionName { get; private set; }
    public int DivisionBonusValue { get; private set; }
    public string? DivisionEmblemAssetID { get; private set; }
    public int LeagueMemberCount { get; private set; }
    public int PromotionRange { get; private set; }
    public int DemotionRange { get; private set; }
    public int EndLeagueCreationOffsetMinute { get; private set; }
}
