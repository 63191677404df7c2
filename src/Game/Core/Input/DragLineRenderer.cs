using System.Numerics;
using Game.Core.Singletons;
using Runtime.Rendering;

namespace Game.Core.Input;

/// <summary>
/// Keeps the trail on its object under the first finger, one unit in front of the camera, while a touch lasts, so a
/// drag leaves a fading line behind it: in the frame a touch begins the trail jumps there without a stroke, then it
/// follows the finger until the touch lifts.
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
