using Runtime.Scene;

namespace Game.Core.Debug;

/// <summary>Test bench of camera animations; holds settings only.</summary>
public sealed class CamAniTest : Behaviour
{
    public Behaviour? m_PanelIngame;
    public int m_StageIndex = 1;
    public bool m_isShotCamReady;
    public bool m_isArrowFlyCamReady;
    public bool m_isArrowFinishCamReady;
}
