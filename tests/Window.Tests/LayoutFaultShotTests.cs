/*
 * Plays one session against an in-process local server and saves a picture of each screen it
 * brings up. The hub's guide is shown first in three languages, then the hunting pass under its
 * offer, then the compete squad's banner. The pictures are there to be looked at: the code itself
 * checks only that the guide's notice is active and that the awaited states arrive. The scenes
 * share the screen singletons and the current language, so each one is closed before the next
 * opens.
 */
using Game.Quests;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Quests;
using LocalServer;
using LocalServer.Storage;
using Runtime.Localization;
using Runtime.Timing;
using static Window.Tests.HubSteps;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Window.Tests;

/// <summary>
/// Screens a player once saw drawn over themselves, in a real window: the hub's guide with its longest explanation
/// (layout-guide-text.png in German, layout-guide-text-en.png, layout-guide-text-ja.png), the hunting pass scrolled to
/// tier 10 under the pro pass offer (layout-pass-dimmed.png), the compete finish banner with every player's emoji
/// (layout-emoji-banner.png).
/// </summary>
[Collection(WindowCollection.Name)]
public class LayoutFaultShotTests
{
    [WindowFact]
    public async Task TheGuideThePassUnderAnOfferAndTheBannerAmongEmojisAreDrawnAndSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("layout-faults");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt layout faults", clock);
        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        try
        {
            var guide = prefabs.panelPopupTutorial!;
            // German comes last, so the pass and the banner below are drawn in German too.
            foreach (var (language, shot) in new[] { ("English", "layout-guide-text-en.png"), ("Japanese", "layout-guide-text-ja.png"), ("German", "layout-guide-text.png") })
            {
                LocalizationManager.CurrentLanguage = language;
                UIPopupPanelManager.PlayPopup(guide, false, UIPopupLevel.Top);
                guide.SetTutorialTarget(hub.m_btnChampionship!.SceneObject, SubStep.Championship, null);
                WindowFrames.Run(host, clock, 20);
                Assert.True(guide.m_objNoti!.ActiveSelf);
                WindowFrames.Save(host, shot);
                // The same guide is shown again on the next turn, so it is taken out and given
                // five frames before the language changes.
                guide.OutNow(false);
                WindowFrames.Run(host, clock, 5);
            }

            long pid = AccountManager.Instance.PID;
            var stored = run.Server.Game.Store.Load(pid)!;
            // Written straight into the server's store, which the running client does not see by
            // itself. The refresh request that follows brings the new tokens over, and the wait
            // holds until the client counts tier 10 as unlocked.
            run.Server.Game.Store.Commit(new PlayerChange(pid).Progress(stored.Progress with { PassTokens = 1500 }));
            QELNetworkManager.Instance.SendNotifyRefreshHuntingPassTiersInfo();
            StepUntil(host, clock, () => QuestManager.Instance.HuntingPassUnlockTierID >= 10, "tier 10 reached");
            UIPopupPanelManager.Instance.PlayPopupQuest();
            var pass = prefabs.panelPopupQuest!;
            var offer = prefabs.panelPopupBuyProPass!;
            StepUntil(host, clock, () => pass.SceneObject.ActiveSelf && pass.Shown == PanelPopupQuest.Look.List, "the pass");
            WindowFrames.Run(host, clock, 40);
            // The offer may already have opened over the pass during the frames above, so it is
            // played only when it is not up.
            if (!offer.SceneObject.ActiveSelf)
                UIPopupPanelManager.PlayPopup(offer, false, UIPopupLevel.Bottom);
            pass.MoveShotCut(10, true);
            WindowFrames.Run(host, clock, 40);
            WindowFrames.Save(host, "layout-pass-dimmed.png");
            UIPopupPanelManager.Instance.CloseAll();
            WindowFrames.Run(host, clock, 10);

            var squad = prefabs.panelInGameSquad!;
            UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 2);
            for (int i = 0; i < squad.m_listPlayerInfos.Count; i++)
            {
                var row = squad.m_listPlayerInfos[i];
                row.InitPlayerInfo();
                // Row 0 is the player, the others get 101, 102 and so on. The IDs must differ
                // because the emojis below are given by PID, not by row.
                row.m_PID = i == 0 ? pid : 100 + i;
                row.m_labelName!.Text = "Hunter" + i;
                row.SetScore(9_999_999, 9_999_999);
                row.SetActive(true);
            }
            squad.SortRank(true);
            squad.StartPlayerInfos();
            squad.SetFinishMode();
            foreach (var row in squad.m_listPlayerInfos)
                squad.SetPlayerEmoji(row.m_PID, 1);
            WindowFrames.Run(host, clock, 20);
            WindowFrames.Save(host, "layout-emoji-banner.png");
        }
        finally
        {
            // The language is static and outlives this host, so it is put back even when a step
            // fails; otherwise later tests in the process would start in German.
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
