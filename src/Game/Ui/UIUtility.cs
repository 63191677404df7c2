using System.Globalization;

/// <summary>UI formatting helpers; the culture follows the current UI language.</summary>
public static partial class UIUtility
{
    /// <summary>The culture of the current UI language.</summary>
    public static CultureInfo CultureInfo { get; set; } = CultureInfo.GetCultureInfo("en-US");
}
