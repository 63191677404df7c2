using EquipTypes = CommonDefine.EquipTypes;

// Refreshes of the lobby, equipment, chest and profile screens after a server answer. Those screens come with
// their own subsystems; until then each refresh asked for is noted, so its caller can be followed.
public sealed partial class UIPopupPanelManager
{
    private readonly List<string> m_screenRefreshes = new();
    private readonly HashSet<UIPopupPanel> m_popups = new();

    /// <summary>The screen refreshes asked for, oldest first, as "Operation(arguments)".</summary>
    public IReadOnlyList<string> ScreenRefreshes => m_screenRefreshes;

    /// <summary>The popup that has focus now: the newest open popup, none while no popup is open.</summary>
    public UIPopupPanel? m_currentPopup => m_open.LastOrDefault(m_popups.Contains);

    public void ChangeEquipItem(EquipTypes type, int id) => Note($"ChangeEquipItem({type},{id})");

    public void RefreshAnimalLure(int animalID, bool isEquipped, bool isLevelUp) =>
        Note($"RefreshAnimalLure({animalID},{isEquipped},{isLevelUp})");

    public void RefreshBowLevelUp() => Note("RefreshBowLevelUp()");

    public void RefreshPlayerProfile(bool isCloseChange) => Note($"RefreshPlayerProfile({isCloseChange})");

    public void HideTutorial() => Note("HideTutorial()");

    /// <summary>Hides the time-out warning of the hunting screen of the match's mode.</summary>
    public void HideWarning()
    {
        var prefabs = PrefabManager.Instance;
        if (RoundManager.Instance.m_CurrGameMode == Vendrel.Shared.EGameMode.Solo)
            prefabs.panelInGame?.HideWarning();
        else
            prefabs.panelInGameSquad?.HideWarning();
    }

    /// <summary>Closes all popups, then selects the lobby bottom menu's tab.</summary>
    public void MoveMainPanel(CommonDefine.MainStateTypes type)
    {
        ClosePopup(true);
        Note($"MoveMainPanel({type})");
    }

    /// <summary>Starts the lobby's closing animations; they take no time here.</summary>
    public float StartMainOutro()
    {
        Note("StartMainOutro()");
        return 0f;
    }

    public void SetPlayerEmoji(long pid, int id) => Note($"SetPlayerEmoji({pid},{id})");

    public void RefreshChestInfoPopup(bool isClose) => Note($"RefreshChestInfoPopup({isClose})");

    public void RefreshRewardBox() => Note("RefreshRewardBox()");

    public void RefreshRoadMap(int trophy, bool isReward) => Note($"RefreshRoadMap({trophy},{isReward})");

    /// <summary>Closes the open popups (the newest only without isAll); screens stay.</summary>
    public void ClosePopup(bool isAll)
    {
        for (int i = m_open.Count - 1; i >= 0; i--)
        {
            var panel = m_open[i];
            if (!m_popups.Contains(panel))
                continue;
            m_popups.Remove(panel);
            panel.OutNow(false);
            m_open.Remove(panel);
            if (!isAll)
                return;
        }
    }

    private void Note(string refresh) => m_screenRefreshes.Add(refresh);
}
