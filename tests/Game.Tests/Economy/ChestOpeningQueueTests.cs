/*
 * Drives ChestManager's queue of opened chests through a headless lobby. OpenChestAck stands for
 * the server's answer and adds a chest; the first one opens the screen, and a later one waits
 * until that screen has closed and the lobby has run a further frame. ChestManager is a singleton,
 * so the queue is cleared before and after each test, and the GameState collection keeps these
 * tests from running in parallel with others that use the same state.
 */
using Game.Economy;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Screens.Chests;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Economy;

/// <summary>Opened chests show one at a time in the opening screen, first in first out, with their rewards in display order.</summary>
[Collection(GameState.Name)]
public class ChestOpeningQueueTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the lobby run already exists when the
    /// queue is emptied.
    /// </summary>
    public ChestOpeningQueueTests() => ChestManager.Instance.Clear();

    public void Dispose()
    {
        // The queue is emptied while the run still exists, so no chest stays behind for the next
        // test.
        ChestManager.Instance.Clear();
        m_run.Dispose();
    }

    private static CRewardInfo Reward(EItemType type, int id, int amount = 1) => new() { ItemType = type, ItemID = id, ItemAmount = amount };

    /// <summary>
    /// The rewards are copied into a new list, and calling it without rewards gives an empty list,
    /// not null.
    /// </summary>
    private static CChestRewardInfo Chest(int chestID, EChestType type, params CRewardInfo[] rewards) =>
        new() { ChestID = chestID, ChestType = type, RewardInfos = rewards.ToList() };

    private static PanelPopupChestOpenDirect Screen => PrefabManager.Instance.panelPopupChestOpenDirect!;

    [Fact]
    public void TheRewardsShowCoinCashLureCardsAndBowCardsByRarityThenTheOtherKinds()
    {
        // Bow 2002 is rare, 2001 common; lure 1001 common.
        var rewards = new List<CRewardInfo>
        {
            Reward(EItemType.Coin, 0, 100), Reward(EItemType.BowCard, 2002), Reward(EItemType.Cash, 0, 5),
            Reward(EItemType.AnimalCard, 1001), Reward(EItemType.BowCard, 2001), Reward(EItemType.ConsumableItem, 7001),
            Reward(EItemType.BowCard, 9999),
        };

        // Sorts the list in place. Kind weighs before rarity: lure 1001 comes ahead of the equally
        // common bow 2001, and bow 9999 falls behind rare bow 2002 yet still ahead of the
        // consumable.
        ChestManager.SortReward(rewards);

        Assert.Equal(
            [(EItemType.Coin, 0), (EItemType.Cash, 0), (EItemType.AnimalCard, 1001), (EItemType.BowCard, 2001), (EItemType.BowCard, 2002),
                (EItemType.BowCard, 9999), (EItemType.ConsumableItem, 7001)],
            rewards.Select(r => (r.ItemType, r.ItemID)));
    }

    [Fact]
    public void ASecondChestWaitsUntilTheFirstScreenHasGoneAndTheLobbyQueueRunsOnceAfterTheLast()
    {
        m_run.OpenLobby();
        var chests = ChestManager.Instance;
        // The first answer opens the screen at once; the next two only join the queue.
        chests.OpenChestAck(Chest(9001, EChestType.Compete, Reward(EItemType.Coin, 0, 100)));
        chests.OpenChestAck(Chest(9002, EChestType.Compete, Reward(EItemType.Cash, 0, 5)));
        chests.OpenChestAck(Chest(9003, EChestType.Compete, Reward(EItemType.Coin, 0, 7)));

        Assert.True(chests.IsChestOpenDirection);
        Assert.Equal(9001, chests.CurrOpenChestID);
        // The chest on screen stays in the list while it shows, so the list holds three and not
        // two.
        Assert.Equal([9001, 9002, 9003], chests.OpenedChests.Select(c => c.ChestID));

        Screen.OutNow(false);
        // Closing clears the current ID at once, but the next chest opens only on a following
        // frame, hence the step.
        Assert.Equal(0, chests.CurrOpenChestID);
        m_run.Step();
        Assert.Equal(9002, chests.CurrOpenChestID);
        Assert.True(chests.IsChestOpenDirection);
        // The reward list has to belong to the chest now on screen: chest 9002 gave cash, chest
        // 9001 coins.
        Assert.Equal(EItemType.Cash, Assert.Single(chests.ListReward!).ItemType);

        Screen.OutNow(false);
        m_run.Step();
        Assert.Equal(9003, chests.CurrOpenChestID);
        Screen.OutNow(false);
        // Gives the lobby a few frames after the last chest, in which nothing further may open.
        m_run.Step(3);
        Assert.Equal(0, chests.CurrOpenChestID);
        Assert.Empty(chests.OpenedChests);
        Assert.False(chests.IsChestOpenDirection);
    }

    [Fact]
    public void AChestArrivingWhileTheLastScreenClosesIsShownOnceThatScreenHasGone()
    {
        m_run.OpenLobby();
        var chests = ChestManager.Instance;
        chests.OpenChestAck(Chest(9001, EChestType.Compete, Reward(EItemType.Coin, 0, 100)));
        // Starts the close without finishing it, unlike OutNow, so the opening still counts as
        // running.
        Screen.Out(false);
        Assert.True(chests.IsChestOpenDirection);

        // Arrives between the start of the close and its end. It must neither be lost nor be
        // closed along with the old screen.
        chests.OpenChestAck(Chest(9002, EChestType.Supply, Reward(EItemType.Cash, 0, 5)));
        m_run.Step(3);

        Assert.Equal(9002, chests.CurrOpenChestID);
        Assert.True(chests.IsChestOpenDirection);
        Screen.OutNow(false);
        m_run.Step(2);
        Assert.Equal(0, chests.CurrOpenChestID);
    }

    /// <summary>
    /// ID 4242 stands for a chest without a table row, though it brings a coin; 9001 has a row but
    /// is given no rewards. Either way there is nothing to show.
    /// </summary>
    [Theory]
    [InlineData(4242)]
    [InlineData(9001)]
    public void AChestWithoutItsRowOrWithoutRewardsShowsNothingAndTheNextFollows(int firstChestID)
    {
        m_run.OpenLobby();
        var chests = ChestManager.Instance;
        var first = firstChestID == 9001 ? Chest(9001, EChestType.Compete) : Chest(firstChestID, EChestType.Compete, Reward(EItemType.Coin, 0, 1));

        chests.OpenChestAck(first);
        Assert.False(chests.IsChestOpenDirection);
        Assert.Equal(0, chests.CurrOpenChestID);

        // A skipped chest must not block the queue, so the following one opens at once.
        chests.OpenChestAck(Chest(9002, EChestType.Supply, Reward(EItemType.Coin, 0, 1)));
        Assert.True(chests.IsChestOpenDirection);
    }

    [Fact]
    public void TheRewardSumsCountTheShownChestsCoinsAndCash()
    {
        m_run.OpenLobby();
        ChestManager.Instance.OpenChestAck(Chest(9001, EChestType.Compete, Reward(EItemType.Coin, 0, 100), Reward(EItemType.Coin, 0, 50),
            Reward(EItemType.Cash, 0, 7), Reward(EItemType.BowCard, 2001, 4)));

        // Two coin rewards add up, 100 + 50 = 150, and the four bow cards count towards neither
        // sum.
        Assert.Equal(150, ChestManager.Instance.GetRewardCoin());
        Assert.Equal(7, ChestManager.Instance.GetRewardCash());
    }
}
