/*
 * Turns the flat list of live widgets into parent links and draw groups, which layout, drawing and
 * the hit test then walk. EnsureTree calls RebuildTree when the tree is stale, and SortGroups
 * after a rebuild or a change of depth. A rebuild indexes widgets by scene object and finds the
 * roots, then Enter and Descend call each other down the transforms.
 */
using Runtime.Scene;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Runtime.Ui;

/// <summary>The widget tree, rebuilt only when widgets, handlers or the transform hierarchy changed.</summary>
internal sealed partial class UiSystem
{
    private readonly Dictionary<SceneObject, Widget> _byObject = new(256);
    private readonly List<Widget> _roots = new(32);
    private readonly List<WidgetGroup> _groups = new(32);
    private readonly WidgetGroup _rootGroup = new(null);
    private int _treeIndex;

    /// <summary>
    /// Removal swaps the last live widget into the gap, so the live list's order can't be relied
    /// on; roots go by creation serial.
    /// </summary>
    private static readonly Comparison<Widget> s_bySerial = static (a, b) => a.Serial.CompareTo(b.Serial);

    private static readonly Comparison<WidgetGroup> s_groupOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Serial.CompareTo(b.Serial);

    /// <summary>
    /// List.Sort is not stable, so equal depths fall back to the tree index: depth 0, index 5 comes
    /// after depth 0, index 3 but before depth 1, index 2.
    /// </summary>
    private static readonly Comparison<Widget> s_memberOrder = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.TreeIndex.CompareTo(b.TreeIndex);

    /// <summary>Groups in draw order, back to front.</summary>
    internal IReadOnlyList<WidgetGroup> Groups => _groups;

    private void RebuildTree()
    {
        _byObject.Clear();
        _roots.Clear();
        _groups.Clear();
        _scrollViews.Clear();
        _rootGroup.Members.Clear();
        _groups.Add(_rootGroup);
        foreach (Widget widget in _live)
        {
            if (!widget.IsDestroyed)
            {
                _byObject[widget.SceneObject] = widget;
            }
        }

        // Needs the complete index from the loop above, as a parent can follow its child in the
        // live list. Old links are cleared here before any root is entered; clearing later would
        // wipe children already linked.
        foreach (Widget widget in _live)
        {
            widget.Children.Clear();
            widget.ParentWidget = null;
            widget.Group = null;
            widget.Stack = null;
            widget.InSlot = false;
            CollectHandlers(widget);
            if (widget is Panel panel)
            {
                panel.OwnGroup.Members.Clear();
                _groups.Add(panel.OwnGroup);
            }

            if (!widget.IsDestroyed && !HasWidgetAbove(widget))
            {
                _roots.Add(widget);
            }
        }

        _roots.Sort(s_bySerial);
        _treeIndex = 0;
        foreach (Widget root in _roots)
        {
            Enter(root, null, _rootGroup);
        }
    }

    private bool HasWidgetAbove(Widget widget)
    {
        for (Transform? at = widget.Transform.Parent; at is not null; at = at.Parent)
        {
            if (_byObject.ContainsKey(at.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    private void Enter(Widget widget, Widget? parent, WidgetGroup group)
    {
        widget.ParentWidget = parent;
        widget.Group = group;
        widget.TreeIndex = _treeIndex++;
        parent?.Children.Add(widget);
        group.Members.Add(widget);
        // A panel is a member of the group above it; what lies under it goes into its own group.
        Descend(widget.Transform, widget, widget is Panel panel ? panel.OwnGroup : group);
    }

    private void Descend(Transform at, Widget parent, WidgetGroup group)
    {
        for (int i = 0; i < at.ChildCount; i++)
        {
            Transform child = at.GetChild(i);
            // Skips the whole branch, so widgets below an inactive object join no group.
            if (!child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (_byObject.TryGetValue(child.SceneObject, out Widget? widget))
            {
                Enter(widget, parent, group);
            }
            else
            {
                // An object without a widget is passed through: widgets below it attach to the
                // same parent and group.
                Descend(child, parent, group);
            }
        }
    }

    private void CollectHandlers(Widget widget)
    {
        widget.Handlers.Clear();
        SceneObject owner = widget.SceneObject;
        for (int i = 0; i < owner.ComponentCount; i++)
        {
            if (owner.GetComponentAt(i) is Stack { IsActiveAndEnabled: true } stack)
            {
                // Kept out of Handlers, so a stack alone does not make its widget touchable.
                widget.Stack = stack;
            }
            else if (owner.GetComponentAt(i) is UiBehaviour { IsActiveAndEnabled: true } handler)
            {
                widget.Handlers.Add(handler);
                if (handler is ScrollView scrollView)
                {
                    _scrollViews.Add(scrollView);
                }
            }
        }
    }

    private void SortGroups()
    {
        _groups.Sort(s_groupOrder);
        foreach (WidgetGroup group in _groups)
        {
            group.Members.Sort(s_memberOrder);
        }
    }
}
