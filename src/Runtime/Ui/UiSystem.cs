using System.Numerics;
using Runtime.Input;
using Runtime.Scene;
using Runtime.Ui.Animation;
using Runtime.Ui.Drawing;
using Runtime.Ui.Widgets;

namespace Runtime.Ui;

/// <summary>
/// The interface of one run: the live widgets and their tree, the virtual screen, input routing, tweens and scroll
/// motion, and the draw list. The host drives it: input after the pre-frame hooks, animation and the draw list after
/// the late frame.
/// </summary>
internal sealed partial class UiSystem
{
    private readonly List<Widget> _live = new(256);
    private readonly List<ScrollView> _scrollViews = new(8);
    private bool _treeDirty = true;
    private bool _orderDirty = true;
    private int _structureVersion = -1;

    public static UiSystem Current => World.Current.Ui;

    public UiInputRouter Input { get; } = new();

    public TweenRunner Tweens { get; } = new();

    /// <summary>The layout size screens are designed for; the virtual screen is this size scaled to fit, widened or heightened to fill the window.</summary>
    public Vector2 DesignSize { get; set; } = new(1280, 720);

    /// <summary>Window pixels per virtual unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The virtual screen's size: at least <see cref="DesignSize"/> on one axis, exactly the window's shape.</summary>
    public Vector2 VirtualSize { get; private set; } = new(1280, 720);

    public IReadOnlyList<Widget> LiveWidgets => _live;

    public void Add(Widget widget)
    {
        widget.LiveIndex = _live.Count;
        _live.Add(widget);
        _treeDirty = true;
    }

    // Order in the live list does not matter (the tree is rebuilt from the transforms), so a removal swaps in the last.
    public void Remove(Widget widget)
    {
        int index = widget.LiveIndex;
        if (index >= 0 && index < _live.Count && ReferenceEquals(_live[index], widget))
        {
            Widget last = _live[^1];
            _live[index] = last;
            last.LiveIndex = index;
            _live.RemoveAt(_live.Count - 1);
        }

        widget.LiveIndex = -1;
        _treeDirty = true;
        Input.Forget(widget);
    }

    /// <summary>A handler came or went, so the widgets' handler lists are rebuilt.</summary>
    public void HandlersChanged() => _treeDirty = true;

    public void OrderChanged() => _orderDirty = true;

    /// <summary>Fits the virtual screen to the window: the design size scaled to fit, the other axis grown to fill.</summary>
    public void Resize(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            Scale = 1f;
            VirtualSize = DesignSize;
            return;
        }

        Scale = Math.Min(windowWidth / DesignSize.X, windowHeight / DesignSize.Y);
        VirtualSize = new Vector2(windowWidth / Scale, windowHeight / Scale);
    }

    /// <summary>Step 2 of a frame: touches, hover and wheel reach the widgets under them.</summary>
    public void ProcessInput(InputState input, double realNow)
    {
        EnsureTree();
        Input.Process(this, input, realNow);
    }

    /// <summary>Step 6 of a frame, before drawing: tweens and scroll views move, on game or real time.</summary>
    public void Animate(double now, double realNow, float realDelta)
    {
        Tweens.Run(now, realNow);
        EnsureTree();
        for (int i = 0; i < _scrollViews.Count; i++)
        {
            _scrollViews[i].Step(realDelta);
        }
    }

    /// <summary>Lays every live widget out on the virtual screen.</summary>
    public void Layout()
    {
        EnsureTree();
        LayOutTree();
    }

    /// <summary>Lays out and fills the draw list for this frame.</summary>
    public void Build(UiDrawList list)
    {
        Layout();
        FillDrawList(list);
    }

    private void EnsureTree()
    {
        if (_treeDirty || _structureVersion != Transform.StructureVersion)
        {
            RebuildTree();
            _treeDirty = false;
            _orderDirty = true;
            _structureVersion = Transform.StructureVersion;
        }

        if (_orderDirty)
        {
            SortGroups();
            _orderDirty = false;
        }
    }
}
