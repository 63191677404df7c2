/*
 * Each frame turns the distance to the target into a share from 0 to 1, and that share into a
 * scale between targetScale (near) and farScale (far), applied on top of the object's own starting
 * scale.
 */
using System.Numerics;
using Game.Core.Singletons;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Display;

/// <summary>Shrinks or grows a list item by its distance from a target (a scroll view's panel moving against its content).</summary>
public sealed class ScaleObjectFromDistance : MonoBehaviourObject
{
    public Transform? targetTransform;
    public bool isParentTarget;
    public float minDistance;
    public float maxDistance = 100f;
    public float targetScale = 1f;
    public float farScale = 1f;
    public bool checkDistanceDirection = true;
    public ScrollMovement movement = ScrollMovement.Both;
    private Vector3 m_fixedScale = Vector3.One;

    protected override void OnCreate()
    {
        // Must be read before OnEnable overwrites the local scale, or the starting size would be
        // lost.
        m_fixedScale = Transform.LocalScale;
        // A scroll view on the target overrides the movement field; anything but vertical counts
        // as horizontal.
        if (checkDistanceDirection && targetTransform?.SceneObject.GetComponent<ScrollView>() is { } view)
            movement = view.Movement == ScrollMovement.Vertical ? ScrollMovement.Vertical : ScrollMovement.Horizontal;
    }

    protected override void OnEnable() => Transform.LocalScale = new Vector3(farScale);

    protected override void OnFrame()
    {
        if (targetTransform is null)
            return;
        float distance = Distance();
        // With limits 0 and 100, distance 25 gives 0.25; scales 1 near and 0.6 far then yield 0.9.
        // Limits that are equal or reversed give 0, hence targetScale, and avoid dividing by zero.
        float t = maxDistance > minDistance ? Math.Clamp((distance - minDistance) / (maxDistance - minDistance), 0f, 1f) : 0f;
        float s = ScaleAt(t);
        Transform.LocalScale = new Vector3(m_fixedScale.X * s, m_fixedScale.Y * s, m_fixedScale.Z);
    }

    /// <summary>The scale at a share of the way from the near to the far distance.</summary>
    public float ScaleAt(float t) => targetScale + t * (farScale - targetScale);

    private float Distance()
    {
        // A parent panel moves against its content: at local x -300 it centres the item at x 300,
        // so negating makes that distance 0.
        Vector3 target = isParentTarget ? -targetTransform!.LocalPosition : targetTransform!.Position;
        Vector3 own = isParentTarget ? Transform.LocalPosition : Transform.Position;
        return movement switch
        {
            ScrollMovement.Horizontal => MathF.Abs(target.X - own.X),
            ScrollMovement.Vertical => MathF.Abs(target.Y - own.Y),
            _ => Vector3.Distance(target, own),
        };
    }
}
