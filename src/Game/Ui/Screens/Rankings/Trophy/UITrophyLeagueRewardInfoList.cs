/*
 * Draws one row of the ladder reward table. Build makes all the cards, the rank line and an empty
 * reward strip once, and UpdateData then only switches, colours and fills them, because the table
 * reuses a row for different ranges. Reward slots are created when a range first needs them and
 * stay in the list afterwards, so a call has to hide the old ones before it shows its own.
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

namespace Game.Ui.Screens.Rankings.Trophy;

/// <summary>One rank range of the trophy ladder's reward table: its ranks, coloured by the first, and up to three rewards.</summary>
public sealed class UITrophyLeagueRewardInfoList : Behaviour
{
    public Label? m_labelRank;
    public Sprite? m_sprArrow;
    public SceneObject? m_objMyBg, m_objBgRank1, m_objBgRank2, m_objBgRank3, m_objBgRankNormal;
    public Stack? m_gridReward;
    /// <summary>
    /// Grows to the largest number of rewards this row has shown, at most three, as Columns yields
    /// three entries.
    /// </summary>
    public readonly List<UITrophyLeagueRewardInfoSlot> m_listRewardSlots = new();

    public bool IsMy { get; private set; }
    /// <summary>
    /// Counts active slots only, since hidden ones from an earlier range remain in the list.
    /// </summary>
    public int ShownRewards => m_listRewardSlots.Count(s => s.SceneObject.ActiveSelf);

    public static UITrophyLeagueRewardInfoList Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RankingLook.RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var list = row.SceneObject.AddComponent<UITrophyLeagueRewardInfoList>();
        list.m_objBgRank1 = Card(row.Transform, "Gold", RankingLook.Gold);
        list.m_objBgRank2 = Card(row.Transform, "Silver", RankingLook.Silver);
        list.m_objBgRank3 = Card(row.Transform, "Bronze", RankingLook.Bronze);
        list.m_objBgRankNormal = Card(row.Transform, "Plain", RankingLook.Plain);
        list.m_objMyBg = Card(row.Transform, "MyBg", RankingLook.Mine);
        // The player's card can be active together with a rank card, so it gets a depth of its
        // own, one below the content, where the rank cards are asked for two below.
        list.m_objMyBg.GetComponent<Sprite>()!.Depth = UiTheme.ContentDepth - 1;

        Stack line = UiFactory.Row(row.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        list.m_sprArrow = UiFactory.Icon(line.Transform, "Arrow", GameIcons.Trophy, 30);
        list.m_labelRank = UiFactory.Line(line.Transform, "Rank", "", UiTheme.HeadingSize, RankingLook.Ink, FontWeight.Bold);
        Stack rewards = UiFactory.Row(line.Transform, "Rewards", UiTheme.GapItems);
        rewards.MainAlignment = StackAlignment.End;
        line.Fill = rewards.Widget;
        list.m_gridReward = rewards;
        return list;
    }

    private static SceneObject Card(Transform parent, string name, Colour colour) => RankingLook.Card(parent, name, colour, depthBelowContent: 2);

    /// <summary>Shows a range ("5~10", or one rank); icons made for longer rows are hidden and kept for reuse.</summary>
    public void UpdateData(bool isMy, CRefLadderReward? row)
    {
        // A null range changes nothing: the row keeps what it showed before.
        if (row is null)
            return;
        IsMy = isMy;
        GameObjectUtility.SafeText(m_labelRank, row.StartRank == row.EndRank
            ? UIUtility.GetNumberChange(row.StartRank)
            : string.Format(UIUtility.CultureInfo, "{0}~{1}", row.StartRank, row.EndRank));
        // Text and icon take their colour from the first rank; isMy reaches only the player's card
        // and IsMy.
        CommonDefine.SetPlayerRnakColor(m_labelRank, row.StartRank, false);
        CommonDefine.SetPlayerRnakColor(m_sprArrow, row.StartRank, false);
        GameObjectUtility.SafeSetActive(m_objMyBg, isMy);
        GameObjectUtility.SafeSetActive(m_objBgRank1, row.StartRank == 1);
        GameObjectUtility.SafeSetActive(m_objBgRank2, row.StartRank == 2);
        GameObjectUtility.SafeSetActive(m_objBgRank3, row.StartRank == 3);
        // Together with the three tests above, this makes exactly one rank card active: a range of
        // 2 to 5 gets silver, one starting at 4 gets the plain card, and so does a first rank of 0
        // or less.
        GameObjectUtility.SafeSetActive(m_objBgRankNormal, row.StartRank is <= 0 or > 3);

        // Hiding comes first so that a range with one reward does not keep the second and third
        // icons of the range shown before.
        for (int i = m_listRewardSlots.Count - 1; i >= 0; i--)
            m_listRewardSlots[i].SceneObject.SetActive(false);
        if (m_gridReward is null)
            return;
        int used = 0;
        foreach (var (type, id, amount) in Columns(row))
        {
            // Empty columns are skipped without leaving a gap: with types 3, 0 and 5 the first and
            // third rewards go to slots 0 and 1.
            if (type <= 0)
                continue;
            // The used count never passes the list's length, so equality means that every existing
            // slot is taken and one more must be built.
            if (used == m_listRewardSlots.Count)
                m_listRewardSlots.Add(UITrophyLeagueRewardInfoSlot.Build(m_gridReward.Transform, "Reward" + used));
            var slot = m_listRewardSlots[used++];
            slot.SceneObject.SetActive(true);
            slot.SetSlotData((EItemType)type, id, amount);
        }
    }

    /// <summary>
    /// Turns the numbered columns into a sequence in column order, which is also the order of the
    /// icons.
    /// </summary>
    private static IEnumerable<(int Type, int ID, int Amount)> Columns(CRefLadderReward row)
    {
        yield return (row.ItemType_1, row.ItemID_1, row.ItemAmount_1);
        yield return (row.ItemType_2, row.ItemID_2, row.ItemAmount_2);
        yield return (row.ItemType_3, row.ItemID_3, row.ItemAmount_3);
    }
}
