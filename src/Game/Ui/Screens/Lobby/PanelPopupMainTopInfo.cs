using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using State = Game.Core.CommonDefine.PopupTopInfoState;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The top bar over full-screen popups opened from the lobby: the player's line plus a back button, with a stack of
/// states so that closing a popup brings back the bar of the popup below. Experience flies to its level bar and
/// counts up from the value before the reward.
/// </summary>
public sealed class PanelPopupMainTopInfo : UIPopupPanel
{
    private readonly List<PanelPopupTopData> m_listStates = new();
    private PanelPopupTopData? m_CurrData;
    private PlayerInfoBar? m_bar;
    private GameButton? m_btnBack;
    private SceneObject? m_objTutorialBackButton;
    private Routine? m_expCountUp;

    /// <summary>Seconds the experience count-up lasts.</summary>
    private float m_ExpLabelTime = 0.5f;
    public int m_CurrLevel;
    private int m_CurrExp;
    private int m_CurrExpMax;
    private bool m_IsCurrencyClickAble = true;
    private bool m_IsTopButtonClickAble = true;

    /// <summary>The state shown now, or null.</summary>
    public PanelPopupTopData? CurrentData => m_CurrData;

    public IReadOnlyList<PanelPopupTopData> States => m_listStates;

    public PlayerInfoBar? Bar => m_bar;

    public GameButton? BackButton => m_btnBack;

    public bool IsBackVisible => GameObjectUtility.IsSafeActvie(m_btnBack?.SceneObject);

    private bool IsCurrencyVisible => GameObjectUtility.IsSafeActvie(m_bar?.CoinButton?.Transform.Parent);

    public Vector3 LevelExpPos => m_bar?.LevelExpPos ?? Transform.Position;
    public Vector3 ProfilePos => m_bar?.ProfilePos ?? Transform.Position;
    public Vector3 CoinPos => m_bar?.CoinPos ?? Transform.Position;
    public Vector3 CashPos => m_bar?.CashPos ?? Transform.Position;

