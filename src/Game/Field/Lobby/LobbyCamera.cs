using System.Numerics;
using Game.Core;
using Game.Core.Input;
using Game.Core.Singletons;
using Game.Field.Archer;
using Game.Ui;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Field.Lobby;

/// <summary>Turns the lobby archer when the player drags across it, in the main lobby while no popup is open.</summary>
public sealed class LobbyCamera : MonoBehaviourObject
{
    public Camera? m_Camera;
    public Vector2 m_PrevPos;
    public Vector2 m_StartDragPos;
    public bool m_isStartDrag;
    public int m_Layer = PhysicsWorld.AllLayers;

    /// <summary>Pixels a touch must move from where it started before the archer turns.</summary>
    public float m_DragPosGap = 5f;

    /// <summary>Most the archer turns in one frame.</summary>
    public float m_DragMaxSpeed = 5f;

    public RaycastHit m_HitInfo;

    protected override void OnCreate() => m_Layer = Layers.GetMask(CommonDefine.Layer_Player);

    /// <summary>Starts a drag at a screen point (no caller needs it; a touch on the archer starts one by itself).</summary>
    public void StartDragCharacter(Vector3 p)
    {
        m_PrevPos = m_StartDragPos = new Vector2(p.X, p.Y);
        m_isStartDrag = true;
    }

    protected override void OnLateFrame()
    {
        if (LobbyManager.Instance.GameStateType != CommonDefine.GameStateTypes.MainLobby || UIPopupPanelManager.Instance.IsOpenPanelPopup)
            return;
        if (!m_isStartDrag)
        {
            if (InputHelper.IsPressed && IsHitCharacter(InputHelper.TouchPos))
                StartDragCharacter(new Vector3(InputHelper.TouchPos, 0));
            return;
        }
        if (InputHelper.IsPressUp)
        {
            m_PrevPos = Vector2.Zero;
            m_isStartDrag = false;
            return;
        }
        Vector2 p = InputHelper.TouchPos;
        if (Vector2.Distance(p, m_StartDragPos) < m_DragPosGap)
            return;
        float move = Math.Clamp(m_PrevPos.X - p.X, -m_DragMaxSpeed, m_DragMaxSpeed);
        PlayerManager.Instance.SetLobbyRotation(move);
        m_PrevPos = p;
    }

    // Only a touch that is not on the interface and whose ray meets the archer starts a drag.
    private bool IsHitCharacter(Vector2 p)
    {
        if (m_Camera is null || InputManager.Instance.ValidTouch(p))
            return false;
        return PhysicsWorld.Raycast(m_Camera.ScreenPointToRay(p), out m_HitInfo, float.PositiveInfinity, m_Layer);
    }
}
