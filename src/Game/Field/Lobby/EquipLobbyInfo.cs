using System.Collections;
using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;

/// <summary>The bow and character showcase of the lobby: their spots, the pivot the bow spins about, and the spin.</summary>
public sealed class EquipLobbyInfo : MonoBehaviourObject
{
    /// <summary>Degrees a second of the showcase spin.</summary>
    public const float SpinSpeed = 10f;

    public Transform? m_BowPos;
    public Transform? m_BowRotPos;
    public Transform? m_CharacterPos;
    private Routine? m_spin;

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
