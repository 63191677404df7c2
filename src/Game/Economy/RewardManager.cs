using Vendrel.Shared;

/// <summary>Reward names, icons and grades (the catalogue), the fly-to effects and the gift box.</summary>
public sealed partial class RewardManager : Singleton<RewardManager>
{
    private readonly List<CGiftInfo> m_gifts = new();
    private bool m_isGiftBox;

    /// <summary>The gift box, by gift id.</summary>
    public IReadOnlyList<CGiftInfo> Gifts => m_gifts;

    /// <summary>Gifts in the gift box.</summary>
    public int GetGiftCount() => m_gifts.Count;

    /// <summary>The first list after login is the gift box; later ones replace gifts of the same id and add new ones.</summary>
    public void AddRewardBoxItem(List<CGiftInfo>? list)
    {
        if (!m_isGiftBox)
        {
            m_isGiftBox = true;
            m_gifts.Clear();
        }
        if (list is null)
            return;
        foreach (var gift in list)
        {
            if (gift is null)
                continue;
            int held = m_gifts.FindIndex(g => g.GiftID == gift.GiftID);
            if (held >= 0)
                m_gifts[held] = gift;
            else
                m_gifts.Add(gift);
        }
        m_gifts.Sort((a, b) => a.GiftID.CompareTo(b.GiftID));
    }

    /// <summary>Takes the gift out of the box; none when no gift has that id.</summary>
    public CGiftInfo? RemoveGiftInfo(long giftID)
    {
        int held = m_gifts.FindIndex(g => g.GiftID == giftID);
        if (held < 0)
            return null;
        var gift = m_gifts[held];
        m_gifts.RemoveAt(held);
        return gift;
    }

    /// <summary>Empties the gift box.</summary>
    public void Clear()
    {
        m_gifts.Clear();
        m_isGiftBox = false;
    }
}
