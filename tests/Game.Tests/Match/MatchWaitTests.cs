/*
 * Plays a solo match by hand-fed server messages and stops feeding them at a chosen step. Join and
 * ReachField bring the match to a known wait, which the tests read from CurrentMatchWait. TimeOut
 * then runs that wait to its limit and follows the notice back to the lobby. Other tests cover the
 * field end arriving in time, and a lost connection, which leads to the title instead.
 */
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Match;
using Game.Server.Requests;
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Notices;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Phase = Game.Core.CommonDefine.Phase;
using Wait = Game.Server.Requests.QELNetworkManager.MatchWait;

namespace Game.Tests.Match;

/// <summary>A solo match whose next server step does not come: a notice, the server told, back to the lobby; late steps are not taken.</summary>
[Collection(GameState.Name)]
public sealed class MatchWaitTests : IDisposable
{
    private readonly RequestRun m_run = new();

    /// <summary>
    /// The ground of stage 1 is put in place because Join starts a solo match on that stage and
    /// expects it to be accepted. The random values are static, so they are cleared before and
    /// after each test.
    /// </summary>
    public MatchWaitTests()
    {
        m_run.LoadSample();
        Utility.ClearRandomValue();
        TestGround.InPlace(1);
    }

    public void Dispose()
    {
        Utility.ClearRandomValue();
        m_run.Dispose();
    }

    /// <summary>
    /// Field 5 and spawn 101 are named again by the field-end messages and the kill reports below,
    /// so these numbers must change together.
    /// </summary>
    private static CReadyToStartFieldReq Ready() => new()
    {
        GameMode = EGameMode.Solo,
        StageID = 1,
        FieldID = 5,
        FieldPlayerInfos = new List<CFieldPlayerInfo> { new() { PID = RequestRun.OwnPID, BowInfo = Records.Bow(2001) } },
        RandomValues = new List<short> { 100 },
        SpawnedAnimalInfos = new List<CSpawnedAnimalInfo> { new() { SpawnID = 101, AnimalID = 1001, HP = 100 } },
    };

    private void Join()
    {
        Assert.True(RoundManager.Instance.StartInGameReady(EGameMode.Solo, 1));
        Assert.Equal(Phase.InGameReady, PhaseManager.Instance.CurrentPhase);
        // The wait for the ready request is already set when the match starts, before the server
        // has answered the join.
        Assert.Equal(Wait.ReadyToStart, m_run.Requests.CurrentMatchWait);
        m_run.Answer(new CJoinStageAck { GameMode = EGameMode.Solo });
    }

