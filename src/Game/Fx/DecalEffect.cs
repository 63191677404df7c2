using System.Collections;
using Game.Core.Preferences;
using Game.Core.Utilities;
using Runtime.Animation;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Fx;

/// <summary>The blood mark left on an animal: red or white by the blood-effect option, grown in by its animation in real time.</summary>
public sealed class DecalEffect : EffectLifeTime
{
    /// <summary>The renderer whose material follows the blood-effect option.</summary>
    public Renderer? renderer;

    public float StartDelay;

    /// <summary>Length of the animation when there is no animation component.</summary>
    public float FadeInTime = 1f;

    public float MaxAlphaValue = 1f;

    /// <summary>The mark's fade-in; its default clip is played.</summary>
    public LegacyAnimation? aniDecal;

    public Material? m_MatWhite;
    public Material? m_MatRed;

    private Routine? m_ProcessAnimationCoroutine;

    public override void SetActive(bool state)
    {
        if (!state)
        {
            UtilCoroutine.ClearCoroutine(ref m_ProcessAnimationCoroutine, this);
            base.SetActive(false);
            return;
        }

        base.SetActive(true);
        UtilCoroutine.ClearCoroutine(ref m_ProcessAnimationCoroutine, this);
        float length = aniDecal?.DefaultClip is { } clip ? clip.Length : FadeInTime;
        UtilCoroutine.PlayCoroutine(ref m_ProcessAnimationCoroutine, ProcessAnimation(length), this);
    }

    private IEnumerator ProcessAnimation(float length)
    {
        if (renderer.IsAlive())
        {
            var material = SettingManager.Instance.IsBloodEffect ? m_MatRed : m_MatWhite;
            if (material is not null)
                renderer!.SharedMaterials = [material];
        }

        if (aniDecal?.DefaultClip is not { } decal)
        {
            m_ProcessAnimationCoroutine = null;
            yield break;
        }

        // Posed by hand on the real clock rather than played, so a stopped game time does not hold it.
        aniDecal.SampleClip(decal.Name, 0);
        float t = 0;
        while (t < length)
        {
            yield return null;
            t += Time.UnscaledDelta;
            aniDecal.SampleClip(decal.Name, Math.Min(t, length));
        }
        m_ProcessAnimationCoroutine = null;
    }
}
