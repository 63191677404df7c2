/*
 * Checks the tutorial of the compete hunting screen on two levels. The first tests call
 * CompeteTutorialRules directly, as plain functions from a state to the next one; the later ones
 * open the real screen with OpenAt and drive it with clicks and steps. On the screen,
 * m_tutorialStep holds which tutorial runs and m_TutorialStartStep how far its messages have come,
 * and both follow from the account's step at opening. OpenAt must therefore set the items and the
 * account step before it plays the panel.
 */
using System.Numerics;
using Game.Field.Cameras;
using Game.Server.Requests;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match.Compete;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Tests.Match;

/// <summary>
/// The compete hunting screen's tutorial: which tutorial the account's step starts, the ready face's three messages
/// with the lure arrow hopping between the start buttons, and the booster step's ready face with the overlay's notice.
/// </summary>
[Collection(GameState.Name)]
public sealed class CompeteTutorialTests : IDisposable
{
    /// <summary>
    /// The consumable whose amount decides in these tests whether the player owns a booster.
    /// </summary>
    private const int Radar = 7003;

    private readonly FieldRun m_run = new();
    /// <summary>
    /// Field initialisers run from the top, so the FieldRun exists before the panel is fetched. The
    /// panel belongs to PrefabManager, so Dispose leaves it alone and ends only the run.
    /// </summary>
    private readonly PanelInGameSquad m_screen = PrefabManager.Instance.panelInGameSquad!;

    /// <summary>
    /// Builds a camera and puts it at the origin, so that each test starts from the same view.
    /// </summary>
    public CompeteTutorialTests() => CameraRig.Build().Transform.Position = Vector3.Zero;

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// In these rows the arrows are due exactly when the resulting sub-step is CompeteMode.
    /// ChestOpen and Max keep the sub-step held before, so ChestOpen gives arrows only if
    /// CompeteMode was already running, while BoosterItem replaces whatever was held.
    /// </summary>
    [Theory]
    // account step, sub-step held before → sub-step, arrows due
    [InlineData(Step.None, SubStep.None, SubStep.CompeteMode, true)]
    [InlineData(Step.EventQuest, SubStep.None, SubStep.CompeteMode, true)]
    [InlineData(Step.CompeteMode, SubStep.None, SubStep.CompeteMode, true)]
    [InlineData(Step.ChestOpen, SubStep.None, SubStep.None, false)]
    [InlineData(Step.ChestOpen, SubStep.CompeteMode, SubStep.CompeteMode, true)]
    [InlineData(Step.BoosterItem, SubStep.None, SubStep.BoosterItemDuel, false)]
    [InlineData(Step.BoosterItem, SubStep.CompeteMode, SubStep.BoosterItemDuel, false)]
    [InlineData(Step.DuelModeBoosterItem, SubStep.None, SubStep.None, false)]
    [InlineData(Step.Max, SubStep.BoosterItemEnd, SubStep.BoosterItemEnd, false)]
    public void The_account_step_picks_the_tutorial(Step account, SubStep held, SubStep expected, bool isDue)
    {
        Assert.Equal((expected, isDue), CompeteTutorialRules.SetUp(account, held));
    }

    /// <summary>
    /// Progress 0, 1 and 2 each show a message and move one on. From 3 the value stays and just the
    /// step is hidden; 255 also stays but hides everything. A "-" means that the element is left as
    /// it is.
    /// </summary>
    [Theory]
    // progress → next, message, first arrow, start buttons, ready panel (shown, boosters), lure arrow, continue, hide all, hide step
    [InlineData(0, 1, "TutorialDuel1", "shown", "hidden", "hidden+boosters", false, true, false, false)]
    [InlineData(1, 2, "TutorialDuel2", "hidden", "shown", "-", false, true, false, false)]
    [InlineData(2, 3, "TutorialDuel3", "-", "-", "shown", true, true, false, false)]
    [InlineData(3, 3, null, "-", "-", "-", false, false, false, true)]
    [InlineData(7, 7, null, "-", "-", "-", false, false, false, true)]
    [InlineData(255, 255, null, "-", "-", "-", false, false, true, false)]
    public void Each_tap_advances_the_ready_steps(int from, int next, string? message, string firstArrow, string start, string ready,
        bool lure, bool isContinue, bool hideAll, bool hideStep)
    {
        var step = CompeteTutorialRules.Advance((byte)from);
        Assert.Equal((byte)next, step.Next);
        Assert.Equal(message, step.Message);
        Assert.Equal(firstArrow, Shown(step.Step1Arrow));
        Assert.Equal(start, Shown(step.StartGroup));
        // Ready is null when the step does not touch the panel; otherwise visibility and boosters
        // are joined into one word, so "hidden+boosters" means an invisible panel with the booster
        // flag set.
        Assert.Equal(ready, step.Ready is { } r ? (r.Visible ? "shown" : "hidden") + (r.Booster ? "+boosters" : "") : "-");
        Assert.Equal((lure, isContinue, hideAll, hideStep), (step.LureArrow, step.Continue, step.HideAll, step.HideStep));
    }

