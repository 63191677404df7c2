using Runtime.Storage;

/// <summary>Attribution events: first login, login once per player, tutorial completion once per installation.</summary>
public sealed class AdJustManager : Singleton<AdJustManager>
{
    /// <summary>The settings flag that marks the tutorial-complete event as sent on this installation.</summary>
    public const string TutorialCompleteKey = "TutorialComplete";

    private readonly List<string> m_sentEvents = new();

    /// <summary>The attribution events sent in this run, oldest first.</summary>
    public IReadOnlyList<string> SentEvents => m_sentEvents;

    /// <summary>The player id the login event was sent for; 0 for none.</summary>
    public long LoginEventPID { get; set; }

    /// <summary>Sends the tutorial-complete event once per installation.</summary>
    public void TutorialComplete()
    {
        if (Settings.HasKey(TutorialCompleteKey))
            return;
        m_sentEvents.Add(TutorialCompleteKey);
        Settings.SetInt(TutorialCompleteKey, 1);
        Settings.Save();
    }

    /// <summary>The first login of a new player, with its new id as "user_id".</summary>
    public void FirstLogin(long pid) => m_sentEvents.Add("FirstLogin:user_id=" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The login event, once per player id.</summary>
    public void Login()
    {
        long pid = AccountManager.Instance.PID;
        if (pid == LoginEventPID)
            return;
        LoginEventPID = pid;
        m_sentEvents.Add("Login");
    }

    /// <summary>The settings marker of the platform-login event, sent once per installation.</summary>
    public const string PlatformLoginKey = "PlatformLogin";

    public void PlatformLogin()
    {
        if (Settings.HasKey(PlatformLoginKey))
            return;
        m_sentEvents.Add(PlatformLoginKey);
        Settings.SetInt(PlatformLoginKey, 1);
        Settings.Save();
    }

    public void Clear() => LoginEventPID = 0;
}
