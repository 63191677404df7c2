using System.Collections;
using Game.Core.Singletons;
using Game.Core.Timing;
using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>A tooltip that shows its text at full strength for a while, then fades out over a second.</summary>
public sealed class UIToolTipButton : MonoBehaviourObject
{
    public Label? m_TargetLabelTitle;
    public Label? m_TargerLabel;

    /// <summary>The object whose taps show the tooltip again; none for a tooltip shown only from code.</summary>
    public SceneObject? m_btnClick;

    public float m_ActiveTime = 2f;
    public float m_Deactivation = 1f;
    private Widget? m_widget;
    private Routine? m_activeOff;

    /// <summary>Whether the tooltip is on screen with its text.</summary>
    public bool IsShowing => _activeInHierarchy && m_activeOff is not null;

    public string Text => m_TargerLabel?.Text ?? "";

    /// <summary>Wires the tap object and hides the texts; the builder calls it once the fields are set.</summary>
    public void Init()
    {
        if (m_btnClick is not null)
            EventListener.Get(m_btnClick).onClick = OnTap;
        if (m_ActiveTime == 0)
            m_ActiveTime = 1;
        ShowLabels(false);
        m_widget = SceneObject.GetComponent<Widget>() ?? SceneObject.AddComponent<Widget>().Stretch();
    }

    public void OnActive(string? text = "", string? title = "")
    {
        if (m_TargerLabel is null)
            return;
        if (!string.IsNullOrEmpty(text) || !string.IsNullOrEmpty(title))
            SetText(text, title);
        StartShowing();
    }

    /// <summary>Shows the tooltip beside what it explains, kept whole inside the screen.</summary>
    public void OnActiveNear(Widget target, string? text = "", string? title = "")
    {
        if (m_widget is not null)
            TooltipPlacement.PlaceWidget(m_widget, target.Rect, m_widget.LayoutSize == System.Numerics.Vector2.Zero ? m_widget.Size : m_widget.LayoutSize);
        OnActive(text, title);
    }

    public void SetText(string? text, string? title = "")
    {
        GameObjectUtility.SafeText(m_TargerLabel, text ?? "");
        GameObjectUtility.SafeText(m_TargetLabelTitle, title ?? "");
    }

    public void Clear()
    {
        UtilCoroutine.ClearCoroutine(ref m_activeOff, this);
        Finish();
    }

    private void OnTap()
    {
        if (ReferenceEquals(m_btnClick, SceneObject) && m_TargerLabel is not null)
            StartShowing();
    }

    private void StartShowing()
    {
        if (m_btnClick is null)
            SceneObject.SetActive(true);
        if (SceneObject.ActiveSelf && SceneObject.ActiveInHierarchy)
            UtilCoroutine.PlayCoroutine(ref m_activeOff, StartActiveOff(), this);
    }

    private IEnumerator StartActiveOff()
    {
        ShowLabels(true);
        float left = m_ActiveTime;
        if (m_widget is null)
        {
            Finish();
            yield break;
        }
        m_widget.Alpha = 1f;
        while (left > -m_Deactivation)
        {
            yield return null;
            float step = TimeHelper.CheckDeltaTime;
            left -= step;
            if (left <= 0)
                m_widget.Alpha = Math.Max(0f, m_widget.Alpha - step);
        }
        m_widget.Alpha = 0f;
        m_activeOff = null;
        Finish();
    }

    private void Finish()
    {
        ShowLabels(false);
        if (m_btnClick is null)
            SceneObject.SetActive(false);
    }

    private void ShowLabels(bool isVisible)
    {
        GameObjectUtility.SafeSetActive(m_TargerLabel, isVisible);
        GameObjectUtility.SafeSetActive(m_TargetLabelTitle, isVisible);
    }
}
