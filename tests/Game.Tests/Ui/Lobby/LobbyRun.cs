using Game.Core;
using Game.Core.Phases;
using Game.Field;
using Game.Quests;
using Game.Server.Account;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens;
using Game.Ui.Screens.Lobby;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Lobby;

/// <summary>
/// The whole client over the request layer's fake client with the sample tables. The server's state arrives as its
/// notifications, then the lobby phase opens the hub with its bars as it does after a login.
/// </summary>
public sealed class LobbyRun : IDisposable
{
    private readonly RequestRun m_requests = new();

    public LobbyRun(CommonDefine.ClientTutorialStep step = CommonDefine.ClientTutorialStep.Max)
    {
        QuestManager.Instance.Clear();
        m_requests.LoadSample();
        // The review request would stand between the home tab and the hub.
        Runtime.Storage.Settings.SetInt(PanelPopupReview.ReviewCompleteKey, 1);
        Account.SetTutorialStep(step, false);
        FieldTemplates.RegisterAll();
        DisplayPopupManager.Instance.Clear();
    }

    public RequestRun Requests => m_requests;
    public AccountManager Account => AccountManager.Instance;
    public static PrefabManager Prefabs => PrefabManager.Instance;
    public PanelMainLobby Hub => Prefabs.panelMainLobby!;
    public PanelMainBottomMenu Menu => Prefabs.panelMainBottomMenu!;
    public PanelMainTopInfo Top => Prefabs.panelMainTopInfo!;

    public void Answer(IProtocolData message) => m_requests.Answer(message);

    public void Step(int frames = 1) => m_requests.Step(frames);

    /// <summary>Enters the lobby phase, which opens the hub with its bottom menu and top bar, and lets the home queue run.</summary>
    public void OpenLobby()
    {
        PhaseManager.Instance.MovePhaseMain();
        Step(2);
        Assert.True(Hub.IsMainActive, $"the hub waits behind {DisplayPopupManager.Instance.Shown?.panel?.GetType().Name}");
    }

    public void Level(short level, int exp = 0) => Answer(new CNotifyExpInfo { Level = level, Exp = exp, MaxUnlockStageID = 1 });

    public void Money(long coin, long cash) => Answer(new CNotifyMoneyInfo { Coin = coin, Cash = cash });

    public void Dispose()
    {
        DisplayPopupManager.Instance.Clear();
        QuestManager.Instance.Clear();
        m_requests.Dispose();
    }
}
