using Game.Core;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Items;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using LocalServer;
using LocalServer.Storage;
using VARN.Engine.NetworkCommon;
using Vendrel.Shared;
namespace EndToEnd.Tests;

/// <summary>
/// Account requests sent by the whole client to the local server; after each answer the account the client holds
/// must be the one the server stored, and a refusal must leave both as they were.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class AccountFlowTests
{
    public enum EquipRequest { Equip, LevelUp }

    // Seeded: bow 2001 worn at level 1 with 10 cards, bow 2002 at level 1 with 5 cards and its part 3004.
    // Level 2 of 2001 asks 10 cards and 300 coins, of 2002 10 cards and 600 coins.
    [Theory]
    [InlineData(EquipRequest.Equip, 2002, 1000, EErrorCode.SUCCESS)]
    [InlineData(EquipRequest.Equip, 2001, 1000, EErrorCode.BOW_ALREADY_ATTACHED_BOW)]
    [InlineData(EquipRequest.LevelUp, 2001, 1000, EErrorCode.SUCCESS)]
    [InlineData(EquipRequest.LevelUp, 2002, 1000, EErrorCode.BOW_NOT_ENOUGH_CARD_AMOUNT)]
    [InlineData(EquipRequest.LevelUp, 2001, 100, EErrorCode.COMMON_NOT_ENOUGH_COIN)]
    public async Task ABowIsEquippedOrLevelledAsTheServerStoresIt(EquipRequest request, int bowID, long coin, EErrorCode expected)
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        await using var game = await first.SeedAndRelaunchAsync(change => change
            .Money(coin, 100, 0)
            .Item(new OwnedItem(OwnedItemKind.Bow, 2001, Level: 1, Amount: 10, IsAttached: true))
            .Item(new OwnedItem(OwnedItemKind.Bow, 2002, Level: 1, Amount: 5))
            .Item(new OwnedItem(OwnedItemKind.BowPart, 3004, Level: 1)));
        AccountSides.AssertAgree(game);
        var before = game.StoredPlayer();

        var net = QELNetworkManager.Instance;
        Ask(game, () =>
        {
            if (request == EquipRequest.Equip)
                net.SendAttachBowReq(bowID);
            else
                net.SendLevelUpBowReq(bowID);
        });

        AssertOutcome(game, expected, before);
        var bow = AccountManager.Instance.GetBowEquipment(bowID)!;
        if (expected != EErrorCode.SUCCESS)
            return;
        if (request == EquipRequest.Equip)
        {
            Assert.True(bow.IsAttach);
            Assert.False(AccountManager.Instance.GetBowEquipment(2001)!.IsAttach);
        }
        else
        {
            Assert.Equal((2, 0, coin - 300), (bow.Level, bow.Amount, AccountManager.Instance.Coin));
        }
    }

    // Seeded: lure 1001 chosen at level 1 with 10 cards, lure 1002 at level 1 with 5. Level 2 of either asks 10 cards
    // and 500 coins and brings 10 experience.
    [Theory]
    [InlineData(EquipRequest.Equip, 1002, EErrorCode.SUCCESS)]
    [InlineData(EquipRequest.Equip, 1001, EErrorCode.ANIMAL_ALREADY_ATTACHED_ANIMAL)]
    [InlineData(EquipRequest.LevelUp, 1001, EErrorCode.SUCCESS)]
    [InlineData(EquipRequest.LevelUp, 1002, EErrorCode.ANIMAL_NOT_ENOUGH_CARD_AMOUNT)]
    public async Task ALureIsEquippedOrLevelledAsTheServerStoresIt(EquipRequest request, int animalID, EErrorCode expected)
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        await using var game = await first.SeedAndRelaunchAsync(change => change
            .Item(new OwnedItem(OwnedItemKind.Animal, 1001, Level: 1, Amount: 10, IsAttached: true, StageID: 1)));
        var before = game.StoredPlayer();

        var net = QELNetworkManager.Instance;
        Ask(game, () =>
        {
            if (request == EquipRequest.Equip)
                net.SendAttachAnimalReq(animalID);
            else
                net.SendLevelUpLureReq(animalID);
        });

        AssertOutcome(game, expected, before);
        var lure = AccountManager.Instance.GetAnimalLureEquipItem(animalID)!;
        if (expected == EErrorCode.SUCCESS && request == EquipRequest.Equip)
            Assert.Equal(lure, AccountManager.Instance.GetEquippedAnimalLure());
        else if (expected == EErrorCode.SUCCESS)
            Assert.Equal((2, 0, before.Exp + 10), (lure.Level, lure.Amount, AccountManager.Instance.Exp));
    }

    // Product 172: five cards of lure 1005 for 3000 coins; 171: ten cards of bow 2002 (which brings its part) for
    // 2000 coins; 151: 1000 coins for 50 cash; 113: a store package, given without payment, of ten cards of lure
    // 1005, 5000 coins and five cards of bow part 3004, not owned yet; 121: a wooden chest, opened at once, for 60 cash;
    // 111: a store package with cash, coins, ten cards of bow 2002 and a silver chest; 141: a store product of 100 cash.
    // A balance that the product would take past the most it can hold is refused, the price untaken.
    [Theory]
    [InlineData(172, 3, 1000, 100, EErrorCode.COMMON_NOT_ENOUGH_COIN)]
    [InlineData(151, 7, 1000, 10, EErrorCode.COMMON_NOT_ENOUGH_CASH)]
    [InlineData(172, 3, 5000, 100, EErrorCode.SUCCESS)]
    [InlineData(171, 3, 5000, 100, EErrorCode.SUCCESS)]
    [InlineData(113, 11, 1000, 100, EErrorCode.SUCCESS)]
    [InlineData(121, 4, 1000, 100, EErrorCode.SUCCESS)]
    [InlineData(111, 9, 1000, 100, EErrorCode.SUCCESS)]
    [InlineData(151, 7, long.MaxValue - 999, 100, EErrorCode.INVALID)]
    [InlineData(141, 6, 1000, long.MaxValue - 99, EErrorCode.INVALID)]
    public async Task APurchaseIsPaidAndGivenOrRefusedWithNothingChanged(int productID, int sectionID, long coin, long cash, EErrorCode expected)
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        // The player has reached the ridge (stage 2), whose unlock offer is sold from then on.
        await using var game = await first.SeedAndRelaunchAsync(change => change.Money(coin, cash, 0).Level(1, 0, 2));
        Assert.Equal((coin, cash), (AccountManager.Instance.Coin, AccountManager.Instance.Cash));
        var before = game.StoredPlayer();
        var told = new List<(EErrorCode, int)>();
        ShopManager.Instance.OnPurchaseProductCallback = (code, product) => told.Add((code, product));

        Ask(game, () => QELNetworkManager.Instance.SendPurchaseProductReq(productID, sectionID));

        AssertOutcome(game, expected, before);
        if (expected != EErrorCode.SUCCESS)
        {
            Assert.Empty(told);
            return;
        }
        Assert.Equal(new[] { (EErrorCode.SUCCESS, productID) }, told);
        var account = AccountManager.Instance;
        switch (productID)
        {
            case 172:
                Assert.Equal(coin - 3000, account.Coin);
                Assert.Equal(5, account.GetAnimalLureEquipItem(1005)!.Amount);
                break;
            case 171:
                Assert.Equal(coin - 2000, account.Coin);
                Assert.Equal((1, 10), (account.GetBowEquipment(2002)!.Level, account.GetBowEquipment(2002)!.Amount));
                Assert.NotNull(account.GetBowPartsData(2002, 1));
                break;
            case 121:
                // The player sees the chest open with what it held.
                var opened = Assert.Single(ChestManager.Instance.OpenedChests);
                Assert.Equal((9001, EChestType.Shop), (opened.ChestID, opened.ChestType));
                int cashReward = opened.RewardInfos!.Single(r => r.ItemType == EItemType.Cash).ItemAmount;
                Assert.Equal(cash - 60 + cashReward, account.Cash);
                break;
            case 111:
                Assert.Equal(9002, Assert.Single(ChestManager.Instance.OpenedChests).ChestID);
                Assert.Equal(10, account.GetBowEquipment(2002)!.Amount);
                break;
            default:
                Assert.Equal((coin + 5000, cash), (account.Coin, account.Cash));
                Assert.Equal(10, account.GetAnimalLureEquipItem(1005)!.Amount);
                Assert.Equal(((short)1, 5), (account.GetBowPartsData(2002, 1)!.dataParts!.Level, account.GetBowPartsData(2002, 1)!.dataParts!.CardAmount));
                break;
        }
    }

    // Wooden chest 9001: 10800 s to unlock, a video takes 1800 s off, 60 cash to open at once pro rata of the time left.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AChestIsUnlockedSpedUpAndOpenedAsTheServerStoresIt(bool openAtOnce)
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        await using var game = await first.SeedAndRelaunchAsync(change => change
            .Chest(new StoredChest(0, 9002, 1, null, 0))
            .Chest(new StoredChest(2, 9001, 1, null, 0)));
        var chests = ChestManager.Instance;
        Assert.Equal(CommonDefine.CompeteChestOpenType.Lock, chests.GetSlotVictoryChestInfo(2)!.OpenType);
        AccountSides.AssertAgree(game);
        var net = QELNetworkManager.Instance;
        var clock = game.ServerClock;

        var asked = clock.UtcNow;
        Ask(game, () => net.SendUnlockCompeteChestReq(2));
        AssertOutcome(game, EErrorCode.SUCCESS, null);
        Assert.Equal(CommonDefine.CompeteChestOpenType.Unlocking, chests.GetSlotVictoryChestInfo(2)!.OpenType);
        // Unlocking from when the server took the request, between the frames that sent it and those that answered.
        var unlockTime = chests.GetSlotVictoryChestInfo(2)!.UnlockTime;
        Assert.InRange(unlockTime, asked.AddSeconds(10800), clock.UtcNow.AddSeconds(10800));
        var unlocking = game.StoredPlayer();
        Ask(game, () => net.SendUnlockCompeteChestReq(0));
        AssertOutcome(game, EErrorCode.CHEST_EXIST_ANOTHER_UNLOCKED_COMPETE_CHEST, unlocking);

        clock.Advance(TimeSpan.FromSeconds(3600));
        Ask(game, () => net.SendReduceCompeteChestOpenTimeReq(2));
        AssertOutcome(game, EErrorCode.SUCCESS, null);
        Assert.Equal((byte)1, chests.GetSlotVictoryChestInfo(2)!.ChestInfo!.ReducedCnt);

        var before = game.StoredPlayer();
        if (!openAtOnce)
        {
            Ask(game, () => net.SendOpenCompeteChestReq(2, false));
            AssertOutcome(game, EErrorCode.CHEST_REMAIN_COMPETE_CHEST_OPEN_TIME, before);
            clock.Advance(TimeSpan.FromSeconds(10800));
        }
        Ask(game, () => net.SendOpenCompeteChestReq(2, openAtOnce));

        AssertOutcome(game, EErrorCode.SUCCESS, null);
        var opened = Assert.Single(chests.OpenedChests);
        Assert.Equal(9001, opened.ChestID);
        int cashReward = opened.RewardInfos!.Single(r => r.ItemType == EItemType.Cash).ItemAmount;
        // 5400 s of 10800 left (less the seconds of the frames meanwhile, which the rounding up takes back): half the price.
        Assert.Equal(before.Cash - (openAtOnce ? 30 : 0) + cashReward, AccountManager.Instance.Cash);
        Assert.Equal(0, chests.GetSlotVictoryChestInfo(2)?.ChestID ?? 0);
        Assert.Equal(CommonDefine.CompeteChestOpenType.Lock, chests.GetSlotVictoryChestInfo(0)!.OpenType);
        // The first chest opened ends the tutorial's chest step, on both sides; the step travels by its number.
        Assert.Equal(CommonDefine.ClientTutorialStep.ChestOpen, AccountManager.Instance.TutorialStep);
        game.StepUntil(() => (int)game.StoredPlayer().TutorialStep == (int)CommonDefine.ClientTutorialStep.ChestOpen, "the reported tutorial step");
    }

    // The default bow's part 3001 has one open perk slot (number 1) at level 1, holding perk 4001 from the start; one
    // perk costs 20 cash, ten cost 160. A keep index of -1 discards the draw.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, -1)]
    [InlineData(true, 3)]
    [InlineData(true, -1)]
    public async Task ADrawnPerkIsKeptOrDiscardedAsTheServerStoresIt(bool multi, int keepIndex)
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        await using var seeded = await first.SeedAndRelaunchAsync(change => change.Money(1000, 200, 0));
        var drawn = new List<int>();
        QELNetworkManager.Instance.OnDrawBowPerkCallback += (part, slot, perks) => drawn.AddRange(perks.Select(p => p.PerkID));

        Ask(seeded, () => QELNetworkManager.Instance.SendDrawBowPerkReq(multi, 3001, 1));
        AssertOutcome(seeded, EErrorCode.SUCCESS, null);
        Assert.Equal(multi ? 10 : 1, drawn.Count);
        Assert.Equal(200 - (multi ? 160 : 20), AccountManager.Instance.Cash);

        // The draw waits on the server; the next launch shows it again.
        await using var game = await seeded.RelaunchAsync();
        game.PlayToLobby();
        AccountSides.AssertAgree(game);
        var part = AccountManager.Instance.GetBowPartsData(2001, 1)!.dataParts!;
        Assert.Equal((byte?)1, part.DrawBowPerkSlot);
        Assert.Equal(drawn, part.DrawBowPerkInfos!.Select(p => p.PerkID));

        var net = QELNetworkManager.Instance;
        var told = new List<EErrorCode>();
        net.OnSaveBowPerkCallback += told.Add;
        net.OnDiscardBowPerkCallback += told.Add;
        for (int decision = 0; decision < 2; decision++)
        {
            var before = game.StoredPlayer();
            Ask(game, () =>
            {
                if (keepIndex >= 0)
                    net.SendSaveBowPerkReq(3001, (byte)keepIndex);
                else
                    net.SendDiscardBowPerkReq(3001);
            });
            // The second decision finds no draw waiting; the screen hears why once the notice is confirmed.
            var expected = decision == 0 ? EErrorCode.SUCCESS : EErrorCode.BOW_NOT_EXIST_DRAWED_BOWPERK;
            if (decision == 1)
                Assert.Single(told);
            AssertOutcome(game, expected, decision == 0 ? null : before);
            Assert.Equal(decision == 0 ? new[] { EErrorCode.SUCCESS } : new[] { EErrorCode.SUCCESS, expected }, told);
        }

        part = AccountManager.Instance.GetBowPartsData(2001, 1)!.dataParts!;
        Assert.Null(part.DrawBowPerkSlot);
        Assert.Empty(part.DrawBowPerkInfos!);
        Assert.Equal(new[] { keepIndex >= 0 ? drawn[keepIndex] : 4001 }, part.BowPerkInfos!.Select(p => p.PerkID));
    }

    // Level 2 of part 3001 asks 5 cards and 400 coins and opens a second perk slot.
    [Fact]
    public async Task ALevelledBowPartOpensItsNextPerkSlotOnBothSides()
    {
        await using var first = await TitleRoadGame.StartAsync();
        first.PlayToLobby();
        await using var game = await first.SeedAndRelaunchAsync(change => change.Item(new OwnedItem(OwnedItemKind.BowPart, 3001, Level: 1, Amount: 5)));
        var net = QELNetworkManager.Instance;
        var before = game.StoredPlayer();
        Ask(game, () => net.SendDrawBowPerkReq(false, 3001, 2));
        AssertOutcome(game, EErrorCode.BOW_LOCKED_BOWPERK, before);
        int levelled = 0;
        net.OnLevelUpBowPartsCallback += () => levelled++;

        Ask(game, () => net.SendLevelUpBowPartsReq(3001));
        AssertOutcome(game, EErrorCode.SUCCESS, null);
        Assert.Equal(1, levelled);
        var part = AccountManager.Instance.GetBowPartsData(2001, 1)!.dataParts!;
        Assert.Equal(((short)2, 0, 600L), (part.Level, part.CardAmount, AccountManager.Instance.Coin));

        Ask(game, () => net.SendDrawBowPerkReq(false, 3001, 2));
        AssertOutcome(game, EErrorCode.SUCCESS, null);
        Assert.Equal((byte?)2, part.DrawBowPerkSlot);
    }

    /// <summary>Sends through the client and runs frames until the answer has lowered the request's blocker.</summary>
    internal static void Ask(TitleRoadGame game, Action send)
    {
        var popups = UIPopupPanelManager.Instance;
        send();
        Assert.True(popups.IsTouchDefenceOn, "the request raises its blocker");
        game.StepUntil(() => !popups.IsTouchDefenceOn, "the answer");
        // Notifications sent after the answer (none expected) would land in the same batch.
        game.Step(2);
    }

    /// <summary>
    /// Success: no notice and both sides agree. Refusal: the "Error_{0}" notice with the code, whose OK closes it, and
    /// the stored state unchanged from <paramref name="before"/> and still the client's.
    /// </summary>
    private static void AssertOutcome(TitleRoadGame game, EErrorCode expected, PlayerRecord? before)
    {
        if (expected == EErrorCode.SUCCESS)
        {
            Assert.Null(game.Notice);
            AccountSides.AssertAgree(game);
            return;
        }
        var notice = game.Notice;
        Assert.NotNull(notice);
        Assert.Equal((NoticeType.ErrorCode, (int)expected), (notice!.NoticeType, notice.ErrorCode));
        Assert.Equal(LocalizeUtility.Localize("Error_" + ((int)expected).ToString(System.Globalization.CultureInfo.InvariantCulture)), notice.BodyText);
        TitleRoadGame.Press(notice.OkButton);
        Assert.Null(game.Notice);
        if (before is not null)
            AccountSides.AssertSameStore(before, game.StoredPlayer());
        AccountSides.AssertAgree(game);
    }
}
