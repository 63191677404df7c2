using System.Numerics;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>
/// Hands the presses, drags and wheel turns on its widget to a scroll view: the one set, else the nearest one above it. With
/// <see cref="isOnlyCheckDrag"/> a release also lets the paging view settle on its nearest item again.
/// </summary>
public sealed class CustomDragScrollView : UiBehaviour
{
    public ScrollView? scrollView;
    public bool isOnlyCheckDrag;
    public UICenterOnChildScrollView? centerChild;

    private ScrollView? mScroll;
    private bool mAutoFind;
    private bool mDragging;

    protected override bool TakesDrag => mScroll is not null;

    protected override bool TakesScroll => mScroll is not null;

    protected override void OnEnable() => Find();

    protected override void OnStart() => Find();

    private void Find()
    {
        if (scrollView is not null && !mAutoFind)
        {
            mScroll = scrollView;
            return;
        }

        ScrollView? nearest = SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<ScrollView>();
        if (scrollView is null || ReferenceEquals(scrollView, nearest))
        {
            scrollView = nearest;
            mAutoFind = true;
        }

        mScroll = scrollView;
    }

    protected override void OnUiPress(bool pressed)
    {
        if (mAutoFind && !ReferenceEquals(mScroll, scrollView))
        {
            // The owner set another view since: it is kept from now on.
            mScroll = scrollView;
            mAutoFind = false;
        }

        mScroll?.ForwardPress(pressed);
        if (!pressed)
        {
            if (mAutoFind)
                Find();
            if (isOnlyCheckDrag && centerChild is not null)
                centerChild.Recenter();
        }
    }

    protected override void OnUiDragStart()
    {
        mDragging = true;
        mScroll?.ForwardDragStart();
    }

    protected override void OnUiDrag(Vector2 delta) => mScroll?.ForwardDrag(delta);

    protected override void OnUiDragEnd()
    {
        if (!mDragging)
            return;
        mDragging = false;
        mScroll?.ForwardDragEnd();
    }

    protected override void OnUiScroll(float notches) => mScroll?.ForwardScroll(notches);
}
