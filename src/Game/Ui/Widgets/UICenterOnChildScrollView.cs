using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>
/// A scroll view that settles with one of its content's children centred: after a drag it springs to the child
/// nearest the middle, and <see cref="OnIndexMoveScroll"/> goes to a child by its place from the left. While it
/// springs, drags do not reach the view; they do again once it rests.
/// </summary>
public sealed class UICenterOnChildScrollView : UiBehaviour
{
    private readonly List<Widget> m_childList = new(8);
    private bool m_wasDragging;
    private bool m_paging;

    /// <summary>Raised with the child the view settled on.</summary>
    public Action<Widget>? onCenter;

    public Widget? CenteredObject { get; private set; }

    private ScrollView? View => SceneObject.GetComponent<ScrollView>();

    protected override void OnLateFrame()
    {
        // The view's own drag ends on release; once it has, settle on the nearest child.
        if (View is not { } view)
            return;
        // A view hidden mid-page drops its spring and the spring's end with it: once it rests, drags come back.
        if (m_paging && !view.IsSpringing)
            EndPaging(view);
        if (m_wasDragging && !view.IsDragging)
            Recenter();
        m_wasDragging = view.IsDragging;
    }

    /// <summary>Springs to the child nearest the view's middle.</summary>
    public void Recenter()
    {
        if (View is not { } view || !ListChildren(view))
            return;
        float middle = view.Movement == ScrollMovement.Horizontal
            ? view.Widget!.Rect.Centre.X
            : view.Widget!.Rect.Centre.Y;
        Widget nearest = m_childList[0];
        float best = float.MaxValue;
        foreach (Widget child in m_childList)
        {
            float at = view.Movement == ScrollMovement.Horizontal ? child.Rect.Centre.X : child.Rect.Centre.Y;
            if (Math.Abs(at - middle) < best)
            {
                best = Math.Abs(at - middle);
                nearest = child;
            }
        }

        CenterOn(view, nearest, instant: false);
    }

    /// <summary>One child on or back from the centred one (the first when none is centred yet).</summary>
    public void OnMoveScroll(bool isNext) => OnMoveScroll(isNext ? 1 : -1, _isForce: false);

    /// <summary>Goes <paramref name="_index"/> children on from the centred one (back when negative).</summary>
    public void OnMoveScroll(int _index, bool _isForce)
    {
        if (View is not { } view || !ListChildren(view))
            return;
        int centred = CenteredObject is null ? 0 : Math.Max(0, m_childList.IndexOf(CenteredObject));
        CenterOn(view, m_childList[Math.Clamp(centred + _index, 0, m_childList.Count - 1)], _isForce);
    }

    /// <summary>Goes to the child at a place from the left (kept between the first and the last).</summary>
    public void OnIndexMoveScroll(int _index, bool _isForce)
    {
        if (View is not { } view || !ListChildren(view))
            return;
        CenterOn(view, m_childList[Math.Clamp(_index, 0, m_childList.Count - 1)], _isForce);
    }

    protected override void OnDisable()
    {
        if (m_paging && View is { } view)
            EndPaging(view);
    }

    private void CenterOn(ScrollView view, Widget child, bool instant)
    {
        view.IsScrollEnabled = false;
        m_paging = true;
        ScrollExtension.SetCenter(view, child, instant, () =>
        {
            EndPaging(view);
            CenteredObject = child;
            onCenter?.Invoke(child);
        });
    }

    private void EndPaging(ScrollView view)
    {
        m_paging = false;
        view.IsScrollEnabled = true;
    }

    private bool ListChildren(ScrollView view)
    {
        m_childList.Clear();
        if (view.Content is not { } content)
            return false;
        for (int i = 0; i < content.Transform.ChildCount; i++)
        {
            if (content.Transform.GetChild(i).SceneObject is { ActiveInHierarchy: true } child && child.GetComponent<Widget>() is { } widget)
                m_childList.Add(widget);
        }

        bool horizontal = view.Movement == ScrollMovement.Horizontal;
        m_childList.Sort((a, b) => horizontal ? a.Rect.X.CompareTo(b.Rect.X) : a.Rect.Y.CompareTo(b.Rect.Y));
        return m_childList.Count > 0;
    }
}
