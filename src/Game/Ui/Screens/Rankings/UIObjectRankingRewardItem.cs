/*
 * Draws one bracket of an event reward table, for either quest ranking or championship rewards.
 * Each SetData overload sets the rank display, looks up the reward group, keeps it in its own list
 * and clears the other, then lets ShowItems fill a fixed set of cells. ItemCount and TryItem read
 * whichever list is held, so the two lists must never both be set. Build creates the cells, cards
 * and arrow once, and a row can be given new data any number of times.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>One bracket of an event's reward table: its ranks on three lines, its card and the items of its reward group.</summary>
public sealed class UIObjectRankingRewardItem : Behaviour
{
    public const float RowHeight = 96f;
    /// <summary>
    /// The cells are made once in Build and no more are added later; a longer group is hinted at by
    /// the arrow instead.
    /// </summary>
    private const int Cells = 4;

    public Label? labelRank;
    public Sprite? sprArrow;
    public SceneObject? objBGMine, objBGGold, objBGSilver, objBGBronze, objBGNormal;
    public SceneObject? objScrollArrow;
    public readonly List<UIRankingRewardInfoSlot> m_listItems = new();

    /// <summary>
    /// Held only for a quest ranking bracket; when it is not null, TryItem and ItemCount read it
    /// and ignore the championship list.
    /// </summary>
    private List<CRefEventQuestRankingRewardGroup>? m_listRewardData;
    private List<CRefEventChampionshipRewardGroup>? m_listTargetChampionshipRewardData;

    /// <summary>
    /// With neither list held the count is 0, which hides the arrow as well.
    /// </summary>
    public int ItemCount => m_listRewardData?.Count ?? m_listTargetChampionshipRewardData?.Count ?? 0;

    public static UIObjectRankingRewardItem Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var item = row.SceneObject.AddComponent<UIObjectRankingRewardItem>();
        item.objBGMine = Card(row.Transform, "Mine", RankingLook.Mine);
        item.objBGGold = Card(row.Transform, "Gold", RankingLook.Gold);
        item.objBGSilver = Card(row.Transform, "Silver", RankingLook.Silver);
        item.objBGBronze = Card(row.Transform, "Bronze", RankingLook.Bronze);
        item.objBGNormal = Card(row.Transform, "Normal", RankingLook.Plain);

        Stack line = UiFactory.Row(row.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        item.sprArrow = UiFactory.Icon(line.Transform, "Arrow", GameIcons.Trophy, 30);
        // The label has a fixed box, 88 high in a row of 96, because the rank text may run over
        // three lines; shrinking on overflow lets long ranks fit its width of 84.
        item.labelRank = UiFactory.Text(line.Transform, "Rank", "", UiTheme.LabelSize, RankingLook.Ink, FontWeight.Bold)
            .Place(UiAnchor.Centre, Vector2.Zero, new Vector2(84, RowHeight - 8));
        item.labelRank.Overflow = TextOverflow.Shrink;
        Stack items = UiFactory.Row(line.Transform, "Items", UiTheme.GapItems);
        // The item strip is the part of the line that fills, while the icon, rank and arrow keep
        // their own sizes.
        line.Fill = items.Widget;
        for (int i = 0; i < Cells; i++)
            item.m_listItems.Add(UIRankingRewardInfoSlot.Build(items.Transform, "Item" + i));
        item.objScrollArrow = UiFactory.Icon(line.Transform, "More", GameIcons.Plus, 26).SceneObject;
        item.objScrollArrow.SetActive(false);
        return item;
    }

    private static SceneObject Card(Transform parent, string name, Colour colour) => RankingLook.Card(parent, name, colour, inset: 3);

    public void SetData(CRefEventChampionshipReward info, bool is_mine)
    {
        SetRankDisplay(info.RankStart, info.RankEnd, is_mine);
        // The quest list must be dropped before ShowItems runs, or a reused row would go on
        // showing its old quest items, as that list is read first.
        m_listRewardData = null;
        m_listTargetChampionshipRewardData = CReferenceManager.Instance.FindRefEventChampionshipRewardGroup(info.RewardGroup);
        ShowItems();
    }

    public void SetData(CRefEventQuestRankingReward info, bool is_mine)
    {
        SetRankDisplay(info.RankStart, info.RankEnd, is_mine);
        m_listTargetChampionshipRewardData = null;
        // If the lookup yields null, no list is held, and ShowItems hides every cell and the
        // arrow.
        m_listRewardData = CReferenceManager.Instance.FindRefEventQuestRankingRewardGroup(info.RewardGroupID);
        ShowItems();
    }

    /// <summary>"4", "~", "10" on three lines (one number for a single rank), carded and coloured by the first rank or as the player's own.</summary>
    public void SetRankDisplay(int rank_start, int rank_end, bool is_mine)
    {
        GameObjectUtility.SafeText(labelRank, rank_start == rank_end
            ? string.Format(UIUtility.CultureInfo, "{0}", rank_start)
            : string.Format(UIUtility.CultureInfo, "{0}\n~\n{1}", rank_start, rank_end));
        // The first match wins, so the player's own bracket gets its card and colour even at rank
        // 1. Otherwise only the first rank counts: 3 to 5 is bronze, 4 to 10 normal, and anything
        // below 2, including 0, gold.
        var (background, colour) = is_mine ? (objBGMine, CommonDefine.ColorMyRank)
            : rank_start < 2 ? (objBGGold, CommonDefine.ColorRank1)
            : rank_start == 2 ? (objBGSilver, CommonDefine.ColorRank2)
            : rank_start == 3 ? (objBGBronze, CommonDefine.ColorRank3)
            : (objBGNormal, CommonDefine.ColorRankNormal);
        // Comparing each card with the chosen one switches the previous card off in the same pass,
        // so a reused row shows a single background.
        foreach (var card in new[] { objBGMine, objBGGold, objBGSilver, objBGBronze, objBGNormal })
            GameObjectUtility.SafeSetActive(card, card == background);
        if (labelRank is not null)
            labelRank.Colour = colour;
        if (sprArrow is not null)
            sprArrow.Colour = colour;
    }

    // Each cell shows its item of the group; the arrow says more items follow than the row shows.
    private void ShowItems()
    {
        // Every cell is visited, also those past the end of the group, so items left from a longer
        // group disappear. A group of 2 fills cells 0 and 1 and hides the other two.
        for (int i = 0; i < m_listItems.Count; i++)
        {
            var cell = m_listItems[i];
            bool shown = TryItem(i, out var type, out int key, out int amount);
            cell.SceneObject.SetActive(shown);
            if (shown)
                cell.SetSlotData(type, key, amount);
        }
        // A group of exactly 4 fits and shows no arrow; with 5 the first four appear and the arrow
        // comes on.
        GameObjectUtility.SafeSetActive(objScrollArrow, ItemCount > m_listItems.Count);
    }

    /// <summary>
    /// Reads one item from the list in use, turning both kinds of group into the same three values;
    /// past the end it returns false with None and zeros.
    /// </summary>
    private bool TryItem(int index, out EItemType type, out int key, out int amount)
    {
        (type, key, amount) = (EItemType.None, 0, 0);
        // The championship branch also asks for a null quest list, so an index beyond a short
        // quest group is not answered from the other list.
        if (m_listRewardData is { } quest && index < quest.Count)
            (type, key, amount) = ((EItemType)quest[index].RewardType, quest[index].RewardKey, quest[index].RewardAmount);
        else if (m_listRewardData is null && m_listTargetChampionshipRewardData is { } championship && index < championship.Count)
            (type, key, amount) = ((EItemType)championship[index].RewardType, championship[index].RewardKey, championship[index].RewardAmount);
        else
            return false;
        return true;
    }

    /// <summary>
    /// Hides the cells and lets go of both groups, which brings ItemCount back to 0; the cell
    /// objects stay for the next SetData.
    /// </summary>
    public void Clear()
    {
        foreach (var cell in m_listItems)
            cell.SceneObject.SetActive(false);
        m_listRewardData = null;
        m_listTargetChampionshipRewardData = null;
    }
}
