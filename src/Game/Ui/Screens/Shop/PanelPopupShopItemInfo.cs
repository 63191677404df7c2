/*
 * Shows one product or one item of an offer's contents in a popup that is built once, hidden, and
 * refilled on each use. One of the two SetData overloads fills the texts, chooses which buttons
 * are visible and asks for the icon, which arrives later through OnCompleteTexture. The price
 * button leads to ShopManager with the product kept in m_info. From OnIn to OnOut the popup
 * listens for purchase answers, and an answer, either closing button or the back button ends in
 * Out(false).
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Ui.Localization;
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

namespace Game.Ui.Screens.Shop;

/// <summary>
/// A product's description with its price, which buys it; the same popup, without the buy area, describes one item
/// of an offer's contents. Any acknowledged purchase closes it.
/// </summary>
public sealed class PanelPopupShopItemInfo : UIPopupPanel
{
    public GameButton? btnExit;
    public Label? labelName;
    public Label? labelAmount;
    public Label? labelDesc;
    public TextureWidget? texImage;
    public UICostButton? scriptBtn;
    /// <summary>
    /// The row holding the cancel and price buttons, switched as a whole. btnClose sits beside it
    /// under the same parent, not inside it, so it can be visible while the row is hidden.
    /// </summary>
    private SceneObject? objBtnRoot;
    public GameButton? btnClose;

    /// <summary>
    /// Name of the icon asked for last; OnCompleteTexture drops an answer whose name differs.
    /// </summary>
    private string m_AssetID = string.Empty;
    /// <summary>
    /// The product on sale, or null while the popup describes an item of an offer's contents.
    /// OnClickBuy reads it at the moment of the click.
    /// </summary>
    private CRefShopProduct? m_info;

    public CRefShopProduct? Info => m_info;
    public string NameText => labelName?.Text ?? "";
    public string AmountText => labelAmount?.Text ?? "";
    private string DescText => labelDesc?.Text ?? "";
    public bool IsBuyAreaShown => objBtnRoot is { ActiveSelf: true };

    public static PanelPopupShopItemInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupShopItemInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(620, 520), "");
        window.Title.Localized("Shop_ItemInfoTitle");
        var body = window.Body.Transform;
        var column = UiFactory.Column(body, "Column", UiTheme.GapItems);
        column.CrossAlignment = StackAlignment.Centre;
        // The bottom inset is the button height plus a gap, which keeps a long description from
        // running under the buttons.
        column.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.texImage = UiFactory.Add<TextureWidget>(column.Transform, "Image").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(128));
        screen.texImage.PreserveAspect = true;
        screen.texImage.Depth = UiTheme.ContentDepth + 1;
        screen.labelName = UiFactory.Line(column.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.labelAmount = UiFactory.Line(column.Transform, "Amount", "", UiTheme.BodySize, UiTheme.Coin, FontWeight.Bold);
        screen.labelDesc = UiFactory.Text(column.Transform, "Desc", "", UiTheme.BodySize, UiTheme.TextMuted, alignment: TextAnchor.Top);
        screen.labelDesc.Overflow = TextOverflow.Wrap;
        column.Fill = screen.labelDesc;

        var buttons = UiFactory.Add<Widget>(body, "Buttons").StretchWidth(1, UiTheme.ButtonHeight);
        var buy = UiFactory.Row(buttons.Transform, "Buy", UiTheme.GapGroups);
        buy.MainAlignment = StackAlignment.Centre;
        screen.objBtnRoot = buy.SceneObject;
        screen.btnExit = UiFactory.Button(buy.Transform, "Exit", "", ButtonStyle.Neutral).Localized("Button_Cancel");
        screen.scriptBtn = UICostButton.Build(buy.Transform, "Price", UiTheme.HeadingSize, ButtonStyle.Primary);
        screen.btnClose = UiFactory.Button(buttons.Transform, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        // Both buttons share one handler, which tells them apart from others by reference, so each
        // passes itself.
        screen.btnExit.OnClick = () => screen.OnClickBtn(screen.btnExit);
        screen.btnClose.OnClick = () => screen.OnClickBtn(screen.btnClose);
        screen.btnClose.SceneObject.SetActive(false);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A product, with its price button.</summary>
    public void SetData(CRefShopProduct data)
    {
        // Must change together with the price shown below: the click handler takes the product
        // from this field, not from the argument.
        m_info = data;
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(data.Name));
        GameObjectUtility.SafeText(labelAmount, string.Format(UIUtility.CultureInfo, "x{0}", data.ItemAmount));
        GameObjectUtility.SafeText(labelDesc, LocalizeUtility.Localize(data.DescKey));
        // A product without an asset still makes a request, with an empty name, so the previous
        // product's icon is cleared in any case.
        RequestIcon((EItemType)data.ItemType, data.AssetID ?? "");
        GameObjectUtility.SafeSetActive(objBtnRoot, true);
        scriptBtn?.SetCostButton(data, OnClickBuy);
        // Opening the popup while another purchase is waiting shows the price but disables it. The
        // state is read once per fill; the purchase answer closes the popup rather than updating
        // the button.
        if (scriptBtn is not null)
            scriptBtn.IsEnabled = !ShopManager.Instance.IsPurchasePending;
        // Each overload sets the row and both buttons, because the same popup may have been left
        // in the other overload's state.
        GameObjectUtility.SafeSetActive(btnExit?.SceneObject, true);
        GameObjectUtility.SafeSetActive(btnClose?.SceneObject, false);
    }

    /// <summary>One item of an offer's contents: its catalogue name and description, no buy area.</summary>
    public void SetData(EItemType type, int id, int amount)
    {
        // Forgets the product of an earlier fill, so that Info does not report one while a mere
        // item is described.
        m_info = null;
        string name = string.Empty;
        string asset = string.Empty;
        RewardManager.Instance.GetRewardItemInfo(type, id, ref name, ref asset, out string desc, out _);
        var data = DataManager.Instance;
        // Coin, cash and pass take their description key from the shop configuration, and a null
        // there keeps the one from GetRewardItemInfo. A chest uses its Name as the description; a
        // chest id with no table row fails the guard and falls to the last arm. The result is
        // still a key, localized below.
        desc = type switch
        {
            EItemType.Coin => data.GetShopConfig<string>("CoinDescriptionI2LocKey") ?? desc,
            EItemType.Cash => data.GetShopConfig<string>("CashDescriptionI2LocKey") ?? desc,
            EItemType.ProPass => data.GetShopConfig<string>("ProPassDescriptionI2LocKey") ?? desc,
            EItemType.Chest when data.GetChestRef(id) is { } chest => chest.Name ?? desc,
            _ => desc,
        };
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(name));
        GameObjectUtility.SafeText(labelAmount, string.Format(UIUtility.CultureInfo, "x{0}", amount));
        GameObjectUtility.SafeText(labelDesc, LocalizeUtility.Localize(desc));
        RequestIcon(type, asset);
        // With the row hidden the price button is out of reach, which matters since m_info is null
        // here.
        GameObjectUtility.SafeSetActive(objBtnRoot, false);
        GameObjectUtility.SafeSetActive(btnExit?.SceneObject, false);
        GameObjectUtility.SafeSetActive(btnClose?.SceneObject, true);
    }

    private void RequestIcon(EItemType type, string asset)
    {
        // Stored before the request goes out, so that an answer delivered during the call already
        // finds the right name. The old texture is cleared too, or it would stand beside the new
        // name until the icon arrives.
        m_AssetID = asset;
        if (texImage is not null)
            texImage.Texture = null;
        RewardManager.Instance.GetRewardIcon(type, asset, OnCompleteTexture);
    }

    /// <summary>
    /// Answers can come late or out of order. If the popup moved from icon "a" to "b" and "a"
    /// arrives afterwards, "a" differs from m_AssetID and is dropped. An asset that is null or no
    /// Texture leaves the image empty.
    /// </summary>
    private void OnCompleteTexture(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (texImage is not null && asset is Texture texture && name == m_AssetID)
            texImage.Texture = texture;
    }

    /// <summary>
    /// Paired with OnOut: the handler added here must be removed there, or ShopManager would go on
    /// calling a popup that has left.
    /// </summary>
    protected override void OnIn(bool isFirstCall) => ShopManager.Instance.OnPurchaseProductCallback += OnPurchaseProduct;

    protected override void OnOut(bool isCloseAll) => ShopManager.Instance.OnPurchaseProductCallback -= OnPurchaseProduct;

    public override void OnBackButton() => Out(false);

    // A shortage's OK sends the popup out before the shop scrolls to the missing currency.
    private void OnClickBuy(ECostType type, int cost) => ShopManager.Instance.PurchaseProduct(m_info, () => Out(false));

    /// <summary>
    /// Neither argument is examined: an answer carrying an error, or one for another product,
    /// closes the popup just as a success does.
    /// </summary>
    private void OnPurchaseProduct(EErrorCode error, int product_id) => Out(false);

    private void OnClickBtn(GameButton? button)
    {
        if (button == btnExit || button == btnClose)
            Out(false);
    }
}
