namespace VARN.Engine.NetworkCommon;

/// <summary>One connection that carries whole binary frames; its callbacks may come on any thread.</summary>
public interface INetTransport : IDisposable
{
    /// <summary>Starts opening; the listener hears opened, or closed when that fails.</summary>
    void Open();

    /// <summary>Queues one frame; frames leave in the order given, from whichever thread.</summary>
    void Send(byte[] frame);

    /// <summary>Ends the connection telling the peer why; a transport that cannot say so just lets go.</summary>
    void Close(string reason) => Dispose();

    /// <summary>
    /// Ends the connection with a normal closing handshake (the game chose to leave); completes once the handshake is
    /// done or given up, with true when the peer answered it. A transport without one just lets go.
    /// </summary>
    Task<bool> CloseNormally(string reason)
    {
        Dispose();
        return Task.FromResult(false);
    }
}
