using System.Numerics;
using Runtime.Scene;

namespace Runtime.Ui.Layout;

/// <summary>
/// Lines up the child widgets of its widget along one axis, each in a slot sized by what it shows (a label by its
/// measured text), with <see cref="Spacing"/> between them and <see cref="Padding"/> inside the edges. A longer text
/// pushes its neighbours on; when the run is too long for the stack, the children that shorten themselves (labels by
/// their fit rule, stacks by theirs) give way, longest first. A child lays out on its slot as on a parent, so its
/// anchors decide how it sits there; one stretched across the stack takes its whole breadth. The slots are worked out in the layout pass, before the children are laid out.
/// </summary>
public sealed class Stack : Behaviour
{
    private readonly List<Widget> _items = new(8);
    private float[] _main = new float[8];
    private float[] _cross = new float[8];
    private bool[] _shrinks = new bool[8];

    public StackAxis Axis { get; set; }

    /// <summary>Room between neighbouring children.</summary>
    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where each child sits across the stack; <see cref="StackAlignment.Stretch"/> gives it the whole breadth.</summary>
    public StackAlignment CrossAlignment { get; set; } = StackAlignment.Centre;

    /// <summary>Where the run sits along the stack when it leaves room (and no child fills it).</summary>
    public StackAlignment MainAlignment { get; set; } = StackAlignment.Start;

    /// <summary>The child that takes the room the others leave, if any.</summary>
    public Widget? Fill { get; set; }

    /// <summary>
    /// The stack's widget takes the size of its content (around its pivot) on the axes where its anchors meet,
    /// never more than its parent's size (where the parent has one).
    /// </summary>
    public bool FitContent { get; set; }

    /// <summary>The widget on the stack's object, whose children it places.</summary>
    public Widget Widget => SceneObject.GetComponent<Widget>() ?? throw new InvalidOperationException($"the stack on {SceneObject.Name} has no widget");

    /// <summary>The children placed by the last layout, in order.</summary>
    public IReadOnlyList<Widget> Items => _items;

    /// <summary>What the run covers, padding included, within <paramref name="available"/>.</summary>
    internal Vector2 MeasureContent(Widget owner, Vector2 available)
    {
        Vector2 inner = Vector2.Max(Vector2.Zero, available - Padding.Total);
        Run(owner, inner, out Vector2 extent);
        return extent + Padding.Total;
    }

    /// <summary>Gives each child its slot; runs in the layout pass once the stack's own rectangle is known.</summary>
    internal void Arrange(Widget owner)
    {
        if (FitContent)
        {
            FitOwner(owner);
        }

        Vector2 inner = Vector2.Max(Vector2.Zero, owner.LayoutSize - Padding.Total);
        float free = Run(owner, inner, out _);
        int main = Axis == StackAxis.Horizontal ? 0 : 1;
        int cross = 1 - main;
        float innerCross = inner[cross];
        float cursor = Padding.TopLeft[main] + Math.Max(0, free) * Share(MainAlignment);
        for (int i = 0; i < _items.Count; i++)
        {
            Widget item = _items[i];
            // A child stretched across (its anchors apart) takes the whole breadth, whatever the alignment.
            bool stretched = CrossAlignment == StackAlignment.Stretch || item.AnchorMin[cross] != item.AnchorMax[cross];
            float breadth = stretched ? innerCross : _cross[i];
            float across = Padding.TopLeft[cross] + (innerCross - breadth) * Share(CrossAlignment);
            Vector2 origin = default;
            Vector2 size = default;
            origin[main] = cursor;
            origin[cross] = across;
            size[main] = _main[i];
            size[cross] = breadth;
            item.InSlot = true;
            item.SlotOrigin = origin;
            item.SlotSize = size;
            cursor += _main[i] + Spacing;
        }
    }

    protected internal override void OnEnable() => UiSystem.Current.HandlersChanged();

    protected internal override void OnDisable() => UiSystem.Current.HandlersChanged();

    /// <summary>Measures the children and shares the inner length among them; returns the room left along the stack.</summary>
    private float Run(Widget owner, Vector2 inner, out Vector2 extent)
    {
        Collect(owner);
        int count = _items.Count;
        if (_main.Length < count)
        {
            Array.Resize(ref _main, count * 2);
            Array.Resize(ref _cross, count * 2);
            Array.Resize(ref _shrinks, count * 2);
        }

        int main = Axis == StackAxis.Horizontal ? 0 : 1;
        int cross = 1 - main;
        int fill = -1;
        Vector2 ask = inner;
        ask[main] = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            Widget item = _items[i];
            _main[i] = item.Measure(ask)[main];
            _shrinks[i] = item.Shortens;
            if (ReferenceEquals(item, Fill))
            {
                fill = i;
            }
        }

        float free = StackLayout.Share(_main.AsSpan(0, count), _shrinks.AsSpan(0, count), fill, inner[main], Spacing);

        // Across the stack a child is measured again at the length it was given: a text wrapped narrower grows taller.
        float breadth = 0;
        for (int i = 0; i < count; i++)
        {
            Vector2 given = inner;
            given[main] = _main[i];
            _cross[i] = _items[i].Measure(given)[cross];
            breadth = Math.Max(breadth, _cross[i]);
        }

        extent = default;
        extent[main] = StackLayout.Extent(_main.AsSpan(0, count), Spacing);
        extent[cross] = CrossAlignment == StackAlignment.Stretch && float.IsFinite(inner[cross]) ? Math.Max(breadth, inner[cross]) : breadth;
        return free;
    }

    private void Collect(Widget owner)
    {
        _items.Clear();
        List<Widget> children = owner.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IgnoreLayout)
            {
                children[i].InSlot = false;
            }
            else
            {
                _items.Add(children[i]);
            }
        }
    }

    private void FitOwner(Widget owner)
    {
        bool fixedX = owner.AnchorMin.X == owner.AnchorMax.X;
        bool fixedY = owner.AnchorMin.Y == owner.AnchorMax.Y;
        if (!fixedX && !fixedY)
        {
            return;
        }

        Vector2 bound = owner.InSlot ? owner.SlotSize : owner.ParentWidget?.LayoutSize ?? UiSystem.Current.VirtualSize;

        // A parent with no size on an axis (a bare anchor point) sets no bound there.
        bound = new Vector2(bound.X > 0 ? bound.X : float.PositiveInfinity, bound.Y > 0 ? bound.Y : float.PositiveInfinity);
        Vector2 content = MeasureContent(owner, bound);
        Vector2 size = owner.LayoutSize;
        owner.ResizeLaidOut(new Vector2(fixedX ? Math.Min(content.X, bound.X) : size.X, fixedY ? Math.Min(content.Y, bound.Y) : size.Y));
    }

    private static float Share(StackAlignment alignment) => alignment switch
    {
        StackAlignment.Centre => 0.5f,
        StackAlignment.End => 1f,
        _ => 0f,
    };
}
