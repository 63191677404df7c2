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

    /// <summary>Ends the connection normally (the game closes it), telling the peer why; a transport that cannot say so just lets go.</summary>
    void CloseNormally(string reason) => Dispose();
}
