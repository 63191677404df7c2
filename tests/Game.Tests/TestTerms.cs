using Runtime.Localization;

/// <summary>Puts a known set of terms into the term store, so a test reads exactly the texts it wrote.</summary>
public static class TestTerms
{
    /// <summary>English terms, one "Key,Text" line each, as the only source.</summary>
    public static void Use(string rows) => UseCsv("Key,English [en]\n" + rows);

    public static void UseCsv(string csv)
    {
        Forget();
        var source = new LanguageSource("test");
        Assert.Equal("", source.ImportCsv("", csv));
        LocalizationManager.AddSource(source);
    }

    /// <summary>The game's built-in term file, in English.</summary>
    public static void UseBuiltin()
    {
        Forget();
        LocalizationTerms.EnsureInitialized();
    }

    /// <summary>A fresh store, as at the start of the process, whose device language is English.</summary>
    public static void Forget()
    {
        LocalizationManager.Reset();
        LocalizationManager.SystemLanguageCode = "en-US";
        LocalizeUtility.Clear();
        UIUtility.CultureInfo = System.Globalization.CultureInfo.GetCultureInfo("en-US");
    }
}
