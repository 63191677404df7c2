/// <summary>The lobby phase.</summary>
public sealed class PhaseMain : PhaseBase
{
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
    }

    protected override void OnLeave()
    {
    }
}
