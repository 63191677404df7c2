/*
 * Pairs a player level with its experience total and level-up reward group.
 */
namespace VARN.ReferenceTable;

/// <summary>The player levels.</summary>
public sealed class CRefUserLevel : IReferenceTable
{
    public int UserLevel { get; private set; }
    public int TotalEXP { get; private set; }
    public int UserLevelUpRewardGroup { get; private set; }
}
