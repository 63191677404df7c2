using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment;

/// <summary>Pieces the equipment screens share: the price button, a stat line and a plain left-aligned text.</summary>
public static class EquipPieces
{
    /// <summary>A button showing a price's icon and amount; its clicks go to the price button's callback.</summary>
    public static UICostButton CostButton(Transform parent, string name, Vector2 size, ButtonStyle style = ButtonStyle.Primary)
    {
        var button = UiFactory.Button(parent, name, "", style, size);
        var row = UiFactory.Row(button.Transform, "Price", UiTheme.GapItems);
        row.MainAlignment = StackAlignment.Centre;
        var icon = UiFactory.Icon(row.Transform, "CostIcon", GameIcons.Coin, size.Y - 2 * UiTheme.SpaceM);
        var amount = UiFactory.Line(row.Transform, "Cost", "", UiTheme.HeadingSize, UiTheme.CaptionColour(style), FontWeight.Bold);
        var free = UiFactory.Line(row.Transform, "Free", "", UiTheme.HeadingSize, UiTheme.CaptionColour(style), FontWeight.Bold);
        free.SceneObject.SetActive(false);
        button.CaptionLabel.SceneObject.SetActive(false);
        var cost = button.SceneObject.AddComponent<UICostButton>();
        cost.SetParts(icon, amount, free);
        return cost;
    }

    public static Label Left(Transform parent, string name, float size, Runtime.Rendering.Colour colour, FontWeight weight = FontWeight.Regular)
    {
        var label = UiFactory.Line(parent, name, "", size, colour, weight);
        label.Alignment = TextAnchor.Left;
        return label;
    }

    /// <summary>A stat's caption taking the line's free width and its value label (returned) after it.</summary>
    public static Label StatLine(Transform parent, string name, string term, float height = 30)
    {
        var line = UiFactory.Row(parent, name, UiTheme.GapItems);
        line.Widget.StretchWidth(0, height);
        var caption = Left(line.Transform, "Caption", UiTheme.LabelSize, UiTheme.TextMuted).Localized(term);
        line.Fill = caption;
        return UiFactory.Line(line.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
    }

    /// <summary>A small mark over a card's corner, hidden until shown.</summary>
    public static SceneObject Mark(Transform card, string name, string icon, Runtime.Rendering.Colour colour, Vector2 anchor, Vector2 offset, float size = 28)
    {
        var mark = UiFactory.Icon(card, name, icon, size).Place(anchor, offset, new Vector2(size));
        mark.Colour = colour;
        mark.AllowOverlap = true;
        mark.Depth = UiTheme.ContentDepth + 4;
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
