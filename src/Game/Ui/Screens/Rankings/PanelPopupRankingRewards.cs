/*
 * Shows the rank rewards of either the event championship or an event quest campaign. Each
 * ShowRewardsPopup overload sets the active kind, fills that kind's list and finds the player's
 * bracket, then calls Open, which places the picture marker and plays the popup. OnIn and
 * OnInitializeItem use the active kind to choose between the two lists. OnOut resets this state,
 * so the popup is opened through one of the overloads.
 */
using System.Numerics;
using Game.Platform;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>
/// The reward table of the event championship or of one event quest campaign's ranking: one row per rank bracket
/// with its reward group's items, and the player's picture beside the player's bracket.
/// </summary>
public sealed class PanelPopupRankingRewards : UIPopupPanel
{
    private const float ListWidth = 760f;
    private const float ListHeight = 4 * UIObjectRankingRewardItem.RowHeight;

    /// <summary>
    /// Finds the item of a row from the scene object the list passes to OnInitializeItem; the row
    /// factory in Build adds the entries.
    /// </summary>
    private readonly Dictionary<SceneObject, UIObjectRankingRewardItem> m_dicRewardItem = new();
    /// <summary>
    /// Decides which of the two bracket lists is in use; None makes Count 0 and leaves rows
    /// unfilled.
    /// </summary>
    private ERankingType m_activatedRankType = ERankingType.None;
    private readonly List<CRefEventChampionshipReward> m_listTargetChampionshipRankingRewards = new();
    /// <summary>
    /// The player's bracket in the championship list, or null when no bracket holds the player's
    /// rank. Rows are compared with it to mark the player's own.
    /// </summary>
    private CRefEventChampionshipReward? m_myTargetChampionshipRankingReward;
    private readonly List<CRefEventQuestRankingReward> m_listRankingRewards = new();
    private CRefEventQuestRankingReward? m_myReward;
    private RankingList? m_list;

    public GameButton? btnClose { get; private set; }
    private TextureWidget? texPhoto;
    public Widget? objPhoto { get; private set; }

    public ERankingType ActivatedRankType => m_activatedRankType;
    /// <summary>
    /// Index of the player's bracket in the active list, or -1. It sets both the marker's height
    /// and the row the list centres on.
    /// </summary>
    public int MyBracketIndex { get; private set; } = -1;
    public RankingList? List => m_list;
    public IEnumerable<UIObjectRankingRewardItem> Rows => m_dicRewardItem.Values;

