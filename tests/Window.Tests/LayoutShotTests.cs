using Game.Core;
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Rankings;
using Game.Server.Account;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Ui.Screens.Rankings.TargetChampionship;
using Runtime.Backends.Raylib;
using Runtime.Localization;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;
using Runtime.Ui;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// Screens where something used to be drawn over something else, drawn in a real window, read for anything drawn over
/// anything else as the headless layout check reads them, and saved to look at: the hub and the target
/// championship's first guide in Japanese (layout-hub.png, layout-guide.png), the trophy board under the top bar
/// (layout-trophy.png), the settings with a toast (layout-toast.png); and in German the hunt's banner over the aim
/// (layout-banner.png) and the compete escape warning (layout-warning.png).
/// </summary>
[Collection(WindowCollection.Name)]
public class LayoutShotTests
{
    /// <summary>Saves the shot once nothing shown is drawn over anything else; the faults found fail it.</summary>
    private static void SaveClear(Host host, string shot)
    {
        var shown = LayoutAudit.ShownScreens();
        var faults = LayoutAudit.Faults(UiScreen.Size, shown);
        Assert.True(faults.Count == 0, $"{shot} ({string.Join(", ", shown.Select(s => s.Name))}):\n" + string.Join('\n', faults));
        WindowFrames.Save(host, shot);
    }

    [WindowFact]
    public async Task TheMendedLobbyScreensAreDrawnAndSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("layout");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt layout", clock);
        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        try
        {
            LocalizationManager.CurrentLanguage = "Japanese";
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-hub.png");

            // The board's first visit opens its guide at the week's animal.
            Settings.SetInt(PanelPopupTargetChampionShip.playerprefs_targetcahmpionshiptuto, 0);
            RankingManager.Instance.ClearRankRefreshTime();
            hub.btnTargetChampionship!.Click();
            var board = prefabs.panelPopupTargetChampionship!;
            StepUntil(host, clock, () => board.IsStopAnimation && prefabs.panelPopupTutorial?.SceneObject.ActiveSelf == true, "the target championship's guide");
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-guide.png");
            prefabs.panelPopupTutorial!.OnClickOverlay();
            board.OnBackButton();
            StepUntil(host, clock, () => !board.SceneObject.ActiveSelf, "the board to close");

            LocalizationManager.CurrentLanguage = "German";
            hub.m_btnTrophyRank!.Click();
            var trophy = prefabs.panelPopupTrophyRanking!;
            StepUntil(host, clock, () => trophy.IsStopAnimation && !trophy.IsLoading, "the trophy board");
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-trophy.png");
            trophy.OnBackButton();
            StepUntil(host, clock, () => !trophy.SceneObject.ActiveSelf, "the trophy board to close");

            UIPopupPanelManager.Instance.PlayPopupSetting();
            var settings = prefabs.panelPopupSetting!;
            StepUntil(host, clock, () => settings.IsStopAnimation, "the settings");
            settings.m_btnBGM!.Click();
            WindowFrames.Run(host, clock, 20);
            Assert.NotNull(prefabs.panelPopupAlarm!.CurrentMessage);
            SaveClear(host, "layout-toast.png");
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }

    [WindowFact]
    public void TheHuntsBannerOverTheAimAndTheCompeteWarningAreDrawnAndSaved()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt layout"), clock);
        ScreenStage.Boot();
        LocalizationManager.CurrentLanguage = "German";
        try
        {
            AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
            var hud = PrefabManager.Instance.panelInGame!;
            UIPopupPanelManager.Play(hud, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 20);
            hud.m_objAim!.SetActive(true);
            hud.SetResultMode("Result_TimeUp");
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-banner.png");
            UIPopupPanelManager.Instance.CloseAll();

            var squad = PrefabManager.Instance.panelInGameSquad!;
            UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 10);
            squad.StartHunting();
            AnimalManager.Instance.m_fExcapeEndTime = (float)TimeHelper.realtimeSinceStartup + 20f;
            squad.TimeOutWarning();
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-warning.png");
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
