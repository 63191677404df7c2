using System.Numerics;
using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>Binds a pooled row to a data item: the row, its place in the pool, the item's index.</summary>
public delegate void OnInitializeItem(SceneObject go, int wrapIndex, int realIndex);

/// <summary>
/// The recycling list behind every long list: the touchable children of the scroll view's content form a fixed pool
/// of rows. A row that leaves the view on one side moves to the other, takes the data index its new place stands for,
/// and the owner binds it in <see cref="onInitializeItem"/>. The owner only says how many items there are.
/// </summary>
public sealed partial class CustomUIWrapContent : Behaviour
{
    /// <summary>Raised after each wrap pass caused by the view moving.</summary>
    public Action? onMoveItem;

    /// <summary>Pitch of one line along the scroll axis.</summary>
    public int itemSize = 100;

    /// <summary>Lowest real index a moved row may take when not looping.</summary>
    public int minIndex;

    /// <summary>The item count: rows take real indices below it when not looping.</summary>
    public int maxIndex;

    public OnInitializeItem? onInitializeItem;

    /// <summary>Raised at the end of every wrap pass.</summary>
    public Action? onWrappedContent;

    /// <summary>An endless list: every real index is taken and rows are never hidden for being out of range.</summary>
    public bool IsLoop;

    /// <summary>Items per line across the scroll axis; 2 or more makes a grid.</summary>
    public int columnLimit;

    /// <summary>Pitch across the scroll axis in a grid.</summary>
    public int otherItemSize;

    /// <summary>Where the content is held: its top (vertical lists) or left (horizontal ones) unless set.</summary>
    public WrapPivot? contentPivot;

    private Widget? mTrans;
    private Panel? mPanel;
    private ScrollView? mScroll;
    private bool mHorizontal;
    private bool mFirstTime = true;
    private readonly List<Widget> mChildren = new();
    private readonly List<Vector2> mPlaces = new();
    private int mCenterIndex = -1;
    private Routine? m_ScrollModifier;
    private Routine? m_ScrollMove;
    private bool m_isSubscribed;

    /// <summary>The pooled rows, in pool order.</summary>
    public IReadOnlyList<Widget> Pool => mChildren;

    public ScrollView? ScrollView => mScroll;

    private WrapLayout Layout => new(itemSize, otherItemSize, columnLimit, mHorizontal, contentPivot ?? (mHorizontal ? WrapPivot.Left : WrapPivot.Top));

    protected override void OnStart() => Awaken(true);

    protected override void OnDestroy()
    {
        if (m_isSubscribed && mScroll is not null)
            mScroll.Moved -= OnMove;
    }

    /// <summary>Whether an index is one the list shows.</summary>
    public bool IsInIndexRange(int index) => IsLoop || (index >= minIndex && index < maxIndex);

    public void SetLoop(bool is_loop) => IsLoop = is_loop;

    /// <summary>Deactivates every child of the list.</summary>
    public void HideChildItem()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetActive(false);
    }

    // The scroll view above the list and the panel it clips with; lists only scroll along one axis.
    private bool CacheScrollView()
    {
        mTrans = SceneObject.GetComponent<Widget>();
        mScroll = Utility.FindInParents<ScrollView>(Transform.Parent?.SceneObject);
        mPanel = mScroll?.SceneObject.GetComponent<Panel>();
        if (mScroll is null || mScroll.Movement == ScrollMovement.Both)
            return false;
        mHorizontal = mScroll.Movement == ScrollMovement.Horizontal;
        return true;
    }

    private void Awaken(bool is_first)
    {
        if (mPanel is not null || !CacheScrollView())
            return;
        if (is_first)
        {
            SortBasedOnScrollMovement();
            WrapContent();
            mFirstTime = false;
        }
        else if (mChildren.Count == 0)
        {
            CollectRows(all: true);
        }
        mScroll!.Moved += OnMove;
        m_isSubscribed = true;
    }

    /// <summary>Pools the touchable children in child order and lays them out from the first item.</summary>
    public void SortBasedOnScrollMovement()
    {
        if (!CacheScrollView())
            return;
        CollectRows(all: true);
        // Designed rows keep their order along the axis (top to bottom, left to right).
        var order = Enumerable.Range(0, mChildren.Count)
            .OrderBy(i => mHorizontal ? mChildren[i].Position.X : mChildren[i].Position.Y).Select(i => mChildren[i]).ToList();
        mChildren.Clear();
        mChildren.AddRange(order);
        ResetChildPositions(0);
    }

    // A row is a child widget that takes touches (it blocks them or has a handler such as a button).
    private static bool IsRow(SceneObject child, out Widget row)
    {
        row = child.GetComponent<Widget>()!;
        return row is not null && (row.BlocksTouches || child.GetComponent<UiBehaviour>() is not null);
    }

    // Rows are the children that take touches; others (a header, a marker) are left alone. Without all, a child
    // joins the pool only while its child index is below the count (or the list loops).
    private void CollectRows(bool all)
    {
        mChildren.Clear();
        mPlaces.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!IsRow(child, out var row))
                continue;
            bool pooled = all || IsLoop || i < maxIndex;
            if (!all)
                child.SetActive(pooled);
            if (!pooled)
                continue;
            mChildren.Add(row);
            mPlaces.Add(Vector2.Zero);
        }
    }
}
