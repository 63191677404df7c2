/*
 * Answers which kind of phase the app is in, or was in before the last switch, by testing
 * m_currentPhase and m_lastPhase, which ChangePhase sets together. The match questions share
 * InGameTest, which sorts a phase into play, ready or result and lets the caller leave out the
 * last two.
 */
namespace Game.Core.Phases;

/// <summary>Questions about the current and the previous phase.</summary>
public sealed partial class PhaseManager
{
    public bool IsTitle() => m_currentPhase == CommonDefine.Phase.Title;
    public bool IsMainMenu() => m_currentPhase == CommonDefine.Phase.Main;

    public bool IsInGameReady() =>
        m_currentPhase is CommonDefine.Phase.InGameReady or CommonDefine.Phase.InGameDuelReady;

    public bool IsInGamePhase(bool excludeResult = false, bool excludeReady = false, bool excludeReplay = false) =>
        InGameTest(m_currentPhase, excludeResult, excludeReady, pvpOnly: false);

    public bool IsInGamePhasePvP(bool excludeResult = false, bool excludeReady = false, bool excludeReplay = false) =>
        InGameTest(m_currentPhase, excludeResult, excludeReady, pvpOnly: true);

    /// <summary>Whether the phase (the current one for -1) is a result phase.</summary>
    public bool IsInGameResult(int phase = -1)
    {
        // Any value but -1 is cast to the enum unchecked; one that names no result phase simply
        // gives false.
        var tested = phase == -1 ? m_currentPhase : (CommonDefine.Phase)phase;
        return tested is CommonDefine.Phase.InGameResult or CommonDefine.Phase.InGameDuelResult;
    }

    public bool IsLastPhaseMain() => m_lastPhase == CommonDefine.Phase.Main;

    /// <summary>
    /// Before the first switch the last phase is None, which gives false.
    /// </summary>
    public bool IsLastPhaseInGame(bool excludeResult = false, bool excludeReady = false) =>
        InGameTest(m_lastPhase, excludeResult, excludeReady, pvpOnly: false);

    public bool IsLastPhaseInGameDuel(bool excludeResult = false, bool excludeReady = false) =>
        InGameTest(m_lastPhase, excludeResult, excludeReady, pvpOnly: true);

    /// <summary>
    /// With pvpOnly the guards fail for the solo phases, which drop to the default: InGameReady
    /// gives false, while InGameDuelReady still gives !excludeReady. Without it, both kinds count.
    /// </summary>
    private static bool InGameTest(CommonDefine.Phase phase, bool excludeResult, bool excludeReady, bool pvpOnly)
    {
        switch (phase)
        {
            case CommonDefine.Phase.InGame when !pvpOnly:
            case CommonDefine.Phase.InGameDuel:
                return true;
            case CommonDefine.Phase.InGameReady when !pvpOnly:
            case CommonDefine.Phase.InGameDuelReady:
                return !excludeReady;
            case CommonDefine.Phase.InGameResult when !pvpOnly:
            case CommonDefine.Phase.InGameDuelResult:
                return !excludeResult;
            default:
                return false;
        }
    }
}
