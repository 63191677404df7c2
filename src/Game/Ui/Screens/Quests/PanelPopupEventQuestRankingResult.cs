using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using VARN.ReferenceTable;
using Vendrel.Shared;
using CampaignResult = Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo;

/// <summary>
/// A campaign's final ranking, queued once in the lobby: its banner and name, the final list with the player's own
/// row pinned, and a mark when the final rank earns a reward. Closing it forgets the result, so it is told once.
/// </summary>
public sealed class PanelPopupEventQuestRankingResult : PanelPopupDisplay
{
    private const float ListWidth = 760f;
    private const float ListHeight = 5 * RankingLook.RowHeight;
    private const float HeadHeight = 72f;

    private CampaignResult? m_targetResultData;
    private List<CPrevSeasonRankingRecordInfo>? m_listRecords;
    private string m_assetID = string.Empty;
    private RankingList? m_list;
    private readonly Dictionary<SceneObject, UIObjectEventQuestRankingItem> m_dicRankingItems = new();

    public GameButton? btnClose { get; private set; }
    public Label? labelTitle { get; private set; }
    public TextureWidget? texBanner { get; private set; }
    public SceneObject? objExistReward { get; private set; }
    public CustomUIWrapContent? wrapContent => m_list?.Wrap;
    public FixedScrollObject? scriptMySlot => m_list?.Fixed;
    public UIObjectEventQuestRankingItem? scriptMyItem { get; private set; }
    public CampaignResult? Result => m_targetResultData;
    public RankingList? List => m_list;
    public IEnumerable<UIObjectEventQuestRankingItem> Items => m_dicRankingItems.Values;
    public int MyPosition => m_list?.Fixed.TargetIndex ?? -1;

    public static PanelPopupEventQuestRankingResult Build()
    {
        var screen = UiFactory.Popup<PanelPopupEventQuestRankingResult>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, HeadHeight + ListHeight + 200), "");
        window.Title.Localized("EQRankingResult_Title");
        var body = window.Body.Transform;
        Stack head = UiFactory.Row(body, "Head", UiTheme.GapGroups);
        head.Widget.StretchWidth(0, HeadHeight);
        head.MainAlignment = StackAlignment.Centre;
        screen.texBanner = UiFactory.Add<TextureWidget>(head.Transform, "Banner").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(120, 64));
        screen.texBanner.PreserveAspect = true;
        screen.texBanner.Depth = UiTheme.ContentDepth;
        screen.labelTitle = UiFactory.Line(head.Transform, "Title", "", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        Stack reward = UiFactory.Pill(head.Transform, "ExistReward", UiTheme.SurfaceSunken);
        UiFactory.Icon(reward.Transform, "Icon", GameIcons.Gift, 24);
        UiFactory.Line(reward.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Experience, FontWeight.Bold).Localized("EQRankingResult_Reward");
        screen.objExistReward = reward.Widget.SceneObject;
        screen.objExistReward.SetActive(false);

        var players = UiFactory.Add<Widget>(body, "Players").Stretch(0, HeadHeight + UiTheme.SpaceS, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) =>
            {
                var item = UIObjectEventQuestRankingItem.Build(parent, name, ListWidth);
                screen.m_dicRankingItems[item.SceneObject] = item;
                return item.SceneObject.GetComponent<Widget>()!;
            });
        screen.m_list.Wrap.onInitializeItem = screen.OnInitializeItem;
        screen.scriptMyItem = UIObjectEventQuestRankingItem.Build(screen.m_list.Pinned.Transform, "My", ListWidth);

        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Primary).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = () => screen.Out(false);
        return screen;
    }

    public void SetData(CampaignResult? data) => m_targetResultData = data;

    protected override void OnIn(bool isFirstCall)
    {
        GameObjectUtility.SafeText(labelTitle, string.Empty);
        if (m_targetResultData is not { } result || m_list is null)
        {
            ShowNoList();
            return;
        }
        if (CReferenceManager.Instance.FindRefEventQuestCampaign(result.EventQuestCampaignID) is { } campaign)
        {
            GameObjectUtility.SafeText(labelTitle, LocalizeUtility.Localize(campaign.Name));
            m_assetID = campaign.EventIcon ?? string.Empty;
            ResourceManager.GetEventQuestIcon(m_assetID, OnBanner, false);
        }
        if (result.PrevSeasonRankingRecordInfos is not { Count: > 0 } records)
        {
            ShowNoList();
            return;
        }
        m_listRecords = records;
        var account = AccountManager.Instance;
        int mine = records.FindIndex(r => r is not null && account.IsMyPidCheck(r.PID));
        if (mine < 0)
        {
            GameObjectUtility.SafeSetActive(objExistReward, false);
            m_list.Fixed.Clear();
        }
        else
        {
            GameObjectUtility.SafeSetActive(objExistReward,
                DataManager.Instance.GetEventQuestRankingRewardGroup(result.EventQuestCampaignID, records[mine].Rank) is { Count: > 0 });
            m_list.Fixed.Activate(mine);
            scriptMyItem?.SetData(records[mine], true);
        }
        m_list.Wrap.ResetContents(records.Count, Math.Max(0, mine), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
    }

    // No records: an empty list without the pinned row; the reward mark stays as it was.
    private void ShowNoList()
    {
        m_list?.Wrap.ResetContents(0, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        m_list?.Fixed.Clear();
    }

    private void OnBanner(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (texBanner is not null && asset is Texture texture && name == m_assetID)
            texBanner.Texture = texture;
    }

    private void OnInitializeItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (!m_dicRankingItems.TryGetValue(row, out var item) || m_listRecords is null || realIndex < 0 || realIndex >= m_listRecords.Count)
            return;
        var record = m_listRecords[realIndex];
        item.SetData(record, record is not null && record.PID == AccountManager.Instance.PID);
    }

    public override void OnBackButton() => Out(false);

    protected override void OnOut(bool isCloseAll)
    {
        foreach (var item in m_dicRankingItems.Values)
            item.Clear();
        if (m_targetResultData is { } result)
        {
            RankingManager.Instance.RemovePrevSeasonResultInfo(ERankingType.EventQuestCampaign, result.EventQuestCampaignID);
            m_targetResultData = null;
        }
        scriptMyItem?.Clear();
        m_list?.Fixed.Clear();
        m_listRecords = null;
        m_assetID = string.Empty;
    }
}
