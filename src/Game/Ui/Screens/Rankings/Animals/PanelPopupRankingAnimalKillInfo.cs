/*
 * Shows the bow of one ranked kill in a popup that borrows the lobby's 3D showcase.
 * SetAnimalKillInfo must accept a record first; OnIn then points the picture at the showcase, puts
 * the bow in it and fills the stats and the description. OnOut forgets the bow and gives the
 * showcase back, but only if OnIn had taken it. Both the close button and the back button leave
 * through OutNow.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Animals;

/// <summary>The bow of a ranked kill: the lobby's turning 3D bow beside its stats at the kill's level and its description.</summary>
public sealed class PanelPopupRankingAnimalKillInfo : UIPopupPanel
{
    private const float ViewWidth = 420f;
    private const float StatsWidth = 380f;
    private const float BodyHeight = 400f;
    private const float DescHeight = 84f;
    private const float BowScale = 0.7f;

    private CRefBow? m_refBow;
    private CRankingBowDetailInfo? m_BowInfo;
    /// <summary>
    /// True from the moment OnIn takes the showcase until OnOut returns it, which pairs each
    /// KillShowcase.Hide with an earlier Show.
    /// </summary>
    private bool m_isShowing;

    public GameButton? m_btnCancel { get; private set; }
    private TextureWidget? m_texRenderBow;
    public Label? m_labelDesc { get; private set; }
    public UIBowDetailInfo? m_bowDetailInfo { get; private set; }
    public CRefBow? Bow => m_refBow;

    public static PanelPopupRankingAnimalKillInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingAnimalKillInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ViewWidth + StatsWidth + 3 * UiTheme.SpaceL, BodyHeight + UiTheme.ButtonHeight + 140), "");
        window.Title.Localized("RankingAnimalKillBow_Title");
        var body = window.Body.Transform;
        Stack line = UiFactory.Row(body, "Line", UiTheme.GapGroups);
        line.Widget.StretchWidth(0, BodyHeight);
        line.MainAlignment = StackAlignment.Centre;
        // The turning bow with its description under it; the stats beside them.
        Stack left = UiFactory.Column(line.Transform, "Bow", UiTheme.GapItems);
        left.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(ViewWidth, BodyHeight));
        left.CrossAlignment = StackAlignment.Stretch;
        // The picture takes the column's height less the description and the gap between them, so
        // the two together fill BodyHeight exactly.
        screen.m_texRenderBow = KillShowcase.BuildView(left.Transform, new Vector2(ViewWidth, BodyHeight - DescHeight - UiTheme.GapItems));
        screen.m_labelDesc = UiFactory.Text(left.Transform, "Desc", "", UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAnchor.TopLeft);
        screen.m_labelDesc.Place(UiAnchor.Top, Vector2.Zero, new Vector2(ViewWidth, DescHeight));
        screen.m_labelDesc.Overflow = TextOverflow.Wrap;
        var stats = UiFactory.Add<Widget>(line.Transform, "Stats").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(StatsWidth, BodyHeight));
        screen.m_bowDetailInfo = UIBowDetailInfo.Build(stats.Transform);
        screen.m_btnCancel = UiFactory.Button(body, "Cancel", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.m_btnCancel.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnCancel.OnClick = () => screen.OutNow(false);
        return screen;
    }

    /// <summary>Keeps the kill's bow; false without a record or a bow the tables know.</summary>
    public bool SetAnimalKillInfo(CRankingBowDetailInfo? bowInfo)
    {
        // Both fields are set only once the record and its table row are known, so they always
        // belong to the same bow; a refused record leaves them untouched.
        if (bowInfo is null || DataManager.Instance.GetBowRef(bowInfo.BowID) is not { } row)
            return false;
        m_BowInfo = bowInfo;
        m_refBow = row;
        return true;
    }

    protected override void OnIn(bool isFirstCall)
    {
        // Opened without an accepted bow, the popup closes at once. m_isShowing is still false
        // then, so OnOut does not reset a lobby state that this popup never changed.
        if (m_refBow is null || m_BowInfo is null)
        {
            OutNow(false);
            return;
        }
        m_isShowing = true;
        // BuildView insets the picture by 4 on each side, hence 8 less in both directions: the
        // width is 420 - 8 = 412. Bind crops to these proportions, so a size that differs from the
        // real view would stretch the bow.
        KillShowcase.Bind(m_texRenderBow, new Vector2(ViewWidth - 8, BodyHeight - DescHeight - UiTheme.GapItems - 8));
        KillShowcase.Show(m_refBow.BowID, BowScale);
        // The level comes from the kill's record, so the stats are those of the bow as it was
        // ranked.
        m_bowDetailInfo?.SetDetailBowInfo(m_refBow, m_BowInfo.BowLevel);
        GameObjectUtility.SafeText(m_labelDesc, LocalizeUtility.Localize(m_refBow.Desc));
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_refBow = null;
        m_BowInfo = null;
        if (!m_isShowing)
            return;
        m_isShowing = false;
        KillShowcase.Hide();
    }
}
