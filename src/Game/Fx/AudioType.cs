/*
 * Selects the audio manager's pool; None searches all of them but plays as BGM.
 */
namespace Game.Fx;

/// <summary>Sound channels.</summary>
public enum AudioType
{
    None = 0,
    Effect = 1,
    Voice = 2,
    BGM = 3,
    AMB = 4,
}
