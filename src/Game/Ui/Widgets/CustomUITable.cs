using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>
/// A table that lays itself out only when told (<see cref="repositionNow"/>, done in the late frame so a screen can
/// change several children first), with its children sorted, rows going down or up, the whole shifted to its pivot,
/// and, when asked, kept within the scroll view it sits in.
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

    protected ScrollView? mPanel;
    protected bool mInitDone;
    protected bool mReposition;

    private readonly List<Widget> m_children = new(16);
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
        mPanel = SceneObject.GetComponentInParent<ScrollView>();
    }

    public virtual void Reposition()
    {
        if (!mInitDone && SceneObject.ActiveInHierarchy)
            Init();
        mReposition = false;

        List<Widget> children = GetChildList();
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
                ShiftToPivot(children, table);
        }

        if (keepWithinPanel)
            mPanel?.RestrictWithinBounds(instant: true);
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

    private void ShiftToPivot(List<Widget> children, Table table)
    {
        // Rows going up are laid above the origin, so their block starts one extent higher.
        float blockTop = direction == Direction.Up ? -table.Extent.Y : 0f;
        Vector2 shift = new(table.Extent.X * pivot.X, blockTop + table.Extent.Y * pivot.Y);
        foreach (Widget child in children)
            child.Position -= shift;
    }
}
