namespace LocalServer.Transport;

/// <summary>One client connection as the server's protocol sees it: frames out, and a way to drop it.</summary>
public interface IServerLink
{
    void SendFrame(byte[] frame);

    /// <summary>Drops the connection without a closing handshake.</summary>
    void Close();

    /// <summary>Ends the connection telling the client why, after what was already sent; a link that cannot say so just drops it.</summary>
    void Close(string reason) => Close();

    /// <summary>Large frames begun so far and whether one is being read now; a link that reads whole frames at once has none.</summary>
    (int Started, bool Reading) LargeFrames => (0, false);

    /// <summary>Gives the share of the large frame being read back to the server's budget at once.</summary>
    void AbandonLargeFrame()
    {
    }
}
