using Game.Core.Utilities;
using Game.Ui.Localization;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>One item column of the claim popup: a fixed reward shown as it is, or a choice whose option is picked.</summary>
public sealed class UITrophyRoadMapRewardItem : UIBaseTrophyRewardItem
{
    private int m_ItemIndex = -1;
    private int m_SelectItemIndex = -1;

    public Label? m_labelTitle => m_TitleLine;
    public int ItemIndex => m_ItemIndex;
    public int SelectItemIndex => m_SelectItemIndex;

    public override void EmptyReward()
    {
        base.EmptyReward();
        m_ItemIndex = -1;
        m_SelectItemIndex = -1;
    }

    public void SetRoadMapRewardInfo(int itemIndex, IReadOnlyList<ItemDataInfo>? items)
    {
        if (items is not { Count: > 0 })
            return;
        m_ItemIndex = itemIndex;
        m_labelTitle?.Localized(items.Count > 1 ? "TrophyLeagueSelectItem" : "TrophyLeagueFixItem");
        for (int j = 0; j < items.Count; j++)
            if (items[j] is { } item)
                SetRewardInfo(j, item.ItemType, item.ItemID, item.Amount);
        m_isPickRewardItem = items.Count > 1;
        SetSelect(-1);
    }

    public void SetSelect(int index)
    {
        m_SelectItemIndex = index;
        for (int i = 0; i < m_listRewardItemInfos.Count; i++)
            m_listRewardItemInfos[i].SetSelect(i == index);
    }

    public bool IsRewardAble() => !m_isPickRewardItem || m_SelectItemIndex >= 0;

    // Only a choice takes a touch, and only on an entry that holds an option.
    protected override void OnClickEntry(int index)
    {
        if (!m_isPickRewardItem || GetItemInfoIndex(index) is null)
            return;
        SetSelect(index);
    }
}
