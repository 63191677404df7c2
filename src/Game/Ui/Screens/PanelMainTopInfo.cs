/// <summary>The lobby's own top bar over the hub: the player's picture, level, name and currencies.</summary>
public sealed class PanelMainTopInfo : UIPopupPanel
{
    /// <summary>Design depth: over the hub.</summary>
    public const int DesignDepth = 20;

    private PlayerInfoBar? m_bar;

    public PlayerInfoBar? Bar => m_bar;

    public static PanelMainTopInfo Build()
    {
        var screen = UiFactory.Screen<PanelMainTopInfo>(DesignDepth);
        screen.m_bar = PlayerInfoBar.Build(screen.Transform, 0);
        screen.m_bar.CoinButton!.OnClick = () => UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        screen.m_bar.CashButton!.OnClick = () => UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        GameObjectUtility.SafeSetClickEvent(screen.m_bar.Profile!.SceneObject, () => UIPopupPanelManager.Instance.PlayPopupPlayerProfile());
        return screen;
    }

    public void RefreshCost() => m_bar?.RefreshCost();

    public void RefreshLevel() => m_bar?.RefreshLevel();

    /// <summary>Closes the bar with its outro and says how long that takes.</summary>
    public float StartMainTopOutro()
    {
        Out(false);
        return OutroAnimation?.Length ?? 1f;
    }

    protected override void OnIn(bool isFirstCall)
    {
        RefreshCost();
        RefreshLevel();
    }
}
