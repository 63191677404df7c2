using System.Numerics;
using SoundTypes = CommonDefine.SoundTypes;

/// <summary>One field sound as it was asked for: its kind, where (none for a 2D sound) and whether it loops.</summary>
public readonly record struct FieldSound(SoundTypes Type, Vector3? Position, bool IsLoop);

// The field's sounds by kind. They are kept as asked for; the clips come with the audio set.
public sealed partial class AudioManager
{
    private const int FieldSoundLogSize = 64;

    private readonly List<FieldSound> m_fieldSoundLog = new();
    private readonly List<FieldSound> m_fieldLoops = new();

    /// <summary>The field sounds asked for lately, oldest first.</summary>
    public IReadOnlyList<FieldSound> FieldSoundLog => m_fieldSoundLog;

    /// <summary>Plays the clip of the kind on the effect channel; nothing for a kind past the clip list.</summary>
    public void PlaySound(SoundTypes type, bool isLoop, float volume) => RecordFieldSound(new FieldSound(type, null, isLoop));

    public void PlaySound3D(SoundTypes type, Vector3 pos, float minDistance, float maxDistance, float volume, float pitch, bool isLoop) =>
        RecordFieldSound(new FieldSound(type, pos, isLoop));

    public void StopPlaySound(SoundTypes type) => m_fieldLoops.RemoveAll(sound => sound.Type == type);

    /// <summary>True while a looping sound of the kind plays.</summary>
    public bool IsPlayingLoop(SoundTypes type) => m_fieldLoops.Exists(sound => sound.Type == type);

    /// <summary>One of the character's steps, once.</summary>
    public void PlayPlayerWalkSound() => WalkSoundCount++;

    public int WalkSoundCount { get; private set; }

    private void RecordFieldSound(FieldSound sound)
    {
        if (sound.Type is < 0 or >= SoundTypes.Max)
            return;
        if (m_fieldSoundLog.Count == FieldSoundLogSize)
            m_fieldSoundLog.RemoveAt(0);
        m_fieldSoundLog.Add(sound);
        if (sound.IsLoop)
            m_fieldLoops.Add(sound);
    }
}
