using System.Text.RegularExpressions;
using Game.Server.Account;

namespace Game.Platform.Analytics;

/// <summary>
/// Takes out of a text bound for the analytics service whatever could name the player or unlock something: the
/// account's id and access key, the user's folders and names, e-mail addresses, long keys and tokens, and the
/// queries of web addresses. Long texts are cut, so a hit stays a short web address.
/// </summary>
public static partial class AnalyticsScrubber
{
    public const int MaxLength = 600;

    /// <summary>Account ids from this one up are taken out wherever they stand as a number of their own.</summary>
    public const long MinScrubbedId = 10000;

    public static string Scrub(string text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var account = AccountManager.Instance_noneCreate;
        if (account is not null && !string.IsNullOrEmpty(account.AccessKey))
            text = text.Replace(account.AccessKey, "[key]", StringComparison.Ordinal);
        text = ReplaceFolder(text, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "~");
        text = ReplaceFolder(text, Path.GetTempPath().TrimEnd(Path.DirectorySeparatorChar), "[temp]");
        text = Email().Replace(text, "[email]");
        text = UrlQuery().Replace(text, "$1?[query]");
        // The installation's own random id is the one id a report may carry.
        string installId = GoogleAnalytics.InstallId;
        text = LongToken().Replace(text, token => token.Value == installId ? installId : "[key]");
        // A short id would match the digits of every version and count in the text; those ids name few players.
        if (account is not null && account.PID >= MinScrubbedId)
            text = Regex.Replace(text, $@"(?<![0-9]){account.PID}(?![0-9])", "[id]");
        text = ReplaceWord(text, Environment.UserName, "[user]");
        text = ReplaceWord(text, Environment.MachineName, "[machine]");
        return text.Length <= MaxLength ? text : text[..MaxLength];
    }

    private static string ReplaceFolder(string text, string folder, string with) =>
        folder.Length > 1 ? text.Replace(folder, with, StringComparison.Ordinal) : text;

    private static string ReplaceWord(string text, string word, string with) =>
        word.Length >= 3 ? Regex.Replace(text, $@"\b{Regex.Escape(word)}\b", with) : text;

    [GeneratedRegex(@"[A-Za-z0-9._%+-]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,}")]
    private static partial Regex Email();

    [GeneratedRegex(@"(\b[a-z][a-z0-9+.-]*://[^\s?#]*)\?[^\s#]*", RegexOptions.IgnoreCase)]
    private static partial Regex UrlQuery();

    /// <summary>Runs of 24 or more key-like characters with a digit in them: keys, tokens, ids.</summary>
    [GeneratedRegex(@"(?<![A-Za-z0-9+/=-])(?=[A-Za-z0-9+/=-]*[0-9])[A-Za-z0-9+/=-]{24,}")]
    private static partial Regex LongToken();
}
