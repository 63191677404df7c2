/*
 * Builds the widget tree of the campaign detail screen and wires its controls to the handlers in
 * the other part of the class. Build makes the window, the header row and the tab switch, then
 * BuildQuestTab and BuildRankingTab fill one shared content area, of which OnSelectTab shows one
 * tab at a time. The two lists create their rows through callbacks that also record them in
 * m_dicQuestItems and m_dicRankingItems, where the bind and clear code looks them up. Texts that
 * depend on the campaign start empty and are written after opening.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests;

// The detail screen's template: the campaign header, two tabs, the quest tab with its point header and quest list,
// and the ranking tab with its list, pinned own row and message.
public sealed partial class PanelPopupEventQuestDetailInfo
{
    private const float ListWidth = 880f;
    /// <summary>
    /// The list heights are whole multiples of the row height, so three quests or five ranks fit
    /// without a cut row.
    /// </summary>
    private const float QuestListHeight = 3 * UIObjectQuestItem.RowHeight;
    private const float RankListHeight = 5 * RankingLook.RowHeight;
    private const float TabWidth = 200f;

    private RankingList? m_questList;
    private RankingList? m_rankList;

    public TextureWidget? texIcon { get; private set; }
    public Label? labelName { get; private set; }
    public Label? labelTime { get; private set; }
    public UIObjectToggleController? scriptToggle { get; private set; }
    public SceneObject? objQuestTab { get; private set; }
    public SceneObject? objRankingTab { get; private set; }
    public ProgressBar? gaugeQuestBar { get; private set; }
    public Label? labelGainedPoints { get; private set; }
    public Label? labelNextRewardDesc { get; private set; }
    public GameButton? btnMilestoneRewards { get; private set; }
    public TextureWidget? texNextChest { get; private set; }
    public GameButton? btnRankingRewards { get; private set; }
    public SceneObject? objRootDisplay { get; private set; }
    public Label? labelDisplay { get; private set; }
    public SceneObject? objLoading { get; private set; }
    public UIObjectEventQuestRankingItem? scriptMyItem { get; private set; }
    private RankingList? QuestList => m_questList;
    public RankingList? RankList => m_rankList;

    public static PanelPopupEventQuestDetailInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupEventQuestDetailInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, 610), "");
        window.Frame.Position = new Vector2(0, 40);
        // The window's title doubles as the campaign name, so it gets no fixed term here;
        // OnLocalize writes it.
        screen.labelName = window.Title;
        var body = window.Body.Transform;

        Runtime.Ui.Layout.Stack head = UiFactory.Row(body, "Head", UiTheme.GapGroups);
        head.Widget.StretchWidth(0, 56);
        screen.texIcon = UiFactory.Add<TextureWidget>(head.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(92, 52));
        screen.texIcon.PreserveAspect = true;
        screen.texIcon.Depth = UiTheme.ContentDepth;
        var tabs = UiFactory.Add<Widget>(head.Transform, "Tabs").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(2 * TabWidth, 52));
        screen.scriptToggle = tabs.SceneObject.AddComponent<UIObjectToggleController>();
        // The indices 0 and 1 must agree with TabType, because OnSelectTab switches on them and
        // OnIn uses them to select the quest tab and lock the ranking tab.
        screen.scriptToggle.AddToggle(UiFactory.TextTab(tabs.Transform, "QuestTab", "EventQuest_TabQuest", 0, TabWidth));
        screen.scriptToggle.AddToggle(UiFactory.TextTab(tabs.Transform, "RankingTab", "EventQuest_TabRanking", 1, TabWidth));
        screen.scriptToggle.Bind();
        // The callback is set before the tab contents exist. OnSelectTab copes with that, since
        // its helpers check the tab objects and lists for null.
        screen.scriptToggle.SetCallback(screen.OnSelectTab);
        var spacer = UiFactory.Add<Widget>(head.Transform, "Spacer");
        // The empty spacer takes the width left over in the row and so pushes the time pill to the
        // far end.
        head.Fill = spacer;
        Runtime.Ui.Layout.Stack time = UiFactory.Pill(head.Transform, "Time", UiTheme.SurfaceSunken);
        UiFactory.Icon(time.Transform, "Icon", GameIcons.Timer, 22);
        screen.labelTime = UiFactory.Line(time.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);

        // The inset of 64 keeps both tabs clear of the header row, which is 56 high, with a gap of
        // 8.
        var content = UiFactory.Add<Widget>(body, "Content").Stretch(0, 64, 0, 0);
        screen.BuildQuestTab(content.Transform);
        screen.BuildRankingTab(content.Transform);
        return screen;
    }

    private void BuildQuestTab(Transform parent)
    {
        var tab = UiFactory.Add<Widget>(parent, "QuestTab").Stretch();
        objQuestTab = tab.SceneObject;
        Sprite header = UiFactory.Fill(tab.Transform, "Points", UiTheme.SurfaceSunken, UiTheme.RadiusM).StretchWidth(0, 84);
        header.Depth = UiTheme.ContentDepth - 1;
        Runtime.Ui.Layout.Stack line = UiFactory.Row(header.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        Runtime.Ui.Layout.Stack gauge = UiFactory.Column(line.Transform, "Gauge", UiTheme.GapTight);
        gauge.CrossAlignment = StackAlignment.Start;
        // The gauge column takes the spare width, while the chest picture and the button keep
        // their fixed sizes.
        line.Fill = gauge.Widget;
        labelGainedPoints = UiFactory.Line(gauge.Transform, "Gained", "", UiTheme.BodySize, UiTheme.Coin, FontWeight.Bold);
        gaugeQuestBar = UiFactory.Bar(gauge.Transform, "Bar", UiTheme.Accent, 14);
        gaugeQuestBar.Place(UiAnchor.Left, Vector2.Zero, new Vector2(420, 14));
        labelNextRewardDesc = UiFactory.Line(gauge.Transform, "NextReward", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        texNextChest = UiFactory.Add<TextureWidget>(line.Transform, "NextChest").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(60));
        texNextChest.PreserveAspect = true;
        texNextChest.Depth = UiTheme.ContentDepth;
        btnMilestoneRewards = UiFactory.Button(line.Transform, "Milestones", "", ButtonStyle.Secondary, new Vector2(220, 52), GameIcons.Gift)
            .Localized("EventQuest_Milestones");
        btnMilestoneRewards.OnClick = OnClickMilestones;

        // The factory runs when the list needs a row object. Without the dictionary entry
        // OnInitializeQuest could not find the row's script and would leave it unfilled.
        m_questList = new RankingList(tab.Transform, "Quests", new Vector2(0, 10), new Vector2(ListWidth, QuestListHeight), (int)UIObjectQuestItem.RowHeight,
            (p, name) =>
            {
                var row = UIObjectQuestItem.Build(p, name, ListWidth);
                m_dicQuestItems[row.SceneObject] = row;
                return row.SceneObject.GetComponent<Widget>()!;
            });
        // The list passes a reused row and the index it now stands for, so the content must be set
        // here and not in the factory.
        m_questList.Wrap.onInitializeItem = OnInitializeQuest;
    }

    private void BuildRankingTab(Transform parent)
    {
        var tab = UiFactory.Add<Widget>(parent, "RankingTab").Stretch();
        objRankingTab = tab.SceneObject;
        btnRankingRewards = UiFactory.Button(tab.Transform, "RankingRewards", "", ButtonStyle.Secondary, new Vector2(220, 48), GameIcons.Gift)
            .Localized("EventQuest_RankingRewards");
        btnRankingRewards.Background.Place(UiAnchor.TopRight, Vector2.Zero, new Vector2(220, 48));
        btnRankingRewards.OnClick = OnClickRankingRewards;
        m_rankList = new RankingList(tab.Transform, "Ranks", new Vector2(0, 30), new Vector2(ListWidth, RankListHeight), (int)RankingLook.RowHeight,
            (p, name) =>
            {
                var row = UIObjectEventQuestRankingItem.Build(p, name, ListWidth);
                // Registered for two uses: OnInitializeRanking finds the script by its scene
                // object, and OnOut clears the rows through the same dictionary.
                m_dicRankingItems[row.SceneObject] = row;
                return row.SceneObject.GetComponent<Widget>()!;
            });
        m_rankList.Wrap.onInitializeItem = OnInitializeRanking;
        // The player's own row lives in the pinned area and is not entered in m_dicRankingItems.
        // It is therefore filled by RefreshRankingData, not by the list's bind callback.
        scriptMyItem = UIObjectEventQuestRankingItem.Build(m_rankList.Pinned.Transform, "My", ListWidth);
        Runtime.Ui.Layout.Stack display = UiFactory.Column(tab.Transform, "Display", UiTheme.GapItems);
        display.Widget.Place(UiAnchor.Centre, new Vector2(0, 20), new Vector2(ListWidth - 100, 120));
        labelDisplay = UiFactory.Text(display.Transform, "Text", "", UiTheme.BodySize, UiTheme.TextPrimary).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(ListWidth - 100, 80));
        objRootDisplay = display.Widget.SceneObject;
        // The message and the loading text share the same centre, so at most one should be
        // visible. Both start hidden; ShowRankingTab hides the message before it shows the loading
        // text, and OnRankingUpdated hides the loading text before a message can appear.
        objRootDisplay.SetActive(false);
        objLoading = UiFactory.Text(tab.Transform, "Loading", "", UiTheme.BodySize, UiTheme.TextMuted).Place(UiAnchor.Centre, new Vector2(0, 20), new Vector2(400, 40))
            .Localized("RankingWinpoint_Loading").SceneObject;
        objLoading.SetActive(false);
    }
}
