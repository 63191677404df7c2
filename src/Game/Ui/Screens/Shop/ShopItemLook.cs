/*
 * Builds the widgets a product card has in common and hands them to a UIObjectShopItem, which
 * later fills them with product data. Card comes first and returns the raised background with an
 * empty column; Parts then needs both, putting the name and icon in the column and the info button
 * and "coming soon" band on the card itself. Nothing is kept here between calls: the widgets live
 * in the scene and in the item's fields.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Shop;

/// <summary>The pieces the shop's product cards share: the raised card, the info button and the "coming soon" band.</summary>
public static class ShopItemLook
{
    /// <summary>A card with a column of its name, icon and what follows, the info button in its corner.</summary>
    public static (Sprite Card, Stack Column) Card(Transform parent, string name, Vector2 size)
    {
        // The card is smaller than the cell by SpaceM on both axes; being centred, it leaves half
        // of that free on each side, which is the gap between neighbouring cards.
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size - new Vector2(UiTheme.SpaceM));
        card.Colour = UiTheme.SurfaceRaised.WithAlpha(0.95f);
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var column = UiFactory.Column(card.Transform, "Column", UiTheme.GapTight, new Insets(UiTheme.SpaceS, UiTheme.SpaceS));
        column.CrossAlignment = StackAlignment.Centre;
        return (card, column);
    }

    /// <summary>
    /// Leaves scriptBtn unset, so a kind that sells needs its own cost button in addition to this
    /// call.
    /// </summary>
    public static void Parts(UIObjectShopItem item, Sprite card, Stack column, float iconSize)
    {
        item.labelName = UiFactory.Line(column.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        item.labelName.Overflow = TextOverflow.Shrink;
        item.texIcon = UiFactory.Add<TextureWidget>(column.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(iconSize));
        item.texIcon.PreserveAspect = true;
        item.texIcon.Depth = UiTheme.ContentDepth + 1;
        item.btnDesc = UiFactory.RoundButton(card.Transform, "Info", GameIcons.Plus, 36);
        item.btnDesc.Background.Place(UiAnchor.TopLeft, new Vector2(UiTheme.SpaceXS, UiTheme.SpaceXS), new Vector2(36));
        item.btnDesc.Background.IgnoreLayout = true;
        // The band hangs from the card, not the column, so showing or hiding it does not shift the
        // name and icon.
        var soon = UiFactory.Pill(card.Transform, "ComingSoon", UiTheme.Shadow.WithAlpha(0.8f));
        soon.Widget.IgnoreLayout = true;
        soon.Widget.Depth = UiTheme.ContentDepth + 5;
        UiFactory.Line(soon.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold).Localized("Shop_ComingSoon");
        item.objComingSoon = soon.SceneObject;
        // Hidden until UIObjectShopItem.SetData finds that the product's sale has not started.
        soon.SceneObject.SetActive(false);
    }
}
