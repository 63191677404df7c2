using Game.Core;
using Game.Core.Boot;
using Game.Ui;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>
/// A solo hunt whose arrow hits an animal and leaves it standing: the herd notices the hunter and the warning shows
/// its countdown ring, the timer's picture emptying. Saves noticed-banner.png.
/// </summary>
public partial class SoloMatchWindowTests
{
    [WindowFact(NeedsTurningView = true)]
    public async Task AHitThatDoesNotKillShowsTheNoticedWarningWithItsCountdownRing()
    {
        await using var run = await LocalPlayerRun.StartAsync("noticed", LocalPlayerRun.PastTutorial with { RandomSeed = 7 });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt noticed"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        Tap(host, window, prefabs.panelMainLobby!.m_btnPlay!.Rect);
        var aim = prefabs.panelInGame!;
        StepUntil(host, () => IsAimable(aim), "the first aimable frame");
        var prey = AimAtAnAnimal(host, window, aim);
        // Far more than any arrow takes: the animal runs off wounded.
        prey.m_HP = prey.m_MaxHP = 1e6f;
        window.FingerUp();
        var ring = aim.m_sprSecondTimeOut!;
        StepUntil(host, () => ring.SceneObject.ActiveInHierarchy && ring.FillAmount < 0.8f, "the countdown ring emptying");
        WindowFrames.Save(host, "noticed-banner.png");
        Assert.True(aim.m_objWarning!.ActiveInHierarchy, "the warning shows");
        Assert.False(prey.IsDie);
        Assert.Empty(run.Faults);
    }
}
