/*
 * Builds the widgets of the win point board in code and keeps the ones that change later in fields
 * of the screen, which the logic half of the class then fills and switches. The list and the four
 * notices are children of the same window body, and Show later leaves one of them active. Rows are
 * not filled here: the list gets a factory that creates a row and a callback, UpdateRankPlayer,
 * that fills it once SetPlayerData resets the list.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Winpoint;

// The board's template: the season time and the reward-table button along the top, the league list below with the
// pinned own row, and the notices in the list's place.
public sealed partial class PanelPopupRankingWinpoint
{
    private const float ListWidth = 840f;
    /// <summary>
    /// Room for six rows at a time; the window's height is this plus 190, so it follows a change of
    /// the row height.
    /// </summary>
    private const float ListHeight = 6 * RankingLook.RowHeight;

    private RankingList? m_list;

    public GameButton? m_btnRankRewards { get; private set; }
    private SceneObject? m_objTime;
    public Label? m_labelTime { get; private set; }
    private SceneObject? m_objJoinRankingNoti;
    private SceneObject? m_objEntryClosed;
    private SceneObject? m_objNextSeasonStart;
    public Label? m_labelNextSeasonStartTime { get; private set; }
    public SceneObject? m_objLoading { get; private set; }
    private SceneObject? m_objRankPlayers;
    public UISlotRankPlayerInfo? m_SlotMy { get; private set; }
    public RankingList? List => m_list;
    /// <summary>
    /// The row lookup can't give null, because the factory handed to the list in Build makes each
    /// row through UISlotRankingWinpoint.Build.
    /// </summary>
    public IEnumerable<UISlotRankingWinpoint> Rows => m_list?.Rows.Select(r => r.SceneObject.GetComponent<UISlotRankingWinpoint>()!) ?? [];

    public static PanelPopupRankingWinpoint Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingWinpoint>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 190), "");
        window.Frame.Position = new Vector2(0, 40);
        window.Title.Localized("RankingWinpoint_Title");
        var body = window.Body.Transform;

        Stack top = UiFactory.Row(body, "Top", UiTheme.GapGroups);
        top.Widget.StretchWidth(0, UiTheme.ButtonHeight);
        Stack time = UiFactory.Pill(top.Transform, "Time", UiTheme.SurfaceSunken);
        UiFactory.Icon(time.Transform, "Icon", GameIcons.Timer, 24);
        UiFactory.Line(time.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("RankingWinpoint_SeasonEnds");
        screen.m_labelTime = UiFactory.Line(time.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.m_objTime = time.Widget.SceneObject;
        var spacer = UiFactory.Add<Widget>(top.Transform, "Spacer");
        // The empty spacer takes the width left over in the row, which keeps the time at one end
        // and the rewards button at the other.
        top.Fill = spacer;
        screen.m_btnRankRewards = UiFactory.Button(top.Transform, "Rewards", "", ButtonStyle.Secondary, new Vector2(200, 52), GameIcons.Gift)
            .Localized("RankingWinpoint_Rewards");
        screen.m_btnRankRewards.OnClick = () => UIPopupPanelManager.Instance.PlayPopupRankingRewardInfo(ERankingType.WinPoint);

        var players = UiFactory.Add<Widget>(body, "RankPlayers").Stretch(0, UiTheme.ButtonHeight + UiTheme.SpaceS, 0, 0);
        screen.m_objRankPlayers = players.SceneObject;
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => UISlotRankingWinpoint.Build(parent, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        // Has to be set before the first ResetContents, since this callback is what puts data into
        // the rows.
        screen.m_list.Wrap.onInitializeItem = screen.UpdateRankPlayer;
        // The own row hangs under the list's pinned node and not among its rows, so
        // UpdateRankPlayer does not reach it; SetPlayerData fills it directly.
        screen.m_SlotMy = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(screen.m_list.Pinned.Transform, "My", ListWidth);

        screen.m_objLoading = Notice(body, "Loading", "RankingWinpoint_Loading", out _);
        screen.m_objJoinRankingNoti = Notice(body, "JoinNoti", "RankingWinpoint_JoinNotice", out _);
        screen.m_objEntryClosed = Notice(body, "EntryClosed", "RankingWinpoint_EntryClosed", out _);
        // The only notice whose column is kept, because the countdown label is added to it below
        // the text.
        screen.m_objNextSeasonStart = Notice(body, "NextSeason", "RankingWinpoint_NextSeason", out var column);
        screen.m_labelNextSeasonStartTime = UiFactory.Line(column.Transform, "Time", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        return screen;
    }

    private static SceneObject Notice(Transform parent, string name, string term, out Stack column) =>
        BoardNotice.Build(parent, name, term, ListWidth, out column);
}
