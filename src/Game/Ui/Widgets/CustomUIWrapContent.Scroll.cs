using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Runtime.Timing;
using Runtime.Ui;

namespace Game.Ui.Widgets;

// Scrolling to an item after a reset: by steps of half a screen, or with the scroll view's spring; and whether the
// view shows the first or the last item (for the owners' arrow buttons).
public sealed partial class CustomUIWrapContent
{
    /// <summary>Springs the view to line <paramref name="center_index"/>; always at once and with strength 8.</summary>
    public void StartScrollMoveSpring(int center_index, WrapContentMoveTypes _type, Action? callback = null, int strength = 8, float scroll_delay = 0f)
    {
        StopRoutine(m_ScrollMove);
        m_ScrollMove = StartRoutine(ScrollToMoveSpring(center_index, _type, callback));
    }

    /// <summary>Back to the start of the content, stopping any fling or spring.</summary>
    public void ResetPosition()
    {
        if (mScroll is null)
            return;
        mScroll.StopMomentum();
        mScroll.ResetPosition();
    }

    /// <summary>Whether the first item shows whole at the start of a horizontal view (false for vertical ones).</summary>
    public bool IsScrollStarted() => IsEndInView(0, start: true);

    /// <summary>Whether the last item shows whole at the end of a horizontal view (false for vertical ones).</summary>
    public bool IsScrollCompleted() => IsEndInView(maxIndex - 1, start: false);

    private bool IsEndInView(int index, bool start)
    {
        if (!mHorizontal || mPanel is null)
            return false;
        Widget? row = null;
        for (int i = 0; i < mChildren.Count && row is null; i++)
            if (mChildren[i].SceneObject.Name == NameOf(index))
                row = mChildren[i];
        if (row is null || !row.SceneObject.ActiveSelf)
            return false;
        var view = mPanel.Rect;
        var cell = row.Rect;
        return start ? view.X <= cell.X + 0.5f : view.X + view.Width >= cell.X + cell.Width - 0.5f;
    }

    // The rows are hidden while the view goes back to the start and a frame passes, so they are never seen jumping.
    private IEnumerator ScrollModifier(int move_index, WrapContentMoveTypes _type, Action? callback, bool isSpring, float scroll_delay)
    {
        SetRowsVisible(false);
        if (scroll_delay > 0f)
            yield return new WaitSeconds(scroll_delay);
        ResetPosition();
        yield return null;
        int line = WrapScroll.TargetLine(move_index, maxIndex, columnLimit);
        if (line < 0)
        {
            SetRowsVisible(true);
            Utility.SafeInvoke(callback);
            m_ScrollModifier = null;
            yield break;
        }
        if (isSpring)
        {
            SetRowsVisible(true);
            StartScrollMoveSpring(line, _type, callback);
        }
        else
        {
            StopRoutine(m_ScrollMove);
            m_ScrollMove = StartRoutine(ScrollToMove(line, callback, _type));
        }
        m_ScrollModifier = null;
    }

    private IEnumerator ScrollToMove(int realIndex, Action? callback, WrapContentMoveTypes _type)
    {
        yield return null;
        WrapContentMove(realIndex, maxIndex, _type);
        Utility.SafeInvoke(callback);
        SetRowsVisible(true);
        m_ScrollMove = null;
    }

    // Half a screen at a time, each move running a wrap pass before the next, so every row on the way is bound.
    private void WrapContentMove(int realIndex, int MaxCount, WrapContentMoveTypes _type)
    {
        if (mScroll is null)
            return;
        float view = mHorizontal ? mScroll.ViewSize.X : mScroll.ViewSize.Y;
        float distance = WrapScroll.StepDistance(realIndex, MaxCount, view, itemSize, _type);
        Vector2 screen = UiScreen.Size;
        float step = (mHorizontal ? screen.X : screen.Y) * 0.5f;
        float moved = 0f;
        for (float next; (next = WrapScroll.NextStep(moved, distance, step)) > 0f; moved += next)
            mScroll.MoveRelative(mHorizontal ? new Vector2(-next, 0f) : new Vector2(0f, -next));
        mScroll.RestrictWithinBounds(true);
    }

    private IEnumerator ScrollToMoveSpring(int center_index, WrapContentMoveTypes _type, Action? callback)
    {
        yield return null;
        if (mScroll is null)
        {
            m_ScrollMove = null;
            yield break;
        }
        float view = mHorizontal ? mScroll.ViewSize.X : mScroll.ViewSize.Y;
        var target = WrapScroll.SpringTarget(center_index, maxIndex, view, itemSize, mHorizontal, Vector2.Zero, _type);
        m_ScrollMove = null;
        if (target is not { } end)
        {
            Utility.SafeInvoke(callback);
            yield break;
        }
        // The spring moves the view's object in index space; the scroll view moves its content the other way.
        var offset = mHorizontal ? new Vector2(-end.X, 0f) : new Vector2(0f, end.Y);
        var scroll = mScroll;
        scroll.SpringTo(offset, 8f, () =>
        {
            Utility.SafeInvoke(callback);
            scroll.RestrictWithinBounds(false);
        });
    }

    private void SetRowsVisible(bool visible)
    {
        if (mTrans is not null)
            mTrans.Alpha = visible ? 1f : 0f;
    }
}
