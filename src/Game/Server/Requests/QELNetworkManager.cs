using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Net;
using Game.Server.Account;
using Game.Server.Items;
using Game.Ui;
using Runtime.Platform;
using Runtime.Timing;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace Game.Server.Requests;

/// <summary>
/// The game's single door to the game server: one send method per request, one handler per server message, and
/// result callbacks for the screens. It pumps the network once a frame, before physics, so every handler runs on
/// the main thread one message at a time.
/// </summary>
public sealed partial class QELNetworkManager : MonoSingleton<QELNetworkManager>
{
    private bool m_isDestroy;
    private bool m_isChangeServer;
    private Routine? m_NRUCheckInfoCoroutine;
    private Host? m_pumpHost;

    /// <summary>Set while the client drops its connection itself; the next connection loss is then expected.</summary>
    public bool IsChangeServer
    {
        get => m_isChangeServer;
        set => m_isChangeServer = value;
    }

    /// <summary>True once the object is being destroyed; the connection handlers then stay silent.</summary>
    public bool IsDestroying => m_isDestroy;

    protected override void OnAwake()
    {
        Init();
        m_isDestroy = false;
        m_isChangeServer = false;
        m_handOffLossSwallowed = false;
        HookPump();
    }

    /// <summary>Prepares the facade and binds the engine events and every server message this client handles.</summary>
    public void Init()
    {
        var net = CNetworkManager.Instance;
        ClientNetworkSetup.Initialize(net);
        BindEngineEvents(net);
        BindServerMessages(net);
        AccountManager.Instance.Server = new AccountServerLink(this);
    }

    /// <summary>Dispatches what arrived since the last frame; the only place handlers run.</summary>
    public void Pump() => CNetworkManager.Instance.Update();

    protected override void OnFrame()
    {
        // Without a host's pre-frame step (a bare world in a tool) the frame step pumps instead.
        if (m_pumpHost is null)
            Pump();
        CheckAnswerWatch();
        CheckMatchWatch();
    }

    protected override void OnDestroy()
    {
        m_isDestroy = true;
        m_pumpHost?.RemovePreFrameHook(Pump);
        m_pumpHost = null;
        CNetworkManager.Instance.Close(true);
        BaseEquipment.ClearWeakReference();
        if (AccountManager.Instance.Server is AccountServerLink link && link.IsFor(this))
            AccountManager.Instance.Server = DetachedAccountLinks.Instance;
        base.OnDestroy();
    }

    /// <summary>
    /// The answer to a request to quit: true when the player already confirmed; otherwise asks first and says no.
    /// </summary>
    public bool AppplicationQuit()
    {
        if (Utility.IsApplicationQuit)
            return true;
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.GameQuit, NoticeButtonType.CancelOk, Utility.OnAppQuit, null, UIPopupLevel.Top);
        return false;
    }

    private void HookPump()
    {
        var host = Host.Current;
        if (host is null)
            return;
        host.AddPreFrameHook(Pump);
        m_pumpHost = host;
    }
}
