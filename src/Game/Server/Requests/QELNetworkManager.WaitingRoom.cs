using Game.Core;
using Game.Field.Archer;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Requests;

// The compete waiting room and the target-animal vote. The own player is field slot 0 and the others follow it,
// so their room slots are renumbered on arrival.
public sealed partial class QELNetworkManager
{
    public void SendVoteCompeteTargetAnimalReq(int animalID)
    {
        RaiseTouchBlock();
        CNetworkManager.Instance.SendProtocol(new CVoteCompeteTargetAnimalReq { TargetAnimalID = animalID });
    }

    public void OnNotifyCompeteWaitingRoomInfo(CNotifyCompeteWaitingRoomInfo message)
    {
        var room = message.CompeteWaitingRoomInfo;
        if (room?.WaitingPlayerInfos is not { } waiting)
            return;
        var players = PlayerManager.Instance;
        var account = AccountManager.Instance;
        var own = waiting.Find(entry => entry is not null && account.IsMyPidCheck(entry.PID));
        if (own is not null)
        {
            players.m_OriMySlot = own.Slot;
            if (players.m_MyCharacter is { } archer)
                archer.m_Slot = 0;
        }
        foreach (var entry in waiting)
            if (entry is not null && entry.Slot != players.m_OriMySlot)
                SetWaitingRoomOpponetPlayerInfo(entry);
        PrefabManager.Instance.panelInGameReadySquad?.SetRoomWaiting(room.ExpirationTime);
    }

    public void OnNotifyCompeteWaitingRoomEnterInfo(CNotifyCompeteWaitingRoomEnterInfo message) =>
        SetWaitingRoomOpponetPlayerInfo(message.WaitingPlayerInfo);

    /// <summary>Registers a waiting opponent in its display slot and shows its card.</summary>
    public void SetWaitingRoomOpponetPlayerInfo(Vendrel.Shared.CCompeteWaitingRoomInfo.CWaitingPlayerInfo? info)
    {
        if (info is null || AccountManager.Instance.IsMyPidCheck(info.PID))
            return;
        var players = PlayerManager.Instance;
        var loadout = new Dictionary<EquipTypes, List<BaseEquipment>>();
        var characters = new List<BaseEquipment>();
        if (info.AttachedCharacterInfo is not null)
            BaseEquipment.CreateEquipItem(characters, EquipTypes.Character, info.AttachedCharacterInfo);
        loadout[EquipTypes.Character] = characters;
        // Field slot 0 is the own player's; the others keep their order behind it, so those seated before the own
        // room slot move up by one and the rest keep theirs: three opponents always fill field slots 1 to 3.
        if (info.Slot < players.m_OriMySlot || info.Slot == 0)
            info.Slot++;
        players.RegisterPlayerOpponetInfo(info.Slot, info.PID, info.NickName, info.Level, info.Trophy, info.FacebookID,
            info.CountryCode, loadout, CommonDefine.AITypes.None)?.IngameEquipLoad(null);
        PrefabManager.Instance.panelInGameReadySquad?.ReadyPlayerLoad(info.Slot);
    }

    public void OnNotifyCompeteWaitingRoomLeaveInfo(CNotifyCompeteWaitingRoomLeaveInfo message)
    {
        LeaveWaitingRoom(message.LeftPID);
        if (message.AIPlayerPIDs is null)
            return;
        foreach (long pid in message.AIPlayerPIDs)
            LeaveWaitingRoom(pid);
    }

    private static void LeaveWaitingRoom(long pid)
    {
        // Id 0 would clear every opponent: here it names nobody (computer players have negative ids).
        if (pid == 0)
            return;
        PlayerManager.Instance.ClearOpponents(pid);
        PrefabManager.Instance.panelInGameReadySquad?.ClearPlayerInfo(pid);
    }

    public void OnNotifyVotableCompeteTargetAnimalInfos(CNotifyVotableCompeteTargetAnimalInfos message)
    {
        LowerBlocker();
        PrefabManager.Instance.panelInGameReadySquad?.SetReadyToStart(message.DicVotableTargetAnimalID, message.ExpirationTime);
    }

    public void OnVoteCompeteTargetAnimalAck(CVoteCompeteTargetAnimalAck message)
    {
        LowerBlocker();
        // Already voted or the vote closed: the popup keeps its state.
        if (message.ErrorCode != EErrorCode.SUCCESS)
            return;
        PrefabManager.Instance.panelPopupInGameSquadLureSelect?.OnVoteCompeteTargetAnimalAck(message.TargetAnimalID);
    }

    public void OnNotifyVotedCompeteTargetAnimalInfos(CNotifyVotedCompeteTargetAnimalInfos message) =>
        PrefabManager.Instance.panelPopupInGameSquadLureSelect?.OnNotifyVotedCompeteTargetAnimalInfos(
            message.DicVotedTargetAnimalID, message.ChosenTargetAnimalIDs);

    public void OnNotifyCompeteTargetAnimalVotingCompletedInfo(CNotifyCompeteTargetAnimalVotingCompetedInfo message) =>
        PrefabManager.Instance.panelPopupInGameSquadLureSelect?.OnCompeteTargetAnimalVotingCompletedInfo(message.ExpirationTime);
}
