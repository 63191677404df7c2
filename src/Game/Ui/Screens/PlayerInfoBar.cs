/*
 * Builds the strip along the top of a screen and fills it from the account. Build lays out the
 * widgets, attaches the component to the strip itself and returns it with placeholder texts;
 * account data is read only in RefreshCost and RefreshLevel. Neither is called from here, so the
 * owner calls them after building and again when the balance, level, experience or name changes.
 * Build sets no click handlers either: the owner reaches the buttons and the picture through the
 * public properties.
 */
using System.Globalization;
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using VARN.ReferenceTable;

/// <summary>The player's line of the top bars: picture, level with its experience, name, and coin and cash with a way to the shop.</summary>
public sealed class PlayerInfoBar : Behaviour
{
    /// <summary>
    /// The 64-unit picture is centred in this height, which leaves 12 units above and below it.
    /// </summary>
    public const float Height = 88f;

    /// <summary>
    /// These five stay null until Build assigns them, which is why RefreshLevel checks the
    /// experience bar before setting it.
    /// </summary>
    private Label? m_level;
    private Label? m_name;
    private ProgressBar? m_exp;
    private Label? m_coin;
    private Label? m_cash;

    /// <summary>
    /// Both are the round plus at the right end of a chip, not the whole chip, so a handler set
    /// here does not answer to a tap on the amount.
    /// </summary>
    public GameButton? CoinButton { get; private set; }
    public GameButton? CashButton { get; private set; }
    public Widget? Profile { get; private set; }

    /// <summary>The bar along the top of <paramref name="parent"/>; <paramref name="leftInset"/> leaves room for a back button.</summary>
    public static PlayerInfoBar Build(Transform parent, float leftInset)
    {
        var band = UiFactory.Add<Sprite>(parent, "TopBar").StretchWidth(0, Height);
        band.Colour = UiTheme.Band;
        band.BlocksTouches = true;
        var edge = UiFactory.Add<Sprite>(band.Transform, "Edge").StretchWidth(1, 2);
        edge.Colour = UiTheme.OutlineStrong.WithAlpha(0.55f);
        edge.Depth = 1;
        // The component sits on the band's own object, so hiding or destroying the band takes the
        // bar with it.
        var bar = band.SceneObject.AddComponent<PlayerInfoBar>();

        var avatar = UiFactory.Add<Sprite>(band.Transform, "Profile").Place(UiAnchor.Left, new Vector2(leftInset + UiTheme.SpaceM, 0), new Vector2(64));
        avatar.Colour = UiTheme.SurfaceRaised;
        // Half of the 64-unit side, which rounds the square into a circle. The badge (17 of 34),
        // the chips (25 of 50) and the plus (19 of 38) keep the same ratio, so change a size and
        // its radius together.
        avatar.CornerRadius = 32;
        avatar.OutlineWidth = UiTheme.OutlineWidth;
        avatar.OutlineColour = UiTheme.OutlineStrong;
        avatar.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(avatar.Transform, "Picture", GameIcons.Profile, 40);
        bar.Profile = avatar;
        var badge = UiFactory.Add<Sprite>(avatar.Transform, "LevelBadge").Place(UiAnchor.BottomRight, new Vector2(8, 6), new Vector2(34));
        badge.Colour = UiTheme.Accent;
        badge.CornerRadius = 17;
        // The badge overlaps the picture's corner, so it and its number sit at higher depths than
        // the picture.
        badge.Depth = UiTheme.ContentDepth + 2;
        bar.m_level = UiFactory.Text(badge.Transform, "Level", "1", UiTheme.CaptionSize, UiTheme.TextOnPrimary, FontWeight.Bold);
        bar.m_level.Depth = UiTheme.ContentDepth + 3;
        bar.m_level.Overflow = TextOverflow.Shrink;

        // The picture ends at leftInset + SpaceM + 64 and the badge reaches 8 units past that; the
        // remaining SpaceM + 6 has to clear it.
        float nameLeft = leftInset + UiTheme.SpaceM + 64 + UiTheme.SpaceM + 6;
        bar.m_name = UiFactory.Text(band.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold, TextAnchor.Left)
            .Place(UiAnchor.Left, UiAnchor.Left, new Vector2(nameLeft, -14), new Vector2(260, 30));
        bar.m_name.Overflow = TextOverflow.Ellipsis;
        bar.m_name.ShadowColour = UiTheme.Shadow;
        bar.m_exp = UiFactory.Bar(band.Transform, "Experience", UiTheme.Experience, 12)
            .Place(UiAnchor.Left, UiAnchor.Left, new Vector2(nameLeft, 16), new Vector2(220, 12));

        bar.CashButton = Currency(band.Transform, "Cash", GameIcons.Cash, UiTheme.Cash, -UiTheme.SpaceM, out bar.m_cash);
        // Chips are 196 wide, so a step of 210 leaves 14 units between coin and cash. A wider chip
        // needs a larger step.
        bar.CoinButton = Currency(band.Transform, "Coin", GameIcons.Coin, UiTheme.Coin, -UiTheme.SpaceM - 210, out bar.m_coin);
        return bar;
    }

