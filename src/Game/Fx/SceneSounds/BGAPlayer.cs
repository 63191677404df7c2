using Runtime.Audio;
using Runtime.Scene;

/// <summary>A scene's own music: it starts with the scene and, when asked, stops with it (not when the app quits).</summary>
public sealed class BGAPlayer : MonoBehaviourObject
{
    public AudioType m_AudioType = AudioType.BGM;
    public AudioClip? bgaAudioClip;
    public bool isLoop;
    public bool isStopWheneSceneOut;

    public bool m_isApplicationQuit { get; private set; }

    protected override void OnStart() => AudioManager.Instance.PlayAudioClip(bgaAudioClip, isLoop, m_AudioType, 1f, 1f);

    protected override void OnQuit() => m_isApplicationQuit = true;

    // Music stops the music channel; a sound on another channel stops only itself, since stopping the music would
    // leave it playing on into the next scene and cut music that is not its own.
    protected override void OnDestroy()
    {
        if (m_isApplicationQuit || !isStopWheneSceneOut || AudioManager.Instance_noneCreate is not { } audio)
            return;
        if (m_AudioType == AudioType.BGM)
            audio.StopBGM();
        else
            audio.StopAudioClip(bgaAudioClip, m_AudioType);
    }
}
