using Game.Core.Input;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;

namespace Game.Core.Phases;

/// <summary>The terms phase of the tutorial; nothing moves into it but its own mover.</summary>
public sealed class PhaseTutorialTerms : PhaseBase
{
    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        AccountManager.Instance.GameClear(false);
        InputManager.Instance.SetActive(false);
        UIPopupPanelManager.Play(PrefabManager.Instance.panelTerms, UIPopupLevel.Bottom);
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.MainLobby, false);
    }

    protected override void OnLeave()
    {
    }
}
