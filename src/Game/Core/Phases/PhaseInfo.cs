using Game.Ui;
using Runtime.Audio;

namespace Game.Core.Phases;

public sealed partial class PhaseManager
{
    /// <summary>Scene data of a phase: its background music and the screen shown behind it.</summary>
    public sealed class PhaseInfo
    {
        public CommonDefine.Phase phase;
        public AudioClip? bgmAudioClip;
        public float bgmVol = 1f;
        public UIPopupPanel? backPanel;
    }
}