    /// <summary>
    /// Turns the three states of a nullable bool into the words of the table, keeping "leave as it
    /// is" apart from "hide".
    /// </summary>
    private static string Shown(bool? shown) => shown switch { true => "shown", false => "hidden", null => "-" };

    /// <summary>
    /// Only BoosterItemDuel has something to show. With a ready panel, owning a booster leads to
    /// the notice and having none completes the tutorial; without a panel the ready face still
    /// comes, but nothing is completed. BoosterItemEnd simply drops to None.
    /// </summary>
    [Theory]
    // sub-step, has a ready panel, owns a booster → sub-step after, ready face shown, booster notice, last step completed
    [InlineData(SubStep.BoosterItemDuel, true, true, SubStep.BoosterItemEnd, true, true, false)]
    [InlineData(SubStep.BoosterItemDuel, true, false, SubStep.None, true, false, true)]
    [InlineData(SubStep.BoosterItemDuel, false, true, SubStep.None, true, false, false)]
    [InlineData(SubStep.BoosterItemEnd, true, true, SubStep.None, false, false, false)]
    [InlineData(SubStep.None, true, true, SubStep.None, false, false, false)]
    public void Leaving_the_booster_step_shows_the_boosters_and_its_notice_or_completes_the_tutorial(SubStep step, bool hasReady, bool owns,
        SubStep next, bool showReady, bool notice, bool complete)
    {
        // Compares all four results in one go, which relies on Leaving having value equality.
        Assert.Equal(new CompeteTutorialRules.Leaving(next, showReady, notice, complete), CompeteTutorialRules.Leave(step, hasReady, owns));
    }

    /// <summary>The screen opened for a field at the account's step with that many radars, the targets set, the archer's intro walk ended.</summary>
    private void OpenAt(Step account, int radars = 0)
    {
        // Sent before the panel opens, since the booster step looks at the owned amount; 0 radars
        // means no booster.
        QELNetworkManager.Instance.OnNotifyConsumableItemInfos(new CNotifyConsumableItemInfos
        {
            ConsumableItemInfos = new() { new CConsumableItemInfo { ItemID = Radar, ItemAmount = radars, ToggleOn = false } },
        });
        // The screen picks its tutorial as it opens, so a step set after Play would come too late.
        FieldRun.Account.SetTutorialStep(account, false);
        m_run.OwnArcher();
        UIPopupPanelManager.Play(m_screen, UIPopupLevel.Bottom);
        m_run.Step();
        m_screen.ReadyHunting(true);
        m_screen.m_AnimalLureTargetA = 1001;
        m_screen.m_AnimalLureTargetB = 1002;
        m_screen.ShowUI(true);
        m_run.Step();
    }

