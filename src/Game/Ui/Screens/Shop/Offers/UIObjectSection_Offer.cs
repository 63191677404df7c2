/*
 * Fills the shop's offers tab with cards and keeps them current. Activate takes a card per product
 * from a queue of free cards of the right kind, or builds one, and lists the valid ones in
 * m_listOfferItems. UpdateOffers shows, drops, sorts and measures the listed cards, and Refresh
 * repeats it in a routine that OnShown starts. A dropped card is cleared before it returns to its
 * queue, so it is hidden and without a product when it is reused. Activate appends to the list, so
 * Clear belongs between two activations.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop.Offers;

/// <summary>
/// The offers tab: a card per limited product on sale (individual offers included while they run), banner cards for
/// offer type 1 and contents cards for the rest. Once a second the pass shows cards that became valid and drops the
/// ones sold out or expired; the section hides with its last card.
/// </summary>
public sealed class UIObjectSection_Offer : UIObjectShopSection
{
    public Transform? transRoot;
    public Runtime.Ui.Layout.Stack? table;

    private float m_width;
    /// <summary>
    /// The kind a card was built as: 1 for a banner, 2 for contents. The faces are fixed at
    /// building, so ReleaseOffer needs this to find the matching queue.
    /// </summary>
    private readonly Dictionary<UIObjectShopOffer, byte> m_dicOfferType = new();
    private readonly Dictionary<byte, Queue<UIObjectShopOffer>> m_dicOffersQueue = new();
    private readonly List<UIObjectShopOffer> m_listOfferItems = new();
    private Routine? m_updateOffers;

    public IReadOnlyList<UIObjectShopOffer> Offers => m_listOfferItems;

    public static UIObjectSection_Offer Build(Transform parent, float width)
    {
        var column = UiFactory.Column(parent, "Offers", UiTheme.GapItems);
        column.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, 0));
        column.CrossAlignment = StackAlignment.Centre;
        var section = column.SceneObject.AddComponent<UIObjectSection_Offer>();
        section.transRoot = column.Transform;
        section.table = column;
        section.m_width = width;
        return section;
    }

    public override bool Activate(List<PanelShop.SectionChunk> chunks)
    {
        if (chunks.Sum(chunk => chunk.listShopProduct.Count) == 0)
            return false;
        var account = AccountManager.Instance;
        foreach (var chunk in chunks)
        {
            var type = (EShopSectionType)chunk.section_info.SectionType;
            foreach (var product in chunk.listShopProduct)
            {
                // The sale time is checked first, so a product outside it takes no card from a
                // queue.
                if (!account.CheckValidSalesTime(type, product) || GetEmptyOffer(product.OfferType) is not { } card)
                    continue;
                card.SetData(product, account.GetProductExpireTime(type, product));
                if (card.IsValid())
                    m_listOfferItems.Add(card);
                else
                {
                    card.Clear();
                    ReleaseOffer(card);
                }
            }
        }
        if (m_listOfferItems.Count == 0)
            return false;
        SetActive(true);
        // Run directly, so the cards are shown, ordered and measured before Activate returns; the
        // repeating routine waits for OnShown or Refresh.
        UpdateOffers();
        return true;
    }

    public override void OnShown()
    {
        if (m_listOfferItems.Count > 0)
            Refresh();
    }

    /// <summary>Runs the pass at once (after a package was bought) and every second after.</summary>
    public void Refresh() => UtilCoroutine.PlayCoroutine(ref m_updateOffers, IvkUpdateOffers(), this);

    public UIObjectShopOffer? GetEmptyOffer(byte offer_type)
    {
        // Offer types other than 1 share kind 2, so types 2 and 3 draw from the same queue.
        byte kind = offer_type == 1 ? (byte)1 : (byte)2;
        if (!m_dicOffersQueue.TryGetValue(kind, out var queue))
            m_dicOffersQueue[kind] = queue = new Queue<UIObjectShopOffer>();
        if (queue.TryDequeue(out var free))
            return free;
        if (transRoot is null)
            return null;
        var card = UIObjectShopOffer.Build(transRoot, "Offer", m_width, kind == 1);
        m_dicOfferType[card] = kind;
        return card;
    }

    public void ReleaseOffer(UIObjectShopOffer card)
    {
        // A card this section did not build is ignored. Release a card once per use: the queue
        // does not check for duplicates and would hand the same card to two products.
        if (m_dicOfferType.TryGetValue(card, out byte kind) && m_dicOffersQueue.TryGetValue(kind, out var queue))
            queue.Enqueue(card);
    }

    public override void Clear()
    {
        base.Clear();
        UtilCoroutine.ClearCoroutine(ref m_updateOffers, this);
        foreach (var card in m_listOfferItems)
        {
            card.Clear();
            ReleaseOffer(card);
        }
        m_listOfferItems.Clear();
    }

    /// <summary>One pass: true while cards are left (the next pass is due in a second).</summary>
    public bool UpdateOffers()
    {
        bool changed = false;
        for (int i = 0; i < m_listOfferItems.Count; i++)
        {
            var card = m_listOfferItems[i];
            bool valid = card.IsValid();
            if (valid && !card.IsActivated())
            {
                card.Activate();
                changed = true;
            }
            else if (!valid && card.IsActivated())
            {
                card.Clear();
                m_listOfferItems.RemoveAt(i);
                ReleaseOffer(card);
                changed = true;
                // The removal shifts the later cards down, so the scan starts over at 0. With A,
                // B, C and B expired, C moves to index 1 and is still checked; A is passed again
                // without effect.
                i = -1;
            }
        }
        if (!changed)
            return true;
        if (m_listOfferItems.Count == 0)
        {
            SetActive(false);
            ExecuteNeedReposition();
            return false;
        }
        // Cards not yet shown sort before the shown ones, and within each group the product's
        // ViewOrder decides. The sort is not stable, so cards with equal ViewOrder may swap.
        m_listOfferItems.Sort((a, b) => a.IsActivated() != b.IsActivated() ? (a.IsActivated() ? 1 : -1) : a.ViewOrder.CompareTo(b.ViewOrder));
        for (int i = 0; i < m_listOfferItems.Count; i++)
            m_listOfferItems[i].SetViewOrder(i);
        int shown = m_listOfferItems.Count(card => card.IsActivated());
        // Three shown cards need 3 * 170 plus two gaps; Math.Max keeps the gap count from going to
        // -1 when none is shown.
        SetHeight(shown * UIObjectShopOffer.Height + UiTheme.GapItems * Math.Max(0, shown - 1));
        ExecuteNeedReposition();
        return true;
    }

    private IEnumerator IvkUpdateOffers()
    {
        while (UpdateOffers())
            yield return new WaitRealSeconds(1f);
        m_updateOffers = null;
    }
}
