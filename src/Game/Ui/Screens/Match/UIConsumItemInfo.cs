/*
 * Shows one consumable item as a square slot with an icon, an amount badge and a ring that marks
 * it as attached. Build creates the sprites and sets the effect type but binds no item, so SetData
 * has to follow. SetData stores the row, requests the picture and calls RefreshItem, which reads
 * the amount and attached state from AccountManager. The slot does not listen for account changes,
 * so RefreshItem must be called again after one.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using VARN.ReferenceTable;
using Vendrel.Shared;

/// <summary>A booster slot: its item's picture, how many the account holds, and whether it is switched on.</summary>
public sealed class UIConsumItemInfo : MonoBehaviourObject
{
    /// <summary>The kind of booster this slot stands for.</summary>
    public EConsumableItemEffectType m_EffectType;
    public Sprite? m_sprIcon;
    public Label? m_labelAmount;
    public Sprite? m_sprOn;

    public CRefGameItem? RefData { get; private set; }

    /// <summary>
    /// The picture name requested last; SetData's callback compares against it.
    /// </summary>
    private string m_iconAsked = string.Empty;

    /// <summary>Binds the slot to an item row and shows its picture.</summary>
    public void SetData(CRefGameItem? row)
    {
        RefData = row;
        // Set before the request, so the callback finds the current name even if it runs at once.
        // If the slot is bound to another item before a picture arrives, the names differ and the
        // late picture is dropped.
        m_iconAsked = row?.AssetID ?? string.Empty;
        RewardManager.Instance.GetRewardIcon(EItemType.ConsumableItem, m_iconAsked, (_, name, _, picture) =>
        {
            if (name == m_iconAsked)
                UIUtility.SetPicture(m_sprIcon, picture);
        });
        RefreshItem();
    }

    /// <summary>The amount and the on/off state from the account's consumables.</summary>
    public void RefreshItem()
    {
        // An unbound slot skips the lookup; like an item the account has no entry for, it shows
        // amount 0 and no ring.
        var item = RefData is null ? null : AccountManager.Instance.GetConsumeItem(RefData.ID);
        GameObjectUtility.SafeText(m_labelAmount, UIUtility.GetNumberChange(item?.Amount ?? 0));
        GameObjectUtility.SafeSetActive(m_sprOn, item?.IsAttach == true);
    }

    public static UIConsumItemInfo Build(Transform parent, EConsumableItemEffectType effect)
    {
        var slot = UiFactory.Add<Sprite>(parent, "Booster" + (int)effect).Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(72));
        slot.Colour = UiTheme.Band;
        slot.CornerRadius = 18;
        slot.OutlineWidth = UiTheme.OutlineWidth;
        slot.OutlineColour = UiTheme.Outline;
        var info = slot.SceneObject.AddComponent<UIConsumItemInfo>();
        info.m_EffectType = effect;
        info.m_sprOn = UiFactory.Add<Sprite>(slot.Transform, "On").Stretch(-3, -3, -3, -3);
        info.m_sprOn.Colour = Colour.Clear;
        // The ring reaches 3 beyond the slot on each side, so its radius is the slot's 18 plus 3,
        // which keeps the two corners concentric.
        info.m_sprOn.CornerRadius = 21;
        info.m_sprOn.OutlineWidth = 3;
        info.m_sprOn.OutlineColour = UiTheme.Accent;
        info.m_sprOn.Depth = UiTheme.ContentDepth;
        info.m_sprIcon = UiFactory.Icon(slot.Transform, "Icon", "booster", 50);
        var badge = UiFactory.Add<Sprite>(slot.Transform, "Badge").Place(UiAnchor.BottomRight, new Vector2(6, 6), new Vector2(32, 24));
        badge.Colour = UiTheme.Accent;
        badge.CornerRadius = 12;
        // The badge and its label take higher depths than the ring, which shares the corner with
        // them.
        badge.Depth = UiTheme.ContentDepth + 2;
        info.m_labelAmount = UiFactory.Text(badge.Transform, "Amount", "0", UiTheme.CaptionSize, UiTheme.TextOnPrimary, FontWeight.Bold);
        info.m_labelAmount.Depth = UiTheme.ContentDepth + 3;
        info.m_labelAmount.Overflow = TextOverflow.Shrink;
        return info;
    }
}
