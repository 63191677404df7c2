using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Server-to-client messages: hunting pass and event quests.</summary>
public static partial class GS2CProtocolData
{
    /// <summary>The player's hunting pass progress.</summary>
    [ProtocolData(GS2CProtocol.NotifyHuntingPassManagingInfo)]
    public sealed class CNotifyHuntingPassManagingInfo : CProtocolData<CNotifyHuntingPassManagingInfo>
    {
        public CHuntingPassManagingInfo? HuntingPassManagingInfo;
    }

    /// <summary>The hunting pass progress with the next tier, the tokens it needs and the tiers' rewards.</summary>
    [ProtocolData(GS2CProtocol.NotifyHuntingPassTierInfos)]
    public sealed class CNotifyHuntingPassTierInfos : CProtocolData<CNotifyHuntingPassTierInfos>
    {
        public CHuntingPassManagingInfo? HuntingPassManagingInfo;
        public byte NextTierID;
        public long NextHuntingToken;
        public List<CHuntingPassTierInfo>? HuntingPassTierInfos;
    }

    /// <summary>Answer to claiming a hunting pass tier reward.</summary>
    [ProtocolData(GS2CProtocol.RewardHuntingPassTierAck)]
    public sealed class CRewardHuntingPassTierAck : CProtocolData<CRewardHuntingPassTierAck>
    {
        public EErrorCode ErrorCode;
        public byte TierID;
        public bool IsProPassReward;
    }

    /// <summary>The current hunting pass season with the end of its reward period and of the pro pass sale.</summary>
    [ProtocolData(GS2CProtocol.NotifyHuntingPassSeasonInfo)]
    public sealed class CNotifyHuntingPassSeasonInfo : CProtocolData<CNotifyHuntingPassSeasonInfo>
    {
        public CHuntingPassSeasonInfo? HuntingPassSeasonInfo;
        public DateTime RewardEndTime;
        public DateTime ProPassSaleEndTime;
    }

    /// <summary>Answer to claiming an event championship first-kill reward, with the reward.</summary>
    [ProtocolData(GS2CProtocol.RewardEventChampionshipFirstKillAck)]
    public sealed class CRewardEventChampionshipFirstKillAck : CProtocolData<CRewardEventChampionshipFirstKillAck>
    {
        public EErrorCode ErrorCode;
        public int AnimalID;
        public CRewardInfo? RewardInfo;
    }

    /// <summary>The event quest campaigns the player takes part in.</summary>
    [ProtocolData(GS2CProtocol.NotifyEventQuestCampaignInfos)]
    public sealed class CNotifyEventQuestCampaignInfos : CProtocolData<CNotifyEventQuestCampaignInfos>
    {
        public List<CEventQuestCampaignInfo>? EventQuestCampaignInfos;
    }

    /// <summary>The quests of one event quest campaign.</summary>
    [ProtocolData(GS2CProtocol.NotifyEventQuestInfos)]
    public sealed class CNotifyEventQuestInfos : CProtocolData<CNotifyEventQuestInfos>
    {
        public int CampaignID;
        public List<CEventQuestInfo>? EventQuestInfos;
    }

    /// <summary>The claimed milestone tiers of one campaign.</summary>
    [ProtocolData(GS2CProtocol.NotifyEventMilestoneTierInfos)]
    public sealed class CNotifyEventMilestoneTierInfos : CProtocolData<CNotifyEventMilestoneTierInfos>
    {
        public int CampaignID;
        public List<CEventMilestoneTierInfo>? EventMilestoneTierInfos;
    }

    /// <summary>Answer to resetting an event quest campaign.</summary>
    [ProtocolData(GS2CProtocol.ResetEventQuestCampaignAck)]
    public sealed class CResetEventQuestCampaignAck : CProtocolData<CResetEventQuestCampaignAck>
    {
        public EErrorCode ErrorCode;
        public int CampaignID;
    }

    /// <summary>Answer to claiming a milestone tier reward.</summary>
    [ProtocolData(GS2CProtocol.RewardEventMilestoneTierAck)]
    public sealed class CRewardEventMilestoneTierAck : CProtocolData<CRewardEventMilestoneTierAck>
    {
        public EErrorCode ErrorCode;
        public int CampaignID;
        public byte TierID;
    }
}
