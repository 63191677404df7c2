/*
 * Runs the hunt aids of the solo screen, from the equipped boosters to the turn towards an animal.
 * SetBoosterItem matches items to slots and hands over to SetVisibleBooster, which opens the
 * screen for shooting at once or after the appear animations. From then on a radar click picks an
 * animal, SetFindAnimalInfo fills the card, and RadarTurn steers the archer frame by frame. The
 * card and the turn share m_CurrFindAnimal, so changing the card's animal also changes the target
 * of a running turn.
 */
using System.Collections;
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;
using EquipTypes = CommonDefine.EquipTypes;

// The booster strip, the radar button and the card of the animal looked at, with the radar's turn towards it.
public sealed partial class PanelInGame
{
    private Routine? m_radarTurnRoutine;
    private Routine? m_boosterAppearRoutine;

    /// <summary>The strip shows the archer's switched-on boosters; the radar among them enables the card.</summary>
    public void SetBoosterItem()
    {
        // Passed by ref to the AnimalManager on each radar click, so a new set of boosters starts
        // the search over.
        m_IndexFindAnimal = 0;
        m_CurrFindAnimal = null;
        var archer = PlayerManager.Instance.m_MyCharacter;
        var items = archer?.GetEquipItem(EquipTypes.ConsumItem);
        // No archer, no item list and an empty list all end the same way: everything hidden, both
        // effects off, and the screen opened without an animation.
        if (items is not { Count: > 0 })
        {
            GameObjectUtility.SafeSetActive(m_btnRader, false);
            foreach (var slot in m_listCounsumItems)
                GameObjectUtility.SafeSetActive(slot, false);
            SetVisibleBooster(false, false);
            PlayerManager.Instance.SetUseConsumItem(false, false);
            return;
        }
        bool any = false, radar = false, slow = false, xray = false;
        foreach (var slot in m_listCounsumItems)
        {
            // The first item with the slot's effect type fills it. The flags are set in here too,
            // so an item without a matching slot has no effect: radar and infrared items with
            // slots give any, radar and xray true and slow false.
            var item = items.OfType<ConsumEquipment>().FirstOrDefault(i => i.EffectType == slot.m_EffectType);
            GameObjectUtility.SafeSetActive(slot, item is not null);
            if (item is null)
                continue;
            slot.SetData(item.RefData);
            any = true;
            radar |= item.EffectType == EConsumableItemEffectType.Rader;
            slow |= item.EffectType == EConsumableItemEffectType.AnimalSpeedDecrease;
            xray |= item.EffectType == EConsumableItemEffectType.InfraredRay;
        }
        SetVisibleBooster(any, radar);
        PlayerManager.Instance.SetUseConsumItem(slow, xray);
    }

