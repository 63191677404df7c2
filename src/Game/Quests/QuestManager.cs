using Vendrel.Protocol;

/// <summary>Quests, passes and the event board; for now the pass arrival the login waits for.</summary>
public sealed class QuestManager : Singleton<QuestManager>
{
    private GS2CProtocolData.CNotifyHuntingPassSeasonInfo? m_huntingPassSeason;
    private GS2CProtocolData.CNotifyHuntingPassTierInfos? m_huntingPassTiers;

    /// <summary>True once both the hunting pass tiers and the season have arrived.</summary>
    public bool IsHuntingPassInfo => m_huntingPassSeason is not null && m_huntingPassTiers is not null;

    public GS2CProtocolData.CNotifyHuntingPassSeasonInfo? HuntingPassSeason => m_huntingPassSeason;

    public GS2CProtocolData.CNotifyHuntingPassTierInfos? HuntingPassTiers => m_huntingPassTiers;

    public void SetHuntingPassSeasonInfo(GS2CProtocolData.CNotifyHuntingPassSeasonInfo message) => m_huntingPassSeason = message;

    public void SetHuntingPassTierInfo(GS2CProtocolData.CNotifyHuntingPassTierInfos message) => m_huntingPassTiers ??= message;

    /// <summary>True when any event quest campaign is known; none are kept yet.</summary>
    public bool IsActiveEventQuest() => false;

    /// <summary>Drops the pass state, so it must arrive again after the next login.</summary>
    public void Clear()
    {
        m_huntingPassSeason = null;
        m_huntingPassTiers = null;
    }
}
