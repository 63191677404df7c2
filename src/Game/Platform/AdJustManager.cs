using Runtime.Storage;

/// <summary>Attribution events; for now the once-per-installation tutorial completion and the logout reset.</summary>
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

    public void Clear() => LoginEventPID = 0;
}
