using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;

namespace Game.Ui.Screens.Lobby;

/// <summary>The lobby's own top bar over the hub: the player's picture, level and experience, name, coin and cash.</summary>
public sealed class PanelMainTopInfo : UIPopupPanel
{
    /// <summary>Design depth: over the hub.</summary>
    public const int DesignDepth = 20;

    private PlayerInfoBar? m_bar;
    private Action? m_refreshCost;
    private Action? m_refreshLevel;

    public PlayerInfoBar? Bar => m_bar;

    public Vector3 CoinPos => m_bar?.CoinPos ?? Transform.Position;
    public Vector3 CashPos => m_bar?.CashPos ?? Transform.Position;
    public Vector3 ProfilePos => m_bar?.ProfilePos ?? Transform.Position;

    public static PanelMainTopInfo Build()
    {
        var screen = UiFactory.Screen<PanelMainTopInfo>(DesignDepth);
        screen.m_bar = PlayerInfoBar.Build(screen.Transform, 0);
        screen.m_bar.CoinButton!.OnClick = () => ShopManager.Instance.ShowPanel(Vendrel.Shared.ECostType.Coin);
        screen.m_bar.CashButton!.OnClick = () => ShopManager.Instance.ShowPanel(Vendrel.Shared.ECostType.Cash);
        GameObjectUtility.SafeSetClickEvent(screen.m_bar.Profile!.SceneObject, () => UIPopupPanelManager.Instance.PlayPopupPlayerProfile());
        return screen;
    }

    /// <summary>Picture, currencies and level; a start value left by a cut fly-in is dropped here, unless a chest is being opened.</summary>
    public void RefreshPlayerInfo()
    {
        RefreshProfile();
        if (!ChestManager.Instance.IsChestOpenDirection)
            m_bar?.SettleCost();
        RefreshCost();
        RefreshLevel();
    }

    public void RefreshProfile() => m_bar?.RefreshProfile();

    /// <summary>Coin and cash, now and after every language change (grouped digits differ by language).</summary>
    public void RefreshCost() => LocalizeUtility.ObserveLocalizeEvent(this, true, m_refreshCost ??= () => m_bar?.RefreshCost());

    /// <summary>Level and experience within it as the account holds them, with the name, now and after every language change.</summary>
    public void RefreshLevel() => LocalizeUtility.ObserveLocalizeEvent(this, true, m_refreshLevel ??= ShowLevel);

    protected override void OnOut(bool isCloseAll) => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    private void ShowLevel()
    {
        var account = AccountManager.Instance;
        m_bar?.ShowLevel(account.Level, account.Exp);
        m_bar?.RefreshName();
    }

    public void OnMainTopActive(CommonDefine.MainStateTypes type) => RefreshPlayerInfo();

    public void OnEffectMoveEndCoin() => m_bar?.OnEffectMoveEnd(true);

    public void OnEffectMoveEndCash() => m_bar?.OnEffectMoveEnd(false);

    public void OnCompleteEffectMoveCoin() => m_bar?.OnCompleteEffectMove(true);

    public void OnCompleteEffectMoveCash() => m_bar?.OnCompleteEffectMove(false);

    /// <summary>Plays the bar's outro and says how long it takes.</summary>
    public float StartMainTopOutro()
    {
        Out(false);
        return OutroAnimation?.Length ?? 1f;
    }
}
