using static Vendrel.Protocol.GS2CProtocolData;

// Platform link and retention messages.
public sealed partial class QELNetworkManager
{
    public void NotifyInterlockedPlatformInfos(CNotifyInterlockedPlatformInfos message)
    {
        // Filled in with the platform-link and retention requests.
    }

    public void CheckInterlockedPlatformAck(CCheckInterlockedPlatformAck message)
    {
        // Filled in with the platform-link and retention requests.
    }

    public void InterlockPlatformAck(CInterlockPlatformAck message)
    {
        // Filled in with the platform-link and retention requests.
    }

    public void OnNotifyNRUCheckedInfo(CNotifyNRUCheckedInfo message)
    {
        // Filled in with the platform-link and retention requests.
    }
}
