using System.Numerics;
using Game.Core.Singletons;
using Game.Ui.Resizers;
using Runtime.Scene;

namespace Game.Ui.Display;

/// <summary>
/// Lifts and tilts another object as a list item moves off centre (a card fanning away from the middle of its
/// strip): the further from the target, up to <see cref="maxDistance"/>, the higher and the more turned, leaning away
/// from the middle on each side.
/// </summary>
public sealed class RotationObjectFromDistance : MonoBehaviourObject
{
    public Transform? targetTransform;
    public Transform? m_MoveObject;
    public float minDistance;
    public float maxDistance = 100f;
    public float m_yPos;
    public float m_zRotate;

    protected override void OnCreate() => maxDistance = ScreenRatio.Size.Width + 150f;

    protected override void OnFrame()
    {
        if (targetTransform is null || m_MoveObject is null)
            return;
        Vector3 target = -targetTransform.LocalPosition;
        Vector3 own = Transform.LocalPosition;
        float d = new Vector2(target.X - own.X, target.Z - own.Z).Length();
        float t = maxDistance > minDistance ? Math.Clamp((d - minDistance) / (maxDistance - minDistance), 0f, 1f) : 0f;

        Vector3 at = m_MoveObject.LocalPosition;
        m_MoveObject.LocalPosition = new Vector3(at.X, t * m_yPos, at.Z);
        Vector3 euler = m_MoveObject.LocalEulerAngles;
        float turn = t * m_zRotate;
        m_MoveObject.LocalEulerAngles = new Vector3(euler.X, euler.Y, m_MoveObject.Position.X < 0 ? turn : -turn);
    }
}
