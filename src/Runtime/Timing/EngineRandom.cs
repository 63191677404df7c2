namespace Runtime.Timing;

/// <summary>The engine's seedable random generator, used when no other source is given.</summary>
public static class EngineRandom
{
    private static Random s_random = new();

    /// <summary>Restarts the generator on a seed so a run can be replayed.</summary>
    public static void Seed(int seed) => s_random = new Random(seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }

        return min + ((max - min) * (float)(s_random.Next(0, 16_777_217) / 16_777_216.0));
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
