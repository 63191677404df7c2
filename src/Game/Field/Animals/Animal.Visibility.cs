using System.Numerics;
using Runtime.Maths;

namespace Game.Field.Animals;

// Leg IK only while the body is in the near view.
public sealed partial class Animal
{
    /// <summary>Leg IK on exactly while the body's bounds meet the view's planes; nothing without planes or a body.</summary>
    public void CheckIKEnable(Plane[]? cam_planes)
    {
        if (cam_planes is null || BaseRenderer is not { } body)
            return;
        SetIKEnable(Frustum.TestBounds(cam_planes, body.Bounds));
    }
}
