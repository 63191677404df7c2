namespace VARN.ReferenceTable;

/// <summary>A row of the RefQuestCampaignAllot table, held for the server-side rules.</summary>
public sealed class CRefQuestCampaignAllot : IReferenceTable
{
    public byte CampaignID { get; private set; }
    public int UserLevelStart { get; private set; }
}
