/*
 * Moves a released arrow frame by frame and tests the scene ahead of it before each move, so the
 * result is settled during the flight and not at release. The coroutine reads the arrow and path
 * left by the release, walks the points until a cast hits or the path runs out, then attaches or
 * hides the arrow. Damage is rolled only for an animal hit, and the outcome goes to
 * SetArrowMoveFinish before AfterFlight closes the flight.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Game.Field.Cameras;
using Game.Fx;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Archer;

// The flight of a path that hit no animal: the same points, each step cast against the live scene, since animals
// move and may walk into the arrow's line.
public sealed partial class PlayerManager
{
    /// <summary>
    /// When isEndArrowMove is false, neither the early exit nor AfterFlight calls EndArrowMove, so
    /// the flight slot is left as it is.
    /// </summary>
    private IEnumerator FreeFlight(bool isEndArrowMove)
    {
        var arrow = m_CurrArrow;
        var path = GetArrowMovePath(m_ArrowCount);
        if (arrow is null || path is null)
        {
            if (isEndArrowMove)
                EndArrowMove();
            yield break;
        }

        var archer = m_MyCharacter;
        Vector3 archerPos = archer?._position ?? Vector3.Zero;
        Vector3 start = arrow._position;
        // The path's end stands as the final point unless a cast below hits. A path with a single
        // point skips the casts and ends as a miss.
        Vector3 final = path.Count > 0 ? path[^1] : start;
        float front = arrow.FrontOffset;
        RaycastHit? hit = null;
        Transform? hitParent = null;
        int result = 0;
        Animal? animal = null;

        if (path.Count >= 2)
        {
            float unit = 1f / TempInfoManager.Instance.Arrow_fps;
            var points = FlightPoints.Start(path, path.Count > 2 ? 1 : 0, unit);
            // Casts start from where the arrow was last shown, so the origin follows the drawn
            // arrow and not the path points.
            Vector3 tracked = points.PrevPoint;
            float elapsed = 0f;
            bool isStruck = false;
            arrow.ShowTrailEffect();
            while (points.IsInside(path))
            {
                Vector3 shown = points.Displayed(elapsed);
                Vector3 segment = points.NextPoint - points.PrevPoint;
                float length = segment.Length();
                Vector3 direction = length > 0f ? segment / length : arrow._transform.Forward;
                // The front offset lengthens the ray so that the tip is tested too: a segment of 2
                // with an offset of 0.5 casts 2.5. The test comes before the move, so a hit skips
                // drawing the arrow at shown.
                if (GetHitInfo(tracked, direction, length + front, out hit, out hitParent, out result))
                {
                    final = arrow.GetCalculateOffsetPos(hit!.Value.Point, direction);
                    if (result <= 0)
                        arrow._transform.LookAt(hit.Value.Point);
                    else
                        animal = AnimalManager.Instance.FindAnimal(hit.Value.Collider);
                    isStruck = true;
                    break;
                }
                arrow._transform.LookAt(shown);
                arrow._position = shown;
                tracked = shown;
                yield return null;
                // A Time.Delta of 0.02 advances the flight clock by 0.05.
                elapsed += Time.Delta * ReplaySpeed;
                points.Advance(path, points.Displayed(elapsed), elapsed);
            }

            // The stretch from the last shown position to the path's end still needs its own cast
            // once the loop runs out.
            if (!isStruck)
            {
                Vector3 target = path[^1];
                arrow._transform.LookAt(target);
                Vector3 towards = target - tracked;
                float distance = towards.Length();
                Vector3 direction = distance > 0f ? towards / distance : arrow._transform.Forward;
                if (GetHitInfo(tracked, direction, distance + front, out hit, out hitParent, out result))
                {
                    final = arrow.GetCalculateOffsetPos(hit!.Value.Point, direction);
                    if (result > 0)
                        animal = AnimalManager.Instance.FindAnimal(hit.Value.Collider);
                }
            }
        }

        path.Clear();
        if (hitParent is not null)
        {
            arrow._position = final;
            arrow.SetParent(hitParent);
        }
        else
        {
            arrow.SetActive(false);
        }

        bool isCri = CommonDefine.CheckCriticalHit(result);
        int damage = 0;
        bool isAnimalHit = hit is not null && result > 0;
        if (isAnimalHit)
        {
            // Damage uses the distance from the archer, while the camera test below uses the
            // arrow's own start.
            float reach = Vector3.Distance(archerPos, hit!.Value.Point);
            damage = archer?.GetDamage(result, reach, m_isPerfect) ?? 0;
            var audio = AudioManager.Instance;
            var animals = AnimalManager.Instance;
            if (animals.CheckHitLastDie(hit.Value.Collider, damage, result))
            {
                // The flag makes SetArrowMoveFinish restore normal time even under the slow
                // booster; that call also lifts the animals' zero speed set here.
                m_isLastShot = true;
                animals.SetSlowAnimals(0f);
                if (Vector3.Distance(start, final) >= m_NeedShotDistance && animal is not null)
                {
                    audio.PlayAnimalHitSound(start, final, true);
                    CameraManager.Instance.StartRealTimeLastShot(final, animal._transform);
                    yield return null;
                }
                else
                {
                    audio.PlayAnimalHitSound(start, final, false);
                }
                DirectFinish(arrow, hitParent, isCri, start, final);
            }
            else
            {
                audio.PlayAnimalHitSound(start, final, false);
            }
        }

        SetArrowMoveFinish(result, start, final, archerPos, hitParent, animal, m_isLastShot, isCri, damage);
        yield return AfterFlight(isEndArrowMove);
    }
}
