/*
 * Keeps one row of the animal list in step with the player's lure data. UpdateData stores the
 * table row and the owned lure, Fill paints the card and marks from those fields, and SelectSlot
 * then applies the selection. Fill reads only stored fields, so it can run again by itself when
 * the language changes. A click changes nothing here; it passes the stored data to the parent
 * book.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Equipment;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>One animal of the book's list: the lure card with its lock, new, equipped and selected marks.</summary>
public sealed class PanelAnimalBookAnimalInfoSlot : MonoBehaviourObject
{
    public const float Height = 140;

    public PanelAnimalBook? m_Parent;
    public UIAnimalInfo? m_Card;
    public SceneObject? m_objSelect;
    public SceneObject? m_objLock;
    public SceneObject? m_objNew;
    public int m_RealIndex = -1;
    public CRefAnimal? m_refAnimal;
    public AnimalLureEquipment? m_AnimalInfo;
    public bool m_isSelect;
    public bool m_isNew;

    public int RealIndex => m_RealIndex;
    /// <summary>
    /// 0 stands for a slot that has no row yet.
    /// </summary>
    public int AnimalID => m_refAnimal?.AnimalID ?? 0;
    public CRefAnimal? RefAnimal => m_refAnimal;
    public AnimalLureEquipment? AnimalBookInfo => m_AnimalInfo;

    public static PanelAnimalBookAnimalInfoSlot Build(Transform content, string name, PanelAnimalBook owner)
    {
        var holder = UiFactory.Add<Widget>(content, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(240, Height));
        var slot = holder.SceneObject.AddComponent<PanelAnimalBookAnimalInfoSlot>();
        slot.m_Parent = owner;
        slot.m_Card = UIAnimalInfo.Build(holder.Transform, UiAnchor.Centre, Vector2.Zero);
        var card = slot.m_Card.Transform;
        var select = UiFactory.Fill(card, "Select", Runtime.Rendering.Colour.Clear, UiTheme.RadiusM);
        select.OutlineWidth = 3;
        select.OutlineColour = UiTheme.Accent;
        select.Depth = UiTheme.ContentDepth + 5;
        select.AllowOverlap = true;
        slot.m_objSelect = select.SceneObject;
        select.SceneObject.SetActive(false);
        var topRight = new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS);
        slot.m_objLock = EquipPieces.Mark(card, "Lock", GameIcons.Lock, UiTheme.TextMuted, UiAnchor.TopRight, topRight);
        var fresh = UiFactory.Badge(card, "New", 24);
        fresh.Count.Text = "!";
        slot.m_objNew = fresh.Dot.SceneObject;
        slot.m_objNew.SetActive(false);
        GameObjectUtility.SafeSetClickEvent(holder.SceneObject, slot.OnClick);
        return slot;
    }

    /// <summary>The stage's animal at the position with the player's lure of it, if any; refilled on a language change.</summary>
    public void UpdateData(int realIndex, CRefAnimal? row, bool isSelect)
    {
        m_RealIndex = realIndex;
        m_refAnimal = row;
        // A null row ends the update here, before the lure lookup and the painting.
        if (row is null)
            return;
        // Null when the player does not own this lure; Fill then paints from the table row
        // instead.
        m_AnimalInfo = LureLevelUpRule.Owned(AccountManager.Instance, row.AnimalID);
        m_isNew = m_AnimalInfo?.IsNew ?? false;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_fill ??= Fill);
        // Comes last because SelectSlot reads m_isNew, which is set above, and may hide the new
        // mark again.
        SelectSlot(isSelect);
    }

    private Action? m_fill;

    private void Fill()
    {
        if (m_refAnimal is not { } row)
            return;
        if (m_AnimalInfo is { } lure)
            m_Card?.SetAnimalInfo(lure, true);
        else
            m_Card?.SetAnimalInfo(row, 0, 0, false, true);
        // The lock shows for an animal without a lure and also for an owned lure whose
        // IsCompletion is false.
        GameObjectUtility.SafeSetActive(m_objLock, m_AnimalInfo is null || !m_AnimalInfo.IsCompletion());
        GameObjectUtility.SafeSetActive(m_objNew, m_isNew);
        SetEquipped(m_AnimalInfo?.IsAttach ?? false);
    }

    public void SetEquipped(bool isEquipped) => m_Card?.SetEquipped(isEquipped);

    /// <summary>Selecting a row marked new clears that lure's mark and its stage's badge follows.</summary>
    public void SelectSlot(bool isSelect)
    {
        // An inactive slot ignores selection changes, deselection included.
        if (!_activeSelf)
            return;
        m_isSelect = isSelect;
        GameObjectUtility.SafeSetActive(m_objSelect, isSelect);
        if (!isSelect || !m_isNew)
            return;
        // Cleared first, so selecting the same row again returns above and does not report the
        // lure a second time.
        m_isNew = false;
        GameObjectUtility.SafeSetActive(m_objNew, false);
        if (m_AnimalInfo is not null)
            m_AnimalInfo.IsNew = false;
        // The account is told before the parent recounts, so that the stage badge is counted from
        // the updated state.
        AccountManager.Instance.UpdateAnimalLureNewItem(AnimalID);
        m_Parent?.RefreshStageLureCount();
    }

    public override void SetActive(bool state)
    {
        // Deselecting must come before the base call. SelectSlot returns early on an inactive
        // slot, so in the other order the outline and m_isSelect would keep their old values.
        if (!state)
            SelectSlot(false);
        base.SetActive(state);
    }

    public void OnClick() => m_Parent?.SelectAnimalSlot(m_RealIndex, m_refAnimal, m_AnimalInfo, true);
}
