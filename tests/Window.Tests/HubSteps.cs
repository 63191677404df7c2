using System.Numerics;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Lobby;
using Game.Ui;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Phase = Game.Core.CommonDefine.Phase;

namespace Window.Tests;

/// <summary>
/// The steps window tests share: taps, runs and bounded waits on the real clock or on a fake one, and the road from
/// boot over the terms popup to the hub. The sockets and downloads always run in real time, so waits are bounded on it.
/// </summary>
internal static class HubSteps
{
    /// <summary>How long a wait on the real clock may take.</summary>
    public static readonly TimeSpan RealBound = TimeSpan.FromSeconds(60);

    /// <summary>How long a wait on the fake clock may take.</summary>
    public static readonly TimeSpan FakeBound = TimeSpan.FromSeconds(40);

    public static bool IsLobby() => PhaseManager.Instance_noneCreate?.CurrentPhase == Phase.Main;

    private static bool IsHub() => IsLobby() && PrefabManager.Instance.panelMainLobby!.IsMainActive && !LobbyManager.Instance.IsLoadingStage;

    private static bool IsTermsOrLobby() =>
        IsLobby() || (PhaseManager.Instance_noneCreate is not null && PrefabManager.Instance.panelPopupPlayTerms?.SceneObject.ActiveSelf == true);

    public static void Tap(Host host, ScriptedWindow window, Runtime.Rendering.ScreenRect rect) =>
        Tap(host, window, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));

    public static void Tap(Host host, ScriptedWindow window, Vector2 at)
    {
        window.FingerAt(at);
        host.Step();
        host.Step();
        window.FingerUp();
        host.Step();
    }

    public static void RunFor(Host host, TimeSpan span)
    {
        var until = DateTime.UtcNow + span;
        while (DateTime.UtcNow < until)
            host.Step();
    }

    public static void StepUntil(Host host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + RealBound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what} (phase {PhaseManager.Instance_noneCreate?.CurrentPhase})");
            host.Step();
        }
    }

    /// <summary>The game on the fake clock, a frame at a time, while the real time bounds the wait.</summary>
    public static void StepUntil(Host host, FakeClock clock, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + FakeBound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what} (phase {PhaseManager.Instance_noneCreate?.CurrentPhase}, title state {(PhaseManager.Instance_noneCreate?.GetPhaseBase(Phase.Title) as PhaseTitle)?.CurrentState}, notice {UIPopupPanelManager.Instance_noneCreate?.OpenNotice?.BodyText})");
            WindowFrames.Run(host, clock, 1);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Boot to the hub on the real clock as a player does: the terms popup, once it has been up for a second, is
    /// answered with a tap on its consent button; then a second more on the hub.
    /// </summary>
    public static void ReachTheHub(Host host, ScriptedWindow window)
    {
        var deadline = DateTime.UtcNow + RealBound;
        var shownSince = DateTime.MaxValue;
        while (!IsHub())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for the hub (phase {PhaseManager.Instance_noneCreate?.CurrentPhase})");
            host.Step();
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            if (terms?.SceneObject.ActiveSelf != true)
            {
                shownSince = DateTime.MaxValue;
                continue;
            }
            if (shownSince == DateTime.MaxValue)
                shownSince = DateTime.UtcNow;
            if (DateTime.UtcNow - shownSince > TimeSpan.FromSeconds(1))
            {
                Tap(host, window, terms.btnConsentAllstart!.Rect);
                shownSince = DateTime.UtcNow;
            }
        }
        RunFor(host, TimeSpan.FromSeconds(1));
    }

    /// <summary>Closes what the hub announces after a hunt (a rank rise) as a player would; true once the hub takes input.</summary>
    public static bool CloseAnnouncementsUntilHub()
    {
        var prefabs = PrefabManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        if (popups.OpenPopups.FirstOrDefault()?.mainPanel is { } top && top != prefabs.panelMainLobby && popups.OpenNotice is null && IsLobby())
            top.OnBackButton();
        return IsHub();
    }

    /// <summary>Boot to the hub on the real clock, the terms popup (if it comes) consented to by its button.</summary>
    public static void EnterHub(Host host) =>
        EnterHub(() => StepUntil(host, IsTermsOrLobby, "the terms popup or the lobby"), () => StepUntil(host, IsHub, "the hub"));

    /// <summary>Boot to the hub on the fake clock, the terms popup (if it comes) consented to by its button.</summary>
    public static void EnterHub(Host host, FakeClock clock) =>
        EnterHub(() => StepUntil(host, clock, IsTermsOrLobby, "the terms popup or the lobby"), () => StepUntil(host, clock, IsHub, "the hub"));

    /// <summary>The game in a window of its own on the fake clock, booted and brought to the hub.</summary>
    public static Host BootToHub(string title, FakeClock clock)
    {
        var host = new Host(RaylibBackend.Open(1280, 720, title), clock);
        try
        {
            GameEntry.Boot();
            EnterHub(host, clock);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    // The registry exists once the main scene is in, which the phase manager comes with.
    private static void EnterHub(Action untilTermsOrLobby, Action untilHub)
    {
        untilTermsOrLobby();
        if (PrefabManager.Instance.panelPopupPlayTerms is { } terms && terms.SceneObject.ActiveSelf)
            terms.btnConsentAllstart!.Click();
        untilHub();
    }
}
