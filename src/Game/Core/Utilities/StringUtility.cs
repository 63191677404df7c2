using System.Text;

namespace Game.Core.Utilities;

/// <summary>Small text helpers.</summary>
public static class StringUtility
{
    /// <summary>True when both are empty or missing, otherwise ordinal equality.</summary>
    public static bool IsEqual(string? left, string? right) =>
        string.IsNullOrEmpty(left) && string.IsNullOrEmpty(right) || string.Equals(left, right, StringComparison.Ordinal);

    /// <summary>Removes trailing white space in place.</summary>
    public static StringBuilder TrimEnd(StringBuilder builder)
    {
        int end = builder.Length;
        while (end > 0 && char.IsWhiteSpace(builder[end - 1]))
            end--;
        builder.Length = end;
        return builder;
    }
}
