using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Core.Timing;
using Game.Core.Utilities;
using Runtime.Animation;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui;

// Count-ups, gauges and slot swaps that screens run after an upgrade, a purchase or a result. Each is a routine the
// caller starts on one of its components; game time and TimeHelper.CheckDeltaTime drive them, so slow motion in the
// field does not slow the screens down.
public static partial class UIUtility
{
    /// <summary>Counts the label from <paramref name="startValue"/> to <paramref name="endValue"/> between two moments from now.</summary>
    public static IEnumerator LabelAnim(Label? label, float startTime, float endTime, long startValue, long endValue, bool setFirstTime,
        Action? callback)
    {
        if (label is null)
        {
            callback?.Invoke();
            yield break;
        }
        float length = endTime - startTime;
        double begin = TimeHelper.time + startTime;
        if (setFirstTime)
            label.Text = Grouped(startValue);
        if (startTime > 0f)
            yield return new WaitSeconds(startTime);
        while (TimeHelper.time < begin + length)
        {
            float t = Math.Clamp((float)((TimeHelper.time - begin) / length), 0f, 1f);
            label.Text = Grouped(startValue + (long)(t * (endValue - startValue)));
            yield return null;
        }
        label.Text = Grouped(endValue);
        callback?.Invoke();
    }

    /// <summary>Counts the label while the clip plays on real time, posing the object along; a looping clip counts again.</summary>
    public static IEnumerator ScoreLabelCoroutine(LegacyAnimation? animation, string clipName, Label? label, int startScore, int endScore,
        Action? onComplete)
    {
        var clip = animation?.GetClip(clipName);
        if (animation is null || label is null || clip is null)
            yield break;
        float progress = 0f;
        label.Text = Plain(startScore);
        animation.Stop();
        animation.Play(clipName);
        double last = TimeHelper.realtimeSinceStartup;
        while (animation.IsPlaying)
        {
            progress += (float)(TimeHelper.realtimeSinceStartup - last);
            last = TimeHelper.realtimeSinceStartup;
            float t = clip.Length > 0f ? Math.Clamp(progress / clip.Length, 0f, 1f) : 1f;
            label.Text = Plain(startScore + (int)MathF.Round(t * (endScore - startScore), MidpointRounding.AwayFromZero));
            animation.NormalizedTime = t;
            animation.Sample();
            if (progress >= clip.Length)
            {
                if (clip.Loop)
                    progress = 0f;
                else
                    animation.Stop();
            }
            yield return Wait.EndOfFrame;
        }
        label.Text = Plain(endScore);
        onComplete?.Invoke();
    }

    /// <summary>Swaps the local positions of two slots smoothly, then exactly.</summary>
    public static IEnumerator MoveSlotPosChange(Transform? first, Transform? second, float delayTime, float time,
        Action<Transform, Transform>? OnMoveComplete)
    {
        if (first is null || second is null)
            yield break;
        if (delayTime > 0f)
            yield return new WaitSeconds(delayTime);
        float total = 0f, speed = 1f / time;
        Vector3 p1 = first.LocalPosition, p2 = second.LocalPosition;
        while (total <= 1f)
        {
            first.LocalPosition = Vector3.Lerp(p1, p2, total);
            second.LocalPosition = Vector3.Lerp(p2, p1, total);
            yield return null;
            total += TimeHelper.CheckDeltaTime * speed;
        }
        first.LocalPosition = p2;
        second.LocalPosition = p1;
        OnMoveComplete?.Invoke(first, second);
    }

    /// <summary>Fills the bar and counts "prev / max" up to "curr / max"; the full marker shows when the bar ends full.</summary>
    public static IEnumerator AmountAcquireDirectCoroutine(ProgressBar? bar, Label? label, int prev, int curr, int max, float time,
        float delayTime, Action? callback, SceneObject? objFull)
    {
        if (bar is null)
            yield break;
        float start = Math.Max(0f, Ratio(prev, max));
        SetAmount(label, prev, max);
        bar.Value = start;
        objFull?.SetActive(false);
        if (delayTime > 0f)
            yield return new WaitSeconds(delayTime);
        yield return FillAmount(bar, label, start, prev, curr, max, time, callback, objFull);
    }

