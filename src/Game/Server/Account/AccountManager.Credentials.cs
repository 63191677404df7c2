using System.Globalization;
using Runtime.Logging;
using Runtime.Storage;

namespace Game.Server.Account;

/// <summary>The login credentials, kept in the protected store only and never logged.</summary>
public sealed partial class AccountManager
{
    public const string playerpref_account = "atpid";
    public const string playerpref_account_accesskey = "ataccesskey";

    /// <summary>Keeps the credentials in memory and in the protected store; false when the store could not be written.</summary>
    public bool Save(long pid, string accesskey)
    {
        m_PID = pid;
        m_AccessKey = accesskey;
        var store = ProtectedStore.Default;
        store.SetString(playerpref_account, pid.ToString(CultureInfo.InvariantCulture));
        store.SetString(playerpref_account_accesskey, accesskey);
        // Each set already saves; this last save tells us whether the file now holds them.
        bool saved = store.Save();
        if (!saved)
            Log.Error("the login credentials could not be stored; the next start will not log in as this player");
        return saved;
    }

    private bool m_credentialsAsideConfirmed;

    /// <summary>
    /// Where the saved credentials were kept when they could not be used, while no player replaces them and the player
    /// has not yet agreed to a new one; none otherwise.
    /// </summary>
    public string? CredentialsKeptAside =>
        m_PID == 0 && !m_credentialsAsideConfirmed ? ProtectedStore.Default.KeptAsidePath : null;

    /// <summary>The player has read that the saved credentials were kept aside and goes on with a new player.</summary>
    public void ConfirmCredentialsKeptAside() => m_credentialsAsideConfirmed = true;

    /// <summary>Reads the stored credentials; a missing or unreadable player id is 0 (no player).</summary>
    public void Load()
    {
        var store = ProtectedStore.Default;
        m_PID = long.TryParse(store.GetString(playerpref_account), NumberStyles.None, CultureInfo.InvariantCulture, out long pid)
            ? pid
            : 0;
        m_AccessKey = store.GetString(playerpref_account_accesskey);
    }
}
