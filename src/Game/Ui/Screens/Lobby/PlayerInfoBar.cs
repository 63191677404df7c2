using System.Numerics;
using Game.Core.Utilities;
using Game.Platform;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The player's line of both top bars: picture, level with its experience, name, and coin and cash with a way to the
/// shop. Rewards fly to its buttons, and the numbers then count up from what they were before the reward.
/// </summary>
public sealed class PlayerInfoBar : Behaviour
{
    public const float Height = 88f;

    private Label? m_labelLevel;
    private Label? m_name;
    private Label? m_labelExp;
    private ProgressBar? m_pbLevelExp;
    private Label? m_labelCoin;
    private Label? m_labelCash;
    private Sprite? m_coinChip;
    private Sprite? m_cashChip;
    private TextureWidget? m_texPlayer;
    private Routine? m_coinCountUp;
    private Routine? m_cashCountUp;

    public GameButton? CoinButton { get; private set; }
    public GameButton? CashButton { get; private set; }
    public Widget? Profile { get; private set; }

    public string CoinText => m_labelCoin?.Text ?? "";
    public string CashText => m_labelCash?.Text ?? "";
    public string LevelText => m_labelLevel?.Text ?? "";
    public string ExpText => m_labelExp?.Text ?? "";
    public string NameText => m_name?.Text ?? "";
    public float ExpBar => m_pbLevelExp?.Value ?? 0f;
    public Texture? Picture => m_texPlayer?.Texture;

    /// <summary>True while a currency count-up runs.</summary>
    public bool IsCountingUp => m_coinCountUp is { IsDone: false } || m_cashCountUp is { IsDone: false };

    public Vector3 CoinPos => PositionOf(m_coinChip);
    public Vector3 CashPos => PositionOf(m_cashChip);
    public Vector3 ProfilePos => PositionOf(Profile);
    public Vector3 LevelExpPos => PositionOf(m_pbLevelExp);

    /// <summary>The bar along the top of <paramref name="parent"/>; <paramref name="leftInset"/> leaves room for a back button.</summary>
    public static PlayerInfoBar Build(Transform parent, float leftInset)
    {
        var band = UiFactory.Add<Sprite>(parent, "TopBar").StretchWidth(0, Height);
        band.Colour = UiTheme.Band;
        band.BlocksTouches = true;
        var edge = UiFactory.Add<Sprite>(band.Transform, "Edge").StretchWidth(1, 2);
        edge.Colour = UiTheme.OutlineStrong.WithAlpha(0.55f);
        edge.Depth = 1;
        var bar = band.SceneObject.AddComponent<PlayerInfoBar>();

        var avatar = UiFactory.Add<Sprite>(band.Transform, "Profile").Place(UiAnchor.Left, new Vector2(leftInset + UiTheme.SpaceM, -4), new Vector2(64));
        avatar.Colour = UiTheme.SurfaceRaised;
        avatar.CornerRadius = 32;
        avatar.OutlineWidth = UiTheme.OutlineWidth;
        avatar.OutlineColour = UiTheme.OutlineStrong;
        avatar.Depth = UiTheme.ContentDepth;
        bar.m_texPlayer = UiFactory.Add<TextureWidget>(avatar.Transform, "Picture").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(48));
        bar.m_texPlayer.Depth = UiTheme.ContentDepth + 1;
        bar.Profile = avatar;
        var badge = UiFactory.Add<Sprite>(avatar.Transform, "LevelBadge").Place(UiAnchor.Bottom, new Vector2(0, 12), new Vector2(58, 24));
        badge.Colour = UiTheme.Accent;
        badge.CornerRadius = 12;
        badge.Depth = UiTheme.ContentDepth + 2;
        bar.m_labelLevel = UiFactory.Text(badge.Transform, "Level", "", UiTheme.CaptionSize - 2, UiTheme.TextOnPrimary, FontWeight.Bold).Stretch(4, 0, 4, 0);
        bar.m_labelLevel.Depth = UiTheme.ContentDepth + 3;
        bar.m_labelLevel.Overflow = TextOverflow.Shrink;

