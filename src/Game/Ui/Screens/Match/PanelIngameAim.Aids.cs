using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Field;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Match;

// The hunt aids both hunting screens share: the booster strip, the radar button and the card of the animal looked
// at with the radar's turn towards it, the edge indicators of the animals out of view, and the side-move arrows.
public abstract partial class PanelIngameAim
{
    private const float FinderPeriod = 0.1f;

    public SceneObject? m_objArrowRoot;
    public GameButton? m_btnArrowRight;
    public GameButton? m_btnArrowLeft;
    public UIAnimalFind? m_AnimalFindL;
    public UIAnimalFind? m_AnimalFindR;
    public UIAnimalFindDir? m_AnimalFindNear;
    public bool m_isSideMove;
    public Runtime.Ui.Animation.UiClip? m_aniRader;
    public GameButton? m_btnRader;
    public SceneObject? m_objFindAnimal;
    public SceneObject? m_objFindAnimalEvent;
    public Sprite? m_texFindAnimal;
    public Label? m_labelFindAnimalScore;
    public Label? m_labelFindAnimalName;
    public Label? m_labelFindAnimalWeight;
    public UIStarPoint? m_spFindAnimalFur;
    public SceneObject? m_objSearch;
    public SceneObject? m_objBooster;
    public Runtime.Ui.Animation.UiClip? m_aniBooster;
    public Grid? m_gridConsumItem;
    public List<UIConsumItemInfo> m_listCounsumItems = new();
    public Animal? m_CurrFindAnimal;
    public int m_IndexFindAnimal;
    public string m_AnimalAssetID = string.Empty;

    private Routine? m_finderRoutine;
    private Routine? m_sideMoveRoutine;
    private readonly List<Vector3> m_outOfView = new();
    private Routine? m_radarTurnRoutine;
    private Routine? m_boosterAppearRoutine;

    /// <summary>The strip shows the round's switched-on boosters; the radar switched on enables the card.</summary>
    public void SetBoosterItem()
    {
        m_IndexFindAnimal = 0;
        m_CurrFindAnimal = null;
        var items = SwitchedOnBoosters();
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
        var inMatch = new List<int>();
        foreach (var slot in m_listCounsumItems)
        {
            var item = items.FirstOrDefault(i => i.EffectType == slot.m_EffectType);
            GameObjectUtility.SafeSetActive(slot, item is not null);
            if (item is null)
                continue;
            slot.SetData(item.RefData);
            any = true;
            radar |= item.EffectType == EConsumableItemEffectType.Rader;
            slow |= item.EffectType == EConsumableItemEffectType.AnimalSpeedDecrease;
            xray |= item.EffectType == EConsumableItemEffectType.InfraredRay;
            if (item.ItemType == CommonDefine.ConsumeItemType.InGame)
                inMatch.Add(item.ItemID);
        }
        SetVisibleBooster(any, radar);
        PlayerManager.Instance.SetUseConsumItem(slow, xray, inMatch);
    }

    /// <summary>The boosters switched on for this round: a solo hunt's are the archer's, which the match loadout kept.</summary>
    protected virtual IReadOnlyList<ConsumEquipment>? SwitchedOnBoosters() =>
        PlayerManager.Instance.m_MyCharacter?.GetEquipItem(EquipTypes.ConsumItem)?.OfType<ConsumEquipment>().ToList();

