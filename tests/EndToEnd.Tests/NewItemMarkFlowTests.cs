using Game.Core;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Widgets;
using LocalServer.Storage;
using Runtime.Storage;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace EndToEnd.Tests;

/// <summary>
/// The new marks of a bow and a lure bought in the lobby, over the next launch and over a logout and login, with the
/// item lists arriving after the login answer as the server sends them.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class NewItemMarkFlowTests
{
    // Product 171: ten cards of bow 2002 for 2000 coins; 172: five cards of lure 1005 for 3000 coins; both in section 3.
    private const int BoughtBow = 2002;
    private const int BoughtLure = 1005;

    [Fact]
    public async Task ABoughtBowAndLureKeepTheirMarksOverARelaunchAndALogout()
    {
        await using var buyer = await BuyABowAndALureAsync();
        AssertBothMarked();
        Assert.Equal((BoughtBow.ToString(), BoughtLure.ToString()), StoredMarks());

        await using var relaunched = await buyer.RelaunchAsync();
        relaunched.PlayToLobby();
        relaunched.StepUntilHub("the hub after the relaunch");
        AssertBothMarked();

        // The connection drops with a request under way and the server has forgotten the session: the notice's OK
        // logs out, and the title logs the same player in again.
        relaunched.Server.Faults.ForgetSessions = true;
        relaunched.Server.Faults.DropAfterReceived(1);
        QELNetworkManager.Instance.SendAttachBowReq(2001);
        relaunched.StepUntil(() => relaunched.Notice is not null, "the connection notice");
        relaunched.Server.Faults.ForgetSessions = false;
        TitleRoadGame.Press(relaunched.Notice!.OkButton);
        Assert.Equal(CommonDefine.Phase.Title, relaunched.Phase);
        relaunched.PlayToLobby();
        relaunched.StepUntilHub("the hub after the logout");
        AssertBothMarked();
        Assert.Equal((BoughtBow.ToString(), BoughtLure.ToString()), StoredMarks());
    }

    [Fact]
    public async Task AMarkedItemTheListsNoLongerHoldLosesItsMarkAndTheOthersKeepTheirs()
    {
        await using var buyer = await BuyABowAndALureAsync();

        await using var game = await buyer.SeedAndRelaunchAsync(change => change.RemoveItem(OwnedItemKind.Animal, BoughtLure));
        game.StepUntilHub("the hub without the lure");

        Assert.Null(AccountManager.Instance.GetAnimalLureEquipItem(BoughtLure));
        Assert.Equal(0, AccountManager.Instance.GetEquipNewItemCount(EquipTypes.AnimalLure));
        AssertBowMarked();
        // The dropped id leaves the stored text with the next change of the lures' marks, not at load.
        Assert.Equal((BoughtBow.ToString(), BoughtLure.ToString()), StoredMarks());
    }

    // A player past the tutorial with the coins for both buys them in the hub.
    private static async Task<TitleRoadGame> BuyABowAndALureAsync()
    {
        await using var first = await TitleRoadGame.StartAsync(tutorialStep: Vendrel.Shared.ETutorialStep.Max);
        first.PlayToLobby();
        var buyer = await first.SeedAndRelaunchAsync(change => change.Money(6000, 100, 0));
        try
        {
            buyer.StepUntilHub("the hub");
            AccountFlowTests.Ask(buyer, () => QELNetworkManager.Instance.SendPurchaseProductReq(171, 3));
            AccountFlowTests.Ask(buyer, () => QELNetworkManager.Instance.SendPurchaseProductReq(172, 3));
            return buyer;
        }
        catch
        {
            await buyer.DisposeAsync();
            throw;
        }
    }

    private static void AssertBothMarked()
    {
        AssertBowMarked();
        var account = AccountManager.Instance;
        Assert.True(account.GetAnimalLureEquipItem(BoughtLure)!.IsNew);
        Assert.Equal(new[] { BoughtLure }, account.GetEquipNewItems(EquipTypes.AnimalLure));
    }

    // The bow's own mark, the count behind the equipment tab's badge, and the badge the player sees.
    private static void AssertBowMarked()
    {
        var account = AccountManager.Instance;
        Assert.True(account.GetBowEquipment(BoughtBow)!.IsNew);
        Assert.Equal(1, account.GetEquipNewItemCount(EquipTypes.Bow));
        var tab = PrefabManager.Instance.panelMainBottomMenu!.m_ToggleController!.ListToggles
            .OfType<UIEquipObjectToggle>().Single();
        Assert.True(tab.m_objNew!.ActiveSelf, "the equipment tab shows no new mark");
    }

    private static (string Bows, string Lures) StoredMarks() =>
        (Settings.GetString(AccountManager.playerpref_bownewItem), Settings.GetString(AccountManager.playerpref_animallureItem));
}
