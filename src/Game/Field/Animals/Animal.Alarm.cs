using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Server.Account;
using Runtime.Animation;

namespace Game.Field.Animals;

// Noticing danger: the near-miss flag, the alert, the end of the hit and alert clips, and a hit.
public sealed partial class Animal
{
    private const float HitFlightDelay = 2f;

    /// <summary>A standing or walking animal not yet flagged notices an arrow that passed within its range.</summary>
    public bool CheckDetect(float distance)
    {
        if (m_isDected || !IsIdleState)
            return false;
        m_isDected = distance < DetectRange;
        return m_isDected;
    }

    /// <summary>Enters Detected; false when already running, already alerted, or dead.</summary>
    public bool OnDetect()
    {
        if (m_AnimalState is AnimalState.ExcapeRun or AnimalState.Detected || IsDie)
            return false;
        PlayAnimation(AnimalState.Detected);
        return true;
    }

    /// <summary>The animator's "Hit" or "Detect" state ended.</summary>
    public void OnAnimalStateExit(bool isAnimator, AnimatorStateInfo info)
    {
        if (!isAnimator)
            return;
        if (info.IsName(State_Hit))
        {
            OnDetectionStateExit(AnimalState.Hit, false);
            return;
        }
        if (!info.IsName(State_Detect))
            return;
        // In the first tutorial match an alerted animal stays, unless the round is over.
        if (AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false) && !PlayerManager.Instance.m_isRoundEnd)
            OnStateExit(false, false);
        else
            OnDetectionStateExit(AnimalState.Detected, false);
    }

    /// <summary>After the alert the flight starts at once; after a hit, two seconds later.</summary>
    public void OnDetectionStateExit(AnimalState state, bool isGameEnd)
    {
        if (state == AnimalState.Death)
            return;
        if (state == AnimalState.Detected && (m_AnimalState == AnimalState.Detected || isGameEnd))
            SpawnMovePath(0f, true, false);
        else if (state == AnimalState.Hit && m_AnimalState == AnimalState.Hit)
            SpawnMovePath(HitFlightDelay, true, false);
    }

    /// <summary>Applies an arrow's damage: a lethal hit starts the fall pushed along the arrow, another stands the animal in Hit.</summary>
    public void OnHit(bool isCritical, bool isLeg, int damage, Vector3 hit_pos, Vector3 dir)
    {
        if (m_AnimalState == AnimalState.Death)
            return;
        if (isLeg)
            m_isLeg = true;
        m_HP = MathF.Max(0f, m_HP - damage);
        if (m_HP <= 0f)
        {
            PlayAnimalSound(AnimalSoundTypes.Die);
            UtilCoroutine.PlayCoroutine(ref m_DeathUpdateCorutine, DeathUpdate(hit_pos, dir), this);
            return;
        }
        PlayAnimation(AnimalState.Hit);
        PlayAnimalSound(AnimalSoundTypes.Hit);
    }
}
