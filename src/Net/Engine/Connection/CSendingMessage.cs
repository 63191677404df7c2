namespace VARN.Engine.NetworkCommon;

/// <summary>A numbered message sent and not yet acknowledged, with its resend schedule.</summary>
public sealed class CSendingMessage
{
    public CSendingMessage(IMessage message, DateTime now)
    {
        Message = message;
        SendTime = now;
        Reset(now);
    }

    public IMessage Message { get; }
    public DateTime SendTime { get; }
    public byte ReSendCnt { get; private set; }
    public DateTime? NextReSendTime { get; private set; }

    /// <summary>Count 0, first resend due half a second from now.</summary>
    public void Reset(DateTime now)
    {
        ReSendCnt = 0;
        NextReSendTime = now.AddMilliseconds(500);
    }

    /// <summary>Waits of 1, 2, 3, 4, then 5 seconds between resends.</summary>
    public void Resent(DateTime now)
    {
        if (ReSendCnt < byte.MaxValue)
            ReSendCnt++;
        NextReSendTime = now.AddSeconds(Math.Min((int)ReSendCnt, 5));
    }
}
