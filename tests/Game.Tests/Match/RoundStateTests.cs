/*
 * Drives RoundManager without any screen, by calling its methods and handing it the server's
 * result messages directly, then reads its state back. Covered are the start of a match, the stage
 * and mode data with their fallbacks, the stored results, the pose and defeat rules drawn from
 * them, and the two depths of Clear. RoundManager is one shared instance, so the constructor
 * clears it fully before each test. Compete builds the ranked results that the pose and defeat
 * tests need.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Field;
using Game.Match;
using Game.Server.Account;
using Game.Tests.Data.Manager;
using Runtime.Storage;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Match;

/// <summary>The round manager's match state: starting a match, the server's results, targets, poses and clearing.</summary>
[Collection(GameState.Name)]
public sealed class RoundStateTests : SampleDataManager, IDisposable
{
    private readonly HeadlessGame m_game = new();

    public RoundStateTests()
    {
        LoadSample();
        RoundManager.Instance.Clear(true);
    }

    void IDisposable.Dispose()
    {
        // Drops handlers that tests have registered, such as the list's Add in the round-end test,
        // before the game and the base class are taken down.
        EventManager.Clear();
        m_game.Dispose();
        Dispose();
    }

    private static RoundManager Lobby(int stageID) => TestGround.InPlace(stageID);

    [Fact]
    public void A_solo_match_starts_only_on_the_ground_behind_the_lobby()
    {
        var round = Lobby(2);
        var phases = PhaseManager.Instance;

        // The ground in place is stage 2, so a start on stage 1 is refused and leaves the phase
        // alone.
        Assert.False(round.StartInGameReady(EGameMode.Solo, 1));
        Assert.NotEqual(CommonDefine.Phase.InGameReady, phases.CurrentPhase);

        Assert.True(round.StartInGameReady(EGameMode.Solo, 2));
        Assert.Equal(CommonDefine.Phase.InGameReady, phases.CurrentPhase);
        Assert.Equal(EGameMode.Solo, round.CurrStageGameMode);
        Assert.Equal(1, round.CurrCountryID);
        // These figures come from the sample data of stage 2 and solo mode. The test of missing
        // rows gets 0 and 30 where this one gets 8 and 5.
        Assert.Equal(8f, round.TimeOutDuration);
        Assert.Equal(60.0, round.GetRoundTurnTime());
        Assert.Equal(5.0, round.GetRoundStartRunningTime());
    }

    [Fact]
    public void A_compete_start_always_goes_to_its_ready_phase_and_its_stage_is_read_once()
    {
        var round = RoundManager.Instance;

        // No ground has been put in place here, unlike the solo start, and the start is still
        // accepted.
        Assert.True(round.StartInGameReady(EGameMode.Compete, 12));

        Assert.Equal(CommonDefine.Phase.InGameDuelReady, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(12, round.GetTargetStageID());
        // Reading the target stage also clears it, so the second read gives 0. A caller that needs
        // the number twice has to keep it.
        Assert.Equal(0, round.GetTargetStageID());
    }

    [Fact]
    public void Missing_rows_leave_the_stage_and_fall_back_to_the_default_timings()
    {
        var round = Lobby(3);

        // Stage 99 has no row: the call reports false and stage 3 stays current.
        Assert.False(round.SetStageData(99));
        Assert.Equal(3, round.CurrStageID);
        Assert.True(round.SetStageData(3));
        // A mode without a row is refused in the same way, and the mode stays Solo.
        Assert.False(round.SetGameModeData(EGameMode.Duel));
        Assert.Equal(EGameMode.Solo, round.CurrStageGameMode);
        Assert.Equal(0f, round.TimeOutDuration);
        Assert.Equal(60.0, round.GetRoundTurnTime());
        // The turn time is 60 here and on stage 2 alike, so the 30 seconds, against 5 there, are
        // what show the default in use.
        Assert.Equal(30.0, round.GetRoundStartRunningTime());
    }

    [Fact]
    public void A_second_round_end_of_a_player_replaces_the_first_and_each_is_raised()
    {
        var round = RoundManager.Instance;
        var raised = new List<long>();
        EventManager.SetEvent_RoundEnd(raised.Add, true);

        round.OnNotifyHuntingRoundEndInfo(new CNotifyHuntingRoundEndInfo { PID = 7, Score = 10 });
        round.OnNotifyHuntingRoundEndInfo(new CNotifyHuntingRoundEndInfo { PID = 7, Score = 20 });

        // Both messages raise the event with the player's id, but results are kept by player, so
        // the later score of 20 replaces 10. A player without a result gives null.
        Assert.Equal(new long[] { 7, 7 }, raised);
        Assert.Equal(20, round.GetRoundEndPacket(7)!.Score);
        Assert.Null(round.GetRoundEndPacket(8));
    }

    [Fact]
    public void Targets_are_known_only_in_pairs()
    {
        var round = RoundManager.Instance;
        // One id does not make a pair, so both sides read 0 and not just the missing one.
        round.SetSelectLureInfo(new List<int> { 1004 });
        Assert.Equal((0, 0), (round.GetSelectAnimalLureID(true), round.GetSelectAnimalLureID(false)));

        round.SetSelectLureInfo(new List<int> { 1004, 1001 });
        Assert.Equal((1004, 1001), (round.GetSelectAnimalLureID(true), round.GetSelectAnimalLureID(false)));

        // Null is accepted and empties the selection.
        round.SetSelectLureInfo(null);
        Assert.Empty(round.SelectLures);
    }

    /// <summary>
    /// Compete numbers the players from 11 by position, so rank 1 in second place means player 12.
    /// With two first ranks the earlier one, 11, wins. A 0 stands for no winner, which the test
    /// turns into the local player's id.
    /// </summary>
    public static TheoryData<byte[], long> PoseCases => new()
    {
        { new byte[] { 2, 1, 3, 4 }, 12 },
        { new byte[] { 2, 3, 4, 4 }, 0 },
        { new byte[] { 1, 1, 2, 3 }, 11 },
    };

    [Theory]
    [MemberData(nameof(PoseCases))]
    public void The_winner_takes_the_result_pose_else_the_local_player(byte[] ranks, long posed)
    {
        var round = RoundManager.Instance;
        round.OnNotifyFieldEndInfo(Compete(ranks));

        Assert.Equal(posed == 0 ? AccountManager.Instance.PID : posed, round.GetResultPosePlayerPID());
    }

    [Fact]
    public void Without_a_compete_result_the_local_player_takes_the_pose()
    {
        var round = RoundManager.Instance;
        round.OnNotifyFieldEndInfo(new CNotifyFieldEndInfo { GameMode = EGameMode.Solo });

        Assert.Equal(AccountManager.Instance.PID, round.GetResultPosePlayerPID());
    }

    [Theory]
    [InlineData(4, "2")]
    [InlineData(1, null)]
    [InlineData(3, null)]
    public void Last_place_counts_a_defeat_and_any_other_place_resets_it(byte ownRank, string? stored)
    {
        // Starting from 1 tells the outcomes apart: last place gives 2, while any other place
        // removes the key, which the test reads as null.
        Settings.SetInt("playerpref_DefeatCount", 1);
        // The swap below moves the wanted rank to the first entry and keeps each rank once: for 4
        // the ranks become 4, 2, 3, 1. For 1 the entry is swapped with itself.
        var ranks = new byte[] { 1, 2, 3, 4 };
        (ranks[0], ranks[ownRank - 1]) = (ranks[ownRank - 1], ranks[0]);
        var result = Compete(ranks);
        // The first entry carries id 11 from Compete and is made the local player here. Without
        // this the count would stay as it was, as in the next test.
        result.CompeteFieldResultInfo!.PlayerRankInfos![0].PID = AccountManager.Instance.PID;
        RoundManager.Instance.OnNotifyFieldEndInfo(result);

        RoundManager.Instance.UpdateDefeatCount();

        Assert.Equal(stored, Settings.HasKey("playerpref_DefeatCount") ? Settings.GetInt("playerpref_DefeatCount").ToString() : null);
    }

    [Fact]
    public void A_field_result_without_the_local_player_leaves_the_defeat_count()
    {
        Settings.SetInt("playerpref_DefeatCount", 3);
        // The result lists players 11 to 14, none of them the local player, so neither a defeat
        // nor a reset may be counted.
        RoundManager.Instance.OnNotifyFieldEndInfo(Compete(new byte[] { 1, 2, 3, 4 }));

        RoundManager.Instance.UpdateDefeatCount();

        Assert.Equal(3, Settings.GetInt("playerpref_DefeatCount"));
    }

    [Fact]
    public void Clearing_for_the_lobby_keeps_the_ground_and_clearing_at_logout_forgets_it()
    {
        var round = Lobby(2);
        // Each kind of match state is filled first, so that finding it empty after Clear proves
        // something.
        round.SetSelectLureInfo(new List<int> { 1, 2 });
        round.DicAnimalScoreInfos[1001] = 900;
        round.OnNotifyFieldEndInfo(new CNotifyFieldEndInfo());
        round.OnNotifyHuntingRoundEndInfo(new CNotifyHuntingRoundEndInfo { PID = 1 });

        round.Clear(false);

        // The stage, its mode and its timing survive, since the ground stays behind the lobby and
        // the next match can start on it.
        Assert.Equal((2, EGameMode.Solo, 8f), (round.CurrStageID, round.CurrStageGameMode, round.TimeOutDuration));
        Assert.Empty(round.SelectLures);
        Assert.Empty(round.DicAnimalScoreInfos);
        Assert.Null(round.PacketGameEnd);
        Assert.Empty(round.RoundEnds);

        round.Clear(true);

        Assert.Equal((0, 0, EGameMode.None, 0f), (round.CurrStageID, round.CurrCountryID, round.CurrStageGameMode, round.TimeOutDuration));
        Assert.Null(round.CurrStageRef);
    }

    /// <summary>
    /// Gives the players ids from 11 upwards in the order of the ranks, so ranks 2, 1, 3, 4 belong
    /// to players 11, 12, 13 and 14.
    /// </summary>
    private static CNotifyFieldEndInfo Compete(byte[] ranks) => new()
    {
        GameMode = EGameMode.Compete,
        CompeteFieldResultInfo = new Vendrel.Shared.CCompeteFieldResultInfo
        {
            PlayerRankInfos = ranks.Select((rank, i) => new Vendrel.Shared.CCompeteFieldResultInfo.CPlayerRankInfo { PID = 11 + i, Rank = rank }).ToList(),
        },
    };
}
