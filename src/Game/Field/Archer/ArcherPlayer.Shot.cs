using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Fx;
using Runtime.Scene;
using Runtime.Timing;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Field.Archer;

// The archer's side of the shot cycle: draw, release with its real-time delay, the magazine and the reload.
public sealed partial class ArcherPlayer
{
    private const string AttackReadyState = "Attack.AttackReady";
    private const string ReloadState = "Reload";

    public bool IsReload => m_CurrReload > 0;

    /// <summary>True from a reload's start until the animator leaves its "Reload" state.</summary>
    public bool IsReloading
    {
        get
        {
            if (HasPlayerLayer() && !IsPlayerLayerState(ReloadState))
                m_isReloading = false;
            return m_isReloading;
        }
    }

    /// <summary>
    /// A return to None with <paramref name="isEvent"/> is the natural end of a shot: an empty magazine reloads and
    /// the magazine refills. Without it the archer only goes back to idle, so a held draw can shoot again at once.
    /// </summary>
    public void SetShotStep(ShotSteps step, bool isEvent)
    {
        StopAudio();
        StopReadyHold();
        ClearMove();
        ClearRotate();
        SetAnimatorUpdateMode(false);
        switch (step)
        {
            case ShotSteps.Ready:
                SetAnimatorUpdateMode(true);
                PlayAnimation(AniState.ShotReady);
                UtilCoroutine.PlayCoroutine(ref m_ReadyHoldCoroutine, ReadyHoldRoutine(), this);
                break;
            case ShotSteps.ArrowFly:
                SetVisibleArrow(false);
                break;
            case ShotSteps.None:
                SetAnimatorUpdateMode(true);
                if (isEvent && m_CurrReload <= 0)
                {
                    AudioManager.Instance.PlaySound(SoundTypes.BowReload, false, 1f);
                    PlayAnimation(AniState.Reload);
                }
                else
                {
                    PlayAnimation(AniState.Idle);
                }
                if (isEvent)
                    InitReload();
                SetVisibleArrow(true);
                break;
        }
    }

    /// <summary>The release: one arrow fewer, the shot animation and effect, and ArrowFly once the release delay has passed in real time.</summary>
    public void PlayAnimationShot()
    {
        DecreaseReload();
        PlayAnimation(AniState.Shot);
        if (m_trBowEffectPos.IsAlive())
            EffectManager.Instance.ShowEffect(CommonDefine.EffectTypes.Shoot, m_trBowEffectPos);
        if (_gameObject.ActiveInHierarchy)
            StartRoutine(ReleaseRoutine());
    }

    private IEnumerator ReleaseRoutine()
    {
        // Real time: slow motion must not hold the arrow on the string.
        yield return new WaitRealSeconds(m_ShootEventTime);
        EventManager.ExcuteEvent_ShotStep(ShotSteps.ArrowFly, true);
    }

    private IEnumerator ReadyHoldRoutine()
    {
        AudioManager.Instance.PlaySound(SoundTypes.BowReady, false, 1f);
        if (!HasPlayerLayer())
            yield break;
        while (!IsPlayerLayerState(AttackReadyState))
            yield return null;
        yield return new WaitSeconds(PlayerLayerStateLength());
        AudioManager.Instance.PlaySound(SoundTypes.BowReadyHold, true, 1f);
    }

    public void InitReload() => m_CurrReload = m_ReloadMax;

    public void DecreaseReload() => m_CurrReload--;

    public void StopAudio()
    {
        var audio = AudioManager.Instance;
        audio.StopPlaySound(SoundTypes.BowReady);
        audio.StopPlaySound(SoundTypes.BowReadyHold);
    }

    public void StopReadyHold() => UtilCoroutine.ClearCoroutine(ref m_ReadyHoldCoroutine, this);

    public void SetVisibleArrow(bool isVisible)
    {
        if (m_objArrow.IsAlive())
            m_objArrow!.SetActive(isVisible);
    }
}
