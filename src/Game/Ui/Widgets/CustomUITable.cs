using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>
/// A table that lays itself out only when told (<see cref="repositionNow"/>, done in the late frame so a screen can
/// change several children first), with its children sorted, rows going down or up, the whole shifted to its pivot,
/// and, when asked, kept within the clipping panel it sits in (by the panel's scroll view when it has one).
/// </summary>
public class CustomUITable : Behaviour
{
    public enum Direction
    {
        Down = 0,
        Up = 1,
    }

    public enum Sorting
    {
        None = 0,
        Alphabetic = 1,
        Horizontal = 2,
        Vertical = 3,
        Custom = 4,
    }

    public int columns;
    public Direction direction = Direction.Down;
    public Sorting sorting = Sorting.None;

    /// <summary>The point of the laid-out block that sits at the table's origin (top-left by default).</summary>
    public Vector2 pivot = UiAnchor.TopLeft;

    public Vector2 cellAlignment = UiAnchor.TopLeft;
    public bool hideInactive = true;
    public bool keepWithinPanel;
    public Vector2 padding;
    public Action? onReposition;
    public Comparison<Transform>? onCustomSort;

    protected Panel? mPanel;
    protected bool mInitDone;
    protected bool mReposition;

    private readonly List<Widget> m_children = new(16);
    private readonly List<Vector2> m_placesBefore = new(16);
    private Table? m_table;

    /// <summary>Setting it lays the table out in the next late frame.</summary>
    public bool repositionNow
    {
        set
        {
            if (!value)
                return;
            mReposition = true;
            Enabled = true;
        }
    }

    protected override void OnLateFrame()
    {
        if (!mReposition)
            return;
        Reposition();
        Enabled = false;
    }

    protected virtual void Init()
    {
        mInitDone = true;
        mPanel = NearestClippingPanel();
    }

    public virtual void Reposition()
    {
        if (!mInitDone && SceneObject.ActiveInHierarchy)
            Init();
        mReposition = false;

        List<Widget> children = GetChildList();
        RememberPlaces(children);
        if (children.Count > 0)
        {
            Table table = m_table ??= SceneObject.GetComponent<Table>() ?? SceneObject.AddComponent<Table>();
            table.Columns = columns;
            table.Padding = padding;
            table.CellAlignment = cellAlignment;
            table.HideInactive = hideInactive;
            table.Direction = direction == Direction.Up ? TableDirection.Up : TableDirection.Down;
            table.Reposition(children);
            if (pivot != UiAnchor.TopLeft)
                ShiftToPivot(table);
        }

        if (keepWithinPanel && mPanel is { } panel)
            KeepWithin(panel, children);
        onReposition?.Invoke();
    }

    /// <summary>The children the table places: active ones unless inactive ones count too, sorted as set.</summary>
    public List<Widget> GetChildList()
    {
        m_children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if ((!hideInactive || child.ActiveInHierarchy) && child.GetComponent<Widget>() is { } widget)
                m_children.Add(widget);
        }

        switch (sorting)
        {
            case Sorting.Alphabetic:
                m_children.Sort(static (a, b) => string.Compare(a.SceneObject.Name, b.SceneObject.Name, StringComparison.CurrentCulture));
                break;
            case Sorting.Horizontal:
                m_children.Sort(static (a, b) => a.Position.X.CompareTo(b.Position.X));
                break;
            case Sorting.Vertical:
                // Screen y grows downwards: the highest child comes first.
                m_children.Sort(static (a, b) => a.Position.Y.CompareTo(b.Position.Y));
                break;
            case Sorting.Custom:
                if (onCustomSort is { } compare)
                    m_children.Sort((a, b) => compare(a.Transform, b.Transform));
                else
                    Sort(m_children);
                break;
        }

        return m_children;
    }

    /// <summary>The custom order when no comparison is set: by object name.</summary>
    protected virtual void Sort(List<Widget> list) =>
        list.Sort(static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));

    // Every child moves with the block, the ones left out of the layout too, so they keep their place beside it.
    private void ShiftToPivot(Table table)
    {
        // Rows going up are laid above the origin, so their block starts one extent higher.
        float blockTop = direction == Direction.Up ? -table.Extent.Y : 0f;
        Vector2 shift = new(table.Extent.X * pivot.X, blockTop + table.Extent.Y * pivot.Y);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<Widget>() is { } child)
                child.Position -= shift;
        }
    }

    private Panel? NearestClippingPanel()
    {
        for (Transform? at = Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Panel>() is { Clipping: not PanelClipping.None } panel)
                return panel;
        }

        return null;
    }

    private void RememberPlaces(List<Widget> children)
    {
        m_placesBefore.Clear();
        foreach (Widget child in children)
            m_placesBefore.Add(child.Position);
    }

    // A scrolling panel pulls its content back inside; a fixed one has the table moved so its block shows whole
    // (its top-left kept in view when the block is the larger).
    private void KeepWithin(Panel panel, List<Widget> children)
    {
        if (panel.SceneObject.GetComponent<ScrollView>() is { } view)
        {
            view.RestrictWithinBounds(instant: true);
            return;
        }

        if (children.Count == 0 || SceneObject.GetComponent<Widget>() is not { } own)
            return;
        // Where each child will be drawn: its last rectangle moved by how far the layout moved it.
        Vector2 scale = own.WorldScale;
        ScreenRect? block = null;
        for (int i = 0; i < children.Count; i++)
        {
            ScreenRect was = children[i].Rect;
            Vector2 moved = (children[i].Position - m_placesBefore[i]) * scale;
            var rect = new ScreenRect(was.X + moved.X, was.Y + moved.Y, was.Width, was.Height);
            block = block is { } sofar ? sofar.Union(rect) : rect;
        }

        ScreenRect bounds = panel.Rect;
        Vector2 shift = new(Inside(block!.Value.X, block.Value.Right, bounds.X, bounds.Right),
            Inside(block.Value.Y, block.Value.Bottom, bounds.Y, bounds.Bottom));
        if (shift != Vector2.Zero && own.Transform.Parent?.SceneObject.GetComponent<Widget>() is { } holder)
            own.Position += shift / holder.WorldScale;
    }

    private static float Inside(float min, float max, float low, float high) =>
        min < low || max - min > high - low ? low - min : max > high ? high - max : 0f;
}
