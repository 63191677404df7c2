using System.Numerics;
using Game.Core.Singletons;
using Runtime.Ui;

namespace Game.Core.Input;

/// <summary>The field-input flag and the test of whether a screen point lies on a UI element.</summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    /// <summary>Layer mask of the UI elements that catch touches.</summary>
    public int m_UILayer = ~0;

    private bool m_isActivated;
    private Widget? m_Hit;

    public bool IsActivated => m_isActivated;

    public Widget? LastHit => m_Hit;

    public void SetActive(bool active) => m_isActivated = active;

    /// <summary>True when the screen point (window pixels) hits a touchable UI element of the UI layers.</summary>
    public bool ValidTouch(Vector2 position)
    {
        var hit = UiScreen.HitTestScreen(position);
        m_Hit = hit is not null && (m_UILayer & (1 << (hit.SceneObject.Layer & 31))) != 0 ? hit : null;
        return m_Hit is not null;
    }

    public void Reset()
    {
    }
}
