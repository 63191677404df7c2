/*
 * Builds the chest opening screen in code and stores the widgets and clips that the reveal drives.
 * Build creates the popup, wires taps and OK to the screen's own handlers, and places header,
 * chest, card and hint under one root before BuildGrid adds the final window. The clips find their
 * targets by child name, so the names given here are part of the contract with the animation. The
 * division line, the continue group and the grid window start hidden and are switched on by other
 * methods if needed.
 */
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

namespace Game.Ui.Screens.Chests;

// The screen's template: the chest's name on top with the division line, the chest and the revealed card in the
// middle with the count of cards left, the tap hint below; the grid window with OK over them at the end.
public sealed partial class PanelPopupChestOpenDirect
{
    /// <summary>
    /// Used for the cell size here and again when FillGrid builds the cards; both must use the same
    /// factor for the cards to fit their cells.
    /// </summary>
    public const float GridCardScale = 0.8f;
    // The chest stands in the middle on its own, and moves aside for the first card revealed.
    private static readonly Vector2 ChestAlone = new(0, 20);
    /// <summary>
    /// Same height as ChestAlone, so the chest shifts only sideways, 300 units to the left, when
    /// the card appears.
    /// </summary>
    private static readonly Vector2 ChestBeside = new(-300, 20);
    private const int GridPerLine = 4;

    public static PanelPopupChestOpenDirect Build()
    {
        var screen = UiFactory.Popup<PanelPopupChestOpenDirect>();
        screen.IntroAnimation = UiTheme.ScreenIntro;
        // No closing animation is set for this screen; the exits in this class use OutNow.
        screen.OutroAnimation = null;
        var root = screen.Transform;
        // The popup template must supply a child named Backdrop; without it this line throws.
        // Making the backdrop the button lets a tap outside the other controls advance the reveal.
        var tapArea = root.Find("Backdrop")!.SceneObject.AddComponent<Button>();
        tapArea.Look = null;
        tapArea.OnClick = screen.OnTap;

        // Top: the chest's name, and the division bonus under it.
        var header = UiFactory.Column(root, "Header", UiTheme.GapItems);
        header.Widget.Place(UiAnchor.Top, new Vector2(0, UiTheme.SpaceL), new Vector2(720, 110));
        header.CrossAlignment = StackAlignment.Centre;
        var title = UiFactory.Pill(header.Transform, "Title", UiTheme.Header.WithAlpha(0.95f), UiTheme.PadBanner);
        screen.m_labelChestName = UiFactory.Line(title.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        var division = UiFactory.Pill(header.Transform, "Division", UiTheme.Band);
        UiFactory.Icon(division.Transform, "Medal", "medal", 26);
        screen.m_labelDivisionName = UiFactory.Line(division.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary);
        screen.m_labelDivisionBonus = UiFactory.Line(division.Transform, "Bonus", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold);
        screen.m_objDivision = division.SceneObject;
        division.SceneObject.SetActive(false);

        // Middle: the chest (a picture from its icons, the built-in chest until they come) and the card revealed.
        var chest = UiFactory.Add<Widget>(root, "Chest").Place(UiAnchor.Centre, ChestAlone, new Vector2(260));
        screen.m_objChest = chest.SceneObject;
        UiFactory.Icon(chest.Transform, "Fallback", GameIcons.ChestOpen, 220).Depth = UiTheme.ContentDepth;
        // Depth rises in the order back, front 1, front 2, lock, so the layers stack over the
        // fallback icon, which sits at the base depth.
        screen.m_texChestBack = ChestLayer(chest.Transform, "Back", 1);
        screen.m_texChestFront1 = ChestLayer(chest.Transform, "Front1", 2);
        screen.m_texChestFront2 = ChestLayer(chest.Transform, "Front2", 3);
        screen.m_texChestLock = ChestLayer(chest.Transform, "Lock", 4);
        var count = UiFactory.Pill(chest.Transform, "OpenCount", UiTheme.Danger, UiTheme.PadPill);
        count.Widget.Place(UiAnchor.Bottom, new Vector2(0, 12), Vector2.Zero);
        // Above the chest layers, which end at offset 4; the pill's texts take offset 7 to stay
        // above the pill itself.
        count.Widget.Depth = UiTheme.ContentDepth + 6;
        UiFactory.Line(count.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextPrimary).Localized("ChestOpen_CardsLeft").Depth = UiTheme.ContentDepth + 7;
        screen.m_labelOpenCount = UiFactory.Line(count.Transform, "Count", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.m_labelOpenCount.Depth = UiTheme.ContentDepth + 7;
        screen.m_objOpenCount = count.SceneObject;

        // The same 1.35 scales the card and its placed size below; change them together.
        var card = UIOpenCardInfo.Build(root, "Card", 1.35f);
        card.SceneObject.GetComponent<Widget>()!.Place(UiAnchor.Centre, new Vector2(120, 20), new Vector2(UIOpenCardInfo.CardWidth, UIOpenCardInfo.CardHeight) * 1.35f);
        screen.m_OpenCardDetailInfo = card;
        // The card lies over the backdrop, so it has to pass its taps on to the same handler.
        card.OnTapThrough = screen.OnTap;
        // The first card gets the slower entrance: its longest track runs 0.55 seconds against 0.4
        // for later cards. "Card" and "Chest" must match the child names given above. Reveal also
        // takes this clip's length for the card's own display.
        screen.m_clipOpenDirection1 = new UiClip("OpenDirection1", realTime: false)
            .Scale("Card", 0.2f, 1f, 0.55f, Easing.OutBack)
            .Alpha("Card", 0, 1, 0.3f)
            .Scale("Chest", 1.12f, 1f, 0.35f, Easing.OutQuad);
        screen.m_clipOpenDirection2 = new UiClip("OpenDirection2", realTime: false)
            .Scale("Card", 0.4f, 1f, 0.4f, Easing.OutBack)
            .Alpha("Card", 0, 1, 0.2f)
            .Scale("Chest", 1.08f, 1f, 0.25f, Easing.OutQuad);

        // Bottom: the tap hint.
        var tap = UiFactory.Pill(root, "TapHint", UiTheme.Band, UiTheme.PadBanner);
        tap.Widget.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceXL), Vector2.Zero);
        UiFactory.Icon(tap.Transform, "Hand", "play", 26);
        UiFactory.Line(tap.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold).Localized("ChestOpen_TapToOpen");
        screen.m_objTap = tap.SceneObject;
        screen.m_objContinue = UiFactory.Group(root, "Continue").SceneObject;
        screen.m_objContinue.SetActive(false);

        BuildGrid(screen, root);
        return screen;
    }

