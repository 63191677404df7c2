/*
 * Builds the widget tree of the target championship popup and keeps the references through which
 * the class later fills it. Build makes the screen and its window, lets BuildAnimalCard and
 * BuildRewardCard fill the left of the header, then adds the column with time and buttons, and
 * last the ranking list with its pinned row. Taps are wired to the class's handlers during this
 * pass, while names, scores, pictures and states stay blank until the popup opens and the ranking
 * data is drawn. The widget references are null until Build has run, which is why the drawing code
 * checks them. The header and the rows share one list width, so the size constants have to be
 * changed together.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Game.Ui.Screens.Quests;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.TargetChampionship;

// The board's template: a header with the target animal's card, the first-kill reward's card and, beside them, the
// time left over the reward-table button; the ranking list below with the pinned own row.
public sealed partial class PanelPopupTargetChampionShip
{
    private const float ListWidth = 840f;
    /// <summary>
    /// Four rows fit the view and further records are reached by scrolling. Build derives the
    /// window's height from this and HeaderHeight, so a change here resizes the popup as well.
    /// </summary>
    private const float ListHeight = 4 * RankingLook.RowHeight;
    private const float HeaderHeight = 190f;
    /// <summary>
    /// The two cards and the side column share ListWidth: 840 - 420 - 190 leaves 230 for the
    /// column, less two GapGroups. SideButton is already 190 wide, so a wider card soon leaves the
    /// buttons too little room.
    /// </summary>
    private const float AnimalCardWidth = 420f;
    private const float RewardCardWidth = 190f;
    private const float AnimalIconSize = 100f;
    private const float RewardIconSize = 76f;
    private static readonly Vector2 SideButton = new(190, 52);

    private RankingList? m_list;
    /// <summary>
    /// Maps a list row's scene object to its item component. The row factory in Build fills it and
    /// OnUpdateItem looks rows up in it, because the wrap list hands back only the scene object. A
    /// row missing here would stay unfilled.
    /// </summary>
    private readonly Dictionary<SceneObject, UIObjectEventQuestRankingItem> m_dicRankingItems = new();

    public GameButton? btnExit { get; private set; }
    public Label? labelTitle { get; private set; }
    public Label? labelRemainTime { get; private set; }
    public GameButton? btnReward { get; private set; }
    /// <summary>
    /// Read through m_list, like the scroll and wrap views below, so it is null until Build has
    /// made the list.
    /// </summary>
    public FixedScrollObject? scriptMyScroll => m_list?.Fixed;
    /// <summary>
    /// The player's own row in the pinned slot. It is not in m_dicRankingItems, so OnUpdateItem
    /// does not reach it and Items does not list it; ShowList fills it directly.
    /// </summary>
    private UIObjectEventQuestRankingItem? scriptMyItem;
    public ScrollView? scrollRanking => m_list?.Scroll;
    public CustomUIWrapContent? wrapContent => m_list?.Wrap;
    public Button? m_btnAnimal { get; private set; }
    private TextureWidget? texAnimal;
    public Label? labelAnimalName { get; private set; }
    public Label? labelBestScore { get; private set; }
    public Label? labelRemainedAnimal { get; private set; }
    private UIStarPoint? scriptPoint;
    public Button? btn1stReward { get; private set; }
    public SceneObject? obj1stKillRewardNoCount { get; private set; }
    public SceneObject? obj1stKillRewardCount { get; private set; }
    /// <summary>
    /// Two pictures of the same reward, one for the layout without a count and one for the layout
    /// with it. Both get the same texture, so switching the layout needs no new picture.
    /// </summary>
    public List<TextureWidget> tex1stKillReward { get; } = new();
    public Label? label1stKillRewardCount { get; private set; }
    /// <summary>
    /// One background per reward state. They lie on top of each other in the card, and ApplyState
    /// shows the one that matches the state and hides the others; RewardState.None shows none.
    /// </summary>
    public SceneObject? objRewardBGNormal { get; private set; }
    public SceneObject? objRewardBGExpire { get; private set; }
    public SceneObject? objRewardBGCollect { get; private set; }
    public SceneObject? objRewardBGComplete { get; private set; }
    public RankingList? List => m_list;
    public IEnumerable<UIObjectEventQuestRankingItem> Items => m_dicRankingItems.Values;

    public static PanelPopupTargetChampionShip Build()
    {
        var screen = UiFactory.Popup<PanelPopupTargetChampionShip>();
        // The width is the list plus SpaceL on both sides; the height is header plus list plus 130
        // for the rest of the window. The title is passed empty because OnLanguage writes the
        // season's name into it.
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, HeaderHeight + ListHeight + 130), "");
        window.Frame.Position = new Vector2(0, 40);
        screen.labelTitle = window.Title;
        var body = window.Body.Transform;

        Stack head = UiFactory.Row(body, "Head", UiTheme.GapGroups);
        head.Widget.Place(UiAnchor.Top, Vector2.Zero, new Vector2(ListWidth, HeaderHeight));
        head.MainAlignment = StackAlignment.Start;
        screen.BuildAnimalCard(head.Transform);
        screen.BuildRewardCard(head.Transform);
        Stack side = UiFactory.Column(head.Transform, "Side", UiTheme.GapGroups);
        side.CrossAlignment = StackAlignment.Centre;
        side.MainAlignment = StackAlignment.Centre;
        // The column gets what the two cards and the two gaps between the three header parts leave
        // of ListWidth. Computing it keeps the header exactly as wide as the list below.
        side.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(ListWidth - AnimalCardWidth - RewardCardWidth - 2 * UiTheme.GapGroups, HeaderHeight));
        Stack time = UiFactory.Pill(side.Transform, "Time", UiTheme.SurfaceSunken);
        UiFactory.Icon(time.Transform, "Icon", GameIcons.Timer, 22);
        // Starts empty; IvkUpdateTime writes the time left or the finished text once the popup is
        // open.
        screen.labelRemainTime = UiFactory.Line(time.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.btnReward = UiFactory.Button(side.Transform, "Rewards", "", ButtonStyle.Secondary, SideButton, GameIcons.Gift)
            .Localized("RankingChampionship_Rewards");
        screen.btnReward.OnClick = screen.OnClickReward;
        screen.btnExit = UiFactory.Button(side.Transform, "Exit", "", ButtonStyle.Neutral, SideButton).Localized("Button_Close");
        // The close button takes the same path as the back button, so both close the popup in one
        // way.
        screen.btnExit.OnClick = screen.OnBackButton;

        // The list area starts below the header: the top inset is HeaderHeight plus a small gap,
        // and the other three sides reach the body's edges.
        var players = UiFactory.Add<Widget>(body, "RankPlayers").Stretch(0, HeaderHeight + UiTheme.SpaceS, 0, 0);
        // The list makes its rows through this callback. It returns the row's widget for the list
        // to place and registers the item, so OnUpdateItem can find it again when the row is given
        // another record.
        screen.m_list = new RankingList(players.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) =>
            {
                var item = UIObjectEventQuestRankingItem.Build(parent, name, ListWidth);
                screen.m_dicRankingItems[item.SceneObject] = item;
                return item.SceneObject.GetComponent<Widget>()!;
            });
        // Set once the list exists, and before the popup opens: OnIn and ShowList call
        // ResetContents, and rows are filled only through this handler.
        screen.m_list.Wrap.onInitializeItem = screen.OnUpdateItem;
        // Has to follow the list's creation, since the own row hangs on the list's Pinned widget.
        // It uses ListWidth like the scrolling rows, so its columns line up with theirs.
        screen.scriptMyItem = UIObjectEventQuestRankingItem.Build(screen.m_list.Pinned.Transform, "My", ListWidth);
        return screen;
    }

    // The target animal: its picture beside its name, the kills left, the best score and its stars. A tap opens
    // the animal book on it.
    private void BuildAnimalCard(Transform parent)
    {
        Sprite card = UiFactory.Card(parent, "Animal", UiAnchor.Centre, Vector2.Zero, new Vector2(AnimalCardWidth, HeaderHeight));
        card.BlocksTouches = true;
        m_btnAnimal = card.SceneObject.AddComponent<Button>();
        // CardLook derives the hover and press shades from the card's colour at this moment; a
        // card recoloured later would still use the old shades.
        m_btnAnimal.Look = CardLook(card);
        m_btnAnimal.OnClick = OnClickAnimal;
        Stack row = UiFactory.Row(card.Transform, "Row", UiTheme.GapGroups, new Insets(UiTheme.SpaceM));
        row.Widget.Stretch();
        // No texture yet; OnAnimalIcon sets it when the picture requested by SetAnimal arrives.
        texAnimal = UiFactory.Add<TextureWidget>(row.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(AnimalIconSize));
        texAnimal.PreserveAspect = true;
        texAnimal.Depth = UiTheme.ContentDepth + 1;
        Stack column = UiFactory.Column(row.Transform, "Column", UiTheme.GapTight);
        column.CrossAlignment = StackAlignment.Start;
        column.MainAlignment = StackAlignment.Centre;
        row.Fill = column.Widget;
        labelAnimalName = UiFactory.Line(column.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        labelRemainedAnimal = UiFactory.Line(column.Transform, "Remained", "", UiTheme.LabelSize, UiTheme.TextMuted);
        UiFactory.Line(column.Transform, "BestCaption", "", UiTheme.CaptionSize, UiTheme.TextMuted).Localized("PanelPopupTargetChampionShip_BestScore");
        // The same "0" that SetAnimal shows for a player without a record, so the label looks
        // right before the first answer.
        labelBestScore = UiFactory.Line(column.Transform, "BestScore", "0", UiTheme.HeadingSize, UiTheme.Accent, FontWeight.Bold);
        scriptPoint = UIStarPoint.Build(column.Transform, "Stars", 5, 24, false, UiAnchor.Left, Vector2.Zero);
    }

    // The first-kill reward: one background per state with its line, and the reward's picture with or without its
    // count. A tap claims it, or shows a chest's contents.
    private void BuildRewardCard(Transform parent)
    {
        Sprite card = UiFactory.Card(parent, "FirstKill", UiAnchor.Centre, Vector2.Zero, new Vector2(RewardCardWidth, HeaderHeight));
        card.BlocksTouches = true;
        btn1stReward = card.SceneObject.AddComponent<Button>();
        // A card whose tap is not allowed keeps its plain colour, so the state background and its
        // line have to tell the player why nothing happens.
        btn1stReward.Look = CardLook(card);
        btn1stReward.OnClick = OnClick1stReward;
        objRewardBGNormal = RewardBackground(card.Transform, "Normal", UiTheme.Surface, UiTheme.Outline, "PanelPopupTargetChampionShip_RewardNormal", UiTheme.TextMuted);
        objRewardBGExpire = RewardBackground(card.Transform, "Expire", UiTheme.SurfaceSunken, UiTheme.Outline, "PanelPopupTargetChampionShip_RewardExpired", UiTheme.TextMuted);
        objRewardBGCollect = RewardBackground(card.Transform, "Collect", UiTheme.SurfaceRaised, UiTheme.Accent, "PanelPopupTargetChampionShip_RewardCollect", UiTheme.Accent);
        objRewardBGComplete = RewardBackground(card.Transform, "Complete", UiTheme.SurfaceSunken, UiTheme.Experience, "PanelPopupTargetChampionShip_RewardComplete", UiTheme.Experience);

        Stack column = UiFactory.Column(card.Transform, "Column", UiTheme.GapTight, new Insets(UiTheme.SpaceS));
        column.Widget.Stretch(0, 0, 0, 36);
        column.CrossAlignment = StackAlignment.Centre;
        column.MainAlignment = StackAlignment.Centre;
        UiFactory.Line(column.Transform, "Caption", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("PanelPopupTargetChampionShip_FirstKill");
        var noCount = UiFactory.Add<Widget>(column.Transform, "NoCount").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RewardIconSize));
        tex1stKillReward.Add(RewardIcon(noCount.Transform, RewardIconSize));
        obj1stKillRewardNoCount = noCount.SceneObject;
        Stack count = UiFactory.Row(column.Transform, "Count", UiTheme.GapItems);
        count.CrossAlignment = StackAlignment.Centre;
        // 16 smaller than the picture without a count, so 76 becomes 60, which makes room for the
        // amount beside it.
        tex1stKillReward.Add(RewardIcon(count.Transform, RewardIconSize - 16));
        label1stKillRewardCount = UiFactory.Line(count.Transform, "Amount", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        obj1stKillRewardCount = count.Widget.SceneObject;
        // Exactly one of the two layouts is visible at a time. The card starts without a count, as
        // Set1stKill also leaves it when there is no reward row.
        obj1stKillRewardCount.SetActive(false);
    }

    /// <summary>
    /// Keeps the picture's proportions inside a square and draws it one step above the content
    /// depth, so the state backgrounds stay behind it.
    /// </summary>
    private static TextureWidget RewardIcon(Transform parent, float size)
    {
        var icon = UiFactory.Add<TextureWidget>(parent, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size));
        icon.PreserveAspect = true;
        icon.Depth = UiTheme.ContentDepth + 1;
        return icon;
    }

    // A state's background fills the card behind its contents, with the state's line along its foot.
    private static SceneObject RewardBackground(Transform card, string name, Colour fill, Colour outline, string term, Colour text)
    {
        // Slightly see-through, so the card's own colour, with its hover and press shades, still
        // shows through the state's fill.
        Sprite background = UiFactory.Fill(card, "BG" + name, fill.WithAlpha(0.8f), UiTheme.RadiusM);
        background.Stretch();
        background.OutlineWidth = UiTheme.OutlineWidth;
        background.OutlineColour = outline;
        background.Depth = UiTheme.ContentDepth - 1;
        // Keeps the background out of the card's layout; it is stretched over the whole card
        // instead of taking a place among the contents.
        background.IgnoreLayout = true;
        var line = UiFactory.Text(background.Transform, "State", "", UiTheme.CaptionSize, text, FontWeight.Bold).Localized(term);
        line.Place(UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceS), new Vector2(RewardCardWidth - UiTheme.SpaceM, 28));
        // The line is only as wide as the card less SpaceM, so a long translation shrinks instead
        // of spilling over the edge.
        line.Overflow = TextOverflow.Shrink;
        line.Depth = UiTheme.ContentDepth;
        // Handed back hidden, so no state shows before ApplyState picks one.
        background.SceneObject.SetActive(false);
        return background.SceneObject;
    }

    // A card keeps its colour; hover lightens it, a press darkens and sinks it, and a card that takes no tap stays as it is.
    private static ButtonLook CardLook(Sprite card) =>
        new(card.Colour, UiTheme.Lighter(card.Colour, 0.12f), UiTheme.Darker(card.Colour, 0.18f), card.Colour, 0.97f);
}
