/*
 * Handles the server answers that concern the daily offer and the card curation. SubscribeOffers
 * attaches or detaches the four network callbacks; each handler then refreshes its section, and a
 * missing section is skipped. Taking a daily offer also starts the reward effect, for which the
 * rows and the card's position are gathered before the refresh.
 */
using System.Numerics;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Screens.Shop.Curation;
using Game.Ui.Screens.Shop.Offers;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

// The answers the offer, daily offer and card curation sections wait for, while the shop is in.
public sealed partial class PanelShop
{
    public UIObjectSection_Offer? OfferSection => Section<UIObjectSection_Offer>(TabType.Offer);
    public UIObjectSection_DailyOffer? DailyOfferSection => Section<UIObjectSection_DailyOffer>(TabType.DailyOffer);
    public UIObjectSection_Card? CardSection => Section<UIObjectSection_Card>(TabType.Cards);

    /// <summary>
    /// Detaches first in both cases, which does nothing if the handler is absent. Calling it twice
    /// with true thus leaves one subscription each, and a reward effect is not started twice by one
    /// answer.
    /// </summary>
    private void SubscribeOffers(bool on)
    {
        var net = QELNetworkManager.Instance;
        net.OnResetCardCurationCallback -= OnResetCardCurationCallback;
        net.OnPurchaseCardCurationProductCallback -= OnPurchaseCardCurationProductCallback;
        net.OnRewardDailyOfferCallback -= OnRewardDailyOfferCallback;
        net.OnResetDailyOfferCallback -= OnResetDailyOfferCallback;
        if (!on)
            return;
        net.OnResetCardCurationCallback += OnResetCardCurationCallback;
        net.OnPurchaseCardCurationProductCallback += OnPurchaseCardCurationProductCallback;
        net.OnRewardDailyOfferCallback += OnRewardDailyOfferCallback;
        net.OnResetDailyOfferCallback += OnResetDailyOfferCallback;
    }

    private void OnResetCardCurationCallback() => CardSection?.Refresh(true);

    private void OnPurchaseCardCurationProductCallback()
    {
        AccountManager.Instance.InitPrevCurrency();
        CardSection?.Refresh(false);
        // The pattern covers both a popup that was never created and one that is not in; only an
        // open one is sent out.
        if (PrefabManager.Instance.panelCurationInfo is { IsIn: true } popup)
            popup.Out(false);
    }

    // The rewards fly from the card to the top bar; the card goes once the account holds what was taken.
    private void OnRewardDailyOfferCallback()
    {
        var section = DailyOfferSection;
        var list = new List<RequireRewardInfo>();
        // Rows of kinds that do not fly are left out of the list; with no section the list is
        // simply empty.
        foreach (var row in section?.GetDailyOfferGroup() ?? new())
            if (RequireRewardInfo.IsFlyingKind((EItemType)row.ItemType))
                list.Add(new RequireRewardInfo((EItemType)row.ItemType, row.ItemID));
        var card = section?.GetShopItem()?.SceneObject.GetComponent<Runtime.Ui.Widget>();
        // The effect starts at the card's centre, or at the screen's centre if there is no card.
        // It must be set before StartWaitChestItemEffect, which is not given a position.
        RewardManager.Instance.m_EffectStartPos = card is not null ? new Vector3(card.Rect.Centre, 0) : ScreenPos;
        RewardManager.Instance.StartWaitChestItemEffect(list);
        // Kept last, so that the rows and card above are read as they were when the reward was
        // taken.
        section?.Refresh(false, false);
    }

    private void OnResetDailyOfferCallback() => DailyOfferSection?.Refresh(true, true);
}
