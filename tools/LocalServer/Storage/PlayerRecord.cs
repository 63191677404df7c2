/*
 * Holds a snapshot of one player, filled by PlayerStore and read by the game logic. The properties
 * are init-only, so queuing a PlayerChange or committing it does not alter a record already
 * loaded; load again to see the new state. Collections and state objects start out empty or
 * default, so a partly filled core record can be read without null checks.
 */
using Vendrel.Shared;

namespace LocalServer.Storage;

/// <summary>A player's stored state, as loaded from the database; changes go back through <see cref="PlayerStore"/>.</summary>
public sealed class PlayerRecord
{
    public long PID { get; init; }
    public string NickName { get; init; } = "";
    public int NickNameChangeCount { get; init; }
    public ETutorialStep TutorialStep { get; init; }
    public long Coin { get; init; }
    public long Cash { get; init; }
    public long LicenseToken { get; init; }
    public short Level { get; init; }
    public int Exp { get; init; }
    public int MaxUnlockStageID { get; init; }
    public EPushConfigLevel PushConfigLevel { get; init; }
    /// <summary>
    /// Covers all item kinds in one list; ItemsOf picks out one.
    /// </summary>
    public IReadOnlyList<OwnedItem> Items { get; init; } = Array.Empty<OwnedItem>();
    public StoredProgress Progress { get; init; } = new();
    public IReadOnlyList<StoredChest> Chests { get; init; } = Array.Empty<StoredChest>();
    public StoredChestState ChestState { get; init; } = new();
    /// <summary>
    /// Loaded with Index 0, because fitted perks have no index column; only drawn perks carry a
    /// real one.
    /// </summary>
    public IReadOnlyList<StoredPerk> FittedPerks { get; init; } = Array.Empty<StoredPerk>();
    public IReadOnlyList<StoredPerk> DrawnPerks { get; init; } = Array.Empty<StoredPerk>();
    public IReadOnlyList<StoredLicensePerk> LicensePerks { get; init; } = Array.Empty<StoredLicensePerk>();
    public IReadOnlyList<StoredGift> Gifts { get; init; } = Array.Empty<StoredGift>();
    public IReadOnlyDictionary<int, int> Purchases { get; init; } = new Dictionary<int, int>();
    /// <summary>
    /// Holds kind and key as pairs, since the same key number can occur under different kinds.
    /// </summary>
    public IReadOnlySet<(ClaimKind Kind, long Key)> Claims { get; init; } = new HashSet<(ClaimKind, long)>();
    public IReadOnlyDictionary<int, StoredHunt> Hunts { get; init; } = new Dictionary<int, StoredHunt>();
    public StoredSoloCoins SoloCoins { get; init; } = new();
    public StoredCompeteCoins CompeteCoins { get; init; } = new();
    public IReadOnlyDictionary<int, StoredCampaign> Campaigns { get; init; } = new Dictionary<int, StoredCampaign>();
    /// <summary>
    /// Keyed like the table, so each campaign slot has at most one quest.
    /// </summary>
    public IReadOnlyDictionary<(int CampaignID, byte Slot), StoredEventQuest> EventQuests { get; init; } = new Dictionary<(int, byte), StoredEventQuest>();
    public IReadOnlyDictionary<RankingScoreKey, int> RankingScores { get; init; } = new Dictionary<RankingScoreKey, int>();
    /// <summary>Cash spent during each cash-spending event, by event id.</summary>
    public IReadOnlyDictionary<int, long> EventSpending { get; init; } = new Dictionary<int, long>();

    /// <summary>
    /// Filters lazily: the list is scanned again on each enumeration.
    /// </summary>
    public IEnumerable<OwnedItem> ItemsOf(OwnedItemKind kind) => Items.Where(i => i.Kind == kind);
}
