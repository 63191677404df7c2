/*
 * Passes each account notification straight to the one panel manager given at construction,
 * keeping no other state. ClearDataManager is the exception: it bypasses the panels and empties
 * the shared DataManager.
 */
using Game.Data.Manager;
using Game.Server.Account;

namespace Game.Ui;

/// <summary>The account's way to the screens: its notifications redraw what shows of them, through the panel manager's refreshes.</summary>
public sealed class AccountScreenLink : IAccountClient
{
    private readonly UIPopupPanelManager m_popups;

    public AccountScreenLink(UIPopupPanelManager popups) => m_popups = popups;

    /// <summary>
    /// Compares by reference, so only the very manager this link was built with matches.
    /// </summary>
    public bool IsFor(UIPopupPanelManager popups) => ReferenceEquals(m_popups, popups);

    public void RefreshCost() => m_popups.RefreshCost();

    public void RefreshLevel(bool isPopupRefresh) => m_popups.RefreshLevel(isPopupRefresh);

    public void CloseTutorialPopup() => m_popups.HideTutorial();

    public void RefreshBowItem() => m_popups.RefreshBowItem();

    public void RefreshCharacter() => m_popups.RefreshCharacter();

    public void RefreshConsumItem() => m_popups.RefreshConsumItem();

    public void RefreshAnimalLureInfo() => m_popups.RefreshAnimalLureInfo();

    public void ClearDataManager() => DataManager.Instance.Clear();
}
