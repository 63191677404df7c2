using System.Numerics;
using Game.Core.Utilities;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The final list of a previous season, queued once in the lobby: the season's rows with the own row pinned and
/// whether its reward was paid; closing it drops the result.
/// </summary>
public abstract class PrevSeasonResultPopup : PanelPopupDisplay
{
    private const float ListWidth = 760f;
    private const float ListHeight = 5 * RankingLook.RowHeight;

    private RankingList? m_list;
    private GameButton? m_btnContinue;
    private SceneObject? m_objPlayerInfos;
    private UISlotRankPlayerInfo? m_SlotMy;

    public SceneObject? m_objRewardAcquire { get; private set; }
    public RankingList? List => m_list;
    public int MyPosition { get; private set; } = -1;

    /// <summary>The ranking kind whose result this shows and drops.</summary>
    protected abstract ERankingType Kind { get; }

    /// <summary>The result's row of one rank, for the list's rows.</summary>
    protected abstract CPrevSeasonRankingRecordInfo? RecordOfRank(int rank);

    /// <summary>Builds the popup; <paramref name="terms"/> is the prefix of its kind's texts (title, reward, continue).</summary>
    protected static T Build<T>(string terms)
        where T : PrevSeasonResultPopup, new()
    {
        var screen = UiFactory.Popup<T>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 200), "");
        window.Title.Localized(terms + "_ResultTitle");
        var body = window.Body.Transform;
        Stack acquired = UiFactory.Pill(body, "RewardAcquire", UiTheme.SurfaceSunken);
        acquired.Widget.Place(UiAnchor.Top, Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(acquired.Transform, "Icon", GameIcons.Check, 22);
        UiFactory.Line(acquired.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Experience).Localized(terms + "_RewardAcquired");
        screen.m_objRewardAcquire = acquired.Widget.SceneObject;
        var players = UiFactory.Add<Widget>(body, "PlayerInfos").Stretch(0, 40, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        screen.m_objPlayerInfos = players.SceneObject;
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(parent, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        screen.m_list.Wrap.onInitializeItem = screen.UpdateRankPlayer;
        screen.m_SlotMy = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(screen.m_list.Pinned.Transform, "My", ListWidth);
        screen.m_btnContinue = UiFactory.Button(body, "Continue", "", ButtonStyle.Primary).Localized(terms + "_Continue");
        screen.m_btnContinue.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnContinue.OnClick = () => screen.OutNow(false);
        return screen;
    }

    /// <summary>Empties the list: no row pinned, no position.</summary>
    protected void ClearList()
    {
        m_list?.Fixed.Clear();
        MyPosition = -1;
    }

    protected void ShowPlayerInfos() => GameObjectUtility.SafeSetActive(m_objPlayerInfos, true);

    protected void ShowRewardAcquired(bool rewarded) => GameObjectUtility.SafeSetActive(m_objRewardAcquire, rewarded);

    /// <summary>
    /// Fills the list with <paramref name="count"/> rows scrolled to <paramref name="focus"/>, and pins the own row at
    /// <paramref name="myPosition"/> when there is one.
    /// </summary>
    protected void ShowRows(int count, int focus, WrapContentMoveTypes move, int myPosition, CPrevSeasonRankingRecordInfo? mine)
    {
        if (m_list is null)
            return;
        m_list.Wrap.ResetContents(count, Math.Max(0, focus), move, null, false, 8, 0.02f);
        if (myPosition >= 0 && mine is not null)
        {
            MyPosition = myPosition;
            m_list.Fixed.Activate(myPosition);
            m_SlotMy?.SetRankInfo(mine);
        }
        else
        {
            m_list.Fixed.Clear();
        }
    }

    private void UpdateRankPlayer(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotRankPlayerInfo>() is { } slot && RecordOfRank(realIndex + 1) is { } record)
            slot.SetRankInfo(record);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_list?.Fixed.Clear();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        RankingManager.Instance.RemovePrevSeasonResultInfo(Kind);
    }
}
