using System.Numerics;
using Runtime.Ui;
using State = CommonDefine.PopupTopInfoState;

/// <summary>
/// The top bar over full-screen popups opened from the lobby: the player's line plus a back button, with a stack of
/// states so that closing a popup brings back the bar of the popup below.
/// </summary>
public sealed class PanelPopupMainTopInfo : UIPopupPanel
{
    private readonly List<PanelPopupTopData> m_listStates = new();
    private PanelPopupTopData? m_CurrData;
    private PlayerInfoBar? m_bar;
    private GameButton? m_btnBack;
    private bool m_IsCurrencyClickAble = true;
    private bool m_IsTopButtonClickAble = true;

    /// <summary>The state shown now, or null.</summary>
    public PanelPopupTopData? CurrentData => m_CurrData;

    public IReadOnlyList<PanelPopupTopData> States => m_listStates;

    public bool IsBackVisible => GameObjectUtility.IsSafeActvie(m_btnBack?.SceneObject);

    public static PanelPopupMainTopInfo Build()
    {
        var screen = UiFactory.Screen<PanelPopupMainTopInfo>();
        screen.m_bar = PlayerInfoBar.Build(screen.Transform, 80);
        screen.m_btnBack = UiFactory.Button(screen.m_bar.Transform, "Back", "", ButtonStyle.Neutral, new Vector2(64), GameIcons.Back);
        screen.m_btnBack.Background.Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(64));
        screen.m_btnBack.Background.CornerRadius = 32;
        screen.m_btnBack.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(36));
        screen.m_btnBack.OnClick = () => screen.Close(false);
        screen.m_bar.CoinButton!.OnClick = screen.OnClickCurrency;
        screen.m_bar.CashButton!.OnClick = screen.OnClickCurrency;
        GameObjectUtility.SafeSetClickEvent(screen.m_bar.Profile!.SceneObject, screen.OnClickProfile);
        return screen;
    }

    /// <summary>Records (or updates) the state, shows the back button and the clicks as asked, and applies a depth above 0.</summary>
    public void SetTopInfoState(State state, bool isVisibleBack, bool isCurrencyClick, bool isTopButtonClick, int depth)
    {
        var data = m_listStates.Find(entry => entry.State == state);
        if (data is null)
        {
            data = new PanelPopupTopData { State = state, Depth = GetCalculateDepth(false) };
            m_listStates.Add(data);
        }
        data.IsVisibleBack = isVisibleBack;
        data.IsCurrencyClickAble = isCurrencyClick;
        data.IsTopButtonClickAble = isTopButtonClick;
        if (depth > 0)
        {
            data.Depth = depth;
            PanelDepth = depth;
        }
        m_CurrData = data;
        m_IsCurrencyClickAble = isCurrencyClick;
        m_IsTopButtonClickAble = isTopButtonClick;
        GameObjectUtility.SafeSetActive(m_btnBack?.SceneObject, isVisibleBack);
        RefreshCost();
        RefreshLevel(false);
    }

    /// <summary>Drops the current state and gives the one below it, or null.</summary>
    public PanelPopupTopData? GetNextState()
    {
        if (m_CurrData is not null)
            m_listStates.Remove(m_CurrData);
        m_CurrData = m_listStates.Count > 0 ? m_listStates[^1] : null;
        return m_CurrData;
    }

    /// <summary>True with fewer than two stacked states.</summary>
    public bool CheckTopInfo() => m_listStates.Count < 2;

    public void Clear()
    {
        m_listStates.Clear();
        m_CurrData = null;
    }

    public void RefreshCost() => m_bar?.RefreshCost();

    public void RefreshLevel(bool isRefresh) => m_bar?.RefreshLevel();

    public override void OnBackButton() => Close(true);

    private void Close(bool isBackButton) => UIPopupPanelManager.Instance.ClosePopupTopInfo(m_CurrData?.State ?? State.None, isBackButton);

    private void OnClickProfile()
    {
        if (m_IsTopButtonClickAble)
            UIPopupPanelManager.Instance.PlayPopupPlayerProfile();
    }

    private void OnClickCurrency()
    {
        if (m_IsCurrencyClickAble)
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
    }
}
