using System.Numerics;
using Game.Core;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Ui;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Animals;

// The aimed and x-rayed animal, chosen from the camera's line while aiming, and the off-screen indicator points.
public sealed partial class AnimalManager
{
    private const float AimRadius = 0.3f;

    /// <summary>
    /// The aim cast sees only animals; the arrow's line also meets the ground, rocks and trunks. Set by the last aim
    /// test when the animal on the line lies behind such a thing (a crest): it stays aimed at, but a shot would not reach it.
    /// </summary>
    public bool IsAimLineBlocked { get; private set; }

    /// <summary>Every frame of aiming: the animal on the camera's line is x-rayed and aimed at; near misses only aim.</summary>
    public void CheckAnimalAim(Vector3 hitPoint, out Animal? hitAnimal)
    {
        hitAnimal = null;
        IsAimLineBlocked = false;
        var eye = CameraManager.Instance.Transform;
        var ray = new Ray(eye.Position, eye.Forward);
        if (CastAim(ray, AimRadius) is { } hit)
        {
            hitAnimal = FindAnimal(hit.Collider);
            SetXrayAnimal(hitAnimal);
            IsAimLineBlocked = hitAnimal is not null && !IsLineClear(ray, hit.Distance + AimRadius);
        }
        else
        {
            ClearXrayAnimal();
        }
        if (hitAnimal is not null)
        {
            SetAimAnimal(hitAnimal);
            return;
        }
        if (CastAim(ray, TempInfoManager.Instance.DuplicationRadius) is { } near)
            SetAimAnimal(FindAnimal(near.Collider));
        else
            ClearAimAnimals(true);
    }

    private RaycastHit? CastAim(Ray ray, float radius) =>
        PhysicsWorld.SphereCastAll(ray, radius, m_hitResults, float.PositiveInfinity, CommonDefine.LAYERMASK_ANIMAL) > 0
            ? m_hitResults[0] : null;

    /// <summary>False when the arrow's thin cast along the line meets anything but an animal within <paramref name="reach"/>.</summary>
    private bool IsLineClear(Ray ray, float reach) =>
        !PhysicsWorld.SphereCast(ray, PlayerManager.CastRadius, out var first, reach, PlayerManager.PathLayerMask)
        || first.Collider is null || first.Collider.SceneObject.Layer == Layers.NameToLayer(CommonDefine.Layer_Animal);

    /// <summary>Only while the x-ray booster is in use for the shot.</summary>
    public void SetXrayAnimal(Animal? animal)
    {
        if (!PlayerManager.Instance.m_isXRayItemUse)
            return;
        if (animal is null)
        {
            ClearXrayAnimal();
            return;
        }
        if (ReferenceEquals(animal, m_XrayAnimal))
            return;
        ClearXrayAnimal();
        m_XrayAnimal = animal;
        animal.SetXRay(true);
    }

    public void ClearXrayAnimal()
    {
        if (PlayerManager.Instance_noneCreate?.m_isXRayItemUse == true && m_XrayAnimal.IsAlive())
            m_XrayAnimal!.SetXRay(false);
        m_XrayAnimal = null;
    }

    /// <summary>The aimed animal stops its idle walks.</summary>
    public void SetAimAnimal(Animal? animal)
    {
        if (animal is null)
        {
            ClearAimAnimals(true);
            return;
        }
        if (ReferenceEquals(animal, m_AimAnimal))
            return;
        ClearAimAnimals(true);
        m_AimAnimal = animal;
        animal.SetIdleMoveStop(true);
    }

    public void ClearAimAnimals(bool isXrayClear)
    {
        if (m_AimAnimal.IsAlive())
            m_AimAnimal!.SetIdleMoveStop(false);
        m_AimAnimal = null;
        if (isXrayClear)
            ClearXrayAnimal();
    }

    /// <summary>The viewport points of the living field animals outside the camera's view.</summary>
    public void GetAnimalOutViewport(List<Vector3> list)
    {
        list.Clear();
        foreach (var animal in m_listAnimals)
            if (animal.IsAlive() && !animal.IsDie && !UIUtility.GetPosViewportPoint(animal._position, out var point))
                list.Add(point);
    }

    /// <summary>
    /// As <see cref="GetAnimalOutViewport"/> for the head or body; with <paramref name="trPoint"/>, also the
    /// interface point (in its local space) of the living animal nearest to it.
    /// </summary>
    public void GetAnimalOutViewportAndNearPos(List<Vector3> list, out Vector3 nearUIPos, Transform? trPoint, bool isHeadPos)
    {
        list.Clear();
        nearUIPos = Vector3.Zero;
        float best = float.PositiveInfinity;
        foreach (var animal in m_listAnimals)
        {
            if (!animal.IsAlive() || animal.IsDie)
                continue;
            Vector3 at = isHeadPos ? animal.HeadPos : animal._position;
            if (!UIUtility.Get3DPostoWorldPoint2(at, out var uiPoint, out var point))
                list.Add(point);
            if (trPoint is null)
                continue;
            Vector3 local = trPoint.InverseTransformPoint(uiPoint);
            float distance = local.LengthSquared();
            if (distance < best)
            {
                best = distance;
                nearUIPos = local;
            }
        }
    }
}
