/*
 * Fills two labels through SetToolTipMsg, which does not show them; SetActive(true) starts the
 * routine that later calls SetActive(false).
 */
using System.Collections;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>A titled tooltip that shows itself for a while each time it is activated, then hides.</summary>
public sealed class UIToolTipAnimation : MonoBehaviourObject
{
    public float m_ActiveTime = 2f;
    public Label? m_labelTitle;
    public Label? m_labelMsg;
    private Routine? m_activeOff;

    public void SetToolTipMsg(string? msg, string? title = "")
    {
        GameObjectUtility.SafeText(m_labelTitle, title ?? "");
        GameObjectUtility.SafeText(m_labelMsg, msg ?? "");
    }

    public override void SetActive(bool state)
    {
        // Runs first so the object's state is switched before the hide routine starts on it.
        base.SetActive(state);
        if (state)
            UtilCoroutine.PlayCoroutine(ref m_activeOff, StartActiveOff(), this);
    }

    private IEnumerator StartActiveOff()
    {
        // Zero or a negative time skips the wait, so the routine goes straight to hiding.
        if (m_ActiveTime > 0)
            yield return new WaitSeconds(m_ActiveTime);
        // Drops the handle of this ending routine before hiding.
        m_activeOff = null;
        SetActive(false);
    }
}
