/*
 * Builds the two animator state machines that ArcherPlayer steers, one for the character and one
 * for the bow. Each builder declares its parameters, adds its states to a single layer, wires the
 * transitions and returns a new controller. Nothing here runs per frame: ArcherPlayer writes
 * parameters and the machine moves by itself. Both machines read AttackStep as 0 for rest, 1 for
 * drawing and 2 for release, so it must be written to both animators for body and bow to stay
 * together.
 */
using Runtime.Animation;

namespace Game.Field.Archer;

/// <summary>
/// The state machines of the archer and its bow, over clips named as the archer art names them (idle_ready,
/// idle_relax, walk_ready, run_ready, attack_draw, attack_release, attack_reload, promotion). States and parameters
/// carry the names the archer drives.
/// </summary>
public static class ArcherControllers
{
    /// <summary>
    /// LoadBowAnimation searches for a clip of exactly this name to time the release, and
    /// ArcherModelClips maps it to the art's clip.
    /// </summary>
    public const string ShootClip = "shoot02";
    public const string BowRestClip = "rest";

    private const string Idle = "Idle";
    private const string LobbyIdle = "LobbyIdle";
    private const string WalkRight = "WalkRight";
    private const string WalkLeft = "WalkLeft";
    /// <summary>
    /// The dot is part of a plain state name; the state sits in the same flat layer as the rest.
    /// </summary>
    private const string AttackReady = "Attack.AttackReady";
    private const string AttackShot = "Attack.Shot";
    private const string Reload = "Reload";
    private const string Run = "run";
    private const string BackTurn = "BackTurn";
    private const string ReadyIdle = "ReadyIdle";
    private const string ResultPose = "ResultPose";

