/*
 * Computes eased values between a start and a start plus change, either by calling a curve
 * directly or by picking one at run time. ChangeFloat casts the Ease value to an index into a
 * table of delegates, and ChangeVector runs it once per axis. The functions are pure and keep no
 * state between calls. They do not clamp t, so callers keep it within 0 to d, and d must not be
 * zero, since float division would then yield NaN or infinity instead of an exception.
 */
using System.Numerics;

namespace Game.Core.Curves;

/// <summary>
/// The classic Penner easing equations: f(t, b, c, d) for elapsed time t, start value b, total change c and
/// duration d. Out-in forms run the out form over the first half and the in form over the second.
/// </summary>
public static class Equations
{
    private const float BackOvershoot = 1.70158f;
    private delegate float EaseFunction(float t, float b, float c, float d);

    /// <summary>
    /// The position in this table is the numeric value of the Ease kind, so entries must not be
    /// reordered. After Linear at 0, each family takes four slots in the order in, out, in-out,
    /// out-in; the quadratic family fills 1 to 4.
    /// </summary>
    private static readonly EaseFunction[] s_Functions =
    {
        Linear,
        EaseInQuad, EaseOutQuad, EaseInOutQuad, (t, b, c, d) => OutIn(EaseOutQuad, EaseInQuad, t, b, c, d),
        EaseInCubic, EaseOutCubic, EaseInOutCubic, (t, b, c, d) => OutIn(EaseOutCubic, EaseInCubic, t, b, c, d),
        EaseInQuart, EaseOutQuart, EaseInOutQuart, (t, b, c, d) => OutIn(EaseOutQuart, EaseInQuart, t, b, c, d),
        EaseInQuint, EaseOutQuint, EaseInOutQuint, (t, b, c, d) => OutIn(EaseOutQuint, EaseInQuint, t, b, c, d),
        EaseInSine, EaseOutSine, EaseInOutSine, (t, b, c, d) => OutIn(EaseOutSine, EaseInSine, t, b, c, d),
        EaseInExpo, EaseOutExpo, EaseInOutExpo, (t, b, c, d) => OutIn(EaseOutExpo, EaseInExpo, t, b, c, d),
        EaseInCirc, EaseOutCirc, EaseInOutCirc, (t, b, c, d) => OutIn(EaseOutCirc, EaseInCirc, t, b, c, d),
        EaseInElastic, EaseOutElastic, EaseInOutElastic, (t, b, c, d) => OutIn(EaseOutElastic, EaseInElastic, t, b, c, d),
        EaseInBack, EaseOutBack, EaseInOutBack, (t, b, c, d) => OutIn(EaseOutBack, EaseInBack, t, b, c, d),
        EaseInBounce, EaseOutBounce, EaseInOutBounce, (t, b, c, d) => OutIn(EaseOutBounce, EaseInBounce, t, b, c, d),
    };

    /// <summary>Evaluates the given kind; 0 for a kind outside the table.</summary>
    public static float ChangeFloat(float t, float b, float c, float d, Ease ease)
    {
        // An enum can hold a number outside its named members, hence the bounds check on both
        // sides.
        int index = (int)ease;
        return index >= 0 && index < s_Functions.Length ? s_Functions[index](t, b, c, d) : 0f;
    }

    /// <summary>
    /// Each axis gets its own start and change but shares time, duration and kind, so the axes stay
    /// in step.
    /// </summary>
    public static Vector3 ChangeVector(float t, Vector3 b, Vector3 c, float d, Ease ease) => new(
        ChangeFloat(t, b.X, c.X, d, ease),
        ChangeFloat(t, b.Y, c.Y, d, ease),
        ChangeFloat(t, b.Z, c.Z, d, ease));

    /// <summary>
    /// Each half runs at double speed over half the change, and the second starts from b + c / 2 so
    /// the halves meet. With the quadratic forms, b = 0, c = 10 and d = 2, t = 0.5 gives 3.75 and t
    /// = 1.5 gives 6.25.
    /// </summary>
    private static float OutIn(EaseFunction outForm, EaseFunction inForm, float t, float b, float c, float d) =>
        t < d / 2 ? outForm(t * 2, b, c / 2, d) : inForm(t * 2 - d, b + c / 2, c / 2, d);

