/*
 * Builds the widget tree of the weight perk's popup and defines the roll clip and the two kinds of
 * value row that fill it. Build makes the window, a heading row and one row each for chance and
 * weight, then the button band, and returns the screen hidden. Each value row pairs a PerkData for
 * the current value with an AfterPerkData for the rolled one, and Block creates the labels both of
 * them write to. The clip finds its targets by the names given to these widgets, starting from the
 * rows container, so names and clip paths must change together.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Equipment;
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
using Mark = Game.Equipment.LicencePerkRules.Mark;

namespace Game.Ui.Screens.Equipment.Licence;

// The popup's widgets: the perk's text, the chance and the weight each as its current value beside the rolled one,
// and the bottom band: close and roll, or save and discard with their greyed stand-ins.
public sealed partial class PanelPopup2PropLicencePerk
{
    /// <summary>
    /// The width also sets the rows: 900 - 60 = 840, of which caption, two blocks and arrow take
    /// 160 + 300 + 32 + 300 = 792, leaving 48 for the three gaps between them.
    /// </summary>
    private static readonly Vector2 WindowSize = new(900, 580);
    private const float BlockWidth = 300f;
    /// <summary>
    /// Height allowed for one running number. With three labels the reel is 108 high and travels
    /// from -108 to 108. At either end its near edge is 108 - 54 = 54 from the centre, outside the
    /// 60-high window that reaches only 30.
    /// </summary>
    private const float ReelLine = 36f;
    private const int ReelLabels = 3;
    private const float BandHeight = UiTheme.ButtonHeight + UiTheme.SpaceM;

    /// <summary>Both rolled values run their numbers down at once; the event comes when they have passed.</summary>
    public static readonly UiClip RollClip = new UiClip("LicenceRoll2", realTime: false)
        .Move("Chance/After/Window/Reel", new Vector2(0, -ReelLine * ReelLabels), new Vector2(0, ReelLine * ReelLabels), 0.6f, Easing.Linear)
        .Move("Weight/After/Window/Reel", new Vector2(0, -ReelLine * ReelLabels), new Vector2(0, ReelLine * ReelLabels), 0.6f, Easing.Linear)
        .Alpha("Chance/After/Window/Value", 0f, 1f, 0.2f, Easing.Linear, 0.6f)
        .Alpha("Weight/After/Window/Value", 0f, 1f, 0.2f, Easing.Linear, 0.6f);

    /// <summary>
    /// Matches the reel's 0.6 travel time in RollClip. The rolled value is written at this event,
    /// just as its label starts to fade in, so a change to one time needs the same change to the
    /// other.
    /// </summary>
    public const float RollEventTime = 0.6f;

    /// <summary>One value row: its range and where the value stands in it.</summary>
    public class PerkData
    {
        public Label? labelMinValue;
        public Label? labelMaxValue;
        public ProgressBar? progress;
        public Label? labelCurrValue;

        /// <summary>
        /// Scales the raw number by 0.01 before formatting; the min, max and current labels of both
        /// row kinds go through here, so they share one unit.
        /// </summary>
        public static string Text(int value) => string.Format(UIUtility.CultureInfo, "{0}%", UIUtility.GetNumberChange(LicencePerkRules.Shown(value, 0.01f)));

        public virtual void SetData(int min, int max, int curr)
        {
            GameObjectUtility.SafeText(labelMinValue, Text(min));
            GameObjectUtility.SafeText(labelMaxValue, Text(max));
            GameObjectUtility.SafeText(labelCurrValue, Text(curr));
            // The bar works on raw values, not on the scaled text. A range of 200 to 600 with 500
            // gives 300 / 400 = 0.75; a range of zero gives an empty bar.
            if (progress is not null)
                progress.Value = max - min > 0 ? Math.Max(0, curr - min) / (float)(max - min) : 0f;
        }
    }

    /// <summary>A rolled value row: "?" until a value comes, then marked up or down against the value shown before.</summary>
    public sealed class AfterPerkData : PerkData
    {
        public SceneObject? objUp;
        public SceneObject? objDown;
        public Label? labelEffectValue;
        public Label[] labelRandomValues = Array.Empty<Label>();
        /// <summary>
        /// The raw value the next SetData is compared with. InitData sets it to the player's
        /// current value.
        /// </summary>
        public int m_currValue;

        /// <summary>
        /// Puts the row back to its unrolled look and stores the baseline. It has to run before
        /// SetData, which would otherwise mark the roll against an older value.
        /// </summary>
        public void InitData(int min, int max, int curr)
        {
            // Calls the base version on purpose: the override would set marks and overwrite the
            // baseline. Passing min as the current value leaves the bar empty.
            base.SetData(min, max, min);
            int low = LicencePerkRules.Shown(min, 0.01f), high = LicencePerkRules.Shown(max, 0.01f);
            // Filler for the reel. Equal ends are widened by one, so 7 and 7 become 7 and 8 and
            // the range is not empty.
            foreach (var label in labelRandomValues)
                GameObjectUtility.SafeText(label, UIUtility.GetNumberChange(Runtime.Timing.EngineRandom.Range(low, Math.Max(low + 1, high))));
            GameObjectUtility.SafeSetActive(objUp, false);
            GameObjectUtility.SafeSetActive(objDown, false);
            Colour(Mark.Normal);
            m_currValue = curr;
            // Must follow the base call, which has just written the minimum into this label.
            GameObjectUtility.SafeText(labelCurrValue, "?");
            GameObjectUtility.SafeText(labelEffectValue, string.Empty);
        }

        public override void SetData(int min, int max, int curr)
        {
            base.SetData(min, max, curr);
            // Copies the text the base call has just formatted, so both labels show the same
            // figure.
            GameObjectUtility.SafeText(labelEffectValue, labelCurrValue?.Text ?? string.Empty);
            var mark = LicencePerkRules.Compare(curr, m_currValue);
            GameObjectUtility.SafeSetActive(objUp, mark == Mark.Up);
            GameObjectUtility.SafeSetActive(objDown, mark == Mark.Down);
            Colour(mark);
            // The rolled value becomes the new baseline, so the comparison above has to come
            // first. With a baseline of 300 and a roll of 450, the mark is worked out from 450
            // against 300, and 450 is stored afterwards.
            m_currValue = curr;
        }

        private void Colour(Mark mark)
        {
            var colour = LicenceValueColours.Of(mark);
            if (labelCurrValue is not null)
                labelCurrValue.Colour = colour;
            if (labelEffectValue is not null)
                labelEffectValue.Colour = colour;
        }
    }

    public GameButton? btnClose { get; private set; }
    public SceneObject? objRootDraw { get; private set; }
    public UICostButton? scriptBtnDraw { get; private set; }
    public GameButton? btnSave { get; private set; }
    public SceneObject? objDisabledSave { get; private set; }
    public GameButton? btnDiscard { get; private set; }
    public SceneObject? objDisabledDiscard { get; private set; }
    public Label? labelTitle { get; private set; }
    public Label? labelDesc { get; private set; }
    /// <summary>
    /// The clip object is static and shared; what it moves depends on the transform passed to Play.
    /// </summary>
    public UiClip? aniDraw { get; private set; } = RollClip;
    public ClipEventTrack? aniDrawEvents { get; private set; }
    /// <summary>
    /// The root the clip paths start from: the container that holds the Chance and Weight rows.
    /// </summary>
    public SceneObject? objRootRoll { get; private set; }
    public PerkData beforeData1 { get; private set; } = new();
    public PerkData beforeData2 { get; private set; } = new();
    public AfterPerkData afterData1 { get; private set; } = new();
    public AfterPerkData afterData2 { get; private set; } = new();

    /// <summary>
    /// Creates the widgets with empty texts. Title, description, values and the roll price are
    /// filled in when the panel opens.
    /// </summary>
    public static PanelPopup2PropLicencePerk Build()
    {
        var screen = UiFactory.Popup<PanelPopup2PropLicencePerk>();
        var window = UiFactory.Window(screen.Transform, WindowSize, "");
        screen.labelTitle = window.Title;
        var body = UiFactory.Column(window.Body.Transform, "Content", UiTheme.GapGroups);
        // Keeps the bottom of the window free for the button band, which is a sibling of this
        // column and not part of it.
        body.Widget.Stretch(0, 0, 0, BandHeight + UiTheme.SpaceS);
        screen.labelDesc = UiFactory.Text(body.Transform, "Desc", "", UiTheme.BodySize, UiTheme.TextMuted);
        screen.labelDesc.Size = new Vector2(WindowSize.X - 80, 60);
        screen.labelDesc.Overflow = TextOverflow.Wrap;

        var rows = UiFactory.Column(body.Transform, "Rows", UiTheme.GapItems);
        rows.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(WindowSize.X - 60, 300));
        var heads = UiFactory.Row(rows.Transform, "Heads", UiTheme.GapGroups);
        heads.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(WindowSize.X - 60, 30));
        // An empty widget as wide as the rows' caption, and the one named Arrow below as wide as
        // their arrow, push the two headings over the blocks they name.
        UiFactory.Add<Widget>(heads.Transform, "Gap").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(CaptionWidth, 30));
        Head(heads.Transform, "Current", "License_Current", UiTheme.TextMuted);
        UiFactory.Add<Widget>(heads.Transform, "Arrow").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(ArrowWidth, 30));
        Head(heads.Transform, "New", "License_New", UiTheme.Accent);
        (screen.beforeData1, screen.afterData1) = ValueRow(rows.Transform, "Chance", "sparkles", "License_Chance");
        (screen.beforeData2, screen.afterData2) = ValueRow(rows.Transform, "Weight", "weight", "License_Weight");
        screen.objRootRoll = rows.SceneObject;
        screen.BuildButtons(window.Body.Transform);
        // Ties the event to this instance: when the track reaches 0.6, OnEventAnimation raises the
        // flag that PlayDrawResult waits for.
        screen.aniDrawEvents = new ClipEventTrack().At(RollEventTime, screen.OnEventAnimation);
        screen.SetActive(false);
        return screen;
    }

    private const float CaptionWidth = 160f;
    private const float ArrowWidth = 32f;

    private static void Head(Transform heads, string name, string term, Colour colour)
    {
        var place = UiFactory.Add<Widget>(heads, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(BlockWidth, 30));
        UiFactory.Text(place.Transform, "Caption", "", UiTheme.LabelSize, colour, FontWeight.Bold).Stretch().Localized(term).Overflow = TextOverflow.Shrink;
    }

    /// <summary>
    /// The name becomes the first part of the clip paths, as in Chance/After/Window/Reel, so it
    /// must match RollClip.
    /// </summary>
    private static (PerkData, AfterPerkData) ValueRow(Transform rows, string name, string icon, string term)
    {
        var row = UiFactory.Row(rows, name, UiTheme.GapGroups);
        row.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(WindowSize.X - 60, 120));
        var caption = UiFactory.Column(row.Transform, "Caption", UiTheme.GapTight);
        caption.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(CaptionWidth, 110));
        UiFactory.Icon(caption.Transform, "Icon", icon, 44);
        UiFactory.Line(caption.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).Localized(term).Overflow = TextOverflow.Shrink;
        var before = new PerkData();
        Block(row.Transform, "Before", before, null);
        // The back icon is turned half round so that it points from the current value to the new
        // one.
        UiFactory.Icon(row.Transform, "Arrow", GameIcons.Back, ArrowWidth).Rotation = 180f;
        var after = new AfterPerkData();
        // The same object goes in twice: as data it receives the labels both kinds share, as
        // rolled the reel, marks and effect label.
        Block(row.Transform, "After", after, after);
        return (before, after);
    }

    /// <summary>
    /// Builds one value box and stores its labels in data. A null rolled stops after the shared
    /// part, which leaves the current value's box without a reel or marks.
    /// </summary>
    private static void Block(Transform row, string name, PerkData data, AfterPerkData? rolled)
    {
        var block = UiFactory.Add<Sprite>(row, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(BlockWidth, 110));
        block.Colour = UiTheme.SurfaceSunken;
        block.CornerRadius = UiTheme.RadiusM;
        block.Depth = UiTheme.ContentDepth;
        var window = UiFactory.Add<Panel>(block.Transform, "Window").Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceXS), new Vector2(160, 60));
        // Cuts off whatever lies outside the 160 by 60 window; without it the reel would show
        // above and below the value.
        window.Clipping = PanelClipping.Hard;
        window.Depth = UiTheme.ContentDepth + 1;
        data.labelCurrValue = UiFactory.Text(window.Transform, "Value", "", UiTheme.TitleSize, CommonDefine.COLOR_LICENCE_VALUE_NORMAL, FontWeight.Bold).Stretch();
        data.labelCurrValue.Overflow = TextOverflow.Shrink;
        var range = UiFactory.Row(block.Transform, "Range", UiTheme.GapItems);
        range.Widget.StretchWidth(1, 30, -UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS);
        data.labelMinValue = UiFactory.Line(range.Transform, "Min", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        data.progress = UiFactory.Bar(range.Transform, "Progress", UiTheme.Accent, 14);
        data.progress.Size = new Vector2(170, 14);
        data.progress.TrackColour = UiTheme.Header;
        range.MainAlignment = StackAlignment.Centre;
        data.labelMaxValue = UiFactory.Line(range.Transform, "Max", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        if (rolled is null)
            return;
        var reel = UiFactory.Column(window.Transform, "Reel", 0);
        // Rests at the clip's starting offset, so the filler numbers stay out of sight until a
        // roll plays.
        reel.Widget.Place(UiAnchor.Centre, new Vector2(0, -ReelLine * ReelLabels), new Vector2(140, ReelLine * ReelLabels));
        rolled.labelRandomValues = Enumerable.Range(0, ReelLabels)
            .Select(i => UiFactory.Line(reel.Transform, "Random" + i, "", UiTheme.HeadingSize, UiTheme.TextMuted.WithAlpha(0.6f), FontWeight.Bold))
            .ToArray();
        rolled.labelEffectValue = UiFactory.Text(block.Transform, "Effect", "", UiTheme.CaptionSize, CommonDefine.COLOR_LICENCE_VALUE_NORMAL, FontWeight.Bold)
            .Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS), new Vector2(56, 24));
        rolled.labelEffectValue.Overflow = TextOverflow.Shrink;
        rolled.labelEffectValue.Depth = UiTheme.ContentDepth + 3;
        // Both marks take the same corner, which works because SetData shows at most one of them.
        rolled.objUp = LicenceMarks.Up(block.Transform, UiAnchor.TopLeft, new Vector2(UiTheme.SpaceS, UiTheme.SpaceS), 32);
        rolled.objDown = LicenceMarks.Down(block.Transform, UiAnchor.TopLeft, new Vector2(UiTheme.SpaceS, UiTheme.SpaceS), 32);
    }

    /// <summary>
    /// Puts six entries of 220 in one row. Together they would need 1320 in a window of 900, so
    /// UpdateMenuState has to pick which of them show.
    /// </summary>
    private void BuildButtons(Transform body)
    {
        var band = UiFactory.Row(body, "Buttons", UiTheme.GapGroups);
        band.Widget.StretchWidth(1, BandHeight);
        band.MainAlignment = StackAlignment.Centre;
        var size = new Vector2(220, UiTheme.ButtonHeight);
        btnClose = UiFactory.Button(band.Transform, "Close", "", ButtonStyle.Neutral, size).Localized("Button_Close");
        btnClose.OnClick = OnClickClose;
        // Gets no click handler here; OnIn supplies it together with the cost, which depends on
        // the perk.
        scriptBtnDraw = EquipPieces.CostButton(band.Transform, "Draw", size);
        objRootDraw = scriptBtnDraw.SceneObject;
        btnDiscard = UiFactory.Button(band.Transform, "Discard", "", ButtonStyle.Neutral, size, GameIcons.Close).Localized("License_Discard");
        btnDiscard.OnClick = OnClickDiscard;
        objDisabledDiscard = Greyed(band.Transform, "DiscardOff", size, "License_Discard");
        btnSave = UiFactory.Button(band.Transform, "Save", "", ButtonStyle.Primary, size, GameIcons.Check).Localized("License_Save");
        btnSave.OnClick = OnClickSave;
        objDisabledSave = Greyed(band.Transform, "SaveOff", size, "License_Save");
    }

    /// <summary>
    /// Makes a dimmed sprite with the same size and term as the real button but no click handler.
    /// It starts hidden until UpdateMenuState asks for it.
    /// </summary>
    private static SceneObject Greyed(Transform band, string name, Vector2 size, string term)
    {
        var off = UiFactory.Add<Sprite>(band, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        off.Colour = UiTheme.SurfaceSunken;
        off.CornerRadius = UiTheme.RadiusM;
        off.Depth = UiTheme.ContentDepth;
        off.Alpha = 0.6f;
        UiFactory.Text(off.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold).Localized(term).Overflow = TextOverflow.Shrink;
        off.SceneObject.SetActive(false);
        return off.SceneObject;
    }
}
