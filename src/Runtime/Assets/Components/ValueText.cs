using System.Globalization;
using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Assets.Components;

/// <summary>
/// The text forms of values in stored data, as the engine writes them: vectors "(x, y, z)", colours "RGBA(r, g, b, a)"
/// or "RGB(r, g, b)", rectangles "(x:X, y:Y, width:W, height:H)". Numbers are read in the invariant culture.
/// </summary>
public static class ValueText
{
    public static bool TryVector2(string? text, out Vector2 value)
    {
        value = default;
        if (!TryFloats(Inner(text, 1), 2, out float[] parts))
            return false;
        value = new Vector2(parts[0], parts[1]);
        return true;
    }

    public static bool TryVector3(string? text, out Vector3 value)
    {
        value = default;
        if (!TryFloats(Inner(text, 1), 3, out float[] parts))
            return false;
        value = new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    public static bool TryVector4(string? text, out Vector4 value)
    {
        value = default;
        if (!TryFloats(Inner(text, 1), 4, out float[] parts))
            return false;
        value = new Vector4(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    /// <summary>"RGBA(r, g, b, a)", or "RGB(r, g, b)" with alpha 1.</summary>
    public static bool TryColour(string? text, out Colour value)
    {
        value = default;
        if (text is null)
            return false;
        bool withAlpha = text.Contains("RGBA", StringComparison.Ordinal);
        if (!TryFloats(Inner(text, withAlpha ? 5 : 4), withAlpha ? 4 : 3, out float[] parts))
            return false;
        value = new Colour(parts[0], parts[1], parts[2], withAlpha ? parts[3] : 1f);
        return true;
    }

    /// <summary>"(x:X, y:Y, width:W, height:H)": the number after each ":".</summary>
    public static bool TryRect(string? text, out ScreenRect value)
    {
        value = default;
        string? inner = Inner(text, 1);
        if (inner is null)
            return false;
        string[] pieces = inner.Split(',');
        if (pieces.Length != 4)
            return false;
        var numbers = new float[4];
        for (int i = 0; i < 4; i++)
        {
            string[] pair = pieces[i].Split(':');
            if (pair.Length != 2 || !TryFloat(pair[1], out numbers[i]))
                return false;
        }

        value = new ScreenRect(numbers[0], numbers[1], numbers[2], numbers[3]);
        return true;
    }

    public static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###}, {v.Z:0.###})");

    public static string Format(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Y:0.###})");

    public static string Format(Colour c) => string.Create(CultureInfo.InvariantCulture, $"RGBA({c.R:0.###}, {c.G:0.###}, {c.B:0.###}, {c.A:0.###})");

    // The text less its first `lead` characters and its last one.
    private static string? Inner(string? text, int lead) =>
        text is null || text.Length < lead + 1 ? null : text[lead..^1];

    private static bool TryFloats(string? inner, int count, out float[] parts)
    {
        parts = new float[count];
        if (inner is null)
            return false;
        string[] pieces = inner.Split(',');
        if (pieces.Length != count)
            return false;
        for (int i = 0; i < count; i++)
        {
            if (!TryFloat(pieces[i], out parts[i]))
                return false;
        }

        return true;
    }

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
