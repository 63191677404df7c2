using Runtime.Scene;

// The account and lobby popups until the lobby subsystem builds them.

/// <summary>The item detail popup; it accepts any item kind but none (0).</summary>
public sealed class PanelPopupItemDetailInfo : PendingScreen
{
    public (int Type, int ID, int Amount, bool IsClaim) Item { get; private set; }
    public Action? ClaimCallback { get; private set; }

    public bool SetItemInfo(int itemType, int itemID, int amount, bool isClaim, Action? callBack)
    {
        Item = (itemType, itemID, amount, isClaim);
        ClaimCallback = callBack;
        return itemType != 0;
    }
}



