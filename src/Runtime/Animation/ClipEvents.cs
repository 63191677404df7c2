using Runtime.Scene;

namespace Runtime.Animation;

/// <summary>Sends a clip's events that fall in a stretch of play time, once each, wrapping with a loop.</summary>
internal static class ClipEvents
{
    /// <summary>Events whose time lies in (from, to] of play time; a start below 0 includes events at 0.</summary>
    public static void Fire(AnimationClip clip, float from, float to, SceneObject target)
    {
        List<AnimationEvent> events = clip.Events;
        if (events.Count == 0 || to <= from || clip.Length <= 0)
        {
            return;
        }

        if (!clip.Loop)
        {
            FireSpan(events, from, MathF.Min(to, clip.Length), target);
            return;
        }

        // Walk each pass of the loop that the stretch covers.
        float passStart = MathF.Floor(MathF.Max(from, 0) / clip.Length) * clip.Length;
        for (int guard = 0; passStart <= to && guard < 64; guard++, passStart += clip.Length)
        {
            FireSpan(events, from - passStart, to - passStart, target);
        }
    }

    private static void FireSpan(List<AnimationEvent> events, float from, float to, SceneObject target)
    {
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time;
            if (at > from && at <= to && !target.IsDestroyed)
            {
                target.SendMessage(events[i].FunctionName);
            }
        }
    }
}
