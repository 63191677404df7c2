using Game.Core.Input;
using Game.Core.Timing;
using Runtime.Scene;

namespace Game.Ui.Components;

/// <summary>Closes its panel (and sub-panels) a moment after the back key, while the panel has the focus and no blocker is up.</summary>
public sealed class UIPopupPanelOutFromBackButton : Behaviour
{
    public UIPopupPanel? outPopupPanel;
    public UIPopupPanel?[] outSubPopupPanel = [];
    public float delayTime;
    public bool isFirstOut;
    private double m_outTime;

    protected override void OnStart() => outPopupPanel = SceneObject.GetComponentInParent<UIPopupPanel>(includeInactive: true);

    protected override void OnFrame()
    {
        if (outPopupPanel.IsAlive() && !UIPopupPanelManager.IsActiveInputDefence && InputHelper.IsPressedBackButton && outPopupPanel!.IsFocus)
            m_outTime = TimeHelper.time + delayTime;
        if (m_outTime <= 0 || TimeHelper.time < m_outTime)
            return;
        m_outTime = 0;
        outPopupPanel?.Out(false, isFirstOut);
        foreach (var sub in outSubPopupPanel)
            sub?.Out(false, false);
    }
}
