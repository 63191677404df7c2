/*
 * Describes a ranking division by start level, member count and an offset in minutes. ID is a
 * byte, so it cannot exceed 255.
 */
namespace VARN.ReferenceTable;

/// <summary>The divisions of event quest rankings.</summary>
public sealed class CRefEventQuestRankingDivision : IReferenceTable
{
    public byte ID { get; private set; }
    public int StartLevel { get; private set; }
    public int MemberCnt { get; private set; }
    public int EndLeagueCreationOffsetMinute { get; private set; }
}
