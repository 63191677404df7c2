namespace VARN.ReferenceTable;

/// <summary>A row of the RefQuestCampaign table, held for the server-side rules.</summary>
public sealed class CRefQuestCampaign : IReferenceTable
{
    public byte CampaignID { get; private set; }
    public byte QuestType { get; private set; }
    public int QuestID { get; private set; }
    public int Probability { get; private set; }
}
