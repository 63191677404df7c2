using Game.Core;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;

namespace Game.Server.Requests;

// Tutorial reports: a client notification, no blocker and no answer.
public sealed partial class QELNetworkManager
{
    public void SendNotifyCompletedTutorialStepInfo(CommonDefine.ClientTutorialStep step) =>
        CNetworkManager.Instance.SendProtocol(new CNotifyCompletedTutorialInfo
        {
            TutorialStep = (ETutorialStep)CommonDefine.GetServerTutorialStep(step),
        });
}
