using Runtime.Storage;

namespace Game.Platform.Device;

/// <summary>Seven haptic effects (a tap, three impacts, three notification patterns), switched by one stored setting.</summary>
public static partial class VibratorManager
{
    /// <summary>Settings key: 1 vibration on (the default), 0 off.</summary>
    public const string VIBRATION_KEY = "keyofvibration_";

    /// <summary>The device's vibrator; the local stand-in, which records what it was asked to play.</summary>
    public static VibratorBase activeVibrator { get; set; } = new VibratorLocal();

    public static bool CanVibration() => Settings.GetInt(VIBRATION_KEY, 1) != 0;

    public static void SetVibration(bool on) => Settings.SetInt(VIBRATION_KEY, on ? 1 : 0);

    public static void PlaySelect() => Play(static vibrator => vibrator.PlaySelect());

    public static void PlayImpactLight() => Play(static vibrator => vibrator.PlayImpactLight());

    public static void PlayImpactMedium() => Play(static vibrator => vibrator.PlayImpactMedium());

    public static void PlayImpactHeavy() => Play(static vibrator => vibrator.PlayImpactHeavy());

    public static void PlayNotificationSuccess() => Play(static vibrator => vibrator.PlayNotificationSuccess());

    public static void PlayNotificationWarning() => Play(static vibrator => vibrator.PlayNotificationWarning());

    public static void PlayNotificationError() => Play(static vibrator => vibrator.PlayNotificationError());

    private static void Play(Action<VibratorBase> effect)
    {
        if (CanVibration())
            effect(activeVibrator);
    }
}
