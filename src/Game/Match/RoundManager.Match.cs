using Game.Core;
using Game.Core.Input;
using Game.Core.Phases;
using Game.Field;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Field.Lobby;
using Game.Server.Account;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Match;

// A match as the round manager sees it: its start from the lobby, the server's round and field results, the compete
// targets, the result pose, the defeat count, and the field switched into and out of play.
public sealed partial class RoundManager
{
    /// <summary>
    /// Starts a match: a solo one only on the ground loaded behind the lobby and when that stage has a solo row;
    /// any other mode always. False leaves everything as it was.
    /// </summary>
    public bool StartInGameReady(EGameMode gameMode, int stageID)
    {
        if (gameMode == EGameMode.Solo && (stageID != m_CurrStageID || !SetGameModeData(EGameMode.Solo)))
            return false;
        m_TargetStageID = stageID;
        PhaseManager.Instance.MovePhaseInGameReady(gameMode);
        return true;
    }

    /// <summary>The stage the last start asked for, once: the next call answers 0.</summary>
    public int GetTargetStageID()
    {
        int stageID = m_TargetStageID;
        m_TargetStageID = 0;
        return stageID;
    }

    /// <summary>Keeps the round end under its player, replacing an earlier one, and raises the round-end event.</summary>
    public void OnNotifyHuntingRoundEndInfo(GS2CProtocolData.CNotifyHuntingRoundEndInfo packet)
    {
        m_dicPacketRoundEnd[packet.PID] = packet;
        EventManager.ExcuteEvent_RoundEnd(packet.PID);
    }

    public GS2CProtocolData.CNotifyHuntingRoundEndInfo? GetRoundEndPacket(long pid) => m_dicPacketRoundEnd.GetValueOrDefault(pid);

    /// <summary>Keeps the field's result and raises the game-end event.</summary>
    public void OnNotifyFieldEndInfo(GS2CProtocolData.CNotifyFieldEndInfo packet)
    {
        m_PacketGameEnd = packet;
        EventManager.ExcuteEvent_GameEnd();
    }

    /// <summary>The own player's switched-on items as the ready-to-start request names them; a missing list leaves none.</summary>
    public void SetMatchBoosters(List<int>? itemIDs)
    {
        m_listMatchBoosters.Clear();
        if (itemIDs is not null)
            m_listMatchBoosters.AddRange(itemIDs);
    }

    /// <summary>The field-start message's target animals, in order; a missing list leaves none.</summary>
    public void SetSelectLureInfo(List<int>? list)
    {
        m_listSelectAnimalLure.Clear();
        if (list is not null)
            m_listSelectAnimalLure.AddRange(list);
    }

    /// <summary>Target A's or B's animal; 0 until both are known.</summary>
    public int GetSelectAnimalLureID(bool isTargetA) =>
        m_listSelectAnimalLure.Count < 2 ? 0 : m_listSelectAnimalLure[isTargetA ? 0 : 1];

    /// <summary>The compete winner (the first rank-1 entry), else the local player.</summary>
    public long GetResultPosePlayerPID()
    {
        var ranks = m_PacketGameEnd?.CompeteFieldResultInfo?.PlayerRankInfos;
        if (ranks is not null)
            foreach (var rank in ranks)
                if (rank is not null && rank.Rank == 1)
                    return rank.PID;
        return AccountManager.Instance.PID;
    }

    /// <summary>A compete field's last place adds a defeat; any other place resets the count; no entry changes nothing.</summary>
    public void UpdateDefeatCount()
    {
        var ranks = m_PacketGameEnd?.CompeteFieldResultInfo?.PlayerRankInfos;
        if (ranks is null)
            return;
        var account = AccountManager.Instance;
        foreach (var rank in ranks)
        {
            if (rank is null || !account.IsMyPidCheck(rank.PID))
                continue;
            account.SetDefeatCount(rank.Rank == 4);
            return;
        }
    }

    /// <summary>Switches the field into play (touch input on, the field's players and cameras listening) or out of it.</summary>
    public void SetActiveRound(bool isActive, bool isActiveScene)
    {
        if (isActiveScene)
            SetVisbleRoundObject(true);
        if (isActive)
        {
            var state = m_CurrGameMode == EGameMode.Compete ? CommonDefine.GameStateTypes.InGameSquad : CommonDefine.GameStateTypes.InGame;
            LobbyManager.Instance.SetGameState(state, false);
            InputManager.Instance.SetActive(true);
            PlayerManager.Instance.InitEvent();
            CameraManager.Instance.InitEvent();
        }
        else
        {
            InputManager.Instance.SetActive(false);
            PlayerManager.Instance.ClearEvent();
            CameraManager.Instance.ClearEvent();
        }
    }

    /// <summary>The ground's music and ambience at the start of each match.</summary>
    public void StartRound() => PlayRoundBGM(true);

    /// <summary>Stops a running spawn.</summary>
    public void EndGame() => StopSpawn();
}
