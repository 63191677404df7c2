/*
 * Lets callers run optional callbacks, format text and test indexes without null checks of their
 * own. Both public formatters go through FormatOrEmpty and differ only in the culture they pass,
 * so the invariant one gives the same text in every UI language.
 */
using System.Globalization;
using Game.Ui;

namespace Game.Core.Utilities;

/// <summary>Null-safe invocation and formatting that never fails.</summary>
public static partial class Utility
{
    /// <summary>
    /// Only a missing action is covered; an exception thrown inside the action still reaches the
    /// caller.
    /// </summary>
    public static void SafeInvoke(Action? action) => action?.Invoke();
    public static void SafeInvoke<T1>(Action<T1>? action, T1 a1) => action?.Invoke(a1);
    public static void SafeInvoke<T1, T2>(Action<T1, T2>? action, T1 a1, T2 a2) => action?.Invoke(a1, a2);
    public static void SafeInvoke<T1, T2, T3>(Action<T1, T2, T3>? action, T1 a1, T2 a2, T3 a3) => action?.Invoke(a1, a2, a3);
    public static void SafeInvoke<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 a1, T2 a2, T3 a3, T4 a4) =>
        action?.Invoke(a1, a2, a3, a4);

    /// <summary>The formatted text, or "" when the format or its arguments are bad.</summary>
    public static string SafeStringFormat(string? format, params object?[] args) =>
        FormatOrEmpty(CultureInfo.InvariantCulture, format, args);

    /// <summary>As <see cref="SafeStringFormat"/>, in the culture of the current UI language.</summary>
    public static string SafeStringFormatCulture(string? format, params object?[] args) =>
        FormatOrEmpty(UIUtility.CultureInfo, format, args);

    /// <summary>
    /// A format such as "{1}" with one argument raises FormatException, and a null argument array
    /// raises ArgumentNullException; both end as an empty string.
    /// </summary>
    private static string FormatOrEmpty(IFormatProvider provider, string? format, object?[] args)
    {
        if (format is null)
            return string.Empty;
        try
        {
            return string.Format(provider, format, args);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
        catch (ArgumentNullException)
        {
            return string.Empty;
        }
    }

    /// <summary>
    /// A null list counts as out of range, so a false result means the list can be indexed.
    /// </summary>
    public static bool IsOutOfRange<T>(IReadOnlyList<T>? list, int index) => list is null || index < 0 || index >= list.Count;
}
