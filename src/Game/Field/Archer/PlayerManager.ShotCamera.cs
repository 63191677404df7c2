using Game.Core;
using Game.Core.Utilities;
using Game.Match;
using Game.Server.Account;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Field.Archer;

// Which camera follows a released arrow, and the start of its flight.
public sealed partial class PlayerManager
{
    public enum ShotCamMovingType { None = 0, ChaseAndSlowHitCam = 1, HitCam = 2 }

    public ShotCamMovingType m_ShotCamMovingType = ShotCamMovingType.ChaseAndSlowHitCam;

    /// <summary>The shortest flight after which a kill found in free flight is shown with the chase view.</summary>
    public float m_NeedShotDistance = 15f;

    private Runtime.Timing.Routine? m_ArrowMoveCoroutine;

    /// <summary>
    /// The camera of this shot, from the engine's generator (never the shared sequence): always the chase camera
    /// in the tutorial, none in the last seconds of a turn, else by the solo or compete rates.
    /// </summary>
    public void SetShotCamMovingType()
    {
        var tuning = TempInfoManager.Instance;
        if (AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.Championship, false))
            m_ShotCamMovingType = ShotCamMovingType.ChaseAndSlowHitCam;
        else if (PlayerRemainTime <= tuning.FollowHitLastTimeCheck)
            m_ShotCamMovingType = ShotCamMovingType.None;
        else if (RoundManager.Instance.m_CurrGameMode == EGameMode.Solo)
            m_ShotCamMovingType = Draw() < Rate(tuning.HitZoomCamRate) ? ShotCamMovingType.HitCam
                : Draw() < Rate(tuning.HitCamRate) ? ShotCamMovingType.None
                : ShotCamMovingType.ChaseAndSlowHitCam;
        else
            m_ShotCamMovingType = Draw() < Rate(tuning.CompeteHitZoomCamRate) ? ShotCamMovingType.HitCam : ShotCamMovingType.None;
    }

    /// <summary>
    /// The flight starts: the arrow leaves the bow where the nocked arrow sat and is shown, and flies its path in
    /// the flight slot. A miss's flight holds the slot too, so its turn ends only when the arrow has landed.
    /// </summary>
    public void SetArrowMove()
    {
        if (IsFlying || m_CurrArrow is null)
            return;
        if (m_MyCharacter is { } archer)
        {
            var nocked = archer.GetTransformArrow();
            m_CurrArrow._position = nocked?.Position ?? archer._position;
            m_CurrArrow._rotation = nocked?.Rotation ?? archer._rotation;
            m_CurrArrow.SetActive(true);
        }
        m_isArrowFly = true;
        var flight = m_isLastShot || m_HitResultValue > 0 ? HitFlight() : FreeFlight(true);
        UtilCoroutine.PlayCoroutine(ref m_ArrowMoveCoroutine, flight, this);
        // A flight that ended in its first step has already let go of the slot.
        if (m_ArrowMoveCoroutine is { IsDone: true })
            m_ArrowMoveCoroutine = null;
    }

    private bool IsFlying => m_ArrowMoveCoroutine is { IsDone: false };

    /// <summary>True once the arrow was released, its flight started and the flight slot is empty.</summary>
    public bool IsShotEndCheck() => m_isShot && m_isArrowFly && !IsFlying;

    public void EndArrowMove() => m_ArrowMoveCoroutine = null;

    private static float Draw() => EngineRandom.Range(0f, 1f);

    private static float Rate(float rate) => Math.Clamp(rate, 0f, 1f);
}
