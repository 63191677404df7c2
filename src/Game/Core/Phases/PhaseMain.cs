using Runtime.Scene;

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
        // A match's ambience left without its end fades; the lobby's own starts on the next frame, after this fade took what played.
        AudioManager.Instance.StopFadeAMB(0.5f);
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
