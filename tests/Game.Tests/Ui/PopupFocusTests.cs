/*
 * Checks who holds the focus, who hears the back key, and how screens leave, using probes that
 * record each event in Heard. Opening and closing go through the popup manager, but focus changes,
 * animations and delays move on with stepped frames, so most checks follow a Step. The frame
 * counts are chosen to land before, during or after an animation or delay. A second class covers
 * the small closer components, which sit inside a screen and close it after their own delay,
 * whether set in code or applied from stored data.
 */
using Game.Assets.Scripts;
using Game.Ui;
using Game.Ui.Components;
using Game.Ui.Theme;
using Runtime.Assets.Components;
using Runtime.Input;
using Runtime.Ui;

namespace Game.Tests.Ui;

/// <summary>The focus follows the popups, the back key reaches the right screen, and panels close as they should.</summary>
[Collection(GameState.Name)]
public class PopupFocusTests : IDisposable
{
    private readonly ScreenRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The key is queued first and reaches a screen in the frame stepped after it.
    /// </summary>
    private void Back()
    {
        m_run.Game.Backend.Input.Tap(Key.Escape);
        m_run.Step();
    }

    [Fact]
    public void WhenTheFocusedPopupClosesTheNextOneGetsTheFocus()
    {
        var a = ScreenRun.Probe("a", hidesOnLostFocus: true);
        var b = ScreenRun.Probe("b");
        UIPopupPanelManager.PlayPopup(a, false, UIPopupLevel.Middle);
        UIPopupPanelManager.PlayPopup(b, false, UIPopupLevel.Middle);
        // The focus change is handled in the frame, not in PlayPopup, so without this step the
        // first popup would not have heard of its loss yet.
        m_run.Step();
        Assert.Contains("lost-focus", a.Heard);
        // Hiding here means moving the panel far to the left, not deactivating it. Getting the
        // focus back must therefore restore X to 0.
        Assert.True(a.MainPanel!.Position.X < -1000, "a popup that hides on lost focus is parked");

        b.OutNow(false);
        m_run.Step();

        Assert.Same(a, m_run.Popups.CurrentPopup);
        // Checks the last event, since the popup also had the focus earlier, before the second one
        // opened.
        Assert.Equal("focus", a.Heard[^1]);
        Assert.Equal(0, a.MainPanel!.Position.X);
        Assert.True(a.IsFocus);
    }

