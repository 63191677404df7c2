using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;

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
        view.texIcon = UiFactory.Add<TextureWidget>(root.Transform, "Icon").Place(UiAnchor.Centre, new Vector2(0, -UiTheme.SpaceM), new Vector2(size.Y * 0.55f));
        view.texIcon.PreserveAspect = true;
        view.texIcon.Depth = UiTheme.ContentDepth + 2;
        view.labelName = UiFactory.Text(root.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(UiTheme.SpaceXS, 28, size.Y - 30);
        view.labelName.Overflow = TextOverflow.Shrink;
        view.labelName.Depth = UiTheme.ContentDepth + 3;
        var level = UiFactory.Pill(root.Transform, "Level", UiTheme.Header);
        level.Widget.Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceXS), new Vector2(0, 26));
        level.Widget.Depth = UiTheme.ContentDepth + 3;
        UiFactory.Line(level.Transform, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("ShopCuration_Level");
        view.labelLevel = UiFactory.Line(level.Transform, "Value", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        return view;
    }
}
