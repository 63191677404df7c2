using System.Numerics;
using Runtime.Ui;

/// <summary>
/// A pinned copy of one list row (the player's own ranking row) that stays at the list's near or far edge while the
/// row itself is scrolled out of view, and hides while the row is in view.
/// </summary>
public sealed class FixedScrollObject : MonoBehaviourObject
{
    public enum VIEW_STATE
    {
        HIDE = 0,
        SHOW_IN_SCROLL_MAX = 1,
        SHOW_IN_SCROLL_MIN = 2,
    }

    public CustomUIWrapContent? wrapContent;
    public ScrollView? scrollView;
    public Widget? transFixxedTarget;
    public float offset;
    public int m_targetIndex = -1;
    public Action<bool>? OnCallback;
    private bool m_isHorizontal;
    private bool m_hasView;
    private CustomUIWrapContent? m_subscribed;

    /// <summary>Where the pinned copy is now.</summary>
    public VIEW_STATE State { get; private set; }

    /// <summary>
    /// Pins row <paramref name="target_index"/>. Screens call it every time they fill the list, so the wrap step is
    /// subscribed once, however often this runs.
    /// </summary>
    public void Activate(int target_index, Action<bool>? _callback = null)
    {
        OnCallback = _callback;
        m_targetIndex = target_index;
        Unsubscribe();
        if (wrapContent is not null)
        {
            wrapContent.onWrappedContent += OnWrapped;
            m_subscribed = wrapContent;
        }

        if (!m_hasView && scrollView is not null)
        {
            m_hasView = true;
            m_isHorizontal = scrollView.Movement == ScrollMovement.Horizontal;
        }
    }

    public void Clear()
    {
        m_targetIndex = -1;
        Unsubscribe();
        m_hasView = false;
        OnCallback = null;
        State = VIEW_STATE.HIDE;
        GameObjectUtility.SafeSetActive(transFixxedTarget, false);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (m_subscribed is not null)
            m_subscribed.onWrappedContent -= OnWrapped;
        m_subscribed = null;
    }

    /// <summary>After each wrap pass: is the row past the far edge, before the near edge, or in view?</summary>
    private void OnWrapped()
    {
        if (m_targetIndex < 0 || !m_hasView || scrollView is null || wrapContent is null)
            return;
        float size = wrapContent.itemSize;
        float half = size * 0.5f;
        float rowStart = size * m_targetIndex;
        float view = m_isHorizontal ? scrollView.ViewSize.X : scrollView.ViewSize.Y;
        float scrolled = m_isHorizontal ? scrollView.ScrollPosition.X : scrollView.ScrollPosition.Y;
        State = ViewState(rowStart, half, scrolled, view, offset);
        if (State == VIEW_STATE.HIDE)
        {
            GameObjectUtility.SafeSetActive(transFixxedTarget, false);
            OnCallback?.Invoke(false);
            return;
        }

        if (transFixxedTarget is not null)
        {
            float along = PinnedAt(State, half, view, offset);
            Vector2 at = transFixxedTarget.Position;
            transFixxedTarget.Position = m_isHorizontal ? new Vector2(along - view * 0.5f, at.Y) : new Vector2(at.X, along - view * 0.5f);
            transFixxedTarget.SceneObject.SetActive(true);
        }

        OnCallback?.Invoke(true);
    }

    /// <summary>Which edge the row is beyond, for a row starting at <paramref name="rowStart"/> in a view scrolled by <paramref name="scrolled"/>.</summary>
    public static VIEW_STATE ViewState(float rowStart, float half, float scrolled, float view, float offset)
    {
        if (scrolled + view < rowStart + 2 * half - offset)
            return VIEW_STATE.SHOW_IN_SCROLL_MAX;
        if (scrolled > rowStart + offset)
            return VIEW_STATE.SHOW_IN_SCROLL_MIN;
        return VIEW_STATE.HIDE;
    }

    /// <summary>The pinned copy's centre, from the view's near edge.</summary>
    public static float PinnedAt(VIEW_STATE state, float half, float view, float offset) =>
        state == VIEW_STATE.SHOW_IN_SCROLL_MAX ? view - half + offset : half - offset;
}
