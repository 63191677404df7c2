using Game.Core.Phases;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Match;
using Game.Server.Account;
using Game.Ui;
using VARN.Engine.NetClient;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// The match: joining a stage, the field's start and end, the rounds, the kill report, leaving, emoji and the
// consumables spent in the field.
public sealed partial class QELNetworkManager
{
    public void SendJoinStageReq(EGameMode mode, int stageID)
    {
        m_isMatchAbandoned = false;
        ReadyToStartProgress = 0;
        EndMatchWatch();
        if (mode == EGameMode.Solo)
            WatchMatch(MatchWait.ReadyToStart, MatchWaitSeconds);
        CNetworkManager.Instance.SendProtocol(new CJoinStageReq { GameMode = mode, StageID = stageID });
    }

    public void SendCancelMatchingReq()
    {
        RaiseBlockerIconLater();
        CNetworkManager.Instance.SendProtocol(C2GSProtocol.CancelMatchingReq);
    }

    public void SendReadyToStartFieldAck(int chosenTargetAnimalID)
    {
        RaiseBlockerIconLater();
        if (IsSoloMatch)
            WatchMatch(MatchWait.FieldStart, MatchWaitSeconds);
        CNetworkManager.Instance.SendProtocol(new CReadyToStartFieldAck { ChosenTargetAnimalID = chosenTargetAnimalID });
    }

    public void StartHuntingRoundReq(int animalID)
    {
        RaiseBlockerIconLater();
        CNetworkManager.Instance.SendProtocol(new CStartHuntingRoundReq { ChosenTargetAnimalID = animalID });
    }

    /// <summary>Reports the round's kill, once per round; a spawn id whose low 16 bits are 0 reports no kill.</summary>
    public void SendKilledAnimalInfo(int spawnID, EShotType type, int damage, float distance)
    {
        var players = PlayerManager.Instance;
        if (players.m_isRoundEnd)
            return;
        var report = new CNotifyKilledAnimalInfo
        {
            SpawnID = unchecked((short)(spawnID & 0xFFFF)),
            KillShotType = type,
            KillDamage = damage,
            Distance = distance,
        };
        RaiseBlockerIconLater();
        if (IsSoloMatch)
            WatchMatch(MatchWait.FieldEnd, MatchWaitSeconds);
        CNetworkManager.Instance.SendProtocol(report);
        players.m_isRoundEnd = true;
        players.m_AnimalKillInfo = report;
        if (report.SpawnID == 0)
        {
            AnimalManager.Instance.Clear();
            return;
        }
        var account = AccountManager.Instance;
        account.TutorialAnimalFindDirCount = (byte)(account.TutorialAnimalFindDirCount + 1);
    }

    public void SendNotifyLeaveFieldInfo(bool isGiveUp)
    {
        RaiseTouchBlock();
        if (IsSoloMatch)
            WatchMatch(MatchWait.FieldEnd, MatchWaitSeconds);
        CNetworkManager.Instance.SendProtocol(new CNotifyLeaveFieldInfo { IsGiveUp = isGiveUp });
    }

    public void SendNotifyLeaveMatchResultInfo() => CNetworkManager.Instance.SendProtocol(C2GSProtocol.NotifyLeaveMatchResultInfo);

    /// <summary>Sends an emoji: no blocker, no answer; how often a player may send one is the server's rule.</summary>
    public void SendNotifySendEmojiInfo(int id) =>
        CNetworkManager.Instance.SendProtocol(new CNotifySendEmojiInfo { EmojiID = id });

    public void SendNotifyUsedConsumableItemInfo(int itemID) =>
        CNetworkManager.Instance.SendProtocol(new CNotifyUsedConsumableItemInfo { ItemID = itemID });

    public void SendRewardDailyLimitedVideoAdsReq(EAdsPlace adsPlace) =>
        CNetworkManager.Instance.SendProtocol(new CRewardDailyLimitedVideoAdsReq { AdsPlace = adsPlace });

    public void OnJoinStageAck(CJoinStageAck message)
    {
        if (message.ErrorCode != EErrorCode.SUCCESS)
        {
            EndMatchWatch();
            Acknowledge(message.ErrorCode, PhaseManager.Instance.MovePhaseMain);
            return;
        }
        // The blocker stays as it is: the waiting room or the preparation routine owns it now.
        PrefabManager.Instance.panelInGameReadySquad?.SetVisibleCancel(false);
    }

