using VARN.Engine.NetworkCommon;

namespace VARN.Engine.NetClient;

public sealed partial class CNetworkManager
{
    // Finished checks wait here for the next Update; the exchange finishes on a pool thread.
    private readonly object m_ResourceAnswerLock = new();
    private readonly Queue<CVersionCheckOutcome> m_ResourceAnswers = new();
    private int m_PendingResourceChecks;

    /// <summary>Receives the version-check answer on the main thread, inside <see cref="Update"/>.</summary>
    public Action<CResultResourceServer?>? CheckResourceServerHandler { get; set; }

    /// <summary>How long one check may take; a slow or dead resource server then gives an INVALID answer.</summary>
    public TimeSpan ResourceServerTimeout { get; set; } = CVersionCheckSettings.Timeout;

    /// <summary>Why the answer being handed to the receiver is INVALID; none when the exchange itself went through.</summary>
    public Exception? LastResourceServerFailure { get; private set; }

    /// <summary>True from a check's start until its answer has been handed to the receiver.</summary>
    public bool IsCheckingResourceServer => Volatile.Read(ref m_PendingResourceChecks) > 0;

    /// <summary>The text key of the version check; the setting shared with the resource server.</summary>
    internal Func<string> TextKeyProvider { get; set; } = () => CSharedSettings.Current.VersionCheckKey;

    /// <summary>The HTTP stack of the check (tests trust their own certificate through it); null is the platform's.</summary>
    internal Func<HttpMessageHandler>? ResourceServerHandlerFactory { get; set; }

    /// <summary>
    /// Starts one version check and returns at once. Exactly one answer reaches <see cref="CheckResourceServerHandler"/>
    /// in a later <see cref="Update"/>: the server's, or an INVALID one after the failure was reported.
    /// </summary>
    public void CheckResourceServer(int curResourceVersion, EServerGroupType forcedServerGroupType)
    {
        Interlocked.Increment(ref m_PendingResourceChecks);
        Task<CVersionCheckOutcome> exchange;
        try
        {
            var request = new CResourceRequestInfo
            {
                BuildVersionString = BuildVersion?.ToDetailString(),
                StoreType = (int)StoreType,
                ResourceVersion = curResourceVersion,
                ForcedServerGroupType = (int)forcedServerGroupType,
            };
            exchange = CVersionCheckExchange.RunAsync(m_ResourceServerURI, request, TextKeyProvider(),
                ResourceServerTimeout, ResourceServerHandlerFactory);
        }
        catch (Exception e)
        {
            exchange = Task.FromResult(CVersionCheckOutcome.Failed(e));
        }
        _ = _QueueResourceServerAnswerAsync(exchange);
    }

    private async Task _QueueResourceServerAnswerAsync(Task<CVersionCheckOutcome> exchange)
    {
        var outcome = await exchange.ConfigureAwait(false);
        lock (m_ResourceAnswerLock)
            m_ResourceAnswers.Enqueue(outcome);
    }

    private void _DeliverResourceServerAnswers()
    {
        while (true)
        {
            CVersionCheckOutcome outcome;
            lock (m_ResourceAnswerLock)
            {
                if (!m_ResourceAnswers.TryDequeue(out outcome!))
                    return;
            }
            Interlocked.Decrement(ref m_PendingResourceChecks);
            LastResourceServerFailure = outcome.Failure;
            if (outcome.Failure is not null)
                _OnException(outcome.Failure);
            try
            {
                CheckResourceServerHandler?.Invoke(outcome.Result);
            }
            catch (Exception e)
            {
                _OnException(e);
            }
        }
    }
}
