using Runtime.Scene;

/// <summary>Shows, stacks and closes screens and popups; owns the input blocker and the notice popups.</summary>
public sealed partial class UIPopupPanelManager : Behaviour
{
    private static UIPopupPanelManager? s_instance;
    private readonly List<UIPopupPanel> m_open = new();
    private bool m_isInitialised;
    private bool m_isClosing;

    public static UIPopupPanelManager Instance
    {
        get
        {
            if (!s_instance.IsAlive())
                s_instance = SceneObject.FindObjectOfType<UIPopupPanelManager>()
                    ?? Utility.EditmodeCreateGameObject<UIPopupPanelManager>(nameof(UIPopupPanelManager));
            return s_instance!;
        }
    }

    public static UIPopupPanelManager? Instance_noneCreate => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The open screens and popups, oldest first.</summary>
    public IReadOnlyList<UIPopupPanel> OpenPanels => m_open;

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    protected override void OnFrame()
    {
        UpdateTouchDefence();
        UpdateAlarm();
    }

    public void Init()
    {
        m_isClosing = false;
        if (m_isInitialised)
            return;
        m_isInitialised = true;
        m_open.Clear();
    }

    /// <summary>Opens a screen (not a popup) at the given level.</summary>
    public void Play(UIPopupPanel? panel, UIPopupLevel level)
    {
        if (panel is null)
            return;
        panel.Level = level;
        if (!m_open.Contains(panel))
            m_open.Add(panel);
        panel.In();
    }

    /// <summary>Opens a screen at level Bottom with its sub-screens.</summary>
    public void Play(UIPopupPanel? panel, IReadOnlyList<UIPopupPanel?> subPanels)
    {
        Play(panel, UIPopupLevel.Bottom);
        foreach (var sub in subPanels)
            Play(sub, UIPopupLevel.Bottom);
    }

    /// <summary>Closes every open screen and popup at once, each told that all are closing.</summary>
    public void CloseAll()
    {
        m_isClosing = true;
        var closing = m_open.ToArray();
        m_open.Clear();
        foreach (var panel in closing)
            if (panel.IsAlive())
                panel.OutNow(true);
        m_isClosing = false;
    }

    /// <summary>Shows a panel as a popup at a level, with or without the opening sound.</summary>
    public static void PlayPopup(UIPopupPanel? panel, bool isSound, UIPopupLevel level)
    {
        if (panel is null)
            return;
        if (panel is PanelPopupNotice notice)
            notice.SetDepth(PopupDepth(level));
        Instance.m_popups.Add(panel);
        Instance.Play(panel, level);
    }

    /// <summary>Where a popup of a level starts stacking its widgets: each level lies over the one below.</summary>
    public static int PopupDepth(UIPopupLevel level) => 1000 * ((int)level + 1);

    /// <summary>The in-game pause popup hook; no popup opens.</summary>
    public void OnIngamePausePopup()
    {
    }

    internal void Forget(UIPopupPanel panel)
    {
        if (!m_isClosing)
            m_open.Remove(panel);
    }
}
