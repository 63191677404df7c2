using System.Numerics;
using Runtime.Maths;
using Runtime.Physics;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Runtime.Assets.Models;

/// <summary>Puts a sidecar's tagged hit shapes on an instantiated model as colliders that follow their bones.</summary>
public static class ModelHitShapes
{
    /// <summary>One child object per shape under its bone, tagged and on <paramref name="layer"/>; shapes on bones the model lacks are skipped.</summary>
    public static List<Collider> Attach(ModelInstance instance, ModelSidecar sidecar, int layer, bool isTrigger = false)
    {
        var colliders = new List<Collider>(sidecar.Shapes.Count);
        foreach (ModelHitShape shape in sidecar.Shapes)
        {
            if (instance.FindNode(shape.Bone) is not { } bone)
            {
                continue;
            }

            var holder = new SceneObject($"{shape.Tag} shape") { Tag = shape.Tag, Layer = layer };
            holder.Transform.SetParent(bone, keepWorld: false);
            Collider collider = holder.AddComponent<Collider>();
            collider.IsTrigger = isTrigger;
            switch (shape)
            {
                case SphereHitShape sphere:
                    holder.Transform.LocalPosition = Mirror(sphere.Center);
                    (collider.Shape, collider.Radius) = (ColliderShape.Sphere, sphere.Radius);
                    break;
                case CapsuleHitShape capsule:
                    Vector3 start = Mirror(capsule.Start);
                    Vector3 end = Mirror(capsule.End);
                    holder.Transform.SetLocalPose((start + end) * 0.5f, Rotations.FromTo(Vector3.UnitY, end - start));
                    (collider.Shape, collider.Radius, collider.Height, collider.Direction) = (ColliderShape.Capsule, capsule.Radius, Vector3.Distance(start, end) + (2 * capsule.Radius), CapsuleAxis.Y);
                    break;
                case BoxHitShape box:
                    holder.Transform.SetLocalPose(Mirror(box.Center), Quaternion.Normalize(new Quaternion(box.Rotation.X, -box.Rotation.Y, -box.Rotation.Z, box.Rotation.W)));
                    (collider.Shape, collider.Size) = (ColliderShape.Box, box.Size);
                    break;
            }

            colliders.Add(collider);
        }

        return colliders;
    }

    // Sidecars speak the file's right-handed frame, as the model does.
    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
}
