/*
 * Takes one window through a chain of interface states: a call sets the state, a run of frames
 * lets it play out, then the frame is saved. The order matters, since the title is sent out before
 * the hunt panel is played, and that one panel then carries the hints, the warning and the banner
 * in turn. Only the title's start prompt and the drag hint are asserted; the warning and the
 * banner are judged by eye.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Runtime.Backends.Raylib;
using Runtime.Localization;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>
/// The hunt's hints, warning and banner and the title's toast drawn in a real window in German (the longest texts),
/// each saved as a picture to look at: aim-hints.png, aim-release.png, warning.png, banner.png, title-toast.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class HudShotTests
{
    [WindowFact]
    public void TheHuntsHintsWarningAndBannerAndTheTitlesToastAreDrawnAndSaved()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt hud"), clock);
        ScreenStage.Boot();
        LocalizationManager.CurrentLanguage = "German";
        try
        {
            var title = ScreenStage.ShowTitle(downloaded: 1f);
            title.PlayState(PhaseTitle.State.Complete);
            WindowFrames.Run(host, clock, 90);
            UIPopupPanelManager.Instance.SetAlarm(LocalizeUtility.Localize("Settings_Push_OnDayTime"), false);
            WindowFrames.Run(host, clock, 20);
            WindowFrames.Save(host, "title-toast.png");
            Assert.True(title.IsStartPromptVisible);
            title.OutNow(false);
            WindowFrames.Run(host, clock, 120);

            // With the account's step at None the panel comes up showing the drag hint, which the
            // assertion below relies on.
            AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
            var hud = PrefabManager.Instance.panelInGame!;
            UIPopupPanelManager.Play(hud, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 40);
            WindowFrames.Save(host, "aim-hints.png");
            Assert.True(hud.m_objTutorialDrag!.ActiveInHierarchy);

            hud.SetTutorialStep(PanelInGame.TutorialInGameStep.ReleaseShot);
            WindowFrames.Run(host, clock, 10);
            WindowFrames.Save(host, "aim-release.png");
            Assert.False(hud.m_objTutorialDrag.ActiveInHierarchy);

            AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
            hud.SetTutorialStep(PanelInGame.TutorialInGameStep.Shot);
            hud.TimeUpWarning(10f);
            WindowFrames.Run(host, clock, 40);
            WindowFrames.Save(host, "warning.png");

            // The warning is taken down before the banner is asked for, so banner.png is not taken
            // with both raised.
            hud.HideWarning();
            hud.SetResultMode("Result_TimeUp");
            WindowFrames.Run(host, clock, 20);
            WindowFrames.Save(host, "banner.png");
        }
        finally
        {
            // The language is static and outlives the window, so it is put back even when an
            // assertion fails; otherwise later tests in this process would start in German.
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
