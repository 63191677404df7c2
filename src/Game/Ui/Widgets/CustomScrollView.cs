using Game.Core.Singletons;
using Runtime.Ui;

namespace Game.Ui.Widgets;

/// <summary>
/// Sits on a recycling list's scroll view and works out the list's full length from its item count (the list sends
/// "OnUpdateItemCount"), so a scroll bar can follow the rows the list does not keep.
/// </summary>
public sealed class CustomScrollView : MonoBehaviourObject
{
    public CustomUIWrapContent? targetWrapContent;
    private int m_itemSize;
    private float m_maxSize;

    /// <summary>The list's full length along its axis; 0 until a count arrives.</summary>
    public float MaxSize => m_maxSize;

    protected override void OnCreate()
    {
        if (targetWrapContent is not null)
            m_itemSize = targetWrapContent.itemSize;
    }

    /// <summary>The list set its item count: a grid counts its lines.</summary>
    public void OnUpdateItemCount(int count)
    {
        if (targetWrapContent is not null && targetWrapContent.columnLimit > 1)
            m_maxSize = m_itemSize * MathF.Ceiling(count / (float)targetWrapContent.columnLimit);
        else
            m_maxSize = m_itemSize * count;
    }

    /// <summary>
    /// The bar's value for a view of <paramref name="viewSize"/> scrolled by <paramref name="scrolled"/>: 0 at the top,
    /// 1 at the end; content shorter than the view reads 1 for bottom pivots and 0 for the others.
    /// </summary>
    public float BarValue(float scrolled, float viewSize, bool bottomPivot)
    {
        if (m_maxSize <= 0)
            return 0f;
        if (viewSize >= m_maxSize)
            return bottomPivot ? 1f : 0f;
        float span = m_maxSize - viewSize;
        return Math.Abs(span) >= 0.001f ? Math.Clamp(scrolled / span, 0f, 1f) : 0f;
    }

    /// <summary>The bar's thumb as a share of its length: the view over everything shown so far, overscroll included.</summary>
    public float BarSize(float scrolled, float viewSize) =>
        m_maxSize <= 0 || viewSize <= 0 ? 1f : 1f / Math.Max(1f, (Math.Max(scrolled + viewSize, m_maxSize) - Math.Min(scrolled, 0f)) / viewSize);
}
