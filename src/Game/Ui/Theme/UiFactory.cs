using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Theme;

/// <summary>
/// Builds the themed pieces screens are made of: the screen root, popup windows over a dimmed backdrop, texts,
/// buttons, icons, bars and check boxes. Each piece comes unplaced unless said; screens place them with anchors.
/// </summary>
public static partial class UiFactory
{
    /// <summary>A new object under a parent (or at the root for none).</summary>
    public static SceneObject Child(Transform? parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorld: false);
        return child;
    }

    public static T Add<T>(Transform? parent, string name)
        where T : Widget, new() => Child(parent, name).AddComponent<T>();

    /// <summary>A plain widget filling its parent, to group and place others.</summary>
    public static Widget Group(Transform parent, string name) => Add<Widget>(parent, name).Stretch();

    /// <summary>A screen's root: a panel over the whole virtual screen with the screen's component.</summary>
    public static T Screen<T>(int depth = 0)
        where T : UIPopupPanel, new()
    {
        SceneObject root = Child(null, typeof(T).Name);
        root.AddComponent<Panel>().Depth = depth;
        T screen = root.AddComponent<T>();
        screen.IntroAnimation = UiTheme.ScreenIntro;
        screen.OutroAnimation = UiTheme.ScreenOutro;
        return screen;
    }

    /// <summary>
    /// A layer filling a screen whose widgets are drawn over every widget of the screen's own panel, whatever their
    /// depths: what must never be covered (a banner) goes here rather than into a race of depth numbers.
    /// </summary>
    public static Panel Overlay(Transform screen, int screenDepth)
    {
        Panel layer = Add<Panel>(screen, "Overlay");
        layer.Depth = screenDepth + UiTheme.OverlayDepth;
        return layer;
    }

    /// <summary>A popup's root: a screen whose dimmed backdrop covers everything below and which grows in and fades out.</summary>
    public static T Popup<T>()
        where T : UIPopupPanel, new()
    {
        T popup = Screen<T>();
        popup.IntroAnimation = UiTheme.PopupIntro;
        popup.OutroAnimation = UiTheme.PopupOutro;
        Sprite backdrop = Fill(popup.Transform, "Backdrop", UiTheme.Backdrop);
        backdrop.BlocksTouches = true;
        return popup;
    }

    /// <summary>The framed window of a popup, centred, with its title band; its "Body" child holds the contents.</summary>
    public static PopupWindow Window(Transform parent, Vector2 size, string title)
    {
        Sprite frame = Add<Sprite>(parent, "Window").Place(UiAnchor.Centre, Vector2.Zero, size);
        frame.Colour = UiTheme.Surface;
        frame.CornerRadius = UiTheme.RadiusL;
        frame.OutlineWidth = UiTheme.OutlineWidth;
        frame.OutlineColour = UiTheme.Outline;
        frame.Depth = UiTheme.WindowDepth;
        frame.BlocksTouches = true;
        Sprite shadow = Add<Sprite>(frame.Transform, "Shadow").Stretch(-6, -2, -6, -14);
        shadow.Colour = UiTheme.Shadow.WithAlpha(0.35f);
        shadow.CornerRadius = UiTheme.RadiusL + 6;
        shadow.Depth = 0;
        Sprite header = Add<Sprite>(frame.Transform, "Header")
            .StretchWidth(0, UiTheme.HeaderHeight, UiTheme.OutlineWidth, UiTheme.OutlineWidth, UiTheme.OutlineWidth);
        header.Colour = UiTheme.Header;
        header.CornerRadius = UiTheme.RadiusL - 2;
        header.Depth = UiTheme.WindowDepth;
        Label heading = Text(header.Transform, "Title", title, UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold).Stretch(UiTheme.SpaceL, 0, UiTheme.SpaceL, 0);
        heading.Overflow = TextOverflow.Ellipsis;
        heading.Depth = UiTheme.ContentDepth;
        heading.ShadowColour = UiTheme.Shadow;
        Widget body = Add<Widget>(frame.Transform, "Body").Stretch(UiTheme.SpaceL, UiTheme.HeaderHeight + UiTheme.SpaceM, UiTheme.SpaceL, UiTheme.SpaceL);
        return new PopupWindow(frame, heading, body);
    }

    /// <summary>A flat rectangle filling its parent (a backdrop, a band, a card).</summary>
    public static Sprite Fill(Transform parent, string name, Colour colour, float radius = 0)
    {
        Sprite sprite = Add<Sprite>(parent, name).Stretch();
        sprite.Colour = colour;
        sprite.CornerRadius = radius;
        return sprite;
    }

    /// <summary>A text filling its parent unless placed.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Colour? colour = null, FontWeight weight = FontWeight.Regular,
        TextAnchor alignment = TextAnchor.Centre)
    {
        Label label = Add<Label>(parent, name).Stretch();
        label.Text = text;
        label.FontSize = size;
        label.Colour = colour ?? UiTheme.TextPrimary;
        label.Weight = weight;
        label.Alignment = alignment;
        label.Depth = UiTheme.ContentDepth;
        return label;
    }

    /// <summary>A themed button of the given size, its caption shrinking to fit; place it with its background.</summary>
    public static GameButton Button(Transform parent, string name, string caption, ButtonStyle style = ButtonStyle.Primary, Vector2? size = null,
        string? icon = null)
    {
        Sprite background = Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size ?? UiTheme.ButtonSize);
        background.CornerRadius = UiTheme.RadiusM;
        background.OutlineWidth = UiTheme.OutlineWidth;
        background.OutlineColour = new Colour(1, 1, 1, 0.14f);
        background.Depth = UiTheme.ContentDepth;
        Button button = background.SceneObject.AddComponent<Button>();
        button.Look = UiTheme.Look(style);
        float iconSpace = 0;
        if (icon is not null)
        {
            float side = (size ?? UiTheme.ButtonSize).Y - 2 * UiTheme.SpaceM;
            Icon(background.Transform, "Icon", icon, side).Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(side));
            iconSpace = side + UiTheme.SpaceS;
        }

        float margin = Math.Min(UiTheme.SpaceM, (size ?? UiTheme.ButtonSize).X / 8);
        Label label = Text(background.Transform, "Caption", caption, UiTheme.LabelSize + 2, UiTheme.CaptionColour(style), FontWeight.Bold)
            .Stretch(margin + iconSpace, UiTheme.SpaceXS, margin, UiTheme.SpaceXS);
        label.Overflow = TextOverflow.Shrink;
        label.Depth = UiTheme.ContentDepth + 1;
        return background.SceneObject.AddComponent<GameButton>();
    }

    /// <summary>Places two buttons side by side along the bottom of their parent, or, without <paramref name="both"/>, the second alone in the middle.</summary>
    public static void PlaceAtBottom(GameButton first, GameButton second, bool both)
    {
        float half = UiTheme.ButtonWidth / 2 + UiTheme.SpaceM / 2;
        first.Background.Place(UiAnchor.Bottom, new Vector2(-half, 0), UiTheme.ButtonSize);
        second.Background.Place(UiAnchor.Bottom, new Vector2(both ? half : 0, 0), UiTheme.ButtonSize);
    }

    /// <summary>An icon of the game's set, keeping its proportions.</summary>
    public static Sprite Icon(Transform parent, string name, string icon, float size)
    {
        Sprite sprite = Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size));
        sprite.SpriteName = icon;
        sprite.PreserveAspect = true;
        sprite.Colour = Colour.White;
        sprite.Depth = UiTheme.ContentDepth + 1;
        return sprite;
    }

    /// <summary>A progress bar on a dark track.</summary>
    public static ProgressBar Bar(Transform parent, string name, Colour fill, float height)
    {
        ProgressBar bar = Add<ProgressBar>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(300, height));
        bar.FillColour = fill;
        bar.TrackColour = UiTheme.SurfaceSunken;
        bar.CornerRadius = height / 2;
        bar.Inset = 2;
        bar.Depth = UiTheme.ContentDepth;
        return bar;
    }

    /// <summary>A check box with its caption to the right; the whole row is the touch area.</summary>
    public static Toggle CheckBox(Transform parent, string name, string caption, float width)
    {
        const float box = 40f;
        Sprite row = Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(width, box + 2 * UiTheme.SpaceS));
        row.Colour = UiTheme.SurfaceSunken;
        row.CornerRadius = UiTheme.RadiusM;
        row.Depth = UiTheme.ContentDepth;
        Sprite frame = Add<Sprite>(row.Transform, "Box").Place(UiAnchor.Left, new Vector2(UiTheme.SpaceS, 0), new Vector2(box));
        frame.Colour = UiTheme.SurfaceRaised;
        frame.CornerRadius = UiTheme.RadiusS;
        frame.OutlineWidth = UiTheme.OutlineWidth;
        frame.OutlineColour = UiTheme.OutlineStrong;
        frame.Depth = UiTheme.ContentDepth + 1;
        Sprite mark = Icon(frame.Transform, "Mark", GameIcons.Check, box - 8);
        mark.Colour = UiTheme.Accent;
        mark.Depth = UiTheme.ContentDepth + 2;
        Label text = Text(row.Transform, "Caption", caption, UiTheme.BodySize, UiTheme.TextPrimary, alignment: TextAnchor.Left)
            .Stretch(box + 2 * UiTheme.SpaceM, 0, UiTheme.SpaceM, 0);
        text.Overflow = TextOverflow.Shrink;
        Toggle toggle = row.SceneObject.AddComponent<Toggle>();
        toggle.Mark = mark;
        return toggle;
    }
}

/// <summary>The parts of a popup window: the frame, its title and the area for its contents.</summary>
public sealed record PopupWindow(Sprite Frame, Label Title, Widget Body);
