/*
 * Presents a shop product as an event page and starts its purchase. Init finds the product through
 * the event row, fills the banner according to OfferType, then sets the sale mark, the purchases
 * left and the cost button. A single picture is requested there and delivered to OnOfferImage,
 * which matches it against m_AssetID. OnClickBuy checks stock and time again at the click, because
 * both can change while the page is open.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>
/// A shop offer on sale: its banner (one picture, or the package's items), sale mark, purchases left and the price
/// button, which buys through the shop unless the offer is sold out or its sale has ended.
/// </summary>
public sealed class PanelPopupEventSlotType3 : MonoBehaviourObject
{
    public const int ItemCount = 4;

    public Label? labelTitle;
    public Label? labelRemainTime;
    private SceneObject? objectSale;
    public Label? labelSale;
    private UICostButton? uiCostButton;
    private Label? labelLeft;
    private TextureWidget? textureOnceBanner;
    private Label? labelItem;
    private SceneObject? objectEachBanner;
    private readonly List<UIRewardBoxSlot> items = new();
    private int m_eventID;
    /// <summary>
    /// Null when the last Init found no product; OnClickBuy then does nothing.
    /// </summary>
    private CRefShopProduct? m_refShopProduct;
    /// <summary>
    /// Name of the picture requested last, kept so that OnOfferImage can tell a late answer for an
    /// earlier offer from the current one.
    /// </summary>
    private string m_AssetID = string.Empty;
    public readonly EventPageCountdown m_countdown = new();

    public bool IsCostShown => GameObjectUtility.IsSafeActvie(uiCostButton?.SceneObject);
    public string LeftText => labelLeft?.Text ?? "";

    public static PanelPopupEventSlotType3 Build(Transform parent)
    {
        var page = UiFactory.Group(parent, "Type3");
        var slot = page.SceneObject.AddComponent<PanelPopupEventSlotType3>();
        var column = UiFactory.Column(page.Transform, "Column", UiTheme.GapItems);
        var head = UiFactory.Row(column.Widget.Transform, "Head", UiTheme.GapItems);
        head.Widget.StretchWidth(0, 40);
        head.MainAlignment = StackAlignment.Centre;
        slot.labelTitle = UiFactory.Line(head.Transform, "Title", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        var sale = UiFactory.Pill(head.Transform, "Sale", UiTheme.Danger);
        slot.labelSale = UiFactory.Line(sale.Transform, "Rate", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.objectSale = sale.SceneObject;
        var time = UiFactory.Row(column.Widget.Transform, "Time", UiTheme.GapTight);
        time.Widget.StretchWidth(0, 28);
        time.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(time.Transform, "Timer", GameIcons.Timer, 22);
        slot.labelRemainTime = UiFactory.Line(time.Transform, "RemainTime", "", UiTheme.LabelSize, UiTheme.TextMuted);
        var banner = UiFactory.Add<Sprite>(column.Widget.Transform, "Banner").StretchWidth(0, 150);
        banner.Colour = UiTheme.SurfaceSunken;
        banner.CornerRadius = UiTheme.RadiusM;
        banner.Depth = UiTheme.ContentDepth;
        var once = UiFactory.Add<Widget>(banner.Transform, "Once").Stretch();
        // The picture must stay a direct child of the container: Init switches the container
        // through this widget's Parent, which shows or hides picture and text together.
        slot.textureOnceBanner = UiFactory.Add<TextureWidget>(once.Transform, "Picture").Place(UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), new Vector2(220, 130));
        slot.textureOnceBanner.PreserveAspect = true;
        slot.textureOnceBanner.Depth = UiTheme.ContentDepth + 1;
        slot.labelItem = UiFactory.Text(once.Transform, "Item", "", UiTheme.BodySize, UiTheme.TextPrimary).Stretch(260, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceS);
        slot.labelItem.Depth = UiTheme.ContentDepth + 1;
        var each = UiFactory.Row(banner.Transform, "Each", UiTheme.GapGroups);
        each.MainAlignment = StackAlignment.Centre;
        slot.objectEachBanner = each.SceneObject;
        for (int i = 0; i < ItemCount; i++)
            slot.items.Add(UIRewardBoxSlot.Build(each.Transform, UIUtility.GetSortName(i)));
        slot.labelLeft = UiFactory.Line(column.Widget.Transform, "Left", "", UiTheme.LabelSize, UiTheme.TextMuted);
        var buy = UiFactory.Add<Widget>(column.Widget.Transform, "Buy").StretchWidth(0, 52);
        slot.uiCostButton = UICostButton.Build(buy.Transform, "Cost", UiTheme.HeadingSize, ButtonStyle.Primary);
        return slot;
    }

    public void Init(CRefEventPopup? refEvent)
    {
        if (refEvent is null)
            return;
        m_eventID = refEvent.ID;
        // For this kind of event RewardGroupID serves as the key of a shop product, not of a
        // reward group.
        m_refShopProduct = CReferenceManager.Instance.FindRefShopProduct(refEvent.RewardGroupID);
        // With an unknown product the widgets keep their former content, but the stored product is
        // already null, so a click on the old price button buys nothing.
        if (m_refShopProduct is not { } product)
            return;
        // The countdown follows the end of the product's sale, not the EventEndTime of the event
        // row that the other pages use.
        m_countdown.EndTime = product.SalesEndTime;
        GameObjectUtility.SafeText(labelTitle, LocalizeUtility.Localize(product.DescKey));
        // Type 2 shows the items of a package and type 1 a single picture with text. Any other
        // type leaves the banner as it was.
        if (product.OfferType == 2)
        {
            GameObjectUtility.SafeSetActive(textureOnceBanner?.Transform.Parent, false);
            GameObjectUtility.SafeSetActive(objectEachBanner, true);
            // A missing package counts as empty and hides the item slots; items past ItemCount are
            // not shown.
            var package = CReferenceManager.Instance.FindRefShopPackageItem(product.ItemID) ?? [];
            for (int i = 0; i < items.Count; i++)
            {
                bool shown = i < package.Count;
                items[i].SetActive(shown);
                if (shown)
                    items[i].SetSlotData((EItemType)package[i].ItemType, package[i].ItemID, package[i].ItemAmount, i);
            }
        }
        else if (product.OfferType == 1)
        {
            GameObjectUtility.SafeSetActive(textureOnceBanner?.Transform.Parent, true);
            GameObjectUtility.SafeSetActive(objectEachBanner, false);
            // Set before the request, since OnOfferImage compares against it and may be called
            // before GetOfferImage returns.
            m_AssetID = product.AssetID ?? string.Empty;
            ResourceManager.GetOfferImage(m_AssetID, OnOfferImage);
            GameObjectUtility.SafeText(labelItem, LocalizeUtility.Localize(product.OfferType1Desc));
        }
        // The rate is text: null, empty and "0" mean no sale mark, while "30" is shown as "-30%".
        bool onSale = !string.IsNullOrEmpty(product.DiscountRate) && product.DiscountRate != "0";
        GameObjectUtility.SafeSetActive(objectSale, onSale);
        if (onSale)
            GameObjectUtility.SafeText(labelSale, Utility.SafeStringFormat("-{0}%", product.DiscountRate));
        // A limit of 3 with 1 bought leaves 2. More purchases than the limit, such as 5 of 3, give
        // 0 and not a negative count.
        int left = Math.Max(0, product.PurchaseableCount - AccountManager.Instance.GetLimitedPurchaseCount(product.ID));
        GameObjectUtility.SafeText(labelLeft, LocalizeUtility.LocalizeFormat("Shop_LeftCount", left));
        if (uiCostButton is not null)
        {
            // At 0 left the price button is hidden, and its price and click handler are not
            // updated.
            uiCostButton.SetActive(left > 0);
            if (left > 0)
                uiCostButton.SetCostButton(product, OnClickBuy);
        }
        m_countdown.Update(labelRemainTime);
    }

    private void OnOfferImage(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // If offer A was requested and then offer B, A's late picture no longer matches m_AssetID
        // and is dropped. An asset that is null or not a Texture leaves the current picture in
        // place.
        if (textureOnceBanner is not null && asset is Texture texture && name == m_AssetID)
            textureOnceBanner.Texture = texture;
    }

    /// <summary>
    /// Called by the cost button. The sold-out check comes first, so an offer that is both sold out
    /// and over gives the sold-out notice.
    /// </summary>
    public void OnClickBuy(ECostType type, int cost)
    {
        if (m_refShopProduct is not { } product)
            return;
        if (AccountManager.Instance.IsSoldOut(product))
            Notice("OfferPurchaseUnavailableAlertTitle", "OfferPurchaseUnavailableAlertDesc");
        else if (m_countdown.TimeSpan <= TimeSpan.Zero)
            Notice("PurchaseEndtimeOverTitle", "PurchaseEndtimeOverDesc");
        else
            ShopManager.Instance.PurchaseProduct(product, null);
    }

    /// <summary>
    /// Takes the title key first, whereas SetNoticePopup is given the text first, so the two are
    /// swapped in the call.
    /// </summary>
    private static void Notice(string title, string text) =>
        UIPopupPanelManager.Instance.SetNoticePopup(LocalizeUtility.Localize(text), LocalizeUtility.Localize(title), NoticeType.None, NoticeButtonType.Ok,
            null, null, "OK", UIPopupLevel.Top);

    protected override void OnFrame() => m_countdown.Update(labelRemainTime);
}
