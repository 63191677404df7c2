using System.Collections;
using System.Numerics;
using Runtime.Timing;
using Runtime.Ui;
using ShotSteps = CommonDefine.ShotSteps;

// The solo screen's side of each shot step, the first game's hint, the edge indicators and the side-move arrows.
public sealed partial class PanelInGame
{
    private const float FinderPeriod = 0.1f;

    private Routine? m_finderRoutine;
    private Routine? m_sideMoveRoutine;
    private readonly List<Vector3> m_outOfView = new();

    public override void SetShotStep(ShotSteps step, bool isEvent)
    {
        if (step == m_ShotStep)
            return;
        SetClickState(false);
        StopRadarTurn();
        base.SetShotStep(step, isEvent);
    }

    public override void SetShotStepNone(bool isEvent)
    {
        base.SetShotStepNone(isEvent);
        StopFinder();
        if (isEvent)
            SetVisibleArrow(false);
        SetTutorialStep(TutorialInGameStep.DragAim);
    }

    public override void SetShotStepReady()
    {
        base.SetShotStepReady();
        UtilCoroutine.PlayCoroutine(ref m_finderRoutine, Finder(), this);
        SetVisibleArrow(false);
        SetTutorialStep(TutorialInGameStep.ReleaseShot);
    }

    public override void SetShotStepShot()
    {
        base.SetShotStepShot();
        StopFinder();
        SetVisibleArrow(false);
        GameObjectUtility.SafeSetActive(m_btnRader, false);
        SetTutorialStep(TutorialInGameStep.Shot);
    }

    public override void SetShotStepArrowFly()
    {
    }

    public override void SetShotReadyCancel()
    {
        SetTutorialStep(TutorialInGameStep.DragAim);
        base.SetShotReadyCancel();
    }

    /// <summary>No drift while the card shows an animal: the player is lining up on it.</summary>
    public override void SetPointMoveTime()
    {
        base.SetPointMoveTime();
        if (m_CurrFindAnimal is not null)
            m_PointMoveTime = 0;
    }

    public override void SetCameraRot(bool isPressed)
    {
        if (isPressed)
            StopRadarTurn();
        base.SetCameraRot(isPressed);
    }

    /// <summary>The card follows the aim: another animal under it takes the card, without turning.</summary>
    public override bool CheckAnimalInAim()
    {
        bool found = base.CheckAnimalInAim();
        if (found && m_AimAnimal is not null && !ReferenceEquals(m_AimAnimal, m_CurrFindAnimal))
            SetFindAnimalInfo(m_AimAnimal, false);
        return found;
    }

    public override bool OnPressFunction(Widget? target, bool isPressed)
    {
        if (!base.OnPressFunction(target, isPressed))
            return false;
        bool right = m_btnArrowRight is not null && ReferenceEquals(target, m_btnArrowRight.Background);
        bool left = m_btnArrowLeft is not null && ReferenceEquals(target, m_btnArrowLeft.Background);
        if (!right && !left)
            return true;
        if (isPressed && m_ShotStep == ShotSteps.None && !m_isSideMove)
        {
            StopRadarTurn();
            m_isSideMove = true;
            UtilCoroutine.PlayCoroutine(ref m_sideMoveRoutine, SideMove(right ? 10f : -10f), this);
        }
        else if (!isPressed)
        {
            SetShotStep(ShotSteps.None);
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

    private void StopFinder()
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

    /// <summary>Before the solo tutorial the hint overlay shows and the trigger area is hidden.</summary>
    public void SetTutorial()
    {
        bool tutorial = AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false);
        GameObjectUtility.SafeSetActive(m_objTrigger, !tutorial);
        GameObjectUtility.SafeSetActive(m_objTutorial, tutorial);
        SetTutorialStep(TutorialInGameStep.DragAim);
    }

    /// <summary>
    /// One hint at a time, in one place: drawing asks to press and drag, a drawn bow asks to release. Once the arrow
    /// is away, and for the rest of a round that has ended (the kill camera, the banner), neither shows.
    /// </summary>
    public void SetTutorialStep(TutorialInGameStep step)
    {
        TutorialStep = step;
        bool roundOver = PlayerManager.Instance.m_isRoundEnd;
        bool bubble = step == TutorialInGameStep.ReleaseShot && !roundOver;
        GameObjectUtility.SafeSetActive(m_objTutorialDrag, step == TutorialInGameStep.DragAim && !roundOver);
        GameObjectUtility.SafeSetActive(m_objTutorialNoti, bubble);
        if (bubble)
            GameObjectUtility.SafeText(m_labelTutorialNoti, LocalizeUtility.Localize("Tutorial_ReleaseShot"));
    }
}
