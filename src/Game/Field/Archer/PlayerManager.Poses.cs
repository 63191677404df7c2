using System.Numerics;
using Game.Field.Lobby;
using Game.Match;
using Game.Server.Account;
using Runtime.Scene;

namespace Game.Field.Archer;

// Where the archers stand outside the shot: the compete waiting room, hidden opponents, the result screens.
public sealed partial class PlayerManager
{
    /// <summary>The archer of the player at the ready spot of its slot in the lobby, and that slot's set shown.</summary>
    public void InitPlayerPosSquadReady(long pid)
    {
        var archer = GetPlayer(pid);
        var lobby = LobbyManager.Instance;
        if (archer is null || lobby.GetReadySquadPos(archer.m_Slot) is not { } spot)
            return;
        archer.InitReadyData(spot);
        lobby.SetVisibleReadySquad(archer.m_Slot);
    }

    public void HideOpponent()
    {
        foreach (var archer in m_dicOpponetInfos.Values)
        {
            if (!archer.IsAlive())
                continue;
            archer._position = Vector3.Zero;
            archer.SetActive(false);
        }
    }

    /// <summary>The pose of a result screen: the player's own at the spawn point, another player at the shooting spot.</summary>
    public void ResultPlayerPose(long pid)
    {
        var round = RoundManager.Instance;
        if (AccountManager.Instance.IsMyPidCheck(pid))
        {
            HideOpponent();
            if (m_MyCharacter is not { } own)
                return;
            var spawn = round.GetStartTransform(true);
            if (round.PacketGameEnd?.CompeteFieldResultInfo is { } result)
            {
                if (result.IsGiveUp)
                    own.InitReadyData(spawn);
                else
                    own.InitResultData(spawn, result.IsLeft);
                return;
            }
            own.InitResultData(spawn, false);
            return;
        }
        var spot = round.GetStartTransform(false);
        m_MyCharacter?.InitData(spot, false);
        m_dicOpponetInfos.GetValueOrDefault(pid)?.InitResultData(spot, false);
    }
}
