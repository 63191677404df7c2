using Game.Core.Boot;
using Game.Quests;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Lobby;
using Game.Ui.Screens.Quests;
using LocalServer;
using LocalServer.Storage;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The hunting pass screen in the window against the local server in-process, on the real clock: a player whose
/// tokens reached tier 4 taps the hub's pass button, closes the pro pass offer, claims tier 1's free coins through the
/// item detail popup and sees the cell claimed. Saves hub-pass.png, item-detail.png and
/// hunting-pass.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class HuntingPassWindowTests
{
    [WindowFact]
    public async Task TheHubsPassButtonOpensThePassAndATierIsClaimed()
    {
        await using var run = await LocalPlayerRun.StartAsync("pass", LocalPlayerRun.PastTutorial with { RandomSeed = 3 });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt hunting pass"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        // The player has hunted 450 tokens: tiers 1 to 4 are reached and 50 count towards tier 5.
        long pid = AccountManager.Instance.PID;
        var stored = run.Server.Game.Store.Load(pid)!;
        run.Server.Game.Store.Commit(new PlayerChange(pid).Progress(stored.Progress with { PassTokens = 450 }));
        QELNetworkManager.Instance.SendNotifyRefreshHuntingPassTiersInfo();
        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        StepUntil(host, () => QuestManager.Instance.HuntingPassUnlockTierID == 4 && hub.HuntingPassLook == PanelMainLobby.PassLook.Claim, "the claim look of the pass button");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "hub-pass.png");

        Tap(host, window, hub.m_btnHuntingPass!.Rect);
        var pass = prefabs.panelPopupQuest!;
        var offer = prefabs.panelPopupBuyProPass!;
        StepUntil(host, () => pass.SceneObject.ActiveSelf && offer.SceneObject.ActiveSelf && !offer.IsInOrOutAnimationPlaying, "the pass screen and its pro pass offer");
        Tap(host, window, offer.m_btnClose!.Rect);
        StepUntil(host, () => !offer.SceneObject.ActiveSelf, "the offer to close");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Assert.Equal(PanelPopupQuest.Look.List, pass.Shown);
        Assert.Equal("50 / 100", pass.m_labelQuestPoint!.Text);

        var cell = pass.RowOf(1)!.m_FreeReward!;
        Assert.Equal(UIQuestPassRewardInfo.Face.Claim, cell.Shown);
        Tap(host, window, cell.m_objAbleCollect!.Rect);
        var detail = prefabs.panelPopupItemDetailInfo!;
        StepUntil(host, () => detail.SceneObject.ActiveSelf && !detail.IsInOrOutAnimationPlaying, "the item detail popup");
        Assert.True(detail.IsClaimView);
        WindowFrames.Save(host, "item-detail.png");
        Tap(host, window, detail.m_btnClaim!.Rect);
        StepUntil(host, () => cell.Shown == UIQuestPassRewardInfo.Face.Claimed, "the claimed tier");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        WindowFrames.Save(host, "hunting-pass.png");
        Assert.False(detail.SceneObject.ActiveSelf);
        Assert.Empty(run.Faults);
    }
}
