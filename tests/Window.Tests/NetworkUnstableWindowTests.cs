using Game.Core.Boot;
using Game.Core.Phases;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;
using Phase = Game.Core.CommonDefine.Phase;

namespace Window.Tests;

/// <summary>
/// A server that closes the connection before the login (as it closes a connection to make room): the unstable-network
/// notice in the window, whose OK starts the road again from the title and, with the server letting the player in
/// now, reaches the hub. Saves network-unstable.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class NetworkUnstableWindowTests
{
    [WindowFact]
    public async Task A_server_that_closes_the_client_before_login_brings_the_unstable_network_notice_whose_ok_starts_again_from_the_title()
    {
        await using var run = await LocalPlayerRun.StartAsync("unstable");
        run.Server.Faults.CloseBeforeAuthentication = true;
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt network unstable"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();

        StepUntil(host, () => UIPopupPanelManager.Instance_noneCreate?.OpenNotice is { IsStopAnimation: true }, "the notice");
        var notice = UIPopupPanelManager.Instance.OpenNotice!;
        Assert.Equal(Phase.Title, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(LocalizeUtility.Localize("NoticeType_NetworkUnstableTitle"), notice.TitleText);
        Assert.Equal(LocalizeUtility.Localize("NoticeType_NetworkUnstable"), notice.BodyText);
        Assert.Empty(run.Server.Core.Sessions);
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "network-unstable.png");
        Assert.Same(notice, UIPopupPanelManager.Instance.OpenNotice);

        run.Server.Faults.CloseBeforeAuthentication = false;
        Tap(host, window, notice.OkButton!.Rect);
        StepUntil(host, () => UIPopupPanelManager.Instance.OpenNotice is null, "the notice to close");
        ReachTheHub(host, window);
        Assert.Null(UIPopupPanelManager.Instance.OpenNotice);
        Assert.Single(run.Server.Core.Sessions);
    }
}