    public static PanelPopupRankingRewards Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingRewards>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, ListHeight + 190), "");
        window.Title.Localized("Ranking_EventRewards_Title");
        var body = window.Body.Transform;
        screen.m_list = new RankingList(body, "List", new Vector2(0, -34), new Vector2(ListWidth, ListHeight), (int)UIObjectRankingRewardItem.RowHeight,
            (parent, name) =>
            {
                var row = UIObjectRankingRewardItem.Build(parent, name, ListWidth);
                screen.m_dicRewardItem[row.SceneObject] = row;
                return row.SceneObject.GetComponent<Widget>()!;
            });
        screen.m_list.Wrap.onInitializeItem = screen.OnInitializeItem;
        // The marker rides on the list's content beside the player's bracket; it takes no touches, so it is no row.
        var content = screen.m_list.Scroll.Content!;
        // As a child of the scrolled content, the marker moves with the rows. The height given
        // here suits row 0; Open replaces it with that of the player's bracket.
        screen.objPhoto = UiFactory.Add<Widget>(content.Transform, "Photo")
            .Place(UiAnchor.TopRight, new Vector2(0.5f, 0.5f), new Vector2(-48, UIObjectRankingRewardItem.RowHeight / 2), new Vector2(64));
        screen.texPhoto = UiFactory.Add<TextureWidget>(screen.objPhoto.Transform, "Picture").Stretch();
        screen.texPhoto.PreserveAspect = true;
        // The picture's depth is raised above the content depth so that the rows do not cover it.
        screen.texPhoto.Depth = UiTheme.ContentDepth + 2;
        screen.objPhoto.SceneObject.SetActive(false);
        screen.btnClose = UiFactory.Button(body, "Close", "", ButtonStyle.Neutral).Localized("Button_Close");
        screen.btnClose.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.btnClose.OnClick = () => screen.Out(false);
        return screen;
    }

    /// <summary>Opens the event championship's table; nothing without its reward table.</summary>
    public void ShowRewardsPopup()
    {
        var table = CReferenceManager.Instance.GetRefEventChampionshipRewards();
        if (table is null || table.Count == 0)
            return;
        m_activatedRankType = ERankingType.EventChampionship;
        m_listTargetChampionshipRankingRewards.Clear();
        m_listTargetChampionshipRankingRewards.AddRange(table.Values);
        // A player without a ranking entry counts as rank 0, which falls in no bracket as long as
        // the brackets start at rank 1.
        int rank = RankingManager.Instance.GetMyRankingInfo(ERankingType.EventChampionship)?.Rank ?? 0;
        // Both ends count: with brackets 1-3 and 4-10, rank 4 gives index 1. The table's order is
        // kept, so this index is also the row's position.
        int index = m_listTargetChampionshipRankingRewards.FindIndex(r => r.RankStart <= rank && rank <= r.RankEnd);
        m_myTargetChampionshipRankingReward = index >= 0 ? m_listTargetChampionshipRankingRewards[index] : null;
        Open(index);
    }

    /// <summary>Opens the table of a campaign's ranking, whose brackets are the reward list <paramref name="rankingreward_id"/>.</summary>
    public void ShowRewardsPopup(int campaign_id, int rankingreward_id)
    {
        // An unknown reward list leaves the popup closed and its state untouched. Unlike in the
        // championship overload, a list that is found but empty still opens.
        if (CReferenceManager.Instance.FindRefEventQuestRankingReward(rankingreward_id) is not { } list)
            return;
        m_activatedRankType = ERankingType.EventQuestCampaign;
        m_listRankingRewards.Clear();
        m_listRankingRewards.AddRange(list);
        // The campaign id picks the ranking in which the player's rank is looked up; the brackets
        // come from the separate reward list id.
        int rank = RankingManager.Instance.GetMyRankingInfo(ERankingType.EventQuestCampaign, campaign_id)?.Rank ?? 0;
        int index = m_listRankingRewards.FindIndex(r => r.RankStart <= rank && rank <= r.RankEnd);
        m_myReward = index >= 0 ? m_listRankingRewards[index] : null;
        Open(index);
    }

    private void Open(int myIndex)
    {
        MyBracketIndex = myIndex;
        if (objPhoto is not null)
        {
            // The marker is hidden without a bracket, since it may still be on from an earlier
            // opening.
            objPhoto.SceneObject.SetActive(myIndex >= 0);
            if (myIndex >= 0)
                objPhoto.Position = objPhoto.Position with { Y = (myIndex + 0.5f) * UIObjectRankingRewardItem.RowHeight };
        }
        // The list, kind and index have to be set before this call, because OnIn sizes and centres
        // the list from them.
        UIPopupPanelManager.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    private int Count => m_activatedRankType switch
    {
        ERankingType.EventChampionship => m_listTargetChampionshipRankingRewards.Count,
        ERankingType.EventQuestCampaign => m_listRankingRewards.Count,
        _ => 0,
    };

    protected override void OnIn(bool isFirstCall)
    {
        // The picture is set from a callback, so nothing here relies on it being ready. A null
        // texture leaves the current picture in place.
        PhotoManager.Instance.GetMyPhoto((_, texture, _) =>
        {
            if (texture is not null && texPhoto is not null)
                texPhoto.Texture = texture;
        });
        // Without an own bracket the index is -1, and the list starts at row 0.
        m_list?.Wrap.ResetContents(Count, Math.Max(0, MyBracketIndex), WrapContentMoveTypes.Center, null, true, 8, 0.02f);
    }

    private void OnInitializeItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (!m_dicRewardItem.TryGetValue(row, out var item))
            return;
        // The kind is checked together with the index, so a row is filled from the active list
        // alone; an index past its end changes nothing.
        if (m_activatedRankType == ERankingType.EventChampionship && realIndex < m_listTargetChampionshipRankingRewards.Count)
        {
            var bracket = m_listTargetChampionshipRankingRewards[realIndex];
            item.SetData(bracket, bracket == m_myTargetChampionshipRankingReward);
        }
        else if (m_activatedRankType == ERankingType.EventQuestCampaign && realIndex < m_listRankingRewards.Count)
        {
            var bracket = m_listRankingRewards[realIndex];
            item.SetData(bracket, bracket == m_myReward);
        }
    }

    public override void OnBackButton() => Out(false);

    protected override void OnOut(bool isCloseAll)
    {
        // The row objects outlive the closing, so their contents are cleared here and the
        // dictionary keeps them for the next opening.
        foreach (var item in m_dicRewardItem.Values)
            item.Clear();
        m_listTargetChampionshipRankingRewards.Clear();
        m_listRankingRewards.Clear();
        m_myTargetChampionshipRankingReward = null;
        m_myReward = null;
        m_activatedRankType = ERankingType.None;
        MyBracketIndex = -1;
    }
}
