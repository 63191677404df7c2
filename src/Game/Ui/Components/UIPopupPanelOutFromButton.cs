using Game.Core.Timing;
using Runtime.Scene;

namespace Game.Ui.Components;

/// <summary>Closes its panel (and sub-panels) at once a moment after its button is clicked, or after it shows when set to.</summary>
public sealed class UIPopupPanelOutFromButton : Behaviour
{
    public bool bIsDelayAutoOut;
    public UIPopupPanel? outPopupPanel;
    public UIPopupPanel?[] outSubPopupPanel = [];
    public float delayAutoTime;
    public float delayTime;
    public bool isFirstOut;
    private double m_outTime;

    // The target is found when the closer is made, so an automatic close asked for at the first showing is kept.
    protected override void OnCreate() => outPopupPanel ??= SceneObject.GetComponentInParent<UIPopupPanel>(includeInactive: true);

    protected override void OnEnable()
    {
        if (bIsDelayAutoOut)
            m_outTime = TimeHelper.time + delayAutoTime;
    }

    /// <summary>Bound to the button of the template.</summary>
    public void OnClick() => m_outTime = TimeHelper.time + delayTime;

    protected override void OnFrame()
    {
        if (m_outTime <= 0 || TimeHelper.time < m_outTime)
            return;
        m_outTime = 0;
        outPopupPanel?.OutNow(false);
        foreach (var sub in outSubPopupPanel)
            sub?.OutNow(false);
    }
}
