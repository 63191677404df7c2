using Game.Core.Phases;
using Game.Match;
using Runtime.Scene;

namespace Game.Core.Boot;

/// <summary>
/// Raises the title's ground once the title is under way, and keeps it out of the way of a stage's own ground: it
/// stands in only until a loaded ground is shown, and never in a match.
/// </summary>
public sealed class TitleGroundPresence : Behaviour
{
    public SceneObject? m_Ground;

    protected override void OnStart()
    {
        var ground = m_Ground = new SceneObject("TitleGround");
        StartRoutine(TitleGround.Build(ground, () => TitleBackdrop.Meadow(ground)));
    }

    protected override void OnLateFrame()
    {
        if (!m_Ground.IsAlive())
            return;
        bool shown = PhaseManager.Instance_noneCreate?.IsInGamePhase() != true
            && RoundManager.Instance_noneCreate?.IsGroundShown != true;
        if (m_Ground!.ActiveSelf != shown)
            m_Ground.SetActive(shown);
    }
}
