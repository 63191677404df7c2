using Vendrel.Protocol;

/// <summary>What the account remembers before a match, for the result screens and the booster counters.</summary>
public sealed partial class AccountManager
{
    private int m_PrevInGameLevel;
    private readonly List<byte> m_listPrevVictorySlots = new();
    private readonly Dictionary<int, int> m_dicPrevConsumeItems = new();
    private int m_PrevTrophy;
    private int m_PrevBestTrophy;
    private long m_PrevCoin = -1;
    private long m_PrevCash = -1;
    private short m_PrevDailyHuntingToken;

    public int PrevInGameLevel => m_PrevInGameLevel;
    public int PrevTrophy => m_PrevTrophy;
    public int PrevBestTrophy => m_PrevBestTrophy;
    public IReadOnlyDictionary<int, int> PrevConsumeItems => m_dicPrevConsumeItems;
    public IReadOnlyList<byte> PrevVictorySlots => m_listPrevVictorySlots;
    public long PrevCoin => m_PrevCoin;
    public long PrevCash => m_PrevCash;
    public short PrevDailyHuntingToken => m_PrevDailyHuntingToken;

    /// <summary>Remembers the level, the boosters and the trophies as the match starts.</summary>
    public void SetPrevItem()
    {
        m_PrevInGameLevel = m_Level;
        SetPrevConsumeItems();
        SetPrevTrophy();
    }

    /// <summary>Remembers each owned booster that has any amount left.</summary>
    public void SetPrevConsumeItems()
    {
        m_dicPrevConsumeItems.Clear();
        var items = OwnedItems.GetOwnedItems(CommonDefine.EquipTypes.ConsumItem);
        if (items is null)
            return;
        foreach (var item in items)
            if (item.Amount != 0)
                m_dicPrevConsumeItems[item.ItemID] = item.Amount;
    }

    public void SetPrevTrophy()
    {
        var league = RankingManager.Instance.GetTrophyLeagueRankingInfo();
        m_PrevTrophy = league?.Trophy ?? 0;
        m_PrevBestTrophy = league?.BestTrophy ?? 0;
    }

    public void InitPrevItem()
    {
        m_PrevCoin = -1;
        m_PrevCash = -1;
        m_PrevTrophy = 0;
        m_PrevBestTrophy = 0;
        m_PrevInGameLevel = 0;
        m_PrevDailyHuntingToken = 0;
        m_listPrevVictorySlots.Clear();
        m_dicPrevConsumeItems.Clear();
    }
}
