using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

// The compete tutorial's widgets, in the looks of the solo hint and the lobby overlay's arrow: the message box at the
// bottom (a tap on it goes on), the first step's arrow at the ranking, the arrow that hops between the two start
// buttons, and one arrow at each side-move button (inside their root, so they show only with the buttons).
public sealed partial class PanelInGameSquad
{
    private const float TutorialArrowSize = 64f;

    private void BuildTutorial(Transform root)
    {
        var (box, text) = TutorialHint(root, "TutorialStepMsg", UiTheme.Band, UiTheme.TextPrimary);
        box.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceXL), Vector2.Zero);
        box.Depth = UiTheme.ContentDepth + 4;
        box.OutlineWidth = UiTheme.OutlineWidth;
        box.OutlineColour = UiTheme.OutlineStrong;
        text.Depth = UiTheme.ContentDepth + 5;
        m_labelTutorialsStepMsg = text;
        var mark = UiFactory.Line(box.Transform, "Continue", "", UiTheme.CaptionSize, UiTheme.Accent, FontWeight.Bold).Localized("PanelInGameSquad_TutorialContinue");
        mark.Depth = UiTheme.ContentDepth + 5;
        m_objTutorialStepContinue = mark.SceneObject;
        var button = box.SceneObject.AddComponent<Button>();
        button.Look = new ButtonLook(UiTheme.Band, UiTheme.Lighter(UiTheme.Band, 0.12f), UiTheme.Darker(UiTheme.Band, 0.18f), UiTheme.Band);
        m_btnTutorialStep = box.SceneObject.AddComponent<GameButton>();
        m_objTutorialStepMsg = box.SceneObject;
        box.SceneObject.SetActive(false);

        // Under the ranking panel, pointing up at it: its right side holds the rows' badges and emojis.
        if (m_objPlayerInfo?.GetComponent<Widget>() is { } ranking)
        {
            var first = PanelPopupTutorial.Arrow(ranking.Transform, "TutorialStep1Arrow", out var firstIcon);
            first.Place(UiAnchor.Bottom, UiAnchor.Centre, new Vector2(0, TutorialArrowSize / 2 + UiTheme.SpaceS), new Vector2(TutorialArrowSize));
            firstIcon.Rotation = 90;
            m_objTutorialStep1Arrow = first.SceneObject;
        }

        // Placed on the outer side of a start button by its routine, pointing at it; the clip is one hop's beat.
        var lure = PanelPopupTutorial.Arrow(root, "TutorialArrowAnimalLure", out m_sprTutorialArrowAnimalLure);
        lure.Depth = UiTheme.ContentDepth + 4;
        m_objTutorialArrowAnimalLure = lure.SceneObject;
        m_clipTutorialArrowAnimalLure = new UiClip("TutorialArrowAnimalLure")
            .Scale("", 1f, 1.15f, 0.45f, Easing.OutQuad)
            .Scale("", 1.15f, 1f, 0.45f, Easing.InQuad, 0.45f);

        if (m_objArrowRoot is not null)
        {
            m_objTutorialArrowRight = SideArrow(m_objArrowRoot.Transform, "TutorialArrowRight", UiAnchor.Right, 180);
            m_objTutorialArrowLeft = SideArrow(m_objArrowRoot.Transform, "TutorialArrowLeft", UiAnchor.Left, 0);
        }
    }

    private static SceneObject SideArrow(Transform parent, string name, Vector2 side, float rotation)
    {
        var arrow = PanelPopupTutorial.Arrow(parent, name, out var icon);
        float inwards = side.X > 0.5f ? -1 : 1;
        arrow.Place(side, UiAnchor.Centre, new Vector2(inwards * (UiTheme.SpaceXL * 3), 0), new Vector2(TutorialArrowSize));
        icon.Rotation = rotation;
        return arrow.SceneObject;
    }

    // The lure arrow's centre beside a start button, on its left or its right, in the screen's own coordinates.
    private Vector2 BesideButton(GameButton button, bool isLeft)
    {
        var rect = button.Rect;
        var root = SceneObject.GetComponent<Widget>();
        var scale = root?.WorldScale ?? Vector2.One;
        float sx = scale.X == 0 ? 1 : scale.X, sy = scale.Y == 0 ? 1 : scale.Y;
        var origin = root is null ? Vector2.Zero : new Vector2(root.Rect.X, root.Rect.Y);
        var edge = new Vector2(isLeft ? rect.X : rect.X + rect.Width, rect.Y + rect.Height / 2);
        float away = TutorialArrowSize / 2 + UiTheme.SpaceS;
        return (edge - origin) / new Vector2(sx, sy) + new Vector2(isLeft ? -away : away, 0);
    }
}
