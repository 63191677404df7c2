using System.Numerics;
using Game.Core.Boot;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Theme;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The animal book and the lure level-up in the window against the local server in-process: the server stocks the
/// new player with cards of the starting lure for its next level and coins. The player taps the hub's lure card,
/// turns the animal in the book, opens the level-up, levels the lure and steps through the reveal. Saves
/// animal-book.png, animal-book-turned.png, animal-book-feet.png (turned side-on, its soles on the showcase floor),
/// animal-book-locked.png (an animal without its lure, as a shadow), lure-upgrade.png and lure-upgrade-reveal.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class LureWindowTests
{
    [WindowFact]
    public async Task ThePlayerLevelsTheStartingLureFromTheAnimalBook()
    {
        await using var run = await LocalPlayerRun.StartAsync("lure", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 5,
            GrantCoinsAtLogin = 5000,
            GrantLureCardsAtLogin = new Dictionary<int, int> { [1001] = 10 },
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt lures"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var card = prefabs.panelMainLobby!.m_AnimalLureInfo!;
        Tap(host, window, card.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var book = prefabs.panelAnimalBook!;
        StepUntil(host, () => book.IsStopAnimation && book.Selected == (1, 1001) && !book.m_objLoading!.ActiveSelf, "the book on the starting lure");
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "animal-book.png");
        var shown = AnimalManager.Instance.m_CurrUIAnimal!;
        var before = shown._transform.LocalRotation;
        Drag(host, window, book.m_RenderTexture!.Rect, new Vector2(-140, 0));
        Assert.NotEqual(before, shown._transform.LocalRotation);
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "animal-book-turned.png");
        for (int drag = 0; drag < 3; drag++)
            Drag(host, window, book.m_RenderTexture!.Rect, new Vector2(140, 0));
        RunFor(host, TimeSpan.FromSeconds(0.5));
        // Its leg IK holds every sole on the floor or above it, the lowest on it.
        var soles = shown.m_scriptIK!.listIKData.Select(leg => leg.transEndPoint!.Position.Y - LobbyStage.ShowcaseOrigin.Y).ToList();
        Assert.Equal(4, soles.Count);
        Assert.True(soles.Min() is > -0.01f and < 0.02f, $"the soles stand {string.Join(", ", soles.Select(y => y.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)))} m over the floor");
        WindowFrames.Save(host, "animal-book-feet.png");
        Assert.True(book.m_btnLevelUpgrade!.SceneObject.ActiveSelf, "15 of 10 cards offer the level-up");

        // The stage's last animal has no lure yet: its model stands as a shadow.
        var locked = book.m_listAnimalSlots.First(s => s._activeSelf && s.RealIndex == 2);
        Tap(host, window, locked.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        StepUntil(host, () => book.Selected.Animal == locked.AnimalID && !book.m_objLoading!.ActiveSelf, "the locked animal");
        Assert.True(AnimalManager.Instance.m_isShadow, "a locked lure shows its animal as a shadow");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "animal-book-locked.png");
        var owned = book.ShownSlot(1001)!;
        Tap(host, window, owned.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        StepUntil(host, () => book.Selected == (1, 1001) && !book.m_objLoading!.ActiveSelf, "the starting lure again");
        Assert.False(AnimalManager.Instance.m_isShadow);

        Tap(host, window, book.m_btnLevelUpgrade.Rect);
        var levelUp = prefabs.panelPopupLureUpgrade!;
        StepUntil(host, () => levelUp.SceneObject.ActiveSelf && levelUp.IsStopAnimation, "the lure level-up");
        Assert.True(levelUp.m_btnUpgradeOn!.SceneObject.ActiveSelf);
        RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "lure-upgrade.png");

        Tap(host, window, levelUp.m_btnUpgradeOn.SceneObject.GetComponent<GameButton>()!.Rect);
        var reveal = prefabs.panelPopupLureUpgradedirect!;
        StepUntil(host, () => reveal.SceneObject.ActiveSelf, "the level-up reveal");
        StepUntil(host, () => reveal.IsCounted, "the count-up");
        Assert.Equal(2, AccountManager.Instance.GetAnimalLureEquipItem(1001)!.Level);
        Tap(host, window, reveal.m_btnLureOk!.Rect);
        StepUntil(host, () => reveal.m_Step == PanelPopupLureUpgradedirect.LureUpgradeStep.Exp && !reveal.IsPlaying, "the experience step");
        Assert.Equal(1, reveal.ExpEffects);
        RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "lure-upgrade-reveal.png");
        Tap(host, window, reveal.m_btnExpOk!.Rect);
        StepUntil(host, () => !reveal.SceneObject.ActiveSelf && book.SceneObject.ActiveSelf, "the book again");
        StepUntil(host, () => book.ShownSlot(1001)?.m_Card?.LevelText == LocalizeUtility.LocalizeFormat("Common_LevelNum", "2"), "the book's row at level 2");
        Assert.Empty(run.Faults);
    }

    private static void Drag(Host host, ScriptedWindow window, Runtime.Rendering.ScreenRect rect, Vector2 by)
    {
        var start = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        window.FingerAt(start);
        host.Step();
        for (int i = 1; i <= 12; i++)
        {
            window.FingerAt(start + by * (i / 12f));
            host.Step();
        }
        window.FingerUp();
        host.Step();
    }
}
