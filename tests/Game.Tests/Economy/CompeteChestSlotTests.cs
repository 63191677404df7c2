/*
 * Checks the compete chest slots kept by ChestManager: their state, unlock time, price and
 * requests. Slots feeds records in as a server notification, ProPass sets whether the pass is
 * owned, and DataManager.ServerNow is replaced by a clock the test controls, so times can be
 * compared exactly. Durations and prices come from the sample's compete chest rows, which two
 * tests overwrite with a row of their own. Tests that need slot buttons or the shop open the lobby
 * first.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Game.Tests.Economy;

/// <summary>Compete chest slots against the server clock: their states, the reserved slot, unlock durations and open-now prices.</summary>
[Collection(GameState.Name)]
public class CompeteChestSlotTests : IDisposable
{
    /// <summary>
    /// A fixed UTC moment, against which the open times in the tests are set.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();

    public CompeteChestSlotTests()
    {
        // Set after the field initialiser has built the lobby run, so the fixed clock is the one
        // in force when the test starts.
        DataManager.ServerNow = static () => s_now;
        ChestManager.Instance.Clear();
    }

    public void Dispose()
    {
        ChestManager.Instance.Clear();
        m_run.Dispose();
    }

    private static ChestManager Chests => ChestManager.Instance;

    /// <summary>
    /// Goes through the same answer path as a server message, so the notification's handling is
    /// tested too and not just the manager.
    /// </summary>
    private void Slots(params CCompeteChestInfo[] records) => m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = records.ToList() });

    /// <summary>
    /// Replaces the pass information with a season without tiers, leaving the ownership flag as the
    /// part that matters here.
    /// </summary>
    private void ProPass(bool pro) => QuestManager.Instance.SetHuntingPassTierInfo(new CNotifyHuntingPassTierInfos
    {
        HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = 1, IsHaveProPass = pro },
        HuntingPassTierInfos = new(),
    });

    [Fact]
    public void EachRecordGivesItsSlotsStateAndAnOpenTimeAtTheServerTimeIsAlreadyOpen()
    {
        Slots(
            new CCompeteChestInfo { Slot = 1, ChestID = 9001 },
            new CCompeteChestInfo { Slot = 2, ChestID = 9002, OpenTime = s_now.AddSeconds(1) },
            new CCompeteChestInfo { Slot = 3, ChestID = 9001, OpenTime = s_now },
            new CCompeteChestInfo { Slot = 4, ChestID = 9001, IsOpenReserved = true },
            new CCompeteChestInfo { Slot = 5 });

        // A chest without an open time is locked, one second ahead is unlocking, and a time equal
        // to the clock already counts as open. The reserved chest is queued, and a record without
        // a chest leaves the slot empty.
        Assert.Equal([OpenType.Lock, OpenType.Unlocking, OpenType.Unlock, OpenType.Queue, OpenType.None],
            Enumerable.Range(1, 5).Select(slot => Chests.GetSlotVictoryChestInfo(slot)!.OpenType));
        // Slot 5 has a record but no chest, so it is left out of the list.
        Assert.Equal([1, 2, 3, 4], Chests.GetVictoryChestSlot());
        Assert.True(Chests.IsUnlockingChest());
        // A locked chest has no end in sight, which is expressed as the largest date, so a
        // comparison with the clock never finds it ready.
        Assert.Equal(DateTime.MaxValue, Chests.GetSlotVictoryChestInfo(1)!.UnlockTime);

        // As the server's clock passes the open time, a redraw of the slot shows it ready.
        DataManager.ServerNow = static () => s_now.AddSeconds(2);
        Slots(new CCompeteChestInfo { Slot = 2, ChestID = 9002, OpenTime = s_now.AddSeconds(1) });
        Assert.Equal(OpenType.Unlock, Chests.GetSlotVictoryChestInfo(2)!.OpenType);
    }

    [Fact]
    public void TheReservedSlotFollowsItsOwnRecordsAndALaterNotificationKeepsSlotsItLeavesOut()
    {
        Slots(new CCompeteChestInfo { Slot = 2, ChestID = 9001 }, new CCompeteChestInfo { Slot = 3, ChestID = 9001, IsOpenReserved = true });
        Assert.Equal(3, Chests.QueueUnlockChestSlot);

        // Speaks of slot 2 alone: being left out of a notification neither empties slot 3 nor ends
        // its reservation.
        Slots(new CCompeteChestInfo { Slot = 2, ChestID = 9001 });
        Assert.Equal(3, Chests.QueueUnlockChestSlot);
        Assert.True(Chests.IsCheckQueueSlot(3));
        Assert.Equal(OpenType.Queue, Chests.GetSlotVictoryChestInfo(3)!.OpenType);

        // Slot 3's own record now comes without the reservation and with an open time, so the
        // reserved slot goes back to 0. Slots 2, 3 and 4 remain, three in total.
        Slots(new CCompeteChestInfo { Slot = 3, ChestID = 9001, OpenTime = s_now.AddHours(3) }, new CCompeteChestInfo { Slot = 4, ChestID = 9002 });
        Assert.Equal(0, Chests.QueueUnlockChestSlot);
        Assert.Equal(3, Chests.ListCompeteChest.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AReservationNeedsTheProPassAndNoOtherReservation(bool pro, bool reserved)
    {
        ProPass(pro);
        // Slot 1 is unlocking in each case, so the answer turns only on the pass and on slot 2's
        // reservation.
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = 9001, OpenTime = s_now.AddHours(1) },
            new CCompeteChestInfo { Slot = 2, ChestID = 9001, IsOpenReserved = reserved });

        Assert.Equal(pro && !reserved, Chests.ValidQueueCompeteChest());
    }

    // Wooden chest 9001: 10800 s; the sample pass cuts 20 % and the quick unlock keeps 5000 per ten thousand.
    [Theory]
    [InlineData(9001, false, false, 10800)]
    [InlineData(9001, true, false, 8640)]
    [InlineData(9001, false, true, 5400)]
    [InlineData(9001, true, true, 4320)]
    [InlineData(9005, true, true, 5)]
    [InlineData(9006, false, false, 0)]
    public void TheUnlockTakesTheGradesTimeCutByThePassThenByTheQuickUnlock(int chestID, bool pro, bool quick, int seconds)
    {
        ProPass(pro);
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = chestID, IsQuicklyUnlockable = quick });

        // For chest 9001 with both cuts: 10800 x 0.8 = 8640 s, then 8640 x 5000 / 10000 = 4320 s.
        // Chest 9006 has no compete chest row and gives 0.
        Assert.Equal(seconds, Chests.GetSlotVictoryChestInfo(1)!.OpenTotalSec);
    }

    [Fact]
    public void AQuickUnlockOfThreeSecondsAtHalfRoundsHalfAwayFromZero()
    {
        // Overwrites grade 1 with an unlock time of 3 s. Half of it is 1.5 s, which must become 2
        // and not be cut to 1.
        m_run.Requests.LoadSample(("RefCompeteChest", "1;3;60"));
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = 9001, IsQuicklyUnlockable = true });

        Assert.Equal(2, Chests.GetSlotVictoryChestInfo(1)!.OpenTotalSec);
    }

    // 60 cash over 10800 s: the rate is always over the full time.
    [Theory]
    [InlineData(false, null, 60)]
    [InlineData(true, null, 48)]
    [InlineData(false, 3600.0, 20)]
    [InlineData(true, 3600.0, 20)]
    [InlineData(false, 1.0, 1)]
    [InlineData(false, 5400.25, 31)]
    [InlineData(false, 0.0, 60)]
    public void TheOpenNowPriceIsTheShareOfTheFullPriceThatTheTimeLeftBears(bool pro, double? secondsLeft, int price)
    {
        ProPass(pro);
        var record = new CCompeteChestInfo { Slot = 1, ChestID = 9001 };
        // Without a time left the record keeps no open time, so the chest stays locked and the
        // price covers its whole unlock time.
        if (secondsLeft is { } left)
        {
            // Unlocking as the slot was drawn; the time left is read from the clock at the price's own moment.
            record.OpenTime = s_now.AddSeconds(10);
            Slots(record);
            // Moves the clock so that exactly the wanted time is left: for 3600 s it stands at
            // s_now - 3590 s, with the opening at s_now + 10 s.
            DataManager.ServerNow = () => s_now.AddSeconds(10 - left);
        }
        else
        {
            Slots(record);
        }

        // 60 cash over 10800 s is 1 cash per 180 s. So 8640 s cost 48, and 3600 s cost 20 with or
        // without the pass, as time really left is not cut again. Parts are rounded up: 5400.25 s
        // give just over 30 and cost 31. With no time left the full 60 applies.
        Assert.Equal(price, Chests.CalculateCash(Chests.GetSlotVictoryChestInfo(1)));
    }

    [Fact]
    public void TheTutorialChestIsFreeInEveryState()
    {
        ProPass(true);
        // One tutorial chest is locked and the other has 3 s to run, so both ways of pricing have
        // to come out at 0.
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = 9005 }, new CCompeteChestInfo { Slot = 2, ChestID = 9005, OpenTime = s_now.AddSeconds(3) });

        Assert.Equal(0, Chests.CalculateCash(Chests.GetSlotVictoryChestInfo(1)));
        Assert.Equal(0, Chests.CalculateCash(Chests.GetSlotVictoryChestInfo(2)));
    }

    // The hunter's chest 9006 has a grade with no compete chest row: its price is out of reach and its slot shows empty.
    [Fact]
    public void AChestWithoutItsPriceRowCostsTheUnreachablePriceAndTheLobbyOffersNoOpenNow()
    {
        m_run.OpenLobby();
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = 9001, OpenTime = s_now.AddHours(1) },
            new CCompeteChestInfo { Slot = 2, ChestID = 9006 },
            new CCompeteChestInfo { Slot = 3, ChestID = 9001 });
        m_run.Step();

        Assert.Equal(999999, Chests.CalculateCash(Chests.GetSlotVictoryChestInfo(2)));
        // A missing slot entry is priced like a chest without its row, so callers may pass the
        // lookup's result without a null check.
        Assert.Equal(999999, Chests.CalculateCash(null));
        var slots = m_run.Hub.m_liseVictoryChest;
        // The lobby's slot list counts from 0, so index 2 is slot 3, the locked chest at its full
        // price of 60.
        Assert.Equal(UIUtility.GetNumberChange(60), slots[2].OpenNowPrice);
        Assert.DoesNotContain(slots, slot => slot.OpenNowPrice == UIUtility.GetNumberChange(999999));
    }

    [Fact]
    public void AGradeRowWithoutAnUnlockTimeHasNoRateRatherThanAnEndlessOne()
    {
        // Gives grade 1 an unlock time of 0 s while keeping its price of 60.
        m_run.Requests.LoadSample(("RefCompeteChest", "1;0;60"));
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = 9001, OpenTime = s_now.AddHours(1) });
        var entry = Chests.GetSlotVictoryChestInfo(1)!;

        // Dividing 60 by 0 s in floating point would give infinity, so the rate has to be 0
        // instead, and the price falls back to the full 60.
        Assert.Equal(0f, entry.CalculateSecCash);
        Assert.Equal(0, entry.OpenTotalSec);
        Assert.Equal(60, Chests.CalculateCash(entry));
    }

    [Fact]
    public void AnOpenOrUnlockIsSentOnceUntilItsAnswerAndTheSlotButtonsWaitMeanwhile()
    {
        m_run.OpenLobby();
        // Enough cash for the 20 or 60 a chest costs here, so the request goes out instead of the
        // shop offer.
        m_run.Money(0, 500);
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = 9001 }, new CCompeteChestInfo { Slot = 2, ChestID = 9001, OpenTime = s_now.AddHours(1) });
        var net = m_run.Requests;

        // The first call sends. The repeat and the unlock of another slot are both dropped while
        // the answer is outstanding.
        Chests.OpenNow(Chests.GetSlotVictoryChestInfo(2));
        Chests.OpenNow(Chests.GetSlotVictoryChestInfo(2));
        Chests.SendUnlockCompeteChestReq(1);
        Assert.Equal(1, net.SentCount<Vendrel.Protocol.C2GSProtocolData.COpenCompeteChestReq>());
        Assert.Equal(0, net.SentCount<Vendrel.Protocol.C2GSProtocolData.CUnlockCompeteChestReq>());
        Assert.True(Chests.IsRequestPending);
        // Index 1 is slot 2, whose button must stay disabled until the server has answered.
        var slot = m_run.Hub.m_liseVictoryChest[1].SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!;
        Assert.False(slot.IsEnabled);

        // A refusal has to end the wait just as a success would, or the slots would stay locked
        // after an error.
        m_run.Answer(new COpenCompeteChestAck { ErrorCode = Vendrel.Shared.EErrorCode.COMMON_NOT_ENOUGH_CASH, Slot = 2 });
        Assert.False(Chests.IsRequestPending);
        Assert.True(slot.IsEnabled);
        Chests.OpenNow(Chests.GetSlotVictoryChestInfo(2));
        // The count of 2 shows that the same slot can be tried again after the refusal.
        Assert.Equal(2, net.SentCount<Vendrel.Protocol.C2GSProtocolData.COpenCompeteChestReq>());
    }

    [Fact]
    public void OpeningNowWithTooLittleCashOffersTheCashShopAndSendsNothing()
    {
        m_run.OpenLobby();
        // One cash less than the locked chest's price of 60, the closest amount that still falls
        // short.
        m_run.Money(0, 59);
        Slots(new CCompeteChestInfo { Slot = 1, ChestID = 9001 });

        Chests.OpenNow(Chests.GetSlotVictoryChestInfo(1));

        Assert.Equal(0, m_run.Requests.SentCount<Vendrel.Protocol.C2GSProtocolData.COpenCompeteChestReq>());
        // Accepting the notice is what leads to the shop, which must open at its cash section.
        m_run.Requests.ConfirmNotice();
        Assert.Equal(CommonDefine.ShopSectionType.Cash, PrefabManager.Instance.panelShop!.Target.Section);
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        m_run.Step(2);
    }
}
