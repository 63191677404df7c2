using System.Runtime.InteropServices;
using Runtime.Rendering;

namespace Runtime.Ui.Drawing;

/// <summary>A colour as four bytes in the order red, green, blue, alpha, as the driver reads them.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiRgba(byte R, byte G, byte B, byte A)
{
    public static UiRgba From(Colour colour) => new(colour.RByte, colour.GByte, colour.BByte, colour.AByte);
}