    public static float Linear(float t, float b, float c, float d) => c * t / d + b;

    public static float EaseInQuad(float t, float b, float c, float d) { t /= d; return c * t * t + b; }
    public static float EaseOutQuad(float t, float b, float c, float d) { t /= d; return -c * t * (t - 2) + b; }
    public static float EaseInOutQuad(float t, float b, float c, float d)
    {
        // Dividing by half the duration makes t run from 0 to 2, so 1 marks the midpoint where the
        // formula changes. For b = 0, c = 10, d = 2 and t = 1.5, the second branch works with 0.5
        // and returns 8.75.
        t /= d / 2;
        if (t < 1) return c / 2 * t * t + b;
        t--;
        return -c / 2 * (t * (t - 2) - 1) + b;
    }

    public static float EaseInCubic(float t, float b, float c, float d) { t /= d; return c * t * t * t + b; }
    /// <summary>
    /// Shifting t to the range -1 to 0 turns the cube into a curve that rises from -1 to 0; adding
    /// 1 makes it run from 0 to 1.
    /// </summary>
    public static float EaseOutCubic(float t, float b, float c, float d) { t = t / d - 1; return c * (t * t * t + 1) + b; }
    public static float EaseInOutCubic(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t + b;
        t -= 2;
        return c / 2 * (t * t * t + 2) + b;
    }

    public static float EaseInQuart(float t, float b, float c, float d) { t /= d; return c * t * t * t * t + b; }
    /// <summary>
    /// An even power loses the sign of the shifted t, so the expression is negated here, unlike in
    /// the cubic and quintic forms.
    /// </summary>
    public static float EaseOutQuart(float t, float b, float c, float d) { t = t / d - 1; return -c * (t * t * t * t - 1) + b; }
    public static float EaseInOutQuart(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t * t + b;
        t -= 2;
        return -c / 2 * (t * t * t * t - 2) + b;
    }

    public static float EaseInQuint(float t, float b, float c, float d) { t /= d; return c * t * t * t * t * t + b; }
    public static float EaseOutQuint(float t, float b, float c, float d) { t = t / d - 1; return c * (t * t * t * t * t + 1) + b; }
    public static float EaseInOutQuint(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t * t * t + b;
        t -= 2;
        return c / 2 * (t * t * t * t * t + 2) + b;
    }

    public static float EaseInSine(float t, float b, float c, float d) => -c * MathF.Cos(t / d * (MathF.PI / 2)) + c + b;
    public static float EaseOutSine(float t, float b, float c, float d) => c * MathF.Sin(t / d * (MathF.PI / 2)) + b;
    public static float EaseInOutSine(float t, float b, float c, float d) => -c / 2 * (MathF.Cos(MathF.PI * t / d) - 1) + b;

    /// <summary>
    /// The power is still 2^-10, about 0.001, at t = 0, so the start is returned exactly by a
    /// separate case.
    /// </summary>
    public static float EaseInExpo(float t, float b, float c, float d) => t == 0 ? b : c * MathF.Pow(2, 10 * (t / d - 1)) + b;
    /// <summary>
    /// The curve reaches only about 0.999 of the change at t = d, so the end value is returned
    /// explicitly.
    /// </summary>
    public static float EaseOutExpo(float t, float b, float c, float d) => t == d ? b + c : c * (-MathF.Pow(2, -10 * t / d) + 1) + b;
    public static float EaseInOutExpo(float t, float b, float c, float d)
    {
        // Both ends need the exact cases, and they must be tested before t is rescaled, while it
        // still compares with d.
        if (t == 0) return b;
        if (t == d) return b + c;
        t /= d / 2;
        if (t < 1) return c / 2 * MathF.Pow(2, 10 * (t - 1)) + b;
        t--;
        return c / 2 * (-MathF.Pow(2, -10 * t) + 2) + b;
    }

