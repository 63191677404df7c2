using System.Numerics;
using Game.Core.Utilities;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Winpoint;

/// <summary>The final list of the previous win point season, queued once in the lobby; closing it drops the result.</summary>
public sealed class PanelPopupRankingWinpointReward : PanelPopupDisplay
{
    private const float ListWidth = 760f;
    private const float ListHeight = 5 * RankingLook.RowHeight;

    private RankingList? m_list;

    public GameButton? m_btnContinue { get; private set; }
    public SceneObject? m_objRewardAcquire { get; private set; }
    public SceneObject? m_objPlayerInfos { get; private set; }
    public UISlotRankPlayerInfo? m_SlotMy { get; private set; }
    public RankingList? List => m_list;
    public int MyPosition { get; private set; } = -1;

    public static PanelPopupRankingWinpointReward Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingWinpointReward>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 200), "");
        window.Title.Localized("RankingWinpoint_ResultTitle");
        var body = window.Body.Transform;
        Stack acquired = UiFactory.Pill(body, "RewardAcquire", UiTheme.SurfaceSunken);
        acquired.Widget.Place(UiAnchor.Top, Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(acquired.Transform, "Icon", GameIcons.Check, 22);
        UiFactory.Line(acquired.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Experience).Localized("RankingWinpoint_RewardAcquired");
        screen.m_objRewardAcquire = acquired.Widget.SceneObject;
        var players = UiFactory.Add<Widget>(body, "PlayerInfos").Stretch(0, 40, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        screen.m_objPlayerInfos = players.SceneObject;
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(parent, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        screen.m_list.Wrap.onInitializeItem = screen.UpdateRankPlayer;
        screen.m_SlotMy = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(screen.m_list.Pinned.Transform, "My", ListWidth);
        screen.m_btnContinue = UiFactory.Button(body, "Continue", "", ButtonStyle.Primary).Localized("RankingWinpoint_Continue");
        screen.m_btnContinue.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnContinue.OnClick = () => screen.OutNow(false);
        return screen;
    }

    protected override void OnIn(bool isFirstCall)
    {
        if (CReferenceManager.Instance.GetRefWinPointDivisions().Count == 0)
        {
            OutNow(false);
            return;
        }
        GameObjectUtility.SafeSetActive(m_objPlayerInfos, true);
        MyPosition = -1;
        var result = RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.WinPoint)?.RankingPrevSeasonResultInfo?.WinPointResultInfo;
        if (result is null)
        {
            m_list?.Fixed.Clear();
            return;
        }
        if (result.PrevSeasonRankingRecordInfos is not { } records || m_list is null)
            return;
        var account = AccountManager.Instance;
        MyPosition = records.FindIndex(r => r is not null && account.IsMyPidCheck(r.PID));
        GameObjectUtility.SafeSetActive(m_objRewardAcquire, result.IsRewarded);
        m_list.Wrap.ResetContents(records.Count, Math.Max(0, MyPosition), WrapContentMoveTypes.LeftorTop, null, false, 8, 0.02f);
        if (MyPosition >= 0)
        {
            m_list.Fixed.Activate(MyPosition);
            m_SlotMy?.SetRankInfo(records[MyPosition]);
        }
        else
        {
            m_list.Fixed.Clear();
        }
    }

    private void UpdateRankPlayer(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotRankPlayerInfo>() is { } slot && RankingManager.Instance.GetWinPointPrevSeasonResultInfo(realIndex + 1) is { } record)
            slot.SetRankInfo(record);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_list?.Fixed.Clear();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        RankingManager.Instance.RemovePrevSeasonResultInfo(ERankingType.WinPoint);
    }
}
