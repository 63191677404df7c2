using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Timing;
using Game.Core.Utilities;
using Game.Field.Archer;
using Runtime.Maths;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Lobby;

/// <summary>
/// The bow and character showcase of the lobby: their spots, the pivot the bow spins about, the spin, and the
/// showcase camera's place for a hunter.
/// </summary>
public sealed class EquipLobbyInfo : MonoBehaviourObject
{
    /// <summary>Degrees a second of the showcase spin.</summary>
    public const float SpinSpeed = 10f;

    /// <summary>A hunter's box about the spot's foot, framed while the model is not there yet.</summary>
    public static readonly Bounds HunterBox = Bounds.FromMinMax(new Vector3(-0.4f, 0f, -0.4f), new Vector3(0.4f, 1.85f, 0.4f));

    public Transform? m_BowPos;
    public Transform? m_BowRotPos;
    public Transform? m_CharacterPos;

    /// <summary>The showcase camera, shared with the animal showcase: each places it for what it shows.</summary>
    public Camera? m_camera;

    /// <summary>The camera stands this far round from the hunter's face towards its right, and this far above (degrees).</summary>
    public float m_CharacterYaw = 25f;
    public float m_CharacterPitch = 6f;
    public float m_CharacterFOV = 40f;

    /// <summary>The share of the picture the character previews show (their whole height, narrower than the picture).</summary>
    public Vector2 m_CharacterView = new(1f, 1f);

    /// <summary>The camera looks at the bow from its front (where the showcase pose turns its face), this far above (degrees).</summary>
    public float m_BowPitch = 5f;
    public float m_BowFOV = 40f;

    /// <summary>The share of the picture the bow previews show.</summary>
    public Vector2 m_BowView = new(1f, 1f);

    private Routine? m_spin;

    /// <summary>
    /// Places the showcase camera so that the bow on its pivot is seen whole and centred in the previews' share of the
    /// picture at every turn of its spin; the other showcases move the same camera, so this runs whenever a bow is shown.
    /// </summary>
    public void FrameBow(SceneObject? bow)
    {
        if (m_camera is null || m_BowRotPos is null || bow is null || ModelBox(bow) is not { } box)
            return;
        Vector3 pivot = m_BowRotPos.Position;
        m_camera.FieldOfView = m_BowFOV;
        float tanHalf = MathF.Tan(m_BowFOV * MathF.PI / 360f);
        float aspect = m_camera.TargetTexture is { Height: > 0 } picture ? picture.Width / (float)picture.Height : 1f;
        var (camera, look) = ShowcaseFraming.Fit(box.Min - pivot, box.Max - pivot, 180f, m_BowPitch, tanHalf * aspect * m_BowView.X, tanHalf * m_BowView.Y);
        m_camera.Transform.Position = pivot + camera;
        m_camera.Transform.LookAt(pivot + look);
    }

    /// <summary>
    /// Places the showcase camera so that the hunter on the character spot is seen from its front three-quarter,
    /// whole and centred in the previews' share of the picture at every turn. Called whenever the shown hunter or
    /// its model changes, since the animal screens move the same camera.
    /// </summary>
    public void FrameCharacter(ArcherPlayer? hunter)
    {
        if (m_camera is null || m_CharacterPos is null || hunter is null)
            return;
        Vector3 spot = m_CharacterPos.Position;
        Bounds box = ModelBox(hunter.SceneObject) is { } model ? model : HunterBox.Transformed(Matrix4x4.CreateTranslation(spot));
        // The hunter's face in the spot's own frame, so a turn the player dragged in does not move the camera.
        var face = Vector3.Transform(hunter.GetCharacterForward(), Quaternion.Inverse(m_CharacterPos.Rotation));
        float faceYaw = MathF.Atan2(face.X, face.Z) * 180f / MathF.PI;
        m_camera.FieldOfView = m_CharacterFOV;
        float tanHalf = MathF.Tan(m_CharacterFOV * MathF.PI / 360f);
        float aspect = m_camera.TargetTexture is { Height: > 0 } picture ? picture.Width / (float)picture.Height : 1f;
        var (camera, look) = ShowcaseFraming.Fit(box.Min - spot, box.Max - spot, faceYaw + m_CharacterYaw, m_CharacterPitch,
            tanHalf * aspect * m_CharacterView.X, tanHalf * m_CharacterView.Y);
        m_camera.Transform.Position = spot + camera;
        m_camera.Transform.LookAt(spot + look);
    }

    // The box of the model's shown parts as they stand (a skinned body's box is grown for bent limbs); none before
    // any part has arrived.
    private static Bounds? ModelBox(SceneObject model)
    {
        Bounds? box = null;
        foreach (var part in model.GetComponentsInChildren<Renderer>())
        {
            if (!part.SceneObject.ActiveInHierarchy)
                continue;
            var bounds = part.Bounds;
            if (part is SkinnedMeshRenderer body)
                bounds.Extents /= 1 + body.BoundsMargin;
            if (box is { } grown)
            {
                grown.Encapsulate(bounds);
                box = grown;
            }
            else
            {
                box = bounds;
            }
        }
        return box;
    }

    public void ShowCharacter()
    {
        StopRotation(true);
        GameObjectUtility.SafeSetActive(m_BowPos?.SceneObject, false);
        GameObjectUtility.SafeSetActive(m_CharacterPos?.SceneObject, true);
    }

    public void ShowBow()
    {
        StopRotation(true);
        GameObjectUtility.SafeSetActive(m_BowPos?.SceneObject, true);
        GameObjectUtility.SafeSetActive(m_CharacterPos?.SceneObject, false);
    }

    /// <summary>Spins the bow pivot (or the character spot) about its own up axis until stopped.</summary>
    public void StartRotation(bool isBow) => UtilCoroutine.PlayCoroutine(ref m_spin, Spin(isBow ? m_BowRotPos : m_CharacterPos), this);

    /// <summary>Stops the spin; with <paramref name="isInit"/> the spots face forward again (the pivot keeps its turn).</summary>
    public void StopRotation(bool isInit)
    {
        UtilCoroutine.ClearCoroutine(ref m_spin, this);
        if (!isInit)
            return;
        if (m_BowPos is not null)
            m_BowPos.LocalRotation = Quaternion.Identity;
        if (m_CharacterPos is not null)
            m_CharacterPos.LocalRotation = Quaternion.Identity;
    }

    public void RotationBow(float rot) => Turn(m_BowPos, rot);

    public void RotationCharacter(float rot) => Turn(m_CharacterPos, rot);

    public void InitBowRotPos()
    {
        if (m_BowRotPos is not null)
            m_BowRotPos.LocalPosition = Vector3.Zero;
    }

    /// <summary>Moves the pivot to <paramref name="p"/> and hangs <paramref name="tr"/> under it where it stands.</summary>
    public void SetBowRotPos(Vector3 p, Transform tr)
    {
        if (m_BowRotPos is null)
            return;
        m_BowRotPos.Position = p;
        tr.SetParent(m_BowRotPos, keepWorld: true);
    }

    public Transform? GetBowPos() => m_BowPos;

    public Transform? GetCharacterPos() => m_CharacterPos;

    private void Turn(Transform? spot, float degrees)
    {
        UtilCoroutine.ClearCoroutine(ref m_spin, this);
        if (spot is not null)
            spot.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    }

    private static IEnumerator Spin(Transform? spot)
    {
        while (spot is not null)
        {
            spot.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinSpeed * TimeHelper.CheckDeltaTime * MathF.PI / 180f);
            yield return null;
        }
    }
}
