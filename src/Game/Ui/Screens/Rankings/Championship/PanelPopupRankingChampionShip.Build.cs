/*
 * Creates the widget tree of the championship board and wires its buttons and list to the handlers
 * in the class's other half. Build runs once and stores in fields whatever is switched or filled
 * later. The list and the notices share the area under the header, and Show makes one of them
 * visible at a time. The tutorial panel is built last, outside the window and above the pinned own
 * row, and stays hidden until the tutorial's first step.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.Championship;

// The board's template: the header with the target animals and the season time, the reward-table button, the
// division list below with the pinned own row, the notices in the list's place and the tutorial panel over all.
public sealed partial class PanelPopupRankingChampionShip
{
    /// <summary>
    /// The header, list, rows and notices all take their width from this value, and the window adds
    /// a margin of SpaceL on each side.
    /// </summary>
    private const float ListWidth = 840f;
    /// <summary>
    /// Exactly four rows fit in view; further ones are reached by scrolling.
    /// </summary>
    private const float ListHeight = 4 * RankingLook.RowHeight;
    /// <summary>
    /// Sets the header's height and also where the list and notices begin, just below it, so the
    /// areas move together.
    /// </summary>
    private const float HeaderHeight = 200f;

    private RankingList? m_list;

    /// <summary>
    /// Holds the entry-closed and next-season notices. Show has to activate this container as well
    /// as the notice inside it.
    /// </summary>
    public SceneObject? m_objNoti { get; private set; }
    private SceneObject? m_objEntryClosed;
    private SceneObject? m_objNextSeasonStart;
    public Label? m_labelNextSeasonStartTime { get; private set; }
    public SceneObject? m_objLoading { get; private set; }
    public UIRankingChampionShipInfo? m_ChampionShipInfo { get; private set; }
    public UISlotRankPlayerInfo? m_SlotMy { get; private set; }
    private SceneObject? m_objRankPlayers;
    public GameButton? m_btnRankRewards { get; private set; }
    private SceneObject? m_objRankRewardsEffect;
    public SceneObject? m_objTutorialStep1 { get; private set; }
    public GameButton? m_objBtnTutorialStep1 { get; private set; }
    public RankingList? List => m_list;
    /// <summary>
    /// Gives the row widgets the list has built, not one entry per record, and is empty while there
    /// is no list.
    /// </summary>
    public IEnumerable<UISlotRankPlayerInfo> Rows => m_list?.Rows.Select(r => r.SceneObject.GetComponent<UISlotRankPlayerInfo>()!) ?? [];

    public static PanelPopupRankingChampionShip Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingChampionShip>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, HeaderHeight + ListHeight + 150), "");
        // The window sits off the screen's centre; the same position is passed to the tutorial
        // panel further down so its card stays centred on the window.
        window.Frame.Position = new Vector2(0, 40);
        window.Title.Localized("RankingChampionship_Title");
        var body = window.Body.Transform;

        screen.m_ChampionShipInfo = UIRankingChampionShipInfo.Build(body, ListWidth - 240);
        var header = screen.m_ChampionShipInfo.SceneObject.GetComponent<Widget>()!;
        header.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(ListWidth - 220, HeaderHeight));

        screen.m_btnRankRewards = UiFactory.Button(body, "Rewards", "", ButtonStyle.Secondary, new Vector2(200, 52), GameIcons.Gift)
            .Localized("RankingChampionship_Rewards");
        screen.m_btnRankRewards.Background.Place(UiAnchor.TopRight, new Vector2(0, UiTheme.SpaceL), new Vector2(200, 52));
        screen.m_btnRankRewards.OnClick = screen.OnClickRankRewards;
        // A badge that would carry a count holds a fixed exclamation mark instead, and only its
        // dot object is kept, for ShowRewardButton to switch on and off.
        var effect = UiFactory.Badge(screen.m_btnRankRewards.Transform, "Effect", 22);
        effect.Count.Text = "!";
        screen.m_objRankRewardsEffect = effect.Dot.SceneObject;

        // Has the same insets as the notices' container, so a notice takes the exact place of the
        // list when the state changes.
        var players = UiFactory.Add<Widget>(body, "RankPlayers").Stretch(0, HeaderHeight + UiTheme.SpaceS, 0, 0);
        screen.m_objRankPlayers = players.SceneObject;
        // The factory passed here only builds an empty row; the content comes from
        // UpdateRankPlayer whenever the list assigns a row to a position.
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(parent, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        // Must be set before SetPlayerData resets the list's contents, otherwise rows would be
        // laid out without being filled.
        screen.m_list.Wrap.onInitializeItem = screen.UpdateRankPlayer;
        // The player's own row is a separate widget in the pinned holder, so it is filled by
        // SetPlayerData and not by the list's row callback.
        screen.m_SlotMy = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(screen.m_list.Pinned.Transform, "My", ListWidth);

        var notices = UiFactory.Add<Widget>(body, "Noti").Stretch(0, HeaderHeight + UiTheme.SpaceS, 0, 0);
        screen.m_objNoti = notices.SceneObject;
        // Placed in the body and not among the other notices, because Show turns their container
        // off in the loading state and would hide this one with it.
        screen.m_objLoading = Notice(body, "Loading", "RankingChampionship_Loading", out _);
        screen.m_objEntryClosed = Notice(notices.Transform, "EntryClosed", "RankingChampionship_EntryClosed", out _);
        screen.m_objNextSeasonStart = Notice(notices.Transform, "NextSeason", "RankingChampionship_NextSeason", out var column);
        // Added to the notice's column, so it stands below the text; SetNextStartSeason hides it
        // when the start time is unknown and otherwise runs the countdown in it.
        screen.m_labelNextSeasonStartTime = UiFactory.Line(column.Transform, "Time", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        notices.SceneObject.SetActive(false);

        // One above the pinned row's depth, so the shade covers that row too.
        screen.BuildTutorialPanel(screen.Transform, window.Frame.Position, screen.m_list.Pinned.Depth + 1);
        return screen;
    }

    // The first visit's explanation over the board, in a panel of its own above the list's; a tap anywhere on it, or
    // its button once shown, moves on.
    private void BuildTutorialPanel(Transform root, Vector2 centre, int depth)
    {
        var holder = UiFactory.Add<Panel>(root, "TutorialStep1");
        holder.Depth = depth;
        var panel = UiFactory.Add<Sprite>(holder.Transform, "Shade").Stretch();
        panel.Colour = UiTheme.Backdrop;
        panel.Depth = 0;
        // Keeps touches off the board while the explanation is up.
        panel.BlocksTouches = true;
        // Works from the moment the panel appears, so the player can move on before the delayed
        // button is shown.
        panel.SceneObject.AddComponent<Button>().OnClick = NextTutorial;
        var card = UiFactory.Add<Sprite>(holder.Transform, "Card").Place(UiAnchor.Centre, centre, new Vector2(640, 280));
        card.Colour = UiTheme.Surface;
        card.CornerRadius = UiTheme.RadiusL;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.OutlineStrong;
        card.Depth = UiTheme.WindowDepth;
        Stack column = UiFactory.Column(card.Transform, "Column", UiTheme.GapGroups, new Insets(UiTheme.SpaceL));
        column.Widget.Stretch();
        column.CrossAlignment = StackAlignment.Centre;
        column.MainAlignment = StackAlignment.Centre;
        Stack heading = UiFactory.Row(column.Transform, "Heading", UiTheme.GapItems);
        UiFactory.Icon(heading.Transform, "Icon", GameIcons.Trophy, 32);
        UiFactory.Line(heading.Transform, "Title", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold).Localized("RankingChampionship_TutorialTitle");
        // A box of its own width that the words wrap in; stretched, the size would be added to the card's width.
        var text = UiFactory.Text(column.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary).Localized("RankingChampionship_TutorialText")
            .Place(UiAnchor.Centre, Vector2.Zero, new Vector2(580, 90));
        text.Overflow = TextOverflow.Wrap;
        // Hidden at the end of the setup and shown by ShowContinue after its delay; pressing it
        // does the same as tapping the shade.
        m_objBtnTutorialStep1 = UiFactory.Button(column.Transform, "Continue", "", ButtonStyle.Primary).Localized("RankingChampionship_TutorialContinue");
        m_objBtnTutorialStep1.OnClick = NextTutorial;
        m_objBtnTutorialStep1.SceneObject.SetActive(false);
        // The holder is stored rather than the card, so one switch shows or hides the shade and
        // the card together.
        m_objTutorialStep1 = holder.SceneObject;
        holder.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Fixes the width for all three notices: with a list of 840, BoardNotice makes them 760 wide.
    /// </summary>
    private static SceneObject Notice(Transform parent, string name, string term, out Stack column) =>
        BoardNotice.Build(parent, name, term, ListWidth, out column);
}