    /// <summary>Shows the coins and cash the account holds now.</summary>
    public void RefreshCost()
    {
        var account = AccountManager.Instance;
        GameObjectUtility.SafeText(m_coin, UIUtility.GetNumberChange(account.Coin));
        GameObjectUtility.SafeText(m_cash, UIUtility.GetNumberChange(account.Cash));
    }

    /// <summary>Shows the level, how far its experience has come, and the name (the player id while it has none).</summary>
    public void RefreshLevel()
    {
        var account = AccountManager.Instance;
        GameObjectUtility.SafeText(m_level, account.Level.ToString(CultureInfo.InvariantCulture));
        GameObjectUtility.SafeText(m_name, account.NickName.Length > 0
            ? account.NickName
            : LocalizeUtility.LocalizeFormat("Profile_NoName", account.PID.ToString(CultureInfo.InvariantCulture)));
        // A level without a table row counts as a total of 0, which the next step turns into an
        // empty bar instead of a division by zero.
        int total = CReferenceManager.Instance.FindRefUserLevel(account.Level)?.TotalEXP ?? 0;
        // The cast makes this a fractional division: 150 of 600 gives 0.25.
        if (m_exp is not null)
            m_exp.Value = total > 0 ? account.Exp / (float)total : 0f;
    }

    // A dark pill with the currency's icon, its amount, and a plus that opens the shop.
    private static GameButton Currency(Transform parent, string name, string icon, Colour tint, float right, out Label amount)
    {
        var chip = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Right, new Vector2(right, 0), new Vector2(196, 50));
        chip.Colour = UiTheme.SurfaceSunken;
        chip.CornerRadius = 25;
        chip.OutlineWidth = UiTheme.OutlineWidth;
        chip.OutlineColour = tint.WithAlpha(0.45f);
        chip.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(chip.Transform, "Icon", icon, 40).Place(UiAnchor.Left, new Vector2(6, 0), new Vector2(40));
        // The insets keep the amount off its neighbours: the icon ends at 6 + 40 = 46 from the
        // left, the plus at 6 + 38 = 44 from the right. That leaves 92 units of text, and longer
        // amounts shrink to fit.
        amount = UiFactory.Text(chip.Transform, "Amount", "0", UiTheme.BodySize, tint, FontWeight.Bold, TextAnchor.Right)
            .Stretch(50, 0, 54, 0);
        amount.Overflow = TextOverflow.Shrink;
        var plus = UiFactory.Button(chip.Transform, "Add", "", ButtonStyle.Primary, new Vector2(38, 38), GameIcons.Plus);
        plus.Background.Place(UiAnchor.Right, new Vector2(-6, 0), new Vector2(38));
        plus.Background.CornerRadius = 19;
        var sign = plus.Icon!.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(22));
        sign.Colour = UiTheme.TextOnPrimary;
        return plus;
    }
}
