namespace Game.Platform.Device;

// The vibrators: the empty base and the local stand-in of the device's vibrator service.
public static partial class VibratorManager
{
    /// <summary>A device vibrator; every effect does nothing unless a platform's vibrator plays it.</summary>
    public class VibratorBase
    {
        public virtual void PlaySelect()
        {
        }

        public virtual void PlayImpactLight()
        {
        }

        public virtual void PlayImpactMedium()
        {
        }

        public virtual void PlayImpactHeavy()
        {
        }

        public virtual void PlayNotificationSuccess()
        {
        }

        public virtual void PlayNotificationWarning()
        {
        }

        public virtual void PlayNotificationError()
        {
        }
    }

    /// <summary>
    /// The device's vibrator service as this desktop build has it: there is no motor, so each effect is recorded as
    /// the vibration it would be, one-shots as one duration and patterns as pause, on, off, on (milliseconds).
    /// </summary>
    public sealed class VibratorLocal : VibratorBase
    {
        public static readonly long[] pattern1 = [150, 50, 150, 50];
        public static readonly long[] pattern2 = [300, 50, 300, 50];
        public static readonly long[] pattern3 = [450, 50, 450, 50];

        private readonly List<long[]> m_played = new();

        /// <summary>What was played, oldest first: one duration for a one-shot, four for a pattern.</summary>
        public IReadOnlyList<long[]> Played => m_played;

        public override void PlaySelect() => Vibrate(33);

        public override void PlayImpactLight() => Vibrate(300);

        public override void PlayImpactMedium() => Vibrate(600);

        public override void PlayImpactHeavy() => Vibrate(900);

        public override void PlayNotificationSuccess() => m_played.Add((long[])pattern1.Clone());

        public override void PlayNotificationWarning() => m_played.Add((long[])pattern2.Clone());

        public override void PlayNotificationError() => m_played.Add((long[])pattern3.Clone());

        public void Clear() => m_played.Clear();

        private void Vibrate(long milliseconds) => m_played.Add([milliseconds]);
    }
}
