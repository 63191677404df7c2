/*
 * Builds the popup's widgets and the clip that plays one roll. Build makes the window, lets
 * BuildRoll, BuildRange and BuildButtons fill it, ties OnEventAnimation to the clip's event time
 * and returns the popup inactive. RollClip names its targets, so the "Reel" and "Value" widgets of
 * BuildRoll must keep those names. Title, description, values and counts start empty, and the
 * prices and roll clicks are not set here.
 */
using System.Numerics;
using Game.Core;
using Game.Ui.Components;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Equipment.Licence;

// The popup's widgets: the perk's text, the rolling value window with its marks, the range bar, and the close,
// single roll and multiple roll buttons.
public sealed partial class PanelPopup1PropLicencePerk
{
    private static readonly Vector2 WindowSize = new(780, 560);
    private const float RollHeight = 150f;
    /// <summary>
    /// The height of one running number; it sets both the reel's height and, through RollClip, how
    /// far the reel travels, so the two stay in step.
    /// </summary>
    private const float ReelLine = 40f;
    private const int ReelLabels = 4;

    /// <summary>
    /// One turn of the roll: numbers run down through the window while the value pops; its event, when the numbers
    /// have passed, tells the reveal to show the rolled value.
    /// </summary>
    public static readonly UiClip RollClip = new UiClip("LicenceRoll", realTime: false)
        .Move("Reel", new Vector2(0, -ReelLine * ReelLabels), new Vector2(0, ReelLine * ReelLabels), 0.5f, Easing.Linear)
        .Scale("Value", 0.6f, 1f, 0.3f, Easing.OutBack, 0.5f)
        .Alpha("Value", 0f, 1f, 0.1f, Easing.Linear, 0.5f);

    /// <summary>
    /// Equals the 0.5 of the reel's run and the last 0.5 of the value's two tracks in RollClip, so
    /// the event comes as the numbers have passed; change them together.
    /// </summary>
    public const float RollEventTime = 0.5f;

    public Label? labelTitle { get; private set; }
    public Label? labelDesc { get; private set; }
    public Label? labelMinValue { get; private set; }
    public Label? labelMaxValue { get; private set; }
    public Label? labelCurrValue { get; private set; }
    public Label? labelEffectValue { get; private set; }
    public ProgressBar? progress { get; private set; }
    public GameButton? btnClose { get; private set; }
    public UiClip? aniDraw { get; private set; } = RollClip;
    public ClipEventTrack? aniDrawEvents;
    public SceneObject? objRootRoll { get; private set; }
    public SceneObject? objValueUp { get; private set; }
    public SceneObject? objValueDown { get; private set; }
    /// <summary>
    /// Empty rather than null before BuildRoll fills it with ReelLabels labels, so a loop over it
    /// needs no null check.
    /// </summary>
    public Label[] labelRandomValues { get; private set; } = Array.Empty<Label>();
    public UICostButton? scriptBtnDraw { get; private set; }
    public UICostButton? scriptBtnDrawMultiple { get; private set; }
    private Label? labelDraw;
    public Label? labelDrawMultiple { get; private set; }

    public static PanelPopup1PropLicencePerk Build()
    {
        var screen = UiFactory.Popup<PanelPopup1PropLicencePerk>();
        var window = UiFactory.Window(screen.Transform, WindowSize, "");
        screen.labelTitle = window.Title;
        var body = UiFactory.Column(window.Body.Transform, "Content", UiTheme.GapGroups);
        // The column stops short of the button row, which hangs on the window body itself and
        // would otherwise be overlapped.
        body.Widget.Stretch(0, 0, 0, BandHeight + UiTheme.SpaceS);
        screen.labelDesc = UiFactory.Text(body.Transform, "Desc", "", UiTheme.BodySize, UiTheme.TextMuted);
        screen.labelDesc.Size = new Vector2(WindowSize.X - 80, 60);
        screen.labelDesc.Overflow = TextOverflow.Wrap;
        screen.BuildRoll(body.Transform);
        screen.BuildRange(body.Transform);
        screen.BuildButtons(window.Body.Transform);
        // The event track belongs to this popup because it calls one of its methods, unlike
        // RollClip, which is static and shared.
        screen.aniDrawEvents = new ClipEventTrack().At(RollEventTime, screen.OnEventAnimation);
        screen.SetActive(false);
        return screen;
    }

