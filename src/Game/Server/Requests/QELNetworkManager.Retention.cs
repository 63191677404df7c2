using System.Collections;
using Game.Core;
using Runtime.Timing;
using VARN.Engine.NetClient;
using Vendrel.Protocol;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// The new-user retention ping: each minute of a new player's first minutes of play is reported, up to the
// configured maximum, counting on from what the server has already counted.
public sealed partial class QELNetworkManager
{
    /// <summary>Seconds between two retention reports.</summary>
    public const float NRUCheckIntervalSeconds = 60f;

    /// <summary>True while the retention ping runs.</summary>
    public bool IsNRUCheckRunning => m_NRUCheckInfoCoroutine is not null;

    public void SendNotifyCheckNRUInfo() => CNetworkManager.Instance.SendProtocol(C2GSProtocol.NotifyCheckNRUInfo);

    public void OnNotifyNRUCheckedInfo(CNotifyNRUCheckedInfo message)
    {
        if (message.CheckedCnt >= CommonDefine.MaxMinuteOfNRUMinuteRetention)
        {
            StopNRUCheck();
            return;
        }
        if (m_NRUCheckInfoCoroutine is null)
            m_NRUCheckInfoCoroutine = StartRoutine(NRUCheck(message.CheckedCnt));
    }

    private IEnumerator NRUCheck(byte count)
    {
        while (count < CommonDefine.MaxMinuteOfNRUMinuteRetention)
        {
            yield return new WaitRealSeconds(NRUCheckIntervalSeconds);
            count++;
            SendNotifyCheckNRUInfo();
        }
        m_NRUCheckInfoCoroutine = null;
    }
}
