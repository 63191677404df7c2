using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui;

// Depth re-basing: a depth given to a screen is an offset added to the design depths of all its toolkit panels.
public abstract partial class UIPopupPanel
{
    private readonly List<UIPanelChild> m_children = new();
    private Panel? m_uiPanel;
    private int m_originalDepth;
    private bool m_originalDepthRead;

    /// <summary>The toolkit panel on the screen's own object, or null.</summary>
    public Panel? MainPanel => m_uiPanel.IsAlive() ? m_uiPanel : m_uiPanel = SceneObject.GetComponent<Panel>();

    /// <summary>The design depth of the main panel (0 without one); writing re-bases every panel by the value.</summary>
    public int PanelDepth
    {
        get
        {
            ReadOriginalDepth();
            return m_originalDepth;
        }
        set => CalculationPanelDepth(value);
    }

    /// <summary>The main panel's depth now, or the design depth without a main panel.</summary>
    public int CalculatePanelDepth => MainPanel?.Depth ?? PanelDepth;

    /// <summary>With <paramref name="isOriAdd"/> the current depth; without, the offset applied now (the design depth when none is).</summary>
    public int GetCalculateDepth(bool isOriAdd)
    {
        if (isOriAdd)
            return CalculatePanelDepth;
        int original = PanelDepth;
        int current = CalculatePanelDepth;
        return current == original ? original : current - original;
    }

    /// <summary>Puts every panel of the screen at its design depth plus <paramref name="depth"/>.</summary>
    public void CalculationPanelDepth(int depth)
    {
        ReadOriginalDepth();
        if (depth == m_originalDepth)
            return;
        var children = m_children;
        UIUtility.CalculationPanelDepth(depth, Transform, ref children);
    }

    /// <summary>Puts the panels back at their design depths and forgets them; returns the offset that was applied (or the design depth).</summary>
    public int ResetPanelDepth()
    {
        ReadOriginalDepth();
        int current = CalculatePanelDepth;
        foreach (var child in m_children)
            if (child.panel.IsAlive())
                child.panel!.Depth = child.oridepth;
        m_children.Clear();
        return current - m_originalDepth > 0 ? current - m_originalDepth : m_originalDepth;
    }

    // Read once, before any offset is applied: a design depth of 0 read again later would be the offset itself.
    private void ReadOriginalDepth()
    {
        if (m_originalDepthRead)
            return;
        m_originalDepthRead = true;
        m_originalDepth = MainPanel?.Depth ?? 0;
    }
}
