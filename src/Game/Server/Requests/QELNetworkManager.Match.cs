using static Vendrel.Protocol.GS2CProtocolData;

// Match messages.
public sealed partial class QELNetworkManager
{
    public void OnCancelMatchingAck(CCancelMatchingAck message)
    {
        // Filled in with the match flow.
    }

    public void OnJoinStageAck(CJoinStageAck message)
    {
        // Filled in with the match flow.
    }

    public void OnReadyToStartFieldReq(CReadyToStartFieldReq message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyFieldStartInfo(CNotifyFieldStartInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyFieldEndInfo(CNotifyFieldEndInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnStartHuntingRoundAck(CStartHuntingRoundAck message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyHuntingRoundEndInfo(CNotifyHuntingRoundEndInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyOpponentHuntingRoundStartInfo(CNotifyOpponentHuntingRoundStartInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyVotableCompeteTargetAnimalInfos(CNotifyVotableCompeteTargetAnimalInfos message)
    {
        // Filled in with the match flow.
    }

    public void OnVoteCompeteTargetAnimalAck(CVoteCompeteTargetAnimalAck message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyVotedCompeteTargetAnimalInfos(CNotifyVotedCompeteTargetAnimalInfos message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifySendedEmojiInfo(CNotifySendedEmojiInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyCompeteWaitingRoomInfo(CNotifyCompeteWaitingRoomInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyCompeteWaitingRoomEnterInfo(CNotifyCompeteWaitingRoomEnterInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyCompeteWaitingRoomLeaveInfo(CNotifyCompeteWaitingRoomLeaveInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyCompeteTargetAnimalVotingCompletedInfo(CNotifyCompeteTargetAnimalVotingCompetedInfo message)
    {
        // Filled in with the match flow.
    }

    public void OnNotifyDailyLimitedVideoAdsInfos(CNotifyDailyLimitedVideoAdsInfos message)
    {
        // Filled in with the match flow.
    }

    public void OnRewardDailyLimitedVideoAdsAck(CRewardDailyLimitedVideoAdsAck message)
    {
        // Filled in with the match flow.
    }
}
