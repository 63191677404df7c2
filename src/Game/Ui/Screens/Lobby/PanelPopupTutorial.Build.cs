using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Lobby;

// The overlay's template: four dimming bands around the hole, the hole's frame, the arrow, the notice along the
// top, six labels around the screen, the championship notice and the booster notice with its button.
public sealed partial class PanelPopupTutorial
{
    private const float BubbleWidth = 560f;

    private Sprite? m_dimTop, m_dimBottom, m_dimLeft, m_dimRight, m_frame;
    private Widget? m_arrowWidget;
    private Sprite? m_arrowSprite;
    private readonly List<Widget> m_objLabelTypes = new();
    private readonly List<Label> m_labelTypes = new();

    public SceneObject? m_objNoti { get; private set; }
    public Label? m_labelNoti { get; private set; }
    public SceneObject? m_objArrow { get; private set; }
    public SceneObject? m_objBoosterNoti { get; private set; }
    public GameButton? m_btnBoosterAll { get; private set; }
    public SceneObject? m_objChampionshipNoti { get; private set; }
    public Label? m_labelChampionshipNoti { get; private set; }

    /// <summary>The label shown now (1 to 6), 0 when none.</summary>
    public int ShownLabel => m_objLabelTypes.FindIndex(l => l.SceneObject.ActiveSelf) + 1;

    public string NoticeText => m_objNoti?.ActiveSelf == true ? m_labelNoti?.Text ?? "" : "";

