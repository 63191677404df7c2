using System.Numerics;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Field.Archer;

// Placement, the poses of the lobby, ready and result screens, and clearing the visible archer.
public sealed partial class ArcherPlayer
{
    public void ClearCharacter(bool isClearAll)
    {
        StopAudio();
        StopReadyHold();
        ClearRotate();
        ResetTurningRoot();
        ClearMove();
        ClearShape(isClearAll);
        ClearAnimation(isClearAll);
        SetNavAgentEnabled(false);
    }

    public void ClearShape(bool isClearAll)
    {
        if (!isClearAll)
            return;
        m_Equipments.Clear();
        m_dicPartRoots.Clear();
        m_dicLinkEquipment.Clear();
        // A character model still on its way is no longer this archer's.
        m_CharacterAssetID = string.Empty;
        DestroyArrowModel();
        m_arrowTemplate = null;
        ClearBow();
        if (m_objShape.IsAlive())
            SceneObject.Destroy(m_objShape);
        m_objShape = null;
        m_costumeOriginals.Clear();
        m_trShape = null;
    }

    public void ClearBow()
    {
        m_trBowEffectPos = null;
        if (m_objBow.IsAlive())
            SceneObject.Destroy(m_objBow);
        m_objBow = null;
        m_BowAnimator = null;
        m_BowAssetID = string.Empty;
        m_ArrowAssetID = string.Empty;
        m_callbackArrow = null;
        m_isVisibleBow = false;
    }

    /// <summary>The turning root and the model back at their local origin, unturned.</summary>
    public void ReSetPosition()
    {
        ResetTurningRoot();
        if (m_trShape.IsAlive())
        {
            m_trShape!.LocalPosition = Vector3.Zero;
            m_trShape.LocalRotation = Quaternion.Identity;
        }
    }

    public void InitData(Transform? start, bool isActive)
    {
        _position = start?.Position ?? Vector3.Zero;
        _rotation = start?.Rotation ?? Quaternion.Identity;
        SetActive(isActive);
    }

    public void InitResultData(Transform? pos, bool isLeft)
    {
        InitData(pos, true);
        ClearRotate();
        ResetTurningRoot();
        SetVisibleBow(false);
        PlayAnimation(isLeft ? AniState.ReadyIdle : AniState.ResultPose);
    }

    public void InitReadyData(Transform? pos)
    {
        InitData(pos, true);
        SetVisibleBow(false);
        PlayAnimation(AniState.ReadyIdle);
    }

    public void PlayResultPose()
    {
        SetVisibleBow(false);
        PlayAnimation(AniState.ResultPose);
    }

    public void PlayInGameReadyIdle()
    {
        SetVisibleBow(false);
        PlayAnimation(AniState.ReadyIdle);
    }

    public void PlayLobbyAnimation()
    {
        SetVisibleBow(true);
        PlayAnimation(AniState.LobbyIdle);
    }

    /// <summary>Shows the bow and starts the run-in to the shooting spot.</summary>
    public void PlayInGameStart()
    {
        SetVisibleBow(true);
        PlayAnimation(AniState.InGameReady);
    }

    public void SetVisibleBow(bool isVisible)
    {
        m_isVisibleBow = isVisible;
        if (m_objBow.IsAlive())
            m_objBow!.SetActive(isVisible);
    }

    public void StartActivate() => SetActive(true);

    public void ResetPose()
    {
    }

    /// <summary>Stands at the lobby anchor facing its forward; without one, at the world origin facing world forward.</summary>
    public void SetLobbyPosition(Transform? parent)
    {
        _rotation = parent?.Rotation ?? Quaternion.Identity;
        if (m_trShapeParent.IsAlive())
            m_trShapeParent!.Forward = parent?.Forward ?? Vector3.UnitZ;
        _position = parent?.Position ?? Vector3.Zero;
        SetVisibleBow(true);
    }

    /// <summary>The lobby's drag-to-turn: degrees about the world up axis.</summary>
    public void SetLobbyRotation(float move)
    {
        if (m_trShapeParent.IsAlive())
            m_trShapeParent!.Rotation = Quaternion.Concatenate(m_trShapeParent.Rotation, Rotations.AngleAxis(move, Vector3.UnitY));
    }

    private void ResetTurningRoot()
    {
        if (!m_trShapeParent.IsAlive())
            return;
        m_trShapeParent!.LocalPosition = Vector3.Zero;
        m_trShapeParent.LocalRotation = Quaternion.Identity;
    }
}
