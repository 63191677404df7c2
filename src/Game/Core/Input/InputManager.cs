using System.Numerics;
using Runtime.Ui;

/// <summary>The field-input flag and the test of whether a screen point lies on a UI element.</summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    /// <summary>Layer mask of the UI elements that catch touches.</summary>
    public int m_UILayer = ~0;

    private bool m_isActivated;
    private TouchArea? m_Hit;

    public bool IsActivated => m_isActivated;

    public TouchArea? LastHit => m_Hit;

    public void SetActive(bool active) => m_isActivated = active;

    /// <summary>True when the screen point hits a UI element of the UI layers (within the UI camera's reach).</summary>
    public bool ValidTouch(Vector2 position)
    {
        m_Hit = UiHitTest.Find(position, m_UILayer);
        return m_Hit is not null;
    }

    public void Reset()
    {
    }
}
