using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Theme;

/// <summary>The looks of a button.</summary>
public enum ButtonStyle
{
    /// <summary>The call to action: warm amber.</summary>
    Primary,

    /// <summary>A second choice: moss green.</summary>
    Secondary,

    /// <summary>Cancel, later, close: quiet slate.</summary>
    Neutral,

    /// <summary>Leaving, quitting, spending a lot: red.</summary>
    Danger,
}

/// <summary>
/// The one theme of the game's screens: semantic colours, type sizes, spacing, corner radii, button and panel looks,
/// the popup backdrop and the popup intro and outro. Screens take every look from here and place widgets with
/// anchors and these spacing steps.
/// </summary>
public static class UiTheme
{
    // Palette: a dusk forest, warm light on dark greens.
    public static readonly Colour Background = Hex(0x0F1A14);
    public static readonly Colour Surface = Hex(0x1B2A21);
    public static readonly Colour SurfaceRaised = Hex(0x263A2D);
    public static readonly Colour SurfaceSunken = Hex(0x111D16, 0.9f);
    public static readonly Colour Outline = Hex(0x45664F);
    public static readonly Colour OutlineStrong = Hex(0xC9A45C);
    public static readonly Colour Header = Hex(0x2F4A37);
    public static readonly Colour TextPrimary = Hex(0xF4EFE3);
    public static readonly Colour TextMuted = Hex(0xB9C4B1);
    public static readonly Colour TextOnPrimary = Hex(0x2B1B06);
    public static readonly Colour Accent = Hex(0xF2A33A);
    public static readonly Colour Coin = Hex(0xFFD15C);
    public static readonly Colour Cash = Hex(0x6FD3F7);
    public static readonly Colour Experience = Hex(0x8BD45A);
    public static readonly Colour Danger = Hex(0xD4583F);
    public static readonly Colour Shadow = new(0f, 0f, 0f, 0.55f);
    public static readonly Colour Backdrop = new(0.02f, 0.04f, 0.03f, 0.62f);
    public static readonly Colour Band = new(0.03f, 0.08f, 0.05f, 0.72f);

    // Type sizes.
    public const float DisplaySize = 76f;
    public const float TitleSize = 34f;
    public const float HeadingSize = 26f;
    public const float BodySize = 22f;
    public const float LabelSize = 20f;
    public const float CaptionSize = 17f;

    // Spacing steps.
    public const float SpaceXS = 4f;
    public const float SpaceS = 8f;
    public const float SpaceM = 16f;
    public const float SpaceL = 24f;
    public const float SpaceXL = 40f;

    // Stacks: the room between neighbours in a run, and inside the edges of what holds one.
    /// <summary>An icon and its number, a value and its unit.</summary>
    public const float GapTight = SpaceXS;

    /// <summary>The texts and pieces of one group.</summary>
    public const float GapItems = SpaceS;

    /// <summary>The groups of a card or a window.</summary>
    public const float GapGroups = SpaceM;

    /// <summary>Inside a pill: a badge, a toast, a tag.</summary>
    public static readonly Insets PadPill = new(SpaceM, SpaceXS);

    /// <summary>Inside a banner across the screen.</summary>
    public static readonly Insets PadBanner = new(SpaceL, SpaceS);

    /// <summary>Inside a card of the lobby or the field.</summary>
    public static readonly Insets PadCard = new(SpaceM, SpaceS);

    // Corner radii.
    public const float RadiusS = 8f;
    public const float RadiusM = 14f;
    public const float RadiusL = 22f;

    /// <summary>Height of a regular button; wide buttons are this tall too.</summary>
    public const float ButtonHeight = 64f;
    public const float ButtonWidth = 220f;
    public const float OutlineWidth = 2f;

    /// <summary>Height of a popup's title band.</summary>
    public const float HeaderHeight = 64f;

    /// <summary>Design depth of a popup's window above its backdrop, and of its contents above the window.</summary>
    public const int WindowDepth = 1;
    public const int ContentDepth = 2;

    /// <summary>Design depth a screen's overlay layer lies above the screen's own panel (banners over the aim and cards).</summary>
    public const int OverlayDepth = 50;

    public static ButtonLook Look(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => Looks(Hex(0x4E7A4F)),
        ButtonStyle.Neutral => Looks(Hex(0x3B4C42)),
        ButtonStyle.Danger => Looks(Danger),
        _ => Looks(Accent),
    };

    public static Colour CaptionColour(ButtonStyle style) => style == ButtonStyle.Primary ? TextOnPrimary : TextPrimary;

    /// <summary>A popup comes in: the backdrop fades in while the window grows from a little smaller, overshooting gently.</summary>
    public static UiClip PopupIntro { get; } = new UiClip("PopupIntro")
        .Alpha("", 0, 1, 0.16f, Easing.OutQuad)
        .Scale("Window", 0.88f, 1f, 0.24f, Easing.OutBack);

    /// <summary>A popup goes: it fades while the window shrinks a little.</summary>
    public static UiClip PopupOutro { get; } = new UiClip("PopupOutro")
        .Alpha("", 1, 0, 0.12f, Easing.InQuad)
        .Scale("Window", 1f, 0.94f, 0.12f, Easing.InQuad);

    /// <summary>A toast pops up: it fades in while its pill grows from a little smaller.</summary>
    public static UiClip ToastIntro { get; } = new UiClip("ToastIntro")
        .Alpha("", 0, 1, 0.15f, Easing.OutQuad)
        .Scale("Pill", 0.9f, 1f, 0.2f, Easing.OutBack);

    /// <summary>A toast goes by fading.</summary>
    public static UiClip ToastOutro { get; } = new UiClip("ToastOutro").Alpha("", 1, 0, 0.2f, Easing.InQuad);

    /// <summary>A full screen comes in by fading.</summary>
    public static UiClip ScreenIntro { get; } = new UiClip("ScreenIntro").Alpha("", 0, 1, 0.25f, Easing.OutQuad);

    /// <summary>A full screen goes by fading.</summary>
    public static UiClip ScreenOutro { get; } = new UiClip("ScreenOutro").Alpha("", 1, 0, 0.2f, Easing.InQuad);

    public static Vector2 ButtonSize => new(ButtonWidth, ButtonHeight);

    private static ButtonLook Looks(Colour normal) =>
        new(normal, Lighter(normal, 0.12f), Darker(normal, 0.18f), new Colour(0.35f, 0.38f, 0.36f, 0.85f));

    public static Colour Lighter(Colour colour, float by) =>
        new(colour.R + (1 - colour.R) * by, colour.G + (1 - colour.G) * by, colour.B + (1 - colour.B) * by, colour.A);

    public static Colour Darker(Colour colour, float by) => new(colour.R * (1 - by), colour.G * (1 - by), colour.B * (1 - by), colour.A);

    private static Colour Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