    public static PanelPopupTutorial Build()
    {
        var screen = UiFactory.Screen<PanelPopupTutorial>();
        var root = screen.Transform;
        screen.m_dimTop = Band(screen, root, "DimTop");
        screen.m_dimBottom = Band(screen, root, "DimBottom");
        screen.m_dimLeft = Band(screen, root, "DimLeft");
        screen.m_dimRight = Band(screen, root, "DimRight");
        var frame = UiFactory.Add<Sprite>(root, "Frame").Place(UiAnchor.TopLeft, Vector2.Zero, Vector2.Zero);
        frame.Colour = Runtime.Rendering.Colour.Clear;
        frame.OutlineWidth = 3;
        frame.OutlineColour = UiTheme.Accent;
        frame.CornerRadius = UiTheme.RadiusM;
        frame.Depth = UiTheme.ContentDepth;
        screen.m_frame = frame;

        var arrow = Arrow(root, "Arrow", out screen.m_arrowSprite);
        screen.m_objArrow = arrow.SceneObject;
        screen.m_arrowWidget = arrow;

        var notice = Bubble(root, "Noti", UiAnchor.Top, new Vector2(0, 250), out var noticeText);
        screen.m_objNoti = notice.SceneObject;
        screen.m_labelNoti = noticeText;

        // Label places: 1 above the bottom menu, 2 left of the middle, 3 over the chest row, 4 just below the middle
        // (under the target championship's animal and above the animal book's buttons), 5 over the hub's play
        // buttons, 6 right of the middle.
        (Vector2 Anchor, Vector2 Position)[] places =
        [
            (UiAnchor.Bottom, new Vector2(0, -300)),
            (UiAnchor.Left, new Vector2(300, 40)),
            (UiAnchor.Bottom, new Vector2(-120, -340)),
            (UiAnchor.Centre, new Vector2(0, 72)),
            (UiAnchor.BottomRight, new Vector2(-200, -372)),
            (UiAnchor.Right, new Vector2(-300, 40)),
        ];
        for (int i = 0; i < places.Length; i++)
        {
            var label = Bubble(root, "LabelType" + (i + 1), places[i].Anchor, places[i].Position, out var text);
            screen.m_objLabelTypes.Add(label);
            screen.m_labelTypes.Add(text);
        }

        var championship = Bubble(root, "ChampionshipNoti", UiAnchor.Centre, new Vector2(0, 40), out var championshipText);
        screen.m_objChampionshipNoti = championship.SceneObject;
        screen.m_labelChampionshipNoti = championshipText;

        var booster = UiFactory.Add<Sprite>(root, "BoosterNoti").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(560, 240));
        booster.Colour = UiTheme.Surface;
        booster.CornerRadius = UiTheme.RadiusL;
        booster.OutlineWidth = UiTheme.OutlineWidth;
        booster.OutlineColour = UiTheme.OutlineStrong;
        booster.Depth = UiTheme.WindowDepth;
        booster.BlocksTouches = true;
        Stack column = UiFactory.Column(booster.Transform, "Column", UiTheme.GapGroups, new Insets(UiTheme.SpaceL));
        column.Widget.Stretch();
        column.CrossAlignment = StackAlignment.Centre;
        column.MainAlignment = StackAlignment.Centre;
        Stack heading = UiFactory.Row(column.Transform, "Heading", UiTheme.GapItems);
        UiFactory.Icon(heading.Transform, "Icon", GameIcons.Booster, 32);
        UiFactory.Line(heading.Transform, "Title", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold).Localized("PanelPopupTutorial_BoosterTitle");
        var body = UiFactory.Text(column.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary).Localized("PanelPopupTutorial_BoosterText");
        body.Size = new Vector2(500, 60);
        body.Overflow = TextOverflow.Wrap;
        screen.m_btnBoosterAll = UiFactory.Button(column.Transform, "All", "", ButtonStyle.Primary, new Vector2(300, UiTheme.ButtonHeight), GameIcons.Booster)
            .Localized("PanelPopupTutorial_BoosterAll");
        screen.m_btnBoosterAll.OnClick = screen.SetTutorialBoosterItemAll;
        screen.m_objBoosterNoti = booster.SceneObject;
        booster.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The tutorial's pointing arrow, wherever a tutorial points: an accent disc with the arrow picture, which points
    /// left until its icon is turned; centred on its position, hidden.
    /// </summary>
    internal static Widget Arrow(Transform parent, string name, out Sprite icon)
    {
        var arrow = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.TopLeft, UiAnchor.Centre, Vector2.Zero, new Vector2(ArrowLength));
        // Placed by its target, over whatever lies beside it.
        arrow.AllowOverlap = true;
        var disc = UiFactory.Fill(arrow.Transform, "Disc", UiTheme.Accent, ArrowLength / 2);
        disc.Depth = UiTheme.ContentDepth + 1;
        icon = UiFactory.Icon(arrow.Transform, "Icon", GameIcons.Back, ArrowLength * 0.7f).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(ArrowLength * 0.7f));
        icon.Colour = UiTheme.TextOnPrimary;
        icon.Depth = UiTheme.ContentDepth + 2;
        arrow.SceneObject.SetActive(false);
        return arrow;
    }

    private static Sprite Band(PanelPopupTutorial screen, Transform root, string name)
    {
        var band = UiFactory.Add<Sprite>(root, name).Place(UiAnchor.TopLeft, Vector2.Zero, Vector2.Zero);
        band.Colour = UiTheme.Backdrop;
        // The bands dim what lies around the hole on purpose.
        band.AllowOverlap = true;
        band.Depth = 0;
        band.BlocksTouches = true;
        band.SceneObject.AddComponent<Button>().OnClick = screen.OnClickOverlay;
        return band;
    }

    // A bubble is as wide as its words up to its lane, then they wrap onto more lines: a long translation grows the
    // bubble downwards instead of running off the screen on both sides.
    private static Widget Bubble(Transform root, string name, Vector2 anchor, Vector2 position, out Label text, float width = BubbleWidth)
    {
        var lane = UiFactory.Add<Widget>(root, name).Place(anchor, position, new Vector2(width, 0));
        // Placed by the guide's target, over whatever lies beside it.
        lane.AllowOverlap = true;
        Stack pill = UiFactory.Pill(lane.Transform, "Box", UiTheme.Header.WithAlpha(0.96f), new Insets(UiTheme.SpaceL, UiTheme.SpaceS));
        if (pill.Widget is Sprite box)
        {
            box.OutlineWidth = UiTheme.OutlineWidth;
            box.OutlineColour = UiTheme.OutlineStrong;
            box.Depth = UiTheme.ContentDepth + 3;
        }
        text = UiFactory.Text(pill.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        text.Overflow = TextOverflow.ResizeHeight;
        text.Depth = UiTheme.ContentDepth + 4;
        lane.SceneObject.SetActive(false);
        return lane;
    }
}
