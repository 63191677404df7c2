using System.Text;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Localization;

namespace Game.Tests;

/// <summary>Puts a known set of terms into the term store, so a test reads exactly the texts it wrote.</summary>
public static class TestTerms
{
    /// <summary>English terms, one "Key,Text" line each, as the only source.</summary>
    public static void Use(string rows) => UseCsv("Key,English [en]\n" + rows);

    /// <summary>English terms as the only source.</summary>
    public static void Use(IReadOnlyDictionary<string, string> terms)
    {
        var rows = new StringBuilder();
        foreach (var (term, text) in terms)
            rows.Append(term).Append(",\"").Append(text.Replace("\"", "\"\"")).Append("\"\n");
        Use(rows.ToString());
    }

    /// <summary>A whole term table as the only source; the UI culture is left as it is.</summary>
    public static void UseCsv(string csv)
    {
        ResetStore();
        var source = new LanguageSource("test");
        Assert.Equal("", source.ImportCsv("", csv));
        LocalizationManager.AddSource(source);
    }

    /// <summary>The game's built-in term file, in English.</summary>
    public static void UseBuiltin()
    {
        ResetStore();
        LocalizationTerms.EnsureInitialized();
    }

    /// <summary>A fresh store, as at the start of the process, whose device language is English.</summary>
    public static void Forget()
    {
        ResetStore();
        UIUtility.CultureInfo = System.Globalization.CultureInfo.GetCultureInfo("en-US");
    }

    private static void ResetStore()
    {
        LocalizationManager.Reset();
        LocalizationManager.SystemLanguageCode = "en-US";
        LocalizeUtility.Clear();
    }
}
