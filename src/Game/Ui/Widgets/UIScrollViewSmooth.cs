using System.Numerics;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>
/// Pages a scroll view one item per swipe, whatever the swipe's length: the first drag step of a press picks the
/// direction and the view springs one fixed step on or back; past either end it stays on the first or last item.
/// It takes the view's drags in its place (the view's own dragging is turned off).
/// </summary>
public sealed class UIScrollViewSmooth : UiBehaviour
{
    /// <summary>The length of one item along the view's axis.</summary>
    public float m_stepSize = 100f;
    public int m_dragCount;

    private ScrollView? View => SceneObject.GetComponent<ScrollView>();

    protected override bool TakesDrag => true;

    protected override void OnEnable()
    {
        if (View is { } view)
            view.IsScrollEnabled = false;
    }

    protected override void OnUiPress(bool pressed)
    {
        if (!pressed)
            m_dragCount = 0;
    }

    protected override void OnUiDrag(Vector2 delta)
    {
        if (++m_dragCount != 1 || View is not { } view)
            return;
        float along = view.Movement == ScrollMovement.Horizontal ? delta.X : delta.Y;
        if (along != 0)
            OnMoveScroll(isNext: along < 0);
    }

    public void OnMoveScroll(bool isNext) => ScrollExtension.Page(View, m_stepSize, isNext);

    /// <summary>Goes to item <paramref name="_index"/>, kept between the first and the last.</summary>
    public void OnIndexMoveScroll(int _index, bool _isForce)
    {
        if (View is not { } view || m_stepSize <= 0)
            return;
        bool horizontal = view.Movement == ScrollMovement.Horizontal;
        float extent = horizontal ? view.Extent.X : view.Extent.Y;
        float offset = Math.Clamp(_index * m_stepSize, 0f, extent);
        Vector2 target = horizontal ? new Vector2(offset, view.ScrollPosition.Y) : new Vector2(view.ScrollPosition.X, offset);
        if (_isForce)
            view.ScrollTo(target);
        else
            view.SpringTo(target, ScrollExtension.SPRING_STRENGTH);
    }
}
