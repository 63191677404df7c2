/*
 * Presents a single bow part as a card. Build creates the widgets once, and SetData then switches
 * the card between a locked look and an owned look with level, icon and card progress. The icon
 * arrives through a callback, so the last requested name is kept in m_AssetName to tell a current
 * answer from an outdated one. The part type and data are stored too, which lets Refresh draw the
 * slot again and SetSelect compare it with a chosen type.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment;

/// <summary>One part slot of a bow: the part's icon, level and card progress, with its upgradable, selected and locked marks.</summary>
public sealed class UIObjectBowParts : MonoBehaviourObject
{
    public TextureWidget? texImage;
    public Label? labelLv;
    public Label? labelProgress;
    public ProgressBar? progress;
    public SceneObject? objUpgradable;
    public SceneObject? objSelected;
    public SceneObject? objLocked;
    /// <summary>
    /// The icon name asked for last. The callback in RequestIcon accepts a picture only under this
    /// name.
    /// </summary>
    private string m_AssetName = string.Empty;
    private int m_partsType;
    private AccountManager.CBowPartsData? m_targetData;

    public SceneObject ObjSelf => SceneObject;
    /// <summary>
    /// Read from the lock mark itself, so it is only meaningful once SetData has shown or hidden
    /// that mark.
    /// </summary>
    public bool IsLocked => objLocked is { ActiveSelf: true };
    public int BowPartsType => m_partsType;
    public AccountManager.CBowPartsData? Data => m_targetData;

    public static UIObjectBowParts Build(Transform parent, string name, Vector2 size)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Left, Vector2.Zero, size);
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var slot = card.SceneObject.AddComponent<UIObjectBowParts>();
        var column = UiFactory.Column(card.Transform, "Content", UiTheme.GapTight, new Insets(UiTheme.SpaceS));
        // The icon's room stays when a locked slot hides the icon, so the texts do not move up.
        var room = UiFactory.Add<Widget>(column.Transform, "IconRoom").StretchWidth(0, size.Y - 72);
        column.Fill = room;
        slot.texImage = UiFactory.Add<TextureWidget>(room.Transform, "Icon").Stretch();
        slot.texImage.PreserveAspect = true;
        slot.texImage.Depth = UiTheme.ContentDepth + 1;
        slot.labelLv = UiFactory.Line(column.Transform, "Level", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.progress = UiFactory.Bar(column.Transform, "Progress", UiTheme.Experience, 18).StretchWidth(0, 18);
        slot.labelProgress = UiFactory.Text(slot.progress.Transform, "Text", "", UiTheme.CaptionSize - 3, UiTheme.TextPrimary, FontWeight.Bold);
        slot.labelProgress.Depth = UiTheme.ContentDepth + 2;
        slot.objUpgradable = EquipPieces.Mark(card.Transform, "Upgradable", GameIcons.Upgrade, UiTheme.Experience, UiAnchor.TopRight,
            new Vector2(-UiTheme.SpaceXS, UiTheme.SpaceXS), 24);
        // A transparent area with an outline, placed above the card's other content so the frame
        // is not covered. It stays off until SetSelect turns it on.
        var selected = UiFactory.Fill(card.Transform, "Selected", Colour.Clear, UiTheme.RadiusM);
        selected.OutlineWidth = 3;
        selected.OutlineColour = UiTheme.Accent;
        selected.Depth = UiTheme.ContentDepth + 5;
        selected.AllowOverlap = true;
        slot.objSelected = selected.SceneObject;
        selected.SceneObject.SetActive(false);
        slot.objLocked = EquipPieces.Mark(card.Transform, "Locked", GameIcons.Lock, UiTheme.TextMuted, UiAnchor.Centre, new Vector2(0, -16), 40);
        return slot;
    }

    /// <summary>Shows the slot of a part type with the player's part, or the locked look for a part not owned.</summary>
    public void SetData(int parts_type, AccountManager.CBowPartsData? data)
    {
        // Clear hides the whole slot, so it has to be made visible again here.
        SceneObject.SetActive(true);
        m_partsType = parts_type;
        m_targetData = data;
        // Missing data and data without a part inside both count as not owned. This branch resets
        // each widget the owned branch may have filled, so nothing of an earlier part stays
        // visible. It also removes the selection mark, which the owned branch leaves as it is.
        if (data?.dataParts is not { } part)
        {
            if (texImage is not null)
            {
                texImage.Texture = null;
                texImage.SceneObject.SetActive(false);
            }
            GameObjectUtility.SafeSetActive(objUpgradable, false);
            GameObjectUtility.SafeSetActive(objSelected, false);
            GameObjectUtility.SafeSetActive(objLocked, true);
            GameObjectUtility.SafeValue(progress, 0);
            GameObjectUtility.SafeText(labelProgress, "");
            GameObjectUtility.SafeText(labelLv, "");
            return;
        }
        GameObjectUtility.SafeSetActive(objLocked, false);
        GameObjectUtility.SafeText(labelLv, LocalizeUtility.LocalizeFormat("Equip_PartLevel", part.Level));
        // The reference row may be missing. The icon is then not requested, and the part is
        // treated below like one with no further level.
        var row = CReferenceManager.Instance.FindRefBowParts(part.BowPartsID);
        if (row is not null)
            RequestIcon(row.IconID);
        // Cards are counted toward the next level: a part at level 3 with a maximum of 5 asks for
        // the cost of level 4. At the maximum level the result is 0, which leads to the empty
        // progress at the end.
        int needed = row is not null && part.Level < row.MaxLevel ? DataManager.Instance.GetBowPartsCardsCount(part.BowPartsID, part.Level + 1) : 0;
        if (needed > 0)
        {
            GameObjectUtility.SafeText(labelProgress, string.Format(UIUtility.CultureInfo, "{0}/{1}", part.CardAmount, needed));
            GameObjectUtility.SafeValue(progress, BowStatValues.Bar(part.CardAmount, needed));
            // The mark appears as soon as the cards suffice: 19 of 20 hides it and 20 of 20 shows
            // it.
            GameObjectUtility.SafeSetActive(objUpgradable, part.CardAmount >= needed);
            return;
        }
        // With no next level to collect for, bar, text and mark are cleared, since they may still
        // show the part drawn before.
        GameObjectUtility.SafeValue(progress, 0);
        GameObjectUtility.SafeText(labelProgress, "");
        GameObjectUtility.SafeSetActive(objUpgradable, false);
    }

    // A late icon for a part shown earlier is dropped.
    private void RequestIcon(string? iconID)
    {
        if (texImage is null)
            return;
        // The locked look switches the icon off, so it is switched on again before the new picture
        // is requested.
        texImage.SceneObject.SetActive(true);
        // Stored before the request, so that even a callback running straight away finds the
        // matching name. If A is requested and then B, a late A no longer matches and is ignored.
        m_AssetName = iconID ?? string.Empty;
        ResourceManager.GetBowPartsIcon(m_AssetName, (_, name, _, asset) =>
        {
            if (texImage is not null && name == m_AssetName)
                texImage.Texture = asset as Texture;
        });
    }

    /// <summary>
    /// Hides the slot and drops its part. Resetting the icon name also makes a picture still on its
    /// way fail the name check.
    /// </summary>
    public void Clear()
    {
        SceneObject.SetActive(false);
        m_partsType = 0;
        m_targetData = null;
        m_AssetName = string.Empty;
    }

    /// <summary>
    /// Calling this on each slot of a row with the same type leaves the mark only where the type
    /// matches, so no slot has to be unselected separately.
    /// </summary>
    public void SetSelect(int target_type) => GameObjectUtility.SafeSetActive(objSelected, target_type == m_partsType);

    public void Refresh()
    {
        // Without this check a cleared slot would come back, because SetData makes it visible. The
        // stored data object is read again, so changes made to it since then are picked up.
        if (_activeSelf)
            SetData(m_partsType, m_targetData);
    }
}