    /// <summary>The match was found on another server: past the join answer there is no cancelling.</summary>
    public void OnJoinStageMoved(CJoinStageAck message) => PrefabManager.Instance.panelInGameReadySquad?.SetVisibleCancel(false);

    public void OnCancelMatchingAck(CCancelMatchingAck message)
    {
        LowerBlocker();
        if (message.ErrorCode != EErrorCode.SUCCESS)
        {
            // Too late to cancel: the match goes on.
            PrefabManager.Instance.panelInGameReadySquad?.SetVisibleCancel(false);
            return;
        }
        PhaseManager.Instance.MovePhaseMain();
    }

    public void OnNotifyFieldStartInfo(CNotifyFieldStartInfo message)
    {
        if (m_isMatchAbandoned && IsSoloMatch)
            return;
        LowerBlocker();
        if (RoundManager.Instance.m_CurrGameMode == EGameMode.Compete)
        {
            // A repeated start while already on the field changes nothing.
            if (PhaseManager.Instance.IsInGamePhase(true, true, false))
                return;
            PlayerManager.Instance.m_RemainTime = message.EndTime;
            RoundManager.Instance.SetSelectLureInfo(message.TargetAnimalIDs);
            PhaseManager.Instance.MovePhaseInGame();
        }
        else
        {
            PlayerManager.Instance.m_RemainTime = message.EndTime;
        }
        // The server ends the field by its clock; past that the client stops waiting for it, so a field end that
        // never comes cannot hold the player under the finish banner for good.
        WatchMatch(MatchWait.FieldEnd, Math.Max(0, (message.EndTime - CNetworkManager.Instance.ServerTime).TotalSeconds) + MatchWaitSeconds);
        EventManager.ExcuteEvent_GameStart();
    }

    public void OnStartHuntingRoundAck(CStartHuntingRoundAck message)
    {
        if (!Acknowledge(message.ErrorCode))
            return;
        var players = PlayerManager.Instance;
        AnimalManager.Instance.Clear();
        players.m_AnimalKillInfo = null;
        players.m_CurrTurn = message.HuntRound;
        players.SetAnimalStartRunningTime();
        RoundManager.Instance.PreloadSpawnData(message.SpawnedAnimalInfos, message.HuntRound);
        EventManager.ExcuteEvent_RounStart();
    }

    public void OnNotifyOpponentHuntingRoundStartInfo(CNotifyOpponentHuntingRoundStartInfo message) =>
        EventManager.ExcuteEvent_OpponentRounStartSquad(message.OpponentPID);

    public void OnNotifyHuntingRoundEndInfo(CNotifyHuntingRoundEndInfo message)
    {
        // The own round end answers the kill report; others' round ends must not lower its blocker.
        if (AccountManager.Instance.IsMyPidCheck(message.PID))
            LowerBlocker();
        RoundManager.Instance.OnNotifyHuntingRoundEndInfo(message);
    }

    public void OnNotifyFieldEndInfo(CNotifyFieldEndInfo message)
    {
        // A match given up on waiting takes no late end: the player is in the lobby by now.
        if (m_isMatchAbandoned)
            return;
        EndMatchWatch();
        LowerBlocker();
        RoundManager.Instance.OnNotifyFieldEndInfo(message);
    }

    public void OnNotifySendedEmojiInfo(CNotifySendedEmojiInfo message)
    {
        if (AccountManager.Instance.IsMyPidCheck(message.SenderPID))
            return;
        UIPopupPanelManager.Instance.SetPlayerEmoji(message.SenderPID, message.EmojiID);
    }

    public void OnRewardDailyLimitedVideoAdsAck(CRewardDailyLimitedVideoAdsAck message)
    {
        if (!AcknowledgeWithoutBlocker(message.ErrorCode))
            return;
        OnRewardDailyLimitedVideoAdsCallback?.Invoke(message);
    }

    public void OnNotifyDailyLimitedVideoAdsInfos(CNotifyDailyLimitedVideoAdsInfos message)
    {
        if (message.DailyLimitedVideoAdsInfos is null)
            return;
        var infos = AccountManager.Instance.DicVideoAdsInfos;
        foreach (var info in message.DailyLimitedVideoAdsInfos)
            if (info is not null)
                infos[info.AdsPlace] = info;
    }
}
