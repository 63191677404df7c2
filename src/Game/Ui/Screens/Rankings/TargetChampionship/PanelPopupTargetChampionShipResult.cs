using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Vendrel.Shared;
using ChampionshipResult = Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo;

/// <summary>
/// The ended target championship's final ranking, queued once after the board opens: the final list with the own
/// row pinned and a mark when the final rank is within the reward table. Closing it forgets the result, so it is
/// told once.
/// </summary>
public sealed class PanelPopupTargetChampionShipResult : PanelPopupDisplay
{
    private const float ListWidth = 760f;
    private const float ListHeight = 5 * RankingLook.RowHeight;
    private const float HeadHeight = 56f;

    private ChampionshipResult? m_targetResultData;
    private List<CPrevSeasonRankingRecordInfo>? m_listRecords;
    private RankingList? m_list;
    private readonly Dictionary<SceneObject, UIObjectEventQuestRankingItem> m_dicRankingItems = new();

    public Label? labelTitle { get; private set; }
    public GameButton? btnClose { get; private set; }
    public SceneObject? objRewards { get; private set; }
    public CustomUIWrapContent? wrapContent => m_list?.Wrap;
    public FixedScrollObject? scriptMySlot => m_list?.Fixed;
    public UIObjectEventQuestRankingItem? scriptMyItem { get; private set; }
    public ChampionshipResult? Result => m_targetResultData;
    public RankingList? List => m_list;
    public IEnumerable<UIObjectEventQuestRankingItem> Items => m_dicRankingItems.Values;
    public int MyPosition => m_list?.Fixed.TargetIndex ?? -1;
    public int RowCount => m_listRecords?.Count ?? 0;

    public static PanelPopupTargetChampionShipResult Build()
    {
        var screen = UiFactory.Popup<PanelPopupTargetChampionShipResult>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, HeadHeight + ListHeight + 200), "");
        screen.labelTitle = window.Title;
        var body = window.Body.Transform;
        Stack head = UiFactory.Row(body, "Head", UiTheme.GapGroups);
        head.Widget.StretchWidth(0, HeadHeight);
        head.MainAlignment = StackAlignment.Centre;
        Stack reward = UiFactory.Pill(head.Transform, "Rewards", UiTheme.SurfaceSunken);
        UiFactory.Icon(reward.Transform, "Icon", GameIcons.Gift, 24);
        UiFactory.Line(reward.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold).Localized("PanelPopupTargetChampionShipResult_Reward");
        screen.objRewards = reward.Widget.SceneObject;
        screen.objRewards.SetActive(false);

        var players = UiFactory.Add<Widget>(body, "Players").Stretch(0, HeadHeight + UiTheme.SpaceS, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) =>
            {
                var item = UIObjectEventQuestRankingItem.Build(parent, name, ListWidth);
                screen.m_dicRankingItems[item.SceneObject] = item;
                return item.SceneObject.GetComponent<Widget>()!;
            });
        screen.m_list.Wrap.onInitializeItem = screen.OnUpdateRankingItem;
        screen.scriptMyItem = UIObjectEventQuestRankingItem.Build(screen.m_list.Pinned.Transform, "My", ListWidth);

        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Primary).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = screen.OnClickBtn;
        return screen;
    }

    /// <summary>The result to show, from the queue; null leaves the popup empty.</summary>
    public void SetData(ChampionshipResult? result) => m_targetResultData = result;

    protected override void OnIn(bool isFirstCall)
    {
        // The title follows the language; this writes it now too.
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowTitle);
        if (m_list is null || m_targetResultData?.PrevSeasonRankingRecordInfos is not { Count: > 0 } records)
        {
            m_listRecords = null;
            m_list?.Wrap.ResetContents(0, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
            m_list?.Fixed.Clear();
            GameObjectUtility.SafeSetActive(objRewards, false);
            return;
        }
        m_listRecords = records;
        var account = AccountManager.Instance;
        int mine = records.FindIndex(r => r is not null && account.IsMyPidCheck(r.PID));
        if (mine < 0)
        {
            m_list.Fixed.Clear();
            GameObjectUtility.SafeSetActive(objRewards, false);
        }
        else
        {
            m_list.Fixed.Activate(mine);
            scriptMyItem?.SetData(records[mine], true);
            int last = DataManager.Instance.GetTargetChampionshipLastRankForRewards();
            GameObjectUtility.SafeSetActive(objRewards, last > 0 && records[mine].Rank <= last);
        }
        m_list.Wrap.ResetContents(records.Count, Math.Max(0, mine), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
    }

    private void ShowTitle()
    {
        string season = DataManager.Instance.GetRankingConfig<string>("EventChampionship_PreviousSeasonName") ?? string.Empty;
        GameObjectUtility.SafeText(labelTitle, season.Length == 0 ? string.Empty : LocalizeUtility.LocalizeFormat("TargetResult", LocalizeUtility.Localize(season)));
    }

    private void OnUpdateRankingItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (!m_dicRankingItems.TryGetValue(row, out var item) || m_listRecords is null || realIndex < 0 || realIndex >= m_listRecords.Count)
            return;
        var record = m_listRecords[realIndex];
        item.SetData(record, record is not null && AccountManager.Instance.IsMyPidCheck(record.PID));
    }

    private void OnClickBtn() => Out(false);

    public override void OnBackButton() => Out(false);

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        foreach (var item in m_dicRankingItems.Values)
            item.Clear();
        if (m_targetResultData is not null)
        {
            RankingManager.Instance.RemovePrevSeasonResultInfo(ERankingType.EventChampionship, 0);
            m_targetResultData = null;
        }
        scriptMyItem?.Clear();
        m_list?.Fixed.Clear();
        m_listRecords = null;
    }
}
