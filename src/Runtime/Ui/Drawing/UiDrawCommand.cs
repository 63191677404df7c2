using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui.Text;

namespace Runtime.Ui.Drawing;

/// <summary>What one entry of the interface's draw list asks for.</summary>
public enum UiDrawKind : byte
{
    /// <summary>From here on, only what lies inside <see cref="UiDrawCommand.Rect"/> shows, fading over <see cref="UiDrawCommand.Softness"/>.</summary>
    Clip,

    /// <summary>A filled rectangle, rounded by <see cref="UiDrawCommand.Radius"/>, with an optional outline.</summary>
    Rect,

    /// <summary>A texture region stretched over the rectangle, nine-sliced when <see cref="UiDrawCommand.Slice"/> is set.</summary>
    Image,

    /// <summary>A pie of the rectangle from 12 o'clock, <see cref="UiDrawCommand.Amount"/> of a turn, textured or flat.</summary>
    Radial,

    /// <summary>One run of text on one line: its box's top-left is the rectangle's corner.</summary>
    Text,
}

/// <summary>Edges of a nine-sliced image in texture pixels: the corners keep their size, the edges and middle stretch.</summary>
public readonly record struct UiBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;

    public static UiBorder All(float size) => new(size, size, size, size);
}

/// <summary>One entry of the draw list, in virtual units; fields a kind does not use stay at their defaults.</summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public ScreenRect Rect;
    public Colour Colour;
    public float Radius;
    public float OutlineWidth;
    public Colour OutlineColour;
    public Texture? Texture;

    /// <summary>An image's alpha mask over the same rectangle: the picture shows where the mask is opaque.</summary>
    public Texture? Mask;
    public ScreenRect Source;
    public UiBorder Slice;
    public float Rotation;
    public float Amount;
    public bool Clockwise;
    public Vector2 Softness;
    public FontFace? Font;
    public float FontSize;
    public string? Text;
    public int TextStart;
    public int TextLength;

    /// <summary>The text this run draws (allocates; for checks and logs).</summary>
    public readonly string RunText => Text is null ? string.Empty : Text.Substring(TextStart, TextLength);

    public override readonly string ToString() => Kind == UiDrawKind.Text ? $"Text \"{RunText}\" at {Rect}" : $"{Kind} {Rect} {Colour}";
}
