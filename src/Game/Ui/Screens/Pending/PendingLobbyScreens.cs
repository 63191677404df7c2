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



/// <summary>The lobby tutorial overlay, pointing at its targets.</summary>
public sealed class PanelPopupTutorial : PendingScreen
{
    public IReadOnlyList<SceneObject?> Targets { get; private set; } = [];
    public int Step { get; private set; }
    public Action? Done { get; private set; }

    public void SetTutorialTarget(SceneObject? target, int step, Action? callback) => SetTutorialTarget([target], step, callback);

    public void SetTutorialTarget(IReadOnlyList<SceneObject?> targets, int step, Action? callback)
    {
        Targets = targets;
        Step = step;
        Done = callback;
    }
}

