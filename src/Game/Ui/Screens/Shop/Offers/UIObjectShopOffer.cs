/*
 * Fills and runs one offer card, which its owner may reuse for many products. SetData stores the
 * product and its expiry, sets the price button, texts and badge, and requests the banner and item
 * icons, which come back through callbacks. The owner then polls IsValid, calls Activate to show
 * the card with its countdown, and calls Clear before giving it another product. The callbacks
 * check the asset name, because a picture can arrive after the card has changed hands.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Offers;

/// <summary>
/// An offer card: a banner (offer type 1) or the row of a package's contents, the time left, the purchases left, a
/// discount badge and the price. It is valid while it can be bought: in its sale window up to its expiry and not sold out.
/// </summary>
public sealed partial class UIObjectShopOffer : MonoBehaviourObject
{
    public const float Height = 170f;
    private const int DetailSlots = 4;

    /// <summary>One item of a package's contents.</summary>
    public sealed class DetailItem
    {
        public SceneObject? objRoot;
        public TextureWidget? texIcon;
        public Label? labelCount;
        public int itemID;
        public EItemType itemType;
        public int amount;

        public void Clear()
        {
            GameObjectUtility.SafeSetActive(objRoot, false);
            if (texIcon is not null)
                texIcon.Texture = null;
            // Type None marks the slot as empty, and OnClickDetail ignores such a slot.
            itemID = 0;
            itemType = EItemType.None;
            amount = 0;
        }
    }

    public TextureWidget? texImage;
    public Label? labelName;
    public Label? labelTime;
    public UICostButton? scriptBtn;
    public Label? labelRemainCount;
    public SceneObject? objSaleRoot;
    public Label? labelSale;
    public Runtime.Ui.Layout.Stack? grid;
    public DetailItem[] scriptDetailItems = Array.Empty<DetailItem>();
    public Label? labelPackageDesc;

    private CRefShopProduct? m_info;
    private DateTime m_expireTime;
    /// <summary>
    /// The banner asset last asked for; OnCompleteTexture compares arriving pictures with it.
    /// </summary>
    private string m_AssetID = string.Empty;
    private readonly Dictionary<string, List<TextureWidget>> m_dicIcons = new();
    private Routine? m_updateTime;

    public CRefShopProduct? Info => m_info;
    public DateTime ExpireTime => m_expireTime;
    /// <summary>
    /// The sort key from the product, 255 for a card without one. It is not the position that
    /// SetViewOrder sets.
    /// </summary>
    public int ViewOrder => m_info?.ViewOrder ?? 255;
    public SceneObject SelfObj => _gameObject;
    public Transform SelfTrans => _transform;
    public string TimeText => labelTime?.Text ?? "";
    public string RemainText => labelRemainCount?.Text ?? "";
    public string SaleText => objSaleRoot is { ActiveSelf: true } ? labelSale?.Text ?? "" : "";
    public string DescText => labelPackageDesc?.Text ?? "";

    /// <summary>How many icons were asked for: one per distinct asset of the card.</summary>
    public int IconRequests { get; private set; }

    public void SetData(CRefShopProduct product_info, DateTime expire_time)
    {
        // Set before the texts are requested below, because Relabel reads the product from m_info
        // and does nothing without it.
        m_info = product_info;
        m_expireTime = expire_time;
        scriptBtn?.SetCostButton(product_info, OnClickBtn);
        if (scriptBtn is not null)
            scriptBtn.IsEnabled = !ShopManager.Instance.IsPurchasePending;

        // The delegate is created once and kept, so repeated SetData calls pass the same instance.
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);

        // DiscountRate is text: null, empty or exactly "0" means no badge, and "30" shows as
        // "-30%".
        bool sale = !string.IsNullOrEmpty(product_info.DiscountRate) && product_info.DiscountRate != "0";
        GameObjectUtility.SafeSetActive(objSaleRoot, sale);
        if (sale)
            GameObjectUtility.SafeText(labelSale, Utility.SafeStringFormat("-{0}%", product_info.DiscountRate!));

        // A card with both faces (the offer popup's) shows the banner for a banner offer only.
        if (texImage is not null && grid is not null)
            texImage.SceneObject.SetActive(product_info.OfferType == 1);
        if (texImage is not null)
        {
            // The name is stored before the request, so an answer given during the call already
            // matches. The old picture goes first, or it would show under the new product's name
            // until the new one arrives.
            m_AssetID = product_info.AssetID ?? "";
            texImage.Texture = null;
            ResourceManager.GetOfferImage(m_AssetID, OnCompleteTexture);
        }

        m_dicIcons.Clear();
        // Counts the slots in use. For a product that is not a type 2 package, or a package
        // without rows, it stays 0 and the loop at the end clears every slot.
        int filled = 0;
        if (product_info.OfferType == 2 && (EItemType)product_info.ItemType == EItemType.Package
                 && CReferenceManager.Instance.FindRefShopPackageItem(product_info.ItemID) is { } rows)
        {
            foreach (var row in rows)
            {
                // Null rows use up no slot. Of six rows with the second one null, the first,
                // third, fourth and fifth fill the four slots and the sixth is left out.
                if (row is null || filled >= scriptDetailItems.Length)
                    continue;
                var slot = scriptDetailItems[filled++];
                GameObjectUtility.SafeSetActive(slot.objRoot, true);
                slot.itemID = row.ItemID;
                slot.itemType = (EItemType)row.ItemType;
                slot.amount = row.ItemAmount;
                string name = string.Empty;
                string asset = string.Empty;
                RewardManager.Instance.GetRewardItemInfo(slot.itemType, slot.itemID, ref name, ref asset, out _, out _);
                if (!string.IsNullOrEmpty(asset) && slot.texIcon is not null)
                {
                    bool first = !m_dicIcons.TryGetValue(asset, out var waiting);
                    if (first)
                        m_dicIcons[asset] = waiting = new List<TextureWidget>();
                    // Listed before the request, so that an immediate answer finds the widget.
                    waiting!.Add(slot.texIcon);
                    if (first)
                    {
                        // Neither SetData nor Clear resets this, so the count adds up over the
                        // products a reused card has shown.
                        IconRequests++;
                        RewardManager.Instance.GetRewardIcon(slot.itemType, asset, OnCallbackIcon);
                    }
                }
                GameObjectUtility.SafeText(slot.labelCount, slot.amount > 0 ? Utility.SafeStringFormat("x{0}", slot.amount) : "");
            }
        }
        for (int i = filled; i < scriptDetailItems.Length; i++)
            scriptDetailItems[i].Clear();
    }

    private Action? m_relabel;

    /// <summary>The card's texts, again after every language change.</summary>
    private void Relabel()
    {
        if (m_info is not { } product)
            return;
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(product.Name));
        string remain = string.Empty;
        // A count of 0 means no purchase limit, so no text is shown. With a limit of 5 and 3
        // bought, 2 are left; at 5 or more bought, left is 0 and the text stays empty.
        if (product.PurchaseableCount != 0)
        {
            int left = Math.Max(0, product.PurchaseableCount - AccountManager.Instance.GetLimitedPurchaseCount(product.ID));
            if (left > 0)
                remain = LocalizeUtility.LocalizeFormat("Shop_LeftCount", left);
        }
        GameObjectUtility.SafeText(labelRemainCount, remain);
        GameObjectUtility.SafeText(labelPackageDesc, product.OfferType == 1 ? LocalizeUtility.Localize(product.OfferType1Desc) : "");
    }

    /// <summary>
    /// The language subscription lasts until here, not until Clear. A cleared card may still be
    /// relabelled, which is why Relabel checks for a missing product.
    /// </summary>
    protected override void OnDestroy() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    public bool IsValid()
    {
        if (m_info is null)
            return false;
        // Products without a purchase limit skip the sold-out check.
        if (m_info.PurchaseableCount > 0 && AccountManager.Instance.IsSoldOut(m_info))
            return false;
        var now = DataManager.ServerNow();
        // Both ends count as valid: the card can still be bought at the exact moment of
        // m_expireTime.
        return m_info.SalesStartTime <= now && now <= m_expireTime;
    }

    /// <summary>Shown, with its countdown running.</summary>
    public bool IsActivated() => _activeSelf;

    public void Activate()
    {
        SetActive(true);
        // Writes the time at once, so the label does not show the former product's time while the
        // routine has yet to run.
        UpdateTime();
        UtilCoroutine.PlayCoroutine(ref m_updateTime, IvkUpdateTime(), this);
    }

    public void Clear()
    {
        UtilCoroutine.ClearCoroutine(ref m_updateTime, this);
        m_info = null;
        m_expireTime = default;
        m_AssetID = string.Empty;
        // An icon that arrives after this finds no waiting widgets and is ignored.
        m_dicIcons.Clear();
        if (texImage is not null)
            texImage.Texture = null;
        foreach (var slot in scriptDetailItems)
            slot.Clear();
        SetActive(false);
    }

    /// <summary>The card's place in its section: the section stacks its cards in sibling order.</summary>
    public void SetViewOrder(int index) => SelfTrans.SiblingIndex = index;

    /// <summary>
    /// The product is read at the click; type and cost from the button are not used.
    /// </summary>
    private void OnClickBtn(ECostType type, int cost) => ShopManager.Instance.PurchaseProduct(m_info, null);

    private void OnClickDetail(DetailItem item)
    {
        if (item.itemType == EItemType.None || PrefabManager.Instance.panelShopItemInfo is not { } popup)
            return;
        popup.SetData(item.itemType, item.itemID, item.amount);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    private void OnCompleteTexture(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // The card may have been given another product since the request, so a picture with a
        // different name is dropped.
        if (texImage is not null && asset is Texture texture && name == m_AssetID)
            texImage.Texture = texture;
    }

    // The first delivery of an icon is the one that stays: the waiting list is emptied.
    private void OnCallbackIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (asset is null || !m_dicIcons.TryGetValue(name, out var waiting))
            return;
        foreach (var texture in waiting)
            texture.Texture = asset as Texture;
        waiting.Clear();
    }

    private void UpdateTime()
    {
        if (m_expireTime == default)
            GameObjectUtility.SafeText(labelTime, "");
        else
            GameObjectUtility.SafeText(labelTime, UIUtility.GetTimeString(m_expireTime - DataManager.ServerNow(), false));
    }

    private IEnumerator IvkUpdateTime()
    {
        // The loop goes on past the expiry, since the owner decides through IsValid when to clear
        // the card. It ends by itself once m_expireTime is default, and the last UpdateTime then
        // empties the label.
        while (m_expireTime != default)
        {
            UpdateTime();
            yield return new WaitRealSeconds(1f);
        }
        UpdateTime();
        m_updateTime = null;
    }
}
