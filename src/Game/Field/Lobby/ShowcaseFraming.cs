using System.Numerics;

namespace Game.Field.Lobby;

/// <summary>
/// Where the showcase camera stands so that a model is seen whole and centred at every turn about its spot's upright
/// axis: the model's box is taken as the upright cylinder it sweeps while turning, and the camera backs off along a
/// fixed three-quarter direction until every point of that cylinder lies inside the shown part of the view.
/// </summary>
public static class ShowcaseFraming
{
    private const int Steps = 72;

    // A little air round the model, which also covers the box's corners between the sampled turns.
    private const float Fill = 0.95f;

    /// <summary>
    /// The camera's place and the point it looks at, both relative to the spot. <paramref name="min"/> and
    /// <paramref name="max"/> are the model's box relative to the spot; <paramref name="yawDegrees"/> turns the camera
    /// from the model's front (+Z) towards its right (+X); <paramref name="tanHalfWidth"/> and
    /// <paramref name="tanHalfHeight"/> are the tangents of half the angle the shown part of the picture spans.
    /// </summary>
    public static (Vector3 Camera, Vector3 Look) Fit(Vector3 min, Vector3 max, float yawDegrees, float pitchDegrees, float tanHalfWidth, float tanHalfHeight)
    {
        float radius = 0f;
        foreach (float x in (ReadOnlySpan<float>)[min.X, max.X])
            foreach (float z in (ReadOnlySpan<float>)[min.Z, max.Z])
                radius = MathF.Max(radius, MathF.Sqrt(x * x + z * z));
        var look = new Vector3(0f, (min.Y + max.Y) / 2f, 0f);
        tanHalfWidth *= Fill;
        tanHalfHeight *= Fill;
        float yaw = yawDegrees * MathF.PI / 180f;
        float pitch = pitchDegrees * MathF.PI / 180f;
        var back = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var forward = -back;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Never inside the model, whatever the view.
        float distance = radius + 0.5f;
        for (int i = 0; i < Steps; i++)
        {
            float angle = i * MathF.Tau / Steps;
            foreach (float y in (ReadOnlySpan<float>)[min.Y, max.Y])
            {
                var offset = new Vector3(radius * MathF.Sin(angle), y, radius * MathF.Cos(angle)) - look;
                float ahead = Vector3.Dot(offset, forward);
                distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(offset, right)) / tanHalfWidth - ahead);
                distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(offset, up)) / tanHalfHeight - ahead);
            }
        }

        return (look + back * distance, look);
    }
}