    private void BuildRoll(Transform body)
    {
        var frame = UiFactory.Add<Sprite>(body, "Roll").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(360, RollHeight));
        frame.Colour = UiTheme.SurfaceSunken;
        frame.CornerRadius = UiTheme.RadiusM;
        frame.Depth = UiTheme.ContentDepth;
        var window = UiFactory.Add<Panel>(frame.Transform, "Window").Stretch(4, 4, 4, 4);
        // Clipping cuts the reel to this window, so its numbers are seen only while they pass; the
        // effect text and the marks hang on the frame and are not cut.
        window.Clipping = PanelClipping.Hard;
        window.Depth = UiTheme.ContentDepth + 1;
        objRootRoll = window.SceneObject;
        var reel = UiFactory.Column(window.Transform, "Reel", 0);
        // Parked at the clip's starting point: centred 160 above the middle, the 160 tall reel
        // reaches down to 80 above it, while the window, 150 less 4 at each edge, ends at 71. The
        // numbers thus stay out of sight until the roll runs.
        reel.Widget.Place(UiAnchor.Centre, new Vector2(0, -ReelLine * ReelLabels), new Vector2(200, ReelLine * ReelLabels));
        labelRandomValues = Enumerable.Range(0, ReelLabels)
            .Select(i => UiFactory.Line(reel.Transform, "Random" + i, "", UiTheme.HeadingSize, UiTheme.TextMuted.WithAlpha(0.6f), FontWeight.Bold))
            .ToArray();
        labelCurrValue = UiFactory.Text(window.Transform, "Value", "", UiTheme.DisplaySize, CommonDefine.COLOR_LICENCE_VALUE_NORMAL, FontWeight.Bold)
            .Place(UiAnchor.Centre, Vector2.Zero, new Vector2(240, 90));
        labelCurrValue.Overflow = TextOverflow.Shrink;
        labelCurrValue.ShadowColour = UiTheme.Shadow;
        labelEffectValue = UiFactory.Text(frame.Transform, "Effect", "", UiTheme.HeadingSize, CommonDefine.COLOR_LICENCE_VALUE_NORMAL, FontWeight.Bold)
            .Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS), new Vector2(80, 30));
        labelEffectValue.Overflow = TextOverflow.Shrink;
        labelEffectValue.Depth = UiTheme.ContentDepth + 3;
        // Both marks take the same place and come hidden from EquipPieces.Mark; showing the two at
        // once would draw one over the other.
        objValueUp = LicenceMarks.Up(frame.Transform, UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), 44);
        objValueDown = LicenceMarks.Down(frame.Transform, UiAnchor.Left, new Vector2(UiTheme.SpaceM, 0), 44);
    }

    private void BuildRange(Transform body)
    {
        var line = UiFactory.Row(body, "Range", UiTheme.GapGroups);
        line.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(520, 32));
        line.MainAlignment = StackAlignment.Centre;
        labelMinValue = UiFactory.Line(line.Transform, "Min", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        progress = UiFactory.Bar(line.Transform, "Progress", UiTheme.Accent, 18);
        // Of the row's 520 the bar takes 400, which leaves 120 for the two range labels and the
        // gaps.
        progress.Size = new Vector2(400, 18);
        progress.TrackColour = UiTheme.Header;
        labelMaxValue = UiFactory.Line(line.Transform, "Max", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
    }

    /// <summary>
    /// The 34 over the button's height is room for the count line that CostColumn puts above it.
    /// </summary>
    private const float BandHeight = UiTheme.ButtonHeight + 34;

    private void BuildButtons(Transform body)
    {
        var band = UiFactory.Row(body, "Buttons", UiTheme.GapGroups);
        band.Widget.StretchWidth(1, BandHeight);
        band.MainAlignment = StackAlignment.Centre;
        btnClose = UiFactory.Button(band.Transform, "Close", "", ButtonStyle.Neutral, new Vector2(180, UiTheme.ButtonHeight)).Localized("Button_Close");
        btnClose.OnClick = OnBackButton;
        (labelDraw, scriptBtnDraw) = CostColumn(band.Transform, "Single");
        (labelDrawMultiple, scriptBtnDrawMultiple) = CostColumn(band.Transform, "Multiple");
    }

    /// <summary>
    /// Returns the count label and the price button together for the caller to store; no click
    /// handler is set here, unlike for the close button.
    /// </summary>
    private static (Label, UICostButton) CostColumn(Transform band, string name)
    {
        var column = UiFactory.Column(band, name, UiTheme.GapTight);
        column.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(220, BandHeight));
        var label = UiFactory.Line(column.Transform, "Count", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        var button = EquipPieces.CostButton(column.Transform, "Roll", new Vector2(220, UiTheme.ButtonHeight));
        return (label, button);
    }
}
