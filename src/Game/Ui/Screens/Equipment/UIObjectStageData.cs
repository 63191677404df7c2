/*
 * Displays one stage as a card for a horizontal strip. Build creates the picture, name line,
 * selection frame, lock shade and badge. SetData fills them for a stage and decides the lock from
 * the player's highest unlocked stage, and the badge in turn depends on that lock. The stage
 * picture arrives through a callback and is matched by name, while the flag is set at once.
 * UpdateBadgeCount and SetSelected can later change their marks alone.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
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

/// <summary>One stage of a stage strip: its picture, name and flag, with the lock, the badge and the selection mark.</summary>
public sealed class UIObjectStageData : MonoBehaviourObject
{
    /// <summary>
    /// The width one entry takes in the strip. The card is narrower by SpaceS, which leaves the gap
    /// to its neighbour.
    /// </summary>
    public const float Width = 200f;
    public const float Height = 116f;

    public Sprite? texStage;
    public Sprite? texNation;
    /// <summary>
    /// SetData writes the same name to each label in the array. Build supplies a single one.
    /// </summary>
    public Label[] labelName = Array.Empty<Label>();
    public SceneObject? objSelected;
    public SceneObject? objRootBadge;
    public Label? labelBadge;
    public SceneObject? objLock;
    public CRefStage? m_StageInfo;
    /// <summary>
    /// Name of the stage picture requested last, against which an arriving picture is checked.
    /// </summary>
    private string m_assetIconName = string.Empty;

    public int StageID => m_StageInfo?.StageID ?? 0;

    public SceneObject ObjSelf => SceneObject;

    public bool IsLocked => objLock is { ActiveSelf: true };

    public static UIObjectStageData Build(Transform parent, string name)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Left, Vector2.Zero, new Vector2(Width - UiTheme.SpaceS, Height));
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var slot = card.SceneObject.AddComponent<UIObjectStageData>();

        // The inset of 36 keeps the picture clear of the name line, which is 32 high and moved by
        // 2.
        var picture = UiFactory.Add<Sprite>(card.Transform, "Stage").Stretch(4, 4, 4, 36);
        picture.Colour = UiTheme.Header;
        picture.CornerRadius = UiTheme.RadiusS;
        picture.Depth = UiTheme.ContentDepth + 1;
        slot.texStage = picture;

        var line = UiFactory.Row(card.Transform, "NameLine", UiTheme.GapTight, new Insets(UiTheme.SpaceS, 0));
        line.Widget.StretchWidth(1, 32);
        line.Widget.Position = new Vector2(0, -2);
        slot.texNation = UiFactory.Add<Sprite>(line.Transform, "Flag").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(24, 16));
        slot.texNation.Depth = UiTheme.ContentDepth + 1;
        var label = UiFactory.Line(line.Transform, "Name", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        // A long stage name is made smaller to fit, as the line also has to hold the flag.
        label.Overflow = TextOverflow.Shrink;
        line.Fill = label;
        slot.labelName = new[] { label };

        var select = UiFactory.Fill(card.Transform, "Selected", Colour.Clear, UiTheme.RadiusM);
        select.OutlineWidth = 3;
        select.OutlineColour = UiTheme.Accent;
        // One step above the lock shade, so the frame stays visible when a locked stage is
        // selected.
        select.Depth = UiTheme.ContentDepth + 3;
        select.AllowOverlap = true;
        slot.objSelected = select.SceneObject;
        select.SceneObject.SetActive(false);

        var shade = UiFactory.Fill(card.Transform, "Lock", UiTheme.Backdrop, UiTheme.RadiusM);
        shade.Depth = UiTheme.ContentDepth + 2;
        shade.AllowOverlap = true;
        UiFactory.Icon(shade.Transform, "Icon", GameIcons.Lock, 44).Depth = UiTheme.ContentDepth + 2;
        slot.objLock = shade.SceneObject;
        shade.SceneObject.SetActive(false);

        var badge = UiFactory.Badge(card.Transform, "Badge", 30);
        slot.objRootBadge = badge.Dot.SceneObject;
        slot.labelBadge = badge.Count;
        return slot;
    }

    /// <summary>Shows the stage with its badge count; the lock follows the player's highest unlocked stage.</summary>
    public void SetData(CRefStage? stage_info, int count, bool selected)
    {
        // Without a stage the card keeps its earlier content, and neither the count nor the
        // selection is applied.
        if (stage_info is null)
            return;
        m_StageInfo = stage_info;
        string name = LocalizeUtility.Localize(stage_info.StageName);
        foreach (var label in labelName)
            GameObjectUtility.SafeText(label, name);
        if (texStage is not null)
        {
            m_assetIconName = stage_info.StageIconID ?? string.Empty;
            ResourceManager.GetStageIcon(m_assetIconName, (_, asked, _, asset) =>
            {
                // When the card has moved on to another stage before the picture arrives, the
                // names differ and the old picture is dropped.
                if (asked == m_assetIconName)
                    UIUtility.SetPicture(texStage, asset);
            });
        }
        if (texNation is not null)
        {
            // An unknown country gives no flag, and the flag widget is then hidden below.
            var flag = DataManager.Instance.GetCountryRef(stage_info.CountryID) is { } country ? ResourceManager.GetFlag(country.CountryAssetID?.ToLowerInvariant()) : null;
            UIUtility.SetPicture(texNation, flag);
            // Without a flag picture the plain rectangle would show.
            GameObjectUtility.SafeSetActive(texNation, flag is not null);
        }
        // With a highest unlocked stage of 5, stage 5 is open and stage 6 is locked. This has to
        // come before the badge update, which reads IsLocked from this mark.
        GameObjectUtility.SafeSetActive(objLock, AccountManager.Instance.MaxUnlockStageID < stage_info.StageID);
        UpdateBadgeCount(count);
        SetSelected(selected);
    }

    /// <summary>The count of perks still to unlock; none on a locked stage.</summary>
    public void UpdateBadgeCount(int count)
    {
        // A count of 3 shows on an open stage but not on a locked one, and 0 shows on neither.
        // While the badge is hidden its label keeps the old number, which is rewritten before the
        // badge appears again.
        bool shown = count > 0 && !IsLocked;
        GameObjectUtility.SafeSetActive(objRootBadge, shown);
        if (shown)
            GameObjectUtility.SafeText(labelBadge, UIUtility.GetNumberChange(count));
    }

    public void SetSelected(bool is_selected) => GameObjectUtility.SafeSetActive(objSelected, is_selected);

    /// <summary>
    /// Only makes a picture still on its way fail the name check. The card stays visible, and
    /// StageID still returns the last stage.
    /// </summary>
    public void Clear() => m_assetIconName = string.Empty;
}
