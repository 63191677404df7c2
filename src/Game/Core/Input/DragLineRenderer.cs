using System.Numerics;
using Game.Core.Singletons;
using Runtime.Rendering;

namespace Game.Core.Input;

/// <summary>
/// Moves the trail on its object along under the finger, one unit in front of the camera, from the frame after a
/// touch begins until it lifts, so a drag leaves a fading line behind it.
/// </summary>
public sealed class DragLineRenderer : MonoBehaviourObject
{
    /// <summary>The camera that maps touches into the world; the main camera when empty.</summary>
    public Camera? gameCamera;

    private bool m_isDraging;
    private TrailRenderer? m_trailRenderer;

    public bool IsDraging => m_isDraging;

    protected override void OnCreate()
    {
        m_trailRenderer = SceneObject.GetComponent<TrailRenderer>();
        gameCamera ??= Camera.Main;
    }

    public void StartDrag() => m_isDraging = true;

    public void StopDrag() => m_isDraging = false;

    protected override void OnFrame()
    {
        if (!m_isDraging)
        {
            // A touch that begins starts the line; the trail jumps there without drawing a stroke from its last place.
            if (InputHelper.IsPressed)
            {
                StartDrag();
                MoveUnderFinger();
                m_trailRenderer?.Clear();
            }

            return;
        }

        if (!InputHelper.IsPress)
        {
            StopDrag();
            return;
        }

        MoveUnderFinger();
    }

    private void MoveUnderFinger()
    {
        if ((gameCamera ??= Camera.Main) is not { } camera)
            return;
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(InputHelper.TouchPos, 1f));
    }
}
