using Game.Core;
using Game.Economy;
using Game.Quests;
using Game.Rankings;

namespace Game.Server.Account;

/// <summary>What the account remembers as a match starts, so the lobby can play what the match changed.</summary>
public sealed partial class AccountManager
{
    private int m_PrevInGameLevel;
    private readonly List<byte> m_listPrevVictorySlots = new();
    private readonly Dictionary<int, int> m_dicPrevConsumeItems = new();
    private int m_PrevTrophy;
    private int m_PrevBestTrophy;
    private short m_PrevDailyHuntingToken;

    public int PrevInGameLevel => m_PrevInGameLevel;
    public int PrevTrophy => m_PrevTrophy;
    public int PrevBestTrophy => m_PrevBestTrophy;
    public IReadOnlyDictionary<int, int> PrevConsumeItems => m_dicPrevConsumeItems;
    public IReadOnlyList<byte> PrevVictorySlots => m_listPrevVictorySlots;
    public short PrevDailyHuntingToken => m_PrevDailyHuntingToken;

    /// <summary>Remembers the level, the filled chest slots, the boosters and the trophies as the match starts.</summary>
    public void SetPrevItem()
    {
        m_PrevInGameLevel = m_Level;
        SetPrevVictroyChest();
        SetPrevConsumeItems();
        SetPrevTrophy();
    }

    public void SetPrevInGameLevel() => m_PrevInGameLevel = m_Level;

    /// <summary>Remembers the compete chest slots that hold a chest.</summary>
    public void SetPrevVictroyChest()
    {
        m_listPrevVictorySlots.Clear();
        var slots = ChestManager.Instance.CompeteChestSlots;
        if (slots is null)
            return;
        foreach (var slot in slots)
            if (slot is not null && slot.IsChestInfo && slot.OpenType != CommonDefine.CompeteChestOpenType.None)
                m_listPrevVictorySlots.Add(slot.Slot);
    }

    /// <summary>Remembers each owned booster that has any amount left.</summary>
    public void SetPrevConsumeItems()
    {
        m_dicPrevConsumeItems.Clear();
        var items = GetOwnedItems(CommonDefine.EquipTypes.ConsumItem);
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

    public void SetPrevDailyHuntingToken() => m_PrevDailyHuntingToken = QuestManager.Instance.DailyHuntingToken;

    /// <summary>Drops the snapshot and both currency baselines.</summary>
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

    public bool ValidInGameLevelIncrease() => m_PrevInGameLevel < m_Level;

    /// <summary>The slots holding a locked chest that was not there as the match started: the chests it won.</summary>
    public List<byte>? ValidPrevVictoryChest()
    {
        var slots = ChestManager.Instance.CompeteChestSlots;
        if (slots is null)
            return null;
        var won = new List<byte>();
        foreach (var slot in slots)
            if (slot is not null && slot.IsChestInfo && slot.OpenType == CommonDefine.CompeteChestOpenType.Lock
                && !m_listPrevVictorySlots.Contains(slot.Slot))
                won.Add(slot.Slot);
        return won;
    }

    public bool ValidPrevHuntingToken() => m_PrevDailyHuntingToken != QuestManager.Instance.DailyHuntingToken;

    public bool ValidPrevTrophy() =>
        RankingManager.Instance.GetTrophyLeagueRankingInfo() is { } league && league.Trophy != m_PrevTrophy;
}
