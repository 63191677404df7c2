using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Widgets;

/// <summary>One tab of a tab group: objects shown when it is on, when it is off and when it is locked; a tap asks its controller to select it.</summary>
public class UIObjectToggle : MonoBehaviourObject
{
    public int m_ToggleIndex;
    public List<SceneObject?> m_listOnObjects = new();
    public List<SceneObject?> m_listOffObjects = new();
    public List<SceneObject?> m_listLockObjects = new();
    public bool m_isLock;
    public bool m_isToggle;
    public bool m_isToggleSelectIgnore;
    public Action<UIObjectToggle, bool>? m_Callback;

    public int ToggleIndex => m_ToggleIndex;

    /// <summary>The screen position of the tab (its widget's centre), for effects that fly to it.</summary>
    public System.Numerics.Vector3 ScreenPosition => SceneObject.GetComponent<Widget>() is { } widget
        ? new System.Numerics.Vector3(widget.Rect.Centre, 0)
        : Transform.Position;

    protected override void OnCreate() => EventListener.Get(SceneObject).onClick = OnClick;

    public void SetCallBack(Action<UIObjectToggle, bool>? callback) => m_Callback = callback;

    public virtual void SetToggleSelectIgnore(bool isIgnore) => m_isToggleSelectIgnore = isIgnore;

    public virtual void SetLockToggle(bool isLock)
    {
        m_isLock = isLock;
        Show(m_listOnObjects, false);
        Show(m_listOffObjects, !isLock);
        Show(m_listLockObjects, isLock);
    }

    /// <summary>Data for the tab's badge; the plain tab has none.</summary>
    public virtual void SetData(object[]? arg)
    {
    }

    public virtual void OnToggle(bool isToggle)
    {
        if (m_isLock)
            return;
        m_isToggle = isToggle;
        Show(m_listLockObjects, false);
        Show(m_listOnObjects, isToggle);
        Show(m_listOffObjects, !isToggle);
    }

    private void OnClick()
    {
        if (m_isLock || (!m_isToggleSelectIgnore && m_isToggle))
            return;
        m_Callback?.Invoke(this, true);
    }

    private static void Show(List<SceneObject?> objects, bool isActive)
    {
        foreach (var target in objects)
            GameObjectUtility.SafeSetActive(target, isActive);
    }
}
