using System.Collections;
using Game.Core;
using Game.Core.Phases;
using Game.Field.Lobby;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Shared;

namespace Game.Match.Phases;

/// <summary>
/// The compete match's ready phase: the waiting room over the lobby's squad places, the join request once the room
/// is in, then matchmaking and the vote. The network layer prepares the field; the field start moves on to play.
/// </summary>
public sealed class PhaseInGameDuelReady : PhaseBase
{
    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameSquadReady, false);
        UIPopupPanelManager.Play(PrefabManager.Instance.panelInGameReadySquad, UIPopupLevel.Bottom);
        StopAllRoutines();
        StartRoutine(Ready());
    }

    protected override void OnLeave()
    {
    }

    private static IEnumerator Ready()
    {
        int stageID = RoundManager.Instance.GetTargetStageID();
        var room = PrefabManager.Instance.panelInGameReadySquad;
        while (room is not null && room.IsInOrOutAnimationPlaying)
            yield return null;
        room?.PlaySearch(true);
        QELNetworkManager.Instance.SendJoinStageReq(EGameMode.Compete, stageID);
    }
}