        float nameLeft = leftInset + UiTheme.SpaceM + 64 + UiTheme.SpaceM + 6;
        bar.m_name = UiFactory.Text(band.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold, TextAnchor.Left)
            .Place(UiAnchor.Left, UiAnchor.Left, new Vector2(nameLeft, -16), new Vector2(260, 30));
        bar.m_name.Overflow = TextOverflow.Ellipsis;
        bar.m_name.ShadowColour = UiTheme.Shadow;
        bar.m_pbLevelExp = UiFactory.Bar(band.Transform, "Experience", UiTheme.Experience, 18)
            .Place(UiAnchor.Left, UiAnchor.Left, new Vector2(nameLeft, 16), new Vector2(220, 18));
        bar.m_labelExp = UiFactory.Text(bar.m_pbLevelExp.Transform, "Exp", "", UiTheme.CaptionSize - 4, UiTheme.TextPrimary, FontWeight.Bold);
        bar.m_labelExp.Depth = UiTheme.ContentDepth + 2;
        bar.m_labelExp.ShadowColour = UiTheme.Shadow;

        bar.CashButton = Currency(band.Transform, "Cash", GameIcons.Cash, UiTheme.Cash, -UiTheme.SpaceM, out bar.m_labelCash, out bar.m_cashChip);
        bar.CoinButton = Currency(band.Transform, "Coin", GameIcons.Coin, UiTheme.Coin, -UiTheme.SpaceM - 210, out bar.m_labelCoin, out bar.m_coinChip);
        return bar;
    }

    /// <summary>Coin and cash as the account holds them, except a number still waiting to count up from before a reward.</summary>
    public void RefreshCost()
    {
        var account = AccountManager.Instance;
        if (!account.ValidPrevCoin() && m_coinCountUp is not { IsDone: false })
            GameObjectUtility.SafeText(m_labelCoin, UIUtility.GetNumberChange(account.Coin));
        if (!account.ValidPrevCash() && m_cashCountUp is not { IsDone: false })
            GameObjectUtility.SafeText(m_labelCash, UIUtility.GetNumberChange(account.Cash));
    }

    /// <summary>
    /// Shows the balances now, dropping any start value still held when no count-up runs: a reward whose fly-in was
    /// cut (or never came to this bar) would otherwise leave the old number standing.
    /// </summary>
    public void SettleCost()
    {
        var account = AccountManager.Instance;
        if (!IsCountingUp && account.ValidPrevCurrency())
            account.InitPrevCurrency();
        RefreshCost();
    }

    /// <summary>The player's name (the id while it has none, in words that follow the language).</summary>
    public void RefreshName() => LocalizeUtility.ObserveLocalizeEvent(this, true, m_showName ??= ShowName);

    private Action? m_showName;

    private void ShowName()
    {
        var account = AccountManager.Instance;
        GameObjectUtility.SafeText(m_name, account.NickName.Length > 0
            ? account.NickName
            : LocalizeUtility.LocalizeFormat("Profile_NoName", account.PID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>Asks for the player's picture: the default at once, the real one when it has come.</summary>
    public void RefreshProfile() => PhotoManager.Instance.GetMyPhoto(OnPhoto);

    private void OnPhoto(bool isLoaded, Texture? texture, string id)
    {
        if (texture is null || m_texPlayer is null || (isLoaded && id != AccountManager.Instance.FacebookID))
            return;
        m_texPlayer.Texture = texture;
    }

    public void SetLevel(int level) =>
        GameObjectUtility.SafeText(m_labelLevel, LocalizeUtility.LocalizeFormat("Common_LevelNum", UIUtility.GetNumberChange(level)));

    /// <summary>"exp / max", or "exp / exp" at the top level (max 0).</summary>
    public void SetExp(long exp, long max) =>
        GameObjectUtility.SafeText(m_labelExp, $"{UIUtility.GetNumberChange(exp)} / {UIUtility.GetNumberChange(max > 0 ? max : exp)}");

    /// <summary>The bar at exp / max, full at the top level.</summary>
    public void SetExpBar(double exp, long max) => GameObjectUtility.SafeValue(m_pbLevelExp, max > 0 ? (float)Math.Clamp(exp / max, 0, 1) : 1f);

    /// <summary>The experience a level spans: its next row's total less its own; 0 at the top level.</summary>
    public static int ExpSpan(int level)
    {
        var refs = CReferenceManager.Instance;
        var next = refs.FindRefUserLevel(level + 1);
        return next is null ? 0 : next.TotalEXP - (refs.FindRefUserLevel(level)?.TotalEXP ?? 0);
    }

    /// <summary>Level, experience within it and the bar, in one go.</summary>
    public void ShowLevel(int level, long exp)
    {
        SetLevel(level);
        int span = ExpSpan(level);
        SetExp(exp, span);
        SetExpBar(exp, span);
    }

    /// <summary>A coin (cash) effect reached its button: the button bounces.</summary>
    public void OnEffectMoveEnd(bool isCoin)
    {
        if ((isCoin ? m_coinChip : m_cashChip) is not { } chip)
            return;
        chip.Scale = new Vector2(1.18f);
        Tween.Scale(chip, Vector2.One, 0.25f, Easing.OutBack);
    }

    /// <summary>The coin (cash) effect ended: the number counts up over a second from its value before the reward.</summary>
    public void OnCompleteEffectMove(bool isCoin)
    {
        var account = AccountManager.Instance;
        if (isCoin ? !account.ValidPrevCoin() : !account.ValidPrevCash())
            return;
        var label = isCoin ? m_labelCoin : m_labelCash;
        long from = isCoin ? account.PrevCoin : account.PrevCash;
        long to = isCoin ? account.Coin : account.Cash;
        var routine = UIUtility.LabelAnim(label, 0f, 1f, from, to, true, () => EndCountUp(isCoin));
        if (isCoin)
            UtilCoroutine.PlayCoroutine(ref m_coinCountUp, routine, this);
        else
            UtilCoroutine.PlayCoroutine(ref m_cashCountUp, routine, this);
    }

    // A count-up cut short (the bar hidden on its way) still ends on the balance and forgets its start value.
    protected override void OnDisable()
    {
        if (m_coinCountUp is { IsDone: false })
            EndCountUp(true);
        if (m_cashCountUp is { IsDone: false })
            EndCountUp(false);
        m_coinCountUp = null;
        m_cashCountUp = null;
    }

    private void EndCountUp(bool isCoin)
    {
        var account = AccountManager.Instance;
        if (isCoin)
        {
            account.InitPrevCoin();
            GameObjectUtility.SafeText(m_labelCoin, UIUtility.GetNumberChange(account.Coin));
        }
        else
        {
            account.InitPrevCash();
            GameObjectUtility.SafeText(m_labelCash, UIUtility.GetNumberChange(account.Cash));
        }
    }

    private Vector3 PositionOf(Widget? widget) =>
        widget is not null ? new Vector3(widget.Rect.Centre, 0)
        : SceneObject.GetComponent<Widget>() is { } self ? new Vector3(self.Rect.Centre, 0) : Transform.Position;

    // A dark pill with the currency's icon, its amount, and a plus that opens the shop.
    private static GameButton Currency(Transform parent, string name, string icon, Colour tint, float right, out Label amount, out Sprite chipOut)
    {
        var chip = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Right, new Vector2(right, 0), new Vector2(196, 50));
        chip.Colour = UiTheme.SurfaceSunken;
        chip.CornerRadius = 25;
        chip.OutlineWidth = UiTheme.OutlineWidth;
        chip.OutlineColour = tint.WithAlpha(0.45f);
        chip.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(chip.Transform, "Icon", icon, 40).Place(UiAnchor.Left, new Vector2(6, 0), new Vector2(40));
        amount = UiFactory.Text(chip.Transform, "Amount", "0", UiTheme.BodySize, tint, FontWeight.Bold, TextAnchor.Right)
            .Stretch(50, 0, 54, 0);
        amount.Overflow = TextOverflow.Shrink;
        var plus = UiFactory.Button(chip.Transform, "Add", "", ButtonStyle.Primary, new Vector2(38, 38), GameIcons.Plus);
        plus.Background.Place(UiAnchor.Right, new Vector2(-6, 0), new Vector2(38));
        plus.Background.CornerRadius = 19;
        var sign = plus.Icon!.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(22));
        sign.Colour = UiTheme.TextOnPrimary;
        chipOut = chip;
        return plus;
    }
}
