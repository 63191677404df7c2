using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Cameras;

/// <summary>Gives one camera the field of view of another, late in every frame; the finish views follow the main lens with it.</summary>
public sealed class CameraFOVUpdate : Behaviour
{
    public Camera? m_Target;
    public Camera? m_DestTarget;

    protected override void OnLateFrame()
    {
        if (m_Target.IsAlive() && m_DestTarget.IsAlive())
            m_DestTarget!.FieldOfView = m_Target!.FieldOfView;
    }
}
