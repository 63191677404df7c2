using System.Collections;
using Runtime.Timing;
using Runtime.Ui;

// Count-ups screens run after a reward: a routine the caller starts on one of its components.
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
            label.Text = GetNumberChange(startValue);
        if (startTime > 0f)
            yield return new WaitSeconds(startTime);
        while (TimeHelper.time < begin + length)
        {
            float t = Math.Clamp((float)((TimeHelper.time - begin) / length), 0f, 1f);
            label.Text = GetNumberChange(startValue + (long)(t * (endValue - startValue)));
            yield return null;
        }
        label.Text = GetNumberChange(endValue);
        callback?.Invoke();
    }
}
