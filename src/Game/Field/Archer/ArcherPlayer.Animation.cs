/*
 * Sets up the animators of the archer and its bow and turns each AniState request into parameter
 * writes. LoadAnimation must run once the models are placed: it finds each animator, adds the
 * receiver of clip events and lays the model's own clips over a base controller. From then on
 * PlayAnimation is the way to change state, and it records the result in m_AniState, which later
 * requests consult. ClearAnimation with true drops the animators, and only then will the load
 * methods set them up again.
 */
using Game.Assets;
using Game.Core.Utilities;
using Game.Fx;
using Game.Server.Items;
using Runtime.Animation;
using Runtime.Scene;

namespace Game.Field.Archer;

// The archer's animation states: one request writes the animator parameters of that state. Every animator write is
// null-safe, so an archer without a model simply keeps its state number.
public sealed partial class ArcherPlayer
{
    /// <summary>
    /// In seconds; stands when the bow has no controller, no shoot clip, or a shoot clip without
    /// events.
    /// </summary>
    private const float DefaultShootEventTime = 0.03f;
    private const string CharacterControllerFormat = "Controller/{0}_Run";

    public AnimatorOverrideController? m_OverrideController;
    public AnimationClipOverrides m_OverrideAnimationClips = new();
    public AnimatorOverrideController? m_BowOverrideController;

    /// <summary>Whether the animators follow real time rather than game time (the draw and reload keep their pace in slow motion).</summary>
    public bool IsAnimatorUnscaled => m_Animator?.UpdateMode == AnimatorUpdateMode.UnscaledTime;

    public void LoadAnimation(CharacterEquipment? character)
    {
        // None makes the next Idle request play the Idle state directly instead of relying on
        // transitions.
        m_AniState = AniState.None;
        if (character is null)
            return;
        LoadCharacterAnimation(character);
        LoadBowAnimation();
    }

    /// <summary>The character's machine from its controller, playing the model's own clips where it has them.</summary>
    public void LoadCharacterAnimation(CharacterEquipment character)
    {
        // An animator already held means the machine is set up, so repeated calls do nothing.
        if (!m_objShape.IsAlive() || m_Animator is not null)
            return;
        m_Animator = EventAnimator(m_objShape!);
        if (m_Animator is null)
            return;
        string controller = Utility.SafeStringFormat(CharacterControllerFormat, character.ControllerAssetID);
        // The character's own controller comes first, so an id X asks for "Controller/X_Run", then
        // the default one. If neither is an AnimatorController, the animator is kept without a
        // machine from here.
        if ((ResourceManager.GetCharacterAnimator(controller) ?? ResourceManager.Load(FieldTemplates.DefaultCharacterController, true)) is AnimatorController baseController)
        {
            m_OverrideController = Drive(m_Animator, baseController, m_objShape!);
            // Read after Drive has applied the model's clips, so the list includes them.
            m_OverrideController.GetOverrides(m_OverrideAnimationClips);
        }
    }

    public void LoadBowAnimation()
    {
        if (!m_objBow.IsAlive() || m_BowAnimator is not null)
            return;
        m_BowAnimator = EventAnimator(m_objBow!);
        if (m_BowAnimator is null)
            return;
        // Unlike the character, the bow has no default to fall back on; without a controller the
        // clip list below is empty.
        if (ResourceManager.GetBowAnimator() is AnimatorController baseController)
            m_BowOverrideController = Drive(m_BowAnimator, baseController, m_objBow!);
        m_ShootEventTime = DefaultShootEventTime;
        // The release follows the first event of the bow's "shoot02" clip when it has one.
        var clips = m_BowOverrideController?.AnimationClips ?? Array.Empty<AnimationClip>();
        // With a first event at 0.12, for example, m_ShootEventTime becomes 0.12 instead of 0.03.
        if (clips.FirstOrDefault(clip => clip.Name == ArcherControllers.ShootClip) is { Events.Count: > 0 } shoot)
            m_ShootEventTime = shoot.Events[0].Time;
    }

    public void InitAnimationValue()
    {
        AniUtility.SafeResetTrigger(m_Animator, Parameter_WalkDirection);
        AniUtility.SafeResetTrigger(m_Animator, Parameter_AttackStep);
        AniUtility.SafeResetTrigger(m_Animator, Parameter_AimValue);
        // A trigger left pending would fire its any-state transition at the next update and pull
        // the archer out of its state.
        AniUtility.SafeResetTrigger(m_Animator, Parameter_ReadyIdle);
        AniUtility.SafeResetTrigger(m_Animator, Parameter_ResultPose);
        AniUtility.SafeResetTrigger(m_Animator, Parameter_InGameReady);
        AniUtility.SafeSetBool(m_Animator, Parameter_Arrived, false);
        AniUtility.SafeSetBool(m_Animator, Parameter_IsIntroStep, false);
        AniUtility.SafeResetTrigger(m_BowAnimator, Parameter_AttackStep);
    }

