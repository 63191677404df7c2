using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;

namespace Game.Ui.Screens.Shop;

/// <summary>The pro pass tab: its card while the pass is neither owned nor past its sale; the card goes within a second of either.</summary>
public sealed class UIObjectSection_ProPass : UIObjectShopSection
{
    public UIObjectShopPropass? scriptOffer;

    private Routine? m_updateOffers;
    private bool m_filled;

    public static UIObjectSection_ProPass Build(Transform parent, float width)
    {
        var holder = UiFactory.Column(parent, "ProPass", 0);
        holder.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, UIObjectShopPropass.Height));
        var section = holder.SceneObject.AddComponent<UIObjectSection_ProPass>();
        section.scriptOffer = UIObjectShopPropass.Build(holder.Transform, width);
        return section;
    }

    public override bool Activate(List<PanelShop.SectionChunk> chunks)
    {
        if (!base.Activate(chunks) || scriptOffer is null)
            return false;
        bool filled = false;
        foreach (var chunk in chunks)
        {
            if (chunk.listShopProduct.Count == 0)
                continue;
            scriptOffer.SetData(chunk.listShopProduct[0]);
            filled = true;
        }
        m_filled = filled;
        return scriptOffer.IsValid();
    }

    // The section is shown by the shop only after it answered; its passes run from then on.
    public override void OnShown()
    {
        if (m_filled)
            Refresh();
    }

    /// <summary>Runs the update pass at once (after a pro pass purchase) and schedules the next ones.</summary>
    public void Refresh() => UtilCoroutine.PlayCoroutine(ref m_updateOffers, IvkUpdateOffers(), this);

    public override void Clear()
    {
        base.Clear();
        UtilCoroutine.ClearCoroutine(ref m_updateOffers, this);
        scriptOffer?.Clear();
    }

    private void UpdateOffers()
    {
        if (scriptOffer is null)
            return;
        if (scriptOffer.IsValid())
        {
            if (!scriptOffer.IsActivated())
                scriptOffer.Activate();
            return;
        }
        if (scriptOffer.Info is not null || scriptOffer.IsActivated())
        {
            scriptOffer.Clear();
            SetActive(false);
            ExecuteNeedReposition();
        }
    }

    private IEnumerator IvkUpdateOffers()
    {
        while (true)
        {
            UpdateOffers();
            yield return new WaitRealSeconds(1f);
        }
    }
}
