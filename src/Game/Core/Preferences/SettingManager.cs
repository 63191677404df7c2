/*
 * Keeps three on/off choices in memory and in the settings store, and hands the two sound choices
 * to the audio manager. Initialize loads them through Clear, and Clear sends both sounds through
 * SetAudioOnOff, the same path a later change takes. Queries answer from the fields, so a value
 * written straight to the store goes unseen until Clear runs again. The radial blur is only passed
 * on, not stored.
 */
using Game.Core.Singletons;
using Game.Fx;
using Runtime.Rendering;
using Runtime.Rendering.Passes;
using Runtime.Storage;

namespace Game.Core.Preferences;

/// <summary>The player's device settings (effect sounds, music, blood effect), kept in the settings store.</summary>
public sealed class SettingManager : MonoSingleton<SettingManager>
{
    public const string EffectSoundKey = "PlayerPrefsEffectSountOption";
    public const string BGMKey = "PlayerPrefsBGMOption";
    public const string BloodEffectKey = "PlayerPrefsBloodEffect";
    public const string PushOptionKey = "PlayerPrefsPushOption";

    /// <summary>The renderer's features; the radial blur is taken from them (the pipeline's own unless set).</summary>
    public IReadOnlyList<object>? rendererData;

    private RadialBlurRenderPassFeature? m_RadialBlurFeature;
    private bool m_isEffectSound = true;
    private bool m_isBGM = true;
    private bool m_isBloodEffect = true;

    public bool IsBloodEffect => m_isBloodEffect;

    public void Initialize()
    {
        Clear();
        // A feature once found is kept, so a list set in rendererData later has no effect; if none
        // was found, the next call searches again.
        m_RadialBlurFeature ??= (rendererData ?? RenderPipeline.Features).OfType<RadialBlurRenderPassFeature>().FirstOrDefault();
    }

    /// <summary>Re-reads the stored settings (exactly 1 is on) and applies the sound switches.</summary>
    public void Clear()
    {
        // A missing key reads as 1, so sound starts on; a stored 2 reads as off and is written
        // back as 0 below.
        m_isEffectSound = Settings.GetInt(EffectSoundKey, 1) == 1;
        m_isBGM = Settings.GetInt(BGMKey, 1) == 1;
        m_isBloodEffect = Settings.GetInt(BloodEffectKey, 1) == 1;
        SetAudioOnOff(CommonDefine.SoundOptionType.SoundEffect, m_isEffectSound);
        SetAudioOnOff(CommonDefine.SoundOptionType.SoundBGM, m_isBGM);
    }

    /// <summary>
    /// Returns the new state, not success: false means switched off or an unknown type, which
    /// stores nothing.
    /// </summary>
    public bool SetAudioOnOff(CommonDefine.SoundOptionType type, bool isOn)
    {
        switch (type)
        {
            case CommonDefine.SoundOptionType.SoundBGM:
                m_isBGM = isOn;
                Settings.SetInt(BGMKey, isOn ? 1 : 0);
                AudioManager.Instance.BGMOnOff(isOn);
                return m_isBGM;
            case CommonDefine.SoundOptionType.SoundEffect:
                m_isEffectSound = isOn;
                Settings.SetInt(EffectSoundKey, isOn ? 1 : 0);
                AudioManager.Instance.EffectOnOff(isOn);
                return m_isEffectSound;
            default:
                return false;
        }
    }

    public bool SetBloodEffect(bool isVisible)
    {
        m_isBloodEffect = isVisible;
        Settings.SetInt(BloodEffectKey, isVisible ? 1 : 0);
        return m_isBloodEffect;
    }

    public bool IsAudioPlayable(CommonDefine.SoundOptionType type) => type switch
    {
        CommonDefine.SoundOptionType.SoundBGM => m_isBGM,
        CommonDefine.SoundOptionType.SoundEffect => m_isEffectSound,
        _ => false,
    };

    /// <summary>
    /// Does nothing until Initialize has found a blur feature.
    /// </summary>
    public void SetRadialBlur(float strength, float width) => m_RadialBlurFeature?.UpdateValues(strength, width);
}
