/*
 * Checks how the static EventManager adds, removes and raises listeners. Each test registers
 * handlers that write a line to m_calls, raises an event and compares the log with the expected
 * lines, so order, payload and number of calls all show in one list. Registrations outlive a test,
 * so Dispose has to take them off before the next one runs.
 */
using System.Numerics;
using Game.Core;
using Game.Field;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Tests.Field;

/// <summary>
/// xUnit runs the classes of one collection one after another, which keeps other tests in it from
/// touching the static listener lists meanwhile.
/// </summary>
[Collection(GameState.Name)]
public class EventBusTests : IDisposable
{
    private readonly List<string> m_calls = new();

    public void Dispose()
    {
        EventManager.Clear();
        // Clear leaves the rotation listeners registered, so they are removed here by hand. One
        // call takes off one registration and does nothing when none is left.
        EventManager.SetEvent_RotationPlayer(OnRotation, false);
        EventManager.SetEvent_RotationPlayer(OnRotation, false);
    }

    private void OnStep(ShotSteps step, bool isEvent) => m_calls.Add($"step {step} {isEvent}");

    private void OnOtherStep(ShotSteps step, bool isEvent) => m_calls.Add($"other {step}");

    private void OnRotation(float yaw, bool isAnimation) => m_calls.Add($"turn {yaw} {isAnimation}");

    [Fact]
    public void ListenersRunInTheOrderTheyWereAddedWithThePayload()
    {
        EventManager.SetEvent_ShotStep(OnStep, true);
        EventManager.SetEvent_ShotStep(OnOtherStep, true);
        EventManager.ExcuteEvent_ShotStep(ShotSteps.Shot, true);
        Assert.Equal(new[] { "step Shot True", "other Shot" }, m_calls);
    }

    [Fact]
    public void AnEqualListenerRemovesOneRegistrationAndTwiceRunsTwice()
    {
        EventManager.SetEvent_ShotStep(OnStep, true);
        EventManager.SetEvent_ShotStep(OnStep, true);
        EventManager.ExcuteEvent_ShotStep(ShotSteps.Ready, false);
        Assert.Equal(2, m_calls.Count);

        // A new delegate over the same object and method counts as the same listener.
        EventManager.SetEvent_ShotStep(new Action<ShotSteps, bool>(OnStep), false);
        // Drops the two lines of the first raise, so the single entry below comes from the second
        // raise alone.
        m_calls.Clear();
        EventManager.ExcuteEvent_ShotStep(ShotSteps.Ready, false);
        Assert.Single(m_calls);

        // Two registrations less the one removed above leave one: the first call takes it off, and
        // the second must pass quietly with nothing to remove.
        EventManager.SetEvent_ShotStep(OnStep, false);
        EventManager.SetEvent_ShotStep(OnStep, false);
        m_calls.Clear();
        EventManager.ExcuteEvent_ShotStep(ShotSteps.Ready, false);
        Assert.Empty(m_calls);
    }

    [Fact]
    public void RaisingWithNoListenerDoesNothing()
    {
        EventManager.ExcuteEvent_GameEnd();
        EventManager.ExcuteEvent_MovePlayer(Vector2.One);
        EventManager.ExcuteEvent_ViewChange(CommonDefine.GameCameraState.ArrowFly);
        Assert.Empty(m_calls);
    }

    [Fact]
    public void ClearKeepsOnlyThePlayerRotationListeners()
    {
        EventManager.SetEvent_RotationPlayer(OnRotation, true);
        EventManager.SetEvent_ShotStep(OnStep, true);
        EventManager.SetEvent_GameStart(() => m_calls.Add("start"), true);
        EventManager.SetEvent_RoundEnd(pid => m_calls.Add("end " + pid), true);

        EventManager.Clear();
        EventManager.ExcuteEvent_ShotStep(ShotSteps.Shot, true);
        EventManager.ExcuteEvent_GameStart();
        EventManager.ExcuteEvent_RoundEnd(5);
        EventManager.ExcuteEvent_RotationPlayer(4f, true);

        Assert.Equal(new[] { "turn 4 True" }, m_calls);
    }

    [Fact]
    public void AListenerChangingTheListDoesNotChangeTheRunInProgress()
    {
        void Late(ShotSteps step, bool isEvent) => m_calls.Add("late");
        void AddsAndRemoves(ShotSteps step, bool isEvent)
        {
            m_calls.Add("first");
            EventManager.SetEvent_ShotStep(Late, true);
            EventManager.SetEvent_ShotStep(OnStep, false);
        }
        EventManager.SetEvent_ShotStep(AddsAndRemoves, true);
        // Added after AddsAndRemoves, so it is still waiting to run when that listener removes it,
        // and must run all the same.
        EventManager.SetEvent_ShotStep(OnStep, true);

        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        Assert.Equal(new[] { "first", "step None True" }, m_calls);

        m_calls.Clear();
        // The first raise left AddsAndRemoves and Late registered. Without this removal the next
        // raise would log "first" again.
        EventManager.SetEvent_ShotStep(AddsAndRemoves, false);
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, true);
        Assert.Equal(new[] { "late" }, m_calls);
    }
}
