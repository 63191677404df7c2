namespace Vendrel.Shared;

/// <summary>A quest of an event quest campaign and its progress.</summary>
public class CEventQuestInfo
{
    public int CampaignID;
    /// <summary>Quest slot in the campaign.</summary>
    public byte Slot;
    /// <summary>Quest reference id.</summary>
    public int QuestID;
    /// <summary>Kind of quest.</summary>
    public EEventQuestType QuestType;
    /// <summary>Progress towards the goal.</summary>
    public int ProgressValue;
    /// <summary>Times completed.</summary>
    public int ClearedCnt;
    /// <summary>Points it gave.</summary>
    public int EventQuestPoint;
}
