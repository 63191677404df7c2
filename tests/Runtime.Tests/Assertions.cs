/*
 * Compares floats and vectors within a tolerance and prints both values on failure; a difference
 * equal to the tolerance passes, and NaN fails.
 */
using System.Numerics;

namespace Runtime.Tests;

/// <summary>Tolerant comparisons of vectors and rotations.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
