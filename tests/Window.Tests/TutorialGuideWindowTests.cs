using Game.Core;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Rankings.TargetChampionship;
using Game.Core.Boot;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;
using static Window.Tests.HubSteps;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Window.Tests;

/// <summary>
/// The guide's arrow and bubble on the hub's play, lure and compete steps, in the animal book's level-up step and on
/// the target championship's board, each saved to look at: guide-solo.png, guide-lure.png, guide-lure-book.png,
/// guide-compete.png and guide-target-championship.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class TutorialGuideWindowTests
{
    [WindowFact]
    public async Task TheGuideShowsItsArrowAndBubbleOnEachStep()
    {
        // Enough cards for the first lure's next level, so the lure rule guides the level-up.
        await using var run = await LocalPlayerRun.StartAsync("guide", LocalPlayerRun.PastTutorial with
        {
            NewPlayerLevel = 4,
            GrantLureCardsAtLogin = new Dictionary<int, int> { [1001] = 40 },
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt guide"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        StepUntil(host, () => IsLobby() || PrefabManager.Instance.panelPopupPlayTerms?.SceneObject.ActiveSelf == true, "the terms popup or the lobby");
        if (PrefabManager.Instance.panelPopupPlayTerms is { } terms && terms.SceneObject.ActiveSelf)
        {
            RunFor(host, TimeSpan.FromSeconds(1));
            Tap(host, window, terms.btnConsentAllstart!.Rect);
        }
        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        StepUntil(host, () =>
        {
            // A player past the early levels is asked for a rating once; "not now" lets the lobby on.
            if (prefabs.panelPopupReview is { IsStopAnimation: true } review && review.NotNowButton is { } notNow)
                Tap(host, window, notNow.Rect);
            return IsLobby() && hub.IsMainActive && !UIPopupPanelManager.Instance.IsOpenPanelPopup;
        }, "the hub");
        var guide = prefabs.panelPopupTutorial!;

        void Guide(Step done, SubStep shown, string picture)
        {
            AccountManager.Instance.SetTutorialStep(done, false);
            hub.SetTutorial();
            StepUntil(host, () => guide.SceneObject.ActiveSelf && guide.TutorialStep == shown && guide.IsStopAnimation && !hub.IsTutorialRunning, $"the guide at {shown}");
            RunFor(host, TimeSpan.FromSeconds(0.8));
            WindowFrames.Save(host, picture);
        }

        Guide(Step.LureChange, SubStep.SoloMode, "guide-solo.png");
        Guide(Step.EventQuest, SubStep.CompeteMode, "guide-compete.png");
        Guide(Step.Championship2, SubStep.LureLevelUpLobby, "guide-lure.png");
        Tap(host, window, guide.Hole);
        var book = prefabs.panelAnimalBook!;
        StepUntil(host, () => book.IsStopAnimation && guide.SceneObject.ActiveSelf && guide.TutorialStep == SubStep.LureLevelUpBook, "the book's level-up guide");
        RunFor(host, TimeSpan.FromSeconds(0.8));
        WindowFrames.Save(host, "guide-lure-book.png");
        UIPopupPanelManager.Instance.HideTutorial();
        AccountManager.Instance.SetTutorialStep(Step.Max, false);
        book.OnBackButton();
        StepUntil(host, () => !book.SceneObject.ActiveSelf && hub.IsMainActive, "the hub again");

        // The board's first visit opens its guide at the week's animal.
        Settings.SetInt(PanelPopupTargetChampionShip.playerprefs_targetcahmpionshiptuto, 0);
        RankingManager.Instance.ClearRankRefreshTime();
        hub.btnTargetChampionship!.Click();
        var board = prefabs.panelPopupTargetChampionship!;
        StepUntil(host, () => board.IsStopAnimation && guide.SceneObject.ActiveSelf && guide.TutorialStep == SubStep.TargetChampionship, "the target championship's guide");
        RunFor(host, TimeSpan.FromSeconds(0.8));
        WindowFrames.Save(host, "guide-target-championship.png");
        Assert.Equal(4, guide.ShownLabel);
        Assert.Empty(run.Faults);
    }
}
