/*
 * Plays a real field run without a display and checks which of the two tutorial hints, drag or
 * release, is visible at each stage of a shot. The constructor resets the account's tutorial step,
 * opens the aiming panel at the bottom level and steps two frames, so each test starts with the
 * panel already settled. Tests then send scripted touches, step the run, and read hint visibility
 * and texts back from the shared panel.
 */
using System.Numerics;
using Game.Core;
using Game.Field;
using Game.Tests.Field;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Runtime.Scene;
using Runtime.Ui;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;

namespace Game.Tests.Match;

/// <summary>The first hunt's hints: one at a time, in one place, and none once the arrow is away or the round is over.</summary>
[Collection(GameState.Name)]
public sealed class TutorialHintTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly PanelInGame m_aim;

    public TutorialHintTests()
    {
        FieldRun.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        m_aim = PrefabManager.Instance.panelInGame!;
        UIPopupPanelManager.Play(m_aim, UIPopupLevel.Bottom);
        m_run.Step(2);
    }

    public void Dispose() => m_run.Dispose();

    private Runtime.Backends.Headless.ScriptedInput Input => m_run.Game.Backend.Input;

    /// <summary>
    /// Asks for visibility in the hierarchy, so a hint under a hidden parent counts as not shown.
    /// </summary>
    private (bool Drag, bool Release) Shown() =>
        (m_aim.m_objTutorialDrag!.ActiveInHierarchy, m_aim.m_objTutorialNoti!.ActiveInHierarchy);

    private List<string> Texts()
    {
        UiScreen.LayOutNow();
        return TextAudit.ShownTexts(m_aim.m_objTutorial!).Select(t => t.Label.Text).ToList();
    }

    [Fact]
    public void DrawingShowsOnlyTheReleaseHintAndTheShotShowsNone()
    {
        Assert.Equal((true, false), Shown());
        Assert.Equal([LocalizeUtility.Localize("Tutorial_DragAim")], Texts());

        Input.TouchDown(0, new Vector2(640, 300));
        m_run.Step(3);
        Assert.Equal(ShotSteps.Ready, m_aim.m_ShotStep);
        Assert.Equal((false, true), Shown());
        Assert.Equal([LocalizeUtility.Localize("Tutorial_ReleaseShot")], Texts());

        Input.TouchUp(0);
        m_run.Step();
        Assert.Equal(ShotSteps.Shot, m_aim.m_ShotStep);
        Assert.Equal((false, false), Shown());
    }

    [Fact]
    public void NoHintComesBackOnceTheRoundHasEnded()
    {
        Input.TouchDown(0, new Vector2(640, 300));
        m_run.Step(3);
        Input.TouchUp(0);
        m_run.Step();
        // The end flag is raised before the shot step goes back to None, so the panel handles that
        // event with the round already over.
        m_run.Players.m_isRoundEnd = true;
        EventManager.ExcuteEvent_ShotStep(ShotSteps.None, false);
        m_run.Step();

        Assert.Equal((false, false), Shown());
        Assert.Empty(Texts());
    }
}
