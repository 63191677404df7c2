/*
 * Creates the aim widgets and stores them in the fields that the per-frame code drives, so
 * BuildAimControls has to run before a draw starts. During a draw TriggerRing scales the trigger's
 * ring while the camera zooms in, then shows the full-charge mark; PerfectAim switches on the
 * crosshair's circle and shrinks the aim, and CheckAnimalInAim picks the crosshair's colour.
 * TutorialHint is separate: it stores nothing and hands its box and label to the caller.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match;

// The aim widgets both hunting screens share.
public abstract partial class PanelIngameAim
{
    /// <summary>
    /// The aim over the whole screen: the touch area, the turn strip, the crosshair with its ring and full-draw mark,
    /// the trigger and the cancel button.
    /// </summary>
    protected void BuildAimControls(Transform root)
    {
        // The whole screen is the aim area; the widgets above it take their own touches first.
        m_objTopViewClickArea = UiFactory.Add<Widget>(root, "AimArea").Stretch();

        var turn = UiFactory.Add<Sprite>(root, "TurnArea").StretchWidth(1, 120);
        turn.Colour = new Colour(0, 0, 0, 0.18f);
        // Lifts the strip over the full-screen aim area, so that a press on it reaches the strip
        // first.
        turn.Depth = 1;
        m_objCameraRotClickArea = turn;
        UiFactory.Icon(turn.Transform, "Left", "back", 34).Place(UiAnchor.Centre, new Vector2(-210, 6), new Vector2(34)).Alpha = 0.75f;
        var right = UiFactory.Icon(turn.Transform, "Right", "back", 34).Place(UiAnchor.Centre, new Vector2(210, 6), new Vector2(34));
        // The right arrow is the left one's icon turned half round.
        right.Rotation = 180;
        right.Alpha = 0.75f;
        UiFactory.Text(turn.Transform, "Hint", "", UiTheme.CaptionSize, UiTheme.TextMuted, FontWeight.Bold)
            .Place(UiAnchor.Centre, new Vector2(0, 6), new Vector2(360, 28)).LocalizedUpper("InGame_TurnHint");

        var aim = UiFactory.Add<Widget>(root, "Aim").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(260));
        m_objAim = aim.SceneObject;
        // An invisible holder: its fill is clear and it has no outline. The visible circle is a
        // child stretched to its size, so scaling the holder carries the circle along.
        var ringRoot = UiFactory.Add<Sprite>(aim.Transform, "Ring").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(230));
        ringRoot.Colour = Colour.Clear;
        m_trCrosshair = ringRoot;
        var ring = UiFactory.Add<Sprite>(ringRoot.Transform, "Circle").Stretch();
        ring.Colour = Colour.Clear;
        // Half of the 230 side gives a circle, and with a clear fill only its outline is drawn.
        ring.CornerRadius = 115;
        ring.OutlineWidth = 4;
        ring.OutlineColour = new Colour(1, 1, 1, 0.9f);
        ring.Alpha = 0.85f;
        m_sprCrosshairAni = ring;
        ring.Depth = UiTheme.ContentDepth;
        m_sprCrosshair = UiFactory.Icon(aim.Transform, "Crosshair", "crosshair", 120);
        m_sprReload = UiFactory.Add<Sprite>(aim.Transform, "Dot").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(8));
        m_sprReload.CornerRadius = 4;
        m_sprReload.Depth = UiTheme.ContentDepth + 2;
        var full = UiFactory.Add<Sprite>(aim.Transform, "FullCharge").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(150));
        full.Colour = Colour.Clear;
        full.CornerRadius = 75;
        full.OutlineWidth = 3;
        full.OutlineColour = UiTheme.Experience;
        full.Depth = UiTheme.ContentDepth;
        // TriggerRing hides this mark when a draw begins and shows it when the zoom has ended, in
        // the same step that sets m_isFullDraw.
        m_objFullCharge = full.SceneObject;
        aim.SceneObject.SetActive(false);

        var trigger = UiFactory.Add<Widget>(root, "TriggerArea").Place(UiAnchor.BottomRight, new Vector2(-40, -150), new Vector2(190));
        m_objTrigger = trigger;
        var button = UiFactory.Add<Sprite>(trigger.Transform, "TriggerButton").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(170));
        button.Colour = UiTheme.Accent.WithAlpha(0.9f);
        button.CornerRadius = 85;
        button.OutlineWidth = 4;
        button.OutlineColour = new Colour(1, 1, 1, 0.35f);
        button.Depth = UiTheme.ContentDepth;
        UiFactory.Icon(button.Transform, "Icon", "bow", 96);
        // The same size and radius as the button, so at scale 1 the ring lies exactly on the
        // button's edge, which marks the end of the zoom.
        var click = UiFactory.Add<Sprite>(button.Transform, "Ring").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(170));
        click.Colour = Colour.Clear;
        click.CornerRadius = 85;
        click.OutlineWidth = 6;
        click.OutlineColour = UiTheme.TextPrimary;
        click.Depth = UiTheme.ContentDepth + 2;
        // Starts at nothing, and TriggerRing grows it to 1 over ZoomInMainCamTime: with a time of
        // 0.5 s the speed is 2, so after 0.25 s the scale is about 0.5.
        click.Scale = Vector2.Zero;
        m_trTriggerClick = click;
        // Keeps the inner button rather than the 190-unit area around it. Switching it off hides
        // the icon and the ring as well, while the area keeps its own state.
        m_btnTrigger = button.SceneObject;

        m_btnCancel = UiFactory.Button(root, "Cancel", "", ButtonStyle.Danger, new Vector2(96), "close");
        m_btnCancel.Background.Place(UiAnchor.Left, new Vector2(220, 120), new Vector2(96));
        m_btnCancel.Background.CornerRadius = 48;
        m_btnCancel.Icon?.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(52));
        CancelHideClip = new UiClip("CancelHide").Scale("", 1f, 0.2f, 0.15f, Easing.InQuad);
        m_btnCancel.SceneObject.SetActive(false);
    }

    /// <summary>The tutorial's message box, the same on both hunting screens: a round pill with the hint icon and one line.</summary>
    protected static (Sprite Box, Label Text) TutorialHint(Transform parent, string name, Colour back, Colour ink)
    {
        var pill = UiFactory.Pill(parent, name, back, UiTheme.PadBanner);
        // The cast relies on the pill's widget being a Sprite and throws if it is another kind;
        // callers get it as a Sprite.
        var box = (Sprite)pill.Widget;
        box.CornerRadius = 32;
        UiFactory.Icon(box.Transform, "Icon", "hint", 40);
        var label = UiFactory.Line(box.Transform, "Text", "", UiTheme.BodySize, ink, FontWeight.Bold);
        // A long translation is made smaller to stay on its one line instead of being cut off.
        label.Overflow = TextOverflow.Shrink;
        return (box, label);
    }
}
