using Game.Core;
using Game.Field.Animals;
using Runtime.Ui;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Ui.Screens.Match.Compete;

// The compete screen's side of the shot steps: the ranking gives the view up while the player draws and comes
// back once the shot is over or the draw is cancelled; the hunt aids react as on the solo screen.
public sealed partial class PanelInGameSquad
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
        if (isEvent)
            SetVisiblePlayerInfos(true);
    }

    public override void SetShotStepReady()
    {
        base.SetShotStepReady();
        AidsOnStepReady();
        SetVisiblePlayerInfos(false);
    }

    public override void SetShotStepShot()
    {
        base.SetShotStepShot();
        AidsOnStepShot();
    }

    public override void SetShotStepArrowFly()
    {
    }

    public override void SetShotReadyCancel()
    {
        base.SetShotReadyCancel();
        SetVisiblePlayerInfos(true);
    }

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

    public override bool CheckAnimalInAim()
    {
        bool found = base.CheckAnimalInAim();
        AidsOnAimed(found);
        return found;
    }

    public override bool OnPressFunction(Widget? target, bool isPressed) =>
        base.OnPressFunction(target, isPressed) && PressSideMove(target, isPressed);

    /// <summary>
    /// The radar card's predicted score in the win colour when it would beat the player's best on that target, else
    /// in the plain one; other animals' scores stay plain.
    /// </summary>
    protected override void OnFindAnimalScore(Animal animal)
    {
        if (m_labelFindAnimalScore is not null && FindAnimalScore is { } score)
            m_labelFindAnimalScore.Colour = PredictionColour(animal.AnimalID, score);
    }

    public Runtime.Rendering.Colour PredictionColour(int animalID, int predicted) =>
        animalID != 0 && (animalID == m_AnimalLureTargetA && m_MyScoreA < predicted || animalID == m_AnimalLureTargetB && m_MyScoreB < predicted)
            ? CommonDefine.ColorWin
            : CommonDefine.ColorDraw;
}
