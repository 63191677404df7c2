/*
 * Builds the offer card's widget tree for three uses: a banner card, a contents card, or one with
 * both faces. Build lays everything out in a single row of picture or item slots, texts, discount
 * badge and buy button, and stores the parts in the fields that SetData fills. A face that is not
 * built leaves its field null or its slot array empty, and the rest of the class checks for that.
 * The card stays hidden until Activate.
 */
using System.Collections;
using System.Numerics;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Offers;

// The card's look: the banner or contents row, the texts, the discount badge and the price in one row.
public sealed partial class UIObjectShopOffer
{
    public static UIObjectShopOffer Build(Transform parent, string name, float width, bool banner, bool? contents = null)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, Height));
        card.Colour = UiTheme.Surface;
        card.CornerRadius = UiTheme.RadiusL;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.OutlineStrong;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var offer = card.SceneObject.AddComponent<UIObjectShopOffer>();
        var row = UiFactory.Row(card.Transform, "Row", UiTheme.GapGroups, new Insets(UiTheme.SpaceL, UiTheme.SpaceS));
        if (banner)
        {
            offer.texImage = UiFactory.Add<TextureWidget>(row.Transform, "Banner").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(240, 130));
            offer.texImage.PreserveAspect = true;
            offer.texImage.Depth = UiTheme.ContentDepth + 1;
        }
        // Without a value for contents, the card gets the face that banner does not ask for.
        // Banner true gives the picture alone, banner false the slots alone, and banner true with
        // contents true gives both.
        if (contents ?? !banner)
        {
            offer.grid = UiFactory.Row(row.Transform, "Contents", UiTheme.GapItems);
            offer.scriptDetailItems = Enumerable.Range(0, DetailSlots).Select(i => Slot(offer, offer.grid.Transform, i)).ToArray();
        }
        var texts = UiFactory.Column(row.Transform, "Texts", UiTheme.GapTight);
        // The texts column takes the width the other parts leave, which keeps badge and price at
        // the row's end.
        row.Fill = texts.Widget;
        offer.labelName = Left(UiFactory.Line(texts.Transform, "Name", "", UiTheme.TitleSize, UiTheme.Accent, FontWeight.Bold));
        offer.labelPackageDesc = Left(UiFactory.Line(texts.Transform, "Desc", "", UiTheme.BodySize, UiTheme.TextPrimary));
        offer.labelTime = Left(UiFactory.Line(texts.Transform, "Time", "", UiTheme.LabelSize, UiTheme.TextMuted));
        offer.labelRemainCount = Left(UiFactory.Line(texts.Transform, "Remain", "", UiTheme.LabelSize, UiTheme.Coin));
        var sale = UiFactory.Pill(row.Transform, "Sale", UiTheme.Danger);
        // The pill's root is kept apart from its label, so that SetData can hide the whole badge
        // for a product without a discount.
        offer.objSaleRoot = sale.SceneObject;
        offer.labelSale = UiFactory.Line(sale.Transform, "Rate", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        offer.scriptBtn = UICostButton.Build(row.Transform, "Buy", UiTheme.HeadingSize, ButtonStyle.Primary);
        // Hidden from the start: the section takes an active card for one whose countdown already
        // runs, and would not call Activate on it.
        card.SceneObject.SetActive(false);
        return offer;
    }

    private static Label Left(Label label)
    {
        label.Alignment = TextAnchor.Left;
        return label;
    }

    private static DetailItem Slot(UIObjectShopOffer offer, Transform parent, int index)
    {
        var cell = UiFactory.Add<Sprite>(parent, "Item" + index).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(104, 130));
        cell.Colour = UiTheme.SurfaceRaised;
        cell.CornerRadius = UiTheme.RadiusM;
        cell.Depth = UiTheme.ContentDepth + 1;
        var item = new DetailItem { objRoot = cell.SceneObject };
        item.texIcon = UiFactory.Add<TextureWidget>(cell.Transform, "Icon").Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceS), new Vector2(84));
        item.texIcon.PreserveAspect = true;
        item.texIcon.Depth = UiTheme.ContentDepth + 2;
        item.labelCount = UiFactory.Text(cell.Transform, "Count", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 28, -UiTheme.SpaceXS);
        item.labelCount.Depth = UiTheme.ContentDepth + 2;
        var button = cell.SceneObject.AddComponent<Button>();
        button.Look = null;
        // The handler holds the slot object, not its values. The item is read at the click, so the
        // same handler stays right when the card is given another product.
        button.OnClick = () => offer.OnClickDetail(item);
        return item;
    }
}
