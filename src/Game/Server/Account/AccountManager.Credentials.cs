using System.Globalization;
using Runtime.Logging;
using Runtime.Storage;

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
