/*
 * Plays the server's side of a match, from join answer through waiting room, vote and rounds to
 * the field end, and checks how the client's managers and screens follow. RequestRun carries the
 * traffic: Answer delivers a server message, Step advances frames, and Sent and SentCount read
 * what the client sent. The results land in shared singletons such as PlayerManager, RoundManager
 * and PhaseManager. Message order matters, as a ready request sets up the players and locks input,
 * and the field start message opens input again. Small builders at the class level make the
 * player, opponent, room and ready data.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Field;
using Game.Field.Archer;
using Game.Match;
using Game.Server.Items;
using Game.Tests.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;
using Phase = Game.Core.CommonDefine.Phase;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class MatchRoadTests : IDisposable
{
    /// <summary>
    /// A fixed value that the tests pass in and expect back unchanged. No test waits for it to
    /// arrive.
    /// </summary>
    private static readonly DateTime s_FieldEnd = new(2026, 1, 1, 0, 5, 0, DateTimeKind.Utc);
    private readonly RequestRun m_run = new();
    /// <summary>
    /// Records events in the order they are raised, so a test can check order, repeats and missing
    /// events with one comparison.
    /// </summary>
    private readonly List<string> m_events = new();

    public MatchRoadTests()
    {
        // The sample has to be loaded before a test touches items, stages or characters.
        m_run.LoadSample();
        EventManager.SetEvent_GameStart(() => m_events.Add("game start"), true);
        EventManager.SetEvent_RounStart(() => m_events.Add("round start"), true);
        EventManager.SetEvent_RoundEnd(pid => m_events.Add("round end " + pid), true);
        EventManager.SetEvent_GameEnd(() => m_events.Add("game end"), true);
        EventManager.SetEvent_OpponentRounStartSquad(pid => m_events.Add("opponent round " + pid), true);
        // The random values are static, so they are cleared here and in Dispose. Counts such as 3
        // after a ready request, or 0 after an ignored one, then come from the test itself.
        Utility.ClearRandomValue();
    }

    public void Dispose()
    {
        Utility.ClearRandomValue();
        m_run.Dispose();
    }

    /// <summary>
    /// The own player as the server reports it. toggledOn lists the consumables the server says are
    /// switched on, and null means it reports none.
    /// </summary>
    private static CFieldPlayerInfo Own(List<int>? toggledOn = null) => new()
    {
        PID = RequestRun.OwnPID,
        NickName = "Me",
        BowInfo = Records.Bow(2001, level: 3),
        ConsumableItemIDsWithToggleOn = toggledOn,
        AttachedCharacterInfo = Records.Character(5001),
    };

    /// <summary>The in-match items the turn's strip put in use go with its first released shot, one of each; later shots spend nothing.</summary>
    [Fact]
    public void A_turns_first_shot_spends_one_of_each_in_match_item_in_use_and_its_later_shots_none()
    {
        var players = PlayerManager.Instance;
        // One full shot is Ready, Shot and back to None. Each call walks all three steps so that
        // the next shot starts from the same state.
        void Shoot()
        {
            players.SetShotStep(CommonDefine.ShotSteps.Ready, true);
            players.SetShotStep(CommonDefine.ShotSteps.Shot, true);
            players.SetShotStep(CommonDefine.ShotSteps.None, true);
        }
        // Reads the whole history of sent messages, so later expectations include the items spent
        // by earlier turns.
        int[] Spent() => m_run.Client.Sent.OfType<CNotifyUsedConsumableItemInfo>().Select(m => m.ItemID).ToArray();

        // Starts a turn with two items in use. The two shots that follow must send 7004 and 7005
        // once in all, not twice.
        players.SetUseConsumItem(isSlow: true, isXray: true, new[] { 7004, 7005 });
        Shoot();
        Shoot();
        Assert.Equal(new[] { 7004, 7005 }, Spent());

        // The next turn names its items again; a turn with none spends nothing.
        players.SetUseConsumItem(isSlow: false, isXray: true, new[] { 7004 });
        Shoot();
        // Leaves out the item list, so the shot after it adds nothing and the history still ends
        // with the 7004 of the turn before.
        players.SetUseConsumItem(isSlow: false, isXray: false);
        Shoot();
        Assert.Equal(new[] { 7004, 7005, 7004 }, Spent());
    }

    private static CFieldPlayerInfo Opponent(long pid) => new()
    {
        PID = pid,
        NickName = "Rival " + pid,
        Level = 4,
        BowInfo = Records.Bow(2002),
        AttachedCharacterInfo = Records.Character(5002),
    };

    /// <summary>
    /// Holds all that a match mode needs: stage, random values, spawned animals and target animals.
    /// Tests take pieces away or change the stage to see the request turned down.
    /// </summary>
    private static CReadyToStartFieldReq Ready(EGameMode mode, params CFieldPlayerInfo[] players) => new()
    {
        GameMode = mode,
        StageID = 2,
        FieldID = 770001,
        FieldPlayerInfos = players.ToList(),
        RandomValues = new List<short> { 5000, 2500, 10000 },
        SpawnedAnimalInfos = new List<CSpawnedAnimalInfo> { new() { SpawnID = 1, AnimalID = 14 } },
        DicTargetAnimalID = new Dictionary<int, bool> { [14] = true },
    };

    /// <summary>Boosters 7001 and 7002 and the in-match item 7004, all switched on.</summary>
    private void OwnConsumables() =>
        m_run.Account.SetConsumItemInfos(new List<CConsumableItemInfo?>
        {
            Records.Booster(7001, on: true), Records.Booster(7002, on: true), Records.Booster(7004, on: true),
        });

    /// <summary>
    /// Sorted by ID, so the comparison does not depend on the order in which items were equipped.
    /// </summary>
    private static int[] CarriedConsumables() =>
        PlayerManager.Instance.m_MyCharacter!.Equipments[EquipTypes.ConsumItem].Select(item => item.ItemID).OrderBy(id => id).ToArray();

    [Fact]
    public void ASoloMatchRunsFromJoinToFieldEnd()
    {
        var run = m_run;
        var players = PlayerManager.Instance;
        var round = RoundManager.Instance;
        // The lobby's ground is the solo field.
        Game.Tests.Match.TestGround.InPlace(2);
        OwnConsumables();
        PhaseManager.Instance.MovePhaseMain();

        // The answer on the next line must leave input open. It is locked again only when the
        // ready request arrives.
        run.Requests.SendJoinStageReq(EGameMode.Solo, 2);
        run.Answer(new CJoinStageAck { GameMode = EGameMode.Solo });
        Assert.False(run.Popups.IsTouchDefenceOn);

        // The server names only 7001 as switched on, although the account has 7001, 7002 and 7004
        // on.
        run.Answer(Ready(EGameMode.Solo, Own(new List<int> { 7001 })));
        Assert.True(run.Popups.IsTouchDefenceOn);
        Assert.Equal(770001, round.m_MatchRoomID);
        // All three random values are stored, and they are scaled on reading: the 5000 sent by
        // Ready comes back as 0.5.
        Assert.Equal(3, Utility.GetRandomCount());
        Assert.Equal(0.5f, Utility.GetRandomValue(0));
        var bow = Assert.IsType<BowEquipment>(Assert.Single(players.m_MyCharacter!.Equipments[EquipTypes.Bow]));
        Assert.Equal((2001, 3), (bow.ItemID, bow.Level));
        // 7002 is left out because the server did not report it. 7004 is an in-match item, not a
        // booster, and is carried without being reported.
        Assert.Equal(new[] { 7001, 7004 }, CarriedConsumables());

        // The lobby's bars and hub play their outro first.
        run.Step(3 + (int)(UiTheme.ScreenOutro.Length * 60) + 2);
        // The ready answer is sent only after the screens have changed, so the server does not
        // start the field while the client still shows the lobby. Input stays locked until the
        // field start message.
        Assert.NotNull(run.Sent<CReadyToStartFieldAck>());
        Assert.Equal(Phase.InGame, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(1, round.TargetRound);
        Assert.True(run.Popups.IsTouchDefenceOn);

        run.Answer(new CNotifyFieldStartInfo { EndTime = s_FieldEnd });
        Assert.False(run.Popups.IsTouchDefenceOn);
        Assert.Equal(s_FieldEnd, players.m_RemainTime);

        // The same spawn is reported twice on purpose. Only the first report is sent, so one
        // animal cannot count as two kills.
        run.Requests.SendKilledAnimalInfo(1, EShotType.HeadShot, 120, 40f);
        run.Requests.SendKilledAnimalInfo(1, EShotType.HeadShot, 120, 40f);
        Assert.Equal(1, run.SentCount<CNotifyKilledAnimalInfo>());
        Assert.Same(run.Sent<CNotifyKilledAnimalInfo>(), players.m_AnimalKillInfo);

        // A round end for another player is stored and raises its event, but it does not open
        // input. That takes the round end for the own PID.
        run.Answer(new CNotifyHuntingRoundEndInfo { PID = 99, HuntRound = 1 });
        Assert.True(run.Popups.IsTouchDefenceOn);
        run.Answer(new CNotifyHuntingRoundEndInfo { PID = RequestRun.OwnPID, HuntRound = 1, Score = 300 });
        Assert.False(run.Popups.IsTouchDefenceOn);
        Assert.Equal(300, round.RoundEnds[RequestRun.OwnPID].Score);

        run.Answer(new CNotifyFieldEndInfo
        {
            GameMode = EGameMode.Solo, FieldID = 770001, SoloFieldResultInfo = new CSoloFieldResultInfo { PID = RequestRun.OwnPID, Score = 300 },
        });
        Assert.Equal(770001, round.PacketGameEnd!.FieldID);
        // The event for PID 99 is listed too, so listeners must look at the PID they are given. No
        // round start is raised in this solo run.
        Assert.Equal(new[] { "game start", "round end 99", "round end " + RequestRun.OwnPID, "game end" }, m_events);
    }

    /// <summary>
    /// In the first row the server reports 7003, which the account does not have, so no booster is
    /// carried. In the Compete row 7001 and 7002 are both owned and reported and still stay out.
    /// 7004 is carried in each row.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Solo, new[] { 7003 }, new[] { 7004 })]
    [InlineData(EGameMode.Solo, new int[0], new[] { 7004 })]
    [InlineData(EGameMode.Compete, new[] { 7001, 7002 }, new[] { 7004 })]
    public void OnlyASoloMatchCarriesTheBoostersTheServerReportsOn(EGameMode mode, int[] toggledOn, int[] carried)
    {
        RoundManager.Instance.m_CurrGameMode = mode;
        m_run.Account.SetConsumItemInfos(new List<CConsumableItemInfo?>
        {
            Records.Booster(7001, on: true), Records.Booster(7002, on: true), Records.Booster(7004, on: true),
        });

        // Calls the setup step directly, without a ready request, so no screen change or delay
        // plays a part in the result.
        m_run.Requests.SetPlayerInfo(mode, new List<CFieldPlayerInfo> { Own(toggledOn.ToList()) });

        Assert.Equal(carried, CarriedConsumables());
    }

    /// <summary>
    /// Each row breaks one condition: a mode of None with full data, a solo match without spawned
    /// animals, and a duel without target animals.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.None, true, true)]
    [InlineData(EGameMode.Solo, true, false)]
    [InlineData(EGameMode.Duel, false, true)]
    public void AReadyRequestWithoutWhatItsModeNeedsIsIgnored(EGameMode mode, bool withTargets, bool withSpawns)
    {
        var ready = Ready(mode, Own());
        if (!withTargets)
            ready.DicTargetAnimalID = new Dictionary<int, bool>();
        if (!withSpawns)
            ready.SpawnedAnimalInfos = null;

        m_run.Answer(ready);
        m_run.Step(5);

        // The request must be turned down before it changes anything. A partial start would leave
        // random values behind or lock input with no field start to open it.
        Assert.Null(m_run.Sent<CReadyToStartFieldAck>());
        Assert.Equal(0, Utility.GetRandomCount());
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }

    [Fact]
    public void ACompeteMatchRunsTheWaitingRoomTheVoteAndItsRounds()
    {
        var run = m_run;
        var players = PlayerManager.Instance;
        var round = RoundManager.Instance;
        var prefabs = PrefabManager.Instance;
        // The mode and the ready screen are set by hand because this test starts in the waiting
        // room and sends no join request.
        round.m_CurrGameMode = EGameMode.Compete;
        var squad = prefabs.panelInGameReadySquad!;
        UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);

        // The own player sits at seat 2, between players at seats 0 and 1 and the later arrival at
        // seat 3. That covers both ways of turning a seat into a field slot.
        run.Answer(new CNotifyCompeteWaitingRoomInfo
        {
            CompeteWaitingRoomInfo = new CCompeteWaitingRoomInfo
            {
                ExpirationTime = s_FieldEnd,
                WaitingPlayerInfos = new List<CCompeteWaitingRoomInfo.CWaitingPlayerInfo>
                {
                    Waiting(31, 0), Waiting(RequestRun.OwnPID, 2), Waiting(33, 1),
                },
            },
        });
        run.Answer(new CNotifyCompeteWaitingRoomEnterInfo { WaitingPlayerInfo = Waiting(34, 3) });

        Assert.Equal(2, players.m_OriMySlot);
        // The own player is field slot 0; those seated before it move up one, the one after keeps its slot.
        Assert.Equal(new Dictionary<long, int> { [31] = 1, [33] = 2, [34] = 3 },
            players.Opponents.ToDictionary(p => p.Key, p => p.Value.m_Slot));
        // The count includes the own player: three opponents and one.
        Assert.Equal(4, squad.PlayerCount);
        Assert.Equal(s_FieldEnd, squad.RoomExpireTime);

        run.Answer(new CNotifyCompeteWaitingRoomLeaveInfo { LeftPID = 34 });
        Assert.Equal(new long[] { 31, 33 }, players.Opponents.Keys.OrderBy(k => k));
        Assert.Equal(3, squad.PlayerCount);

        // The vote takes the place of the ready screen, so one becomes active and the other
        // inactive.
        run.Answer(new CNotifyVotableCompeteTargetAnimalInfos { DicVotableTargetAnimalID = new() { [14] = true, [15] = true }, ExpirationTime = s_FieldEnd });
        var vote = prefabs.panelPopupInGameSquadLureSelect!;
        Assert.True(vote.SceneObject.ActiveSelf);
        Assert.False(squad.SceneObject.ActiveSelf);
        run.Requests.SendVoteCompeteTargetAnimalReq(15);
        run.Answer(new CVoteCompeteTargetAnimalAck { TargetAnimalID = 15 });
        Assert.Equal(15, vote.ChosenAnimalID);
        // The order is kept as sent, 15 before 14, and is not sorted by ID.
        run.Answer(new CNotifyVotedCompeteTargetAnimalInfos { ChosenTargetAnimalIDs = new() { 15, 14 } });
        Assert.Equal(new[] { 15, 14 }, vote.ChosenTargets);
        run.Answer(new CNotifyCompeteTargetAnimalVotingCompetedInfo { ExpirationTime = s_FieldEnd });
        Assert.Equal(s_FieldEnd, vote.FieldCountdownEnd);

        // The final line-up differs from the room: 34 has left and 35 was never announced there.
        // The ready request must be able to add an opponent by itself.
        run.Answer(Ready(EGameMode.Compete, Own(), Opponent(31), Opponent(33), Opponent(35)));
        Assert.Equal(2, players.Opponents[31].Equipments.Count);
        // Player 35 gets slot 3, which became free when 34 left, behind 31 in slot 1 and 33 in
        // slot 2.
        Assert.Equal(3, players.Opponents[35].m_Slot);
        // The constant is used as seconds here, and times 60 gives frames. The checks stand 10
        // frames before and 10 frames after that point, so a delay that is too short or too long
        // fails.
        int delayFrames = (int)(CommonDefine.DelayTimeAfterMatchCompleteMS * 60);
        run.Step(delayFrames - 10);
        Assert.Null(run.Sent<CReadyToStartFieldAck>());
        run.Step(20);
        Assert.NotNull(run.Sent<CReadyToStartFieldAck>());
        Assert.True(run.Popups.IsTouchDefenceOn);

        run.Answer(new CNotifyFieldStartInfo { EndTime = s_FieldEnd, TargetAnimalIDs = new() { 15, 14 } });
        Assert.Equal(Phase.InGameDuel, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(new[] { 15, 14 }, round.SelectLures);
        // A repeated field start with other data is ignored. The end time stays at the first
        // value, and the event list below holds a single "game start".
        run.Answer(new CNotifyFieldStartInfo { EndTime = s_FieldEnd.AddMinutes(1), TargetAnimalIDs = new() { 1, 2 } });
        Assert.Equal(s_FieldEnd, players.m_RemainTime);

        run.Requests.StartHuntingRoundReq(15);
        // The round number comes from the server's answer: HuntRound 2 sets both the current turn
        // and the target round, whatever the client counted.
        run.Answer(new CStartHuntingRoundAck { HuntRound = 2, ChosenTargetAnimalID = 15, SpawnedAnimalInfos = new() { new() { SpawnID = 4 } } });
        run.Answer(new CNotifyOpponentHuntingRoundStartInfo { OpponentPID = 31 });
        Assert.Equal(2, players.m_CurrTurn);
        Assert.Equal(2, round.TargetRound);
        // The kill of an earlier round must be gone when a new one starts, or it could be taken
        // for a kill in this round.
        Assert.Null(players.m_AnimalKillInfo);
        Assert.False(run.Popups.IsTouchDefenceOn);
        Assert.Equal(new[] { "game start", "round start", "opponent round 31" }, m_events);
    }

    /// <summary>A stage the client has no compete row for: the server hears the player left, the notice leads to the lobby.</summary>
    [Fact]
    public void ACompeteMatchOnAStageWithoutRowsTellsTheServerAndReturnsToTheLobby()
    {
        // Enters the ready phase first, so reaching Main at the end shows that the notice led the
        // player out.
        PhaseManager.Instance.MovePhaseInGameReady(EGameMode.Compete);
        RoundManager.Instance.m_CurrGameMode = EGameMode.Compete;
        var ready = Ready(EGameMode.Compete, Own());
        ready.StageID = 999;

        m_run.Answer(ready);
        m_run.Step(5);

        // Instead of the ready answer the server gets a leave message with IsGiveUp false, so the
        // match is not held up by a client that cannot play this stage.
        Assert.Null(m_run.Sent<CReadyToStartFieldAck>());
        Assert.False(m_run.Sent<CNotifyLeaveFieldInfo>()!.IsGiveUp);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
        Assert.Equal(LocalizeUtility.Localize("Error_3006"), m_run.Notice?.BodyText);
        m_run.ConfirmNotice();
        Assert.Equal(Phase.Main, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void AKillReportWithoutAKillClearsTheFieldAndCountsNoHint()
    {
        var account = m_run.Account;
        // Read before the report, so the check does not depend on the starting value in the
        // sample.
        byte hints = account.TutorialAnimalFindDirCount;

        // A report with EShotType.None is still sent, with SpawnID 0 in place of the 65536 passed
        // in. It ends the own round but must not use up a tutorial hint.
        m_run.Requests.SendKilledAnimalInfo(65536, EShotType.None, 0, 0f);

        Assert.Equal(0, m_run.Sent<CNotifyKilledAnimalInfo>()!.SpawnID);
        Assert.Equal(hints, account.TutorialAnimalFindDirCount);
        Assert.True(PlayerManager.Instance.m_isRoundEnd);
    }

    [Fact]
    public void TheOwnPlayersEmojiIsIgnored()
    {
        m_run.Answer(new CNotifySendedEmojiInfo { SenderPID = RequestRun.OwnPID, EmojiID = 1 });
        m_run.Answer(new CNotifySendedEmojiInfo { SenderPID = 31, EmojiID = 2 });

        // Keeps only the emoji refreshes, since the list may hold other screen updates. A single
        // entry for PID 31 shows that the own player's message was dropped.
        Assert.Equal(new[] { "SetPlayerEmoji(31,2)" }, m_run.Popups.ScreenRefreshes.Where(r => r.StartsWith("SetPlayerEmoji", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARefusedJoinLeadsBackToTheLobbyAndALateCancelKeepsTheMatch()
    {
        PhaseManager.Instance.MovePhaseInGameReady(EGameMode.Compete);
        // A refused join shows an error notice, and its confirmation returns the player from the
        // ready phase to the lobby.
        m_run.Answer(new CJoinStageAck { ErrorCode = EErrorCode.COMMON_NOT_ENOUGH_CASH });
        m_run.ConfirmNotice();
        Assert.Equal(Phase.Main, PhaseManager.Instance.CurrentPhase);

        // A refused cancel means the match goes ahead. The client stays in the ready phase and
        // shows no notice, but it must unlock input again.
        PhaseManager.Instance.MovePhaseInGameReady(EGameMode.Compete);
        m_run.Requests.SendCancelMatchingReq();
        m_run.Answer(new CCancelMatchingAck { ErrorCode = EErrorCode.COMMON_NOT_ENOUGH_CASH });
        Assert.Equal(Phase.InGameDuelReady, PhaseManager.Instance.CurrentPhase);
        Assert.Null(m_run.Notice);
        Assert.False(m_run.Popups.IsTouchDefenceOn);

        // The same request with an answer that sets no error code does leave for the lobby, so the
        // outcome hangs on the answer and not on the request.
        m_run.Requests.SendCancelMatchingReq();
        m_run.Answer(new CCancelMatchingAck());
        Assert.Equal(Phase.Main, PhaseManager.Instance.CurrentPhase);
    }

    /// <summary>Once the join is answered the match is found: the cancel goes, also when the answer moves the client to another server.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("ws://127.0.0.1:47999/ws")]
    public void TheJoinAnswerTakesTheCancelAway(string? changeServer)
    {
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        PhaseManager.Instance.MovePhaseInGameReady(EGameMode.Compete);
        m_run.Step(40);
        var squad = PrefabManager.Instance.panelInGameReadySquad!;
        // The button has to be visible first, otherwise its absence after the join answer would
        // prove nothing.
        Assert.True(squad.IsCancelVisible);

        m_run.Answer(new CJoinStageAck { GameMode = EGameMode.Compete, ChangeServerURL = changeServer });

        Assert.False(squad.IsCancelVisible);
        // Hiding the button is not enough, as the back button could also cancel. It must send no
        // cancel request once the join is answered.
        squad.OnBackButton();
        Assert.Equal(0, m_run.SentCount(Vendrel.Protocol.C2GSProtocol.CancelMatchingReq));
    }

    [Fact]
    public void VideoAdLimitsAreKeptByPlace()
    {
        // Holds one reference to the account's collection, so the messages below must update it in
        // place for the last check to see them.
        var ads = m_run.Account.DicVideoAdsInfos;
        m_run.Answer(new CNotifyDailyLimitedVideoAdsInfos
        {
            DailyLimitedVideoAdsInfos = new() { new() { AdsPlace = EAdsPlace.CardCurationReset, RewardedCnt = 1 } },
        });
        m_run.Answer(new CNotifyDailyLimitedVideoAdsInfos
        {
            DailyLimitedVideoAdsInfos = new() { new() { AdsPlace = EAdsPlace.CardCurationReset, RewardedCnt = 2 } },
        });
        // A message without a list must leave the stored limits alone. The entry then still holds
        // the 2 from the second message, which replaced the 1 for the same place.
        m_run.Answer(new CNotifyDailyLimitedVideoAdsInfos());

        Assert.Equal(2, Assert.Single(ads).Value.RewardedCnt);
    }

    /// <summary>Field slot 0 is the own player's, whatever the room says; every opponent's card is filled.</summary>
    [Theory]
    [InlineData(0, new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3 })]
    [InlineData(2, new byte[] { 0, 1, 3 }, new byte[] { 1, 2, 3 })]
    [InlineData(3, new byte[] { 0, 1, 2 }, new byte[] { 1, 2, 3 })]
    public void OpponentsTakeFieldSlotsBehindTheOwnPlayerAndFillTheirCards(byte own, byte[] room, byte[] field)
    {
        var players = PlayerManager.Instance;
        // The own seat has to be known before opponents enter, because it decides their slots.
        // With own seat 2, seats 0 and 1 become 1 and 2 while seat 3 stays 3. With own seat 0
        // nothing moves, and with own seat 3 each moves up one.
        players.m_OriMySlot = own;
        var squad = PrefabManager.Instance.panelInGameReadySquad!;
        UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);

        for (int i = 0; i < room.Length; i++)
            m_run.Answer(new CNotifyCompeteWaitingRoomEnterInfo { WaitingPlayerInfo = Waiting(31 + i, room[i]) });

        Assert.Equal(field, Enumerable.Range(0, room.Length).Select(i => (byte)players.Opponents[31 + i].m_Slot));
        Assert.Equal(4, squad.PlayerCount);
        // Sorted by PID, so the check is that each opponent has a card and none has two, whichever
        // card it is.
        Assert.Equal(new long[] { 31, 32, 33 }, squad.m_listOpponentPlayerInfo.Select(card => card.PID).Order());
    }

    [Fact]
    public void OnlyTheComputerPlayersLeaveWhenNoPlayerIsNamed()
    {
        m_run.Answer(new CNotifyCompeteWaitingRoomEnterInfo { WaitingPlayerInfo = Waiting(31, 1) });
        m_run.Answer(new CNotifyCompeteWaitingRoomEnterInfo { WaitingPlayerInfo = Waiting(-5, 2) });

        // LeftPID 0 names no player, so only the PIDs in the computer player list are removed.
        // Here -5 goes and 31 stays.
        m_run.Answer(new CNotifyCompeteWaitingRoomLeaveInfo { LeftPID = 0, AIPlayerPIDs = new() { -5 } });

        Assert.Equal(new long[] { 31 }, PlayerManager.Instance.Opponents.Keys);
    }

    private static CCompeteWaitingRoomInfo.CWaitingPlayerInfo Waiting(long pid, byte slot) =>
        new() { PID = pid, Slot = slot, NickName = "P" + pid, AttachedCharacterInfo = Records.Character(5001) };
}