    /// <summary>Shows the old amount full during the delay, then empties the bar and refills it towards the new amount of the new maximum.</summary>
    public static IEnumerator AmountUpgradeDirectCoroutine(ProgressBar? bar, Label? label, int curr, int currMax, int next, int nextMax,
        float time, float delayTime, Action? callback, SceneObject? objFull)
    {
        if (bar is null)
            yield break;
        SetAmount(label, curr, currMax);
        bar.Value = 1f;
        objFull?.SetActive(true);
        if (delayTime > 0f)
            yield return new WaitSeconds(delayTime);
        objFull?.SetActive(false);
        yield return FillAmount(bar, label, 0f, curr, next, nextMax, time, callback, objFull);
    }

    // Fills the bar from a start to the share of "to / max" (at most full) while the label counts up to it.
    private static IEnumerator FillAmount(ProgressBar bar, Label? label, float start, int from, int to, int max, float time,
        Action? callback, SceneObject? objFull)
    {
        float total = 0f, speed = 1f / time, destination = Math.Min(Ratio(to, max), 1f);
        while (total <= 1f)
        {
            bar.Value = Lerp(start, destination, total);
            SetAmount(label, (int)Lerp(from, to, total), max);
            yield return null;
            total += TimeHelper.CheckDeltaTime * speed;
        }
        SetAmount(label, to, max);
        bar.Value = destination;
        objFull?.SetActive(destination >= 1f);
        callback?.Invoke();
    }

    /// <summary>Counts a decimal value through <paramref name="format"/> in the numeric pattern <paramref name="strType"/>, moving the bar along.</summary>
    public static IEnumerator UpgradeDirectCoroutine(string format, Label? label, float currValue, float nextValue, ProgressBar? curr,
        float pbNextValue, float time, string strType)
    {
        if (label is null)
            yield break;
        float total = 0f, speed = 1f / time, barStart = curr?.Value ?? 0f;
        while (total <= 1f)
        {
            label.Text = Utility.SafeStringFormat(format, Pattern(Lerp(currValue, nextValue, total), strType));
            if (curr is not null)
                curr.Value = Lerp(barStart, pbNextValue, total);
            yield return null;
            total += TimeHelper.CheckDeltaTime * speed;
        }
        label.Text = Utility.SafeStringFormat(format, Pattern(nextValue, strType));
        if (curr is not null)
            curr.Value = pbNextValue;
    }

    /// <summary>Counts an integer value, or a minimum and a value when both minimums are above 0, moving the bar along.</summary>
    public static IEnumerator UpgradeDirectCoroutine(string format, Label? label, int currValue, int nextValue, ProgressBar? curr,
        float pbNextValue, float time, int currMin, int nextMin)
    {
        if (label is null)
            yield break;
        bool withMin = currMin > 0 && nextMin > 0;
        float total = 0f, speed = 1f / time, barStart = curr?.Value ?? 0f;
        while (total <= 1f)
        {
            label.Text = UpgradeText(format, withMin, (long)Lerp(currMin, nextMin, total), (long)Lerp(currValue, nextValue, total));
            if (curr is not null)
                curr.Value = Lerp(barStart, pbNextValue, total);
            yield return null;
            total += TimeHelper.CheckDeltaTime * speed;
        }
        label.Text = UpgradeText(format, withMin, nextMin, nextValue);
        if (curr is not null)
            curr.Value = pbNextValue;
    }

    private static string UpgradeText(string format, bool withMin, long min, long value) => withMin
        ? Utility.SafeStringFormat(format, Grouped(min), Grouped(value))
        : Utility.SafeStringFormat(format, Grouped(value));

    private static void SetAmount(Label? label, int value, int max)
    {
        if (label is not null)
            label.Text = Utility.SafeStringFormat("{0} / {1}", value, max);
    }

    // A maximum of 0 asks for nothing, so the amount counts as full instead of dividing by zero.
    private static float Ratio(int value, int max) => max > 0 ? (float)value / max : 1f;

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private static string Grouped(long value) => value.ToString("n0", CultureInfo);

    private static string Plain(int value) => Utility.SafeStringFormat("{0}", value);

    private static string Pattern(float value, string pattern)
    {
        try
        {
            return value.ToString(pattern, CultureInfo);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }
}
