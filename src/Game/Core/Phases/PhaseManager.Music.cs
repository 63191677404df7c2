/*
 * Applies the music and back panel of a phase during a switch, and lets other code stop, replay or
 * mute that music afterwards. PlayPhaseInfo compares the phase's clip and panel with the ones
 * remembered from earlier switches, so a clip already playing only gets its volume set and an
 * unchanged panel is left alone. The other public methods act on the remembered clip.
 */
using Game.Fx;
using Game.Ui;
using Runtime.Audio;

namespace Game.Core.Phases;

/// <summary>The music and back panel that go with each phase.</summary>
public sealed partial class PhaseManager
{
    private void PlayPhaseInfo(CommonDefine.Phase phase, bool isSound)
    {
        var info = FindPhaseInfo(phase);
        AudioClip? clip = info?.bgmAudioClip;
        float volume = info?.bgmVol ?? 1f;
        UIPopupPanel? backPanel = info?.backPanel;

        var audio = AudioManager.Instance;
        if (clip is null)
        {
            // ChangePhase has already set m_currentPhase to the new phase. The remembered clip is
            // kept, so PlayLastBGM can bring it back.
            if (IsMatchPhase(m_currentPhase))
                audio.StopFadeBGM();
            else
                audio.StopBGM();
        }
        else if (!ReferenceEquals(clip, m_lastBGMClip))
        {
            if (isSound)
            {
                audio.StopBGM();
                audio.PlayBGMClip(clip, true, volume);
            }
            // Remembered even when isSound is false and nothing was started, so a later
            // PlayLastBGM plays this phase's clip.
            m_lastBGMClip = clip;
        }
        else if (isSound)
        {
            if (audio.IsPlaying(clip, AudioType.BGM))
            {
                audio.SetVolume(AudioType.BGM, clip, volume);
            }
            else
            {
                audio.StopBGM();
                audio.PlayBGMClip(clip, true, volume);
            }
        }

        if (!ReferenceEquals(backPanel, m_lastPanelBackPanel))
        {
            m_lastPanelBackPanel?.OutNow(false);
            backPanel?.In();
            m_lastPanelBackPanel = backPanel;
        }
    }

    /// <summary>
    /// The range test relies on the match phases standing together in the enum, between these two
    /// ends.
    /// </summary>
    private static bool IsMatchPhase(CommonDefine.Phase phase) =>
        phase is >= CommonDefine.Phase.InGameReady and <= CommonDefine.Phase.InGameDuelResult;

    public void StopLastBGM()
    {
        if (m_lastBGMClip is not null && AudioManager.Instance.IsPlaying(m_lastBGMClip, AudioType.BGM))
            AudioManager.Instance.StopBGM();
    }

    public void PlayLastBGM()
    {
        if (m_lastBGMClip is not null)
            AudioManager.Instance.PlayBGMClip(m_lastBGMClip, true, 1f);
    }

    public void BGMMute(bool isMute)
    {
        if (m_lastBGMClip is null || !AudioManager.Instance.IsPlaying(m_lastBGMClip, AudioType.BGM))
            return;
        if (isMute)
        {
            // Saved before the volume drops to 0, so unmuting restores it: 0.6 becomes 0, then 0.6
            // again.
            m_lastMuteVolume = AudioManager.Instance.GetVolume(m_lastBGMClip);
            AudioManager.Instance.SetVolume(AudioType.BGM, m_lastBGMClip, 0f);
        }
        else
        {
            AudioManager.Instance.SetVolume(AudioType.BGM, m_lastBGMClip, m_lastMuteVolume);
        }
    }
}
