namespace VARN.ReferenceTable;

/// <summary>A row of the RefEventQuestGroup table, held for the server-side rules.</summary>
public sealed class CRefEventQuestGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int OrderID { get; private set; }
    public int QuestType { get; private set; }
    public int QuestID { get; private set; }
}
