/*
 * Builds the board's widgets and wires them to the methods that request and show rankings. Build
 * makes the window, tabs, close button and loading text, while BuildLadderTab and BuildAnimalTab
 * fill one shared content widget that is hidden as a whole during loading. The lists create their
 * rows through the factory lambdas given here, and UpdateLadderRow and UpdateAnimalRow fill them
 * later, so no ranking data is read while building. The ladder tab starts active and the animal
 * tab inactive, in line with the initial tab state.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.Trophy;

// The board's template: the two tabs along the top; the ladder tab's season name and dates between the season arrows
// with the reward table's button, the ladder below with the pinned own row; the animal tab's stage picker over its
// top-ranker rows; the loading text in the lists' place.
public sealed partial class PanelPopupTrophyRanking
{
    /// <summary>
    /// Shared by the window, both lists, their rows, the pinned row and the stage picker, so that
    /// they line up.
    /// </summary>
    private const float ListWidth = 860f;
    // Five rows keep the window, with its close button on the corner, clear of the top bar above it.
    private const float ListHeight = 5 * RankingLook.RowHeight;
    private const float TabWidth = 220f;

    /// <summary>
    /// Both lists are null until Build has run, which is why the methods that use them check first.
    /// </summary>
    private RankingList? m_ladder;
    private RankingList? m_animals;

    public UIObjectToggleController? m_ToggleController { get; private set; }
    public SceneObject? m_objLoading { get; private set; }
    public SceneObject? m_objListObject { get; private set; }
    private SceneObject? m_objLadderTab;
    private SceneObject? m_objAnimalTab;
    public GameButton? m_btnBack { get; private set; }
    private UIStageSlotInfo? m_StageSlotInfo;
    public UISlotRankPlayerInfo? m_SlotMy { get; private set; }
    public Label? m_labelSeasonName { get; private set; }
    private Label? m_labelSeasonTime;
    public GameButton? m_btnRewardInfo { get; private set; }
    public GameButton? m_btnLadderLeft { get; private set; }
    public GameButton? m_btnLadderRight { get; private set; }
    public RankingList? Ladder => m_ladder;
    public RankingList? Animals => m_animals;

    public static PanelPopupTrophyRanking Build()
    {
        var screen = UiFactory.Popup<PanelPopupTrophyRanking>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 250), "");
        // Moves the window off centre by half the top bar's height and a small gap, to make up for
        // the room the bar takes.
        window.Frame.Position = new Vector2(0, PlayerInfoBar.Height / 2 + UiTheme.SpaceS);
        window.Title.Localized("TrophyLeague_RankingTitle");
        var body = window.Body.Transform;

        var tabs = UiFactory.Add<Widget>(body, "Tabs").Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(2 * TabWidth, 52));
        screen.m_ToggleController = tabs.SceneObject.AddComponent<UIObjectToggleController>();
        // The tab indices 0 and 1 must match RankingAnimalTypes, because OnSelectTab compares the
        // index with that enum.
        screen.m_ToggleController.AddToggle(UiFactory.TextTab(tabs.Transform, "LadderTab", "TrophyLeague_TabLadder", 0, TabWidth));
        screen.m_ToggleController.AddToggle(UiFactory.TextTab(tabs.Transform, "AnimalTab", "TrophyLeague_TabAnimal", 1, TabWidth));
        screen.m_ToggleController.Bind();
        screen.m_ToggleController.SetCallback(t => screen.OnSelectTab(t.ToggleIndex));
        screen.m_btnBack = UiFactory.RoundButton(window.Frame.Transform, "Close", GameIcons.Close, 52);
        screen.m_btnBack.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, (UiTheme.HeaderHeight - 52) / 2), new Vector2(52));
        screen.m_btnBack.OnClick = screen.OnBackButton;

        // The tabs are 52 high, so an inset of 64 leaves a gap of 12 below them.
        var content = UiFactory.Add<Widget>(body, "Content").Stretch(0, 64, 0, 0);
        screen.m_objListObject = content.SceneObject;
        screen.BuildLadderTab(content.Transform);
        screen.BuildAnimalTab(content.Transform);

        // Parented to the body and not to the content, since the content is inactive while this
        // text shows.
        var loading = UiFactory.Text(body, "Loading", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("TrophyLeague_Loading");
        loading.Place(UiAnchor.Centre, new Vector2(0, 40), new Vector2(500, 60));
        loading.SceneObject.SetActive(false);
        screen.m_objLoading = loading.SceneObject;
        return screen;
    }

    private void BuildLadderTab(Transform parent)
    {
        var tab = UiFactory.Add<Widget>(parent, "Ladder").Stretch();
        // OnSelectTab switches this root object, and with it the season row and the list together.
        m_objLadderTab = tab.SceneObject;
        Stack top = UiFactory.Row(tab.Transform, "Season", UiTheme.GapGroups);
        top.Widget.StretchWidth(0, UiTheme.ButtonHeight);
        m_btnLadderLeft = UiFactory.RoundButton(top.Transform, "Left", GameIcons.Back, 48);
        m_btnLadderLeft.OnClick = OnClickPrevSeason;
        Stack names = UiFactory.Column(top.Transform, "Names", 2);
        names.CrossAlignment = StackAlignment.Centre;
        // The names take the row's spare width, which keeps the arrows and the reward button at
        // its sides.
        top.Fill = names.Widget;
        m_labelSeasonName = UiFactory.Line(names.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        m_labelSeasonTime = UiFactory.Line(names.Transform, "Time", "", UiTheme.LabelSize, UiTheme.TextMuted);
        m_btnLadderRight = UiFactory.RoundButton(top.Transform, "Right", GameIcons.Back, 48);
        // The same back icon serves both arrows; a horizontal scale of -1 mirrors it to point the
        // other way.
        m_btnLadderRight.Background.Scale = new Vector2(-1, 1);
        m_btnLadderRight.OnClick = OnClickCurrentSeason;
        m_btnRewardInfo = UiFactory.Button(top.Transform, "Rewards", "", ButtonStyle.Secondary, new Vector2(200, 52), GameIcons.Gift)
            .Localized("TrophyLeague_Rewards");
        m_btnRewardInfo.OnClick = () => UIPopupPanelManager.Instance.PlayPopupRankingTrophyRewardInfo(true);

        var players = UiFactory.Add<Widget>(tab.Transform, "Players").Stretch(0, UiTheme.ButtonHeight + UiTheme.SpaceS, 0, 0);
        // The lambda only creates an empty row. The list calls onInitializeItem when a row is
        // given a position, and its data is written then.
        m_ladder = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (row, name) => UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(row, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        m_ladder.Wrap.onInitializeItem = UpdateLadderRow;
        // The own row uses the same slot type but lies outside the wrapped rows, so
        // UpdateLadderRow does not reach it and OnRecvLadder fills it directly.
        m_SlotMy = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(m_ladder.Pinned.Transform, "My", ListWidth);
    }

    private void BuildAnimalTab(Transform parent)
    {
        var tab = UiFactory.Add<Widget>(parent, "Animal").Stretch();
        m_objAnimalTab = tab.SceneObject;
        m_StageSlotInfo = UIStageSlotInfo.Build(tab.Transform, "Stage", ListWidth);
        // Gives the picker this popup's object, the one that carries OnClickStageSlot.
        m_StageSlotInfo.m_Parent = SceneObject;
        var rows = UiFactory.Add<Widget>(tab.Transform, "Rows").Stretch(0, 72, 0, 0);
        // One row shorter than the ladder, four instead of five, because the stage picker takes up
        // the top 72 units.
        m_animals = new RankingList(rows.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight - RankingLook.RowHeight), (int)RankingLook.RowHeight,
            (row, name) => UISlotRankingAnimal.Build(row, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        m_animals.Wrap.onInitializeItem = UpdateAnimalRow;
        // Must start inactive, as both tabs fill the same content area and would overlap.
        tab.SceneObject.SetActive(false);
    }
}
