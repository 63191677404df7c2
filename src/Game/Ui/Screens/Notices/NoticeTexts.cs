using Game.Ui.Localization;

namespace Game.Ui.Screens.Notices;

/// <summary>The messages of the notices about the client's own files and keys, made in the language of the moment they show.</summary>
public static class NoticeTexts
{
    /// <summary>The version check could not be read either way: the keys differ.</summary>
    public static string VersionCheckKeyMismatch() => LocalizeUtility.Localize("Notice_VersionCheckKeyMismatch");

    /// <summary>The reference tables did not load; nothing failed to download.</summary>
    public static string GameDataUnreadable() => LocalizeUtility.Localize("Notice_GameDataUnreadable");

    /// <summary>The server's game data did not open, so the game plays on its own older data for now.</summary>
    public static string OlderGameData() => LocalizeUtility.Localize("Notice_OlderGameData");

    /// <summary>The game server stayed full through every try to connect.</summary>
    public static string ServerFull() => LocalizeUtility.Localize("Notice_ServerFull");

    /// <summary>The local server's damaged player file was moved aside and a fresh one started.</summary>
    public static string LocalPlayersMovedAside(string keptAs) => LocalizeUtility.LocalizeFormat("Notice_LocalPlayersMovedAside", keptAs);

    /// <summary>Said before a new player is made in place of a saved one that could not be used.</summary>
    public static string CredentialsKeptAside(string keptAs) => LocalizeUtility.LocalizeFormat("Notice_CredentialsKeptAside", keptAs);
}
