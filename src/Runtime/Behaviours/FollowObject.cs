using System.Numerics;
using Runtime.Scene;

namespace Runtime.Behaviours;

/// <summary>
/// Follows a node late in each frame: at the offset (and scale difference) measured once on the first frame, or on
/// the node itself without the start offset.
/// </summary>
public sealed class FollowObject : Behaviour
{
    public Transform? followObject;
    public bool isScaleCheck = true;
    public bool IsStartPos = true;
    public Vector3 startVertor;
    public Vector3 startScaleVector;

    public bool m_isStart { get; private set; }

    public void SetStartVector(Vector3 pos) => startVertor = pos;

    protected internal override void OnStart() => Measure();

    protected internal override void OnLateFrame()
    {
        Measure();
        if (followObject is null || followObject.IsDestroyed)
        {
            return;
        }

        Transform.Position = IsStartPos ? followObject.Position + startVertor : followObject.Position;
        if (isScaleCheck)
        {
            Transform.LocalScale = followObject.LocalScale + startScaleVector;
        }
    }

    // Once, even when there is no target yet.
    private void Measure()
    {
        if (m_isStart)
        {
            return;
        }

        m_isStart = true;
        if (followObject is null || followObject.IsDestroyed)
        {
            return;
        }

        if (IsStartPos)
        {
            startVertor = Transform.Position - followObject.Position;
        }

        if (isScaleCheck)
        {
            startScaleVector = Transform.LocalScale - followObject.LocalScale;
        }
    }
}
