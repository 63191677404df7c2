using System.Collections;

/// <summary>
/// The compete match's result phase, for now the least of it: the field's game ends, the result screen shows,
/// closing it returns to the lobby, and leaving tells the server the result was seen.
/// </summary>
public sealed class PhaseInGameDuelResult : PhaseBase
{
    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.InGameSquadResult, false);
        AccountManager.Instance.EndGame();
        var result = PrefabManager.Instance.panelInGameResultSquad;
        UIPopupPanelManager.Play(result, UIPopupLevel.Bottom);
        StopAllRoutines();
        StartRoutine(BackWhenClosed(result));
    }

    protected override void OnLeave() => QELNetworkManager.Instance.SendNotifyLeaveMatchResultInfo();

    private static IEnumerator BackWhenClosed(UIPopupPanel? result)
    {
        yield return null;
        while (result is not null && result.SceneObject.ActiveSelf)
            yield return null;
        PhaseManager.Instance.MovePhaseMain();
    }
}
