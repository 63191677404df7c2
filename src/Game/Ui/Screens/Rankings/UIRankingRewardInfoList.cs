/*
 * Shows one row of a reward table: a rank range on a coloured card, the player's picture where the
 * range holds their rank, and one reward cell. Build creates the cards and a single reward cell up
 * front; later calls switch parts on and off and set their contents, so a row can be filled again.
 * UpdateData is the full path: it works out whether the row is the player's, then SetRank draws
 * the rank side and MakeSlot the reward. The own-rank flag set by SetRank also decides whether a
 * photo that arrives later is still wanted.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Platform;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>One bracket of a division's reward table: its ranks, its card, the player's picture on the own bracket and its reward.</summary>
public sealed class UIRankingRewardInfoList : Behaviour
{
    public Label? m_labelRank;
    public Sprite? m_sprArrow;
    public SceneObject? m_objMyBg;
    public TextureWidget? m_texMyProfile;
    public SceneObject? m_objOtherBg, m_objOtherBgRank1, m_objOtherBgRank2, m_objOtherBgRank3, m_objOtherBgRankNormal;
    public Widget? m_gridReward;
    public readonly List<UIRankingRewardInfoSlot> m_listRewardSlots = new();

    /// <summary>
    /// Kept past SetRank because the photo callback reads it when the answer arrives.
    /// </summary>
    private bool m_isMyRank;

    public bool IsMyRank => m_isMyRank;

    public static UIRankingRewardInfoList Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RankingLook.RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var list = row.SceneObject.AddComponent<UIRankingRewardInfoList>();
        list.m_objMyBg = RankingLook.Card(row.Transform, "MyBg", RankingLook.Mine);
        list.m_objOtherBg = UiFactory.Group(row.Transform, "OtherBg").SceneObject;
        // Taken out of layout, as the cards are a backdrop to the line and not an entry in it.
        list.m_objOtherBg.GetComponent<Widget>()!.IgnoreLayout = true;
        list.m_objOtherBgRank1 = RankingLook.Card(list.m_objOtherBg.Transform, "Gold", RankingLook.Gold);
        list.m_objOtherBgRank2 = RankingLook.Card(list.m_objOtherBg.Transform, "Silver", RankingLook.Silver);
        list.m_objOtherBgRank3 = RankingLook.Card(list.m_objOtherBg.Transform, "Bronze", RankingLook.Bronze);
        list.m_objOtherBgRankNormal = RankingLook.Card(list.m_objOtherBg.Transform, "Plain", RankingLook.Plain);

        Stack line = UiFactory.Row(row.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        list.m_sprArrow = UiFactory.Icon(line.Transform, "Arrow", GameIcons.Trophy, 30);
        list.m_labelRank = UiFactory.Line(line.Transform, "Rank", "", UiTheme.HeadingSize, RankingLook.Ink, FontWeight.Bold);
        list.m_texMyProfile = UiFactory.Add<TextureWidget>(line.Transform, "MyProfile").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(RankingLook.RowHeight - 14));
        list.m_texMyProfile.PreserveAspect = true;
        list.m_texMyProfile.Depth = UiTheme.ContentDepth;
        Stack rewards = UiFactory.Row(line.Transform, "Rewards", UiTheme.GapItems);
        rewards.MainAlignment = StackAlignment.End;
        // The reward stack takes the width the other entries leave and, aligned to its end, keeps
        // the reward at the far side of the row.
        line.Fill = rewards.Widget;
        list.m_gridReward = rewards.Widget;
        list.m_listRewardSlots.Add(UIRankingRewardInfoSlot.Build(rewards.Transform, "Reward0"));
        return list;
    }

    public void UpdateData(int myRank, int rankStart, int rankEnd, EItemType rewardType, int rewardID, int rewardAmount)
    {
        // Both ends count as inside: for the bracket 4 to 10, ranks 4, 7 and 10 make it the
        // player's own row and 11 does not. An own rank of 0 falls outside a bracket that starts
        // at 1.
        SetRank(rankStart, rankEnd, rankStart <= myRank && myRank <= rankEnd);
        MakeSlot(rewardType, rewardID, rewardAmount);
    }

    /// <summary>"4~10" or the single rank, coloured and carded by the bracket's first rank, or as the player's own.</summary>
    public void SetRank(int rankStart, int rankEnd, bool isMyRank)
    {
        m_isMyRank = isMyRank;
        GameObjectUtility.SafeText(m_labelRank, rankStart == rankEnd
            ? UIUtility.GetNumberChange(rankStart)
            : string.Format(UIUtility.CultureInfo, "{0}~{1}", UIUtility.GetNumberChange(rankStart), UIUtility.GetNumberChange(rankEnd)));
        CommonDefine.SetPlayerRnakColor(m_labelRank, rankStart, isMyRank);
        CommonDefine.SetPlayerRnakColor(m_sprArrow, rankStart, isMyRank);
        GameObjectUtility.SafeSetActive(m_objMyBg, isMyRank);
        GameObjectUtility.SafeSetActive(m_objOtherBg, !isMyRank);
        SetVisibleProfile(isMyRank);
        if (isMyRank)
        {
            PhotoManager.Instance.GetMyPhoto((_, texture, _) =>
            {
                // The row may have been given another bracket before the photo arrives; the flag
                // is read now and not when the request was made, so such an answer is dropped.
                if (texture is not null && m_texMyProfile is not null && m_isMyRank)
                    m_texMyProfile.Texture = texture;
            });
            return;
        }
        // All four are set on each pass for another's bracket, since the row may have held a
        // different one. The first rank alone decides: 1 to 3 would be gold, 4 to 10 is plain, and
        // a start of zero or less is plain too.
        GameObjectUtility.SafeSetActive(m_objOtherBgRank1, rankStart == 1);
        GameObjectUtility.SafeSetActive(m_objOtherBgRank2, rankStart == 2);
        GameObjectUtility.SafeSetActive(m_objOtherBgRank3, rankStart == 3);
        GameObjectUtility.SafeSetActive(m_objOtherBgRankNormal, rankStart is <= 0 or > 3);
    }

    /// <summary>A bracket always shows exactly one reward item.</summary>
    public void MakeSlot(EItemType rewardType, int rewardID, int rewardAmount)
    {
        // Clears every cell before the first is switched on again, so further cells in the list
        // stay hidden.
        HideSlot();
        if (m_listRewardSlots.Count == 0)
            return;
        var slot = m_listRewardSlots[0];
        slot.SceneObject.SetActive(true);
        slot.SetSlotData(rewardType, rewardID, rewardAmount);
    }

    public void HideSlot()
    {
        for (int i = m_listRewardSlots.Count - 1; i >= 0; i--)
            m_listRewardSlots[i].SceneObject.SetActive(false);
    }

    public void SetVisibleProfile(bool visible) => GameObjectUtility.SafeSetActive(m_texMyProfile, visible);
}
