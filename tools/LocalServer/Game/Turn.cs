using LocalServer.Data;
using LocalServer.Sessions;
using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;

namespace LocalServer.Game;

/// <summary>
/// One request of a logged-in player: a working copy of the stored state that the rules change, and the answer.
/// <see cref="Answer"/> stores the changes, sends the notification of every changed area, then the acknowledgement.
/// </summary>
internal sealed partial class Turn
{
    private readonly List<IProtocolData> m_Extra = new();
    private readonly List<IProtocolData> m_After = new();
    private StateArea m_Touched;

    public Turn(LocalGame game, ServerSession session, PlayerRecord player)
    {
        Game = game;
        Session = session;
        Original = player;
        Now = game.Core.GameClock.UtcNow;
        Coin = player.Coin;
        Cash = player.Cash;
        LicenseToken = player.LicenseToken;
        Level = player.Level;
        Exp = player.Exp;
        MaxUnlockStageID = player.MaxUnlockStageID;
        TutorialStep = player.TutorialStep;
        Items = player.Items.ToDictionary(i => (i.Kind, i.ItemID));
        Chests = player.Chests.ToList();
        ChestState = player.ChestState;
        FittedPerks = player.FittedPerks.ToList();
        DrawnPerks = player.DrawnPerks.ToList();
        LicensePerks = player.LicensePerks.ToDictionary(p => p.PerkID);
        Purchases = new Dictionary<int, int>(player.Purchases);
        Gifts = player.Gifts.ToList();
        Claims = new HashSet<(ClaimKind, long)>(player.Claims);
        Progress = player.Progress;
        Hunts = new Dictionary<int, StoredHunt>(player.Hunts);
        SoloCoins = player.SoloCoins;
        CompeteCoins = player.CompeteCoins;
        Campaigns = new Dictionary<int, StoredCampaign>(player.Campaigns);
        EventQuests = new Dictionary<(int, byte), StoredEventQuest>(player.EventQuests);
        RankingScores = new Dictionary<RankingScoreKey, int>(player.RankingScores);
        EventSpending = new Dictionary<int, long>(player.EventSpending);
    }

    public LocalGame Game { get; }
    public GameTables Tables => Game.Tables;
    public ServerSession Session { get; }
    public PlayerRecord Original { get; }
    public long PID => Original.PID;
    public DateTime Now { get; }
    public int Next(int minInclusive, int maxExclusive) => Game.Next(minInclusive, maxExclusive);

    public long Coin { get; set; }
    public long Cash { get; set; }
    public long LicenseToken { get; set; }
    public short Level { get; set; }
    public int Exp { get; set; }
    public int MaxUnlockStageID { get; set; }
    public ETutorialStep TutorialStep { get; set; }
    public Dictionary<(OwnedItemKind Kind, int ItemID), OwnedItem> Items { get; }
    public List<StoredChest> Chests { get; }
    public StoredChestState ChestState { get; set; }
    public List<StoredPerk> FittedPerks { get; }
    public List<StoredPerk> DrawnPerks { get; }
    public Dictionary<int, StoredLicensePerk> LicensePerks { get; }
    public Dictionary<int, int> Purchases { get; }
    public List<StoredGift> Gifts { get; }
    public HashSet<(ClaimKind, long)> Claims { get; }
    public StoredProgress Progress { get; set; }
    public Dictionary<int, StoredHunt> Hunts { get; }
    public StoredSoloCoins SoloCoins { get; set; }
    public StoredCompeteCoins CompeteCoins { get; set; }
    public Dictionary<int, StoredCampaign> Campaigns { get; }
    public Dictionary<(int CampaignID, byte Slot), StoredEventQuest> EventQuests { get; }
    public Dictionary<RankingScoreKey, int> RankingScores { get; }
    public Dictionary<int, long> EventSpending { get; }

    /// <summary>The rewards of the levels reached in this request, told with the level.</summary>
    public List<Vendrel.Shared.CRewardInfo> LevelUpRewards { get; } = new();

    public OwnedItem? Item(OwnedItemKind kind, int id) => Items.GetValueOrDefault((kind, id));