    [Fact]
    public void AFirstOutPopupGivesUpTheFocusWhileItsOutroStillPlays()
    {
        var a = ScreenRun.Probe("a");
        var b = ScreenRun.Probe("b");
        UIPopupPanelManager.PlayPopup(a, false, UIPopupLevel.Middle);
        UIPopupPanelManager.PlayPopup(b, false, UIPopupLevel.Middle);
        // Lets both intros finish, so that the animation checked below is the outro.
        m_run.Step(30);

        // The first argument lets the popup give up its focus before the outro ends. One frame
        // later the other popup is current although this one is still active on screen.
        b.Out(true, false);
        m_run.Step();

        Assert.Same(a, m_run.Popups.CurrentPopup);
        Assert.True(b.SceneObject.ActiveSelf, "the outro is still playing");
        m_run.Step(30);
        Assert.False(b.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OutWithoutAnOutroDeactivatesOnTheNextFrameAndShowingAgainIsAFirstCall()
    {
        var a = ScreenRun.Probe("a");
        // With no outro to wait for, closing takes the shortest path, yet the object still stays
        // active until the next frame.
        a.OutroAnimation = null;
        UIPopupPanelManager.PlayPopup(a, false, UIPopupLevel.Middle);
        // A second show while already open is heard as "in", not "in-first". After the closing
        // below, the next show is "in-first" again.
        UIPopupPanelManager.PlayPopup(a, false, UIPopupLevel.Middle);

        a.Out(false);
        Assert.True(a.SceneObject.ActiveSelf);
        m_run.Step();
        Assert.False(a.SceneObject.ActiveSelf);

        UIPopupPanelManager.PlayPopup(a, false, UIPopupLevel.Middle);
        // The filter keeps the show events and the exact word "out", so focus events in between
        // don't disturb the expected order.
        Assert.Equal(["in-first", "in", "out", "in-first"], a.Heard.Where(e => e.StartsWith("in", StringComparison.Ordinal) || e == "out"));
    }

    [Fact]
    public void TheBackKeyReachesTheFocusedPopupElseTheTopmostPanelAndNothingWhileTheBlockerIsUp()
    {
        var panel = ScreenRun.Probe("panel");
        var popup = ScreenRun.Probe("popup");
        UIPopupPanelManager.Play(panel, UIPopupLevel.Bottom);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Middle);
        m_run.Step();

        Back();
        Assert.Contains("back", popup.Heard);
        Assert.DoesNotContain("back", panel.Heard);

        // The blocker swallows the back key for popups and panels alike while it is open.
        m_run.Popups.OpenTouchDefence(0);
        // The popup already heard one back key above; without clearing, that entry would make the
        // next check fail.
        popup.Heard.Clear();
        Back();
        Assert.DoesNotContain("back", popup.Heard);
        m_run.Popups.CloseTouchDefence();

        // With no popup left, the same key goes to the panel beneath.
        popup.OutNow(false);
        m_run.Step();
        Back();
        Assert.Contains("back", panel.Heard);
    }

    [Fact]
    public void ClosingPopupsKeepsTheMaintenanceNoticeWhileClosingAllDoesNot()
    {
        var other = ScreenRun.Probe("other");
        UIPopupPanelManager.PlayPopup(other, false, UIPopupLevel.Top);
        var notice = ScreenRun.Prefabs.panelPopupNotice!;
        notice.SetRemainSecond(600, "");
        UIPopupPanelManager.PlayPopup(notice, false, UIPopupLevel.Sky);

        // The maintenance notice survives this call. It is absent from OpenPopups, so that list is
        // empty, but it still counts as the current popup and as open when asked about directly.
        m_run.Popups.ClosePopup(false);

        Assert.False(other.SceneObject.ActiveSelf);
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Same(notice, m_run.Popups.CurrentPopup);
        Assert.Empty(m_run.Popups.OpenPopups);
        Assert.True(m_run.Popups.IsOpenCheckPopup(notice));

        // Unlike ClosePopup, this takes the maintenance notice down as well.
        m_run.Popups.CloseAll();
        Assert.False(notice.SceneObject.ActiveSelf);
        Assert.Null(m_run.Popups.CurrentPopup);
    }

    [Fact]
    public void ABottomPanelShownTwiceIsMovedToTheEndOfTheListNotDuplicated()
    {
        var a = ScreenRun.Probe("a");
        var b = ScreenRun.Probe("b");
        UIPopupPanelManager.Play(a, UIPopupLevel.Bottom);
        UIPopupPanelManager.Play(b, UIPopupLevel.Bottom);
        UIPopupPanelManager.Play(a, UIPopupLevel.Bottom);

        // The list order is the show order, and the last entry is the newest. A third show of a
        // moves it behind b, so the list holds two entries.
        Assert.Equal([b, a], m_run.Popups.OpenPanels);
    }

    [Fact]
    public void PopupsOpenAndCloseWithAScaleAndFadeAndTheirBackdropCoversWhatIsBelow()
    {
        var update = ScreenRun.Prefabs.panelPopupUpdate!;
        update.Init(false, "", null);
        UIPopupPanelManager.PlayPopup(update, false, UIPopupLevel.Bottom);
        // One frame in, the intro has started but not ended, so scale and alpha are both below 1.
        m_run.Step();
        var window = update.Transform.Find("Window")!.SceneObject.GetComponent<Widget>()!;
        Assert.True(window.Scale.X < 1f && update.MainPanel!.Alpha < 1f, "the popup grows and fades in");
        m_run.Step(30);
        Assert.Equal((1f, 1f), (window.Scale.X, update.MainPanel!.Alpha));
        // The point (20, 20) lies near the corner, outside the window, so the hit must land on the
        // backdrop and not on something below the popup.
        Assert.Same(update.Transform.Find("Backdrop")!.SceneObject.GetComponent<Widget>(), UiScreen.HitTest(new System.Numerics.Vector2(20, 20)));

        update.Out(false);
        // Three frames catch the outro partway; the next thirty take it to its end, where the
        // object is deactivated.
        m_run.Step(3);
        Assert.True(update.IsInOrOutAnimationPlaying && update.MainPanel.Alpha < 1f);
        m_run.Step(30);
        Assert.False(update.SceneObject.ActiveSelf);
    }
}

/// <summary>The small closers placed inside screens: the back key's and a button's, each after its delay.</summary>
[Collection(GameState.Name)]
public class PanelCloserTests : IDisposable
{
    private readonly ScreenRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void TheBackKeyCloserClosesItsFocusedPanelAfterItsDelay()
    {
        var probe = ScreenRun.Probe("probe");
        var closer = UiFactory.Child(probe.Transform, "Closer").AddComponent<UIPopupPanelOutFromBackButton>();
        // The two waits stand on either side of this delay: about 20 frames after the key the
        // panel is still open, and 30 frames later it has begun to close.
        closer.delayTime = 0.5f;
        UIPopupPanelManager.PlayPopup(probe, false, UIPopupLevel.Middle);
        m_run.Step(2);

        m_run.Game.Backend.Input.Tap(Key.Escape);
        m_run.Step(20);
        Assert.True(probe.SceneObject.ActiveSelf);
        m_run.Step(30);

        Assert.Contains("out", probe.Heard);
    }

