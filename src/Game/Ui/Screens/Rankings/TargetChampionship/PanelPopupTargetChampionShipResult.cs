/*
 * Lays out a window with a reward pill, a final ranking list and a close button, then fills them
 * from a result handed over beforehand. SetData has to come before the popup opens, because OnIn
 * reads the stored result to fill the list and to decide on the pill. FinalRankingList holds the
 * rows and the pinned own row, and the public list properties only pass through to it. The close
 * button and the back action both go through Out, and OnOut then empties the list and removes the
 * told result from RankingManager.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Screens.Quests;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using ChampionshipResult = Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventChampionshipResultInfo;

namespace Game.Ui.Screens.Rankings.TargetChampionship;

/// <summary>
/// The ended target championship's final ranking, queued once after the board opens: the final list with the own
/// row pinned and a mark when the final rank is within the reward table. Closing it forgets the result, so it is
/// told once.
/// </summary>
public sealed class PanelPopupTargetChampionShipResult : PanelPopupDisplay
{
    private const float ListWidth = 760f;
    /// <summary>
    /// Room for five rows. Build derives the window's height from this, so a change here resizes
    /// the list and the window together.
    /// </summary>
    private const float ListHeight = 5 * RankingLook.RowHeight;
    private const float HeadHeight = 56f;

    private ChampionshipResult? m_targetResultData;
    private FinalRankingList? m_list;

    public Label? labelTitle { get; private set; }
    public GameButton? btnClose { get; private set; }
    public SceneObject? objRewards { get; private set; }
    public CustomUIWrapContent? wrapContent => m_list?.List.Wrap;
    public FixedScrollObject? scriptMySlot => m_list?.List.Fixed;
    public UIObjectEventQuestRankingItem? scriptMyItem => m_list?.MyItem;
    public ChampionshipResult? Result => m_targetResultData;
    public RankingList? List => m_list?.List;
    public IEnumerable<UIObjectEventQuestRankingItem> Items => m_list?.Items ?? [];
    /// <summary>
    /// -1 stands for no position while the list has not been built, since 0 would be a real row.
    /// </summary>
    public int MyPosition => m_list?.MyPosition ?? -1;
    public int RowCount => m_list?.RowCount ?? 0;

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
        // Hidden until OnIn has compared the player's final rank with the reward table.
        screen.objRewards.SetActive(false);

        // The insets leave room for the head on one side and the close button on the other, so the
        // rows overlap neither.
        var players = UiFactory.Add<Widget>(body, "Players").Stretch(0, HeadHeight + UiTheme.SpaceS, 0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        screen.m_list = new FinalRankingList(players.Transform, ListWidth, ListHeight);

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
        // Show hands back the player's own record, or null when there is none. A popup without a
        // result passes null on to the list.
        var mine = m_list?.Show(m_targetResultData?.PrevSeasonRankingRecordInfos);
        int last = DataManager.Instance.GetTargetChampionshipLastRankForRewards();
        // With a last rewarded rank of 100, rank 100 shows the pill and rank 101 does not. A last
        // rank of 0 hides it for everyone.
        GameObjectUtility.SafeSetActive(objRewards, mine is not null && last > 0 && mine.Rank <= last);
    }

    private void ShowTitle()
    {
        string season = DataManager.Instance.GetRankingConfig<string>("EventChampionship_PreviousSeasonName") ?? string.Empty;
        // Without a configured season name the title stays blank, as the format would otherwise be
        // wrapped around nothing.
        GameObjectUtility.SafeText(labelTitle, season.Length == 0 ? string.Empty : LocalizeUtility.LocalizeFormat("TargetResult", LocalizeUtility.Localize(season)));
    }

    private void OnClickBtn() => Out(false);

    public override void OnBackButton() => Out(false);

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_list?.Clear();
        // A popup opened without a result has nothing to remove. Dropping the reference afterwards
        // keeps a second close from removing again.
        if (m_targetResultData is not null)
        {
            RankingManager.Instance.RemovePrevSeasonResultInfo(ERankingType.EventChampionship, 0);
            m_targetResultData = null;
        }
    }
}
