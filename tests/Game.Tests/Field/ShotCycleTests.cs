/*
 * Drives an archer through the steps of a shot, from the draw and the release to the flight and
 * the reload, and checks its animation, arrow count, sounds and game speed. FieldRun supplies the
 * archer, the player manager and a count of the sounds played. Steps are set on the archer
 * directly, on the player manager, or sent through EventManager, depending on which link a test is
 * about. The step events and the time scale are static, so the class shares the GameState
 * collection.
 */
using Game.Core.Timing;
using Game.Field;
using Runtime.Timing;
using AniState = Game.Field.Archer.ArcherPlayer.AniState;
using ShotSteps = Game.Core.CommonDefine.ShotSteps;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;

namespace Game.Tests.Field;

[Collection(GameState.Name)]
public class ShotCycleTests : IDisposable
{
    private readonly FieldRun m_run = new();
    private readonly List<(ShotSteps, bool)> m_steps = new();

    /// <summary>
    /// Records the steps sent through EventManager, with their flag. A test can thus see that the
    /// archer announced a step by itself.
    /// </summary>
    public ShotCycleTests() => EventManager.SetEvent_ShotStep(OnStep, true);

    public void Dispose() => m_run.Dispose();

    private void OnStep(ShotSteps step, bool isEvent) => m_steps.Add((step, isEvent));

    private int Played(SoundTypes type) => m_run.Sounds.Count(type);

    [Fact]
    public void TheReleaseDelayRunsOnRealTime()
    {
        var archer = m_run.OwnArcher();
        TimeHelper.SlowTime(0.2f, 0f, 1f);
        archer.PlayAnimationShot();
        // The flight must not be announced inside the call that plays the shot, only once the
        // delay has run.
        Assert.Empty(m_steps);

        // 0.03 s of real time is two frames; at a fifth of game speed the game clock would need nine.
        m_run.Step(2);
        Assert.Equal(new[] { (ShotSteps.ArrowFly, true) }, m_steps);
        Assert.Equal(AniState.Shot, archer.m_AniState);
        // This bow holds one arrow, so the count is 0 after the shot.
        Assert.Equal(0, archer.m_CurrReload);
    }

    /// <summary>
    /// The nocked arrow is hidden while the shot flies and shown again by the reload. The count is
    /// back at 1 as soon as the step returns to None, while m_isReloading is still true: the arrows
    /// are there before the animation is over.
    /// </summary>
    [Fact]
    public void AnEmptyMagazineReloadsAtTheNaturalEndOfAShotAndIsFullAfterwards()
    {
        var archer = m_run.OwnArcher();
        archer.SetShotStep(ShotSteps.Ready, true);
        Assert.Equal(AniState.ShotReady, archer.m_AniState);
        Assert.True(archer.IsAnimatorUnscaled);
        archer.PlayAnimationShot();
        archer.SetShotStep(ShotSteps.ArrowFly, true);
        Assert.False(archer.m_objArrow!.ActiveSelf);

        archer.SetShotStep(ShotSteps.None, true);
        Assert.Equal(1, Played(SoundTypes.BowReload));
        Assert.Equal((AniState.Idle, true), (archer.m_AniState, archer.m_isReloading));
        Assert.Equal(1, archer.m_CurrReload);
        Assert.True(archer.m_objArrow.ActiveSelf);
    }

    [Fact]
    public void TheHoldSoundLoopsOnceTheDrawIsCompleteAndTheNextStepStopsIt()
    {
        var archer = m_run.OwnArcher();
        archer.SetShotStep(ShotSteps.Ready, true);
        // Half a second, well inside the draw, so the hold sound must still be silent.
        m_run.Step(30);
        Assert.True(archer.m_Animator!.GetCurrentAnimatorStateInfo(0).IsName("Attack.AttackReady"));
        Assert.False(m_run.Sounds.IsPlaying(SoundTypes.BowReadyHold));

        // The draw clip is 1.1 s long.
        m_run.Step(70);
        Assert.True(m_run.Sounds.IsPlaying(SoundTypes.BowReadyHold));
        archer.SetShotStep(ShotSteps.Shot, true);
        Assert.False(m_run.Sounds.IsPlaying(SoundTypes.BowReadyHold));
    }

