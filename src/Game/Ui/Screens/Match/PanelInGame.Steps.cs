using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Server.Account;
using Game.Ui.Localization;
using Runtime.Timing;
using Runtime.Ui;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Ui.Screens.Match;

// The solo screen's side of each shot step, the first game's hint, the edge indicators and the side-move arrows.
public sealed partial class PanelInGame
{
    public override void SetShotStep(ShotSteps step, bool isEvent)
    {
        if (step == m_ShotStep)
            return;
        AidsOnStepChange();
        base.SetShotStep(step, isEvent);
    }

    public override void SetShotStepNone(bool isEvent)
    {
        base.SetShotStepNone(isEvent);
        AidsOnStepNone(isEvent);
        SetTutorialStep(TutorialInGameStep.DragAim);
    }

    public override void SetShotStepReady()
    {
        base.SetShotStepReady();
        AidsOnStepReady();
        SetTutorialStep(TutorialInGameStep.ReleaseShot);
    }

    public override void SetShotStepShot()
    {
        base.SetShotStepShot();
        AidsOnStepShot();
        SetTutorialStep(TutorialInGameStep.Shot);
    }

    /// <summary>Only the solo tutorial brings the trigger back with the boosters hidden; otherwise it stays as it is.</summary>
    protected override void ShowTriggerWithoutBoosters()
    {
        if (AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false))
            base.ShowTriggerWithoutBoosters();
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
        AidsOnPointMoveTime();
    }

    public override void SetCameraRot(bool isPressed)
    {
        AidsOnCameraRot(isPressed);
        base.SetCameraRot(isPressed);
    }

    /// <summary>The card follows the aim: another animal under it takes the card, without turning.</summary>
    public override bool CheckAnimalInAim()
    {
        bool found = base.CheckAnimalInAim();
        AidsOnAimed(found);
        return found;
    }

    public override bool OnPressFunction(Widget? target, bool isPressed) =>
        base.OnPressFunction(target, isPressed) && PressSideMove(target, isPressed);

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
