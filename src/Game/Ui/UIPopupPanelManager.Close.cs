using Runtime.Scene;
// Closing popups and screens.
public sealed partial class UIPopupPanelManager
{
    /// <summary>Closes the popups (all of them, or all but the maintenance notice); panels stay.</summary>
    public void ClosePopup(bool isAll)
    {
        m_isClose = true;
        PrefabManager.Instance.panelPopupMainTopInfo?.Clear();
        if (isAll)
            CloseEveryPopup();
        else
            ClosePopupsButNotice();
        m_isClose = false;
    }

    private void CloseEveryPopup()
    {
        var current = m_currentPopup;
        m_currentPopup = null;
        current?.OutNow(true);
        var entries = m_listPopup.ToArray();
        m_listPopup.Clear();
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (!entry.mainPanel.IsAlive())
                continue;
            CloseSubPanels(entry);
            if (entry.mainPanel!._activeSelf)
                entry.mainPanel.OutNow(true);
        }
        m_dicOpenPopupIndex.Clear();
    }

    // The maintenance notice outlives a plain close: it stays on screen until it closes itself.
    private void ClosePopupsButNotice()
    {
        m_dicOpenPopupIndex.Clear();
        var current = m_currentPopup;
        m_currentPopup = null;
        if (current is not null && current is not PanelPopupNotice)
            current.OutNow(true);
        int keptDepth = 0;
        var entries = m_listPopup.ToArray();
        m_listPopup.Clear();
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (!entry.mainPanel.IsAlive())
                continue;
            CloseSubPanels(entry);
            var main = entry.mainPanel!;
            if (!main._activeSelf)
                continue;
            if (main is not PanelPopupNotice)
            {
                main.OutNow(true);
                continue;
            }
            if (main.CalculatePanelDepth > keptDepth)
            {
                keptDepth = main.CalculatePanelDepth;
                m_currentPopup?.LostFocus();
                m_currentPopup = main;
                main.Focus();
                m_dicOpenPopupIndex[main.PopupLevel] = m_dicOpenPopupIndex.GetValueOrDefault(main.PopupLevel) + 1;
            }
        }
        if (m_dicOpenPopupIndex.Count == 0)
            m_listPopup.Clear();
    }

    private static void CloseSubPanels(UIPopupPanelSet entry)
    {
        foreach (var sub in entry.subPanels)
            if (sub.IsAlive() && sub!._activeSelf)
                sub.OutNow(true);
    }

    /// <summary>Closes every popup and panel shown since the last close-all, each told that all are closing.</summary>
    public void CloseAll()
    {
        m_isClose = true;
        PrefabManager.Instance.panelPopupMainTopInfo?.Clear();
        m_listPopup.Clear();
        m_listPanel.Clear();
        var shown = m_listLevelPopups.ToArray();
        m_listLevelPopups.Clear();
        foreach (var panel in shown)
            if (panel.IsAlive())
                panel.OutNow(true);
        m_currentPopup = null;
        m_dicOpenPopupIndex.Clear();
        m_dicOpenPanelIndex.Clear();
        m_isClose = false;
    }
}