    /// <summary>
    /// Each layer stretches over the chest widget and keeps its picture's proportions, so the
    /// layers stay aligned when their pictures come in one by one.
    /// </summary>
    private static TextureWidget ChestLayer(Transform chest, string name, int order)
    {
        var layer = UiFactory.Add<TextureWidget>(chest, name).Stretch();
        layer.PreserveAspect = true;
        layer.Depth = UiTheme.ContentDepth + order;
        return layer;
    }

    // Every card in a window, OK under them.
    private static void BuildGrid(PanelPopupChestOpenDirect screen, Transform root)
    {
        // One cell is a scaled card plus a margin on both axes, so neighbouring cards do not
        // touch.
        var cell = new Vector2(UIOpenCardInfo.CardWidth, UIOpenCardInfo.CardHeight) * GridCardScale + new Vector2(UiTheme.SpaceM);
        // Wide enough for four cells with a margin on each side, and tall enough for two rows plus
        // header, button and three margins. A change to GridPerLine carries through to the width;
        // the two rows are written out here and again for the grid area.
        var window = UiFactory.Window(root, new Vector2(cell.X * GridPerLine + 2 * UiTheme.SpaceL, 2 * cell.Y + UiTheme.HeaderHeight + UiTheme.ButtonHeight + 3 * UiTheme.SpaceL), "");
        window.Title.Localized("ChestOpen_AllRewards");
        var group = window.Frame.SceneObject;
        screen.m_aniRewardItem = group;
        // The empty name aims the clip at the transform it is played on, which is the window frame
        // itself.
        screen.m_clipRewardItem = new UiClip("RewardItems", realTime: false).Alpha("", 0, 1, 0.3f).Scale("", 0.9f, 1f, 0.3f, Easing.OutBack);
        var gridRoot = UiFactory.Add<Widget>(window.Body.Transform, "Grid").Place(UiAnchor.Top, Vector2.Zero, new Vector2(cell.X * GridPerLine, 2 * cell.Y));
        var grid = gridRoot.SceneObject.AddComponent<Grid>();
        grid.CellSize = cell;
        grid.PerLine = GridPerLine;
        // Names end in a ten-digit padded number, so ordinal order equals numeric order:
        // Card0000000002 comes before Card0000000010, whereas unpadded Card10 would come before
        // Card2.
        grid.Sort = static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
        screen.m_gridRewardItem = grid;
        screen.m_btnOk = UiFactory.Button(window.Body.Transform, "Ok", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnOk.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnOk.OnClick = screen.OnBackButton;
        // Hidden until AllCards switches it on, and hidden again by SetChestInfo for each new
        // chest.
        group.SetActive(false);
    }
}