    private void ReachField()
    {
        Join();
        m_run.Answer(Ready());
        // Getting the field ready takes a number of frames, so this steps until the ready answer
        // goes out, for at most 120 frames. If it is not sent by then, the checks below are there
        // to fail.
        for (int frame = 0; frame < 120 && m_run.Sent<CReadyToStartFieldAck>() is null; frame++)
            m_run.Step();
        Assert.Equal(Phase.InGame, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(Wait.FieldStart, m_run.Requests.CurrentMatchWait);
    }

    /// <summary>Runs the waiting time out and answers the notice: back in the lobby, the server told the player left.</summary>
    private void TimeOut(double seconds)
    {
        // At 60 frames a second this stops half a second before the limit, and the next 60 frames
        // end half a second after it. For 20 seconds that is no notice at frame 1170 and a notice
        // by frame 1230.
        m_run.Step((int)(seconds * 60) - 30);
        Assert.Null(m_run.Notice);
        m_run.Step(60);
        Assert.NotNull(m_run.Notice);
        Assert.Equal(LocalizeUtility.Localize("Notice_MatchTimeOut"), m_run.Notice!.BodyText);
        // The touch block must be off by now, or the player could not press the notice.
        Assert.False(m_run.Popups.IsTouchDefenceOn);
        // The server is told before the notice is confirmed, and the leaving is not marked as
        // giving up.
        Assert.False(m_run.Sent<CNotifyLeaveFieldInfo>()!.IsGiveUp);
        m_run.ConfirmNotice();
        Assert.Equal(Phase.Main, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(Wait.None, m_run.Requests.CurrentMatchWait);
    }

    [Fact]
    public void A_join_without_the_ready_request_times_out_and_a_late_one_is_not_taken()
    {
        Join();

        TimeOut(QELNetworkManager.MatchWaitSeconds);

        // The request that would have moved the match on now arrives in the lobby, where it must
        // neither be answered nor change the phase.
        m_run.Answer(Ready());
        m_run.Step(60);
        Assert.Null(m_run.Sent<CReadyToStartFieldAck>());
        Assert.Equal(Phase.Main, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void A_ground_that_never_finishes_loading_after_the_ready_request_times_out_and_is_never_answered()
    {
        Join();
        // The ground stays loading for ever.
        RoundManager.Instance.m_LoadComplete = false;
        // The request is accepted and the wait moves on to FieldLoad, which has its own limit,
        // MatchLoadSeconds. The answer is held back while the ground is unfinished.
        m_run.Answer(Ready());
        m_run.Step();
        Assert.Equal(Wait.FieldLoad, m_run.Requests.CurrentMatchWait);

        TimeOut(QELNetworkManager.MatchLoadSeconds);

        // The preparation was stopped: a ground that arrives after all sends no ready answer.
        RoundManager.Instance.m_LoadComplete = true;
        // This is as many frames as ReachField allows for the answer, so one still in preparation
        // would have had time to go out.
        m_run.Step(120);
        Assert.Null(m_run.Sent<CReadyToStartFieldAck>());
        Assert.Equal(Phase.Main, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void A_ready_answer_without_the_field_start_times_out()
    {
        ReachField();

        TimeOut(QELNetworkManager.MatchWaitSeconds);
    }

    [Fact]
    public void A_field_that_the_server_does_not_end_after_its_end_time_times_out()
    {
        ReachField();
        // The limit counts from the field's end time: 20 seconds of hunt plus MatchWaitSeconds.
        var end = VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime.AddSeconds(20);
        m_run.Answer(new CNotifyFieldStartInfo { EndTime = end });
        Assert.Equal(Wait.FieldEnd, m_run.Requests.CurrentMatchWait);

        TimeOut(20 + QELNetworkManager.MatchWaitSeconds);
    }

    [Fact]
    public void A_kill_report_without_the_field_end_times_out_before_the_fields_end_time()
    {
        ReachField();
        // The end time is put five minutes away, so that a notice after MatchWaitSeconds can come
        // from the kill report alone and not from the end of the field.
        m_run.Answer(new CNotifyFieldStartInfo { EndTime = VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime.AddMinutes(5) });
        m_run.Step(30);

        m_run.Requests.SendKilledAnimalInfo(101, EShotType.HeartShot, 100, 20);

        TimeOut(QELNetworkManager.MatchWaitSeconds);
    }

    [Fact]
    public void The_field_end_in_time_ends_the_wait()
    {
        ReachField();
        m_run.Answer(new CNotifyFieldStartInfo { EndTime = VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime.AddSeconds(30) });
        // The kill report starts the shorter wait, so the field end below has that one to clear as
        // well.
        m_run.Requests.SendKilledAnimalInfo(101, EShotType.HeartShot, 100, 20);

        m_run.Answer(new CNotifyFieldEndInfo { GameMode = EGameMode.Solo, FieldID = 5, SoloFieldResultInfo = new() { PID = RequestRun.OwnPID, IsLeft = true } });

        Assert.Equal(Wait.None, m_run.Requests.CurrentMatchWait);
        // Runs 20 more seconds to see that no leftover timer raises a notice.
        m_run.Step(60 * 20);
        Assert.Null(m_run.Notice);
    }

    [Fact]
    public void A_connection_lost_mid_hunt_shows_one_notice_leads_to_the_title_and_the_hunts_late_messages_are_not_taken()
    {
        ReachField();
        m_run.Answer(new CNotifyFieldStartInfo { EndTime = VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime.AddSeconds(20) });
        m_run.Step(30);

        m_run.Client.Drop();
        m_run.Step(2);
        Assert.Equal(LocalizeUtility.Localize("NoticeType_NetworkUnstable"), m_run.Notice!.BodyText);
        // The loss drops the wait at once and marks the match as abandoned, so no timer is left to
        // run during the outage.
        Assert.Equal(Wait.None, m_run.Requests.CurrentMatchWait);
        Assert.True(m_run.Requests.IsMatchAbandoned);

        // The outage outlasts the hunt's waits: no second notice comes up behind the first.
        m_run.Step((int)((20 + QELNetworkManager.MatchWaitSeconds) * 60) + 60);
        Assert.Single(m_run.Popups.OpenPopups, set => set.mainPanel is PanelPopupCommon);
        m_run.ConfirmNotice();
        m_run.Step(5);
        Assert.Equal(Phase.Title, PhaseManager.Instance.CurrentPhase);
        // A closed notice may remain as an inactive object, so this passes when there is no notice
        // or when the last one is hidden.
        Assert.Null(m_run.Notice is { SceneObject.ActiveSelf: true } notice ? notice : null);

        // A late step of the lost hunt starts nothing.
        m_run.Answer(Ready());
        m_run.Answer(new CNotifyFieldEndInfo { GameMode = EGameMode.Solo, FieldID = 5, SoloFieldResultInfo = new() { PID = RequestRun.OwnPID, IsLeft = true } });
        m_run.Step(60);
        // The one answer is from ReachField, before the connection was lost. A count of 2 would
        // mean the late request had been taken.
        Assert.Equal(1, m_run.SentCount<CReadyToStartFieldAck>());
        Assert.Equal(Phase.Title, PhaseManager.Instance.CurrentPhase);
    }
}
