using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Shop.Offers;

/// <summary>
/// The daily offer tab: its one card while the day's offer is untaken, and the reset request when the offer's day
/// ends (at once when it ended already, and at most once until the reset is answered). A new offer arriving while the
/// shop is open shows the section again.
/// </summary>
public sealed class UIObjectSection_DailyOffer : UIObjectShopSection
{
    public UIObjectShopDailyOffer? scriptOfferItem;

    private bool m_ResetCalled;
    private Routine? m_updateOffers;
    private Routine? m_resetDailyOffer;

    /// <summary>A reset request is out.</summary>
    public bool IsResetCalled => m_ResetCalled;

    public static UIObjectSection_DailyOffer Build(Transform parent, float width)
    {
        var column = UiFactory.Column(parent, "DailyOffer", 0);
        column.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, UIObjectShopDailyOffer.Height));
        var section = column.SceneObject.AddComponent<UIObjectSection_DailyOffer>();
        section.scriptOfferItem = UIObjectShopDailyOffer.Build(column.Transform, width);
        return section;
    }

    public override bool Activate(List<PanelShop.SectionChunk> chunks)
    {
        // The offer comes from the server, not from the products: the section's own row is enough.
        if (chunks.Count == 0 || scriptOfferItem is null)
            return false;
        Refresh(true, false);
        return scriptOfferItem.IsValid();
    }

    public UIObjectShopDailyOffer? GetShopItem() => scriptOfferItem;

    public List<CRefDailyOfferGroup>? GetDailyOfferGroup() => scriptOfferItem?.GetDailyOfferGroup();

    public void Refresh(bool reload, bool is_reset)
    {
        if (scriptOfferItem is null)
            return;
        if (reload)
            scriptOfferItem.SetData(AccountManager.Instance.GetDailyOfferData());
        UtilCoroutine.PlayCoroutine(ref m_updateOffers, IvkUpdateOffers(), RoutineOwner);
        if (is_reset)
            m_ResetCalled = false;
        else if (m_ResetCalled)
            return;
        var account = AccountManager.Instance;
        // Without any offer from the server there is no day to end: asking would only hold the screen under the blocker.
        if (account.GetDailyOfferData().nextResetTime == default)
            return;
        if (!account.IsValidDailyOffer())
            IvkResetDailyOffer();
        else
            UtilCoroutine.PlayCoroutine(ref m_resetDailyOffer, ResetAfter(account.GetDailyOfferResetTime()), RoutineOwner);
    }

    public override void Clear()
    {
        base.Clear();
        scriptOfferItem?.Clear();
        UtilCoroutine.ClearCoroutine(ref m_updateOffers, RoutineOwner);
        UtilCoroutine.ClearCoroutine(ref m_resetDailyOffer, RoutineOwner);
        m_ResetCalled = false;
    }

    private void IvkResetDailyOffer()
    {
        UtilCoroutine.ClearCoroutine(ref m_resetDailyOffer, RoutineOwner);
        m_ResetCalled = true;
        QELNetworkManager.Instance.SendResetDailyOfferReq();
    }

    private IEnumerator ResetAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        m_resetDailyOffer = null;
        IvkResetDailyOffer();
    }

    /// <summary>One card pass: false when the card went (no further pass).</summary>
    public bool UpdateOffers()
    {
        if (scriptOfferItem is not { } card)
            return false;
        bool valid = card.IsValid();
        if (valid && !card.IsActivated())
        {
            card.Activate();
            // The section may have been hidden by an earlier offer: a new one shows it again.
            SetActive(true);
            SetHeight(UIObjectShopDailyOffer.Height);
            ExecuteNeedReposition();
        }
        else if (!valid && card.IsActivated())
        {
            card.Clear();
            SetActive(false);
            ExecuteNeedReposition();
            return false;
        }
        return true;
    }

    private IEnumerator IvkUpdateOffers()
    {
        while (UpdateOffers())
        {
            scriptOfferItem?.SyncClaimButton();
            yield return new WaitRealSeconds(1f);
        }
        m_updateOffers = null;
    }
}