    [Fact]
    public void AButtonCloserClosesAtOnceAfterItsDelayOrByItselfAfterShowing()
    {
        var probe = ScreenRun.Probe("probe");
        var closer = UiFactory.Child(probe.Transform, "Closer").AddComponent<UIPopupPanelOutFromButton>();
        // No click comes in this test: the closer counts from the showing and closes the panel by
        // itself. The panel is still up after 50 frames and gone after 70, on either side of the
        // one second delay.
        closer.bIsDelayAutoOut = true;
        closer.delayAutoTime = 1f;
        UIPopupPanelManager.PlayPopup(probe, false, UIPopupLevel.Middle);
        m_run.Step(50);
        Assert.True(probe.SceneObject.ActiveSelf);
        m_run.Step(20);
        Assert.False(probe.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AStoredScreensCloserClosesItsPanelAndSubPanelByItsStoredSettingsAndItsSoundTakesItsOwn()
    {
        // Comes before the stored components are applied, since those are named by strings that
        // have to be matched to component types.
        GameComponentTypes.Ensure();
        var probe = ScreenRun.Probe("probe");
        var sub = ScreenRun.Probe("sub");
        var button = UiFactory.Child(probe.Transform, "Close");
        var skipped = new List<string>();
        // Stored object references are positions in the context's object list. "1" means its
        // second object, sub, placed at position 0 of the closer's list. Entries that can't be
        // applied are reported, so an empty report means all three were taken.
        ComponentData.Apply([
            new(button, "UIPopupPanelOutFromButton", Json("""{"outSubPopupPanel": {"0": "1"}, "delayTime": 0.5}""")),
            new(button, "UIButtonReclickDefence", null),
            new(button, "PanelActiveAudio", Json("""{"eAudioType": "Voice", "playDelayTime": 0.25, "isRandom": true}""")),
        ], new ComponentDataContext([probe.SceneObject, sub.SceneObject]) { Report = skipped.Add });
        Assert.Empty(skipped);
        var closer = button.GetComponent<UIPopupPanelOutFromButton>()!;
        Assert.Same(sub, Assert.Single(closer.outSubPopupPanel));
        var sound = button.GetComponent<PanelActiveAudio>()!;
        Assert.Equal((Game.Fx.AudioType.Voice, 0.25f, true), (sound.eAudioType, sound.playDelayTime, sound.isRandom));

        UIPopupPanelManager.PlayPopup(probe, false, UIPopupLevel.Middle);
        UIPopupPanelManager.PlayPopup(sub, false, UIPopupLevel.Middle);
        m_run.Step(2);
        // The stored settings name no main panel. The closer has found the screen it sits in by
        // the time that screen has been shown for two frames.
        Assert.Same(probe, closer.outPopupPanel);
        // One click closes both the panel and its sub-panel, but after the stored 0.5 seconds: 20
        // frames later the panel is still open, 40 frames later both are gone.
        closer.OnClick();
        m_run.Step(20);
        Assert.True(probe.SceneObject.ActiveSelf);
        m_run.Step(20);

        Assert.False(probe.SceneObject.ActiveSelf);
        Assert.False(sub.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Clone copies the element out, so it stays valid without its document being kept.
    /// </summary>
    private static System.Text.Json.JsonElement Json(string json) => System.Text.Json.JsonDocument.Parse(json).RootElement.Clone();
}
