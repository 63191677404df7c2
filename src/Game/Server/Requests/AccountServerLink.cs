using Game.Core;
using Game.Server.Account;
using VARN.Engine.NetClient;

namespace Game.Server.Requests;

/// <summary>The account's way to the server and the request layer: server time, tutorial reports, logout clean-up.</summary>
public sealed class AccountServerLink : IAccountServer
{
    private readonly QELNetworkManager m_requests;

    public AccountServerLink(QELNetworkManager requests) => m_requests = requests;

    public bool IsFor(QELNetworkManager requests) => ReferenceEquals(m_requests, requests);

    public DateTime ServerTime => CNetworkManager.Instance.ServerTime;

    public void SendCompletedTutorialStep(CommonDefine.ClientTutorialStep step) =>
        m_requests.SendNotifyCompletedTutorialStepInfo(step);

    public void SetChangeServer() => m_requests.IsChangeServer = true;

    public void ClearResultCallbacks() => m_requests.Clear();
}
