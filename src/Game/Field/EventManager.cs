/*
 * Keeps one static listener list per match event, so that senders and listeners share only this
 * class. A listener joins or leaves through the SetEvent method of its event, which hands the list
 * to Set; the ExcuteEvent method of the same event passes that list and the arguments to
 * Utility.SafeInvoke. A registration does not end with the object that made it: it stays until it
 * is removed with add false or until Clear drops its list.
 */
using System.Numerics;
using Game.Core.Utilities;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Field;

/// <summary>
/// The in-match event bus: the aim screen, the network handlers and the match phases raise events here, and the
/// archer, the cameras and the phases listen, without holding each other.
/// </summary>
/// <remarks>
/// Each list is one multicast delegate: listeners run in the order they were added, an equal listener (same target
/// and method) removes the last registration, and a raise runs the list as it stood when the raise began.
/// </remarks>
public static class EventManager
{
    /// <summary>
    /// Null stands for an event without listeners, both before the first add and after the last
    /// removal, so the raising methods can hand null to SafeInvoke.
    /// </summary>
    private static Action<Vector2>? s_MovePlayer;
    private static Action<float>? s_MoveAnimationPlayer;
    private static Action<ShotSteps, bool>? s_ShotStep;
    private static Action<float>? s_CameraRotation;
    /// <summary>
    /// Clear leaves this list alone, so its listeners go only through SetEvent_RotationPlayer with
    /// add false.
    /// </summary>
    private static Action<float, bool>? s_RotationPlayer;
    private static Action<long>? s_RoundEnd;
    private static Action? s_GameEnd;
    private static Action? s_GameStart;
    private static Action? s_RoundStart;
    private static Action? s_OpponentRoundStart;
    private static Action<long>? s_OpponentRoundStartSquad;
    private static Action<GameCameraState>? s_ViewChange;

    /// <summary>
    /// Removal matches by target and method, so pass the same method again or a delegate that was
    /// kept. Adding a listener twice makes it run twice per raise, and one removal then leaves one
    /// registration.
    /// </summary>
    public static void SetEvent_MovePlayer(Action<Vector2> listener, bool add) => Set(ref s_MovePlayer, listener, add);
    public static void ExcuteEvent_MovePlayer(Vector2 delta) => Utility.SafeInvoke(s_MovePlayer, delta);

    public static void SetEvent_MoveAnimationPlayer(Action<float> listener, bool add) => Set(ref s_MoveAnimationPlayer, listener, add);
    public static void ExcuteEvent_MoveAnimationPlayer(float delta) => Utility.SafeInvoke(s_MoveAnimationPlayer, delta);

    /// <summary>
    /// CameraManager joins this list and the camera rotation's in InitEvent and leaves both in
    /// ClearEvent. After Clear it hears neither until InitEvent runs again.
    /// </summary>
    public static void SetEvent_ShotStep(Action<ShotSteps, bool> listener, bool add) => Set(ref s_ShotStep, listener, add);
    public static void ExcuteEvent_ShotStep(ShotSteps step, bool isEvent) => Utility.SafeInvoke(s_ShotStep, step, isEvent);

    public static void SetEvent_CameraRotation(Action<float> listener, bool add) => Set(ref s_CameraRotation, listener, add);
    public static void ExcuteEvent_CameraRotation(float pitchDelta) => Utility.SafeInvoke(s_CameraRotation, pitchDelta);

    public static void SetEvent_RotationPlayer(Action<float, bool> listener, bool add) => Set(ref s_RotationPlayer, listener, add);
    public static void ExcuteEvent_RotationPlayer(float yawDelta, bool isAnimation) => Utility.SafeInvoke(s_RotationPlayer, yawDelta, isAnimation);

    public static void SetEvent_RoundEnd(Action<long> listener, bool add) => Set(ref s_RoundEnd, listener, add);
    public static void ExcuteEvent_RoundEnd(long pid) => Utility.SafeInvoke(s_RoundEnd, pid);

    public static void SetEvent_GameEnd(Action listener, bool add) => Set(ref s_GameEnd, listener, add);
    public static void ExcuteEvent_GameEnd() => Utility.SafeInvoke(s_GameEnd);

    public static void SetEvent_GameStart(Action listener, bool add) => Set(ref s_GameStart, listener, add);
    public static void ExcuteEvent_GameStart() => Utility.SafeInvoke(s_GameStart);

    public static void SetEvent_RounStart(Action listener, bool add) => Set(ref s_RoundStart, listener, add);
    public static void ExcuteEvent_RounStart() => Utility.SafeInvoke(s_RoundStart);

    public static void SetEvent_OpponentRounStart(Action listener, bool add) => Set(ref s_OpponentRoundStart, listener, add);
    public static void ExcuteEvent_OpponentRounStart() => Utility.SafeInvoke(s_OpponentRoundStart);

    /// <summary>
    /// Separate from the list without a pid: raising one does not reach the listeners of the other.
    /// </summary>
    public static void SetEvent_OpponentRounStartSquad(Action<long> listener, bool add) => Set(ref s_OpponentRoundStartSquad, listener, add);
    public static void ExcuteEvent_OpponentRounStartSquad(long pid) => Utility.SafeInvoke(s_OpponentRoundStartSquad, pid);

    public static void SetEvent_ViewChange(Action<GameCameraState> listener, bool add) => Set(ref s_ViewChange, listener, add);
    public static void ExcuteEvent_ViewChange(GameCameraState state) => Utility.SafeInvoke(s_ViewChange, state);

    /// <summary>Empties every list but the player rotation's, whose listeners outlive a logout.</summary>
    public static void Clear()
    {
        // Dropping the delegates also drops their references to the listening objects. Whoever
        // needs events afterwards must register again.
        s_MovePlayer = null;
        s_MoveAnimationPlayer = null;
        s_ShotStep = null;
        s_CameraRotation = null;
        s_RoundEnd = null;
        s_GameEnd = null;
        s_GameStart = null;
        s_RoundStart = null;
        s_OpponentRoundStart = null;
        s_OpponentRoundStartSquad = null;
        s_ViewChange = null;
    }

    /// <summary>
    /// Delegates are immutable, so Combine and Remove return a new list that has to be stored back
    /// through the ref. With A, B, A registered, removing A leaves A, B; removing a listener that
    /// is not in the list changes nothing.
    /// </summary>
    private static void Set<T>(ref T? list, T listener, bool add) where T : Delegate =>
        list = add ? (T?)Delegate.Combine(list, listener) : (T?)Delegate.Remove(list, listener);
}
