using System.Numerics;
using Game.Core;
using Game.Core.Preferences;
using Game.Core.Singletons;
using Runtime.Audio;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Fx;

/// <summary>
/// The one sound player of the game. It keeps fixed pools of sources per channel (music, ambience, effects, voice and
/// 3D) and hands each request to the first source of its channel that is not playing; a request with no free source
/// is dropped. The volume each request asked for is kept per source, so the sound options scale every source by 0 or
/// 1 without losing it.
/// </summary>
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    public const int sameTimePlayAMBCount = 2;
    public const int sameTimePlayBGMCount = 2;
    public const int sameTimePlayEffectCount = 20;
    public const int sameTimePlayVoiceCount = 10;
    public const int SameTimePlay3DEffectCount = 10;

    /// <summary>Where idle 3D sources wait, below every scene.</summary>
    public static readonly Vector3 ParkingPosition = new(0, -10000, 0);

    /// <summary>In-game clips by <see cref="CommonDefine.SoundTypes"/>.</summary>
    public List<AudioClip?> m_listInGameAudioClip = new();

    /// <summary>Interface clips by <see cref="CommonDefine.UISoundType"/>.</summary>
    public List<AudioClip?> m_listUIAudioClip = new();

    /// <summary>The archer's steps; one is drawn at random per step.</summary>
    public List<AudioClip?> m_listCharWalkClip = new();

    /// <summary>The template of a 3D source; its copies make the 3D pool.</summary>
    public SceneObject? m_baseEffectSound3D;

    private readonly List<AudioSourceClip> m_vAMBAudioSource = new(sameTimePlayAMBCount);
    private readonly List<AudioSourceClip> m_vBGMAudioSource = new(sameTimePlayBGMCount);
    private readonly List<AudioSourceClip> m_vEffectAudioSources = new(sameTimePlayEffectCount);
    private readonly List<AudioSourceClip> m_vVoiceAudioSources = new(sameTimePlayVoiceCount);
    private readonly List<AudioSourceClip> m_vEffect3DAudioSources = new(SameTimePlay3DEffectCount);
    private readonly Dictionary<AudioSource, float> m_dictABMAudioSourceVolume = new();
    private readonly Dictionary<AudioSource, float> m_dictBGMAudioSourceVolume = new();
    private readonly Dictionary<AudioSource, float> m_dictEffectAudioSourceVolume = new();
    private readonly Dictionary<AudioSource, float> m_dictVoiceAudioSourceVolume = new();
    private readonly Dictionary<AudioSource, float> m_dictEffect3DAudioSourceVolume = new();
    private float m_AMBVolume = 1f;
    private float m_BGMVolume = 1f;
    private float m_effectVolume = 1f;
    private float m_VoiceVolume = 1f;
    private Vector3 m_InitPos3DEffectSound;

    // Lookup orders by search channel, built with the pools.
    private List<AudioSourceClip>[] m_searchAll = [];
    private List<AudioSourceClip>[] m_searchEffect = [];
    private List<AudioSourceClip>[] m_searchVoice = [];
    private List<AudioSourceClip>[] m_searchAMB = [];
    private List<AudioSourceClip>[] m_searchBGM = [];

    /// <summary>The effect channel's volume (1 or 0); components with sources of their own play at it.</summary>
    public float EffectVolume => m_effectVolume;

    protected override void OnAwake()
    {
        GameSoundTable.Fill(this);
        BuildPools();
        var settings = SettingManager.Instance;
        EffectOnOff(settings.IsAudioPlayable(CommonDefine.SoundOptionType.SoundEffect));
        BGMOnOff(settings.IsAudioPlayable(CommonDefine.SoundOptionType.SoundBGM));
    }

    /// <summary>Silences every source and parks the 3D ones; volumes and fades are left as they are.</summary>
    public void Initialize()
    {
        StopPool(m_vBGMAudioSource);
        StopPool(m_vAMBAudioSource);
        StopPool(m_vEffectAudioSources);
        StopPool(m_vVoiceAudioSources);
        foreach (var record in m_vEffect3DAudioSources)
        {
            if (!record.src.IsAlive())
                continue;
            record.src!.Transform.Position = m_InitPos3DEffectSound;
            record.src.Stop();
        }
    }

    private void BuildPools()
    {
        AddSources(m_vBGMAudioSource, sameTimePlayBGMCount);
        AddSources(m_vAMBAudioSource, sameTimePlayAMBCount);
        AddSources(m_vEffectAudioSources, sameTimePlayEffectCount);
        AddSources(m_vVoiceAudioSources, sameTimePlayVoiceCount);

        m_InitPos3DEffectSound = ParkingPosition;
        if (m_baseEffectSound3D.IsAlive() && m_baseEffectSound3D!.GetComponent<AudioSource>() is { } template)
        {
            m_vEffect3DAudioSources.Add(new AudioSourceClip(template));
            for (int i = 1; i < SameTimePlay3DEffectCount; i++)
            {
                var copy = new SceneObject(m_baseEffectSound3D.Name);
                copy.Transform.SetParent(Transform, keepWorld: false);
                copy.Transform.Position = m_InitPos3DEffectSound;
                copy.Transform.LocalRotation = Quaternion.Identity;
                copy.Transform.LocalScale = Vector3.One;
                m_vEffect3DAudioSources.Add(new AudioSourceClip(CopySettings(template, copy.AddComponent<AudioSource>())));
            }
        }

        m_searchAll = [m_vBGMAudioSource, m_vAMBAudioSource, m_vEffectAudioSources, m_vVoiceAudioSources, m_vEffect3DAudioSources];
        m_searchEffect = [m_vEffectAudioSources, m_vEffect3DAudioSources];
        m_searchVoice = [m_vVoiceAudioSources];
        m_searchAMB = [m_vAMBAudioSource];
        m_searchBGM = [m_vBGMAudioSource];
    }

    private void AddSources(List<AudioSourceClip> pool, int count)
    {
        for (int i = 0; i < count; i++)
            pool.Add(new AudioSourceClip(SceneObject.AddComponent<AudioSource>()));
    }

    private static AudioSource CopySettings(AudioSource from, AudioSource to)
    {
        to.SpatialBlend = from.SpatialBlend;
        to.Rolloff = from.Rolloff;
        to.MinDistance = from.MinDistance;
        to.MaxDistance = from.MaxDistance;
        to.Volume = from.Volume;
        to.Pitch = from.Pitch;
        return to;
    }

    /// <summary>The core play: the first free source of the channel, the requested volume kept for it, the clip started.</summary>
    private AudioSource? Play(AudioClip? clip, bool isLoop, AudioType eAudioType, float volume, float pitch)
    {
        if (clip is null)
            return null;
        List<AudioSourceClip> pool;
        Dictionary<AudioSource, float> volumes;
        float channel;
        switch (eAudioType)
        {
            case AudioType.Effect:
                if (!IsEffectSoundAllowed)
                    return null;
                (pool, volumes, channel) = (m_vEffectAudioSources, m_dictEffectAudioSourceVolume, m_effectVolume);
                break;
            case AudioType.AMB:
                (pool, volumes, channel) = (m_vAMBAudioSource, m_dictABMAudioSourceVolume, m_AMBVolume);
                break;
            case AudioType.Voice:
                if (!IsEffectSoundAllowed)
                    return null;
                (pool, volumes, channel) = (m_vVoiceAudioSources, m_dictVoiceAudioSourceVolume, m_VoiceVolume);
                break;
            default:
                (pool, volumes, channel) = (m_vBGMAudioSource, m_dictBGMAudioSourceVolume, m_BGMVolume);
                break;
        }

        if (PickFree(pool) is not { } record)
            return null;
        volumes[record.src!] = volume;
        return Start(record, clip, isLoop, channel * volume, pitch);
    }

    private static AudioSource Start(AudioSourceClip record, AudioClip clip, bool isLoop, float volume, float pitch)
    {
        var src = record.src!;
        src.Clip = clip;
        record.clip = clip;
        src.Loop = isLoop;
        src.Volume = volume;
        src.Pitch = pitch;
        src.Play();
        return src;
    }

    private static bool IsEffectSoundAllowed => SettingManager.Instance.IsAudioPlayable(CommonDefine.SoundOptionType.SoundEffect);

    /// <summary>The first record whose source lives and is not playing; a playing source is never taken over.</summary>
    private static AudioSourceClip? PickFree(List<AudioSourceClip> pool)
    {
        foreach (var record in pool)
        {
            if (record.src.IsAlive() && !record.src!.IsPlaying)
                return record;
        }
        return null;
    }

    /// <summary>
    /// The record of a clip in the channel's search order. A record playing the clip wins over one that only held it
    /// before, so a sound still running can always be found and stopped.
    /// </summary>
    private AudioSourceClip? Find(AudioClip? clip, AudioType search)
    {
        if (clip is null)
            return null;
        AudioSourceClip? held = null;
        foreach (var pool in SearchOrder(search))
        {
            foreach (var record in pool)
            {
                if (!ReferenceEquals(record.clip, clip) || !record.src.IsAlive())
                    continue;
                if (record.src!.IsPlaying)
                    return record;
                held ??= record;
            }
        }
        return held;
    }

    private List<AudioSourceClip>[] SearchOrder(AudioType search) => search switch
    {
        AudioType.None => m_searchAll,
        AudioType.Effect => m_searchEffect,
        AudioType.Voice => m_searchVoice,
        AudioType.AMB => m_searchAMB,
        _ => m_searchBGM,
    };

    private static void StopPool(List<AudioSourceClip> pool)
    {
        foreach (var record in pool)
        {
            if (record.src.IsAlive() && record.src!.IsPlaying)
                record.src.Stop();
        }
    }

    private static AudioClip? Entry(List<AudioClip?> table, int index) => index >= 0 && index < table.Count ? table[index] : null;
}
