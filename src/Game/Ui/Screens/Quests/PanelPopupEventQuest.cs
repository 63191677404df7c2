/*
 * Lists the event quest campaigns in rows that are reused while scrolling. OnIn and OnFocus both
 * go through Fill, which loads the campaigns, asks for their rankings and resets the list;
 * OnInitializeItem then binds a row to the campaign at its index. Ranking answers arrive through a
 * network callback held from OnIn to OnOut and only refresh the rows. Closing also resumes the
 * tutorial if this opening had started it.
 */
using System.Numerics;
using Game.Core;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>The running event quest campaigns, newest first; a row opens its campaign's detail screen.</summary>
public sealed class PanelPopupEventQuest : UIPopupPanel
{
    private const float ListWidth = 820f;
    /// <summary>
    /// Half a row is left visible at the lower edge, which hints that the list scrolls on.
    /// </summary>
    private const float ListHeight = 3.5f * UIObjectEventQuest.RowHeight;

    /// <summary>
    /// Finds the row script for the scene object that the wrapping list passes to OnInitializeItem;
    /// the factory in Build adds the entries.
    /// </summary>
    private readonly Dictionary<SceneObject, UIObjectEventQuest> m_dicItems = new();
    private readonly List<QuestManager.EventQuestData> m_listQuestData = new();
    private bool m_isTutorial;
    private RankingList? m_list;

    public GameButton? btnClose { get; private set; }
    public IReadOnlyList<QuestManager.EventQuestData> Campaigns => m_listQuestData;
    public IEnumerable<UIObjectEventQuest> Rows => m_dicItems.Values;

    public static PanelPopupEventQuest Build()
    {
        var screen = UiFactory.Popup<PanelPopupEventQuest>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 180), "");
        window.Title.Localized("EventQuest_ListTitle");
        var body = window.Body.Transform;
        screen.m_list = new RankingList(body, "List", new Vector2(0, -34), new Vector2(ListWidth, ListHeight), (int)UIObjectEventQuest.RowHeight,
            (parent, name) =>
            {
                var row = UIObjectEventQuest.Build(parent, name, ListWidth);
                screen.m_dicItems[row.SceneObject] = row;
                return row.SceneObject.GetComponent<Widget>()!;
            });
        screen.m_list.Wrap.onInitializeItem = screen.OnInitializeItem;
        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = () => screen.Out(false);
        return screen;
    }

    protected override void OnIn(bool isFirstCall)
    {
        Fill();
        var requests = QELNetworkManager.Instance;
        // Removing the handler first keeps it subscribed just once, even if OnIn runs again
        // without OnOut in between.
        requests.OnSearchRankingRecordCallback -= OnRankingUpdated;
        requests.OnSearchRankingRecordCallback += OnRankingUpdated;
        m_isTutorial = false;
        var account = AccountManager.Instance;
        if (account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.EventQuest, false))
        {
            m_isTutorial = true;
            DisplayPopupManager.Instance.Clear();
            account.SetTutorialStep(CommonDefine.ClientTutorialStep.EventQuest, true);
        }
    }

    private void Fill()
    {
        // Fill appends, so the list must be empty on entry; OnFocus and OnOut clear it for that
        // reason.
        m_listQuestData.AddRange(QuestManager.Instance.GetEventQuests(true));
        bool refused = false;
        foreach (var data in m_listQuestData)
            if (data.HaveRankings())
                refused |= !RankingManager.Instance.SendSearchRankingInfo(ERankingType.EventQuestCampaign, null, data.CampaignID);
        m_list?.Wrap.ResetContents(m_listQuestData.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        // A refused request may bring no callback, so the rows are refreshed here, after the list
        // has been reset to the new campaigns.
        if (refused)
            OnRankingUpdated();
    }

    public override void OnFocus()
    {
        m_listQuestData.Clear();
        Fill();
    }

    private void OnRankingUpdated()
    {
        foreach (var row in m_dicItems.Values)
            row.Refresh();
    }

    private void OnInitializeItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // Unknown rows and indices outside the loaded campaigns are ignored; with three campaigns
        // only 0 to 2 are bound.
        if (!m_dicItems.TryGetValue(row, out var item) || realIndex < 0 || realIndex >= m_listQuestData.Count)
            return;
        item.SetData(m_listQuestData[realIndex], data => UIPopupPanelManager.Instance.PlayPopupEventQuest(data.CampaignID, false));
    }

    public override void OnBackButton() => Out(false);

    protected override void OnOut(bool isCloseAll)
    {
        foreach (var row in m_dicItems.Values)
            row.Clear();
        m_listQuestData.Clear();
        QELNetworkManager.Instance.OnSearchRankingRecordCallback -= OnRankingUpdated;
        // Closing everything at once skips the tutorial follow-up, as does an opening that did not
        // start the tutorial step.
        if (!m_isTutorial || isCloseAll)
            return;
        if (!AccountManager.Instance.IsUnlockDuel())
            DisplayPopupManager.Instance.CheckDisplayingPopup(DisplayPopupManager.CheckPosition.Home, DisplayPopupManager.CheckPositionSub.None, null);
        PrefabManager.Instance.panelMainLobby?.SetTutorial();
    }
}