    /// <summary>
    /// Progress is 1 and not 0 because opening already shows the first message. 255 stands for no
    /// messages at all. BoosterItem ends at None here because OpenAt gives no radars: the sub-step
    /// BoosterItemDuel is left at once without a booster.
    /// </summary>
    [Theory]
    // account step → sub-step, ready-step progress, arrows due
    [InlineData(Step.SoloMode2, SubStep.CompeteMode, 1, true)]
    [InlineData(Step.CompeteMode, SubStep.CompeteMode, 1, true)]
    [InlineData(Step.ChestOpen, SubStep.None, 255, false)]
    [InlineData(Step.BoosterItem, SubStep.None, 255, false)]
    [InlineData(Step.Max, SubStep.None, 255, false)]
    public void The_screen_takes_the_tutorial_of_the_account_step_when_it_opens(Step account, SubStep step, int progress, bool isDue)
    {
        OpenAt(account);
        Assert.Equal(step, m_screen.m_tutorialStep);
        Assert.Equal((byte)progress, m_screen.m_TutorialStartStep);
        Assert.Equal(isDue, m_screen.m_isTutorialAnimalLure);
        Assert.Equal(isDue, m_screen.m_isTutorialStart);
        Assert.Equal(isDue, m_screen.m_isTutorialArrowRight);
        Assert.Equal(isDue, m_screen.m_isTutorialArrowLeft);
        // The ready face, or the first message in its place.
        Assert.Equal(!isDue, m_screen.IsReadyFace);
        Assert.Equal(isDue ? LocalizeUtility.Localize("TutorialDuel1") : "", m_screen.TutorialMessage);
    }

    [Fact]
    public void Two_taps_on_the_message_lead_to_the_last_with_the_lure_arrow_hopping_and_a_start_button_hides_it_all()
    {
        OpenAt(Step.CompeteMode);
        Assert.False(m_screen.IsReadyFace);
        Assert.True(m_screen.m_objTutorialStep1Arrow!.ActiveInHierarchy);
        Assert.False(m_screen.m_objTutorialStepContinue!.ActiveSelf);
        // Just over one second at 60 steps each, the delay before the continue mark appears.
        m_run.Step(70);
        Assert.True(m_screen.m_objTutorialStepContinue.ActiveInHierarchy, "the continue mark after a second");

        m_screen.m_btnTutorialStep!.Click();
        Assert.Equal(LocalizeUtility.Localize("TutorialDuel2"), m_screen.TutorialMessage);
        Assert.True(m_screen.IsReadyFace);
        Assert.False(m_screen.m_objTutorialStep1Arrow.ActiveSelf);
        // The tap restarts the delay, so a mark left on from the first message would be caught
        // here.
        Assert.False(m_screen.m_objTutorialStepContinue.ActiveSelf, "the mark waits its second again");
        Assert.False(m_screen.m_objTutorialArrowAnimalLure!.ActiveSelf);

        m_screen.m_btnTutorialStep.Click();
        Assert.Equal(LocalizeUtility.Localize("TutorialDuel3"), m_screen.TutorialMessage);
        Assert.True(m_screen.IsReadyFace);
        Assert.True(m_screen.m_objReady!.ActiveSelf);
        Assert.False(m_screen.m_objReadyBooster!.ActiveSelf, "no boosters in the first compete field");
        m_run.Step();
        Assert.True(m_screen.m_objTutorialArrowAnimalLure.ActiveInHierarchy);
        Assert.Equal(1, m_screen.TutorialLureButton);
        var arrow = m_screen.m_objTutorialArrowAnimalLure.GetComponent<Runtime.Ui.Widget>()!;
        // A few steps let the arrow take its place before its rectangle is read.
        m_run.Step(5);
        var besideA = arrow.Rect;
        var firstButton = m_screen.m_btnStartHunt1!.Rect;
        Assert.True(besideA.X + besideA.Width <= firstButton.X, "the arrow stands left of the first button");
        // The arrow changes buttons about once a second: 1 now becomes 2, and the 60 steps further
        // down bring it back to 1.
        m_run.Step(60);
        Assert.Equal(2, m_screen.TutorialLureButton);
        m_run.Step(5);
        Assert.True(arrow.Rect.X > besideA.X + 100, "the arrow moved to the second button");
        var second = m_screen.m_btnStartHunt2!.Rect;
        Assert.True(arrow.Rect.X >= second.X + second.Width, "the arrow stands right of the second button");
        // Besides standing to the right, the arrow must be level with the button, its centre
        // between the button's top and bottom edges.
        Assert.InRange(arrow.Rect.Centre.Y, second.Y, second.Y + second.Height);
        m_run.Step(60);
        Assert.Equal(1, m_screen.TutorialLureButton);

        m_screen.m_btnStartHunt1!.Click();
        Assert.False(m_screen.m_isTutorialAnimalLure || m_screen.m_isTutorialStart);
        Assert.Equal("", m_screen.TutorialMessage);
        Assert.False(m_screen.m_objTutorialArrowAnimalLure.ActiveSelf);
        Assert.False(m_screen.m_btnTutorialStep.SceneObject.ActiveSelf);
        // Long enough for one more hop; 0 means that the arrow points at no button, so the hopping
        // has really ended.
        m_run.Step(60);
        Assert.Equal(0, m_screen.TutorialLureButton);

        // After the round the ready face comes as it always does.
        m_screen.ReadyHunting(false);
        Assert.True(m_screen.IsReadyFace);
        Assert.Equal("", m_screen.TutorialMessage);
    }

