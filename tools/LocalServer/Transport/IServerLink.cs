namespace LocalServer;

/// <summary>One client connection as the server's protocol sees it: frames out, and a way to drop it.</summary>
public interface IServerLink
{
    void SendFrame(byte[] frame);

    /// <summary>Drops the connection without a closing handshake.</summary>
    void Close();

    /// <summary>Ends the connection telling the client why, after what was already sent; a link that cannot say so just drops it.</summary>
    void Close(string reason) => Close();
}
