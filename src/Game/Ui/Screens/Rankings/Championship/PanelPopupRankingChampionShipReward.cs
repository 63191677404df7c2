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
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Championship;

/// <summary>The final list of the previous championship season, queued once in the lobby; closing it drops the result.</summary>
public sealed class PanelPopupRankingChampionShipReward : PanelPopupDisplay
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

    public static PanelPopupRankingChampionShipReward Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingChampionShipReward>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 200), "");
        window.Title.Localized("RankingChampionship_ResultTitle");
        var body = window.Body.Transform;
        Stack acquired = UiFactory.Pill(body, "RewardAcquire", UiTheme.SurfaceSunken);
        acquired.Widget.Place(UiAnchor.Top, Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(acquired.Transform, "Icon", GameIcons.Check, 22);
        UiFactory.Line(acquired.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Experience).Localized("RankingChampionship_RewardAcquired");
        screen.m_objRewardAcquire = acquired.Widget.SceneObject;
        var players = UiFactory.Add<Widget>(body, "PlayerInfos").Stretch(0, 40, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        screen.m_objPlayerInfos = players.SceneObject;
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(parent, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        screen.m_list.Wrap.onInitializeItem = screen.UpdateRankPlayer;
        screen.m_SlotMy = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(screen.m_list.Pinned.Transform, "My", ListWidth);
        screen.m_btnContinue = UiFactory.Button(body, "Continue", "", ButtonStyle.Primary).Localized("RankingChampionship_Continue");
        screen.m_btnContinue.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnContinue.OnClick = () => screen.OutNow(false);
        return screen;
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_list?.Fixed.Clear();
        MyPosition = -1;
        GameObjectUtility.SafeSetActive(m_objRewardAcquire, false);
        var result = RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.Championship)?.RankingPrevSeasonResultInfo?.ChampionshipResultInfo;
        if (result?.PrevSeasonRankingRecordInfos is not { Count: > 0 } records || m_list is null)
            return;
        var account = AccountManager.Instance;
        var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
        int myRank = mine?.Rank ?? 0;
        GameObjectUtility.SafeSetActive(m_objRewardAcquire, result.IsRewarded);
        m_list.Wrap.ResetContents(records.Count, Math.Max(0, myRank - 1), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        if (mine is not null && myRank > 0)
        {
            MyPosition = myRank - 1;
            m_list.Fixed.Activate(MyPosition);
            m_SlotMy?.SetRankInfo(mine);
        }
    }

    private void UpdateRankPlayer(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotRankPlayerInfo>() is { } slot && RankingManager.Instance.GetChampionshipPrevSeasonResultInfo(realIndex + 1) is { } record)
            slot.SetRankInfo(record);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_list?.Fixed.Clear();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        RankingManager.Instance.RemovePrevSeasonResultInfo(ERankingType.Championship);
    }
}
