/*
 * Plays four-player compete matches through the client's own panels while the local server answers
 * over loopback. Each test starts its own game with AtTheCompeteLevelAsync and enters the waiting
 * room with PressCompete; those that need the field go on through the vote, by ToTheField or step
 * by step, and HuntARound starts a round there. Server answers arrive while frames are stepped, so
 * a check that depends on one comes after a StepUntil on the state it brings. The panels and
 * managers are reached through static instances, and the shared xUnit collection keeps the classes
 * in it from running in parallel over them.
 */
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Match;
using Game.Match.Phases;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match.Compete;
using Game.Ui.Theme;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Phase = Game.Core.CommonDefine.Phase;

namespace EndToEnd.Tests;

/// <summary>
/// A compete match from the lobby's compete button against the local server over loopback, on the screens as a
/// player touches them: the waiting room filling and its cancel, emojis both ways, the vote, and the hunting
/// screen's rounds on target A and on target B, the give-up rule and the escape warning.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public partial class CompeteMatchRoadTests
{
    /// <summary>
    /// These three look the panel up again at each use, so a test reads whatever the present
    /// PrefabManager instance holds and must not use them before the game has been started.
    /// </summary>
    private static PanelInGameReadySquad Room => PrefabManager.Instance.panelInGameReadySquad!;
    private static PanelPopupInGameSquadLureSelect Vote => PrefabManager.Instance.panelPopupInGameSquadLureSelect!;
    private static PanelInGameSquad Squad => PrefabManager.Instance.panelInGameSquad!;

    /// <summary>A player at the compete level in the lobby, the rating question (if asked) answered "not now".</summary>
    internal static async Task<TitleRoadGame> AtTheCompeteLevelAsync(TimeSpan? joinDelay = null, ETutorialStep step = ETutorialStep.Max, double opponentPace = 1,
        int seed = 1)
    {
        // The seed defaults to 1, so tests that pass none ask for the same random sequence. A null
        // joinDelay leaves the delay to StartAsync.
        var game = await TitleRoadGame.StartAsync(tutorialStep: step, newPlayerLevel: 4, competeJoinDelay: joinDelay, competeOpponentPace: opponentPace, randomSeed: seed);
        game.PlayToLobby();
        var lobby = PrefabManager.Instance.panelMainLobby!;
        // This condition acts as well as tests: on each poll it presses "not now" if the review
        // popup has come to rest. The popup may not come at all, so it cannot be waited for; the
        // wait ends once the lobby is active with no popup open.
        game.StepUntil(() =>
        {
            if (PrefabManager.Instance.panelPopupReview is { IsStopAnimation: true } review)
                TitleRoadGame.Press(review.NotNowButton);
            return lobby.IsDuelUnlock && lobby.IsMainActive && !UIPopupPanelManager.Instance.IsOpenPanelPopup;
        }, "the compete button unlocked");
        game.Step(10);
        return game;
    }

    private static void PressCompete(TitleRoadGame game)
    {
        // The phase is checked without a wait, so the switch to the waiting room must be done when
        // Touch returns. The game has to be in the lobby with the compete button unlocked.
        game.Touch(PrefabManager.Instance.panelMainLobby!.m_btnDuelPlay);
        Assert.Equal(Phase.InGameDuelReady, game.Phase);
    }

    [Fact]
    public async Task The_room_fills_behind_the_own_player_and_cancel_goes_with_the_join_answer()
    {
        // The one-second join delay leaves a stretch of frames in which the room is still
        // searching, so the cancel can be seen before the join answer takes it away.
        await using var game = await AtTheCompeteLevelAsync(TimeSpan.FromSeconds(1));
        PressCompete(game);
        game.StepUntil(() => Room.IsSearching, "the searching face");
        Assert.True(Room.IsCancelVisible);
        Assert.True(Room.m_btnCancel!.SceneObject.ActiveSelf);

        game.StepUntil(() => !Room.IsCancelVisible, "the join answer");
        Assert.False(Room.m_btnCancel.SceneObject.ActiveSelf);
        // Back is pressed after the cancel has gone and must do nothing. The phase check after the
        // room has filled shows that the player was not taken out.
        Room.OnBackButton();
        game.StepUntil(() => Room.PlayerCount == 4, "a full room");
        Assert.Equal(Phase.InGameDuelReady, game.Phase);
        Assert.Equal("( 4/4 )", Room.m_labelSearchingCount!.Text);
        var players = PlayerManager.Instance;
        // The slots are sorted before comparing, so the order in which opponents joined does not
        // matter. Slots 1 to 3 are theirs; the own player is not among Opponents and has a card of
        // its own.
        Assert.Equal(new[] { 1, 2, 3 }, players.Opponents.Values.Select(p => p.m_Slot).Order());
        // Card i shows the player of field slot i + 1.
        for (int i = 0; i < 3; i++)
            Assert.Equal(players.GetPlayerSlot(i + 1)!.PID, Room.m_listOpponentPlayerInfo[i].PID);
        Assert.Equal(AccountManager.Instance.PID, Room.m_MyPlayerInfo!.PID);
    }

    [Fact]
    public async Task Cancelling_while_the_server_searches_returns_to_the_lobby()
    {
        // Three seconds of searching leave time for the button to appear and be touched before the
        // join answer would hide it.
        await using var game = await AtTheCompeteLevelAsync(TimeSpan.FromSeconds(3));
        PressCompete(game);
        game.StepUntil(() => Room.IsSearching && Room.m_btnCancel!.SceneObject.ActiveInHierarchy, "the cancel button");
        game.Touch(Room.m_btnCancel);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        // The client can be back in the lobby while the server still holds the join, so the
        // server's side gets its own wait. The null notice afterwards shows that cancelling put no
        // message before the player.
        game.StepUntil(() => game.Server.Game.FieldOf(AccountManager.Instance.PID) is null, "the server's forgetting the join");
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task The_compete_tutorial_never_offers_the_cancel()
    {
        await using var game = await AtTheCompeteLevelAsync(TimeSpan.FromSeconds(3), ETutorialStep.CompeteMode);
        PressCompete(game);
        game.StepUntil(() => Room.IsSearching, "the searching face");
        Assert.False(Room.IsCancelVisible);
        Assert.False(Room.m_btnCancel!.SceneObject.ActiveSelf);
        Assert.True(Room.m_objTutorial!.ActiveSelf);
        // With no cancel offered, the back button must not serve as one either. The 30 steps give
        // a wrongly accepted back time to change the phase before it is checked.
        Room.OnBackButton();
        game.Step(30);
        Assert.Equal(Phase.InGameDuelReady, game.Phase);
    }

    [Fact]
    public async Task Emojis_show_on_the_own_card_at_once_at_every_tap_and_the_opponents_on_theirs()
    {
        await using var game = await AtTheCompeteLevelAsync();
        PressCompete(game);
        game.StepUntil(() => Room.PlayerCount == 4 && Room.IsStopAnimation, "a full room");
        var emoji = Room.m_btnEmoji!;
        game.Touch(emoji.m_btn);
        Assert.True(emoji.m_isVisibleSlots);
        // List positions count from 0 and emoji numbers from 1: slot 1 sends emoji 2, and slot 4
        // below sends emoji 5. The bubble is checked with no wait after the touch, so it may not
        // depend on the server's echo.
        game.Touch(emoji.m_listSlots[1].Button);
        var bubble = Room.m_MyPlayerInfo!.m_objEmoji!;
        Assert.True(bubble._activeSelf);
        Assert.Equal(EmojiPictures.ForEmoji(2), bubble.SpriteName);
        Assert.False(emoji.m_isVisibleSlots, "the own emoji closes the list");

        // The next emoji within the second shows at once too, over the first (the server keeps its own pace).
        game.Touch(emoji.m_btn);
        game.Touch(emoji.m_listSlots[4].Button);
        Assert.Equal(EmojiPictures.ForEmoji(5), bubble.SpriteName);

        // The server's echo of the own emoji changes nothing; an opponent's shows on its card.
        game.StepUntil(() => Room.m_listOpponentPlayerInfo.Any(c => c.m_objEmoji!._activeSelf) || Vote.SceneObject.ActiveSelf, "an opponent's emoji");
        if (!Vote.SceneObject.ActiveSelf)
            Assert.Contains(Room.m_listOpponentPlayerInfo, c => c.m_objEmoji!._activeSelf && c.m_objEmoji.SpriteName.Length > 0);
    }

    [Fact]
    public async Task The_vote_takes_one_lure_then_marks_the_targets_and_the_field_hunts_a_round_on_each()
    {
        await using var game = await AtTheCompeteLevelAsync();
        PressCompete(game);
        game.StepUntil(() => Vote.SceneObject.ActiveSelf && Vote.IsStopAnimation, "the vote");
        Assert.False(Room.SceneObject.ActiveSelf, "the vote replaced the room");
        Assert.Equal("InGameReadyPvpCompeteMatchingTime", Vote.CountdownTerm);
        var cards = Vote.ShownSlots.ToList();
        Assert.Equal(Vote.VotableAnimals!.Count, cards.Count);
        // Unlocked lures first, by level; then by rarity and id.
        var locks = cards.Select(c => c.IsLock).ToList();
        // False sorts before true and OrderBy is stable, so the list equals its sorted copy when
        // no locked card stands before an unlocked one: false, false, true passes, while true,
        // false fails.
        Assert.Equal(locks.OrderBy(l => l), locks);

        // The vote may hold no locked lure, in which case this part is skipped. A ChosenAnimalID
        // of 0 means that no vote has been taken, so after 20 steps it must still be 0.
        var locked = cards.FirstOrDefault(c => c.IsLock);
        if (locked is not null)
        {
            TapCard(game, locked);
            game.Step(20);
            Assert.Equal(0, Vote.ChosenAnimalID);
        }
        var mine = cards.First(c => !c.IsLock);
        TapCard(game, mine);
        // The choice is set by the answer to the vote, not by the tap. From then on no card may be
        // clickable, which holds the player to one vote.
        game.StepUntil(() => Vote.ChosenAnimalID == mine.ItemID, "the vote's answer");
        Assert.Equal("InGameReadyPvpCompeteWaitingTime", Vote.CountdownTerm);
        Assert.All(cards, c => Assert.False(c.m_LureInfo!.IsClickable));
        Assert.True(mine.m_LureInfo!.m_objSelect!.ActiveSelf);

        // The targets and the end of the field countdown are both awaited, because the countdown
        // term and the A and B marks checked next belong to that last stage of the vote.
        game.StepUntil(() => Vote.ChosenTargets is { Count: 2 } && Vote.FieldCountdownEnd is not null, "the chosen targets");
        Assert.Equal("InGameReadyPvpCompeteWaitingAddTime", Vote.CountdownTerm);
        var (a, b) = (Vote.ChosenTargets![0], Vote.ChosenTargets[1]);
        // Single throws unless exactly one card carries the target's id, so this also proves that
        // both targets come from the lures put to the vote.
        Assert.True(cards.Single(c => c.ItemID == a).m_LureInfo!.m_objSelectA!.ActiveSelf);
        Assert.True(cards.Single(c => c.ItemID == b).m_LureInfo!.m_objSelectB!.ActiveSelf);
        var voters = Vote.m_listSelectUsers.Where(u => u._activeSelf).ToList();
        Assert.Equal(4, voters.Count);
        Assert.Contains(voters, u => u.PID == AccountManager.Instance.PID && u.m_objMy!.ActiveSelf);
        // A voter's marker stands on a card if its X is within half a unit of the card's. Others
        // may have picked the same lure, so the heights of the markers there are gathered and one
        // of them must be the first position.
        var onMine = voters.Where(u => Math.Abs(u.m_widget!.Position.X - mine.SlotX) < 0.5f).Select(u => u.m_widget!.Position.Y).ToList();
        Assert.Contains(Vote.m_SelectUserPos1, onMine);

        game.StepUntil(() => game.Phase == Phase.InGameDuel, "the compete field");
        game.StepUntil(() => Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the ready face");
        // The field must hunt the same two animals, in the same order, as the vote marked: A
        // belongs to the first start button and B to the second.
        Assert.Equal((a, b), (Squad.m_AnimalLureTargetA, Squad.m_AnimalLureTargetB));
        Assert.Equal(a, Squad.m_AnimalLureInfo1!.ItemID);
        Assert.False(Squad.m_btnGiveUp!.SceneObject.ActiveSelf, "no give-up before its time");
        Assert.True(Squad.m_objGiveUpActiveTime!.ActiveSelf);

        HuntARound(game, Squad.m_btnStartHunt1, a);
        // The animals noticed the hunter and none fell: the warning.
        AnimalManager.Instance.m_isAllDetect = true;
        game.StepUntil(() => Squad.m_objWarning!.ActiveSelf, "the escape warning");
        // Reports a round with no kill: spawn id 0, no shot type and zeros. The round then ends
        // with the "ran away" result and the panel returns to its ready face.
        QELNetworkManager.Instance.SendKilledAnimalInfo(0, EShotType.None, 0, 0);
        game.StepUntil(() => Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the ready face after the round");
        Assert.Equal(LocalizeUtility.Localize("Result_TargetRanAway"), Squad.m_labelResult!.Text);
        // The flag was set by hand to bring up the warning, so it is cleared by hand before the
        // second round starts.
        AnimalManager.Instance.m_isAllDetect = false;

        HuntARound(game, Squad.m_btnStartHunt2, b);

        // Give-up comes once the field has run for its time, and stays.
        var players = PlayerManager.Instance;
        var now = AccountManager.Instance.Server.ServerTime;
        // m_RemainTime is the moment the field ends, so moving it changes how long the field seems
        // to have run. If the turn were 100 s and give-up came at 30 s, this sets the end to now +
        // 72, which is 28 s into the turn: two seconds too early. The next setting gives now + 69,
        // or 31 s, and the button must appear.
        players.m_RemainTime = now.AddSeconds(players.PlayerTurnTime - players.GiveUpActiveTime + 2);
        game.Step(5);
        Assert.False(Squad.m_btnGiveUp.SceneObject.ActiveSelf);
        players.m_RemainTime = now.AddSeconds(players.PlayerTurnTime - players.GiveUpActiveTime - 1);
        game.StepUntil(() => Squad.m_btnGiveUp.SceneObject.ActiveSelf, "the give-up button");
        Assert.False(Squad.m_objGiveUpActiveTime.ActiveSelf);
        // Puts the field back to 5 s after its start. The button has been shown by now and must
        // not be taken away again by the earlier clock.
        players.m_RemainTime = now.AddSeconds(players.PlayerTurnTime - 5);
        game.Step(5);
        Assert.True(Squad.m_btnGiveUp.SceneObject.ActiveSelf, "the give-up button stays");
        Assert.Null(game.Notice);

        // The field clock runs out before the server ends the field: the finish banner, input blocked.
        players.m_RemainTime = now.AddSeconds(-1);
        var phase = (PhaseInGameDuel)PhaseManager.Instance.GetPhaseBase(Phase.InGameDuel)!;
        game.StepUntil(() => phase.IsTimeOut, "the time-out");
        Assert.True(Squad.m_objFinish!.ActiveSelf && Squad.m_objlabelFisish!.ActiveSelf);
        Assert.False(Squad.m_btnGiveUp.SceneObject.ActiveSelf);
        Assert.False(Squad.IsReadyFace);
        Assert.True(UIPopupPanelManager.Instance.IsTouchDefenceOn);
    }

    /// <summary>Through the room and the vote (the first lure the player holds) to the ready face of the field.</summary>
    private static (int A, int B) ToTheField(TitleRoadGame game)
    {
        PressCompete(game);
        game.StepUntil(() => Vote.SceneObject.ActiveSelf && Vote.IsStopAnimation, "the vote");
        var mine = Vote.ShownSlots.First(c => !c.IsLock);
        TapCard(game, mine);
        game.StepUntil(() => game.Phase == Phase.InGameDuel, "the compete field");
        game.StepUntil(() => Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the ready face");
        // The pair is read from the field's panel, not taken from the own vote, since the lure
        // voted for here need not become a target.
        return (Squad.m_AnimalLureTargetA, Squad.m_AnimalLureTargetB);
    }

    [Fact]
    public async Task A_whole_match_of_four_plays_three_rounds_with_their_popups_to_the_results_and_back_to_the_lobby()
    {
        await using var game = await AtTheCompeteLevelAsync(opponentPace: 0.01);
        var (a, b) = ToTheField(game);
        var popup = PrefabManager.Instance.panelPopupInGameResultSuqad!;
        var round = RoundManager.Instance;
        var players = PlayerManager.Instance;
        long pid = AccountManager.Instance.PID;
        // Rounds 1 and 3 hunt target A from the first button and round 2 hunts target B from the
        // second, so both score columns get filled and A is hunted twice.
        int[] targets = { a, b, a };
        for (int hunt = 1; hunt <= 3; hunt++)
        {
            HuntARound(game, hunt == 2 ? Squad.m_btnStartHunt2 : Squad.m_btnStartHunt1, targets[hunt - 1]);
            // Finds the target's own spawn record, in round 2 under key 201, and reports a
            // headshot on it with its full HP so that the round ends in a kill.
            var spawn = round.SpawnRecords[(short)(round.TargetRound * 100 + 1)];
            QELNetworkManager.Instance.SendKilledAnimalInfo(spawn.SpawnID, EShotType.HeadShot, spawn.HP, 20f);
            CompeteRoundPopup.AtRestOrFieldEnd(game, hunt);
            // The wait above also ends when the field is over without a popup. Then there is
            // nothing to check or claim, and the test goes on to the results.
            if (!popup.SceneObject.ActiveSelf)
                break;
            Assert.Equal(hunt == 2 ? 2 : 1, popup.TargetMark);
            var own = round.GetRoundEndPacket(pid)!;
            Assert.True(own.Score > 0, "a target's kill scores");
            Assert.Equal(UIUtility.GetNumberChange(own.Score), popup.m_labelPoint!.Text);
            var row = Squad.RankedRows.Single(r => r.PID == pid);
            // B is hunted once, so its column must equal the round's score. For A, the larger of
            // column and score must be the column itself, so the column may not be below this
            // round: 500 with a round of 300 passes, 300 with a round of 500 fails.
            Assert.Equal(hunt == 2 ? own.Score : Math.Max(row.ScoreA, own.Score), hunt == 2 ? row.ScoreB : row.ScoreA);
            game.Touch(popup.m_btnClaim);
            // After the third claim no further round is offered, so the ready face is awaited
            // after the first two rounds alone.
            if (hunt < 3)
                game.StepUntil(() => Squad.IsReadyFace && !UIPopupPanelManager.Instance.IsTouchDefenceOn, "the ready face after round " + hunt);
        }
        // Every round of every player is in the ranking: rows by total, then by id.
        game.StepUntil(() => game.Phase == Phase.InGameDuelResult, "the result phase");
        var totals = Squad.RankedRows.Where(r => r.PID != 0).Select(r => (r.TotalScore, r.PID)).ToList();
        Assert.Equal(totals.OrderByDescending(t => t.TotalScore).ThenBy(t => t.PID), totals);

        var result = PrefabManager.Instance.panelInGameResultSquad!;
        game.StepUntil(() => result.IsStopAnimation, "the final results");
        var end = round.PacketGameEnd!.CompeteFieldResultInfo!;
        Assert.False(end.IsLeft);
        Assert.Equal(4, end.PlayerRankInfos!.Count);
        // The server places the players as the live ranking showed them.
        Assert.Equal(Squad.RankedRows.Where(r => r.PID != 0).Select(r => r.PID), end.PlayerRankInfos.OrderBy(r => r.Rank).Select(r => r.PID));
        // The result rows must follow the packet's own order, with no sorting here; inactive rows
        // are left out.
        Assert.Equal(end.PlayerRankInfos.Select(r => r.PID), result.m_listResultInfos.Where(r => r._activeSelf).Select(r => r.PID));
        Assert.Equal(LocalizeUtility.Localize(PanelInGameResultSquad.TitleTerm(end.Rank)), result.m_labelTitleRank!.Text);
        // The first two places earn a chest and the last two do not.
        Assert.Equal(end.Rank <= 2, result.IsChestShown);
        // The 120 steps let the panel run on before the trophy label is read, which by then must
        // show the full reward.
        game.Step(120);
        Assert.Equal(UIUtility.GetNumberChange(end.Trophy), result.m_labelRewardTrophy!.Text);
        // The defeat count goes up for last place alone, so after this one match it is 1 for rank
        // 4 and 0 otherwise.
        Assert.Equal(Runtime.Storage.Settings.GetInt(AccountManager.playerpref_defeatcount), end.Rank == 4 ? 1 : 0);

        var stored = game.Server.Game.Store.Load(pid)!;
        Assert.Equal(end.Trophy, stored.Progress.Trophy);
        // Covers both outcomes: with a chest, the store must hold the same one in the announced
        // slot; with none, the slot is null, no stored chest matches, and null is compared with
        // null.
        Assert.Equal(end.CompeteChestInfo?.ChestID, stored.Chests.SingleOrDefault(c => c.Slot == end.CompeteChestInfo?.Slot)?.ChestID);
        game.Touch(result.m_btnExit);
        game.StepUntil(() => game.Phase == Phase.Main && !LobbyManager.Instance.IsLoadingStage, "the lobby");
        Assert.Null(game.Notice);
    }

    [Fact]
    public async Task Giving_up_leads_to_the_results_in_last_place()
    {
        await using var game = await AtTheCompeteLevelAsync(opponentPace: 0.01);
        ToTheField(game);
        var players = PlayerManager.Instance;
        // Sets the field's end so that the give-up time passed one second ago, which spares the
        // test from stepping through the whole wait.
        players.m_RemainTime = AccountManager.Instance.Server.ServerTime.AddSeconds(players.PlayerTurnTime - players.GiveUpActiveTime - 1);
        game.StepUntil(() => Squad.m_btnGiveUp!.SceneObject.ActiveSelf, "the give-up button");
        game.Touch(Squad.m_btnGiveUp);
        var exit = PrefabManager.Instance.panelPopupExit!;
        game.StepUntil(() => exit.IsStopAnimation, "the leave question");
        game.Touch(exit.m_btnYes);
        game.StepUntil(() => game.Phase == Phase.InGameDuelResult, "the result phase");
        var end = RoundManager.Instance.PacketGameEnd!.CompeteFieldResultInfo!;
        // Giving up sets both flags. A player who just leaves has IsLeft without IsGiveUp, as the
        // next test checks.
        Assert.True(end.IsLeft && end.IsGiveUp);
        Assert.Equal(4, end.Rank);
        var result = PrefabManager.Instance.panelInGameResultSquad!;
        game.StepUntil(() => result.IsStopAnimation, "the final results");
        Assert.Equal(LocalizeUtility.Localize("ResultSquad_4"), result.m_labelTitleRank!.Text);
        Assert.False(result.IsChestShown);
    }

    [Fact]
    public async Task A_player_who_leaves_without_giving_up_goes_back_to_the_lobby()
    {
        await using var game = await AtTheCompeteLevelAsync(opponentPace: 0.01);
        ToTheField(game);
        // Sends the leave notice straight to the network manager, with false for giving up, so no
        // button or question takes part. The player must land in the lobby, not in the result
        // phase.
        QELNetworkManager.Instance.SendNotifyLeaveFieldInfo(false);
        game.StepUntil(() => game.Phase == Phase.Main, "the lobby");
        var end = RoundManager.Instance.PacketGameEnd?.CompeteFieldResultInfo;
        // The field's end may or may not have reached the client by the time it is in the lobby.
        // No result is accepted, but one that did arrive must be marked as left and not as given
        // up.
        Assert.True(end is null || (end.IsLeft && !end.IsGiveUp));
    }

    private static void TapCard(TitleRoadGame game, UISquadLureSelectSlot slot)
    {
        // Clicks the card's collider directly and passes over a disabled one, so callers may tap a
        // locked card without failing here. The two steps run either way.
        var button = slot.m_LureInfo!.m_collider!;
        if (button.IsEnabled)
            button.Click();
        game.Step(2);
    }

    /// <summary>Presses a start button and runs until the hunting face shows the round the server spawned on that target.</summary>
    private static void HuntARound(TitleRoadGame game, GameButton? start, int target)
    {
        // Read before the touch, so that the wait can ask for exactly one round more. The caller
        // must have the ready face showing with input unblocked, and pass the button that belongs
        // to the target.
        int rounds = RoundManager.Instance.TargetRound;
        game.Touch(start);
        game.StepUntil(() => Squad.IsStartHunting && RoundManager.Instance.TargetRound == rounds + 1 && !UIPopupPanelManager.Instance.IsTouchDefenceOn,
            $"the round on {target} (hunting {Squad.IsStartHunting}, round {RoundManager.Instance.TargetRound} after {rounds}, blocked {UIPopupPanelManager.Instance.IsTouchDefenceOn})");
        // The server spawns the chosen target first: spawn id round × 100 + 1.
        var round = RoundManager.Instance;
        Assert.Equal(target, round.SpawnRecords[(short)(round.TargetRound * 100 + 1)].AnimalID);
        Assert.False(Squad.IsReadyFace);
        Assert.True(Squad.m_objTrigger!.SceneObject.ActiveSelf);
    }
}
