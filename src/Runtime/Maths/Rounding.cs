namespace Runtime.Maths;

/// <summary>The two ways the game turns a real number into a whole one; callers say which they mean.</summary>
public static class Rounding
{
    /// <summary>Halves go to the even neighbour (2.5 → 2, 3.5 → 4), as the engine's own rounding does.</summary>
    public static int HalfToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Halves go away from zero (2.5 → 3, -2.5 → -3), worked in double precision.</summary>
    public static int HalfAwayFromZero(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);
}
