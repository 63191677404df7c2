using Runtime.Timing;
using Vendrel.Shared;

// Which camera follows a released arrow, and the start of its flight.
public sealed partial class PlayerManager
{
    public enum ShotCamMovingType { None = 0, ChaseAndSlowHitCam = 1, HitCam = 2 }

    public ShotCamMovingType m_ShotCamMovingType = ShotCamMovingType.ChaseAndSlowHitCam;

    /// <summary>The shortest flight after which a kill found in free flight is shown with the chase view.</summary>
    public float m_NeedShotDistance = 15f;

    /// <summary>Seconds in a turn.</summary>
    public double m_PlayerTurnTime = CommonDefine.DefaultPlayerTurnTime;

    private Runtime.Timing.Routine? m_ArrowMoveCoroutine;

    /// <summary>Seconds left in the turn, never below 0 nor above the turn's length.</summary>
    public float PlayerRemainTime
    {
        get
        {
            double left = (m_RemainTime - AccountManager.Instance.Server.ServerTime).TotalSeconds;
            return (float)Math.Clamp(left, 0, Math.Max(0, m_PlayerTurnTime));
        }
    }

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

    /// <summary>The flight starts: the arrow leaves the bow where the nocked arrow sat and is shown.</summary>
    public void SetArrowMove()
    {
        if (m_ArrowMoveCoroutine is not null || m_CurrArrow is null)
            return;
        if (m_MyCharacter is { } archer)
        {
            var nocked = archer.GetTransformArrow();
            m_CurrArrow._position = nocked?.Position ?? archer._position;
            m_CurrArrow._rotation = nocked?.Rotation ?? archer._rotation;
            m_CurrArrow.SetActive(true);
        }
        m_isArrowFly = true;
    }

    /// <summary>True once the arrow was released, its flight started and the flight slot is empty.</summary>
    public bool IsShotEndCheck() => m_isShot && m_isArrowFly && m_ArrowMoveCoroutine is null;

    public void EndArrowMove() => m_ArrowMoveCoroutine = null;

    private static float Draw() => EngineRandom.Range(0f, 1f);

    private static float Rate(float rate) => Math.Clamp(rate, 0f, 1f);
}