    public void PlayAnimation(AniState state)
    {
        // Any new request ends the reloading flag; only the Reload case sets it again.
        m_isReloading = false;
        switch (state)
        {
            case AniState.Idle:
                // The listed states find their own way back to Idle with a blend. Others, such as
                // ResultPose or LobbyIdle, have no transition that these parameters would trigger,
                // so Idle is played directly.
                if (m_AniState is not (AniState.Idle or AniState.MoveRight or AniState.MoveLeft or AniState.ShotReady or AniState.Shot))
                    AniUtility.SafePlay(m_Animator, HashID_State_Idle);
                AniUtility.SafeSetInteger(m_Animator, Parameter_WalkDirection, 0);
                SetAttackStep(0);
                break;
            case AniState.MoveRight:
                AniUtility.SafeSetInteger(m_Animator, Parameter_WalkDirection, 1);
                break;
            case AniState.MoveLeft:
                AniUtility.SafeSetInteger(m_Animator, Parameter_WalkDirection, -1);
                break;
            case AniState.ShotReady:
                // WalkDirection is left alone, since the walk states go straight to the draw on
                // step 1.
                SetAttackStep(1);
                break;
            case AniState.Shot:
                // Cleared so that the archer stands still when the shot returns to Idle, rather
                // than walking on.
                AniUtility.SafeSetInteger(m_Animator, Parameter_WalkDirection, 0);
                SetAttackStep(2);
                break;
            case AniState.Reload:
                AniUtility.SafeSetInteger(m_Animator, Parameter_WalkDirection, 0);
                SetAttackStep(0);
                AniUtility.SafeSetTrigger(m_Animator, Parameter_ReloadTrigger);
                m_isReloading = true;
                // The reload plays out of the idle state.
                m_AniState = AniState.Idle;
                // Returns before the shared assignment so that Idle stays recorded. A following
                // Idle request then skips the direct play and does not cut the reload clip short.
                return;
            case AniState.LobbyIdle:
                AniUtility.SafePlay(m_Animator, HashID_State_LobbyIdle);
                break;
            case AniState.InGameReady:
                // The run that this starts lasts until Arrived is set, however long its clip is.
                AniUtility.SafeSetTrigger(m_Animator, Parameter_InGameReady);
                AniUtility.SafeSetBool(m_Animator, Parameter_IsIntroStep, true);
                StartIntroMove();
                break;
            case AniState.BackTurn:
                AniUtility.SafePlay(m_Animator, HashID_State_BackTurn);
                break;
            case AniState.ReadyIdle:
                AniUtility.SafeSetTrigger(m_Animator, Parameter_ReadyIdle);
                break;
            case AniState.ResultPose:
                AniUtility.SafeSetTrigger(m_Animator, Parameter_ResultPose);
                break;
        }
        // Recorded even when there is no animator, so game logic can rely on the state without a
        // model.
        m_AniState = state;
    }

    /// <summary>With both animators present: true runs them on real time, false on game time.</summary>
    public void SetAnimatorUpdateMode(bool isTimeScale)
    {
        // Both or neither: if only one changed its clock, the string and the arms would drift
        // apart in slow motion.
        if (m_Animator is null || m_BowAnimator is null)
            return;
        var mode = isTimeScale ? AnimatorUpdateMode.UnscaledTime : AnimatorUpdateMode.Normal;
        m_Animator.UpdateMode = mode;
        m_BowAnimator.UpdateMode = mode;
    }

    public void ClearAnimation(bool isClearAll)
    {
        // The intro move is stopped in either mode, before the animators it may depend on are
        // dropped.
        UtilCoroutine.ClearCoroutine(ref m_IntroMoveCoroutine, this);
        m_OverrideController = null;
        m_OverrideAnimationClips.Clear();
        if (!isClearAll)
            return;
        m_Animator = null;
        m_BowAnimator = null;
        m_BowOverrideController = null;
    }

    // A model's animator, with the receiver of its clip events beside it.
    private static Animator? EventAnimator(SceneObject placed)
    {
        var animator = placed.GetComponent<Animator>();
        // Checked first because a second receiver on the same object could handle each clip event
        // twice.
        if (animator is not null && placed.GetComponent<PlayerAnimationEvent>() is null)
            placed.AddComponent<PlayerAnimationEvent>();
        return animator;
    }

    // The base machine over the model's own clips, set on its animator.
    private static AnimatorOverrideController Drive(Animator animator, AnimatorController baseController, SceneObject placed)
    {
        // A new override controller for each animator keeps the model's clips out of the base,
        // which others may share. The clips go in before the animator gets the controller, so it
        // starts with them.
        var controller = new AnimatorOverrideController(baseController);
        ArcherModelClips.Apply(controller, placed);
        animator.Controller = controller;
        return controller;
    }

    /// <summary>
    /// The single place that writes AttackStep for a state change, so that body and bow receive the
    /// same step together.
    /// </summary>
    private void SetAttackStep(int step)
    {
        AniUtility.SafeSetInteger(m_Animator, Parameter_AttackStep, step);
        AniUtility.SafeSetInteger(m_BowAnimator, Parameter_AttackStep, step);
    }
}
