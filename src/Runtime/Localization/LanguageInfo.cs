using System.Globalization;

namespace Runtime.Localization;

/// <summary>One language of a term source: its name ("English"), its code ("en") and whether players are offered it.</summary>
public sealed class LanguageInfo
{
    private CultureInfo? m_culture;

    public LanguageInfo(string name, string code, bool enabled = true)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Code = code ?? string.Empty;
        Enabled = enabled;
    }

    /// <summary>The language's name as the term files and the language list know it; compared exactly.</summary>
    public string Name { get; }

    /// <summary>An IETF language code ("en", "ja", "pt-BR"), or empty when the file gives none.</summary>
    public string Code { get; }

    /// <summary>Disabled languages keep their texts but are left out of the language list.</summary>
    public bool Enabled { get; }

    /// <summary>The specific culture of the code (a bare language gets its default region); invariant when there is none.</summary>
    public CultureInfo Culture => m_culture ??= CultureOf(Code);

    public override string ToString() => Code.Length == 0 ? Name : $"{Name} [{Code}]";

    internal static CultureInfo CultureOf(string code)
    {
        if (code.Length == 0)
        {
            return CultureInfo.InvariantCulture;
        }

        try
        {
            var culture = CultureInfo.CreateSpecificCulture(code);
            // Unknown codes come back as a made-up culture with invariant data; say so plainly instead.
            return culture.ThreeLetterISOLanguageName.Length == 0 ? CultureInfo.InvariantCulture : culture;
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
