using System.Collections;
using Game.Core;
using Game.Core.Utilities;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Widgets;
using Rules = Game.Ui.Screens.Match.Compete.CompeteTutorialRules;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Ui.Screens.Match.Compete;

// The compete tutorial: in the player's first compete field the ready face comes in three messages, the last with
// an arrow hopping between the two start buttons; once the hub's booster step is done, the first field after it
// shows the boosters and the overlay's booster notice. What each step shows is decided by CompeteTutorialRules.
public sealed partial class PanelInGameSquad
{
    public GameButton? m_btnTutorialStep;
    public SceneObject? m_objTutorialStepContinue;
    public SceneObject? m_objTutorialStepMsg;
    public Label? m_labelTutorialsStepMsg;
    public SceneObject? m_objTutorialStep1Arrow;
    public SceneObject? m_objTutorialArrowAnimalLure;
    public UiClip? m_clipTutorialArrowAnimalLure;
    private Sprite? m_sprTutorialArrowAnimalLure;
    public SceneObject? m_objTutorialArrowRight;
    public SceneObject? m_objTutorialArrowLeft;

    public SubStep m_tutorialStep;
    public byte m_TutorialStartStep;
    public bool m_isTutorialAnimalLure;
    public bool m_isTutorialStart;
    public bool m_isTutorialArrowRight;
    public bool m_isTutorialArrowLeft;

    private Routine? m_tutorialContinueRoutine;
    private Routine? m_tutorialLureRoutine;

    /// <summary>The start button the lure arrow stands under now: 1 or 2, 0 while it does not hop.</summary>
    public int TutorialLureButton { get; private set; }

    /// <summary>The message the tutorial box shows, empty while it is hidden.</summary>
    public string TutorialMessage => m_objTutorialStepMsg?.ActiveSelf == true ? m_labelTutorialsStepMsg?.Text ?? "" : "";

    /// <summary>Which tutorial runs in this field, from the account's tutorial step.</summary>
    public void SetTutorial()
    {
        var (step, isDue) = Rules.SetUp(AccountManager.Instance.TutorialStep, m_tutorialStep);
        m_tutorialStep = step;
        m_isTutorialAnimalLure = isDue;
        m_isTutorialStart = isDue;
        m_isTutorialArrowRight = isDue;
        m_isTutorialArrowLeft = isDue;
        m_TutorialStartStep = Rules.StartStep(isDue);
    }

    private void ResetTutorial()
    {
        m_TutorialStartStep = 0;
        m_isTutorialArrowRight = false;
        m_isTutorialArrowLeft = false;
        m_tutorialStep = SubStep.None;
        UtilCoroutine.ClearCoroutine(ref m_tutorialLureRoutine, this);
        UtilCoroutine.ClearCoroutine(ref m_tutorialContinueRoutine, this);
    }

    /// <summary>The next of the ready face's tutorial steps (a tap on the message, or the intro walk's end).</summary>
    public void RefreshTutorialReadyStep()
    {
        if (m_tutorialStep != SubStep.CompeteMode)
        {
            LeaveTutorial();
            return;
        }
        var next = Rules.Advance(m_TutorialStartStep);
        m_TutorialStartStep = next.Next;
        if (next.HideAll)
            HideTutorial();
        if (next.HideStep)
            HideTutorialStep();
        if (next.Ready is { } ready)
            ReadyBoosterItem(ready.Visible, ready.Booster);
        if (next.StartGroup is { } start)
            ReadyStartLureInfo(start);
        if (next.Step1Arrow is { } arrow)
            GameObjectUtility.SafeSetActive(m_objTutorialStep1Arrow, arrow);
        if (next.Message is { } message)
            SetTutorialMsg(LocalizeUtility.Localize(message));
        if (next.LureArrow)
            RefreshTutorialLureAndStart();
        if (next.Continue)
            UtilCoroutine.PlayCoroutine(ref m_tutorialContinueRoutine, TutorialContinue(), this);
    }

