using Game.Core.Singletons;
using Game.Core.Utilities;

namespace Game.Ui.Widgets;

/// <summary>A tab group: selecting one tab switches it on and the others off, and tells the screen which one.</summary>
public sealed class UIObjectToggleController : MonoBehaviourObject
{
    public List<UIObjectToggle?> m_listToggles = new();
    private Action<UIObjectToggle>? m_Callback;

    public IReadOnlyList<UIObjectToggle?> ListToggles => m_listToggles;

    /// <summary>Wires every listed tab to the group; the screen calls it once its tabs are listed.</summary>
    public void Bind()
    {
        foreach (var toggle in m_listToggles)
            toggle?.SetCallBack(Select);
    }

    public void SetCallback(Action<UIObjectToggle>? callback) => m_Callback = callback;

    /// <summary>Selects the tabs of an id (the first tab for a negative id), reporting them when asked.</summary>
    public void ResetToggle(int toggleID = -1, bool isSeneMsg = true)
    {
        if (toggleID >= 0)
        {
            foreach (var toggle in m_listToggles)
            {
                if (toggle is null || !toggle._activeSelf)
                    continue;
                bool on = toggle.m_ToggleIndex == toggleID;
                toggle.OnToggle(on);
                if (on && isSeneMsg)
                    m_Callback?.Invoke(toggle);
            }
            return;
        }
        if (m_listToggles.Count > 0)
            Select(m_listToggles[0], isSeneMsg);
    }

    public void SetLockToggle(int index, bool isLock) => Find(index)?.SetLockToggle(isLock);

    public void SetDataIndex(int index, object[]? arg) => Find(index)?.SetData(arg);

    public void SetData(object[]? arg)
    {
        foreach (var toggle in m_listToggles)
            toggle?.SetData(arg);
    }

    public void SetSelectIgnore(bool isIgnore)
    {
        foreach (var toggle in m_listToggles)
            toggle?.SetToggleSelectIgnore(isIgnore);
    }

    public void SetVisibleToggle(bool isVisible, int index) => GameObjectUtility.SafeSetActive(Find(index)?.SceneObject, isVisible);

    /// <summary>Where the tab of an index is on screen; the group's own place without one.</summary>
    public System.Numerics.Vector3 GetPosToggle(int index) => Find(index)?.ScreenPosition ?? Transform.Position;

    public void AddToggle(UIObjectToggle? toggle)
    {
        if (toggle is not null && !m_listToggles.Contains(toggle))
            m_listToggles.Add(toggle);
    }

    private UIObjectToggle? Find(int index) => m_listToggles.Find(toggle => toggle is not null && toggle.m_ToggleIndex == index);

    private void Select(UIObjectToggle? selected, bool isSeneMsg)
    {
        if (selected is null)
            return;
        foreach (var toggle in m_listToggles)
            if (toggle is not null && toggle._activeSelf)
                toggle.OnToggle(ReferenceEquals(toggle, selected));
        if (isSeneMsg && selected._activeSelf)
            m_Callback?.Invoke(selected);
    }
}
