using System.Numerics;
using ArtConverter.Formats;
using GroundBuilder.Building;

namespace GroundBuilder.Baking;

/// <summary>
/// Bakes a ground's lightmap, laid across the whole height field (texel (0, 0) at its first corner): red is the share
/// of the sun that reaches the ground past the trees, rocks, bushes and hills, over a sun a few degrees wide so the
/// shadows come soft; green the share of the open sky it sees, which darkens the ground a little under and beside them.
/// </summary>
public static class GroundLightmap
{
    public const int Size = 512;

    // The sun is drawn a little wider than it is (0.27 degrees) so that the penumbrae read at the texel size.
    private const float SunRadiusDegrees = 2.5f;
    private const float SkyReach = 18f;
    private const float LowestSky = 0.45f;
    private static readonly Vector2[] s_sunDisc = [new(0, 0), new(0.7f, 0.2f), new(-0.5f, 0.6f), new(-0.3f, -0.7f), new(0.45f, -0.55f)];
    private static readonly Vector3[] s_sky = SkyDirections(24);

    public static RgbaImage Bake(Relief relief, IReadOnlyList<Shade> shades, Vector3 towardSun)
    {
        towardSun = Vector3.Normalize(towardSun);
        float extent = (Relief.Samples - 1) * Relief.Cell;
        var origin = new Vector2(Relief.Origin.X, Relief.Origin.Z);
        float lowest = relief.Field.LocalBounds.Min.Y;
        var grid = new ShadeGrid(shades, origin, extent, towardSun, lowest, SkyReach);
        Vector3[] sunRays = SunRays(towardSun);
        var pixels = new byte[Size * Size * 4];
        Parallel.For(0, Size, row =>
        {
            for (int column = 0; column < Size; column++)
            {
                float x = origin.X + ((column + 0.5f) / Size * extent);
                float z = origin.Y + ((row + 0.5f) / Size * extent);
                var ground = new Vector3(x, relief.At(x, z) + 0.05f, z);
                List<Shade> near = grid.Near(x, z);
                float sun = 0;
                foreach (Vector3 ray in sunRays)
                    sun += Through(near, ground, ray, float.MaxValue) * HillLight(relief, ground, ray);
                sun /= sunRays.Length;
                float sky = 0;
                foreach (Vector3 ray in s_sky)
                    sky += Through(near, ground, ray, SkyReach);
                sky = LowestSky + ((1 - LowestSky) * sky / s_sky.Length);
                int at = ((row * Size) + column) * 4;
                pixels[at] = Byte(sun);
                pixels[at + 1] = Byte(sky);
                pixels[at + 3] = 255;
            }
        });
        return new RgbaImage(Size, Size, pixels);
    }

    private static float Through(List<Shade> shades, Vector3 from, Vector3 ray, float reach)
    {
        float kept = 1;
        foreach (Shade shade in shades)
        {
            kept *= shade.Transmit(from, ray, reach);
            if (kept <= 0.01f)
                return 0;
        }

        return kept;
    }

    // The hills' own shadow: the ray walks toward the sun and dims as it passes under the ground, softly over a metre.
    private static float HillLight(Relief relief, Vector3 from, Vector3 ray)
    {
        float light = 1;
        for (float t = 1.5f; t < 90f; t += 1.5f)
        {
            Vector3 at = from + (ray * t);
            light = MathF.Min(light, Math.Clamp(1 - (relief.At(at.X, at.Z) - at.Y), 0, 1));
            if (light <= 0)
                break;
        }

        return light;
    }

    private static Vector3[] SunRays(Vector3 towardSun)
    {
        Vector3 side = Vector3.Normalize(Vector3.Cross(towardSun, Vector3.UnitY));
        Vector3 up = Vector3.Cross(side, towardSun);
        float radius = MathF.Tan(SunRadiusDegrees * MathF.PI / 180f);
        return Array.ConvertAll(s_sunDisc, p => Vector3.Normalize(towardSun + (((side * p.X) + (up * p.Y)) * radius)));
    }

    // Spread evenly over the upper half of the sky, more of them high than low (as the sky's light falls on flat ground).
    private static Vector3[] SkyDirections(int count)
    {
        var rays = new Vector3[count];
        float golden = MathF.PI * (3 - MathF.Sqrt(5));
        for (int i = 0; i < count; i++)
        {
            float r = MathF.Sqrt((i + 0.5f) / count);
            float angle = i * golden;
            rays[i] = new Vector3(r * MathF.Cos(angle), MathF.Sqrt(1 - (r * r)), r * MathF.Sin(angle));
        }

        return rays;
    }

    private static byte Byte(float share) => (byte)Math.Clamp((int)MathF.Round(share * 255), 0, 255);
}
