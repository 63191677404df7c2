// What the lobby's chest slots ask of the chests: whether the opening screen shows, and the contents popup.
public sealed partial class ChestManager
{
    /// <summary>True while the chest opening screen is shown.</summary>
    public bool IsChestOpenDirection => PrefabManager.Instance.OpenScreen<PanelPopupChestOpenDirect>() is not null;

    /// <summary>Opens the contents popup of a chest at Bottom; nothing for a chest without its row.</summary>
    public void OpenChestInfoPopup(int chestID)
    {
        if (DataManager.Instance.GetChestRef(chestID) is null)
            return;
        UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupChestInfo, false, UIPopupLevel.Bottom);
    }
}
