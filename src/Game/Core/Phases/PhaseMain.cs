using Game.Core.Input;
using Game.Field.Lobby;
using Game.Fx;
using Game.Fx.SceneSounds;
using Game.Server.Account;
using Game.Ui;
using Runtime.Scene;

namespace Game.Core.Phases;

/// <summary>The lobby phase.</summary>
public sealed class PhaseMain : PhaseBase
{
    private BGAPlayer? m_lobbySounds;

    protected override void OnInit()
    {
    }

    protected override void OnEnter()
    {
        AccountManager.Instance.IncreaseHomeEnterCount();
        AccountManager.Instance.GameClear(false);
        InputManager.Instance.SetActive(false);
        var prefabs = PrefabManager.Instance;
        UIPopupPanelManager.Play(prefabs.panelMainLobby, new UIPopupPanel?[] { prefabs.panelMainBottomMenu, prefabs.panelMainTopInfo });
        // A match left without its end leaves its ambience playing, and the two ambience sources busy would leave no
        // room for the lobby's own: it stops here, before the birdsong starts on the next frame.
        AudioManager.Instance.StopAMB();
        m_lobbySounds = LobbySounds.Build(Transform);
    }

    // The lobby's sounds end with the visit, as a scene's do when it unloads.
    protected override void OnLeave()
    {
        if (m_lobbySounds.IsAlive())
            SceneObject.Destroy(m_lobbySounds!.SceneObject);
        m_lobbySounds = null;
    }
}
