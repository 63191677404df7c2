using System.Collections;
using Runtime.Animation;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Core.Utilities;

/// <summary>Legacy clips played on real time, so screens animate during slow motion and pause.</summary>
public static partial class Utility
{
    public static bool HasClip(LegacyAnimation? animation, string clipName) =>
        animation.IsAlive() && animation!.HasClip(clipName);

    /// <summary>
    /// Plays a clip on real time: each clip event is sent once by name when reached; looping clips restart.
    /// With endTime above 0 it stops after that many real seconds. onComplete runs one frame after it ends.
    /// </summary>
    public static IEnumerator AnimationPlay(LegacyAnimation? animation, string clipName, Action? onComplete, float endTime, float speed)
    {
        var clip = animation.IsAlive() ? animation!.GetClip(clipName) : null;
        if (clip is null)
        {
            onComplete?.Invoke();
            yield break;
        }

        var events = new List<AnimationEvent>(clip.Events.OrderBy(e => e.Time));
        animation!.Stop();
        animation.Play(clip.Name);
        double start = Time.RealNow;
        double last = start;
        double progress = 0;
        bool playing = true;
        while (playing)
        {
            yield return Wait.EndOfFrame;
            if (!animation.IsAlive() || endTime > 0 && Time.RealNow - start >= endTime)
                break;

            double now = Time.RealNow;
            progress += (now - last) * speed;
            last = now;
            animation.NormalizedTime = clip.Length > 0 ? (float)(progress / clip.Length) : 1f;
            animation.Sample();
            for (int i = 0; i < events.Count; i++)
            {
                if (events[i].Time > progress)
                    continue;
                animation.SceneObject.SendMessage(events[i].FunctionName);
                events.RemoveAt(i--);
            }
            if (progress >= clip.Length)
            {
                if (clip.Loop)
                    progress = 0;
                else
                    playing = false;
            }
        }

        yield return null;
        onComplete?.Invoke();
    }
}