    // Not the compete tutorial: the booster step shows the ready face with the boosters and the overlay's notice.
    private void LeaveTutorial()
    {
        HideTutorial();
        var leaving = Rules.Leave(m_tutorialStep, m_objReady is not null, AccountManager.Instance.GetConsumeItemAble());
        m_tutorialStep = leaving.Next;
        if (leaving.ShowReady)
        {
            ReadyBoosterItem(true, true);
            ReadyStartLureInfo(true);
        }
        if (leaving.BoosterNotice)
            UIPopupPanelManager.Instance.PlayTutorialTarget(null, (int)SubStep.BoosterItemDuel, () => m_tutorialStep = SubStep.None);
        if (leaving.CompleteEnd)
            AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.DuelModeBoosterItemEnd, true);
    }

    /// <summary>The tutorial's message box with <paramref name="msg"/>.</summary>
    public void SetTutorialMsg(string msg)
    {
        GameObjectUtility.SafeSetActive(m_objTutorialStepMsg, true);
        GameObjectUtility.SafeText(m_labelTutorialsStepMsg, msg);
    }

    // The message takes taps at once; its continue mark shows after a second.
    private IEnumerator TutorialContinue()
    {
        GameObjectUtility.SafeSetActive(m_btnTutorialStep, true);
        GameObjectUtility.SafeSetActive(m_objTutorialStepContinue, false);
        yield return new WaitSeconds(1f);
        GameObjectUtility.SafeSetActive(m_objTutorialStepContinue, true);
        m_tutorialContinueRoutine = null;
    }

    /// <summary>The lure arrow shows and hops while its step is due.</summary>
    public void RefreshTutorialLureAndStart()
    {
        GameObjectUtility.SafeSetActive(m_objTutorialArrowAnimalLure, m_isTutorialAnimalLure);
        if (m_isTutorialAnimalLure)
        {
            UtilCoroutine.PlayCoroutine(ref m_tutorialLureRoutine, TutorialLureArrow(), this);
        }
        else
        {
            UtilCoroutine.ClearCoroutine(ref m_tutorialLureRoutine, this);
            TutorialLureButton = 0;
        }
    }

    // Beside one start button for a beat of its clip, then beside the other, while the screen shows: left of the
    // first pointing right, right of the second pointing left, so it covers neither card nor message.
    private IEnumerator TutorialLureArrow()
    {
        TutorialLureButton = 0;
        if (m_btnStartHunt1 is null || m_btnStartHunt2 is null || m_objTutorialArrowAnimalLure is not { ActiveSelf: true } arrow
            || m_clipTutorialArrowAnimalLure is not { Length: > 0 } clip || arrow.GetComponent<Widget>() is not { } widget)
        {
            m_tutorialLureRoutine = null;
            yield break;
        }
        var buttons = new[] { m_btnStartHunt1, m_btnStartHunt2 };
        int index = 0;
        while (_activeSelf)
        {
            TutorialLureButton = index + 1;
            if (m_sprTutorialArrowAnimalLure is not null)
                m_sprTutorialArrowAnimalLure.Rotation = index == 0 ? 180 : 0;
            clip.Stop(arrow.Transform);
            clip.Play(arrow.Transform);
            double until = Time.RealNow + clip.Length;
            // Placed every frame of the beat: the buttons' places settle with the layout after the group shows.
            while (Time.RealNow < until)
            {
                widget.Position = BesideButton(buttons[index], index == 0);
                yield return null;
            }
            index = 1 - index;
        }
        TutorialLureButton = 0;
        m_tutorialLureRoutine = null;
    }

    /// <summary>The side-move arrows still due.</summary>
    public void RefreshTutorialMove()
    {
        GameObjectUtility.SafeSetActive(m_objTutorialArrowRight, m_isTutorialArrowRight);
        GameObjectUtility.SafeSetActive(m_objTutorialArrowLeft, m_isTutorialArrowLeft);
    }

    /// <summary>Every tutorial element goes.</summary>
    public void HideTutorial()
    {
        GameObjectUtility.SafeSetActive(m_objTutorialArrowAnimalLure, false);
        GameObjectUtility.SafeSetActive(m_objTutorialArrowRight, false);
        GameObjectUtility.SafeSetActive(m_objTutorialArrowLeft, false);
        HideTutorialStep();
    }

    /// <summary>The message, its continue mark and the first step's arrow go.</summary>
    public void HideTutorialStep()
    {
        GameObjectUtility.SafeSetActive(m_btnTutorialStep, false);
        GameObjectUtility.SafeSetActive(m_objTutorialStepContinue, false);
        GameObjectUtility.SafeSetActive(m_objTutorialStepMsg, false);
        GameObjectUtility.SafeSetActive(m_objTutorialStep1Arrow, false);
        UtilCoroutine.ClearCoroutine(ref m_tutorialContinueRoutine, this);
    }
}
