/*
 * Turns a drag into a steady turn of the main camera. A press sets the root and knob points
 * together, a drag moves the knob and pulls the root along once the gap grows too wide, and a
 * release puts the knob back on the root. The late frame reads only that gap, so the camera keeps
 * turning while the knob is held off centre.
 */
using System.Numerics;
using Game.Core.Input;
using Game.Core.Utilities;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;

namespace Game.Field.Lobby.Rigs;

/// <summary>A test stick: press and drag on its object, and the main camera turns by the knob's offset from its root.</summary>
public sealed class TestJoystick : Runtime.Scene.Behaviour
{
    public Widget? m_background;
    public Widget? m_joystick;
    public Vector2 m_rootPoint;
    public Vector2 m_currPoint;
    public float m_moveThreshold = 50f;
    public float m_verticalValue = 1f;
    public float m_horizontalValue = 1f;

    public float Vertical => m_currPoint.X - m_rootPoint.X;
    public float Horizontal => m_currPoint.Y - m_rootPoint.Y;
    /// <summary>
    /// Signed, and within -1 to 1 after a drag, since OnDrag holds the gap to m_moveThreshold.
    /// </summary>
    public float VerticalClamp01 => Vertical / m_moveThreshold;
    public float HorizontalClamp01 => Horizontal / m_moveThreshold;

    protected override void OnStart()
    {
        GameObjectUtility.SafeSetPressEvent(SceneObject, OnPress);
        GameObjectUtility.SafeSetDragEvent(SceneObject, OnDrag);
    }

    public void OnPress(bool isPressed)
    {
        if (isPressed)
        {
            m_rootPoint = m_currPoint = InputHelper.TouchPos;
            Place(m_background, m_rootPoint);
        }
        else
        {
            m_currPoint = m_rootPoint;
        }
        Place(m_joystick, m_currPoint);
    }

    public void OnDrag(Vector2 delta)
    {
        m_currPoint += delta;
        Vector2 offset = m_currPoint - m_rootPoint;
        // The root trails the knob at the threshold: with 50, a root at x 100 and a knob at 180,
        // the root moves to 130.
        if (offset.Length() > m_moveThreshold)
            m_rootPoint = m_currPoint - Vector2.Normalize(offset) * m_moveThreshold;
        Place(m_background, m_rootPoint);
        Place(m_joystick, m_currPoint);
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        Vector3 angles = camera.Transform.LocalEulerAngles;
        float step = Time.Delta;
        // Dragging along screen Y changes the pitch and along X the yaw. Scaling by the frame's
        // time keeps the turning rate independent of the frame rate.
        angles.X -= (m_currPoint.Y - m_rootPoint.Y) / m_moveThreshold * step * m_horizontalValue;
        angles.Y += (m_currPoint.X - m_rootPoint.X) / m_moveThreshold * step * m_verticalValue;
        camera.Transform.LocalEulerAngles = angles;
    }

    private static void Place(Widget? sprite, Vector2 screenPoint)
    {
        if (sprite.IsAlive())
            sprite!.Position = UiScreen.FromScreen(screenPoint);
    }
}
