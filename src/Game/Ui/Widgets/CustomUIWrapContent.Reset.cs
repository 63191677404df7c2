using System.Numerics;
using Game.Core.Utilities;
using Runtime.Ui;

namespace Game.Ui.Widgets;

// Giving the list its item count: a reset re-binds every row and scrolls to an item; a refresh keeps the place.
public sealed partial class CustomUIWrapContent
{
    /// <summary>Tells the scroll view (its scroll bar) how many items there are; no receiver is needed.</summary>
    public const string ItemCountMessage = "OnUpdateItemCount";

    /// <summary>
    /// The list now shows <paramref name="max_count"/> items: every row is bound again, then the view scrolls so item
    /// <paramref name="move_index"/> sits as <paramref name="_type"/> says, and <paramref name="callback"/> runs.
    /// </summary>
    public void ResetContents(int max_count, int move_index = 0, WrapContentMoveTypes _type = WrapContentMoveTypes.Center,
        Action? callback = null, bool isSpring = false, int strength = 8, float scroll_delay = 0.02f)
    {
        Awaken(false);
        SetCount(max_count);
        mFirstTime = true;
        CollectRows(all: false);
        ResetChildPositions(0);
        WrapContent();
        mFirstTime = false;
        StopRoutine(m_ScrollMove);
        m_ScrollMove = null;
        StopRoutine(m_ScrollModifier);
        m_ScrollModifier = null;
        if (SceneObject.ActiveInHierarchy)
        {
            m_ScrollModifier = StartRoutine(ScrollModifier(move_index, _type, callback, isSpring, scroll_delay));
            return;
        }
        // A hidden list cannot scroll; it stays at its first item, and its owner still hears that the reset is done.
        Utility.SafeInvoke(callback);
    }

    /// <summary>Changes the item count keeping the current place where it can.</summary>
    public void RefreshContents(int max_count)
    {
        Awaken(false);
        SetCount(max_count);
        mFirstTime = true;
        if (IsLoop)
        {
            FinishRefresh();
            return;
        }
        int start = int.MaxValue, over = 0;
        for (int i = 0; i < mChildren.Count; i++)
        {
            if (!mChildren[i].SceneObject.ActiveSelf)
                continue;
            int index = RealIndexOf(i);
            start = Math.Min(start, index);
            if (index >= maxIndex)
                over++;
        }
        if (start == int.MaxValue)
            start = 0;
        if (over > 0)
        {
            start -= over;
            while (start < 0 && mChildren.Count > 0)
            {
                mChildren[0].SceneObject.SetActive(false);
                mChildren.RemoveAt(0);
                mPlaces.RemoveAt(0);
                start++;
            }
        }
        else if (mChildren.Count < Transform.ChildCount)
        {
            AddMissingRows();
        }
        ResetChildPositions(start);
        FinishRefresh();
    }

    /// <summary>Binds every pooled row again, after the owner changed its data in place.</summary>
    public void UpdateItemForRefresh()
    {
        for (int i = 0; i < mChildren.Count; i++)
            UpdateItem(true, mChildren[i], i);
    }

    /// <summary>Rebuilds the pool around a data index and gives back the row in the middle of the pool.</summary>
    public Runtime.Scene.SceneObject? SetCenter(int max_count, int data_index, bool reset = true)
    {
        SetCount(max_count);
        return SetCenter(data_index, reset);
    }

    public Runtime.Scene.SceneObject? SetCenter(int data_index, bool reset = true)
    {
        Awaken(false);
        CollectRows(all: false);
        int n = mChildren.Count;
        if (n == 0)
            return null;
        int half = (n + 1) / 2;
        if (reset || data_index != mCenterIndex)
        {
            mCenterIndex = data_index;
            mFirstTime = true;
            ResetChildPositions(((data_index % n) + n) % n - half);
            WrapContent();
            mFirstTime = false;
            mScroll?.StopMomentum();
            mScroll?.ResetPosition();
        }
        else
        {
            WrapContent();
        }
        return mChildren[Math.Min(half, n - 1)].SceneObject;
    }

    /// <summary>The pooled row nearest the view's centre; the first row when none is nearer.</summary>
    public Runtime.Scene.SceneObject? GetCenterItem()
    {
        if (mChildren.Count == 0)
            return null;
        Vector2 centre = ViewCentre();
        int best = 0;
        float bestDistance = 999999f;
        for (int i = 0; i < mChildren.Count; i++)
        {
            float distance = MathF.Abs(mHorizontal ? mPlaces[i].X - centre.X : mPlaces[i].Y - centre.Y);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return mChildren[best].SceneObject;
    }

    private void SetCount(int count)
    {
        maxIndex = Math.Max(0, count);
        PrepareNames(maxIndex);
        mScroll?.SceneObject.SendMessage(ItemCountMessage, maxIndex);
        if (mTrans is not null)
        {
            float length = IsLoop ? 0f : Layout.Lines(maxIndex) * (float)itemSize;
            mTrans.Size = mHorizontal ? mTrans.Size with { X = length } : mTrans.Size with { Y = length };
        }
        // An endless list runs past both ends of its content.
        if (mScroll is not null)
            mScroll.RestrictWithinPanel = !IsLoop;
    }

    private void AddMissingRows()
    {
        for (int i = 0; i < Transform.ChildCount && i < maxIndex; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!IsRow(child, out var row) || mChildren.Contains(row))
                continue;
            child.SetActive(true);
            mChildren.Add(row);
            mPlaces.Add(Vector2.Zero);
        }
    }

    private void FinishRefresh()
    {
        WrapContent();
        mFirstTime = false;
        mScroll?.RestrictWithinBounds(false);
    }
}
