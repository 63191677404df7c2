using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Screens.Equipment;

/// <summary>One row of the equipment screen's bow list: the bow's card with its equipped, locked, new and selected marks.</summary>
public sealed class UISlotBowInfo : UIBowInfo
{
    public SceneObject? m_objEquipped;
    public SceneObject? m_objSelect;
    public SceneObject? m_objLock;
    public SceneObject? m_objNew;
    private bool m_isUnLock;
    private bool m_isNew;
    private PanelEquip? m_owner;

    public bool IsUnLock => m_isUnLock;

    private const float MarkSize = 28;

    public static UISlotBowInfo Build(Transform content, string name, float width, PanelEquip owner)
    {
        // The texts end before the equipped and lock marks on the right; a long name (German ones are) shrinks to fit.
        var slot = Build<UISlotBowInfo>(content, name, new Vector2(width, Height - UiTheme.SpaceS), UiTheme.SpaceS + MarkSize + UiTheme.SpaceXS);
        slot.m_labelName!.Overflow = Runtime.Ui.Widgets.TextOverflow.Shrink;
        slot.m_labelName.MinFontSize = UiTheme.CaptionSize - 2;
        slot.m_owner = owner;
        var select = UiFactory.Fill(slot.Transform, "Select", Runtime.Rendering.Colour.Clear, UiTheme.RadiusM);
        select.OutlineWidth = 3;
        select.OutlineColour = UiTheme.Accent;
        select.Depth = UiTheme.ContentDepth + 3;
        select.AllowOverlap = true;
        slot.m_objSelect = select.SceneObject;
        var topRight = new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS);
        slot.m_objEquipped = EquipPieces.Mark(slot.Transform, "Equipped", GameIcons.Check, UiTheme.Accent, UiAnchor.TopRight, topRight, MarkSize);
        slot.m_objLock = EquipPieces.Mark(slot.Transform, "Lock", GameIcons.Lock, UiTheme.TextMuted, UiAnchor.TopRight, topRight, MarkSize);
        var fresh = UiFactory.Badge(slot.Transform, "New", 24);
        fresh.Count.Text = "!";
        slot.m_objNew = fresh.Dot.SceneObject;
        slot.m_objNew.SetActive(false);
        GameObjectUtility.SafeSetClickEvent(slot.SceneObject, slot.OnClickFunction);
        return slot;
    }

    /// <summary>Shows the bow at that place of the country's list with the player's record of it.</summary>
    public void UpdateData(int realIndex, int countryID, bool isSelect)
    {
        var row = DataManager.Instance.GetBowRefIndex(countryID, realIndex);
        if (row is null)
            return;
        m_isNew = false;
        m_isUnLock = false;
        bool attached = false;
        if (AccountManager.Instance.GetBowEquipment(row.BowID) is { BowInfo: not null } owned)
        {
            SetBowInfo(row, owned.Level, owned.Amount);
            m_isNew = owned.IsNew;
            m_isUnLock = owned.IsCompletion();
            attached = owned.IsAttach;
        }
        else
        {
            SetBowInfo(row, 0, 0);
        }
        GameObjectUtility.SafeSetActive(m_objNew, m_isNew);
        GameObjectUtility.SafeSetActive(m_objLock, !m_isUnLock && !attached);
        GameObjectUtility.SafeSetActive(m_objEquipped, attached);
        SelectSlot(isSelect);
    }

    /// <summary>Selecting a row marked new clears that bow's mark and the country counts follow.</summary>
    public void SelectSlot(bool isSelect)
    {
        if (!_activeSelf)
            return;
        GameObjectUtility.SafeSetActive(m_objSelect, isSelect);
        if (!isSelect)
            return;
        GameObjectUtility.SafeSetActive(m_objNew, false);
        if (!m_isNew)
            return;
        m_isNew = false;
        AccountManager.Instance.UpdateBowNewItem(m_BowID);
        m_owner?.RefreshCountryCount();
    }

    public void OnClickFunction() => m_owner?.SelectBowSlot(m_BowID, false);
}
