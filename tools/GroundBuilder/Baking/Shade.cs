using System.Numerics;

namespace GroundBuilder.Baking;

/// <summary>
/// What stands in the light, as the baker sees it: an upright ellipsoid standing for a crown, a trunk, a rock or a
/// bush, and how much of the light a ray through its middle loses (a crown lets some through its gaps).
/// </summary>
public readonly record struct Shade(Vector3 Centre, Vector3 Radii, float Opacity)
{
    /// <summary>
    /// The share of light a ray from <paramref name="from"/> along <paramref name="direction"/> keeps past this shape,
    /// within <paramref name="reach"/> metres: the nearer the ray passes to the middle, the more it loses, so edges
    /// fade into soft penumbrae instead of cutting hard.
    /// </summary>
    public float Transmit(Vector3 from, Vector3 direction, float reach)
    {
        Vector3 q = (from - Centre) / Radii;
        Vector3 d = direction / Radii;
        float along = -Vector3.Dot(q, d) / Vector3.Dot(d, d);
        if (along <= 0 || along > reach)
            return 1;
        float miss = (q + (d * along)).LengthSquared();
        if (miss >= 1)
            return 1;
        float chord = MathF.Sqrt(1 - miss);
        return 1 - (Opacity * MathF.Min(1, chord * 1.6f));
    }

    /// <summary>The shape's box seen from above: min x, min z, max x, max z.</summary>
    public Vector4 Footprint => new(Centre.X - Radii.X, Centre.Z - Radii.Z, Centre.X + Radii.X, Centre.Z + Radii.Z);
}
