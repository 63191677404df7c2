namespace Vendrel.Shared;

/// <summary>How an event quest campaign repeats.</summary>
public enum EEventQuestCampaignProgressType : byte
{
    None = 0,
    Once = 1,
    WeeklyRepeat = 2,
    OnceByPlayerLevel = 3,
}
