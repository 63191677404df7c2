using Game.Core.Boot;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Screens.Equipment.Lures;
using Game.Ui.Theme;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// A lure level-up that lifts the player to level 10 in the window against the local server: the server starts the
/// player 10 experience short of it, with the cards and coins for the starting lure's next level. The player levels
/// the lure from the animal book, the level-up walks to 10 and the savanna follows with the lures the stage brought
/// (common, epic and mythical) and its country's flag. Saves lure-card-rarity.png and stage-unlock.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class StageUnlockWindowTests
{
    [WindowFact]
    public async Task ALureLevelUpThatOpensTheSavannaShowsItsLuresAndFlag()
    {
        await using var run = await LocalPlayerRun.StartAsync("stage-unlock", LocalPlayerRun.PastTutorial with
        {
            GrantExpAfterLogin = 3190,
            GrantCoinsAtLogin = 5000,
            GrantLureCardsAtLogin = new Dictionary<int, int> { [1001] = 10 },
        });
        // The review request, which a level rise brings, would stand between the lobby and the hub.
        Runtime.Storage.Settings.SetInt(PanelPopupReview.ReviewCompleteKey, 1);
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt stage unlock"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);
        var prefabs = PrefabManager.Instance;
        var account = AccountManager.Instance;
        StepUntil(host, () => account.Level == 9, "the granted level");

        Tap(host, window, prefabs.panelMainLobby!.m_AnimalLureInfo!.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var book = prefabs.panelAnimalBook!;
        StepUntil(host, () => book.IsStopAnimation && book.Selected == (1, 1001) && !book.m_objLoading!.ActiveSelf, "the book on the starting lure");
        Tap(host, window, book.m_btnLevelUpgrade!.Rect);
        var lureUp = prefabs.panelPopupLureUpgrade!;
        StepUntil(host, () => lureUp.SceneObject.ActiveSelf && lureUp.IsStopAnimation, "the lure level-up");
        Tap(host, window, lureUp.m_btnUpgradeOn!.SceneObject.GetComponent<GameButton>()!.Rect);
        var reveal = prefabs.panelPopupLureUpgradedirect!;
        StepUntil(host, () => reveal.SceneObject.ActiveSelf && reveal.IsCounted, "the level-up reveal");
        Tap(host, window, reveal.m_btnLureOk!.Rect);
        StepUntil(host, () => reveal.m_Step == PanelPopupLureUpgradedirect.LureUpgradeStep.Exp && !reveal.IsPlaying, "the experience step");
        Tap(host, window, reveal.m_btnExpOk!.Rect);

        var levelUp = prefabs.panelPopupAccountLevelUp!;
        StepUntil(host, () => levelUp.SceneObject.ActiveSelf && levelUp.IsStopAnimation, "the level-up popup");
        Assert.Equal(10, account.Level);
        while (levelUp.m_labelLevel!.Text != "10")
        {
            string shown = levelUp.m_labelLevel.Text;
            Tap(host, window, levelUp.m_btnClaim!.Rect);
            StepUntil(host, () => levelUp.IsStopAnimation && levelUp.m_labelLevel.Text != shown, "the next level after " + shown);
        }
        Tap(host, window, levelUp.m_btnClaim!.Rect);

        var stage = prefabs.panelPopupStageUnlock!;
        StepUntil(host, () => stage.SceneObject.ActiveSelf && stage.IsStopAnimation, "the stage unlock");
        Assert.Equal(LocalizeUtility.Localize("Stage_SavannaPlains"), stage.StageNameText);
        Assert.Equal([1007, 1008, 1009], stage.ShownSlots.Select(s => s.AnimalID));
        Assert.Equal(["Common", "Epic", "Mythical"], stage.ShownSlots.Select(s => s.m_card!.ClassText));
        Assert.NotNull(stage.m_texCountry!.Texture);
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "lure-card-rarity.png");
        WindowFrames.Save(host, "stage-unlock.png");
        Tap(host, window, stage.m_btnClaim!.Rect);
        StepUntil(host, () => !stage.SceneObject.ActiveSelf, "the stage unlock closed");
        Assert.False(account.IsUnlockStage());
        Assert.Empty(run.Faults);
    }
}
