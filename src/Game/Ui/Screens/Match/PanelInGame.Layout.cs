using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Match;

// The solo screen's widgets: the aim over the whole screen with its crosshair, trigger, turn strip and cancel button;
// the boosters, radar and animal card on the left; give-up below; warning, banner and the first game's hint.
public sealed partial class PanelInGame
{
    /// <summary>How far above the bottom edge the tutorial's hint sits: clear of the trigger row and the turn strip.</summary>
    private const float HintLift = 150;

    public static PanelInGame Build()
    {
        var screen = UiFactory.Screen<PanelInGame>(DesignDepth);
        var root = screen.Transform;
        screen.BuildAimControls(root);
        screen.BuildLeftHud(root);
        screen.BuildBottomHud(root);
        // The warning and the round's banner over the crosshair and the hunt aids.
        var overlay = UiFactory.Overlay(root, DesignDepth).Transform;
        screen.BuildWarning(overlay);
        screen.BuildBanner(overlay);
        screen.BuildTutorial(root);
        screen.BuildFinder(root);
        screen.m_AnimalFindNear = UIAnimalFindDir.Build(screen.m_objAim!.Transform);
        screen.InitAim(DefaultScreenDpi);
        screen.SetActive(false);
        return screen;
    }

    private void BuildLeftHud(Transform root)
    {
        var left = UiFactory.Add<Widget>(root, "AnchorL").Place(UiAnchor.TopLeft, new Vector2(24, 24), new Vector2(360, 560));
        left.Pivot = UiAnchor.TopLeft;
        m_AnchorL = left.SceneObject;

        BuildHuntAids(left.Transform, new Vector2(0, 168), new Vector2(0, 270), 1);
    }

    private void BuildBottomHud(Transform root)
    {
        var bottom = UiFactory.Add<Widget>(root, "AnchorB").Place(UiAnchor.BottomLeft, new Vector2(24, -140), new Vector2(220, 72));
        m_AnchorB = bottom.SceneObject;
        m_btnGiveup = UiFactory.Button(bottom.Transform, "GiveUp", "", ButtonStyle.Neutral, new Vector2(200, 64), "exit").Localized("InGame_GiveUp");
        m_btnGiveup.Background.Place(UiAnchor.Left, Vector2.Zero, new Vector2(200, 64));
        m_btnGiveup.OnClick = OnClickGiveUp;
        m_btnGiveup.SceneObject.SetActive(false);
    }

    private void BuildWarning(Transform root)
    {
        var warning = UiFactory.Group(root, "Warning");
        m_objWarning = warning.SceneObject;

        // A red pill as long as what it says: the warning sign, the words, and the countdown ring at its end.
        var pill = UiFactory.Pill(warning.Transform, "Band", UiTheme.Danger.WithAlpha(0.82f), UiTheme.PadBanner, UiTheme.GapGroups);
        var band = (Sprite)pill.Widget;
        band.CornerRadius = 42;
        band.OutlineWidth = UiTheme.OutlineWidth;
        band.OutlineColour = new Colour(1, 1, 1, 0.4f);
        band.Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceL), Vector2.Zero);
        m_objWarningAnimation = band.SceneObject;
        m_aniWarning = new UiClip("Warning").Scale("", 0.7f, 1f, 0.35f, Easing.OutBack);
        UiFactory.Icon(band.Transform, "Icon", "warning", 52);
        var text = UiFactory.Line(band.Transform, "Text", LocalizeUtility.Localize("InGame_Warning"), UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        text.Overflow = TextOverflow.Shrink;
        m_labelWarning = text;
        var clock = UiFactory.Icon(band.Transform, "Countdown", GameIcons.Timer, 56);
        clock.Fill = SpriteFill.Radial;
        m_sprSecondTimeOut = clock;
        m_sprGauge = UiFactory.Add<Sprite>(warning.Transform, "Gauge").Place(UiAnchor.Top, new Vector2(0, 120), new Vector2(480, 6));
        m_sprGauge.Fill = SpriteFill.Horizontal;
        m_sprGauge.SceneObject.SetActive(false);
        warning.SceneObject.SetActive(false);
    }

    private void BuildBanner(Transform root)
    {
        var pill = UiFactory.Pill(root, "Result", UiTheme.Band, new Insets(UiTheme.SpaceXL, UiTheme.SpaceL));
        var banner = (Sprite)pill.Widget;
        banner.Place(UiAnchor.Centre, new Vector2(0, -40), Vector2.Zero);
        banner.CornerRadius = UiTheme.RadiusL;
        banner.OutlineWidth = UiTheme.OutlineWidth;
        banner.OutlineColour = UiTheme.OutlineStrong;
        m_labelResult = UiFactory.Line(banner.Transform, "Text", "", UiTheme.TitleSize + 8, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelResult.ShadowColour = UiTheme.Shadow;
        m_labelResult.Overflow = TextOverflow.Shrink;
        m_objResult = banner.SceneObject;
        banner.SceneObject.SetActive(false);
    }

    private void BuildTutorial(Transform root)
    {
        var overlay = UiFactory.Add<Widget>(root, "Tutorial").Stretch();
        m_objTutorial = overlay.SceneObject;

        // Both hints take the one place above the trigger row; only one shows at a time.
        var drag = Hint(overlay.Transform, "DragHint", UiTheme.Band, UiTheme.TextPrimary, "");
        drag.Text.Localized("Tutorial_DragAim");
        m_objTutorialDrag = drag.Box.SceneObject;
        var release = Hint(overlay.Transform, "Bubble", UiTheme.Accent, UiTheme.TextOnPrimary, "");
        m_labelTutorialNoti = release.Text;
        m_objTutorialNoti = release.Box.SceneObject;
        m_objTutorialNoti.SetActive(false);
        overlay.SceneObject.SetActive(false);
    }

    private static (Widget Box, Label Text) Hint(Transform parent, string name, Colour back, Colour ink, string text)
    {
        var (box, label) = TutorialHint(parent, name, back, ink);
        box.Place(UiAnchor.Bottom, new Vector2(0, -HintLift), Vector2.Zero);
        label.Text = text;
        return (box, label);
    }
}
