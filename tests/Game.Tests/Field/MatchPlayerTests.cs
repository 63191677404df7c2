/*
 * Covers the turn bookkeeping in PlayerManager: time left and time played, the animals'
 * start-running timer, turn and emoticon counters, kill reports, opponent slots and the result
 * pose. The timers compare stored times with the account server's clock, so the constructor puts
 * in a FakeAccountLinks whose ServerTime the tests read and move. Dispose gives the account its
 * earlier server back before it ends the run.
 */
using System.Numerics;
using Game.Core;
using Game.Field.Archer;
using Game.Match;
using Game.Server.Account;
using Game.Tests.Server.Account;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class MatchPlayerTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly FakeAccountLinks m_server = new();
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so this reads the server of
    /// the run just built, before the fake takes its place.
    /// </summary>
    private readonly IAccountServer m_detached = FieldRun.Account.Server;

    public MatchPlayerTests() => FieldRun.Account.Server = m_server;

    public void Dispose()
    {
        FieldRun.Account.Server = m_detached;
        m_run.Dispose();
    }

    private PlayerManager Players => m_run.Players;

    [Theory]
    [InlineData(10, 10f, 50f)]
    [InlineData(90, 60f, 0f)]
    [InlineData(-5, 0f, 60f)]
    public void TheTurnsRemainingAndPlayedSecondsStayWithinTheTurn(int endsIn, float remaining, float played)
    {
        Players.m_PlayerTurnTime = 60;
        // Played time is the turn length minus the time left, with both held within 0 to 60. An
        // end 10 s away gives 10 left and 50 played, one 90 s away counts as a full 60 left, and
        // one 5 s ago gives 0 left.
        Players.SetRemainTime(m_server.ServerTime.AddSeconds(endsIn));

        Assert.Equal((remaining, played), (Players.PlayerRemainTime, Players.PlayStartRunningTime));
    }

    [Theory]
    [InlineData(25, 5f)]
    [InlineData(-100, 60f)]
    [InlineData(45, 0f)]
    public void TheTimersFollowTheServerClockWhetherItRunsAheadOrBehind(int clockShift, float remaining)
    {
        Players.m_PlayerTurnTime = 60;
        Players.m_AnimalStartRunningTime = 30;
        // The double overload sets the end that many seconds from the server's present time. With
        // 30 s set, moving the clock by 25 leaves 5, by 45 leaves 0 instead of -15, and by -100
        // leaves 60 instead of 130.
        Players.SetRemainTime(30.0);
        Players.SetAnimalStartRunningTime();

        m_server.ServerTime = m_server.ServerTime.AddSeconds(clockShift);

        Assert.Equal(remaining, Players.PlayerRemainTime, 3);
        Assert.InRange(Players.RemainAnimalStartRunningTime, 0f, 30f);
        Assert.InRange(Players.AnimalStartRunningTimeCheck, 0f, 1f);
        // The check value is the share of the wait that has passed: with 15 of 30 s left it would
        // be 0.5.
        Assert.Equal(1f - Players.RemainAnimalStartRunningTime / 30f, Players.AnimalStartRunningTimeCheck, 4);
    }

    [Fact]
    public void NoAddedSecondsLeavesTheTurnEndAsItWas()
    {
        var end = m_server.ServerTime.AddSeconds(12);
        Players.SetRemainTime(end);
        // Zero seconds is a no-op, not an end at the present moment.
        Players.SetRemainTime(0.0);
        Assert.Equal(end, Players.m_RemainTime);
    }

    [Fact]
    public void TheStageModeGivesTheTurnAndStartRunningTimesAndTheCompeteTableTheGiveUpDelay()
    {
        var round = RoundManager.Instance;
        round.SetStageData(1);
        round.SetGameModeData(EGameMode.Solo);
        Players.SetPlayerTurnTime();
        // Stage 1's solo row: 60 s rounds, animals run after 5 s; retiring after 60 000 ms.
        Assert.Equal((60.0, 5.0, 60.0), (Players.PlayerTurnTime, Players.AnimalStartRunningTime, Players.GiveUpActiveTime));

        // Clearing the round drops its stage data, so the next SetPlayerTurnTime falls back to the
        // defaults.
        round.Clear(true);
        Players.SetPlayerTurnTime();
        Assert.Equal((CommonDefine.DefaultPlayerTurnTime, CommonDefine.DefaultStartRunningTime), (Players.PlayerTurnTime, Players.AnimalStartRunningTime));
    }

    [Fact]
    public void WithoutTheRetireRowAPlayerMayGiveUpAfterSixtySecondsOfPlay()
    {
        // This run's compete table holds only the lure vote row, so the give-up delay has to come
        // from the fallback.
        using var run = new FieldRun(("RefCompeteConfig", "CompeteLureVoteTimeMS;10000"));
        // Put in again after the nested run is built, so that the timers below read the same clock
        // as the end times.
        FieldRun.Account.Server = m_server;
        Players.SetPlayerTurnTime();
        Assert.Equal(60.0, Players.GiveUpActiveTime);

        // Leaves the turn length minus 60 s, which makes the played time 60 s, right at the limit.
        // The small tolerance below allows for float rounding.
        Players.SetRemainTime(m_server.ServerTime.AddSeconds(Players.PlayerTurnTime - 60));
        Assert.True(Players.PlayStartRunningTime >= Players.GiveUpActiveTime - 0.001);
    }

    [Fact]
    public void EachTurnStartsWithItsEmoticonsAndASoloRoundEndCanBeReportedAgainNextRound()
    {
        // The setter holds negative counts at 0.
        Players.EmoticonCount = -2;
        Assert.Equal(0, Players.EmoticonCount);
        Assert.Same(Players.m_MyCharacter, Players.NextPlayerSetting());
        Assert.Equal(CommonDefine.ChatAllowCount, Players.EmoticonCount);

        Players.m_isRoundEnd = true;
        Players.SetTurn(4);
        // Moves from turn 4 to 5 and clears the round-end flag, which is read back through
        // IsServerRoundEnd.
        Players.NextPlayer();
        Assert.Equal((5, false), (Players.CurrTurn, Players.IsServerRoundEnd));
    }

    [Fact]
    public void AKillReportOfSpawnZeroIsNoKill()
    {
        Players.m_AnimalKillInfo = new Vendrel.Protocol.C2GSProtocolData.CNotifyKilledAnimalInfo { SpawnID = 0 };
        Assert.False(Players.IsAnimalKill());
        Players.m_AnimalKillInfo.SpawnID = 3;
        Assert.True(Players.IsAnimalKill());
    }

    [Fact]
    public void OpponentsTakeTheFirstFreeSlotAndAnIdRegisteredAgainKeepsItsOneArcher()
    {
        // The first argument is the slot and the second the player's ID. An empty name is replaced
        // by the ID as text.
        Players.RegisterPlayerOpponetInfo(1, -1, "", 1, 0, null, null, null, CommonDefine.AITypes.UserOpponent);
        var third = Players.RegisterPlayerOpponetInfo(3, -3, "Cara", 1, 0, null, null, null, CommonDefine.AITypes.UserOpponent);
        Assert.Equal(2, Players.GetPlayerEmptySlotNum());
        Assert.Equal("-1", Players.m_dicOpponetInfos[-1].PlayerName);

        // A known ID is not added twice: its archer is kept and moves from slot 3 to slot 2, which
        // frees 3 for the next player. With 1, 2 and 3 taken, the search for an empty slot returns
        // SquadPlayerCount.
        var again = Players.RegisterPlayerOpponetInfo(2, -3, "Cara", 2, 0, null, null, null, CommonDefine.AITypes.UserOpponent);
        Assert.Same(third, again);
        Assert.Equal(2, Players.m_dicOpponetInfos.Count);
        Players.RegisterPlayerOpponetInfo(3, -4, "Dee", 1, 0, null, null, null, CommonDefine.AITypes.UserOpponent);
        Assert.Equal(CommonDefine.SquadPlayerCount, Players.GetPlayerEmptySlotNum());

        // An unknown ID removes nobody, whereas 0 removes all opponents.
        Players.ClearOpponents(-99);
        Assert.Equal(3, Players.m_dicOpponetInfos.Count);
        Players.ClearOpponents(0);
        Assert.Empty(Players.m_dicOpponetInfos);
    }

    [Fact]
    public void TheResultPoseOfAnotherPlayerStandsThemAtTheShootingSpotAndHidesTheOwnArcher()
    {
        var own = m_run.OwnArcher();
        var preset = FieldRun.Preset(new Vector3(0, 0, 5));
        // This transform stays at the origin, so a rival placed there instead of at the shooting
        // spot (0, 0, 5) would be noticed.
        preset.SpawnPoint = new SceneObject("SpawnPoint").Transform;
        var rival = Players.RegisterPlayerOpponetInfo(1, -7, "Rival", 1, 0, null, null, null, CommonDefine.AITypes.UserOpponent)!;

        Players.ResultPlayerPose(-7);
        Assert.False(own._activeSelf);
        Assert.True(rival._activeSelf);
        Assert.Equal(new Vector3(0, 0, 5), rival._position);

        // Asking for the own ID reverses it: the own archer returns and the rival is hidden.
        Players.ResultPlayerPose(FieldRun.Account.PID);
        Assert.True(own._activeSelf);
        Assert.False(rival._activeSelf);
    }
}
