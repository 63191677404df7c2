using Game.Server.Requests;
using Runtime.Timing;

namespace Game.Economy;

/// <summary>
/// A request that pays or opens goes once: while one waits for its answer (at most the request timeout, so a lost
/// answer does not lock the buttons for good) another is refused, and the buttons that send it stay disabled.
/// </summary>
public sealed class OneRequestAtATime
{
    private double m_sentAt = -1;

    public bool IsPending => m_sentAt >= 0 && Time.RealNow - m_sentAt < QELNetworkManager.RequestTimeoutSeconds;

    /// <summary>True, and the request counts as sent, when none is waiting.</summary>
    public bool TryBegin()
    {
        if (IsPending)
            return false;
        m_sentAt = Time.RealNow;
        return true;
    }

    public void End() => m_sentAt = -1;
}
