using Runtime.Assets;
using Runtime.Localization;
using Runtime.Logging;

namespace Game.Ui.Localization;

/// <summary>Puts the built-in term file into the term store's first source, so the game reads in words before any download.</summary>
public static class LocalizationTerms
{
    public const string BuiltinTermsPath = "Localization/builtin.csv";

    /// <summary>Loads the built-in terms when the store has no source yet; a downloaded file later replaces them.</summary>
    public static void EnsureInitialized()
    {
        if (LocalizationManager.Sources.Count > 0)
            return;
        var source = new LanguageSource("built-in");
        string? text = BuiltinResources.LoadText(BuiltinTermsPath);
        string fault = text is null ? "the file is missing" : source.ImportCsv("", text);
        if (fault.Length > 0)
            Log.Error($"the built-in terms {BuiltinTermsPath} could not be read: {fault}");
        LocalizationManager.AddSource(source);
        LocalizationManager.OnLocalizeEvent += FollowLanguage;
        FollowLanguage();
    }

    /// <summary>Puts CSV terms into the first source (replacing what it had) and refreshes every open text; "" when it went through.</summary>
    public static string Import(string csv)
    {
        EnsureInitialized();
        string fault = LocalizationManager.Sources[0].ImportCsv("", csv, CsvUpdateMode.Replace, ',');
        if (fault.Length > 0)
            return fault;
        LocalizationManager.UpdateSources();
        LocalizationManager.LocalizeAll();
        return fault;
    }

    // Chinese, Japanese and Korean texts take their own font, and numbers the culture of the language.
    private static void FollowLanguage()
    {
        Runtime.Ui.Text.Fonts.Language = LocalizationManager.CurrentLanguageCode;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
    }
}
