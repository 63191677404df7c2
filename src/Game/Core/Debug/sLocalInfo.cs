using System.Numerics;
using Runtime.Assets;

namespace Game.Core.Debug;

/// <summary>Per-language font settings of the dormant toolkit localisation manager.</summary>
public sealed class sLocalInfo
{
    public string[] arrFontName = Array.Empty<string>();
    public Vector2[] arrSpace = Array.Empty<Vector2>();
    public float[] arrFontScaleRev = Array.Empty<float>();

    /// <summary>The label scale factor last applied.</summary>
    public static float LabelScale { get; private set; } = 1f;

    /// <summary>The font data last applied.</summary>
    public static byte[]? DynamicFont { get; private set; }

    public void SetLocal(int index)
    {
        if (index < 0 || index >= arrFontName.Length)
            return;
        var font = BuiltinResources.LoadBytes("Fonts/" + arrFontName[index]);
        if (font is null)
            return;
        DynamicFont = font;
        if (index < arrFontScaleRev.Length)
            LabelScale = arrFontScaleRev[index];
    }
}