    /// <summary>The character's machine, its one layer "PlayerLayer"; a clip the lookup lacks leaves its state still.</summary>
    public static AnimatorController Character(string name, Func<string, AnimationClip?> clip)
    {
        // AimValue, IsIntroStep and IdleNum appear in no transition condition below, so writing
        // them never changes the state.
        var controller = new AnimatorController(name)
            .WithParameter(ArcherPlayer.Parameter_WalkDirection, AnimatorParameterType.Int)
            .WithParameter(ArcherPlayer.Parameter_AttackStep, AnimatorParameterType.Int)
            .WithParameter(ArcherPlayer.Parameter_ReloadTrigger, AnimatorParameterType.Trigger)
            .WithParameter(ArcherPlayer.Parameter_InGameReady, AnimatorParameterType.Trigger)
            .WithParameter(ArcherPlayer.Parameter_Arrived, AnimatorParameterType.Bool)
            .WithParameter(ArcherPlayer.Parameter_IsIntroStep, AnimatorParameterType.Bool)
            .WithParameter(ArcherPlayer.Parameter_AimValue, AnimatorParameterType.Float)
            .WithParameter(ArcherPlayer.Parameter_ReadyIdle, AnimatorParameterType.Trigger)
            .WithParameter(ArcherPlayer.Parameter_ResultPose, AnimatorParameterType.Trigger)
            .WithParameter(ArcherIdleSMB.Parameter_IdleNum, AnimatorParameterType.Int);
        // ArcherPlayer finds the layer by this name; if the two differed, its state queries would
        // answer false and its state length 0.
        var layer = controller.AddLayer(ArcherPlayer.PlayerLayerName);

        var idle = layer.AddState(Idle, clip("idle_ready"));
        idle.Behaviours.Add(new ArcherIdleSMB());
        var lobby = layer.AddState(LobbyIdle, clip("idle_relax"));
        var right = layer.AddState(WalkRight, clip("walk_ready"));
        var left = layer.AddState(WalkLeft, clip("walk_ready"));
        var ready = layer.AddState(AttackReady, clip("attack_draw"));
        var shot = layer.AddState(AttackShot, clip("attack_release"));
        var reload = layer.AddState(Reload, clip("attack_reload"));
        var run = layer.AddState(Run, clip("run_ready"));
        // BackTurn, ReadyIdle and ResultPose have no transition of their own leading out, so they
        // hold until an any-state trigger fires or a state is played directly.
        layer.AddState(BackTurn, clip("idle_relax"));
        layer.AddState(ReadyIdle, clip("idle_ready"));
        layer.AddState(ResultPose, clip("promotion"));
        layer.DefaultState = Idle;

        idle.To(WalkRight).When(ArcherPlayer.Parameter_WalkDirection, ConditionMode.Greater, 0);
        idle.To(WalkLeft).When(ArcherPlayer.Parameter_WalkDirection, ConditionMode.Less, 0);
        foreach (var walk in new[] { right, left })
            walk.To(Idle).When(ArcherPlayer.Parameter_WalkDirection, ConditionMode.Equals, 0);
        // A reversal from 1 to -1 never passes 0, so the two walks need direct transitions to each
        // other.
        right.To(WalkLeft).When(ArcherPlayer.Parameter_WalkDirection, ConditionMode.Less, 0);
        left.To(WalkRight).When(ArcherPlayer.Parameter_WalkDirection, ConditionMode.Greater, 0);
        // Reload and Run are left out, so a draw requested during them waits: AttackStep stays 1
        // and takes effect once they have returned to Idle.
        foreach (var from in new[] { idle, lobby, right, left })
            from.To(AttackReady).When(ArcherPlayer.Parameter_AttackStep, ConditionMode.Equals, 1);
        ready.To(AttackShot, duration: 0.05f).When(ArcherPlayer.Parameter_AttackStep, ConditionMode.Equals, 2);
        ready.To(Idle).When(ArcherPlayer.Parameter_AttackStep, ConditionMode.Equals, 0);
        // With no condition, the shot is not cut short when AttackStep changes. If the step is
        // still 2 afterwards, Idle rests, because it only reacts to 1.
        shot.To(Idle, hasExitTime: true, duration: 0.2f);
        reload.To(Idle, hasExitTime: true, duration: 0.2f);
        // Arrived is a bool and stays set once written, so it has to be false again before the
        // next run or that run would end at once.
        run.To(Idle, duration: 0.25f).When(ArcherPlayer.Parameter_Arrived);
        layer.FromAnyState(Run, 0.2f).When(ArcherPlayer.Parameter_InGameReady);
        layer.FromAnyState(Reload, 0f).When(ArcherPlayer.Parameter_ReloadTrigger);
        layer.FromAnyState(ReadyIdle, 0.2f).When(ArcherPlayer.Parameter_ReadyIdle);
        layer.FromAnyState(ResultPose, 0.2f).When(ArcherPlayer.Parameter_ResultPose);
        return controller;
    }

    /// <summary>The bow's machine: the string drawn on AttackStep 1 and released ("shoot02") on 2.</summary>
    public static AnimatorController Bow(string name, AnimationClip? rest, AnimationClip? draw, AnimationClip? shoot)
    {
        var controller = new AnimatorController(name).WithParameter(ArcherPlayer.Parameter_AttackStep, AnimatorParameterType.Int);
        var layer = controller.AddLayer("BowLayer");
        var still = layer.AddState(Idle, rest);
        var drawn = layer.AddState("Draw", draw);
        var loose = layer.AddState("Shoot", shoot);
        still.To("Draw").When(ArcherPlayer.Parameter_AttackStep, ConditionMode.Equals, 1);
        drawn.To("Shoot", duration: 0.02f).When(ArcherPlayer.Parameter_AttackStep, ConditionMode.Equals, 2);
        drawn.To(Idle).When(ArcherPlayer.Parameter_AttackStep, ConditionMode.Equals, 0);
        // Like the archer's shot, this leaves by exit time alone, and a step still at 2 does not
        // fire the bow again from Idle.
        loose.To(Idle, hasExitTime: true);
        return controller;
    }
}
