/// <summary>Base of every screen and popup: one long-lived instance, shown and hidden.</summary>
public abstract class UIPopupPanel : MonoBehaviourObject
{
    private bool m_wasShown;

    /// <summary>The level it was last opened at.</summary>
    public UIPopupLevel Level { get; internal set; }

    /// <summary>True while an opening or closing animation plays; screens here open and close at once.</summary>
    public bool IsInOrOutAnimationPlaying => false;

    public virtual void OnUpdate()
    {
    }

    protected virtual void OnIn(bool isFirst)
    {
    }

    protected virtual void OnOut(bool isCloseAll)
    {
    }

    public virtual void OnFocus()
    {
    }

    public virtual void OnLostFocus()
    {
    }

    public virtual void OnBackButton()
    {
    }

    /// <summary>Shows the screen and runs its opening handling.</summary>
    public void In()
    {
        bool isFirst = !m_wasShown;
        m_wasShown = true;
        SetActive(true);
        OnIn(isFirst);
    }

    /// <summary>Closes at once, without animation; nothing when it is not showing.</summary>
    public void OutNow(bool isCloseAll)
    {
        if (!_activeSelf)
            return;
        OnOut(isCloseAll);
        SetActive(false);
        UIPopupPanelManager.Instance_noneCreate?.Forget(this);
    }

    protected override void OnFrame() => OnUpdate();
}
