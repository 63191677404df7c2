/// <summary>The title and text terms of each notice kind, with the English words shown while no translation is loaded.</summary>
public static class NoticeTexts
{
    private static readonly Dictionary<NoticeType, (string TitleTerm, string Title, string TextTerm, string Text)> s_Texts = new()
    {
        [NoticeType.PatchFail] = ("Notice_Title", "Notice", "Notice_PatchFail", "The game data could not be downloaded."),
        [NoticeType.ResourceErrorCode] = ("Notice_Title", "Notice", "", ""),
        [NoticeType.ErrorCode] = ("Notice_Title", "Notice", "", ""),
        [NoticeType.NetworkUnStable] = ("Notice_Title", "Notice", "Notice_NetworkUnStable", "The connection to the server was lost."),
        [NoticeType.GameQuit] = ("Notice_Title", "Notice", "Notice_GameQuit", "Do you want to quit the game?"),
        [NoticeType.VersionFolderMoved] = ("Notice_Title", "Notice", "Notice_VersionFolderMoved",
            "A file was in the way of the game's download folder. It was moved aside, and the game goes on."),
        [NoticeType.VersionFolderBlocked] = ("Notice_Title", "Notice", "Notice_VersionFolderBlocked",
            "The game's download folder cannot be made, so downloads will not be kept. The game goes on."),
    };

    public static string Title(NoticeType type) =>
        s_Texts.TryGetValue(type, out var texts) ? Translate(texts.TitleTerm, texts.Title) : Translate("Notice_Title", "Notice");

    public static string Text(NoticeType type) =>
        s_Texts.TryGetValue(type, out var texts) ? Translate(texts.TextTerm, texts.Text) : string.Empty;

    public static string Button(string term, string english) => Translate(term, english);

    /// <summary>A term used as a format of the arguments in the UI culture; the English format while it has no translation.</summary>
    public static string Format(string term, string englishFormat, params object?[] args) =>
        Utility.SafeStringFormatCulture(Translate(term, englishFormat), args);

    /// <summary>The version check could not be read either way: the keys differ.</summary>
    public static string VersionCheckKeyMismatch() => Translate("Notice_VersionCheckKeyMismatch",
        "The server could not be asked for updates: this game's version-check key does not match the server's.");

    /// <summary>The reference tables did not load; nothing failed to download.</summary>
    public static string GameDataUnreadable() => Translate("Notice_GameDataUnreadable",
        "The game data could not be opened: it is damaged or was packed with another archive password.");

    /// <summary>The local server's damaged player file was moved aside and a fresh one started.</summary>
    public static string LocalPlayersMovedAside(string keptAs) => Utility.SafeStringFormat(Translate("Notice_LocalPlayersMovedAside",
        "The local server's player file was damaged. It was kept as {0} and a new one was started."), keptAs);

    /// <summary>Said before a new player is made in place of a saved one that could not be used.</summary>
    public static string CredentialsKeptAside(string keptAs) => Utility.SafeStringFormat(Translate("Notice_CredentialsKeptAside",
        "Your saved player could not be used. It was kept as {0}. Press OK to start a new player, or Cancel to quit and restore the file."), keptAs);

    /// <summary>The text of "Error_{0}" for a code; the term itself when it has no translation.</summary>
    public static string Error(int errorCode) =>
        LocalizeUtility.Localize(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error_{0}", errorCode));

    // An untranslated term comes back as itself; the player should read words, not a key.
    private static string Translate(string term, string english)
    {
        if (term.Length == 0)
            return english;
        string text = LocalizeUtility.Localize(term);
        return text == term ? english : text;
    }
}
