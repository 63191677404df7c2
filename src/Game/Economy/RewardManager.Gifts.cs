using Game.Data.Manager;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Vendrel.Shared;

namespace Game.Economy;

// The gift box: taken from the server's gift notifications, sorted by expiry, pruned when its tab is chosen.
public sealed partial class RewardManager
{
    private readonly List<CGiftInfo> m_listGiftBoxInfo = new();
    private bool m_isGiftBoxInfo;

    /// <summary>The gift box in display order.</summary>
    public IReadOnlyList<CGiftInfo> Gifts => m_listGiftBoxInfo;

    public IReadOnlyList<CGiftInfo> ListGiftBoxInfo => m_listGiftBoxInfo;

    /// <summary>Gifts in the gift box.</summary>
    public int GetGiftCount() => m_listGiftBoxInfo.Count;

    public CGiftInfo? GetGiftInfo(int index) => index >= 0 && index < m_listGiftBoxInfo.Count ? m_listGiftBoxInfo[index] : null;

    public CGiftInfo? FindGiftInfo(long giftID) => m_listGiftBoxInfo.Find(g => g.GiftID == giftID);

    public CGiftInfo? FindGiftInfo(EGiftType type) => m_listGiftBoxInfo.Find(g => g.GiftType == type);

    public int FindGiftInfoIndex(long giftID) => m_listGiftBoxInfo.FindIndex(g => g.GiftID == giftID);

    /// <summary>
    /// The first list after login is the gift box and redraws nothing; later ones replace the gift of the same id in
    /// its place or add it, and redraw the gift box and the lobby's badge.
    /// </summary>
    public void AddRewardBoxItem(List<CGiftInfo>? list)
    {
        if (!m_isGiftBoxInfo)
        {
            m_isGiftBoxInfo = true;
            m_listGiftBoxInfo.Clear();
            Merge(list);
            SortRewardBox();
            UIPopupPanelManager.Instance.RefreshMailBadge();
            return;
        }
        if (list is null)
            return;
        Merge(list);
        SortRewardBox();
        UIPopupPanelManager.Instance.RefreshRewardBox();
    }

    private void Merge(List<CGiftInfo>? list)
    {
        if (list is null)
            return;
        foreach (var gift in list)
        {
            if (gift is null)
                continue;
            int held = FindGiftInfoIndex(gift.GiftID);
            if (held >= 0)
                m_listGiftBoxInfo[held] = gift;
            else
                m_listGiftBoxInfo.Add(gift);
        }
    }

    /// <summary>Expiring gifts first, the soonest first; then the others by gift type.</summary>
    public void SortRewardBox()
    {
        if (m_listGiftBoxInfo.Count >= 2)
            m_listGiftBoxInfo.Sort(CompareGift);
    }

    public static int CompareGift(CGiftInfo a, CGiftInfo b)
    {
        if (a.ExpirationTime is { } left && b.ExpirationTime is { } right)
            return left.CompareTo(right);
        if (a.ExpirationTime is not null)
            return -1;
        if (b.ExpirationTime is not null)
            return 1;
        return ((byte)a.GiftType).CompareTo((byte)b.GiftType);
    }

    /// <summary>Drops the gifts whose expiry has come (at or before the server's now).</summary>
    public void ValidCheckGiftInfo()
    {
        var now = DataManager.ServerNow();
        for (int i = m_listGiftBoxInfo.Count - 1; i >= 0; i--)
            if (m_listGiftBoxInfo[i] is null || m_listGiftBoxInfo[i].ExpirationTime is { } expiry && expiry <= now)
                m_listGiftBoxInfo.RemoveAt(i);
    }

    /// <summary>Drops the gifts whose time ran out and redraws the box when any went: an expired gift is never offered to claim.</summary>
    public void PruneExpired()
    {
        int count = m_listGiftBoxInfo.Count;
        ValidCheckGiftInfo();
        if (m_listGiftBoxInfo.Count != count)
            UIPopupPanelManager.Instance.RefreshRewardBox();
    }

    /// <summary>Takes the gift out of the box and redraws the box; none (and no redraw) when no gift has that id.</summary>
    public CGiftInfo? RemoveGiftInfo(long giftID)
    {
        int held = FindGiftInfoIndex(giftID);
        if (held < 0)
            return null;
        var gift = m_listGiftBoxInfo[held];
        m_listGiftBoxInfo.RemoveAt(held);
        UIPopupPanelManager.Instance.RefreshRewardBox();
        return gift;
    }

    public void ClearGiftBox()
    {
        m_listGiftBoxInfo.Clear();
        m_isGiftBoxInfo = false;
    }
}

// One gift is claimed at a time: the claim buttons wait for the answer.
public sealed partial class RewardManager
{
    private readonly OneRequestAtATime m_giftClaim = new();

    public bool IsGiftClaimPending => m_giftClaim.IsPending;

    /// <summary>Claims a gift, keeping the counters' baseline for the count-up; refused while another claim waits.</summary>
    public bool ClaimGift(long giftID)
    {
        if (giftID <= 0 || !m_giftClaim.TryBegin())
            return false;
        AccountManager.Instance.SetPrevCurrecny();
        QELNetworkManager.Instance.SendRecvGiftReq(giftID);
        UIPopupPanelManager.Instance.RefreshRewardBox();
        return true;
    }

    public void EndGiftClaim() => m_giftClaim.End();
}
