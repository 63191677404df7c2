using System.Numerics;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Phase = CommonDefine.Phase;
using OpenType = CommonDefine.CompeteChestOpenType;

namespace Window.Tests;

/// <summary>
/// Chests in the window against the local server in-process, on the real clock: the server grants a ready silver
/// chest and two locked ones; the player starts an unlock, opens the ready chest, taps through its cards, takes the
/// grid's OK and watches the rewards fly to the top bar. Saves chest-slots.png, chest-open.png and flyto.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class ChestWindowTests
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(60);

    [WindowFact]
    public async Task AGrantedChestIsUnlockedOpenedCardByCardAndItsRewardsFlyToTheTopBar()
    {
        await using var run = await LocalPlayerRun.StartAsync("chests", randomSeed: 5, grantChests: new[] { 9002, 9001, 9003 });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt chests"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        var slots = hub.m_liseVictoryChest;
        StepUntil(host, () => slots[0].ShownType == OpenType.Unlock && slots[1].ShownType == OpenType.Lock, "the granted chests in their slots");
        Tap(host, window, slots[1].TapUnlockButton!.Rect);
        StepUntil(host, () => slots[1].ShownType == OpenType.Unlocking, "the unlock to start");
        RunFor(host, TimeSpan.FromSeconds(1.2));
        Assert.NotNull(slots[2].OpenNowPrice);
        WindowFrames.Save(host, "chest-slots.png");

        var screen = prefabs.panelPopupChestOpenDirect!;
        Tap(host, window, RectOf(slots[0].ScreenPosition));
        StepUntil(host, () => screen.SceneObject.ActiveSelf && screen.IsTapHintShown, "the chest opening");
        Tap(host, window, new Vector2(640, 360));
        // Caught mid-reveal: the first card grows out of the chest.
        RunFor(host, TimeSpan.FromSeconds(0.25));
        WindowFrames.Save(host, "chest-open.png");

        var deadline = DateTime.UtcNow + s_bound;
        while (!screen.IsAllCardOpen)
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out tapping through the cards (left {screen.OpenCountText})");
            Tap(host, window, new Vector2(640, 360));
            RunFor(host, TimeSpan.FromSeconds(0.5));
        }
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "chest-grid.png");

        var overlay = prefabs.panelEffectDirection!;
        Tap(host, window, screen.m_btnOk!.Rect);
        StepUntil(host, () => overlay.SceneObject.ActiveSelf && overlay.MovingVisuals.Count() >= 3, "the rewards in flight");
        RunFor(host, TimeSpan.FromSeconds(0.2));
        WindowFrames.Save(host, "flyto.png");

        StepUntil(host, () => !overlay.SceneObject.ActiveSelf, "the flights to land");
        var top = prefabs.panelMainTopInfo!;
        StepUntil(host, () => !top.Bar!.IsCountingUp, "the counters to count up");
        Assert.Equal(UIUtility.GetNumberChange(AccountManager.Instance.Coin), top.Bar!.CoinText);
        Assert.Equal(UIUtility.GetNumberChange(AccountManager.Instance.Cash), top.Bar.CashText);
        Assert.Equal(OpenType.None, slots[0].ShownType);
        Assert.Empty(run.Faults);
    }

    private static Runtime.Rendering.ScreenRect RectOf(Vector3 centre) => new(centre.X - 10, centre.Y - 10, 20, 20);

    private static void ReachTheHub(Host host, ScriptedWindow window)
    {
        var deadline = DateTime.UtcNow + s_bound;
        var shownSince = DateTime.MaxValue;
        while (!(PhaseManager.Instance_noneCreate?.CurrentPhase == Phase.Main && PrefabManager.Instance.panelMainLobby!.IsMainActive
                 && !LobbyManager.Instance.IsLoadingStage))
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

    private static void Tap(Host host, ScriptedWindow window, Runtime.Rendering.ScreenRect rect) =>
        Tap(host, window, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));

    private static void Tap(Host host, ScriptedWindow window, Vector2 at)
    {
        window.FingerAt(at);
        host.Step();
        host.Step();
        window.FingerUp();
        host.Step();
    }

    private static void RunFor(Host host, TimeSpan span)
    {
        var until = DateTime.UtcNow + span;
        while (DateTime.UtcNow < until)
            host.Step();
    }

    private static void StepUntil(Host host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what}");
            host.Step();
        }
    }
}
