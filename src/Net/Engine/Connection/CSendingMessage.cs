namespace VARN.Engine.NetworkCommon;

/// <summary>A numbered message sent and not yet acknowledged, with its resend schedule on the monotonic clock.</summary>
public sealed class CSendingMessage
{
    public CSendingMessage(IMessage message, TimeSpan now)
    {
        Message = message;
        SendTime = now;
        Reset(now);
    }

    public IMessage Message { get; }
    public TimeSpan SendTime { get; }
    public byte ReSendCnt { get; private set; }
    public TimeSpan? NextReSendTime { get; private set; }

    /// <summary>Count 0, first resend due half a second from now.</summary>
    public void Reset(TimeSpan now)
    {
        ReSendCnt = 0;
        NextReSendTime = now + TimeSpan.FromMilliseconds(500);
    }

    /// <summary>Waits of 1, 2, 3, 4, then 5 seconds between resends.</summary>
    public void Resent(TimeSpan now)
    {
        if (ReSendCnt < byte.MaxValue)
            ReSendCnt++;
        NextReSendTime = now + TimeSpan.FromSeconds(Math.Min((int)ReSendCnt, 5));
    }
}
