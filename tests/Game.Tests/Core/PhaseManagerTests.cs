/*
 * Drives the game's phase switching from boot to match and checks what a switch does to phases,
 * panels, music and time scale. Most tests call BootMainScene, which runs the real boot until
 * Title is current, and then switch phases through ChangePhase or the MovePhase helpers. Two tests
 * build a manager on a nearly empty scene to see how it copes with absent phases and early access.
 * Others hold back or fail the start-up task to check the splash. Phase changes take effect within
 * the call, so few tests step frames after them.
 */
using Game.Core;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Core.Timing;
using Game.Fx;
using Game.Match;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Match;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class PhaseManagerTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Four frames take the boot through the splash, the scene request, the build with Initialize,
    /// and on to Title. Tests using this start in Title with the main scene's panels present.
    /// </summary>
    private PhaseManager BootMainScene()
    {
        GameEntry.Boot();
        m_game.Step(4);
        return PhaseManager.Instance;
    }

    [Fact]
    public void AppStartsAtSplashThenRunsInitializeAndReachesTitle()
    {
        // Frame 1 shows the splash, frame 2 asks for the main scene, frame 3 builds it and starts Initialize.
        GameEntry.Boot();
        m_game.Step(2);
        // Reading Instance here would create a manager when there is none, so the check for its
        // absence goes through Instance_noneCreate.
        Assert.Null(PhaseManager.Instance_noneCreate);
        Assert.NotNull(SceneObject.Find("Splash"));

        m_game.Step();
        Assert.Null(SceneObject.Find("Splash"));
        var manager = PhaseManager.Instance;
        Assert.Equal(CommonDefine.Phase.Initialize, manager.CurrentPhase);

        m_game.Step();
        // Initialize lasts a single frame here and then hands over to Title, leaving itself
        // inactive but still registered.
        Assert.Equal(CommonDefine.Phase.Title, manager.CurrentPhase);
        Assert.Equal(CommonDefine.Phase.Initialize, manager.LastPhase);
        var title = (PhaseTitle)manager.GetPhaseBase(CommonDefine.Phase.Title)!;
        Assert.True(title._activeSelf);
        Assert.True(title.panelTitle!._activeSelf);
        Assert.False(manager.GetPhaseBase(CommonDefine.Phase.Initialize)!._activeSelf);
    }

    [Fact]
    public void TheSplashStaysUntilTheStartUpWorkBesideItIsDone()
    {
        var work = new TaskCompletionSource();
        GameEntry.Boot(work.Task);
        // Five frames are more than the three an unhindered boot needs to build the main scene, so
        // only the unfinished task can be holding the splash.
        m_game.Step(5);
        Assert.NotNull(SceneObject.Find("Splash"));
        Assert.Null(PhaseManager.Instance_noneCreate);

        work.SetResult();
        // Once the work is done, one frame asks for the main scene and the next one builds it.
        m_game.Step(2);
        Assert.Null(SceneObject.Find("Splash"));
        Assert.Equal(CommonDefine.Phase.Initialize, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void AFailedStartUpWorkEndsTheRunWithoutTheMainScene()
    {
        // The task has already failed when Boot receives it. The host must begin quitting, and no
        // manager may appear.
        GameEntry.Boot(Task.FromException(new IOException("the port is taken")));
        m_game.Step(3);
        Assert.True(m_game.Host.IsQuitting);
        Assert.Null(PhaseManager.Instance_noneCreate);
    }

    [Fact]
    public void AllTenPhasesRegisterAndOnlyTheCurrentIsActive()
    {
        var manager = BootMainScene();
        // None is left out because it has no phase object. For the rest, being active must match
        // being current, which allows exactly one active phase.
        foreach (var phase in Enum.GetValues<CommonDefine.Phase>().Where(p => p != CommonDefine.Phase.None))
        {
            var phaseBase = manager.GetPhaseBase(phase);
            Assert.NotNull(phaseBase);
            Assert.Equal(phase == manager.CurrentPhase, phaseBase!._activeSelf);
        }
    }

    [Fact]
    public void SwitchingToTheCurrentPhaseLeavesAndEntersAgain()
    {
        var manager = BootMainScene();
        int count = manager.CurrentPhaseCount;
        // Naming the current phase is not ignored: its count rises by one, and LastPhase becomes
        // Title as well.
        manager.ChangePhase(CommonDefine.Phase.Title, true, true, true);
        Assert.Equal(count + 1, manager.CurrentPhaseCount);
        Assert.Equal(CommonDefine.Phase.Title, manager.LastPhase);
    }

    [Fact]
    public void SwitchResetsTimeScaleAndClosesPanelsOnlyWhenAsked()
    {
        var manager = BootMainScene();
        var panels = UIPopupPanelManager.Instance;
        manager.MovePhaseMain();
        Assert.Contains(panels.OpenPanels, p => p is PanelMainLobby);
        // Slows time first, so that the scale of 1 checked after the switch can only come from a
        // reset.
        TimeHelper.SlowTime(0.2f, 0.1f, 1f);

        // With all three flags false the lobby panels remain open, yet the time scale is reset
        // regardless.
        manager.ChangePhase(CommonDefine.Phase.InGameReady, false, false, false);
        Assert.Equal(1f, Time.Scale);
        var prefabs = PrefabManager.Instance;
        // The lobby stays under the loading face of the field's preparation.
        Assert.Equal(new[] { typeof(PanelMainLobby), typeof(PanelInGameLoading) }, panels.OpenPanels.Select(p => p.GetType()));
        Assert.True(prefabs.panelMainLobby!._activeSelf && prefabs.panelMainBottomMenu!._activeSelf && prefabs.panelMainTopInfo!._activeSelf);

        manager.ChangePhase(CommonDefine.Phase.InGame, false, true, true);
        // Every lobby panel closed; the play phase then opened its own screen.
        Assert.Equal(new[] { typeof(PanelInGame) }, panels.OpenPanels.Select(p => p.GetType()));
        Assert.False(PrefabManager.Instance.panelMainLobby!._activeSelf);
    }

    [Fact]
    public void MusicFollowsThePhaseInfoAndTheSoundFlag()
    {
        var manager = BootMainScene();
        var theme = new AudioClip("theme");
        var audio = AudioManager.Instance;
        // Two phases share one clip at different volumes, which shows whether a switch between
        // them changes the volume of the same music. InGame has no entry, so it counts as a phase
        // without music.
        manager.phaseInfo = new[]
        {
            new PhaseManager.PhaseInfo { phase = CommonDefine.Phase.Main, bgmAudioClip = theme, bgmVol = 0.5f },
            new PhaseManager.PhaseInfo { phase = CommonDefine.Phase.TutorialTerms, bgmAudioClip = theme, bgmVol = 0.8f },
        };

        // The first flag governs music. With false the theme stays silent although Main lists it;
        // the later switch to Main with true plays it.
        manager.ChangePhase(CommonDefine.Phase.Main, false, true, true);
        Assert.False(audio.IsPlaying(theme, AudioType.BGM));

        manager.ChangePhase(CommonDefine.Phase.TutorialTerms, true, true, true);
        Assert.True(audio.IsPlaying(theme, AudioType.BGM));
        // The volume comes from the entry of the phase being entered: 0.8 here, then 0.5 on
        // returning to Main.
        Assert.Equal(0.8f, audio.GetVolume(theme));

        manager.ChangePhase(CommonDefine.Phase.Main, true, true, true);
        Assert.True(audio.IsPlaying(theme, AudioType.BGM));
        Assert.Equal(0.5f, audio.GetVolume(theme));

        // A hunt without music of its own fades the lobby's out over about a second.
        manager.ChangePhase(CommonDefine.Phase.InGame, true, true, true);
        Assert.True(audio.IsBGMFading);
        // Seventy frames have to outlast the fade, after which the clip is no longer playing and
        // the fading flag is cleared.
        m_game.Step(70);
        Assert.False(audio.IsPlaying(theme, AudioType.BGM));
        Assert.False(audio.IsBGMFading);
    }

    [Fact]
    public void SharedBackPanelStaysOpenAcrossPhases()
    {
        var manager = BootMainScene();
        var back = PrefabManager.Instance.panelTerms!;
        // Both match entries name the same panel object, so the step from InGame to InGameResult
        // must not leave it closed. Main has no entry, and entering it closes the panel.
        manager.phaseInfo = new[]
        {
            new PhaseManager.PhaseInfo { phase = CommonDefine.Phase.InGame, backPanel = back },
            new PhaseManager.PhaseInfo { phase = CommonDefine.Phase.InGameResult, backPanel = back },
        };
        manager.ChangePhase(CommonDefine.Phase.InGame, true, true, false);
        Assert.True(back._activeSelf);
        manager.ChangePhase(CommonDefine.Phase.InGameResult, true, true, false);
        Assert.True(back._activeSelf);
        manager.ChangePhase(CommonDefine.Phase.Main, true, true, false);
        Assert.False(back._activeSelf);
    }

    [Fact]
    public void MissingPhaseStillChangesTheCurrentPhase()
    {
        // Only Initialize and Main exist in this scene, which makes Title a phase without an
        // object.
        new SceneObject("Init").AddComponent<PhaseInitialize>();
        new SceneObject("Main").AddComponent<PhaseMain>();
        var manager = new SceneObject("Manager").AddComponent<PhaseManager>();
        m_game.Step();

        Assert.Null(manager.GetPhaseBase(CommonDefine.Phase.Title));
        manager.ChangePhase(CommonDefine.Phase.Title, true, true, true);
        Assert.Equal(CommonDefine.Phase.Title, manager.CurrentPhase);
        // The switch goes through without a Title object: the old phase is left and the current
        // one changes, but with nothing to enter the count reads 0.
        Assert.Equal(0, manager.CurrentPhaseCount);
        Assert.False(manager.GetPhaseBase(CommonDefine.Phase.Initialize)!._activeSelf);
    }

    [Fact]
    public void InstanceBeforeStartRunsTheSetUpOnce()
    {
        new SceneObject("Init").AddComponent<PhaseInitialize>();
        // Reading Instance with no manager in the scene creates one under this name and sets it up
        // at once, so Initialize is current before any frame has run.
        var manager = PhaseManager.Instance;
        Assert.Equal("Editmode_PhaseManager", manager.SceneObject.Name);
        Assert.Equal(CommonDefine.Phase.Initialize, manager.CurrentPhase);
        m_game.Step();
        // The frame gives the new manager its normal start. A count still at 1 shows that the
        // start did not enter Initialize a second time.
        Assert.Equal(1, manager.GetPhaseBase(CommonDefine.Phase.Initialize)!.PhaseCount);
    }

    /// <summary>
    /// The two flags are the expected answers with ready and result excluded, and with only result
    /// excluded. InGameReady is the row that tells them apart: false, then true.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.Phase.InGame, true, true)]
    [InlineData(CommonDefine.Phase.InGameReady, false, true)]
    [InlineData(CommonDefine.Phase.InGameResult, false, false)]
    [InlineData(CommonDefine.Phase.InGameDuel, true, true)]
    [InlineData(CommonDefine.Phase.Main, false, false)]
    public void InGameQueries(CommonDefine.Phase phase, bool excludingReadyAndResult, bool excludingResult)
    {
        var manager = BootMainScene();
        manager.ChangePhase(phase, false, false, false);
        Assert.Equal(excludingReadyAndResult, manager.IsInGamePhase(excludeResult: true, excludeReady: true));
        Assert.Equal(excludingResult, manager.IsInGamePhase(excludeResult: true));
        Assert.Equal(phase is CommonDefine.Phase.InGameResult, manager.IsInGameResult());
        // Called with 5, the query is true for each phase listed above, even Main, unlike the call
        // without an argument.
        Assert.True(manager.IsInGameResult(5));
    }

    [Fact]
    public void ModeDecidesSoloOrCompetePhases()
    {
        var manager = BootMainScene();
        manager.MovePhaseInGameReady(EGameMode.Solo);
        Assert.Equal(CommonDefine.Phase.InGameReady, manager.CurrentPhase);
        manager.MovePhaseInGameReady(EGameMode.Compete);
        Assert.Equal(CommonDefine.Phase.InGameDuelReady, manager.CurrentPhase);
        // The ready step takes the mode as an argument, but MovePhaseInGame takes none and follows
        // the round manager. The mode must therefore be set before the call to end up in
        // InGameDuel.
        RoundManager.Instance.m_CurrGameMode = EGameMode.Compete;
        manager.MovePhaseInGame();
        Assert.Equal(CommonDefine.Phase.InGameDuel, manager.CurrentPhase);
        Assert.True(manager.IsInGamePhasePvP());
    }

    [Fact]
    public void ReturningFromBackgroundOnlyMattersInMatchPhases()
    {
        var manager = BootMainScene();
        manager.ChangePhase(CommonDefine.Phase.InGameResult, false, false, false);
        m_game.Host.NotifyPause(true);
        m_game.Host.NotifyPause(false);
        // The result phase does not count as a match phase here, so pausing and resuming leaves it
        // current.
        Assert.Equal(CommonDefine.Phase.InGameResult, manager.CurrentPhase);
    }
}