    /// <summary>Shows the strip (and the radar) with their appear animations, then makes the screen active for shooting.</summary>
    public void SetVisibleBooster(bool isVisible, bool isRader)
    {
        GameObjectUtility.SafeSetActive(m_objBooster, isVisible);
        GameObjectUtility.SafeSetActive(m_btnRader, false);
        if (isVisible)
        {
            m_gridConsumItem?.Reposition();
            UtilCoroutine.PlayCoroutine(ref m_boosterAppearRoutine, BoosterAppear(isRader), this);
            return;
        }
        UtilCoroutine.ClearCoroutine(ref m_boosterAppearRoutine, this);
        SetActiveInGame(true);
        ShowTriggerWithoutBoosters();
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
            m_btnRader.SceneObject.SetActive(true);
            SetFindAnimalInfo(null, false);
            m_aniRader?.Play(m_btnRader.Transform);
            yield return null;
            while (m_aniRader is not null && m_aniRader.IsPlaying(m_btnRader.Transform))
                yield return null;
        }
        m_boosterAppearRoutine = null;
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
        bool isEvent = animal.m_bEventChampionshipAnimal;
        GameObjectUtility.SafeSetActive(m_objFindAnimalEvent, isEvent);
        GameObjectUtility.SafeSetActive(m_texFindAnimal, !isEvent);
        GameObjectUtility.SafeSetActive(m_labelFindAnimalName, !isEvent);
        if (!isEvent)
        {
            if (row.IconID != m_AnimalAssetID)
            {
                m_AnimalAssetID = row.IconID ?? string.Empty;
                RewardManager.Instance.GetRewardIcon(EItemType.AnimalCard, m_AnimalAssetID, (_, name, _, picture) =>
                {
                    if (picture is not null && name == m_AnimalAssetID)
                        UIUtility.SetPicture(m_texFindAnimal, picture);
                });
            }
            GameObjectUtility.SafeText(m_labelFindAnimalName, LocalizeUtility.Localize(row.Name));
        }
        SetScoreEstimate(animal);
        OnFindAnimalScore(animal);
        GameObjectUtility.SafeText(m_labelFindAnimalWeight, UIUtility.GetWeight(animal.Weight, true));
        m_spFindAnimalFur?.SetActiveStarts(CommonDefine.GetFurRankStarCount(animal.m_FurRank));
        if (isTurn)
            UtilCoroutine.PlayCoroutine(ref m_radarTurnRoutine, RadarTurn(), this);
    }

    /// <summary>Without a trigger to reveal with the boosters, the aim's trigger shows at once.</summary>
    protected virtual void ShowTriggerWithoutBoosters() => GameObjectUtility.SafeSetActive(m_btnTrigger, true);

    /// <summary>The card has shown an animal's predicted score (<see cref="FindAnimalScore"/>).</summary>
    protected virtual void OnFindAnimalScore(Animal animal)
    {
    }

    /// <summary>The score the card shows for the animal, none without an archer or a weight row.</summary>
    public int? FindAnimalScore { get; private set; }

    /// <summary>
    /// At least what the animal is worth with the bow's least damage: the server's score can only be higher. None
    /// without an archer or the animal's weight rows.
    /// </summary>
    public static int? PredictScore(Animal animal, ArcherPlayer? archer)
    {
        var row = animal.m_RefAnimal;
        var weights = row is null ? null : VARN.ReferenceTable.CReferenceManager.Instance.FindRefAnimalWeightGroup(row.WeightGroupID);
        if (row is null || archer is null || weights is not { Count: > 0 } || weights[0].WeightMin <= 0)
            return null;
        float estimate = row.ScoreAdditionRatioFurRank / 10000f * animal.m_FurRank
            + row.ScoreAdditionRatioWeight / 10000f * animal.Weight / (weights[0].WeightMin / 100f)
            + row.BaseScore + archer.GetPredictionDamage();
        return (int)MathF.Round(estimate, MidpointRounding.AwayFromZero);
    }

    private void SetScoreEstimate(Animal animal)
    {
        FindAnimalScore = PredictScore(animal, PlayerManager.Instance.m_MyCharacter);
        if (FindAnimalScore is not { } score)
        {
            GameObjectUtility.SafeSetActive(m_labelFindAnimalScore, false);
            return;
        }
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
        if (forward.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f)
            return 0f;
        // The right of a forward (x, z) on the ground is (z, -x): +X is right of +Z.
        float angle = MathF.Atan2(to.X * forward.Z - to.Z * forward.X, forward.X * to.X + forward.Z * to.Z) * 180f / MathF.PI;
        return angle <= -180f ? 180f : angle;
    }

    /// <summary>Turns the archer towards the card's animal in steps that shrink as it comes near.</summary>
    private IEnumerator RadarTurn()
    {
        var camera = CameraManager.Instance;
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
            if (MathF.Abs(a) > 5)
                (step, move) = (Math.Clamp(a, -3, 3), Math.Clamp(a, -3, 3));
            else if (MathF.Abs(a) > 2)
                (step, move) = (Math.Clamp(a, -1, 1), Math.Clamp(a, -1, 1));
            else
                (step, move) = (Math.Clamp(a, -0.5f, 0.5f), 0f);
            EventManager.ExcuteEvent_MoveAnimationPlayer(move);
            PlayerManager.Instance.SetAutoFindAnimal(step);
            yield return null;
            if (archer.IsRotateEnd() || m_ShotStep != CommonDefine.ShotSteps.None || MathF.Abs(step) < 0.05f)
                break;
        }
        m_radarTurnRoutine = null;
        StopRadarTurn();
    }

    protected void StopRadarTurn()
    {
        UtilCoroutine.ClearCoroutine(ref m_radarTurnRoutine, this);
        CameraManager.Instance.IsImmediatelyZoomOutView = false;
        EventManager.ExcuteEvent_MoveAnimationPlayer(0);
    }

    /// <summary>A press on a side-move arrow moves the archer while held; false when the press was the arrows'.</summary>
    protected bool PressSideMove(Widget? target, bool isPressed)
    {
        bool right = m_btnArrowRight is not null && ReferenceEquals(target, m_btnArrowRight.Background);
        bool left = m_btnArrowLeft is not null && ReferenceEquals(target, m_btnArrowLeft.Background);
        if (!right && !left)
            return true;
        if (isPressed && m_ShotStep == CommonDefine.ShotSteps.None && !m_isSideMove)
        {
            StopRadarTurn();
            m_isSideMove = true;
            UtilCoroutine.PlayCoroutine(ref m_sideMoveRoutine, SideMove(right ? 10f : -10f), this);
        }
        else if (!isPressed)
        {
            SetShotStep(CommonDefine.ShotSteps.None);
            SetClickState(false);
            EventManager.ExcuteEvent_MovePlayer(Vector2.Zero);
        }
        return false;
    }

    private IEnumerator SideMove(float step)
    {
        while (m_isSideMove)
        {
            EventManager.ExcuteEvent_MovePlayer(new Vector2(step, 0));
            yield return null;
        }
        m_sideMoveRoutine = null;
    }

    /// <summary>The side-move arrows never show.</summary>
    public void SetVisibleArrow(bool visible) => GameObjectUtility.SafeSetActive(m_objArrowRoot, false);

    public void SetClickState(bool isSideMove)
    {
        m_isSideMove = isSideMove;
        UtilCoroutine.ClearCoroutine(ref m_sideMoveRoutine, this);
    }

    public void StartFinder() => UtilCoroutine.PlayCoroutine(ref m_finderRoutine, Finder(), this);

    protected void StopFinder()
    {
        UtilCoroutine.ClearCoroutine(ref m_finderRoutine, this);
        m_AnimalFindL?.SetActive(false);
        m_AnimalFindR?.SetActive(false);
        m_AnimalFindNear?.SetActive(false);
    }

    /// <summary>Every tenth of a second: how many animals lie off each edge, and for a new player the pointer to the nearest.</summary>
    private IEnumerator Finder()
    {
        if (m_AnimalFindL is null || m_AnimalFindR is null || PlayerManager.Instance.m_MyCharacter is null)
            yield break;
        bool pointer = m_AnimalFindNear is not null && m_objAim is not null && AccountManager.Instance.TutorialAnimalFindDirCount < 2;
        var animals = AnimalManager.Instance;
        while (!PlayerManager.Instance.m_isServerGameEnd)
        {
            if (pointer)
            {
                animals.GetAnimalOutViewportAndNearPos(m_outOfView, out Vector3 near, m_objAim!.Transform, true);
                m_AnimalFindNear!.SetAnimalPos(m_AimAnimal is not null ? Vector3.Zero : near);
            }
            else
            {
                animals.GetAnimalOutViewport(m_outOfView);
            }
            int left = m_outOfView.Count(p => p.X <= 0);
            int right = m_outOfView.Count - left;
            Show(m_AnimalFindL, left);
            Show(m_AnimalFindR, right);
            yield return new WaitSeconds(FinderPeriod);
        }
        m_finderRoutine = null;
    }

    private static void Show(UIAnimalFind find, int count)
    {
        if (count == 0)
            find.SetActive(false);
        else
            find.SetVisibleCount(count);
    }

    // What the aids do at each shot step, the same on both screens: a new step ends a side-move and the radar's
    // turn; drawing starts the edge counts and a shot or the end of one stops them; the arrows stay hidden; the card
    // keeps the aim from drifting and follows the animal aimed at.
    protected void AidsOnStepChange()
    {
        SetClickState(false);
        StopRadarTurn();
    }

    protected void AidsOnStepNone(bool isEvent)
    {
        StopFinder();
        if (isEvent)
            SetVisibleArrow(false);
    }

    protected void AidsOnStepReady()
    {
        StartFinder();
        SetVisibleArrow(false);
    }

    protected void AidsOnStepShot()
    {
        StopFinder();
        SetVisibleArrow(false);
        GameObjectUtility.SafeSetActive(m_btnRader, false);
    }

    protected void AidsOnPointMoveTime()
    {
        if (m_CurrFindAnimal is not null)
            m_PointMoveTime = 0;
    }

    protected void AidsOnCameraRot(bool isPressed)
    {
        if (isPressed)
            StopRadarTurn();
    }

    protected void AidsOnAimed(bool found)
    {
        if (found && m_AimAnimal is not null && !ReferenceEquals(m_AimAnimal, m_CurrFindAnimal))
            SetFindAnimalInfo(m_AimAnimal, false);
    }

    /// <summary>Every aid hidden and stopped (between rounds, at the finish).</summary>
    protected void HideHuntAids()
    {
        UtilCoroutine.ClearCoroutine(ref m_boosterAppearRoutine, this);
        GameObjectUtility.SafeSetActive(m_objBooster, false);
        GameObjectUtility.SafeSetActive(m_btnRader, false);
        GameObjectUtility.SafeSetActive(m_objFindAnimal, false);
        GameObjectUtility.SafeSetActive(m_objSearch, false);
        m_CurrFindAnimal = null;
        StopFinder();
        StopRadarTurn();
        SetClickState(false);
    }
}
