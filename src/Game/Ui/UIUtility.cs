using System.Globalization;

namespace Game.Ui;

/// <summary>
/// Display utilities nearly every screen calls: the UI culture every number and translated format is rendered in,
/// number, short-number, weight and duration texts, server-time window checks, and screen points over the field.
/// </summary>
public static partial class UIUtility
{
    private static CultureInfo? m_CultureInfo;

    /// <summary>The culture of the current UI language: made from the language code on first read (invariant when that fails), replaced when the player picks a language.</summary>
    public static CultureInfo CultureInfo
    {
        get => m_CultureInfo ??= CultureFor(Runtime.Localization.LocalizationManager.CurrentLanguageCode);
        set => m_CultureInfo = value;
    }

    /// <summary>The specific culture of a language code ("En" gives en-US); the invariant culture when there is none.</summary>
    public static CultureInfo CultureFor(string? languageCode)
    {
        if (string.IsNullOrWhiteSpace(languageCode))
            return CultureInfo.InvariantCulture;
        try
        {
            // Only cultures the platform knows: an unknown code must not become a culture made up on the spot.
            var known = CultureInfo.GetCultureInfo(languageCode.Trim(), predefinedOnly: true);
            return CultureInfo.CreateSpecificCulture(known.Name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
