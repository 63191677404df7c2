/*
 * Turns a tween's linear progress into eased progress by plain arithmetic without state, one
 * switch case per curve, with Linear served by the default.
 */
namespace Runtime.Ui.Animation;

/// <summary>Shapes of a tween's progress over its time.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuint,
    InBack,
    OutBack,
    OutElastic,
}

/// <summary>The easing curves: progress 0 to 1 in, eased progress out (0 at 0, 1 at 1; back and elastic overshoot between).</summary>
public static class EasingCurves
{
    public static float Apply(Easing easing, float t)
    {
        // Progress outside the range is held at the ends, so overshoot comes only from the curve.
        t = Math.Clamp(t, 0f, 1f);
        switch (easing)
        {
            case Easing.InQuad:
                return t * t;
            case Easing.OutQuad:
                return t * (2 - t);
            case Easing.InOutQuad:
                // The halves meet at 0.5; 0.75 gives -1 + 2.5 * 0.75 = 0.875.
                return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Easing.InCubic:
                return t * t * t;
            case Easing.OutCubic:
                float c = t - 1;
                return c * c * c + 1;
            case Easing.InOutCubic:
                return t < 0.5f ? 4 * t * t * t : (t - 1) * (2 * t - 2) * (2 * t - 2) + 1;
            case Easing.OutQuint:
                float q = t - 1;
                return q * q * q * q * q + 1;
            case Easing.InBack:
                // Dips below zero first: 0.5 gives about -0.088.
                return t * t * (2.70158f * t - 1.70158f);
            case Easing.OutBack:
                float b = t - 1;
                return b * b * (2.70158f * b + 1.70158f) + 1;
            case Easing.OutElastic:
                // The ends are returned as they are because the decaying sine has not died out at
                // 1, where the formula gives about 1.0005.
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * (2 * MathF.PI) / 0.3f) + 1;
            default:
                return t;
        }
    }
}
