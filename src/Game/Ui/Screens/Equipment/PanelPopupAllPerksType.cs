/*
 * Shows the perk list of one bow part in a scrolling popup. Build makes the window and a fixed set
 * of row widgets, SetData stores the part and its lock flag, and OnIn turns them into the name,
 * the icon or lock, and m_listData. The wrap list then calls OnUpdateItem to fill a row from
 * m_listData by index. OnOut empties the list and drops the lock flag, so SetData belongs before
 * each opening.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment;

/// <summary>Every perk a bow part can roll, with each one's range; a part the player lacks shows its lock.</summary>
public sealed class PanelPopupAllPerksType : UIPopupPanel
{
    private const float Width = 620f;
    /// <summary>
    /// Number of row widgets made. The wrap list reuses them while scrolling, so the perk count may
    /// be larger.
    /// </summary>
    private const int PooledRows = 7;

    public GameButton? btnClose { get; private set; }
    public Label? labelName { get; private set; }
    public TextureWidget? texImage { get; private set; }
    public SceneObject? objLocked { get; private set; }
    public CustomUIWrapContent? wrapContent { get; private set; }
    /// <summary>
    /// Finds the widget for the scene object that the wrap list passes to OnUpdateItem.
    /// </summary>
    private readonly Dictionary<SceneObject, UIObjectBowPerkStat> m_dicPerkItems = new();
    private CRefBowParts? m_targetinfo;
    public readonly List<CRefBowPerk> m_listData = new();
    /// <summary>
    /// Name of the icon last asked for; the load callback compares against it to drop a late
    /// answer.
    /// </summary>
    private string m_AssetName = string.Empty;
    private bool m_isLocked;

    public bool IsLocked => m_isLocked;

    /// <summary>
    /// Assembles the popup once and leaves it inactive. Nothing about a part is filled in until
    /// OnIn.
    /// </summary>
    public static PanelPopupAllPerksType Build()
    {
        var screen = UiFactory.Popup<PanelPopupAllPerksType>();
        var window = UiFactory.Window(screen.Transform, new Vector2(Width + 48, 600), "");
        window.Title.Localized("AllPerks_Title");
        var body = window.Body.Transform;
        var head = UiFactory.Row(body, "Head", UiTheme.GapItems);
        head.Widget.StretchWidth(0, 64);
        var icon = UiFactory.Add<Sprite>(head.Transform, "IconBack").Place(UiAnchor.Left, Vector2.Zero, new Vector2(60));
        icon.Colour = UiTheme.SurfaceRaised;
        icon.CornerRadius = UiTheme.RadiusS;
        icon.Depth = UiTheme.ContentDepth;
        screen.texImage = UiFactory.Add<TextureWidget>(icon.Transform, "Icon").Stretch(4, 4, 4, 4);
        screen.texImage.PreserveAspect = true;
        screen.texImage.Depth = UiTheme.ContentDepth + 1;
        screen.objLocked = EquipPieces.Mark(icon.Transform, "Locked", GameIcons.Lock, UiTheme.TextMuted, UiAnchor.Centre, Vector2.Zero, 36);
        screen.labelName = EquipPieces.Left(head.Transform, "Name", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        head.Fill = screen.labelName;

        (screen.wrapContent, var content) = WrapListView.Build(body, "List", new Insets(0, 64 + UiTheme.SpaceS, 0, UiTheme.ButtonHeight + UiTheme.SpaceS),
            ScrollMovement.Vertical, (int)UIObjectBowPerkStat.Height);
        for (int i = 0; i < PooledRows; i++)
        {
            var row = UIObjectBowPerkStat.Build(content, "Row" + i, Width);
            // Registered before onInitializeItem is set, so OnUpdateItem can find each row from
            // its first call.
            screen.m_dicPerkItems[row.SceneObject] = row;
        }
        screen.wrapContent.onInitializeItem = screen.OnUpdateItem;

        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = () => screen.Out(false);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Stores the values without drawing them, so a call while the popup is open changes nothing
    /// visible.
    /// </summary>
    public void SetData(CRefBowParts? info, bool is_locked)
    {
        m_targetinfo = info;
        m_isLocked = is_locked;
    }

    protected override void OnIn(bool isFirstCall)
    {
        // Without a part there is nothing to show, so the popup closes itself at once.
        if (m_targetinfo is not { } part)
        {
            OutNow(false);
            return;
        }
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(part.Name));
        GameObjectUtility.SafeSetActive(objLocked, m_isLocked);
        if (texImage is not null)
        {
            // The former part's picture is removed first, so it cannot show while the new icon
            // loads. A locked part hides the image and loads no icon, leaving the lock in its
            // place.
            texImage.Texture = null;
            texImage.SceneObject.SetActive(!m_isLocked);
            if (!m_isLocked)
            {
                m_AssetName = part.IconID ?? string.Empty;
                ResourceManager.GetBowPartsIcon(m_AssetName, (_, name, _, asset) =>
                {
                    // The icon may arrive after the popup was opened for another part. If A was
                    // asked for and then B, m_AssetName is B, so the answer for A is ignored.
                    if (texImage is not null && name == m_AssetName)
                        texImage.Texture = asset as Texture;
                });
            }
        }
        // Entries that are null or whose perk has no reference row are skipped, and an unknown
        // group gives an empty list. The row count comes from m_listData after this filter, so no
        // blank rows are left for them.
        m_listData.Clear();
        if (CReferenceManager.Instance.FindRefBowPerkGroup(part.PerkGroupID) is { } group)
            foreach (var entry in group)
                if (entry is not null && CReferenceManager.Instance.FindRefBowPerk(entry.PerkID) is { } perk)
                    m_listData.Add(perk);
        wrapContent?.ResetContents(m_listData.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
    }

    private void OnUpdateItem(SceneObject row, int index, int realIndex)
    {
        // The index is checked because the list can ask for a row outside the data, for instance
        // with fewer perks than pooled rows; such a row is left as it is.
        if (m_dicPerkItems.TryGetValue(row, out var stat) && realIndex >= 0 && realIndex < m_listData.Count)
            stat.SetData(m_listData[realIndex]);
    }

    /// <summary>
    /// Clearing the name also makes an icon that arrives after closing fail the comparison in OnIn.
    /// </summary>
    protected override void OnOut(bool isCloseAll)
    {
        m_listData.Clear();
        m_isLocked = false;
        m_AssetName = string.Empty;
    }

    public override void OnBackButton() => Out(false);
}
