using System.Collections;
using System.Numerics;
using Game.Core.Curves;
using Game.Core.Preferences;
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Fx;
using Game.Ui;
using Runtime.Scene;
using Runtime.Timing;
using EffectTypes = Game.Core.CommonDefine.EffectTypes;
using HitTypes = Game.Core.CommonDefine.HitTypes;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Field.Archer;

// The end of every flight, and the kill's effects: blood, the decal, the arrow sinking in.
public sealed partial class PlayerManager
{
    /// <summary>
    /// Applies the end of a flight: normal time (unless a miss under the slow booster), the animals' speed back,
    /// then the hit on the animal, or the obstacle's sound and the near-miss test.
    /// </summary>
    public void SetArrowMoveFinish(int hitResult, Vector3 oriPos, Vector3 lastPos, Vector3 playerPos, Transform? hitParent,
        Animal? _animal, bool isLastShot, bool isCri, int damage)
    {
        if (isLastShot || !m_isSlowItemUse)
            TimeHelper.NormalTime();
        var animals = AnimalManager.Instance;
        animals.SetSlowAnimals(1f);
        if (hitResult > 0 && _animal is not null)
        {
            Vector3 flight = lastPos - oriPos;
            Vector3 dir = flight.LengthSquared() > 0f ? Vector3.Normalize(flight) : Vector3.Zero;
            animals.OnHit(_animal, hitResult, isCri, damage, Vector3.Distance(playerPos, _animal._position), lastPos, dir);
            UIPopupPanelManager.Instance.SetDamage(_animal, isCri, hitResult);
            return;
        }
        if (hitResult == (int)HitTypes.Obstacle)
            AudioManager.Instance.PlaySound3D(SoundTypes.ComHit, lastPos, 1f, 250f, 1f, 1f, false);
        animals.CheckDetect(oriPos, lastPos, playerPos);
    }

    /// <summary>The hit sound, and on the struck body part a blood decal facing the flight and a burst of blood.</summary>
    public void PlayHitEffect(ArrowObject? arrow, Vector3 last_pos, Vector3 move_dir, Transform? trans_parent, Vector3 prev_pos)
    {
        if (arrow is null)
            return;
        AudioManager.Instance.PlayAnimalHitSound(prev_pos, last_pos, m_ShotCamMovingType != ShotCamMovingType.None);
        if (!trans_parent.IsAlive())
            return;
        Vector3 local = trans_parent!.InverseTransformPoint(last_pos + move_dir * arrow.FrontOffset);
        Vector3 scale = trans_parent.LossyScale;
        var inverse = new Vector3(Inverse(scale.X), Inverse(scale.Y), Inverse(scale.Z));
        var effects = EffectManager.Instance;
        var decal = effects.ShowEffect(EffectTypes.DecalHitBlood, trans_parent, local, inverse, Vector3.Zero);
        if (decal is not null && move_dir.LengthSquared() > 0f)
            decal.Transform.Rotation = Transform.LookRotation(move_dir, Vector3.UnitY);
        effects.ShowEffect(BloodBurst, trans_parent, local, Vector3.One, Vector3.Zero);
    }

    private static float Inverse(float value) => value == 0f ? 0f : 1f / value;

    private static EffectTypes BloodBurst => SettingManager.Instance.IsBloodEffect ? EffectTypes.AnimalHitRed : EffectTypes.AnimalHit;

    /// <summary>The hit effects, then the arrow pushed a little further in along its flight, on real time.</summary>
    private IEnumerator SinkIn(ArrowObject? arrow, Vector3 last_pos, Vector3 move_dir, Transform? trans_parent, Vector3 prev_pos)
    {
        if (arrow is null)
            yield break;
        PlayHitEffect(arrow, last_pos, move_dir, trans_parent, prev_pos);
        var tuning = TempInfoManager.Instance;
        float duration = tuning.ArrowMoveInPlayTime;
        float length = tuning.ArrowMoveInLength;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            if (!arrow.IsAlive())
                yield break;
            elapsed = MathF.Min(duration, elapsed + Time.UnscaledDelta);
            float eased = Equations.ChangeFloat(elapsed, 0f, 1f, duration, tuning.ArrowMoveEaseType);
            arrow._position = last_pos + move_dir * (length * eased);
        }
    }

    /// <summary>A kill found in free flight: blood at the tip and the arrow's outline, at once.</summary>
    private static void DirectFinish(ArrowObject? arrow, Transform? hitParent, bool isCri, Vector3 prevPos, Vector3 lastPos)
    {
        if (arrow is null)
            return;
        Vector3 flight = lastPos - prevPos;
        Vector3 dir = flight.LengthSquared() > 0f ? Vector3.Normalize(flight) : Vector3.Zero;
        if (hitParent.IsAlive())
        {
            Vector3 local = hitParent!.InverseTransformPoint(lastPos + dir * arrow.FrontOffset);
            EffectManager.Instance.ShowEffect(BloodBurst, hitParent, local, Vector3.One, Vector3.Zero);
        }
        arrow.SetOutLine(true);
    }
}
