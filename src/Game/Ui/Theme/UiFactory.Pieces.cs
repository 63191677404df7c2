using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Theme;

// Pieces the lobby's screens share: count badges, round icon buttons, raised cards and small captions.
public static partial class UiFactory
{
    /// <summary>A red dot with a count, hidden until shown; place it on the corner of what it marks.</summary>
    public static CountBadge Badge(Transform parent, string name, float size = 30)
    {
        Sprite dot = Add<Sprite>(parent, name).Place(UiAnchor.TopRight, new Vector2(6, -6), new Vector2(size));
        dot.Colour = UiTheme.Danger;
        dot.CornerRadius = size / 2;
        dot.OutlineWidth = UiTheme.OutlineWidth;
        dot.OutlineColour = UiTheme.TextPrimary.WithAlpha(0.85f);
        dot.Depth = UiTheme.ContentDepth + 4;
        Label count = Text(dot.Transform, "Count", "", UiTheme.CaptionSize - 2, UiTheme.TextPrimary, FontWeight.Bold).Stretch(2, 0, 2, 0);
        count.Overflow = TextOverflow.Shrink;
        count.Depth = UiTheme.ContentDepth + 5;
        dot.SceneObject.SetActive(false);
        return new CountBadge(dot, count);
    }

    /// <summary>A round button with only an icon in its middle.</summary>
    public static GameButton RoundButton(Transform parent, string name, string icon, float size, ButtonStyle style = ButtonStyle.Neutral)
    {
        GameButton button = Button(parent, name, "", style, new Vector2(size), icon);
        button.Background.CornerRadius = size / 2;
        button.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size * 0.6f));
        return button;
    }

    /// <summary>A raised, outlined card for a block of the lobby.</summary>
    public static Sprite Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Sprite card = Add<Sprite>(parent, name).Place(anchor, position, size);
        card.Colour = UiTheme.Surface.WithAlpha(0.88f);
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.WindowDepth;
        return card;
    }

    /// <summary>The raised, outlined fill that marks the chosen one of a row (a tab, a language).</summary>
    public static Sprite SelectedMark(Transform parent)
    {
        Sprite on = Fill(parent, "On", UiTheme.SurfaceRaised, UiTheme.RadiusM);
        on.OutlineWidth = UiTheme.OutlineWidth;
        on.OutlineColour = UiTheme.OutlineStrong;
        on.Depth = UiTheme.ContentDepth;
        return on;
    }

    /// <summary>A small single-line text placed from the top left of its parent.</summary>
    public static Label Caption(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Colour colour,
        FontWeight weight = FontWeight.Regular, TextAnchor alignment = TextAnchor.Left)
    {
        Label label = Text(parent, name, text, fontSize, colour, weight, alignment).Place(UiAnchor.TopLeft, position, size);
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    /// <summary>An outlined tab for a centred row: the cell, its selected mark (returned to be toggled) and its caption of a term.</summary>
    public static (Sprite Cell, Sprite On) OutlinedTab(Transform parent, string name, Vector2 size, string term)
    {
        var cell = Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        cell.Colour = UiTheme.Surface;
        cell.CornerRadius = UiTheme.RadiusM;
        cell.OutlineWidth = UiTheme.OutlineWidth;
        cell.OutlineColour = UiTheme.Outline;
        cell.Depth = UiTheme.ContentDepth;
        var on = SelectedMark(cell.Transform);
        on.Depth = UiTheme.ContentDepth + 1;
        var label = Text(cell.Transform, "Caption", "", UiTheme.LabelSize + 2, UiTheme.TextPrimary, FontWeight.Bold).Stretch(UiTheme.SpaceS, 0, UiTheme.SpaceS, 0);
        label.Overflow = TextOverflow.Shrink;
        label.Depth = UiTheme.ContentDepth + 2;
        label.Localized(term);
        return (cell, on);
    }

    /// <summary>A text tab of a row of equal tabs laid from the left, with its selected mark and its lock.</summary>
    public static UIObjectToggle TextTab(Transform parent, string name, string term, int index, float tabWidth)
    {
        var cell = Add<Sprite>(parent, name).Place(UiAnchor.Left, UiAnchor.Left, new Vector2(index * tabWidth + 4, 0), new Vector2(tabWidth - 8, 48));
        cell.Colour = UiTheme.SurfaceSunken;
        cell.CornerRadius = UiTheme.RadiusM;
        cell.Depth = UiTheme.ContentDepth;
        var on = SelectedMark(cell.Transform);
        var label = Text(cell.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).Stretch();
        label.Depth = UiTheme.ContentDepth + 1;
        label.Localized(term);
        var padlock = Icon(cell.Transform, "Lock", GameIcons.Lock, 22).Place(UiAnchor.Right, new Vector2(-10, 0), new Vector2(22));
        padlock.Depth = UiTheme.ContentDepth + 3;
        var toggle = cell.SceneObject.AddComponent<UIObjectToggle>();
        toggle.m_ToggleIndex = index;
        toggle.m_listOnObjects.Add(on.SceneObject);
        toggle.m_listLockObjects.Add(padlock.SceneObject);
        toggle.OnToggle(false);
        return toggle;
    }
}

/// <summary>A count badge: the dot and its number.</summary>
public sealed record CountBadge(Sprite Dot, Label Count)
{
    /// <summary>Shows the count in grouped digits when above 0, else hides the badge.</summary>
    public void Show(int count)
    {
        Dot.SceneObject.SetActive(count > 0);
        if (count > 0)
            Count.Text = UIUtility.GetNumberChange(count);
    }
}
