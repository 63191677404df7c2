/*
 * Follows three granted chests through their slots: one is opened, one starts unlocking and one
 * stays locked. The opening screen is tapped until its cards are all open, then its OK starts the
 * flights to the top bar. The final checks wait for the flights and then the counters, because the
 * shown amounts are still moving until both are done.
 */
using System.Numerics;
using Game.Core.Boot;
using Game.Server.Account;
using Game.Ui;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// Chests in the window against the local server in-process, on the real clock: the server grants a ready silver
/// chest and two locked ones; the player starts an unlock, opens the ready chest, taps through its cards, takes the
/// grid's OK and watches the rewards fly to the top bar. Saves chest-slots.png, chest-ready.png, chest-open.png and flyto.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class ChestWindowTests
{
    [WindowFact]
    public async Task AGrantedChestIsUnlockedOpenedCardByCardAndItsRewardsFlyToTheTopBar()
    {
        // The slots are addressed by index below, so the test relies on the first granted chest
        // being the ready one in slot 0. The fixed seed keeps random draws that use it repeatable.
        await using var run = await LocalPlayerRun.StartAsync("chests", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 5,
            GrantChestsAtLogin = new[] { 9002, 9001, 9003 },
        });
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
        // With slot 1 unlocking, the chest still waiting in slot 2 must offer a price for opening
        // at once.
        Assert.NotNull(slots[2].OpenNowPrice);
        WindowFrames.Save(host, "chest-slots.png");

        var screen = prefabs.panelPopupChestOpenDirect!;
        // The slot gives only a point, which is wrapped in a small rectangle for the tap.
        Tap(host, window, RectOf(slots[0].ScreenPosition));
        StepUntil(host, () => screen.SceneObject.ActiveSelf && screen.IsTapHintShown, "the chest opening");
        RunFor(host, TimeSpan.FromSeconds(0.4));
        WindowFrames.Save(host, "chest-ready.png");
        Tap(host, window, new Vector2(640, 360));
        // Caught mid-reveal: the first card grows out of the chest.
        RunFor(host, TimeSpan.FromSeconds(0.25));
        WindowFrames.Save(host, "chest-open.png");

        var deadline = DateTime.UtcNow + RealBound;
        // The loop does not assume a number of cards: it taps the middle of the view until the
        // screen reports them all open, and the deadline turns a stuck screen into a failure that
        // tells what was left.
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
        // Waiting for three moving visuals makes sure the picture below catches several rewards in
        // the air.
        StepUntil(host, () => overlay.SceneObject.ActiveSelf && overlay.MovingVisuals.Count() >= 3, "the rewards in flight");
        RunFor(host, TimeSpan.FromSeconds(0.2));
        WindowFrames.Save(host, "flyto.png");

        StepUntil(host, () => !overlay.SceneObject.ActiveSelf, "the flights to land");
        var top = prefabs.panelMainTopInfo!;
        // Read any earlier, the labels could show a number partway to the account's balance.
        StepUntil(host, () => !top.Bar!.IsCountingUp, "the counters to count up");
        Assert.Equal(UIUtility.GetNumberChange(AccountManager.Instance.Coin), top.Bar!.CoinText);
        Assert.Equal(UIUtility.GetNumberChange(AccountManager.Instance.Cash), top.Bar.CashText);
        // The opened chest must have left its slot empty.
        Assert.Equal(OpenType.None, slots[0].ShownType);
        Assert.Empty(run.Faults);
    }

    /// <summary>
    /// Builds a 20 by 20 rectangle around the point: a centre of (300, 200) gives a corner at (290,
    /// 190). The Z part is ignored.
    /// </summary>
    private static Runtime.Rendering.ScreenRect RectOf(Vector3 centre) => new(centre.X - 10, centre.Y - 10, 20, 20);
}