    [Fact]
    public void TheReloadingFlagLastsWhileTheAnimatorPlaysItsReload()
    {
        var archer = m_run.OwnArcher();
        archer.PlayAnimationShot();
        archer.SetShotStep(ShotSteps.None, true);
        // About a third of a second into the reload, the animator is in its Reload state and the
        // player manager reports the same. After 80 steps, about 1.33 s, the flag has cleared
        // without any further call.
        m_run.Step(20);
        Assert.True(archer.m_Animator!.GetCurrentAnimatorStateInfo(0).IsName("Reload"));
        Assert.True(m_run.Players.IsReloadingPlayer());

        m_run.Step(60);
        Assert.False(archer.IsReloading);
    }

    /// <summary>
    /// Bow 2003 holds two arrows. A reset with false keeps the count, 1 after the first shot and 0
    /// after the second, and plays no reload sound even when the magazine is empty. Only None with
    /// true refills it, from 0 to 2 with one sound.
    /// </summary>
    [Fact]
    public void APlainResetKeepsTheArrowsLeftAndALargerMagazineReloadsOnlyWhenEmpty()
    {
        var archer = m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow(2003)));
        Assert.Equal(2, archer.m_ReloadMax);

        archer.PlayAnimationShot();
        archer.SetShotStep(ShotSteps.None, false);
        Assert.Equal(1, archer.m_CurrReload);
        Assert.True(archer.IsReload);

        archer.PlayAnimationShot();
        archer.SetShotStep(ShotSteps.None, false);
        Assert.Equal((0, AniState.Idle, 0), (archer.m_CurrReload, archer.m_AniState, Played(SoundTypes.BowReload)));

        archer.SetShotStep(ShotSteps.None, true);
        Assert.Equal((2, 1), (archer.m_CurrReload, Played(SoundTypes.BowReload)));
    }

    /// <summary>
    /// The player manager drops a step it is already in. Otherwise the draw sound would be counted
    /// twice.
    /// </summary>
    [Fact]
    public void TheSameShotStepTwiceDoesNothingTheSecondTime()
    {
        m_run.OwnArcher();
        var players = m_run.Players;
        players.SetShotStep(ShotSteps.Ready, true);
        players.SetShotStep(ShotSteps.Ready, true);
        Assert.Equal(1, Played(SoundTypes.BowReady));
    }

    [Fact]
    public void TheSlowMotionBoosterSlowsTheDrawAndTheReleaseRestoresTime()
    {
        m_run.OwnArcher();
        var players = m_run.Players;
        // Chosen before the draw, as it is the Ready step that applies the slow speed of 0.3. The
        // release brings the speed back to 1 and the end of the turn leaves it there.
        players.SetUseConsumItem(isSlow: true, isXray: false);
        players.SetShotStep(ShotSteps.Ready, true);
        Assert.Equal(0.3f, Time.Scale);

        players.SetShotStep(ShotSteps.Shot, true);
        Assert.Equal(1f, Time.Scale);
        players.SetShotStep(ShotSteps.None, true);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void AReleaseBeforeTheArrowModelHasArrivedFliesTheBuiltInArrow()
    {
        // A loadout without a bow has no nocked arrow: the release used to clone nothing and the turn never flew.
        var archer = m_run.OwnArcher(FieldRun.Loadout(bow: null));
        Assert.Null(archer.m_objArrow);
        var players = m_run.Players;
        // Lets the player manager hear the step events. This test sends Ready and Shot through
        // EventManager, and the flight step that follows the release delay also reaches the
        // manager that way.
        players.InitEvent();

        EventManager.ExcuteEvent_ShotStep(ShotSteps.Ready, true);
        EventManager.ExcuteEvent_ShotStep(ShotSteps.Shot, true);
        Assert.NotNull(players.m_CurrArrow);
        Assert.Equal(AniState.Shot, archer.m_AniState);

        // Three frames are 0.05 s, past the release delay of 0.03 s. The arrow already exists
        // before them, but only now is it in flight.
        m_run.Step(3);
        Assert.Equal(ShotSteps.ArrowFly, players.m_ShotStep);
        Assert.True(players.m_isArrowFly);
        Assert.True(players.m_CurrArrow!._activeSelf);
    }
}