    /// <summary>Shows the strip (and the radar) with their appear animations, then makes the screen active for shooting.</summary>
    public void SetVisibleBooster(bool isVisible, bool isRader)
    {
        GameObjectUtility.SafeSetActive(m_objBooster, isVisible);
        // Hidden even when the radar is equipped; BoosterAppear brings it in once the strip has
        // finished.
        GameObjectUtility.SafeSetActive(m_btnRader, false);
        if (isVisible)
        {
            // The slots have just been switched on or off, so the grid has to close the gaps
            // before the strip animates.
            m_gridConsumItem?.Reposition();
            UtilCoroutine.PlayCoroutine(ref m_boosterAppearRoutine, BoosterAppear(isRader), this);
            return;
        }
        // An appear routine still running would otherwise show the radar and trigger later.
        UtilCoroutine.ClearCoroutine(ref m_boosterAppearRoutine, this);
        SetActiveInGame(true);
        if (AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false))
            GameObjectUtility.SafeSetActive(m_btnTrigger, true);
        SetVisibleArrow(false);
    }

    private IEnumerator BoosterAppear(bool isRader)
    {
        if (m_objBooster is not null && m_aniBooster is not null)
        {
            m_aniBooster.Play(m_objBooster.Transform);
            yield return null;
            while (m_aniBooster.IsPlaying(m_objBooster.Transform))
                yield return null;
        }
        if (isRader && m_btnRader is not null)
        {
            // The button must be active before the next call, because SetFindAnimalInfo returns at
            // once while it is hidden. The null animal puts the card in its searching state.
            m_btnRader.SceneObject.SetActive(true);
            SetFindAnimalInfo(null, false);
            m_aniRader?.Play(m_btnRader.Transform);
            yield return null;
            while (m_aniRader is not null && m_aniRader.IsPlaying(m_btnRader.Transform))
                yield return null;
        }
        m_boosterAppearRoutine = null;
        // Shooting opens only here, after both animations; a missing strip or radar skips its wait
        // but still gets to this point.
        SetActiveInGame(true);
        GameObjectUtility.SafeSetActive(m_btnTrigger, true);
        SetVisibleArrow(false);
    }

    /// <summary>The radar shows the next animal of the field on the card and turns the archer towards it.</summary>
    public void OnClickRader()
    {
        var animal = AnimalManager.Instance.GetAnimalInfo(ref m_IndexFindAnimal);
        SetFindAnimalInfo(animal, true);
    }

    /// <summary>The card of an animal: picture, name, a score it is worth at least, weight and fur stars.</summary>
    public void SetFindAnimalInfo(Animal? animal, bool isTurn)
    {
        if (m_btnRader is null || !m_btnRader.SceneObject.ActiveSelf)
            return;
        // Stored before the checks below, so a null animal makes CheckFindAnimal return 0, which
        // lets a running turn end.
        m_CurrFindAnimal = animal;
        var row = animal?.m_RefAnimal;
        if (animal is null || row is null)
        {
            GameObjectUtility.SafeSetActive(m_objSearch, true);
            GameObjectUtility.SafeSetActive(m_objFindAnimal, false);
            return;
        }
        GameObjectUtility.SafeSetActive(m_objSearch, false);
        GameObjectUtility.SafeSetActive(m_objFindAnimal, true);
        // An event animal shows its own mark in place of picture and name; score, weight and stars
        // are filled for both kinds.
        bool isEvent = animal.m_bEventChampionshipAnimal;
        GameObjectUtility.SafeSetActive(m_objFindAnimalEvent, isEvent);
        GameObjectUtility.SafeSetActive(m_texFindAnimal, !isEvent);
        GameObjectUtility.SafeSetActive(m_labelFindAnimalName, !isEvent);
        if (!isEvent)
        {
            // The picture is asked for only when the icon changes, so looking at the same kind of
            // animal again keeps the one shown.
            if (row.IconID != m_AnimalAssetID)
            {
                m_AnimalAssetID = row.IconID ?? string.Empty;
                RewardManager.Instance.GetRewardIcon(EItemType.AnimalCard, m_AnimalAssetID, (_, name, _, picture) =>
                {
                    // The picture may arrive after the card has moved on to another animal;
                    // comparing names drops one that no longer belongs.
                    if (picture is not null && name == m_AnimalAssetID)
                        UIUtility.SetPicture(m_texFindAnimal, picture);
                });
            }
            GameObjectUtility.SafeText(m_labelFindAnimalName, LocalizeUtility.Localize(row.Name));
        }
        SetScoreEstimate(animal);
        GameObjectUtility.SafeText(m_labelFindAnimalWeight, UIUtility.GetWeight(animal.Weight, true));
        m_spFindAnimalFur?.SetActiveStarts(CommonDefine.GetFurRankStarCount(animal.m_FurRank));
        if (isTurn)
            UtilCoroutine.PlayCoroutine(ref m_radarTurnRoutine, RadarTurn(), this);
    }

    // At least what the animal is worth with the bow's least damage: the server's score can only be higher.
    private void SetScoreEstimate(Animal animal)
    {
        var archer = PlayerManager.Instance.m_MyCharacter;
        var row = animal.m_RefAnimal!;
        var weights = VARN.ReferenceTable.CReferenceManager.Instance.FindRefAnimalWeightGroup(row.WeightGroupID);
        // The first weight row's minimum is a divisor below, so it must be above zero; without it
        // or the archer the score label is hidden.
        if (archer is null || weights is not { Count: > 0 } || weights[0].WeightMin <= 0)
        {
            GameObjectUtility.SafeSetActive(m_labelFindAnimalScore, false);
            return;
        }
        // The ratios are in ten-thousandths and WeightMin in hundredths. With a fur ratio of 5000
        // at rank 3, a weight ratio of 20000, weight 150, WeightMin 10000, base 100 and damage 20,
        // this is 1.5 + 3 + 100 + 20 = 124.5, shown as 125 because halves round away from zero.
        float estimate = row.ScoreAdditionRatioFurRank / 10000f * animal.m_FurRank
            + row.ScoreAdditionRatioWeight / 10000f * animal.Weight / (weights[0].WeightMin / 100f)
            + row.BaseScore + archer.GetPredictionDamage();
        int score = (int)MathF.Round(estimate, MidpointRounding.AwayFromZero);
        GameObjectUtility.SafeSetActive(m_labelFindAnimalScore, true);
        GameObjectUtility.SafeText(m_labelFindAnimalScore, Utility.SafeStringFormatCulture("{0}+", UIUtility.GetNumberChange(score)));
    }

    /// <summary>The signed angle in degrees on the ground from the camera's forward to the card's animal, positive to the right.</summary>
    public float CheckFindAnimal()
    {
        var camera = Camera.Main;
        if (m_CurrFindAnimal is null || !m_CurrFindAnimal.IsAlive() || camera is null)
            return 0f;
        var forward = camera.Transform.Forward with { Y = 0 };
        var to = (m_CurrFindAnimal.Transform.Position - camera.Transform.Position) with { Y = 0 };
        // A camera looking straight up or down, or an animal right at the camera, has no direction
        // on the ground; 0 counts as already facing it.
        if (forward.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f)
            return 0f;
        // The right of a forward (x, z) on the ground is (z, -x): +X is right of +Z.
        float angle = MathF.Atan2(to.X * forward.Z - to.Z * forward.X, forward.X * to.X + forward.Z * to.Z) * 180f / MathF.PI;
        // Keeps the result above -180 and up to 180, so an animal exactly behind has one value and
        // the turn goes right.
        return angle <= -180f ? 180f : angle;
    }

    /// <summary>Turns the archer towards the card's animal in steps that shrink as it comes near.</summary>
    private IEnumerator RadarTurn()
    {
        var camera = CameraManager.Instance;
        // Stays set for the whole turn; StopRadarTurn takes it back on every way out of this
        // routine.
        camera.IsImmediatelyZoomOutView = true;
        var archer = PlayerManager.Instance.m_MyCharacter;
        if (archer is null)
        {
            StopRadarTurn();
            yield break;
        }
        while (true)
        {
            float a = CheckFindAnimal();
            float step;
            float move;
            // Per frame, an angle of 40 gives a step of 3, 4 gives 1, and 1.2 gives 0.5. In the
            // last band move is 0, so the turning animation rests while the aim settles.
            if (MathF.Abs(a) > 5)
                (step, move) = (Math.Clamp(a, -3, 3), Math.Clamp(a, -3, 3));
            else if (MathF.Abs(a) > 2)
                (step, move) = (Math.Clamp(a, -1, 1), Math.Clamp(a, -1, 1));
            else
                (step, move) = (Math.Clamp(a, -0.5f, 0.5f), 0f);
            EventManager.ExcuteEvent_MoveAnimationPlayer(move);
            PlayerManager.Instance.SetAutoFindAnimal(step);
            yield return null;
            // Checked a frame after the step was applied. The turn gives way as soon as a shot
            // begins, and a step below 0.05 means the animal was already that close to straight
            // ahead.
            if (archer.IsRotateEnd() || m_ShotStep != CommonDefine.ShotSteps.None || MathF.Abs(step) < 0.05f)
                break;
        }
        // Cleared first, so that StopRadarTurn finds no routine to stop and doesn't act on the one
        // calling it.
        m_radarTurnRoutine = null;
        StopRadarTurn();
    }

    /// <summary>
    /// Undoes what a turn leaves behind as well as stopping it. Code that breaks off a turn should
    /// come through here, since stopping the routine alone would leave the camera's flag and the
    /// turning animation on.
    /// </summary>
    private void StopRadarTurn()
    {
        UtilCoroutine.ClearCoroutine(ref m_radarTurnRoutine, this);
        CameraManager.Instance.IsImmediatelyZoomOutView = false;
        EventManager.ExcuteEvent_MoveAnimationPlayer(0);
    }
}
