/*
 * Lays out the card shared by lures and bows, and the small pills placed over it. Build creates
 * the root widget, adds the requested card component and fills its public fields with the parts it
 * makes; their content is set later through that component. Depths rise by one per layer, from
 * rarity plate to icon, name, pill and pill text, so a new part needs a depth that fits this
 * order.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Shop.Curation;

/// <summary>The card views of the curation's slots and detail popup: rarity plate, icon, name and level of a lure or a bow.</summary>
public static class CurationCardViews
{
    public static T Build<T>(Transform parent, string name, Vector2 size)
        where T : UIBaseCardInfo, new()
    {
        var root = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Top, Vector2.Zero, size);
        var view = root.SceneObject.AddComponent<T>();
        view.texRarityBackground = UiFactory.Add<TextureWidget>(root.Transform, "Rarity").Stretch();
        view.texRarityBackground.Depth = UiTheme.ContentDepth + 1;
        // The icon is a square of 55% of the card's height, so a card 240 high gets one of 132,
        // moved up from the centre to leave room for the name.
        view.texIcon = UiFactory.Add<TextureWidget>(root.Transform, "Icon").Place(UiAnchor.Centre, new Vector2(0, -UiTheme.SpaceM), new Vector2(size.Y * 0.55f));
        view.texIcon.PreserveAspect = true;
        view.texIcon.Depth = UiTheme.ContentDepth + 2;
        view.labelName = UiFactory.Text(root.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 28, -UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceXS);
        view.labelName.Overflow = TextOverflow.Shrink;
        view.labelName.Depth = UiTheme.ContentDepth + 3;
        var level = Badge(root.Transform, "Level", UiTheme.Header, "ShopCuration_Level", UiTheme.TextMuted, UiAnchor.TopLeft, new Vector2(UiTheme.SpaceXS));
        view.labelLevel = UiFactory.Line(level.Transform, "Value", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        // Matches the depth Badge gives its caption, keeping the number above the pill as well.
        view.labelLevel.Depth = level.Widget.Depth + 1;
        return view;
    }

    /// <summary>A small pill over a card (level, new, full), its text drawn above it.</summary>
    public static Runtime.Ui.Layout.Stack Badge(Transform parent, string name, Colour colour, string term, Colour textColour, Vector2 anchor, Vector2 offset)
    {
        var pill = UiFactory.Pill(parent, name, colour);
        pill.Widget.Place(anchor, offset, new Vector2(0, 26));
        pill.Widget.Depth = UiTheme.ContentDepth + 4;
        var text = UiFactory.Line(pill.Transform, "Text", "", UiTheme.CaptionSize, textColour, FontWeight.Bold).Localized(term);
        text.Depth = pill.Widget.Depth + 1;
        return pill;
    }
}
