namespace Game.Ui;

/// <summary>
/// Base of the popups the lobby's display queue shows one after another. A popup may set an action to run once it
/// has closed, which also ends the rest of the queue (its button led the player elsewhere); showing the popup
/// again forgets the action, so only a popup on screen can set one.
/// </summary>
public abstract class PanelPopupDisplay : UIPopupPanel
{
    private Action? m_actionEventAfterOut;

    public void SetEventAfterOut(Action? callback) => m_actionEventAfterOut = callback;

    public bool IsExistEventAfterOut() => m_actionEventAfterOut is not null;

    /// <summary>Runs the after-close action when one is set.</summary>
    public void ExecuteAfterOut() => m_actionEventAfterOut?.Invoke();

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
            m_actionEventAfterOut = null;
    }
}
