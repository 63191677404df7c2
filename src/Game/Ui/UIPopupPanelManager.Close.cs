using Game.Ui.Screens.Notices;
using Runtime.Scene;

namespace Game.Ui;

// Closing popups and screens.
public sealed partial class UIPopupPanelManager
{
    /// <summary>Closes the popups (all of them, or all but the maintenance notice); panels stay.</summary>
    public void ClosePopup(bool isAll)
    {
        m_isClose = true;
        PrefabManager.Instance.panelPopupMainTopInfo?.Clear();
        CloseListedPopups(keepNotice: !isAll);
        m_isClose = false;
    }

    // The maintenance notice outlives a plain close: it stays on screen, current but no longer listed, until it
    // closes itself; the next late step then gives the focus back to the topmost panel.
    private void CloseListedPopups(bool keepNotice)
    {
        m_dicOpenPopupIndex.Clear();
        var current = m_currentPopup;
        m_currentPopup = null;
        if (current is not null && !(keepNotice && current is PanelPopupNotice))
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
            if (!keepNotice || main is not PanelPopupNotice)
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
