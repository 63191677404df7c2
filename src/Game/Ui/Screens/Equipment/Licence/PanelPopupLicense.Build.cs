/*
 * Lays out the licence screen in fixed 1280 by 720 units and wires it before its first showing.
 * Build creates the strip and the perk list first, then an overlay panel that carries the help
 * bubble and the reward tooltip, and calls Bind last because Bind hooks up the buttons and pooled
 * items made by the steps before it. The labels, lists and tooltip parts kept in the fields here
 * are filled later by the class's event handlers. The screen is returned inactive, with its texts
 * still empty or at placeholder values.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment.Licence;

// The screen's widgets: the stage strip with its arrows under the top bar, the selected stage's line (name, perks
// unlocked, licence tokens, help), and the perk list below; one reward tooltip over everything.
public sealed partial class PanelPopupLicense
{
    /// <summary>
    /// The vertical constants form a chain: the info line starts one SpaceS below the strip, the
    /// list one SpaceS below the info line, and the list takes what is left of 720 above the bottom
    /// margin. A taller strip or info line therefore pushes the list down and shortens it by the
    /// same amount. The width works out as 1280 - 2 * 24 = 1232.
    /// </summary>
    private const float Top = 96f;
    private const float Margin = 24f;
    private const float Width = 1280 - 2 * Margin;
    private const float StripHeight = UIObjectStageData.Height + 2 * UiTheme.SpaceS;
    private const float InfoTop = Top + StripHeight + UiTheme.SpaceS;
    private const float InfoHeight = 52f;
    private const float ListTop = InfoTop + InfoHeight + UiTheme.SpaceS;
    private const float ListHeight = 720 - ListTop - Margin;
    /// <summary>
    /// These count widgets, not data: the wrap lists reuse the pooled items, and a callback refills
    /// an item for the data row it is to show.
    /// </summary>
    private const int PooledStages = 7;
    private const int PooledPerks = 6;

    private Label? labelTargetStage;
    public Label? labelTargetStageUnlockState { get; private set; }
    private Label? labelToken;
    public GameButton? btnLeftStageArrow { get; private set; }
    public GameButton? btnRightStageArrow { get; private set; }
    private CustomUIWrapContent? wrapContentStage;
    private CustomUIWrapContent? wrapContentLicence;
    private Widget? transTooltip;
    public UIToolTipAnimation? uiTooltip { get; private set; }
    public GameButton? btnPointTooltip { get; private set; }
    public SceneObject? objectPointTooltip { get; private set; }

    public static PanelPopupLicense Build()
    {
        // The order matters: BuildInfo needs the overlay as a parent for its bubble, and Bind
        // needs the finished widgets.
        var screen = EquipColumns.Screen<PanelPopupLicense>();
        var root = screen.Transform;
        screen.BuildStrip(root);
        screen.BuildPerks(root);
        // The help bubble and the reward tooltip float over the lists, which are panels of their own.
        var over = UiFactory.Add<Panel>(root, "Over").Stretch();
        over.Depth = 20;
        screen.BuildInfo(root, over.Transform);
        screen.BuildTooltip(over.Transform);
        screen.Bind();
        screen.SetActive(false);
        return screen;
    }

    private void BuildStrip(Transform root)
    {
        var card = UiFactory.Card(root, "Stages", UiAnchor.TopLeft, new Vector2(Margin, Top), new Vector2(Width, StripHeight));
        card.BlocksTouches = true;
        btnLeftStageArrow = UiFactory.RoundButton(card.Transform, "Left", GameIcons.Back, 52);
        btnLeftStageArrow.Background.Place(UiAnchor.Left, new Vector2(UiTheme.SpaceS, 0), new Vector2(52));
        btnRightStageArrow = UiFactory.RoundButton(card.Transform, "Right", GameIcons.Back, 52);
        btnRightStageArrow.Background.Place(UiAnchor.Right, new Vector2(-UiTheme.SpaceS, 0), new Vector2(52));
        // Both arrows use the same Back icon, so the right one is turned half way round to point
        // the other way.
        btnRightStageArrow.Icon!.Rotation = 180f;

        (wrapContentStage, var content) = WrapListView.Build(card.Transform, "List", new Insets(72, UiTheme.SpaceS),
            ScrollMovement.Horizontal, (int)UIObjectStageData.Width);
        // Bind later finds these items by component under the strip and maps them by scene object,
        // so an item added after Bind would get neither data nor a click handler.
        for (int i = 0; i < PooledStages; i++)
            UIObjectStageData.Build(content, "Stage" + i);
    }

    private void BuildInfo(Transform root, Transform over)
    {
        var line = UiFactory.Row(root, "Info", UiTheme.GapGroups, new Insets(UiTheme.SpaceS, 0));
        line.Widget.Place(UiAnchor.TopLeft, new Vector2(Margin, InfoTop), new Vector2(Width, InfoHeight));
        labelTargetStage = EquipPieces.Left(line.Transform, "Stage", UiTheme.TitleSize, UiTheme.TextPrimary, FontWeight.Bold);
        labelTargetStage.ShadowColour = UiTheme.Shadow;
        labelTargetStage.Overflow = TextOverflow.Shrink;
        // The stage name takes the width left over by the other parts of the line, and shrinks its
        // text when a long translation does not fit.
        line.Fill = labelTargetStage;
        labelTargetStageUnlockState = UiFactory.Line(line.Transform, "UnlockState", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);

        var tokens = UiFactory.Pill(line.Transform, "Tokens", UiTheme.Header, UiTheme.PadPill, UiTheme.GapItems);
        UiFactory.Icon(tokens.Transform, "Icon", GameIcons.Licence, 32);
        labelToken = UiFactory.Line(tokens.Transform, "Count", "0", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);

        btnPointTooltip = UiFactory.RoundButton(line.Transform, "Help", "info", 44);
        // The bubble hangs just under the info line at the right margin. Its parent is the overlay
        // rather than the line, otherwise the perk list's own panel could cover it.
        var bubble = UiFactory.Card(over, "HelpBubble", UiAnchor.TopRight, new Vector2(-Margin, InfoTop + InfoHeight + UiTheme.SpaceXS), new Vector2(460, 96));
        bubble.Colour = UiTheme.Header;
        bubble.Depth = UiTheme.ContentDepth + 10;
        bubble.AllowOverlap = true;
        var text = UiFactory.Text(bubble.Transform, "Text", "", UiTheme.CaptionSize, UiTheme.TextPrimary, alignment: TextAnchor.Left)
            .Stretch(UiTheme.SpaceM, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceS).Localized("License_Help");
        text.Overflow = TextOverflow.Wrap;
        text.Depth = UiTheme.ContentDepth + 11;
        objectPointTooltip = bubble.SceneObject;
        // Stays hidden until OnClickPointToolTip shows it for two seconds.
        bubble.SceneObject.SetActive(false);
    }

    private void BuildPerks(Transform root)
    {
        var card = UiFactory.Card(root, "Perks", UiAnchor.TopLeft, new Vector2(Margin, ListTop), new Vector2(Width, ListHeight));
        card.BlocksTouches = true;
        (wrapContentLicence, var content) = WrapListView.Build(card.Transform, "List", new Insets(UiTheme.SpaceS),
            ScrollMovement.Vertical, (int)UISlotLicence.Height);
        for (int i = 0; i < PooledPerks; i++)
        {
            // The row is narrower than the card by the list's SpaceS inset on both sides, so it
            // fills the list's inner width.
            var slot = UISlotLicence.Build(content, "Perk" + i, Width - 2 * UiTheme.SpaceS);
            // OnRewardClick reads this flag to choose the side of the icon on which the tooltip
            // appears.
            slot.isTopSlot = i == 0;
        }
    }

    private void BuildTooltip(Transform root)
    {
        var tip = UiFactory.Card(root, "Tooltip", UiAnchor.TopLeft, Vector2.Zero, new Vector2(380, 80));
        // OnRewardClick sets the position from the icon's centre, so the pivot must be the centre
        // too. With a height of 80 and an offset of 110, the tooltip's near edge is 110 - 40 = 70
        // units from the icon's centre, clear of the 44-unit icon.
        tip.Pivot = UiAnchor.Centre;
        tip.Colour = UiTheme.Header;
        tip.Depth = UiTheme.ContentDepth + 12;
        tip.AllowOverlap = true;
        var column = UiFactory.Column(tip.Transform, "Texts", UiTheme.GapTight, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        column.Widget.Stretch();
        var title = UiFactory.Line(column.Transform, "Title", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        var message = UiFactory.Text(column.Transform, "Message", "", UiTheme.CaptionSize, UiTheme.TextPrimary);
        // The text wraps inside the card's 380 units less the column's padding on both sides;
        // change the two widths together.
        message.Size = new Vector2(380 - 2 * UiTheme.SpaceM, 56);
        message.Overflow = TextOverflow.Wrap;
        column.Fill = message;
        title.Depth = message.Depth = UiTheme.ContentDepth + 13;
        uiTooltip = tip.SceneObject.AddComponent<UIToolTipAnimation>();
        uiTooltip.m_labelTitle = title;
        uiTooltip.m_labelMsg = message;
        // transTooltip and uiTooltip are two views of one object: the first is moved, the second
        // gets the text and is switched on and off.
        transTooltip = tip;
        tip.SceneObject.SetActive(false);
    }
}
