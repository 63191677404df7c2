using Game.Core.Singletons;
using Runtime.Audio;
using Runtime.Scene;

namespace Game.Fx.SceneSounds;

/// <summary>A scene's own music: it starts with the scene and, when asked, stops with it (not when the app quits).</summary>
public sealed class BGAPlayer : MonoBehaviourObject
{
    public AudioType m_AudioType = AudioType.BGM;
    public AudioClip? bgaAudioClip;
    public bool isLoop;
    public bool isStopWheneSceneOut;

    private AudioSource? m_source;

    public bool m_isApplicationQuit { get; private set; }

    protected override void OnStart() => m_source = AudioManager.Instance.PlayAudioClip(bgaAudioClip, isLoop, m_AudioType, 1f, 1f);

    protected override void OnQuit() => m_isApplicationQuit = true;

    // Music stops the music channel. A sound on another channel stops only the source it started: stopping the music
    // would leave it playing on into the next scene, and stopping its clip wherever it plays would silence the same
    // sound started by the next scene's player.
    protected override void OnDestroy()
    {
        if (m_isApplicationQuit || !isStopWheneSceneOut || AudioManager.Instance_noneCreate is not { } audio)
            return;
        if (m_AudioType == AudioType.BGM)
            audio.StopBGM();
        else if (m_source.IsAlive() && m_source!.IsPlaying && m_source.Clip == bgaAudioClip)
            m_source.Stop();
        m_source = null;
    }
}
