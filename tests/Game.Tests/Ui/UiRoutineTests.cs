/*
 * Runs the UI coroutines on an otherwise empty behaviour and checks labels, bars and positions at
 * chosen moments. A test hands a routine to Start, advances the fake clock through Seconds or
 * Step, and compares what the widgets show with values worked out for that time. CallBack only
 * counts, so a test can tell a missing callback from a single or repeated one. The last test poses
 * a clip directly and needs neither runner nor clock.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Timing;
using Game.Ui;
using Runtime.Animation;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>Count-ups, gauges, slot swaps and clip poses, stepped frame by frame on a fake clock.</summary>
[Collection(GameState.Name)]
public sealed class UiRoutineTests : IDisposable
{
    private const int FramesPerSecond = 60;
    /// <summary>
    /// Initialisers run in order of declaration, so the game exists before m_full creates a scene
    /// object.
    /// </summary>
    private readonly HeadlessGame m_game = new();
    private readonly Runner m_runner;
    private readonly Label m_label;
    private readonly ProgressBar m_bar;
    private readonly SceneObject m_full = new("full");
    private int m_callbacks;

    public UiRoutineTests()
    {
        TestTerms.Forget();
        m_runner = new SceneObject("runner").AddComponent<Runner>();
        m_label = new SceneObject("label").AddComponent<Label>();
        // A marker no routine writes, which shows whether a label has been touched at all.
        m_label.Text = "untouched";
        m_bar = new SceneObject("bar").AddComponent<ProgressBar>();
    }

    public void Dispose() => m_game.Dispose();

    private void Start(IEnumerator routine) => m_runner.StartRoutine(routine);

    private void Seconds(double seconds) => m_game.Step((int)Math.Round(seconds * FramesPerSecond));

    private void CallBack() => m_callbacks++;

    [Fact]
    public void ACountWithoutALabelStillCallsBack()
    {
        // No frame is stepped, so with a null label the callback has to come during the start
        // itself, without the waiting time.
        Start(UIUtility.LabelAnim(null, 1f, 3f, 0, 100, true, CallBack));

        Assert.Equal(1, m_callbacks);
    }

    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "untouched")]
    public void ACountWaitsItsStartThenReachesItsEndTwoSecondsLater(bool setFirstTime, string waiting)
    {
        // 1 and 3 are the start and end times, not a delay and a duration: at 2 seconds the count
        // is half-way, near 50, where a three second count would show about 33. With setFirstTime
        // the start value is written before the wait; otherwise the old text stays until counting
        // begins.
        Start(UIUtility.LabelAnim(m_label, 1f, 3f, 0, 100, setFirstTime, CallBack));

        Seconds(0.95);
        Assert.Equal(waiting, m_label.Text);
        Seconds(1.05);
        Assert.InRange(int.Parse(m_label.Text), 45, 55);
        Seconds(1.05);
        Assert.Equal("100", m_label.Text);
        Assert.Equal(1, m_callbacks);
    }

    [Fact]
    public void CountsAreGroupedInTheUiCulture()
    {
        // German grouping uses dots, so the result shows that the count is formatted with this
        // culture.
        UIUtility.CultureInfo = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        Start(UIUtility.LabelAnim(m_label, 0f, 0.5f, 0, 1_234_567, true, null));

        Seconds(0.6);

        Assert.Equal("1.234.567", m_label.Text);
    }

    /// <summary>
    /// Half a second is 30 frames: at 24 the callback is still due, at 36 it has come. A time of 0
    /// still needs one frame and doesn't complete during the start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(0.5f, 24, 12)]
    public void SlotsSwapTheirPlacesAndCallBackWithBoth(float time, int framesMoving, int framesToEnd)
    {
        var first = new SceneObject("first").Transform;
        var second = new SceneObject("second").Transform;
        first.LocalPosition = new Vector3(0, 0, 0);
        second.LocalPosition = new Vector3(100, 0, 0);
        (Transform, Transform)? completed = null;
        Start(UIUtility.MoveSlotPosChange(first, second, 0f, time, (a, b) => completed = (a, b)));

        m_game.Step(framesMoving);
        Assert.Null(completed);
        m_game.Step(framesToEnd);

        Assert.Equal((first, second), completed);
        Assert.Equal(new Vector3(100, 0, 0), first.LocalPosition);
        Assert.Equal(Vector3.Zero, second.LocalPosition);
    }

    [Fact]
    public void SlowMotionDoesNotSlowAScreenDown()
    {
        var first = new SceneObject("first").Transform;
        var second = new SceneObject("second").Transform;
        second.LocalPosition = new Vector3(100, 0, 0);
        TimeHelper.SlowTime(0.3f, 0.1f, 1f);
        Start(UIUtility.MoveSlotPosChange(first, second, 0f, 0.5f, null));

        // 15 frames are half of the 0.5 second move, so x is near 50 only if the routine ignores
        // the slowed time.
        Seconds(0.25);
        Assert.InRange(first.LocalPosition.X, 45f, 55f);
        TimeHelper.NormalTime();
    }

    [Fact]
    public void AnAmountPastItsMaximumShowsTheRealNumbersOverAFullBar()
    {
        Start(UIUtility.AmountAcquireDirectCoroutine(m_bar, m_label, 40, 150, 100, 0.5f, 0.25f, CallBack, m_full));
        // Read before any frame: the start itself writes the old amount, sets the bar to 40 / 100
        // and hides the full mark.
        Assert.Equal("40 / 100", m_label.Text);
        Assert.Equal(0.4f, m_bar.Value);
        Assert.False(m_full.ActiveSelf);

        Seconds(1);

        Assert.Equal("150 / 100", m_label.Text);
        // The label keeps the true 150, while the bar stops at 1.
        Assert.Equal(1f, m_bar.Value);
        Assert.True(m_full.ActiveSelf);
        Assert.Equal(1, m_callbacks);
    }

    [Fact]
    public void AnUpgradeShowsTheOldAmountFullThenRefillsTowardsTheNewMaximum()
    {
        // Hidden beforehand, so the first check proves that the routine turns the mark on.
        m_full.SetActive(false);
        Start(UIUtility.AmountUpgradeDirectCoroutine(m_bar, m_label, 10, 10, 4, 20, 0.5f, 0.5f, CallBack, m_full));

        Seconds(0.4);
        Assert.Equal(("10 / 10", 1f, true), (m_label.Text, m_bar.Value, m_full.ActiveSelf));

        // At 0.6 seconds the half second hold is over and the bar has restarted from empty on its
        // way to 4 / 20 = 0.2.
        Seconds(0.2);
        Assert.False(m_full.ActiveSelf);
        Assert.InRange(m_bar.Value, 0f, 0.1f);

        Seconds(0.5);
        Assert.Equal(("4 / 20", 0.2f, false, 1), (m_label.Text, m_bar.Value, m_full.ActiveSelf, m_callbacks));
    }

    [Theory]
    [InlineData(0, 5, "Level 2,000")]
    [InlineData(3, 5, "5 to 2,000")]
    public void AnIntegerUpgradeShowsAMinimumOnlyWhenBothHaveOne(int currMin, int nextMin, string expected)
    {
        // The format has to match the case: two places when a minimum is shown, one when the
        // current minimum is 0, even though the next one is 5.
        string format = currMin > 0 ? "{0} to {1}" : "Level {0}";
        Start(UIUtility.UpgradeDirectCoroutine(format, m_label, 1000, 2000, m_bar, 0.8f, 0.3f, currMin, nextMin));

        Seconds(0.5);

        Assert.Equal(expected, m_label.Text);
        Assert.Equal(0.8f, m_bar.Value);
    }

    [Fact]
    public void ADecimalUpgradeCountsInItsPatternWithoutABar()
    {
        // The last argument is the number pattern, so 2.5 keeps one decimal; the null bar is
        // simply left out.
        Start(UIUtility.UpgradeDirectCoroutine("x{0}", m_label, 1f, 2.5f, null, 1f, 0.3f, "0.0"));

        Seconds(0.5);

        Assert.Equal("x2.5", m_label.Text);
    }

    [Fact]
    public void AScoreCountsWhileItsClipPlaysThenCompletes()
    {
        var animation = new SceneObject("score").AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("count", 1f));
        // No duration is passed: the count takes its length from the one second clip, so half-way
        // through the clip the score is near 500.
        Start(UIUtility.ScoreLabelCoroutine(animation, "count", m_label, 0, 1000, CallBack));

        Seconds(0.5);
        Assert.InRange(int.Parse(m_label.Text), 400, 600);
        Assert.True(animation.IsPlaying);

        Seconds(0.6);
        Assert.Equal(("1000", 1, false), (m_label.Text, m_callbacks, animation.IsPlaying));
    }

    [Fact]
    public void AScoreWithoutItsClipEndsWithoutCallingBack()
    {
        var animation = new SceneObject("score").AddComponent<LegacyAnimation>();
        // Unlike a count without a label, a score whose clip is missing neither writes nor calls
        // back, so nothing may depend on that callback.
        Start(UIUtility.ScoreLabelCoroutine(animation, "count", m_label, 0, 1000, CallBack));
        Seconds(0.1);

        Assert.Equal(("untouched", 0), (m_label.Text, m_callbacks));
    }

    /// <summary>
    /// A negative time means the end of the clip, here 2 seconds. A clip that isn't there leaves
    /// the sampled time at 0.
    /// </summary>
    [Theory]
    [InlineData("open", -1f, 2f)]
    [InlineData("open", 0.5f, 0.5f)]
    [InlineData("missing", -1f, 0f)]
    public void PosingRestsTheObjectAtATimeOfTheClip(string clip, float time, float sampled)
    {
        var animation = new SceneObject("chest").AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("open", 2f));

        UIUtility.InitAnimation(animation, clip, time);

        Assert.Equal(sampled, animation.SampledTime);
        Assert.False(animation.IsPlaying);
    }

    /// <summary>
    /// Adds nothing to Behaviour; it only gives the tests a component that can start routines.
    /// </summary>
    private sealed class Runner : Behaviour
    {
    }
}
