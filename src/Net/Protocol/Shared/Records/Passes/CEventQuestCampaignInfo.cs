namespace Vendrel.Shared;

/// <summary>The player's progress in an event quest campaign.</summary>
public class CEventQuestCampaignInfo
{
    public int CampaignID;
    /// <summary>Highest unlocked milestone tier.</summary>
    public byte UnlockTierID;
    /// <summary>Points collected.</summary>
    public int EventQuestPoint;
    /// <summary>When the player joined the campaign.</summary>
    public DateTime RegistrationTime;
    /// <summary>When the campaign ends for the player; absent: no end.</summary>
    public DateTime? EndTime;
}
