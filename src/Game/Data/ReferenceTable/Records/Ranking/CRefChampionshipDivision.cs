/*
 * Sets the start level and league size of a division and refers by group number to its animal
 * slots, rarities and lure stages. CRefChampionshipReward rows carry the division's ID, so
 * renumbering one side alone breaks the link.
 */
namespace VARN.ReferenceTable;

/// <summary>The divisions of the championship ranking.</summary>
public sealed class CRefChampionshipDivision : IReferenceTable
{
    public int ID { get; private set; }
    public int UserLevelStart { get; private set; }
    public int LeagueMemberCount { get; private set; }
    public int AnimalSlotCountGroupID { get; private set; }
    public int AnimalRarityGroupID { get; private set; }
    public int AnimalLureStageGroupID { get; private set; }
    public int EndLeagueCreationOffsetMinute { get; private set; }
    public byte SupportNum { get; private set; }
    public int AssistantDummyGroupID { get; private set; }
}
