/*
 * Wraps one lure card in a row so that it can be moved, filled, marked and animated as a unit.
 * Build makes the root widget, the card and the clip, and leaves the root inactive, so the caller
 * has to switch it on. Position lives on the root while the clip scales the card below it, so
 * moving and popping in don't disturb each other. The other calls pass straight to the card.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Server.Items;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>A slot of the vote: a lure card that pops in when it is given an animal.</summary>
public sealed class UISquadLureSelectSlot : MonoBehaviourObject
{
    public UiClip? m_SelectAnimation;
    public UIAnimalLureSelectSlot? m_LureInfo;
    private Widget? m_widget;

    public int ItemID => m_LureInfo?.ItemID ?? 0;
    /// <summary>
    /// Without a card the slot reads as locked, and ItemID as 0.
    /// </summary>
    public bool IsLock => m_LureInfo?.IsLock ?? true;

    /// <summary>Where the slot's centre sits on the row.</summary>
    public float SlotX => m_widget?.Position.X ?? 0;

    public void SetSlotX(float x)
    {
        if (m_widget is not null)
            m_widget.Position = new Vector2(x, m_widget.Position.Y);
    }

    public void SetAnimalInfo(AnimalLureEquipment? info, Action<int, bool>? callback)
    {
        m_LureInfo?.SetAnimalInfo(info, callback);
        if (m_widget is not null && m_SelectAnimation is not null)
        {
            // Stop comes before Play so that a refill during a running pop-in starts it again.
            m_SelectAnimation.Stop(m_widget.Transform);
            m_SelectAnimation.Play(m_widget.Transform);
        }
    }

    /// <summary>The voted mark and click area; the slot's pop-in comes to rest.</summary>
    public void SetSelect(bool isSelect, bool isCollider)
    {
        m_LureInfo?.SetSelect(isSelect, isCollider);
        if (m_widget is not null)
            m_SelectAnimation?.Pose(m_widget.Transform, -1);
    }

    public void SetCollider(bool enable) => m_LureInfo?.SetCollider(enable);

    public void SetTargetAorB(int target) => m_LureInfo?.SetTargetAorB(target);

    public static UISquadLureSelectSlot Build(Transform parent, string name, Vector2 size, float y)
    {
        var root = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, new Vector2(0, y), size);
        var slot = root.SceneObject.AddComponent<UISquadLureSelectSlot>();
        slot.m_widget = root;
        slot.m_LureInfo = UIAnimalLureSelectSlot.Build(root.Transform, "Card", size, false);
        slot.m_LureInfo.SceneObject.GetComponent<Sprite>()!.Stretch();
        // The path "Card" must match the child's name given to the card above; the card grows from
        // 85% to full size in 0.25 seconds.
        slot.m_SelectAnimation = new UiClip("SlotIn").Scale("Card", 0.85f, 1f, 0.25f, Easing.OutBack);
        root.SceneObject.SetActive(false);
        return slot;
    }
}
