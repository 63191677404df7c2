/*
 * Follows one consumable, held three times and switched on, through a cancelled compete join and
 * then a played hunt. At each stage the server's stored amount, read by Held, is compared with
 * what the client's AccountManager shows: 3 after the cancel and 2 once the field has started. The
 * hunt is ended by reporting a kill, after which the round's end packet and the hub's strip must
 * agree with that count.
 */
using Game.Match;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Match.Compete;
using LocalServer.Storage;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

/// <summary>
/// A switched-on booster against the local server: a compete join cancelled while the server searches costs
/// nothing; the next hunt's field start uses one, and the client's count and the hub's strip follow.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class BoosterUseRoadTests
{
    private const int ScentMask = 7001;

    /// <summary>
    /// Read from PrefabManager at each use, so no reference to the panel is held across phases.
    /// </summary>
    private static PanelInGameReadySquad Room => PrefabManager.Instance.panelInGameReadySquad!;

    [Fact]
    public async Task A_switched_on_booster_is_used_by_the_next_field_and_not_by_a_match_that_never_started()
    {
        await using var game = await CompeteMatchRoadTests.AtTheCompeteLevelAsync(TimeSpan.FromSeconds(3));
        var lobby = PrefabManager.Instance.panelMainLobby!;
        // Three scent masks held, as a chest would give them; switching one on tells the client of them.
        game.Server.Game.Store.Commit(new PlayerChange(AccountManager.Instance.PID).Item(new OwnedItem(OwnedItemKind.Consumable, ScentMask, Amount: 3)));
        // The commit above changes only the server's store, so the client learns of the three
        // masks through the answer to this request.
        QELNetworkManager.Instance.SendToggleConsumableItemReq(ScentMask, true);
        game.StepUntil(() => AccountManager.Instance.GetConsumeItem(ScentMask) is { Amount: 3, IsAttach: true }, "the scent mask switched on");

        game.Touch(lobby.m_btnDuelPlay);
        game.StepUntil(() => Room.IsSearching && Room.m_btnCancel!.SceneObject.ActiveInHierarchy, "the cancel button");
        game.Touch(Room.m_btnCancel);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        // The client can be back in the lobby before the server has dropped the join; reading the
        // stored amount earlier could miss a late charge.
        game.StepUntil(() => game.Server.Game.FieldOf(AccountManager.Instance.PID) is null, "the server's forgetting the join");
        Assert.Equal((3, true), Held(game));
        Assert.Equal((3, true), (AccountManager.Instance.GetConsumeItem(ScentMask)!.Amount, AccountManager.Instance.GetConsumeItem(ScentMask)!.IsAttach));

        // The lobby phase alone is not enough: the hub must be active and the touch block lifted
        // before the play button is touched.
        game.StepUntil(() => lobby.IsMainActive && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the hub");
        game.Touch(lobby.m_btnPlay);
        game.StepUntil(() => game.Phase == Phase.InGame && Game.Field.Archer.PlayerManager.Instance.m_RemainTime != default, "the field start");
        // The server has already taken one, 3 - 1 = 2, when the field starts; the client's count
        // is waited for separately because it may follow later.
        Assert.Equal((2, true), Held(game));
        game.StepUntil(() => AccountManager.Instance.GetConsumeItem(ScentMask)!.Amount == 2, "the client's count");
        Assert.True(AccountManager.Instance.GetConsumeItem(ScentMask)!.IsAttach, "still switched on for the next match");

        var round = RoundManager.Instance;
        // Any living target will do here, so the first spawn of the round is reported as killed,
        // which brings on the result phase.
        QELNetworkManager.Instance.SendKilledAnimalInfo(round.SpawnRecords.Values.First().SpawnID, EShotType.HeartShot, 500, 30f);
        game.StepUntil(() => game.Phase == Phase.InGameResult, "the result phase");
        Assert.Equal(new[] { ScentMask }, round.GetRoundEndPacket(AccountManager.Instance.PID)!.UsedConsumableItemIDs);
        var result = PrefabManager.Instance.panelInGameResult!;
        result.SkipAnimation();
        game.Touch(result.m_btnClaim);
        game.StepUntilHub("the hub after the hunt");
        var strip = lobby.m_ConsumItem!.m_listBoosterItems.Single(b => b.ConsumItemID == ScentMask);
        Assert.Equal((2, true), (strip.m_Amount, strip.isToggle));
        Assert.Equal((2, true), Held(game));
        Assert.Null(game.Notice);
    }

    /// <summary>
    /// Single throws unless the store holds exactly one entry for the mask. The var pattern matches
    /// whatever it is given and serves only to name the item, so the default branch is not reached.
    /// </summary>
    private static (int Amount, bool IsAttached) Held(TitleRoadGame game) =>
        game.StoredPlayer().Items.Single(i => i.Kind == OwnedItemKind.Consumable && i.ItemID == ScentMask) is var item ? (item.Amount, item.IsAttached) : default;
}
