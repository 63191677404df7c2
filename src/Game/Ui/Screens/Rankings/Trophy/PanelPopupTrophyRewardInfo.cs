/*
 * Shows the trophy ladder's reward ranges in a popup whose rows are recycled while scrolling.
 * SetRewardInfo has to succeed before the popup opens, since it fills the rows and finds the
 * player's range, and OnIn closes the popup at once when there are none. The list then calls
 * OnInitializeItem with a row object and a data index, and the row draws that range. OnOut empties
 * the rows, so each opening needs a new SetRewardInfo.
 */
using System.Numerics;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Rankings.Trophy;

/// <summary>
/// The trophy ladder's reward table: every rank range on the recycling list, in rank order; opened from the board
/// it marks and centres the range holding the player's place.
/// </summary>
public sealed class PanelPopupTrophyRewardInfo : UIPopupPanel
{
    private const float ListWidth = 720f;
    private const float ListHeight = 5 * RankingLook.RowHeight;

    private readonly List<CRefLadderReward> m_listLadderRewards = new();
    /// <summary>
    /// Index into the sorted rows, not a rank; -1 means that no range is marked.
    /// </summary>
    private int m_MyIndex = -1;
    private RankingList? m_list;

    public GameButton? m_btnClose { get; private set; }
    public int MyIndex => m_MyIndex;
    public IReadOnlyList<CRefLadderReward> Rows => m_listLadderRewards;
    public RankingList? List => m_list;

    public static PanelPopupTrophyRewardInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupTrophyRewardInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 200), "");
        window.Title.Localized("TrophyLeague_RewardInfoTitle");
        var body = window.Body.Transform;
        UiFactory.Text(body, "Desc", "", UiTheme.LabelSize, UiTheme.TextMuted).StretchWidth(0, 28, 0, 0, 0).Localized("TrophyLeague_RewardInfoDesc");
        // The list makes its row objects through this factory, and OnInitializeItem later finds
        // the row component on the same object.
        screen.m_list = new RankingList(body, "List", new Vector2(0, -12), new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => UITrophyLeagueRewardInfoList.Build(parent, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        screen.m_list.Wrap.onInitializeItem = screen.OnInitializeItem;
        screen.m_btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnClose.OnClick = () => screen.OutNow(false);
        return screen;
    }

    /// <summary>Prepares the table; false (nothing to open) without rows. The board's table marks the player's range.</summary>
    public bool SetRewardInfo(bool isLadder)
    {
        var rows = CReferenceManager.Instance.GetRefLadderRewards().Values;
        if (rows.Count == 0)
            return false;
        m_listLadderRewards.Clear();
        // A row's position in this list is the index the wrap list asks for, so the sort by first
        // rank decides the order on screen.
        m_listLadderRewards.AddRange(rows.OrderBy(r => r.StartRank));
        m_MyIndex = -1;
        // A missing ranking or an empty record list leaves the index at -1, and the table still
        // opens without a mark.
        if (isLadder && RankingManager.Instance.GetTrophyLeagueRankingInfo()?.RankingRecordInfos is { Count: > 0 } records)
        {
            var account = AccountManager.Instance;
            var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
            // Both ends of a range count: rank 7 falls in 5 to 10, and so do 5 and 10. FindIndex
            // gives -1 when no range holds the rank.
            if (mine is not null)
                m_MyIndex = m_listLadderRewards.FindIndex(r => r.StartRank <= mine.Rank && mine.Rank <= r.EndRank);
        }
        return true;
    }

    protected override void OnIn(bool isFirstCall)
    {
        if (m_list is null || m_listLadderRewards.Count == 0)
        {
            OutNow(false);
            return;
        }
        // With no marked range the index of -1 becomes 0, so the list starts from its first row.
        m_list.Wrap.ResetContents(m_listLadderRewards.Count, Math.Max(0, m_MyIndex), WrapContentMoveTypes.Center, null, true, 8, 0.02f);
    }

    /// <summary>
    /// Row objects are reused for other ranges, so the mark is worked out again on each call
    /// instead of being kept from the last one.
    /// </summary>
    private void OnInitializeItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // An index outside the rows, or an object without the row component, leaves the row as it
        // is.
        if (realIndex < 0 || realIndex >= m_listLadderRewards.Count || row.GetComponent<UITrophyLeagueRewardInfoList>() is not { } slot)
            return;
        slot.UpdateData(realIndex == m_MyIndex, m_listLadderRewards[realIndex]);
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll) => m_listLadderRewards.Clear();
}
