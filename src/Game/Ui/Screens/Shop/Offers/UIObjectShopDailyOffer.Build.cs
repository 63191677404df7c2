/*
 * Builds the daily offer card's widget tree and hands its parts to the fields that the rest of the
 * class fills. Build lays out a head row with title and time over a body row with the reward slots
 * and the claim button. Slot makes one reward cell through Plate and Icon. Texts, pictures and the
 * button's click handler are left for SetData, which has to run before the card is shown.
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

// The card's look: the title and time over the row of reward plates and the free button.
public sealed partial class UIObjectShopDailyOffer
{
    public static UIObjectShopDailyOffer Build(Transform parent, float width)
    {
        var card = UiFactory.Add<Sprite>(parent, "DailyOffer").Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, Height));
        card.Colour = UiTheme.Surface;
        card.CornerRadius = UiTheme.RadiusL;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.OutlineStrong;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var offer = card.SceneObject.AddComponent<UIObjectShopDailyOffer>();
        var column = UiFactory.Column(card.Transform, "Column", UiTheme.GapItems, new Insets(UiTheme.SpaceL, UiTheme.SpaceS));
        column.CrossAlignment = StackAlignment.Centre;
        var head = UiFactory.Row(column.Transform, "Head", UiTheme.GapGroups);
        offer.labelName = UiFactory.Line(head.Transform, "Title", "", UiTheme.TitleSize, UiTheme.Accent, FontWeight.Bold);
        offer.labelTime = UiFactory.Line(head.Transform, "Time", "", UiTheme.LabelSize, UiTheme.TextMuted);
        var body = UiFactory.Row(column.Transform, "Body", UiTheme.GapGroups);
        offer.grid = UiFactory.Row(body.Transform, "Rewards", UiTheme.GapItems);
        // ToArray builds the slots here and fixes their number at DetailSlots; SetData drops
        // rewards beyond that.
        offer.scriptDetailItems = Enumerable.Range(0, DetailSlots).Select(i => Slot(offer.grid.Transform, i)).ToArray();
        offer.scriptBtn = UICostButton.Build(body.Transform, "Claim", UiTheme.HeadingSize, ButtonStyle.Primary);
        // Built hidden, because IsActivated reads the active flag and a new card must count as not
        // yet activated.
        card.SceneObject.SetActive(false);
        return offer;
    }

    private static DetailItem Slot(Transform parent, int index)
    {
        var cell = UiFactory.Add<Widget>(parent, "Reward" + index).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(150, 170));
        var item = new DetailItem { objRoot = cell.SceneObject };
        // Both plates fill the same area at the same depth, so just one may be active at a time;
        // SetData picks it by item type.
        var plate = Plate(cell.Transform, "Item", UiTheme.SurfaceRaised);
        var chest = Plate(cell.Transform, "Chest", UiTheme.Header);
        item.objRootItem = plate.SceneObject;
        item.objRootChest = chest.SceneObject;
        // The icon exists once per plate and both get the same texture, so the icon code need not
        // know which plate shows.
        item.texIcon = new[] { Icon(plate.Transform), Icon(chest.Transform) };
        // The offsets come from the cell height of 170: the name, 26 high, sits at 170 - 26 = 144,
        // and the count at 170 - 56 = 114, which is 30 further up.
        item.labelName = UiFactory.Text(cell.Transform, "Name", "", UiTheme.CaptionSize, UiTheme.TextPrimary).StretchWidth(0, 26, 170 - 26);
        item.labelName.Overflow = TextOverflow.Shrink;
        item.labelName.Depth = UiTheme.ContentDepth + 2;
        item.labelCount = UiFactory.Text(cell.Transform, "Count", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(0, 26, 170 - 56);
        // One step above the icon's depth, so that the count stays readable where the two overlap.
        item.labelCount.Depth = UiTheme.ContentDepth + 3;
        return item;
    }

    private static Sprite Plate(Transform parent, string name, Colour colour)
    {
        var plate = UiFactory.Add<Sprite>(parent, name).Stretch(0, 0, 0, 30);
        plate.Colour = colour;
        plate.CornerRadius = UiTheme.RadiusM;
        plate.Depth = UiTheme.ContentDepth + 1;
        return plate;
    }

    private static TextureWidget Icon(Transform parent)
    {
        var icon = UiFactory.Add<TextureWidget>(parent, "Icon").Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceS), new Vector2(96));
        icon.PreserveAspect = true;
        icon.Depth = UiTheme.ContentDepth + 2;
        return icon;
    }
}