    /// <summary>
    /// A t beyond d makes the square root's argument negative and the result NaN.
    /// </summary>
    public static float EaseInCirc(float t, float b, float c, float d) { t /= d; return -c * (MathF.Sqrt(1 - t * t) - 1) + b; }
    public static float EaseOutCirc(float t, float b, float c, float d) { t = t / d - 1; return c * MathF.Sqrt(1 - t * t) + b; }
    public static float EaseInOutCirc(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return -c / 2 * (MathF.Sqrt(1 - t * t) - 1) + b;
        t -= 2;
        return c / 2 * (MathF.Sqrt(1 - t * t) + 1) + b;
    }

    public static float EaseInElastic(float t, float b, float c, float d)
    {
        if (t == 0) return b;
        t /= d;
        if (t == 1) return b + c;
        // One oscillation lasts 30% of the duration. The quarter-period shift s puts a peak of the
        // sine at the end of the motion, where the curve meets b + c.
        float p = d * 0.3f;
        float s = p / 4;
        t -= 1;
        return -(c * MathF.Pow(2, 10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p)) + b;
    }

    public static float EaseOutElastic(float t, float b, float c, float d)
    {
        if (t == 0) return b;
        t /= d;
        if (t == 1) return b + c;
        float p = d * 0.3f;
        float s = p / 4;
        // The decaying power shrinks the swing around b + c, so values pass the target on both
        // sides before settling.
        return c * MathF.Pow(2, -10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p) + c + b;
    }

    public static float EaseInOutElastic(float t, float b, float c, float d)
    {
        if (t == 0) return b;
        t /= d / 2;
        // t now counts half durations, so the end is 2 here and not 1.
        if (t == 2) return b + c;
        float p = d * (0.3f * 1.5f);
        float s = p / 4;
        t -= 1;
        if (t < 0)
            return -0.5f * (c * MathF.Pow(2, 10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p)) + b;
        return c * MathF.Pow(2, -10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p) * 0.5f + c + b;
    }

    public static float EaseInBack(float t, float b, float c, float d)
    {
        t /= d;
        // The bracket is negative for small t, so the value first moves away from the target, by
        // about 10% of c near t = 0.42.
        return c * t * t * ((BackOvershoot + 1) * t - BackOvershoot) + b;
    }

    public static float EaseOutBack(float t, float b, float c, float d)
    {
        t = t / d - 1;
        return c * (t * t * ((BackOvershoot + 1) * t + BackOvershoot) + 1) + b;
    }

    public static float EaseInOutBack(float t, float b, float c, float d)
    {
        // Each half covers only c / 2, so the overshoot constant is enlarged to keep the swing
        // near 10% of the whole change.
        float s = BackOvershoot * 1.525f;
        t /= d / 2;
        if (t < 1) return c / 2 * (t * t * ((s + 1) * t - s)) + b;
        t -= 2;
        return c / 2 * (t * t * ((s + 1) * t + s) + 2) + b;
    }

    public static float EaseOutBounce(float t, float b, float c, float d)
    {
        t /= d;
        // Four parabolas share one steepness, and each boundary is a moment of contact with b + c.
        // At t = 1 / 2.75 the first gives 1, and the second also starts at 0.25 + 0.75 = 1, so
        // there is no jump.
        if (t < 1 / 2.75f) return c * (7.5625f * t * t) + b;
        if (t < 2 / 2.75f) { t -= 1.5f / 2.75f; return c * (7.5625f * t * t + 0.75f) + b; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return c * (7.5625f * t * t + 0.9375f) + b; }
        t -= 2.625f / 2.75f;
        return c * (7.5625f * t * t + 0.984375f) + b;
    }

    /// <summary>
    /// Time and value are both mirrored from the out form. The inner call gets a start of 0 so that
    /// b is added just once.
    /// </summary>
    public static float EaseInBounce(float t, float b, float c, float d) => c - EaseOutBounce(d - t, 0, c, d) + b;

    /// <summary>
    /// The inner calls cover the full change c from 0; their results are halved, and the second
    /// half is lifted by c * 0.5 to continue from the midpoint.
    /// </summary>
    public static float EaseInOutBounce(float t, float b, float c, float d) =>
        t < d / 2 ? EaseInBounce(t * 2, 0, c, d) * 0.5f + b : EaseOutBounce(t * 2 - d, 0, c, d) * 0.5f + c * 0.5f + b;
}
