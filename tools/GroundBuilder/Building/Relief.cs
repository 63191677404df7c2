using System.Numerics;
using GroundBuilder.Catalogue;
using Runtime.Physics;

namespace GroundBuilder.Building;

/// <summary>
/// The ground of a hunting ground: 160 m square, the shooting spot at the origin near its south edge, the archer
/// looking north (+z). Gentle noise hills, flat round the shooting spot, rising into ridges at the far and side
/// edges so the land closes the view.
/// </summary>
public sealed class Relief
{
    public const int Samples = 129;
    public const float Cell = 1.25f;
    public static readonly Vector3 Origin = new(-80, 0, -40);

    private readonly GroundRecipe _recipe;
    private readonly float[] _lattice;
    private const int LatticeSize = 32;

    public Relief(GroundRecipe recipe)
    {
        _recipe = recipe;
        var random = new Random(recipe.Seed);
        _lattice = new float[LatticeSize * LatticeSize];
        for (int i = 0; i < _lattice.Length; i++)
            _lattice[i] = (float)random.NextDouble();
        Field = new HeightField(Samples, Samples, Cell);
        Field.Fill((x, z) => Height(x + Origin.X, z + Origin.Z));
    }

    public HeightField Field { get; }

    /// <summary>The ground height at a world point.</summary>
    public float At(float x, float z) => Field.SampleHeight(x - Origin.X, z - Origin.Z);

    public Vector3 On(float x, float z) => new(x, At(x, z), z);

    private float Height(float x, float z)
    {
        float hills = (Noise(x / 22f, z / 22f) * 0.65f) + (Noise(x / 9f, z / 9f) * 0.35f);
        float relief = (hills - 0.5f) * 2f * _recipe.Relief;
        // Level where the archer stands, a low meadow in front where the animals graze, the hills round it.
        float nearSpot = MathF.Sqrt((x * x) + (z * z));
        relief *= Smooth(Math.Clamp((nearSpot - 6f) / 18f, 0f, 1f));
        float meadow = MathF.Max(Math.Clamp((MathF.Abs(x) - 30f) / 20f, 0f, 1f), Math.Clamp((z - 60f) / 20f, 0f, 1f));
        relief *= 0.3f + (0.7f * Smooth(meadow));
        float far = Math.Clamp((z - 70f) / 45f, 0f, 1f);
        float side = Math.Clamp((MathF.Abs(x) - 45f) / 32f, 0f, 1f);
        float behind = Math.Clamp((-z - 15f) / 20f, 0f, 1f);
        return relief + (_recipe.Ridge * Smooth(MathF.Max(far, MathF.Max(side, behind))));
    }

    private float Noise(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float u = Smooth(x - x0), v = Smooth(z - z0);
        float a = Lattice(x0, z0), b = Lattice(x0 + 1, z0), c = Lattice(x0, z0 + 1), d = Lattice(x0 + 1, z0 + 1);
        return (a * (1 - u) * (1 - v)) + (b * u * (1 - v)) + (c * (1 - u) * v) + (d * u * v);
    }

    private float Lattice(int x, int z) => _lattice[(((z % LatticeSize) + LatticeSize) % LatticeSize * LatticeSize) + (((x % LatticeSize) + LatticeSize) % LatticeSize)];

    private static float Smooth(float t) => t * t * (3 - (2 * t));
}
