using System.Numerics;
using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>
/// A pinned copy of one row of a recycling list (the player's own ranking row): while that row is scrolled out of
/// the view, the copy stands at the edge it left by and the owner hears whether it shows.
/// </summary>
public sealed class FixedScrollObject : Behaviour
{
    public enum ViewState
    {
        Hide = 0,
        ShowAtFarEdge = 1,
        ShowAtNearEdge = 2,
    }

    public CustomUIWrapContent? wrapContent;

    /// <summary>The pinned copy; it sits over the view, outside the list's content.</summary>
    public Widget? transFixxedTarget;

    private int m_targetIndex = -1;
    private Action<bool>? OnCallback;
    private bool m_isSubscribed;

    public int TargetIndex => m_targetIndex;

    public ViewState State { get; private set; }

    /// <summary>Starts watching list position <paramref name="target_index"/> and places the copy at once.</summary>
    public void Activate(int target_index, Action<bool>? callback = null)
    {
        OnCallback = callback;
        m_targetIndex = target_index;
        if (!m_isSubscribed && wrapContent is not null)
        {
            wrapContent.onWrappedContent += OnWrapped;
            m_isSubscribed = true;
        }
        OnWrapped();
    }

    /// <summary>Stops watching: the copy hides and later wrap passes are ignored.</summary>
    public void Clear()
    {
        m_targetIndex = -1;
        OnCallback = null;
        if (m_isSubscribed && wrapContent is not null)
            wrapContent.onWrappedContent -= OnWrapped;
        m_isSubscribed = false;
        State = ViewState.Hide;
        GameObjectUtility.SafeSetActive(transFixxedTarget, false);
    }

    protected override void OnDestroy() => Clear();

    private void OnWrapped()
    {
        if (m_targetIndex < 0 || wrapContent?.ScrollView is not { } scroll || transFixxedTarget is null)
            return;
        bool horizontal = scroll.Movement == ScrollMovement.Horizontal;
        int axis = horizontal ? 0 : 1;
        float size = wrapContent.itemSize;
        float start = m_targetIndex * size, end = start + size;
        float viewStart = scroll.ScrollPosition[axis], viewEnd = viewStart + scroll.ViewSize[axis];
        State = end > viewEnd ? ViewState.ShowAtFarEdge : start < viewStart ? ViewState.ShowAtNearEdge : ViewState.Hide;
        if (State == ViewState.Hide)
        {
            transFixxedTarget.SceneObject.SetActive(false);
            OnCallback?.Invoke(false);
            return;
        }
        // The copy shares the view's anchors: its edge row is the view's first or last line.
        var view = scroll.Widget!;
        Vector2 position = view.Position;
        float half = (scroll.ViewSize[axis] - size) * 0.5f;
        position[axis] += (State == ViewState.ShowAtFarEdge ? half : -half);
        transFixxedTarget.Position = position;
        transFixxedTarget.SceneObject.SetActive(true);
        OnCallback?.Invoke(true);
    }
}
