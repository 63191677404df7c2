using Runtime.Animation;
using Runtime.Scene;

namespace Game.Core.Utilities;

/// <summary>Null-safe control of state-machine animators and legacy clips.</summary>
public static class AniUtility
{
    public static void SafePlay(Animator? animator, string state) { if (animator.IsAlive()) animator!.Play(state); }
    public static void SafePlay(Animator? animator, int stateHash) { if (animator.IsAlive()) animator!.Play(stateHash); }

    public static void SafeCrossFade(Animator? animator, string state, float normalizedTransitionDuration)
    {
        if (animator.IsAlive())
            animator!.CrossFade(state, normalizedTransitionDuration);
    }

    public static void SafeCrossFade(Animator? animator, int stateHash, float normalizedTransitionDuration)
    {
        if (animator.IsAlive())
            animator!.CrossFade(stateHash, normalizedTransitionDuration);
    }

    public static void SafeSetTrigger(Animator? animator, string name) { if (animator.IsAlive()) animator!.SetTrigger(name); }
    public static void SafeResetTrigger(Animator? animator, string name) { if (animator.IsAlive()) animator!.ResetTrigger(name); }
    public static void SafeSetInteger(Animator? animator, string name, int value) { if (animator.IsAlive()) animator!.SetInteger(name, value); }
    public static void SafeSetInteger(Animator? animator, int id, int value) { if (animator.IsAlive()) animator!.SetInteger(id, value); }
    public static void SafeSetFloat(Animator? animator, string name, float value) { if (animator.IsAlive()) animator!.SetFloat(name, value); }
    public static void SafeSetBool(Animator? animator, string name, bool value) { if (animator.IsAlive()) animator!.SetBool(name, value); }

    /// <summary>Gives the animator the other's parameter values (triggers aside) and its state, at the same point.</summary>
    public static void CarryState(Animator from, Animator to)
    {
        if (to.Controller is not { } controller)
            return;
        foreach (var (name, (type, _)) in controller.Parameters)
        {
            // Numbers, flags and whole numbers are held alike, so one read carries each kind.
            if (type != AnimatorParameterType.Trigger)
                to.SetFloat(name, from.GetFloat(name));
        }

        to.Play(from.CurrentStateHash, 0, from.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    public static float SafePlay(LegacyAnimation? animation, AnimationClip? clip) =>
        clip is null ? 0f : SafePlay(animation, clip.Name);

    /// <summary>Reset-plays the named clip, or the default one; the played clip's length, 0 with nothing to play.</summary>
    public static float SafePlay(LegacyAnimation? animation, string name)
    {
        if (!animation.IsAlive())
            return 0f;
        var clip = animation!.GetClip(name) ?? animation.DefaultClip;
        if (clip is null)
            return 0f;
        ResetPlay(animation, clip.Name);
        return clip.Length;
    }

    /// <summary>Rewinds, plays and samples, stops, plays again; ends in always-animate culling.</summary>
    public static void ResetPlay(LegacyAnimation? animation, string name)
    {
        if (!animation.IsAlive() || !animation!.HasClip(name))
            return;
        animation.Play(name);
        animation.Rewind();
        animation.Sample();
        animation.Stop();
        animation.Play(name);
        animation.Culling = AnimationCulling.BasedOnRenderers;
        animation.Culling = AnimationCulling.AlwaysAnimate;
    }

    public static void ResetPlay(LegacyAnimation? animation)
    {
        if (animation.IsAlive() && animation!.DefaultClip is { Name.Length: > 0 } clip)
            ResetPlay(animation, clip.Name);
    }

    public static void SafeStop(LegacyAnimation? animation) { if (animation.IsAlive()) animation!.Stop(); }

    public static string GetPlayingAniClipName(LegacyAnimation? animation) =>
        animation.IsAlive() ? animation!.PlayingClipName : string.Empty;

    /// <summary>Shows the first frame of every clip (or the named one).</summary>
    public static void Reset(LegacyAnimation? animation)
    {
        if (!animation.IsAlive())
            return;
        foreach (var clip in animation!.Clips.ToArray())
            Reset(animation, clip.Name);
    }

    public static void Reset(LegacyAnimation? animation, string name) => Reset(animation, name, 0f);

    /// <summary>Shows the pose of the named clip at the given time.</summary>
    public static void Reset(LegacyAnimation? animation, string name, float time)
    {
        if (!animation.IsAlive() || !animation!.HasClip(name))
            return;
        animation.Stop();
        animation.Speed = 1f;
        animation.Play(name);
        animation.ClipTime = time;
        animation.Sample();
        animation.Stop();
    }

    /// <summary>Shows the last frame of the default clip.</summary>
    public static void KeepEndFrame(LegacyAnimation? animation)
    {
        if (!animation.IsAlive() || animation!.DefaultClip is not { } clip)
            return;
        animation.Play(clip.Name);
        animation.ClipTime = clip.Length;
        animation.Sample();
    }

    /// <summary>Plays forward from the start or backward from near the end.</summary>
    public static void SetPlay(LegacyAnimation? animation, string name, bool is_forward)
    {
        if (!animation.IsAlive() || !animation!.HasClip(name))
            return;
        animation.Stop();
        animation.Speed = is_forward ? 1f : -1f;
        animation.Play(name);
        animation.NormalizedTime = is_forward ? 0f : 0.99f;
    }
}