    /// <summary>The second message shows with the start buttons: a start pressed then ends the messages, or no start button would come back.</summary>
    [Fact]
    public void A_start_pressed_at_the_second_message_brings_the_start_buttons_back_after_the_round()
    {
        OpenAt(Step.CompeteMode);
        // One tap leads to the second message, the first one with the start buttons on view; the
        // third is never reached in this test.
        m_screen.m_btnTutorialStep!.Click();
        Assert.Equal(LocalizeUtility.Localize("TutorialDuel2"), m_screen.TutorialMessage);
        m_screen.m_btnStartHunt1!.Click();
        Assert.Equal("", m_screen.TutorialMessage);
        m_screen.StartHunting();
        m_run.Step();

        // Coming back from a round must not resume the messages that the start cut short: the
        // ready face returns without text or arrow.
        m_screen.ReadyHunting(false);
        Assert.True(m_screen.IsReadyFace, "the start buttons after the round");
        Assert.Equal("", m_screen.TutorialMessage);
        Assert.False(m_screen.m_objTutorialArrowAnimalLure!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_field_after_the_hubs_booster_step_shows_the_boosters_and_the_notice_or_ends_the_tutorial(bool ownsBooster)
    {
        // Two radars stand for owning a booster and none for lacking one; the account step is the
        // same in both cases.
        OpenAt(Step.BoosterItem, ownsBooster ? 2 : 0);
        Assert.True(m_screen.IsReadyFace);
        Assert.True(m_screen.m_objReady!.ActiveSelf && m_screen.m_objReadyBooster!.ActiveSelf);
        Assert.Equal("", m_screen.TutorialMessage);
        var overlay = PrefabManager.Instance.panelPopupTutorial!;
        if (ownsBooster)
        {
            Assert.Equal(SubStep.BoosterItemEnd, m_screen.m_tutorialStep);
            Assert.True(overlay.SceneObject.ActiveSelf);
            // The overlay keeps the sub-step it was opened for, while the screen has already moved
            // on to BoosterItemEnd.
            Assert.Equal(SubStep.BoosterItemDuel, overlay.TutorialStep);
            Assert.True(overlay.m_objBoosterNoti!.ActiveSelf);
            // The account stays on its step while the notice is up; finishing the notice below is
            // what moves it on and clears the screen's sub-step.
            Assert.Equal(Step.BoosterItem, FieldRun.Account.TutorialStep);
            overlay.SetTutorialBoosterItemAll();
            Assert.Equal(SubStep.None, m_screen.m_tutorialStep);
            Assert.Equal(Step.DuelModeBoosterItem, FieldRun.Account.TutorialStep);
        }
        else
        {
            Assert.Equal(SubStep.None, m_screen.m_tutorialStep);
            Assert.False(overlay.SceneObject.ActiveSelf);
            // Without a booster there is no notice to wait for, so the account has already reached
            // the end step when the screen is open.
            Assert.Equal(Step.DuelModeBoosterItemEnd, FieldRun.Account.TutorialStep);
        }
    }

    [Fact]
    public void The_finish_hides_every_tutorial_element_and_closing_forgets_the_tutorial()
    {
        OpenAt(Step.CompeteMode);
        // Two taps lead to the third message with the lure arrow due, so that the finish has both
        // to hide.
        m_screen.m_btnTutorialStep!.Click();
        m_screen.m_btnTutorialStep.Click();
        m_screen.SetFinishMode();
        Assert.Equal("", m_screen.TutorialMessage);
        Assert.False(m_screen.m_objTutorialArrowAnimalLure!.ActiveSelf);

        m_screen.OutNow(false);
        Assert.Equal(SubStep.None, m_screen.m_tutorialStep);
        // Back to 0 rather than 255, the value from which the next opening shows the first message
        // again.
        Assert.Equal(0, m_screen.m_TutorialStartStep);
    }
}
