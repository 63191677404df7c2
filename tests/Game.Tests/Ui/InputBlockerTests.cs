/*
 * Drives the popup manager's input blocker frame by frame through ScreenRun, so delays pass
 * without real waiting. Each test raises the blocker, steps the clock to just before and just
 * after a limit, and reads the manager's flags on both sides. A fresh run belongs to each test and
 * is disposed after it.
 */
using Game.Ui;

namespace Game.Tests.Ui;

/// <summary>The input blocker on a fake clock: the delayed loading icon, the self-lowering, and the safety time-out.</summary>
[Collection(GameState.Name)]
public class InputBlockerTests : IDisposable
{
    private readonly ScreenRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Sixty steps make a second, so 0.9 is 54 steps. Rounding comes before the cast, which would
    /// otherwise cut a product that lands just under a whole number.
    /// </summary>
    private void Seconds(double seconds) => m_run.Step((int)Math.Round(seconds * 60));

    [Fact]
    public void TheLoadingIconShowsAfterItsDelayAndNeverInTheFrameTheBlockerRose()
    {
        m_run.Popups.SetInputDefenceLoadingIcon(1f, 0);
        Assert.True(m_run.Popups.IsTouchDefenceOn);
        Seconds(0.9);
        Assert.False(m_run.Popups.IsLoadingIconOn);
        Seconds(0.2);
        Assert.True(m_run.Popups.IsLoadingIconOn);
        Assert.False(m_run.Popups.IsBlackBackOn);

        m_run.Popups.CloseTouchDefence();
        // Even with no delay the icon waits for the next step.
        m_run.Popups.SetInputDefenceLoadingIcon(0f, 0);
        Assert.False(m_run.Popups.IsLoadingIconOn);
        m_run.Step();
        Assert.True(m_run.Popups.IsLoadingIconOn);
    }

    [Fact]
    public void ClosingCancelsThePendingIconAndTheBlackBackReplacesTheIcon()
    {
        m_run.Popups.SetInputDefenceLoadingIcon(1f, 0);
        m_run.Popups.CloseTouchDefence();
        // Runs well past the one-second delay, so an icon still pending would have shown.
        Seconds(2);
        Assert.False(m_run.Popups.IsLoadingIconOn || m_run.Popups.IsTouchDefenceOn);

        m_run.Popups.SetInputDefenceLoadingIcon(0.5f, 0);
        m_run.Popups.SetInputDefenceBlackBack(0);
        Seconds(1);
        Assert.True(m_run.Popups.IsBlackBackOn);
        Assert.False(m_run.Popups.IsLoadingIconOn);
    }

    [Fact]
    public void ABlockerWithADelayLowersItselfAndRunsItsCallback()
    {
        int closed = 0;
        m_run.Popups.OpenTouchDefence(2f, () => closed++);
        // 114 steps stay short of the 120 that two seconds take; the next 12 pass them.
        Seconds(1.9);
        Assert.True(m_run.Popups.IsTouchDefenceOn);
        Seconds(0.2);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void ABlockerNobodyLowersIsLoweredAfterTheSafetyTimeOutWithTheConnectionNotice()
    {
        m_run.Popups.SetInputDefenceLoadingIcon(1f, 0);
        Seconds(UIPopupPanelManager.DefenceSafetySeconds - 1);
        Assert.True(m_run.Popups.IsTouchDefenceOn);
        Assert.Null(m_run.Popups.OpenNotice);

        Seconds(1.1);

        Assert.False(m_run.Popups.IsTouchDefenceOn);
        Assert.Equal(NoticeType.NetworkUnStable, m_run.Popups.OpenNotice?.NoticeType);
        Assert.Equal(UIPopupLevel.Sky, m_run.Popups.OpenNotice!.PopupLevel);
    }

    [Fact]
    public void RaisingTheBlockerAgainRestartsTheSafetyTimeOut()
    {
        // A delay of 0 means no self-lowering, not lowering at once.
        m_run.Popups.OpenTouchDefence(0);
        Seconds(UIPopupPanelManager.DefenceSafetySeconds - 5);
        m_run.Popups.OpenTouchDefence(0);
        // Counted from the first raise this is five seconds past the time-out; from the second it
        // is only ten seconds in.
        Seconds(10);

        Assert.True(m_run.Popups.IsTouchDefenceOn);
        Assert.Null(m_run.Popups.OpenNotice);
    }
}