    public IEnumerable<OwnedItem> ItemsOf(OwnedItemKind kind) => Items.Values.Where(i => i.Kind == kind).OrderBy(i => i.ItemID);

    public OwnedItem? Attached(OwnedItemKind kind) => ItemsOf(kind).FirstOrDefault(i => i.IsAttached);

    /// <summary>The bow worn in the stage's country (a player wears one in each), else the first bow worn.</summary>
    public OwnedItem? AttachedBow(int stageID)
    {
        int country = Tables.Stages.TryGetValue(stageID, out var stage) ? stage.Int(3) : 0;
        var worn = ItemsOf(OwnedItemKind.Bow).Where(b => b.IsAttached).ToList();
        return worn.FirstOrDefault(b => Tables.Bows.TryGetValue(b.ItemID, out var row) && row.Int(5) == country) ?? worn.FirstOrDefault();
    }

    /// <summary>Puts an item (new or changed) and marks its area.</summary>
    public void Put(OwnedItem item)
    {
        Items[(item.Kind, item.ItemID)] = item;
        Touch(AreaOf(item.Kind));
    }

    public void Touch(StateArea area) => m_Touched |= area;

    /// <summary>A notification sent after the state notifications and before the acknowledgement.</summary>
    public void Notify(IProtocolData data) => m_Extra.Add(data);

    /// <summary>A message that follows the acknowledgement (the next step of a flow the request started).</summary>
    public void Then(IProtocolData data) => m_After.Add(data);

    /// <summary>Takes a price; false, with nothing taken, when the player cannot pay it.</summary>
    public bool TryPay(ECostType type, long amount, out EErrorCode refusal)
    {
        refusal = EErrorCode.SUCCESS;
        if (amount <= 0)
            return true;
        switch (type)
        {
            case ECostType.Coin when Coin >= amount:
                Coin -= amount;
                break;
            case ECostType.Cash when Cash >= amount:
                Cash -= amount;
                EventBoard.OnCashSpent(this, amount);
                break;
            case ECostType.Coin:
                refusal = EErrorCode.COMMON_NOT_ENOUGH_COIN;
                return false;
            case ECostType.Cash:
                refusal = EErrorCode.COMMON_NOT_ENOUGH_CASH;
                return false;
            default:
                refusal = EErrorCode.INVALID;
                return false;
        }
        Touch(StateArea.Money);
        return true;
    }

    /// <summary>
    /// Sends the answer. A refusal changes nothing and goes alone; a success stores every change first, then
    /// sends the notifications of the changed areas and the extra ones, then the acknowledgement.
    /// </summary>
    public void Answer(IProtocolData ack, EErrorCode code)
    {
        if (code != EErrorCode.SUCCESS)
        {
            Game.Send(Session, ack);
            return;
        }
        Settle();
        Game.Send(Session, ack);
        foreach (var next in m_After)
            Game.Send(Session, next);
    }

    /// <summary>Stores the changes so far and sends nothing (the login's own bookkeeping, whose state goes out in the login notifications).</summary>
    public void Keep()
    {
        var change = Changes();
        if (!change.IsEmpty)
            Game.Store.Commit(change);
        m_Touched = StateArea.None;
    }

    /// <summary>Stores and notifies without an acknowledgement (for notices of the client that have none).</summary>
    public void Settle()
    {
        var change = Changes();
        var notices = StateNotices.For(this, m_Touched).ToList();
        if (!change.IsEmpty)
            Game.Store.Commit(change);
        foreach (var notice in notices.Concat(m_Extra))
            Game.Send(Session, notice);
        m_Extra.Clear();
        m_Touched = StateArea.None;
    }

    private static StateArea AreaOf(OwnedItemKind kind) => kind switch
    {
        OwnedItemKind.Bow => StateArea.Bows,
        OwnedItemKind.Character => StateArea.Characters,
        OwnedItemKind.Costume => StateArea.Costumes,
        OwnedItemKind.Animal => StateArea.Animals,
        OwnedItemKind.BowPart => StateArea.BowParts,
        _ => StateArea.Consumables,
    };
}
