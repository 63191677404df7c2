/*
 * Holds the hunting field's tuning numbers in one mutable singleton, which other code reads live,
 * as the audio manager does for arrow hit sounds. Four of the values are match-dependent: both
 * zoom-in times, the zoom-out time and the aim bonus wait. They are copied aside on awake,
 * overwritten from the own archer's bow, and written back by Clear. The copy has to be taken
 * before a bow's values go in, or Clear would restore the bow's numbers instead of the defaults.
 */
using Game.Core.Curves;
using Game.Core.Singletons;
using Game.Field.Archer;

namespace Game.Field;

/// <summary>
/// The hunting field's one table of tuning values (seconds, degrees, scene units). The hunting scene may carry its
/// own instance with other values; these are a fresh instance's.
/// </summary>
public sealed class TempInfoManager : MonoSingleton<TempInfoManager>
{
    public float ShotReadyHoldTime = 2f;
    public float ShotReadyAimAutoSpeed = -1f;
    public float NormalShotTimeScale = 1f;
    public float NormalShotAnimalSlowSpeed = 1f;
    public float ReloadAfterShotTime = 0.5f;
    public float ZoomInMainCamTime = 0.7f;
    public float ZoomInPlayerCamTime = 0.7f;
    public float ZoomOutTIme = 0.5f;
    public int IdleMovePercent = 50;
    public float IdleMoveDistanceMax = 2.5f;
    public float IdleMoveStopTime = 2f;
    public float AnimalRotAngleCheck = 5f;
    public float AnimalWalkRotValue = 5f;
    public float AnimalWalkRotGap = 1.1f;
    public float AnimalRunRotValue = 10f;
    public float AnimalRunRotGap = 1.1f;
    public int ArrowMove_CalculateSec = 5;
    public int Arrow_fps = 20;
    public int Arrow_speed = 120;
    public float Arrow_gravity = 1.5f;
    public float MainCamFOVMax = 80f;
    public float MainCamFOVMin = 60f;
    public float PlayerCamFOVMax = 70f;
    public float PlayerCamFOVMin = 35f;
    public float DuplicationZoomInPlayerCamFOV = 20f;
    public float DuplicationZoomInOutTime = 4f;
    public float DuplicationZoomInMainCamDistanceMax = 120f;
    public float DuplicationZoomInMainCamDistanceMin = 30f;
    public float DuplicationZoomInMainCamFOVMax = 40f;
    public float DuplicationZoomInMainCamFOVMin = 10f;
    public float DuplicationRadius = 2f;
    public float DuplicationCamRotationSpeedMax = 1f;
    public float DuplicationCamRotationSpeedMin = 0.2f;
    public float RotateCharacter_Max = 30f;
    public float RotateCharacter_Min = -30f;
    public float AimZoomInTime = 2f;
    public float AimNewDestScale = 0.2f;
    public float AimScaleGapCheck = 0.1f;
    public float AimBonusWaitingTime = 0.25f;
    public float HitSoundAnimalMin = 1f;
    public float HitSoundAnimalMax = 250f;
    /// <summary>
    /// PlayAnimalHitSound plays only the close sound up to this distance and only the long one from
    /// HitSoundDistanceMax on. Between them the long sound's volume is (distance - min) / (max -
    /// min), so 30 units gives (30 - 10) / (50 - 10) = 0.5. With max not above min there is no
    /// blend.
    /// </summary>
    public float HitSoundDistanceMin = 10f;
    public float HitSoundDistanceMax = 50f;
    public float HitSoundLongSoundMax = 250f;
    public float ArrowMoveInPlayTime = 1f;
    public float ArrowMoveInLength = 0.5f;
    public Ease ArrowMoveEaseType = Ease.EaseInQuad;
    public float RagdollPushPower = 50f;
    public float RagdollPushPowerToMoveVel = 10f;
    public float FollowHitLastTimeCheck = 3f;
    public float CompeteHitZoomCamRate = 0.5f;
    public float HitZoomCamRate = 0.3333f;
    public float HitCamRate = 0.3333f;
    public float IntroMoveTime = 2f;
    public float AnimalSoundDieRate = 0.4f;

    // The values a match's bow replaces, as they were before any match.
    public float m_OriZoomInMainCamTime;
    public float m_OriZoomInPlayerCamTime;
    public float m_OriZoomOutTIme;
    public float m_OriAimBonusWaitingTime;

    protected override void OnAwake() => SetOriData();

    /// <summary>
    /// Takes whatever the four fields hold at the time of the call as the new baseline, so calling
    /// it while a bow's values are applied makes those the ones Clear restores.
    /// </summary>
    public void SetOriData()
    {
        m_OriZoomInMainCamTime = ZoomInMainCamTime;
        m_OriZoomInPlayerCamTime = ZoomInPlayerCamTime;
        m_OriZoomOutTIme = ZoomOutTIme;
        m_OriAimBonusWaitingTime = AimBonusWaitingTime;
    }

    /// <summary>The draw, zoom-out and perfect-aim times of the own archer's equipped bow; nothing changes without one.</summary>
    public void SetInGameTempInfoData()
    {
        // Any missing link, be it the manager, the own archer or the bow, ends in null. The early
        // return then keeps the current values and does not restore the baseline.
        var bow = PlayerManager.Instance_noneCreate?.m_MyCharacter?.GetEquippedBowItem();
        if (bow is null)
            return;
        // Both cameras get the same draw time, so their zoom-in durations stay equal during a
        // match.
        ZoomInMainCamTime = bow.DrawTime;
        ZoomInPlayerCamTime = bow.DrawTime;
        ZoomOutTIme = bow.ReloadTime;
        AimBonusWaitingTime = bow.Accuracy;
    }

    /// <summary>Puts back the values the match's bow replaced.</summary>
    public void Clear()
    {
        // Repeating this is harmless, since the saved copies are only read here.
        ZoomInMainCamTime = m_OriZoomInMainCamTime;
        ZoomInPlayerCamTime = m_OriZoomInPlayerCamTime;
        ZoomOutTIme = m_OriZoomOutTIme;
        AimBonusWaitingTime = m_OriAimBonusWaitingTime;
    }
}
