using Game.Core;
using Game.Field.Archer;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Runtime.Platform;
using Runtime.Timing;
using static Vendrel.Protocol.GS2CProtocolData;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The whole client in a window against the local server in-process: a new player past the tutorial logs in and
/// lands on the hub over the 3D lobby; a later level brings the review request from the home announcements.
/// </summary>
[Collection(WindowCollection.Name)]
public class LobbyWindowTests
{
    [WindowFact]
    public async Task TheHubOverTheLobbySceneAndAnAnnouncementFromTheHomeQueueAreDrawnAndSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("lobby");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt lobby", clock);
        var prefabs = PrefabManager.Instance;
        WindowFrames.Run(host, clock, 90);
        WindowFrames.Save(host, "lobby.png");

        // The same hub after a change to German, whose texts are the longest: each is rewritten and none is cut.
        Runtime.Localization.LocalizationManager.CurrentLanguage = "German";
        WindowFrames.Run(host, clock, 30);
        WindowFrames.Save(host, "lobby-de.png");
        Assert.Equal(LocalizeUtility.Localize("Lobby_ChestEmpty"), prefabs.panelMainLobby!.m_liseVictoryChest[^1].StateText);
        Runtime.Localization.LocalizationManager.CurrentLanguage = "English";
        WindowFrames.Run(host, clock, 30);

        // Turned round by the drag, the archer shows the bow in the hand (its model from the character bundle once it is in).
        var archer = PlayerManager.Instance.m_MyCharacter;
        archer?.SetLobbyRotation(150f);
        WindowFrames.Run(host, clock, 30);
        WindowFrames.Save(host, "lobby-archer.png");
        archer?.SetLobbyRotation(-150f);

        // The server's level notification, as after a level-up: back on the home tab the review request comes.
        QELNetworkManager.Instance.OnNotifyExpInfo(new CNotifyExpInfo { Level = 6, Exp = 120, MaxUnlockStageID = 1 });
        var menu = prefabs.panelMainBottomMenu!;
        menu.SetMainPanel(CommonDefine.MainStateTypes.Item);
        WindowFrames.Run(host, clock, 10);
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Main);
        StepUntil(host, clock, () => DisplayPopupManager.Instance.Shown?.panel is PanelPopupReview, "the review request");
        WindowFrames.Run(host, clock, 40);
        WindowFrames.Save(host, "lobby-popup.png");
        Assert.Empty(run.Faults);
    }
}
