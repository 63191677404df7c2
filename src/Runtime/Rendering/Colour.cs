/*
 * Stores channels as given, without clamping, so values outside 0 to 1 last until the byte
 * properties round and clamp them.
 */
namespace Runtime.Rendering;

/// <summary>A colour with red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White { get; } = new(1, 1, 1);

    public static Colour Black { get; } = new(0, 0, 0);

    public static Colour Clear { get; } = new(0, 0, 0, 0);

    public static Colour Red { get; } = new(1, 0, 0);

    public static Colour Green { get; } = new(0, 1, 0);

    public static Colour Blue { get; } = new(0, 0, 1);

    public static Colour Yellow { get; } = new(1, 0.92f, 0.016f);

    public static Colour Grey { get; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Builds a colour from 0-255 channels.</summary>
    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public byte RByte => ToByte(R);

    public byte GByte => ToByte(G);

    public byte BByte => ToByte(B);

    public byte AByte => ToByte(A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Clamping comes before the cast because a float outside the byte range has no dependable byte
    /// value: 0.5 gives 127.5 and rounds to 128, while 1.2 gives 306 and ends at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
