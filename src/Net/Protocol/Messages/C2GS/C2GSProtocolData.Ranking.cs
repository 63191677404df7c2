using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace Vendrel.Protocol;

/// <summary>Client-to-server messages: rankings, passes and event quests.</summary>
public static partial class C2GSProtocolData
{
    /// <summary>Ask for the top rankers of a stage's animals.</summary>
    [ProtocolData(C2GSProtocol.SearchAnimalTopRankerReq)]
    public sealed class CSearchAnimalTopRankerReq : CProtocolData<CSearchAnimalTopRankerReq>
    {
        public int StageID;
    }

    /// <summary>Ask for a ranking list by a search condition record.</summary>
    [ProtocolData(C2GSProtocol.SearchRankingRecordReq)]
    public sealed class CSearchRankingRecordReq : CProtocolData<CSearchRankingRecordReq>
    {
        public CRankingRecordSearchConditionInfo? RankingRecordSearchConditionInfo;
    }

    /// <summary>Claim a hunting pass tier reward, the free one or, with IsProPassReward, the pro pass one.</summary>
    [ProtocolData(C2GSProtocol.RewardHuntingPassTierReq)]
    public sealed class CRewardHuntingPassTierReq : CProtocolData<CRewardHuntingPassTierReq>
    {
        public byte TierID;
        public bool IsProPassReward;
    }

    /// <summary>Claim the first-kill reward of an event championship animal.</summary>
    [ProtocolData(C2GSProtocol.RewardEventChampionshipFirstKillReq)]
    public sealed class CRewardEventChampionshipFirstKillReq : CProtocolData<CRewardEventChampionshipFirstKillReq>
    {
        public int AnimalID;
    }

    /// <summary>Reset an event quest campaign.</summary>
    [ProtocolData(C2GSProtocol.ResetEventQuestCampaignReq)]
    public sealed class CResetEventQuestCampaignReq : CProtocolData<CResetEventQuestCampaignReq>
    {
        public int CampaignID;
    }

    /// <summary>Claim a milestone tier reward of an event quest campaign.</summary>
    [ProtocolData(C2GSProtocol.RewardEventMilestoneTierReq)]
    public sealed class CRewardEventMilestoneTierReq : CProtocolData<CRewardEventMilestoneTierReq>
    {
        public int CampaignID;
        public byte TierID;
    }

    /// <summary>Claim the trophy road map reward at a trophy count; DicPickedReward gives, per reward position, the index of the option the player picked.</summary>
    [ProtocolData(C2GSProtocol.RewardTrophyRoadmapReq)]
    public sealed class CRewardTrophyRoadmapReq : CProtocolData<CRewardTrophyRoadmapReq>
    {
        public int Trophy;
        public Dictionary<byte, byte>? DicPickedReward;
    }
}
