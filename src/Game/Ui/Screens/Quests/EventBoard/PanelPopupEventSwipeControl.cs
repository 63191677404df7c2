using System.Numerics;
using Game.Core.Singletons;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>A touch area of the event board: one horizontal drag of at least <see cref="DRAG_GAP"/> moves one page.</summary>
public sealed class PanelPopupEventSwipeControl : MonoBehaviourObject
{
    public const float DRAG_GAP = 5f;

    private bool m_isPress;
    private Action<bool>? m_onMove;

    /// <param name="onMove">Called with true for a drag to the right (towards the page on the left).</param>
    public void Init(Action<bool> onMove)
    {
        m_onMove = onMove;
        var listener = EventListener.Get(SceneObject);
        listener.onPress = isPressed => m_isPress = isPressed;
        listener.onDrag = OnDrag;
    }

    public void OnDrag(Vector2 delta)
    {
        if (!m_isPress || Math.Abs(delta.X) < DRAG_GAP)
            return;
        m_isPress = false;
        m_onMove?.Invoke(delta.X > 0);
    }
}
