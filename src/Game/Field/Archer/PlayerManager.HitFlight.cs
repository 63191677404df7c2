/*
 * Replays a path whose animal hit was already resolved at release, so no cast is made here and the
 * stored hit, result and damage are applied as they stand. HitFlight moves the arrow along the
 * points, lets the camera type choose how a kill is shown, attaches the arrow and reports through
 * SetArrowMoveFinish. Paths too short to replay get their kill effects in a separate branch after
 * the arrow is placed. AfterFlight is the common tail, which FreeFlight also waits on.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Field.Cameras;
using Runtime.Scene;
using Runtime.Timing;
using GameCameraState = Game.Core.CommonDefine.GameCameraState;

namespace Game.Field.Archer;

// The flight of a path that hit an animal: the stored points replayed, with the chase camera and, for a kill, the
// slowed approach and the final sequence of the shot camera.
public sealed partial class PlayerManager
{
    /// <summary>
    /// Multiplies the frame time in both flight coroutines; only a chased kill replays at 1.
    /// </summary>
    private const float ReplaySpeed = 2.5f;
    private const float KillSlowScale = 0.2f;
    private const float HitApproachShare = 0.3f;
    private const float HitApproachMinimum = 0.1f;
    private const float FakeLastShotDelay = 3f;

    private IEnumerator HitFlight()
    {
        var arrow = m_CurrArrow;
        var path = GetArrowMovePath(m_ArrowCount);
        var hitParent = m_HitParent;
        // Without an arrow, a hit, a parent or a point there is nothing to replay, so the slot is
        // released at once and no damage is applied.
        if (arrow is null || m_HitInfo is not { } hit || hitParent is null || path is null || path.Count == 0)
        {
            EndArrowMove();
            yield break;
        }

        Vector3 start = arrow._position;
        Vector3 final = path[^1];
        int result = m_HitResultValue;
        bool isKill = m_isLastShot;
        bool isCri = CommonDefine.CheckCriticalHit(result);
        Vector3 archerPos = m_MyCharacter?._position ?? Vector3.Zero;
        // The roll that predicted the kill is the one applied and reported.
        int damage = m_HitDamage;
        // A collider with no known animal leaves this null: the chase camera then follows
        // hitParent, and SetArrowMoveFinish takes its near-miss route.
        var animal = AnimalManager.Instance.FindAnimal(hit.Collider);
        var camType = m_ShotCamMovingType;
        bool isChase = camType == ShotCamMovingType.ChaseAndSlowHitCam;
        var cameras = CameraManager.Instance;
        if (isChase)
            cameras.StartCameraArrowFlyView(arrow._transform, animal?._transform ?? hitParent, final, isKill, true);

        bool isSunk = false;
        // One or two points are not replayed; the arrow goes straight to the final point.
        bool isReplayed = path.Count >= 3;
        if (isReplayed)
        {
            float unit = 1f / TempInfoManager.Instance.Arrow_fps;
            var points = FlightPoints.Start(path, 1, unit);
            Vector3 moveDir = path[1] - path[0];
            // A kill starts half a point interval in: at 50 points a second the interval is 0.02
            // and the clock starts at 0.01.
            float elapsed = isKill ? unit * 0.5f : 0f;
            float total = unit * path.Count;
            // The approach is the last 30% of the replay but at least 0.1. At 50 points a second,
            // 40 points give a total of 0.8 and a window of 0.24, so it begins at 0.56; 10 points
            // give 0.2 and the minimum of 0.1 applies.
            float window = MathF.Max(HitApproachMinimum, total * HitApproachShare);
            float speed = isKill && isChase ? 1f : ReplaySpeed;
            bool isApproaching = false;
            arrow.ShowTrailEffect();
            while (elapsed < total)
            {
                Vector3 shown = points.Displayed(elapsed);
                arrow._transform.LookAt(shown);
                arrow._position = shown;
                if (isChase && isKill)
                {
                    if (elapsed < total - window)
                    {
                        cameras.UpdateArrowFly();
                    }
                    else if (!isApproaching)
                    {
                        isApproaching = true;
                        TimeHelper.SlowTime(KillSlowScale, 0f, 1f);
                        cameras.StartCameraHitInterpolationView(MathF.Max(0f, total - elapsed), final, null);
                    }
                }
                yield return null;
                elapsed += Time.Delta * speed;
                points.Advance(path, points.Displayed(elapsed), elapsed);
            }

            if (isKill)
            {
                // The effects follow the path's first step, not the direction in which the arrow
                // arrives.
                Vector3 direction = Vector3.Normalize(moveDir);
                switch (camType)
                {
                    case ShotCamMovingType.None:
                        PlayHitEffect(arrow, final, direction, hitParent, start);
                        cameras.StartFakeLastShot(FakeLastShotDelay);
                        yield return null;
                        break;
                    case ShotCamMovingType.HitCam:
                        PlayHitEffect(arrow, final, direction, hitParent, start);
                        cameras.StartRealTimeLastShot(final, animal?._transform);
                        yield return null;
                        break;
                    default:
                        // Waiting here holds back the finish camera, the damage and the end of the
                        // turn until the arrow has sunk in.
                        yield return SinkIn(arrow, final, direction, hitParent, start);
                        isSunk = true;
                        cameras.StartCameraArrowFinish(final);
                        break;
                }
            }
        }

        path.Clear();
        // After a sink-in the arrow stays where it sank.
        if (!isSunk)
            arrow._position = final;
        arrow.SetParent(hitParent);

        // A kill on a short path has had no effects yet, so they run here. The direction comes
        // from start to final, or from the arrow's forward when the two coincide and normalizing
        // would fail.
        if (isKill && !isReplayed)
        {
            Vector3 direction = final - start;
            direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : arrow._transform.Forward;
            if (!isChase)
            {
                PlayHitEffect(arrow, final, direction, hitParent, start);
                if (camType == ShotCamMovingType.HitCam)
                    cameras.StartRealTimeLastShot(final, animal?._transform);
                else
                    cameras.StartFakeLastShot(FakeLastShotDelay);
            }
            else if (cameras.CameraState == GameCameraState.ArrowFly)
            {
                // Started without waiting, unlike the replayed case, so the damage below is
                // applied while the arrow is still sinking.
                StartRoutine(SinkIn(arrow, final, direction, hitParent, start));
                cameras.StartCameraArrowFinish(final);
            }
        }

        if (isKill)
            arrow.SetOutLine(true);
        // Passing isKill restores normal time after the approach slowdown, even with the slow
        // booster in use.
        SetArrowMoveFinish(result, start, final, archerPos, hitParent, animal, isKill, isCri, damage);
        yield return AfterFlight(isEndArrowMove: true);
    }

    /// <summary>
    /// A kill ends the hunt: the herd flees, the escape deadline is armed and the aim is dropped. Otherwise the
    /// reload pause follows; then the flight slot is emptied (when the flight holds it), which ends the turn.
    /// </summary>
    private IEnumerator AfterFlight(bool isEndArrowMove)
    {
        var animals = AnimalManager.Instance;
        if (animals.CheckAnimalDie())
        {
            animals.GameEndExcape(false);
            animals.ClearAimAnimals(true);
        }
        else if (isEndArrowMove && TempInfoManager.Instance.ReloadAfterShotTime > 0f)
        {
            yield return new WaitSeconds(TempInfoManager.Instance.ReloadAfterShotTime);
        }
        if (isEndArrowMove)
            EndArrowMove();
    }
}