    public static PanelPopupMainTopInfo Build()
    {
        var screen = UiFactory.Screen<PanelPopupMainTopInfo>();
        screen.m_bar = PlayerInfoBar.Build(screen.Transform, 80);
        // This bar lies over the hub's own: see-through, the hub's avatar showed where the back button is hidden.
        if (screen.m_bar.SceneObject.GetComponent<Sprite>() is { } band)
            band.Colour = UiTheme.Band.WithAlpha(1f);
        screen.m_btnBack = UiFactory.RoundButton(screen.m_bar.Transform, "Back", GameIcons.Back, 64);
        screen.m_btnBack.Background.Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(64));
        screen.m_btnBack.OnClick = screen.OnBackButton;
        var marker = UiFactory.Add<Sprite>(screen.m_btnBack.Transform, "TutorialMarker").Stretch(-6, -6, -6, -6);
        marker.Colour = Runtime.Rendering.Colour.Clear;
        marker.CornerRadius = 38;
        marker.OutlineWidth = 3;
        marker.OutlineColour = UiTheme.Accent;
        screen.m_objTutorialBackButton = marker.SceneObject;
        screen.m_bar.CoinButton!.OnClick = () => screen.OnClickCurrency(Vendrel.Shared.ECostType.Coin);
        screen.m_bar.CashButton!.OnClick = () => screen.OnClickCurrency(Vendrel.Shared.ECostType.Cash);
        GameObjectUtility.SafeSetClickEvent(screen.m_bar.Profile!.SceneObject, screen.OnClickProfile);
        return screen;
    }

    /// <summary>Records (or updates) the state, shows the back button and the currencies as asked, and applies a depth above 0.</summary>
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
        m_CurrData = data;
        m_IsTopButtonClickAble = isTopButtonClick;
        m_IsCurrencyClickAble = isCurrencyClick;
        GameObjectUtility.SafeSetActive(m_bar?.CoinButton?.Transform.Parent, isCurrencyClick);
        GameObjectUtility.SafeSetActive(m_bar?.CashButton?.Transform.Parent, isCurrencyClick);
        GameObjectUtility.SafeSetActive(m_btnBack?.SceneObject, isVisibleBack);
        if (depth > 0)
            PanelDepth = depth;
    }

    /// <summary>Drops the current state and gives the one below it, or null.</summary>
    public PanelPopupTopData? GetNextState()
    {
        if (m_CurrData is not null)
            m_listStates.Remove(m_CurrData);
        return m_listStates.Count > 0 ? m_listStates[^1] : null;
    }

    /// <summary>True with fewer than two stacked states.</summary>
    public bool CheckTopInfo() => m_listStates.Count < 2;

    public void Clear()
    {
        m_CurrData = null;
        m_listStates.Clear();
    }

    public void RefreshCost()
    {
        if (SceneObject.ActiveSelf)
            m_bar?.RefreshCost();
    }

    /// <summary>The level as the account holds it, or (without <paramref name="isRefresh"/>) as it was before the last reward.</summary>
    public void RefreshLevel(bool isRefresh)
    {
        var account = AccountManager.Instance;
        m_CurrLevel = isRefresh ? account.Level : account.PrevLevel;
        m_CurrExp = isRefresh ? account.Exp : account.PrevExp;
        m_CurrExpMax = PlayerInfoBar.ExpSpan(m_CurrLevel);
        m_bar?.SetLevel(m_CurrLevel);
        m_bar?.SetExp(m_CurrExp, m_CurrExpMax);
        m_bar?.SetExpBar(m_CurrExp, m_CurrExpMax);
        m_bar?.RefreshName();
    }

    public void RefreshProfile() => m_bar?.RefreshProfile();

    public void OnEffectMoveEndCoin() => m_bar?.OnEffectMoveEnd(true);

    public void OnEffectMoveEndCash() => m_bar?.OnEffectMoveEnd(false);

    public void OnCompleteEffectMoveCoin() => m_bar?.OnCompleteEffectMove(true);

    public void OnCompleteEffectMoveCash() => m_bar?.OnCompleteEffectMove(false);

    /// <summary>Experience arrived: it counts up over <see cref="m_ExpLabelTime"/>.</summary>
    public void OnCompleteEffectMoveExp() => UtilCoroutine.PlayCoroutine(ref m_expCountUp, ExpCountUp(), this);

    /// <summary>The championship board's tutorial points at the back button.</summary>
    public void SetTutorialBackButton()
    {
        GameObjectUtility.SafeSetActive(m_objTutorialBackButton, true);
        UIPopupPanelManager.Instance.PlayTutorialTarget(m_btnBack?.SceneObject, (int)CommonDefine.TutorialSubStep.ChampionshipBack, null);
    }

    public override void OnBackButton()
    {
        if (GameObjectUtility.IsSafeActvie(m_objTutorialBackButton))
            UIPopupPanelManager.Instance.HideTutorial();
        ClosePopup(true);
    }

    public void ClosePopup(bool isBackButton)
    {
        if (m_CurrData is not null)
            UIPopupPanelManager.Instance.ClosePopupTopInfo(m_CurrData.State, isBackButton);
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_bar?.RefreshCost();
        RefreshLevel(false);
        RefreshProfile();
        GameObjectUtility.SafeSetActive(m_objTutorialBackButton, false);
    }

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        if (!ChestManager.Instance.IsChestOpenDirection)
            AccountManager.Instance.InitPrevCurrency();
    }

    /// <summary>
    /// Counts from the shown level and experience to the account's. A new level's experience is counted on top of
    /// the shown level's span, so the count crosses one level change at most; its end shows the reached level and
    /// experience whatever was crossed.
    /// </summary>
    private IEnumerator ExpCountUp()
    {
        var account = AccountManager.Instance;
        int destLevel = account.Level;
        int destExp = account.Exp;
        if (destLevel == m_CurrLevel && destExp == m_CurrExp)
            yield break;
        int startExp = m_CurrExp;
        int max = m_CurrExpMax;
        int destMax = m_CurrExpMax;
        var refs = CReferenceManager.Instance;
        if (destLevel != m_CurrLevel && refs.FindRefUserLevel(destLevel) is { } reached && refs.FindRefUserLevel(destLevel + 1) is { } next)
        {
            destMax = next.TotalEXP - reached.TotalEXP;
            destExp += max;
        }
        float speed = 1f / m_ExpLabelTime;
        bool crossed = false;
        for (float t = 0; t < 1; t += TimeHelper.CheckDeltaTime * speed)
        {
            double e = startExp + (destExp - startExp) * (double)t;
            long n = (long)Math.Round(e, MidpointRounding.AwayFromZero);
            if (n < max)
            {
                m_bar?.SetExp(n, max);
                m_bar?.SetExpBar(e, max);
            }
            else
            {
                if (!crossed)
                    m_bar?.SetLevel(destLevel);
                crossed = true;
                m_bar?.SetExp(n - max, destMax);
                m_bar?.SetExpBar(e - max, destMax);
            }
            yield return null;
        }
        int exp = destExp >= max ? destExp - max : destExp;
        m_bar?.SetLevel(destLevel);
        m_bar?.SetExp(exp, destMax);
        m_bar?.SetExpBar(exp, destMax);
    }

    // Only back answers during a match.
    private static bool IsInMatch => PhaseManager.Instance.IsInGamePhase();

    private void OnClickProfile()
    {
        if (!IsInMatch && m_IsTopButtonClickAble)
            UIPopupPanelManager.Instance.PlayPopupPlayerProfile();
    }

    private void OnClickCurrency(Vendrel.Shared.ECostType type)
    {
        if (!IsInMatch && m_IsCurrencyClickAble)
            ShopManager.Instance.ShowPanel(type);
    }
}
