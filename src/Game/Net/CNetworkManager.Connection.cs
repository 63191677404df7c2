using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace VARN.Engine.NetClient;

public sealed partial class CNetworkManager
{
    /// <summary>Connects to a game server, closing a live connection first (its leave callback runs inside this call).</summary>
    public void Connect(Uri uri)
    {
        var client = m_NetClient ?? throw new InvalidOperationException("m_NetClient is null");
        if (client.State == CNetClient.EState.Connected)
            Close(true);
        // A login asked on the old connection is not answered on the new one.
        m_LoginAsked = false;
        client.Connect(uri);
    }

    public void Close(bool isImmediately) => m_NetClient?.Close(isImmediately);

    /// <summary>Completes once the closing handshake of the game's own close is done or given up.</summary>
    public Task WhenClosed => m_NetClient?.WhenClosed ?? Task.CompletedTask;
    /// <summary>True when the last connection ended because the server stayed full through every try.</summary>
    public bool GaveUpOnBusyServer => m_NetClient?.GaveUpOnBusyServer ?? false;

    /// <summary>
    /// The per-frame pump, on the main thread: finished version checks are answered first, then the client runs
    /// its state changes, sending and receiving; every game event is raised in here.
    /// </summary>
    public void Update()
    {
        _DeliverResourceServerAnswers();
        m_NetClient?.Update();
    }

    public void SendProtocol(IProtocolData? protocolData)
    {
        if (protocolData is null)
            return;
        m_NetClient?.SendProtocol(protocolData);
    }

    /// <summary>Sends a request that has no body by its id alone.</summary>
    public void SendProtocol(EProtocolID protocolID) => m_NetClient?.SendProtocol(protocolID);

    // Set by a login sent, cleared by its answer: an answer nobody asked for must not replace the stored credentials.
    private bool m_LoginAsked;

    /// <summary>Sends the login; the store, the build text and the reason for this connection are filled in here.</summary>
    public void Login(CLoginInfo? loginInfo)
    {
        if (loginInfo is null)
            return;
        loginInfo.StoreType = StoreType;
        loginInfo.BuildVersion = BuildVersion?.ToDetailString();
        loginInfo.ServerChangeReason = ServerChangeReason;
        m_LoginAsked = true;
        SendProtocol(new C2GSProtocolData.CLoginReq { LoginInfo = loginInfo });
    }
}
