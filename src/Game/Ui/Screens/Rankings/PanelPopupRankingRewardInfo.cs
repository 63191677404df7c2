/*
 * Shows the reward brackets of the player's division in two steps. SetRewardInfo loads the
 * brackets and works out the player's rank and bracket; OnIn lays them out and closes the popup at
 * once if no brackets were prepared. The row binder and the pinned row read the same bracket list
 * and rank. OnOut wipes that state, so SetRewardInfo has to succeed again before each showing.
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
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The reward table of the player's win point or championship division: one row per rank bracket on the recycling
/// list, centred on the player's bracket, which stays pinned at the edge while it is scrolled out of view.
/// </summary>
public sealed class PanelPopupRankingRewardInfo : UIPopupPanel
{
    private const float ListWidth = 760f;
    private const float ListHeight = 5 * RankingLook.RowHeight;

    /// <summary>
    /// Row objects the list has created, in creation order. They are reused while scrolling, so an
    /// index here is not a bracket index.
    /// </summary>
    private readonly List<UIRankingRewardInfoList> m_listRewardListSlots = new();
    /// <summary>
    /// Both reward tables are flattened into this one shape, so the code that shows rows need not
    /// know which ranking they came from.
    /// </summary>
    private readonly List<(int RankStart, int RankEnd, EItemType Type, int Key, int Amount)> m_listBrackets = new();
    private ERankingType m_RankingType = ERankingType.None;
    /// <summary>
    /// The player's rank, or 0 when the player is not in the division's records.
    /// </summary>
    private int m_MyRank;
    /// <summary>
    /// Index of the player's bracket in m_listBrackets, or -1 when there is none.
    /// </summary>
    private int m_MyRankIndex = -1;
    private RankingList? m_list;
    private UIRankingRewardInfoList? m_SlotMy;

    public GameButton? m_btnOK { get; private set; }

    public ERankingType RankingType => m_RankingType;
    public int MyRank => m_MyRank;
    public int MyRankIndex => m_MyRankIndex;
    public RankingList? List => m_list;
    public UIRankingRewardInfoList? PinnedRow => m_SlotMy;
    public IReadOnlyList<UIRankingRewardInfoList> Rows => m_listRewardListSlots;
    public int BracketCount => m_listBrackets.Count;

    public static PanelPopupRankingRewardInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingRewardInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 210), "");
        window.Title.Localized("Ranking_RewardInfo_Title");
        var body = window.Body.Transform;
        UiFactory.Text(body, "Desc", "", UiTheme.LabelSize, UiTheme.TextMuted).StretchWidth(0, 28, 0, 0, 0).Localized("Ranking_RewardInfo_Desc");
        screen.m_list = new RankingList(body, "List", new Vector2(0, -12), new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) =>
            {
                var row = UIRankingRewardInfoList.Build(parent, name, ListWidth);
                screen.m_listRewardListSlots.Add(row);
                return row.SceneObject.GetComponent<Widget>()!;
            });
        screen.m_list.Wrap.onInitializeItem = screen.OnInitializeItem;
        screen.m_SlotMy = UIRankingRewardInfoList.Build(screen.m_list.Pinned.Transform, "My", ListWidth);
        screen.m_btnOK = UiFactory.Button(body, "OK", "", ButtonStyle.Primary).Localized("Button_OK");
        screen.m_btnOK.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnOK.OnClick = () => screen.OutNow(false);
        return screen;
    }

    /// <summary>Prepares the table of the player's division; false (nothing to show) for another kind or missing data.</summary>
    public bool SetRewardInfo(ERankingType type)
    {
        var refs = CReferenceManager.Instance;
        var ranking = RankingManager.Instance;
        IEnumerable<(int, int, EItemType, int, int)>? brackets = null;
        IReadOnlyList<CRankingRecordInfo>? records = null;
        // Each case also needs the ranking's own info, since the division comes from it. If that
        // is missing, or the kind is another one, brackets stays null and the method returns
        // false.
        switch (type)
        {
            case ERankingType.WinPoint when ranking.GetWinPointRankingInfo() is { } winPoint:
                brackets = refs.FindRefWinPointReward(winPoint.DivisionID)?.Select(r => (r.RankStart, r.RankEnd, (EItemType)r.RewardType, r.RewardKey, r.RewardAmount));
                records = winPoint.RankingRecordInfos;
                break;
            case ERankingType.Championship when ranking.GetChampionshipRankingInfo() is { } championship:
                brackets = refs.FindRefChampionshipReward(championship.DivisionID)?.Select(r => (r.RankStart, r.RankEnd, (EItemType)r.RewardType, r.RewardKey, r.RewardAmount));
                records = championship.RankingRecordInfos;
                break;
        }
        if (brackets is null)
            return false;
        // Sorting by the first rank puts the best bracket on top and makes list indexes follow
        // rank order.
        var sorted = brackets.OrderBy(b => b.Item1).ToList();
        if (sorted.Count == 0)
            return false;
        // The old state is replaced only from here on, so a false result leaves the earlier
        // brackets and rank as they were.
        m_listBrackets.Clear();
        m_listBrackets.AddRange(sorted);
        m_MyRank = 0;
        var account = AccountManager.Instance;
        // Missing records count as an empty list: the table still shows, with no bracket marked as
        // the player's.
        foreach (var record in records ?? [])
        {
            if (record is not null && account.IsMyPidCheck(record.PID))
            {
                m_MyRank = record.Rank;
                break;
            }
        }
        // Both ends of a bracket belong to it. With brackets 1-1, 2-10 and 11-50, rank 7 gives
        // index 1, while rank 60 gives -1 although the player is ranked.
        m_MyRankIndex = m_MyRank > 0 ? m_listBrackets.FindIndex(b => b.RankStart <= m_MyRank && m_MyRank <= b.RankEnd) : -1;
        m_RankingType = type;
        return true;
    }

    protected override void OnIn(bool isFirstCall)
    {
        if (m_list is null || m_listBrackets.Count == 0 || m_RankingType is not (ERankingType.WinPoint or ERankingType.Championship))
        {
            OutNow(false);
            return;
        }
        // The pin of an earlier showing is released first, because the returns below leave the
        // list without a pinned row.
        m_list.Fixed.Clear();
        // An index of -1 is raised to 0, so a player without a bracket starts at the top.
        m_list.Wrap.ResetContents(m_listBrackets.Count, Math.Max(0, m_MyRankIndex), WrapContentMoveTypes.Center, null, true, 8, 0.02f);
        if (m_SlotMy is null)
            return;
        if (m_MyRankIndex < 0 || m_MyRankIndex >= m_listBrackets.Count)
            return;
        var mine = m_listBrackets[m_MyRankIndex];
        // The pinned row lies outside the recycled rows and OnInitializeItem does not fill it, so
        // it gets its data here, before it is activated.
        m_SlotMy.UpdateData(m_MyRank, mine.RankStart, mine.RankEnd, mine.Type, mine.Key, mine.Amount);
        m_list.Fixed.Activate(m_MyRankIndex, OnFixObjectVisible);
    }

    private void OnInitializeItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // An index outside the brackets leaves the row unchanged; this also covers calls made
        // after OnOut has emptied the list.
        if (realIndex < 0 || realIndex >= m_listBrackets.Count || row.GetComponent<UIRankingRewardInfoList>() is not { } slot)
            return;
        var bracket = m_listBrackets[realIndex];
        slot.UpdateData(m_MyRank, bracket.RankStart, bracket.RankEnd, bracket.Type, bracket.Key, bracket.Amount);
    }

    // The own bracket's picture shows in the list only while the pinned copy does not.
    private void OnFixObjectVisible(bool visible)
    {
        foreach (var row in m_listRewardListSlots)
        {
            // Row objects are reused, so an inactive one is passed over even if it is flagged as
            // the player's. The search ends at the first match, as one bracket holds the player's
            // rank.
            if (row.IsMyRank && row.SceneObject.ActiveSelf)
            {
                row.SetVisibleProfile(!visible);
                break;
            }
        }
    }

    public override void OnBackButton() => OutNow(false);

    protected override void OnOut(bool isCloseAll)
    {
        m_list?.Fixed.Clear();
        m_RankingType = ERankingType.None;
        // With the brackets gone, OnIn closes the popup until SetRewardInfo prepares a new table.
        m_listBrackets.Clear();
        m_MyRank = 0;
        m_MyRankIndex = -1;
    }
}
