using Runtime.Logging;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Server.Account;

/// <summary>Applying the login acknowledgement and switching to another player's account.</summary>
public sealed partial class AccountManager
{
    /// <summary>
    /// Applies a login acknowledgement. An answer with an error, or without a player id or access key, is refused
    /// (false) and leaves the stored credentials alone, so a bad answer cannot wipe the player's account.
    /// </summary>
    public bool Login(GS2CProtocolData.CLoginAck packet)
    {
        if (packet.ErrorCode != EErrorCode.SUCCESS || packet.PID <= 0 || string.IsNullOrEmpty(packet.AccessKey))
        {
            Log.Warning($"login answer refused: error {packet.ErrorCode}, player id {(packet.PID > 0 ? "present" : "missing")}");
            return false;
        }

        // A second login while logged in (another game server during a match) keeps the marks in memory.
        if (!m_isLoggedIn)
            CheckLocalData(packet.PID);
        m_PID = packet.PID;
        m_AccessKey = packet.AccessKey;
        m_CountryCode = packet.CountryCode ?? string.Empty;
        Save(m_PID, m_AccessKey);
        m_isLoggedIn = true;
        return true;
    }

    /// <summary>
    /// Switches to another player's account: stores its credentials and logs out so the title logs in as it.
    /// Credentials that cannot log in are refused (false) and nothing changes.
    /// </summary>
    public bool ChangeAccount(long pid, string? accesskey)
    {
        if (pid <= 0 || string.IsNullOrEmpty(accesskey))
        {
            Log.Warning("account switch refused: the linked account came without a player id or access key");
            return false;
        }

        Server.SetChangeServer();
        Save(pid, accesskey);
        Logout();
        return true;
    }
}
