using Runtime.Rendering;
using RayColor = Raylib_cs.Color;

namespace Runtime.Backends.Raylib;

/// <summary>Colour conversion to the window library's byte colours.</summary>
internal static class RaylibColours
{
    public static RayColor ToRay(this Colour colour) => new(colour.RByte, colour.GByte, colour.BByte, colour.AByte);

    /// <summary>A darker shade for edges, so flat-coloured shapes keep their outline.</summary>
    public static RayColor Edge(this Colour colour) =>
        new((byte)(colour.RByte * 0.6f), (byte)(colour.GByte * 0.6f), (byte)(colour.BByte * 0.6f), colour.AByte);
}
