using Runtime.Timing;

namespace Game.Core.Timing;

/// <summary>The one place that sets the game time scale (slow motion, pause, resume); every phase change resets it.</summary>
public static class TimeHelper
{
    public static float m_NomalPlayScale = 1f;

    // The scale to return to after a pause.
    public static float m_fTimeScale = 1f;

    public static double time => Time.Now;
    public static double realtimeSinceStartup => Time.RealNow;
    public static float updateDeltaTime => Time.Delta;
    public static float fixedDeltaTime => Time.FixedDelta;
    public static float timeScale => Time.Scale;
    public static float updateFixedDeltaTime => Time.FixedDelta * Time.Scale;

    /// <summary>Screens keep their speed during slow motion: below scale 1 the unscaled delta is used.</summary>
    public static float CheckDeltaTime => Time.Scale >= 1f ? Time.Delta : Time.UnscaledDelta;

    public static double DurationTime(double start) => Time.Now - start;

    public static void SlowTime(float scale, float minScale, float maxScale) =>
        Time.Scale = Math.Clamp(scale, minScale, maxScale);

    public static void NormalTime() => Time.Scale = m_NomalPlayScale;

    public static void Pause() => Time.Scale = 0f;

    public static void Resume()
    {
        if (Time.Scale == 0f)
            Time.Scale = m_fTimeScale;
    }

    public static void Reset()
    {
        m_fTimeScale = m_NomalPlayScale;
        Time.Scale = m_fTimeScale;
    }

    public static void RestoreTimeScale(bool isForce) => Reset();

    public static double ConvertDaysToSeconds(double days) => days * 86400;
}
