/*
 * Shows one offer card in a popup and closes it after a successful purchase. SetData must come
 * before the popup goes in, because OnIn activates the card and records the offer as displayed
 * from what SetData stored. OnIn also subscribes to the purchase callback and OnOut unsubscribes.
 * OnPurchaseProduct notes the product in m_shopID and closes at once or, for an IAP product, after
 * a second; Close plays the reward and then takes the popup out.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;

namespace Game.Ui.Screens.Shop.Offers;

/// <summary>
/// An individual offer popped up by the lobby's display queue: the offer card of its product with the time the offer
/// has left. Any purchase while it is in closes it and plays the bought product's effects.
/// </summary>
public sealed class PanelPopupOffer : PanelPopupDisplay
{
    public GameButton? btnClose;
    public UIObjectShopOffer? scriptOffer;

    /// <summary>
    /// 0 stands for no offer, and OnIn then records nothing as displayed.
    /// </summary>
    private int m_targetOfferID;
    /// <summary>
    /// The product just bought, or 0 for none, in which case Close plays no reward.
    /// </summary>
    private int m_shopID;
    private Routine? m_closing;

    public AccountManager.IndividualOfferData? Offer { get; private set; }
    public int TargetOfferID => m_targetOfferID;

    public static PanelPopupOffer Build()
    {
        var screen = UiFactory.Popup<PanelPopupOffer>();
        var window = UiFactory.Window(screen.Transform, new Vector2(1040, 360), "");
        window.Title.Localized("ShopOffer_PopupTitle");
        var body = window.Body.Transform;
        // The bottom inset keeps the close button's strip free of the card.
        var holder = UiFactory.Add<Widget>(body, "Offer").Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.scriptOffer = UIObjectShopOffer.Build(holder.Transform, "Card", 1000, banner: true, contents: true);
        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = () => screen.Out(false);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>Fills the card with the offer's product; an offer whose product the tables lack leaves the card empty.</summary>
    public void SetData(AccountManager.IndividualOfferData? data)
    {
        Offer = data;
        m_targetOfferID = data?.infoOffer?.ID ?? 0;
        scriptOffer?.Clear();
        if (data?.infoOffer is { } row && DataManager.Instance.GetShopProductRef(row.ShopProductID) is { } product)
            scriptOffer?.SetData(product, data.expireTime);
    }

    protected override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        // The card is activated only when it holds an Info. The offer is recorded as displayed
        // even with an empty card, as long as its ID is above 0.
        if (scriptOffer?.Info is not null)
            scriptOffer.Activate();
        if (m_targetOfferID > 0)
            AccountManager.Instance.SaveOfferDisplayed(m_targetOfferID);
        ShopManager.Instance.OnPurchaseProductCallback += OnPurchaseProduct;
    }

    protected override void OnOut(bool isCloseAll)
    {
        base.OnOut(isCloseAll);
        // Stops a delayed close still waiting, so it cannot act on a popup that was closed by hand
        // or opened again since.
        UtilCoroutine.ClearCoroutine(ref m_closing, this);
        scriptOffer?.Clear();
        m_targetOfferID = 0;
        m_shopID = 0;
        ShopManager.Instance.OnPurchaseProductCallback -= OnPurchaseProduct;
    }

    public override void OnBackButton() => Out(false);

    // A purchase waits for its answer: the price button stays off until it comes.
    public override void OnUpdate()
    {
        if (scriptOffer?.scriptBtn is { } button)
            button.IsEnabled = !ShopManager.Instance.IsPurchasePending;
    }

    /// <summary>
    /// A failed purchase leaves the popup open. A product the table lacks takes the else branch and
    /// closes at once.
    /// </summary>
    private void OnPurchaseProduct(Vendrel.Shared.EErrorCode error, int product_id)
    {
        if (error != Vendrel.Shared.EErrorCode.SUCCESS)
            return;
        m_shopID = product_id;
        if (DataManager.Instance.GetShopProductRef(product_id) is { } product && (Vendrel.Shared.ECostType)product.CostType == Vendrel.Shared.ECostType.IAP)
        {
            UIPopupPanelManager.Instance.SetAlarm(LocalizeUtility.Localize("Alert_PurchaseSuccess"), true);
            // The one-second wait leaves the success alarm on screen before the popup goes.
            UtilCoroutine.PlayCoroutine(ref m_closing, CloseAfter(1f), this);
        }
        else
            Close();
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        // Nulled before Close, since going out leads to OnOut, which clears this handle and would
        // otherwise be stopping the running routine.
        m_closing = null;
        Close();
    }

    /// <summary>
    /// The reward comes before Out because OnOut sets m_shopID back to 0. It starts from the centre
    /// of the popup's widget or, without one, from the object's position.
    /// </summary>
    private void Close()
    {
        if (m_shopID > 0)
        {
            var at = SceneObject.GetComponent<Widget>() is { } self ? new Vector3(self.Rect.Centre, 0) : _position;
            RewardManager.Instance.SetShopProductItem(at, m_shopID);
        }
        Out(false);
    }
}
