/*
 * Drives whole solo hunts through the client's real screens against a local server.
 * HuntUntilFieldStart takes a game from the lobby to a running field; each test then forces one
 * ending and follows the phases back to the lobby. Kills and the animals' alarm are set off
 * directly through the managers instead of by aiming, so the outcome does not depend on a shot.
 * Client and server progress separately, so the tests step frames until a state shows up before
 * they assert on it.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Match;
using Game.Match.Phases;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

/// <summary>
/// Solo hunts from the lobby's play button against the local server over loopback: the message road with a kill to
/// the result screen and back, with a give-up, with the field's time running out, and a new player's first hunt.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class SoloMatchRoadTests
{
    /// <summary>
    /// Looked up at each use, so no test holds on to an instance from an earlier game.
    /// </summary>
    private static RoundManager Round => RoundManager.Instance;

    /// <summary>Presses HUNT in the lobby and runs until the field has started (the play phase, the field's end known).</summary>
    private static void HuntUntilFieldStart(TitleRoadGame game)
    {
        var loading = PrefabManager.Instance.panelInGameLoading!;
        game.Touch(PrefabManager.Instance.panelMainLobby!.m_btnPlay);
        // Checked right after the touch, since the face is hidden again once the hunting screen
        // takes over.
        Assert.True(loading.SceneObject.ActiveSelf, "the loading face shows while the field is prepared");
        game.StepUntil(() => game.Phase == Phase.InGame, "the play phase");
        Assert.Equal(1f, QELNetworkManager.Instance.ReadyToStartProgress);
        // The bar may trail the real progress, which is already 1 here, so 0.9 is enough.
        Assert.True(loading.Progress >= 0.9f, $"the bar followed the preparation ({loading.Progress})");
        game.StepUntil(() => PlayerManager.Instance.m_RemainTime != default && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the field start");
        var phase = (PhaseInGame)PhaseManager.Instance.GetPhaseBase(Phase.InGame)!;
        game.StepUntil(() => phase.IsPlayFirstTurn, "the first shot");
        Assert.False(loading.SceneObject.ActiveSelf, "the hunting screen replaced the loading face");
        // From here the network manager waits for the field to end, which is the state the tests
        // start from.
        Assert.Equal(QELNetworkManager.MatchWait.FieldEnd, QELNetworkManager.Instance.CurrentMatchWait);
    }

    [Fact]
    public async Task A_kill_ends_the_round_the_result_screen_shows_the_servers_answer_and_claim_returns_to_the_lobby()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        game.PlayToLobby();
        var account = AccountManager.Instance;
        // Taken before the hunt, because the reward is already in the account when the result is
        // checked.
        long coinBefore = account.Coin;
        HuntUntilFieldStart(game);
        // Whichever animal comes first will do; its record supplies the ID, weight and fur rank
        // compared with the result screen.
        var target = Round.SpawnRecords.Values.First();

        QELNetworkManager.Instance.SendKilledAnimalInfo(target.SpawnID, EShotType.HeartShot, 500, 30f);
        game.StepUntil(() => game.Phase == Phase.InGameResult, "the result phase");

        var end = Round.GetRoundEndPacket(account.PID)!;
        Assert.Equal(target.AnimalID, end.AnimalID);
        var screen = PrefabManager.Instance.panelInGameResult!;
        Assert.True(screen.SceneObject.ActiveSelf);
        // Ends the animation first, so that the labels are read in their final state.
        screen.SkipAnimation();
        var info = screen.m_AnimalInfo!;
        Assert.Equal(UIUtility.GetNumberChange(end.Score), info.m_labelPoint!.Text);
        Assert.Equal(UIUtility.GetNumberChange(end.DailyFieldCoinRewardInfo!.CoinAmount), screen.m_labelCoin!.Text);
        // The record holds the weight in hundredths of the unit shown: 12345 is passed on as
        // 123.45.
        Assert.Equal(UIUtility.GetWeight(target.Weight / 100f, false), info.m_labelWeight!.Text);
        Assert.Equal(CommonDefine.GetFurRankString(target.FurRank), info.m_labelFurRank!.Text);
        // The coins are credited before the claim button is touched: 1000 before and a reward of
        // 50 must give 1050 here, neither 1000 nor 1100.
        Assert.Equal(coinBefore + end.DailyFieldCoinRewardInfo.CoinAmount, account.Coin);

        // A player in no field gives null, turned into 0 so that the next check fails; while the
        // result is showing, the server still counts the player in the field.
        long leaving = game.Server.Game.FieldOf(account.PID) ?? 0;
        Assert.True(leaving > 0);
        game.Touch(screen.m_btnClaim);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        // The client can reach the lobby before the server has handled its message, so the
        // server's side gets its own wait.
        game.StepUntil(() => game.Server.Game.FieldOf(account.PID) is null, "the server's hearing the result was seen");
        // Back in the lobby the round's state is reset: no end packet is left and the stage count
        // is at 1 again.
        Assert.Null(Round.PacketGameEnd);
        Assert.Equal(1, Round.CurrStageID);
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task Giving_up_after_the_animals_noticed_the_hunter_returns_to_the_lobby_without_a_result()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        game.PlayToLobby();
        HuntUntilFieldStart(game);
        var screen = PrefabManager.Instance.panelInGame!;
        // Shows that the button is hidden at first, so its appearance below is due to the animals'
        // alarm.
        Assert.False(screen.m_btnGiveup!.SceneObject.ActiveSelf);

        // Sets the alarm for all animals at once; the button, the warning and the escape time
        // follow from it in later frames.
        AnimalManager.Instance.m_isAllDetect = true;
        game.StepUntil(() => screen.m_btnGiveup.SceneObject.ActiveSelf, "the give-up button");
        Assert.True(screen.m_objWarning!.ActiveSelf);
        Assert.True(AnimalManager.Instance.m_fExcapeEndTime > 0);

        game.Touch(screen.m_btnGiveup);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        Assert.False(PrefabManager.Instance.panelInGameResult!.SceneObject.ActiveSelf);
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task A_field_whose_time_runs_out_is_ended_by_the_server_and_returns_to_the_lobby_after_the_banner()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.Max);
        game.PlayToLobby();
        HuntUntilFieldStart(game);
        var screen = PrefabManager.Instance.panelInGame!;

        FieldTimeOut.Run(game);
        game.StepUntil(() => Round.PacketGameEnd is not null || game.Phase == Phase.Main, "the field end");
        // Reaching the lobby also ends the wait, so a banner that never came fails at the text
        // check below instead of stepping on until the wait gives up.
        game.StepUntil(() => screen.m_objResult!.ActiveSelf || game.Phase == Phase.Main, "the round-end banner");
        // The animals never all fled: it was the field's time that ended the hunt, and the banner says so.
        Assert.Equal(LocalizeUtility.Localize("Result_TimeUp"), screen.m_labelResult!.Text);

        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task A_new_players_first_launch_plays_the_first_solo_hunt_and_its_result_moves_the_tutorial_on()
    {
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: ETutorialStep.None);
        // The terms may or may not come up before the first hunt, so either one ends the wait and
        // consent is pressed only if they are showing.
        game.StepUntil(() => game.Phase == Phase.InGame || game.Terms.SceneObject.ActiveSelf, "the terms or the first hunt");
        if (game.Terms.SceneObject.ActiveSelf)
            TitleRoadGame.Press(game.Terms.btnConsentAllstart);
        game.StepUntil(() => game.Phase == Phase.InGame, "the first solo hunt");
        game.StepUntil(() => PlayerManager.Instance.m_RemainTime != default, "the field start");
        var screen = PrefabManager.Instance.panelInGame!;
        Assert.True(screen.m_objTutorial!.ActiveSelf, "the first hunt shows its hint");
        Assert.False(screen.m_objTrigger!.SceneObject.ActiveSelf);

        // The same flag brings up the warning in a later hunt; ten frames give it time to appear
        // here if it were going to.
        AnimalManager.Instance.m_isAllDetect = true;
        game.Step(10);
        Assert.False(screen.m_objWarning!.ActiveSelf, "no time-out warning before the first solo step");

        // The keys of the spawn records are the spawn IDs that the kill report needs.
        QELNetworkManager.Instance.SendKilledAnimalInfo(Round.SpawnRecords.Keys.First(), EShotType.HeadShot, 300, 20f);
        game.StepUntil(() => game.Phase == Phase.InGameResult, "the first result");
        Assert.Equal(CommonDefine.ClientTutorialStep.SoloMode, AccountManager.Instance.TutorialStep);
        // The client moves its own step on first; the stored player is polled because the server's
        // copy can follow later.
        game.StepUntil(() => game.StoredPlayer().TutorialStep == ETutorialStep.SoloMode, "the server's copy of the tutorial step");

        // Before the first character is chosen the result leads to the choice, not to the lobby.
        var result = PrefabManager.Instance.panelInGameResult!;
        result.SkipAnimation();
        game.Touch(result.m_btnClaim);
        // Gives the popup a few frames to open before it is checked.
        game.Step(4);
        var choice = PrefabManager.Instance.panelPopupCharacterSelect!;
        Assert.True(choice.SceneObject.ActiveSelf);

        // Amara has a price in the shop, yet the choice offers her as the configuration lists her, and the server takes her.
        Choose(game, choice, 5002);
        game.StepUntilHub("the hub after the choice");
        Assert.False(choice.SceneObject.ActiveSelf);
        Assert.Null(game.Notice);
        // The client's view of the equipped character comes first; the stored player is then
        // checked for the tutorial step and for the character being owned and attached.
        Assert.Equal(5002, AccountManager.Instance.GetEquippedCharacterID());
        game.StepUntil(() => game.StoredPlayer().TutorialStep == ETutorialStep.CharacterChoice, "the server's copy of the choice");
        Assert.Contains(game.StoredPlayer().Items, item => item.Kind == LocalServer.Storage.OwnedItemKind.Character && item.ItemID == 5002 && item.IsAttached);
    }

    // A candidate's row, Select, and the confirmation's OK.
    private static void Choose(TitleRoadGame game, PanelPopupCharacterSelect choice, int characterID)
    {
        // Inactive rows are passed over, and Single fails if the character is not offered or is
        // offered twice.
        choice.m_listCharacterSlots.Single(slot => slot.SceneObject.ActiveSelf && slot.CharacterID == characterID).OnClickFunction();
        game.Touch(choice.m_btnSelect);
        game.Step(4);
        // May be null if no confirmation opened; the null-conditional check below then fails as an
        // assert and not as an exception.
        var confirm = UIPopupPanelManager.Instance.OpenNotice;
        Assert.Equal(NoticeType.CharacterSelect, confirm?.NoticeType);
        TitleRoadGame.Press(confirm!.OkButton);
    }
}
