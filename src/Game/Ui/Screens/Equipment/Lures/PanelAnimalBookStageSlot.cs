/*
 * Fills one card of the stage strip by its position in the stage table. UpdateData looks the row
 * up, derives the lock from the account's highest unlocked stage, requests the picture, and then
 * refreshes the badge and the selection. RefreshCount and SetSelect also work alone, so the badge
 * or outline can change without a full refill. Clicks go to the owning book, which receives the
 * slot itself.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>One stage of the animal book's strip: its picture and name, the unlock level while locked, and a badge of lures to see.</summary>
public sealed class PanelAnimalBookStageSlot : MonoBehaviourObject
{
    public const float Width = 230;
    public const float Height = 76;

    public Sprite? m_texStage;
    public Label? m_labelStageName;
    public SceneObject? m_objLock;
    public Label? m_labelLock;
    public SceneObject? m_objCount;
    public Label? m_labelCount;
    public SceneObject? m_objSelect;
    public int m_StageID;
    /// <summary>
    /// -1 until UpdateData has given the slot a place.
    /// </summary>
    public int m_RealIndex = -1;
    public bool m_isSelect;
    public bool m_isLock;
    /// <summary>
    /// The icon wanted now; the picture callback checks its answer against it.
    /// </summary>
    public string m_AssetID = string.Empty;
    public CRefStage? m_StageRef;
    private PanelAnimalBook? m_owner;

    public int StageID => m_StageID;

    public static PanelAnimalBookStageSlot Build(Transform content, string name, PanelAnimalBook owner)
    {
        // The card is SpaceS narrower than Width, so slots placed Width apart keep a gap of SpaceS
        // between them.
        var card = UiFactory.Card(content, name, UiAnchor.Left, Vector2.Zero, new Vector2(Width - UiTheme.SpaceS, Height));
        var slot = card.SceneObject.AddComponent<PanelAnimalBookStageSlot>();
        slot.m_owner = owner;
        var row = UiFactory.Flow(card, StackAxis.Horizontal, UiTheme.GapItems, new Insets(UiTheme.SpaceS));
        row.CrossAlignment = StackAlignment.Centre;
        // The card's height less the padding at top and bottom, so the picture just fits inside
        // the insets.
        slot.m_texStage = UiFactory.Icon(card.Transform, "Stage", "map", Height - 2 * UiTheme.SpaceS);
        var column = UiFactory.Column(card.Transform, "Texts", UiTheme.GapTight);
        column.MainAlignment = StackAlignment.Centre;
        row.Fill = column.Widget;
        slot.m_labelStageName = EquipPieces.Left(column.Transform, "Name", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.m_labelStageName.Overflow = TextOverflow.Shrink;
        var lockRow = UiFactory.Row(column.Transform, "Lock", UiTheme.GapTight);
        lockRow.Widget.StretchWidth(0, 24);
        UiFactory.Icon(lockRow.Transform, "Icon", GameIcons.Lock, 20);
        slot.m_labelLock = EquipPieces.Left(lockRow.Transform, "Level", UiTheme.CaptionSize, UiTheme.TextMuted);
        slot.m_objLock = lockRow.SceneObject;
        var badge = UiFactory.Badge(card.Transform, "Count", 26);
        slot.m_objCount = badge.Dot.SceneObject;
        slot.m_labelCount = badge.Count;
        slot.m_objCount.SetActive(false);
        var select = UiFactory.SelectedMark(card.Transform);
        slot.m_objSelect = select.SceneObject;
        select.SceneObject.SetActive(false);
        GameObjectUtility.SafeSetClickEvent(card.SceneObject, slot.OnClick);
        return slot;
    }

    /// <summary>Shows the stage at that place of the stage list; nothing without a row.</summary>
    public void UpdateData(int realIndex, bool isSelect)
    {
        // Stored even when the table has no row there; everything else then keeps its earlier
        // state.
        m_RealIndex = realIndex;
        if (DataManager.Instance.GetStageRefIndex(realIndex) is not { } row)
            return;
        // Assigned before the name handler is registered, since FillName reads the row from this
        // field each time it runs.
        m_StageRef = row;
        m_StageID = row.StageID;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_fillName ??= FillName);
        // Compares IDs, so it relies on stage IDs rising in unlock order. With a highest unlocked
        // ID of 3, stage 3 is open and stage 4 is locked.
        m_isLock = AccountManager.Instance.MaxUnlockStageID < row.StageID;
        GameObjectUtility.SafeSetActive(m_objLock, m_isLock);
        // The level text sits inside the lock row, which is hidden for an open stage, so it is
        // written only while locked.
        if (m_isLock)
            GameObjectUtility.SafeText(m_labelLock, LocalizeUtility.LocalizeFormat("Common_LevelNum", row.UserLevelToUnlockStage));
        // The field is set before the request so that the callback can test it. If the slot has
        // moved on to another stage meanwhile, the names differ and the late picture is dropped.
        string asked = m_AssetID = row.StageIconID ?? string.Empty;
        ResourceManager.GetStageIcon(asked, (_, name, _, asset) =>
        {
            if (name == m_AssetID && asset is not null)
                UIUtility.SetPicture(m_texStage, asset);
        });
        // Must follow the assignment of m_StageID, which the count is taken for.
        RefreshCount();
        SetSelect(isSelect);
    }

    private Action? m_fillName;

    private void FillName() => GameObjectUtility.SafeText(m_labelStageName, m_StageRef is null ? "" : LocalizeUtility.Localize(m_StageRef.StageName));

    /// <summary>The stage's lures that are new or have the cards for their next level.</summary>
    public void RefreshCount()
    {
        // A slot that was never filled has stage ID 0 and counts nothing, which hides its badge.
        int count = m_StageID > 0 ? AccountManager.Instance.GetAnimalLureUpgradeAbleAndNewItemCount(m_StageID, false, false) : 0;
        GameObjectUtility.SafeText(m_labelCount, UIUtility.GetNumberChange(count));
        GameObjectUtility.SafeSetActive(m_objCount, count > 0);
    }

    public void SetSelect(bool isSelect)
    {
        m_isSelect = isSelect;
        GameObjectUtility.SafeSetActive(m_objSelect, isSelect);
    }

    /// <summary>Another stage (locked ones too) is selected with its default animal.</summary>
    public void OnClick() => m_owner?.OnClickStageSlot(this);
}
