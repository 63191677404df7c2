/*
 * Groups the settings of one match rule set: a base range, additions with a count cap for wins and
 * for losses, search times and AI choices. The win and lose sides are separate columns, so a
 * change to one leaves the other as it was.
 */
namespace VARN.ReferenceTable;

/// <summary>A row of the RefMatch table, held for the server-side rules.</summary>
public sealed class CRefMatch : IReferenceTable
{
    public int ID { get; private set; }
    public int BaseLowerRange { get; private set; }
    public int BaseUpperRange { get; private set; }
    public int WinLowerRangeAddition { get; private set; }
    public int WinUpperRangeAddition { get; private set; }
    public int WinCountCap { get; private set; }
    public int LoseLowerRangeAddition { get; private set; }
    public int LoseUpperRangeAddition { get; private set; }
    public int LoseCountCap { get; private set; }
    public int LocalSearchingTime { get; private set; }
    public int GlobalSearchingTime { get; private set; }
    /// <summary>
    /// An unfilled value reads as false, the same as an explicit false.
    /// </summary>
    public bool IsMatchingFailureAI { get; private set; }
    public int LosingStreak1 { get; private set; }
    public int LosingStreak2 { get; private set; }
    public bool IsDailyFirstMatchAIOn { get; private set; }
    /// <summary>
    /// The normal case, the two losing streaks and the daily first login each have their own AI
    /// type column.
    /// </summary>
    public int AITypeNormal { get; private set; }
    public int AITypeLosingStreak1 { get; private set; }
    public int AITypeLosingStreak2 { get; private set; }
    public int AITypeDailyFirstLogin { get; private set; }
}
