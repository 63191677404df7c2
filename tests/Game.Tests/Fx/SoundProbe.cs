using Game.Fx;
using Runtime.Audio;
using SoundTypes = Game.Core.CommonDefine.SoundTypes;
using UISoundType = Game.Core.CommonDefine.UISoundType;

namespace Game.Tests.Fx;

/// <summary>
/// Fills the audio manager's tables with one-second clips named after their kinds and listens to a fresh silent
/// sound output, so a test reads which sounds were started, in order, and which still play.
/// </summary>
public sealed class SoundProbe : IDisposable
{
    private const string GamePrefix = "game:";
    private const string UiPrefix = "ui:";

    public SoundProbe(float seconds = 1f)
    {
        Sink = new NullAudioSink();
        AudioOutput.Sink = Sink;
        var audio = AudioManager.Instance;
        audio.m_listInGameAudioClip = Enum.GetValues<SoundTypes>().Where(t => t < SoundTypes.Max)
            .Select(t => (AudioClip?)new AudioClip(GamePrefix + t, seconds)).ToList();
        audio.m_listUIAudioClip = Enum.GetValues<UISoundType>().Where(t => t < UISoundType.Max)
            .Select(t => (AudioClip?)new AudioClip(UiPrefix + t, seconds)).ToList();
        audio.m_listCharWalkClip = [new AudioClip("step:0", seconds), new AudioClip("step:1", seconds)];
    }

    public NullAudioSink Sink { get; }

    /// <summary>The names of every clip started so far, in order.</summary>
    public List<string> Started => Sink.Calls.Where(call => call.StartsWith("play ", StringComparison.Ordinal))
        .Select(call => call.Split(' ')[2]).ToList();

    /// <summary>The in-game sounds started so far, in order.</summary>
    public List<SoundTypes> InGame => Started.Where(name => name.StartsWith(GamePrefix, StringComparison.Ordinal))
        .Select(name => Enum.Parse<SoundTypes>(name[GamePrefix.Length..])).ToList();

    public int Count(SoundTypes type) => InGame.Count(played => played == type);

    public static AudioClip Clip(SoundTypes type) => AudioManager.Instance.m_listInGameAudioClip[(int)type]!;

    public static AudioClip Clip(UISoundType type) => AudioManager.Instance.m_listUIAudioClip[(int)type]!;

    public bool IsPlaying(SoundTypes type) => AudioManager.Instance.IsPlaying(Clip(type), AudioType.Effect);

    public void Dispose() => AudioOutput.Sink = new NullAudioSink();
}
