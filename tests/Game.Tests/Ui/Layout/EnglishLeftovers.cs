using System.Text.RegularExpressions;
using Runtime.Localization;
using Runtime.Scene;

namespace Game.Tests.Ui.Layout;

/// <summary>Texts still shown in English after the language changed: any shown text that is a term's English text (formats included) where that term reads otherwise now.</summary>
public static class EnglishLeftovers
{
    public static List<string> Find(params SceneObject[] roots)
    {
        var patterns = new List<(string Term, Regex English)>();
        foreach (LanguageSource source in LocalizationManager.Sources)
        {
            foreach (string term in source.TermKeys)
            {
                if (!source.TryGetTranslation(term, "English", out string english) || english.Length < 3 || !english.Any(char.IsLetter))
                    continue;
                if (!LocalizationManager.TryGetTranslation(term, out string now) || now == english)
                    continue;
                // A format counts only by what it says around its numbers ("Unlocks at level {0}", not "{0}d").
                string literal = Regex.Replace(english, @"\{\d+(:[^}]*)?}", "");
                if (literal.Count(char.IsLetter) < 4)
                    continue;
                string pattern = Regex.Replace(Regex.Escape(english), @"\\\{\d+(:[^}]*)?}", ".+");
                patterns.Add((term, new Regex("^" + pattern + "$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)));
            }
        }

        var found = new List<string>();
        foreach (SceneObject root in roots)
        {
            foreach (var (label, _) in TextAudit.ShownTexts(root))
            {
                foreach (var (term, english) in patterns)
                {
                    if (english.IsMatch(label.Text))
                    {
                        found.Add($"{TextAudit.PathOf(label)} shows \"{label.Text}\" ({term} in English)");
                        break;
                    }
                }
            }
        }
        return found;
    }
}
