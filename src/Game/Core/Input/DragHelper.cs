/*
 * Records the points of a touch as a chain and publishes the stroke through static properties.
 * OnFrame is the driver: it clears the one-frame flags, then starts, extends or ends the stroke
 * from the input state. UpdateDrag adds a point only after enough movement, and splits a stroke by
 * calling StopDrag and then StartDrag in the same frame. The static properties read the shared
 * instance, so reading one can create the tracker.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Timing;
using Game.Ui.Resizers;
using Runtime.Scene;

namespace Game.Core.Input;

/// <summary>
/// Follows touch strokes over the whole scene: a stroke starts when a finger goes down and ends when it lifts, and a
/// turn of more than <see cref="dragAngle"/> degrees or a rest of <see cref="minUpdateTime"/> seconds splits it.
/// Vectors ending in 01 or 02 are in screen shares (x over the screen's width, y over its height).
/// </summary>
public sealed class DragHelper : MonoBehaviourObject
{
    public float dragAngle = 45f;
    public float minUpdateDistance = 30f;
    public float minUpdateTime = 0.1f;

    private static DragHelper? m_instance;
    /// <summary>
    /// Points of the stroke in order; it is cleared at the next start and not at the end, so a
    /// finished stroke stays readable.
    /// </summary>
    private readonly LinkedList<Vector3> m_lDragPositions = new();
    private bool m_isDrag;
    private double m_dragStartTime;
    private double m_lastUpdateTime;
    private bool m_isDragStarted;
    private bool m_isDraged;
    private Vector3 m_lastDragVector;
    private float m_lastDragTime;
    private Vector3 m_currentDragVector;
    private Vector3 m_beforeDragVector;
    private float m_currentDragTime;

    /// <summary>The scene's tracker, made when none is there.</summary>
    public static DragHelper Instance
    {
        get
        {
            // A destroyed tracker may still be referenced here, so it is replaced and not reused.
            if (m_instance is { IsDestroyed: false } live)
                return live;
            m_instance = SceneObject.FindObjectOfType<DragHelper>() ?? new SceneObject("_DragHelper").AddComponent<DragHelper>();
            return m_instance;
        }
    }

    public static bool IsDraging => Instance.m_isDrag;
    public static bool IsDragStarted => Instance.m_isDragStarted;
    public static bool IsDraged => Instance.m_isDraged;
    public static Vector3 LastDragVector => Instance.m_lastDragVector;
    public static Vector3 LastDragVector01 => Share(Instance.m_lastDragVector);
    /// <summary>
    /// Measured from the point list, so it still returns the finished stroke after lifting, when
    /// CurrentDragVector is already zero.
    /// </summary>
    public static Vector3 lLastDragVector => Instance.m_lDragPositions.Count == 0 ? Vector3.Zero : Share(Instance.m_lDragPositions.Last!.Value - Instance.m_lDragPositions.First!.Value);
    public static Vector3 CurrentDragVector => Instance.m_currentDragVector;
    public static Vector3 CurrentDragVector01 => Share(Instance.m_currentDragVector);
    /// <summary>
    /// The difference between the two latest stroke vectors, that is, the newest step and not the
    /// whole stroke.
    /// </summary>
    public static Vector3 CurrentDragVector02 => Share(Instance.m_currentDragVector - Instance.m_beforeDragVector);
    public static float LastDragTime => Instance.m_lastDragTime;
    public static float CurrentDragTime => Instance.m_currentDragTime;

    protected override void OnCreate() => m_instance = this;

    protected override void OnDestroy()
    {
        // An older tracker being destroyed must not clear a newer one that has taken its place.
        if (ReferenceEquals(m_instance, this))
            m_instance = null;
    }

    protected override void OnFrame()
    {
        // Start and end are signalled for one frame only, so they are reset before input is read.
        // After a split both are true in the same frame.
        m_isDragStarted = false;
        m_isDraged = false;
        if (m_isDrag)
        {
            if (InputHelper.IsPress)
                UpdateDrag();
            else
                StopDrag();
        }
        else if (InputHelper.IsPressed)
        {
            StartDrag();
        }
    }

    private static Vector3 TouchPoint => new(InputHelper.TouchPos, 0);

    private void StartDrag()
    {
        m_lDragPositions.Clear();
        m_lDragPositions.AddLast(TouchPoint);
        m_dragStartTime = TimeHelper.time;
        m_lastUpdateTime = m_dragStartTime;
        m_isDrag = true;
        m_isDragStarted = true;
    }

    private void UpdateDrag()
    {
        Vector3 point = TouchPoint;
        Vector3 last = m_lDragPositions.Last!.Value;
        double now = TimeHelper.time;
        // Distance is measured from the last recorded point, so small moves add up: with the
        // default 30, three steps of 10 in one direction record a point if they come quickly
        // enough.
        if (Vector3.Distance(point, last) < minUpdateDistance)
        {
            // A resting finger splits the stroke.
            if (now - m_lastUpdateTime > minUpdateTime)
            {
                StopDrag();
                StartDrag();
            }

            return;
        }

        // A turn needs two recorded points to give a previous direction. For (0,0), (40,0),
        // (40,40) the angle is 90, so the first stroke ends as (40,0) and a new one begins at
        // (40,40).
        if (m_lDragPositions.Count >= 2)
        {
            Vector3 segment = last - m_lDragPositions.Last.Previous!.Value;
            if (AngleBetween(segment, point - last) > dragAngle)
            {
                // StopDrag must come first, because it reads the points and start time that
                // StartDrag overwrites.
                StopDrag();
                StartDrag();
            }
        }

        // After a split StartDrag has already stored this point, and adding it again would create
        // a zero-length segment.
        if (m_lDragPositions.Last!.Value != point)
            m_lDragPositions.AddLast(point);
        m_lastUpdateTime = now;
        m_beforeDragVector = m_currentDragVector;
        if (m_lDragPositions.Count >= 2)
        {
            m_currentDragVector = m_lDragPositions.Last.Value - m_lDragPositions.First!.Value;
            m_currentDragTime = (float)(now - m_dragStartTime);
        }
        else
        {
            m_currentDragVector = Vector3.Zero;
            m_currentDragTime = 0;
        }
    }

    private void StopDrag()
    {
        m_isDrag = false;
        // A tap or a stroke with a single point has no direction and reports zero.
        m_lastDragVector = m_lDragPositions.Count >= 2 ? m_lDragPositions.Last!.Value - m_lDragPositions.First!.Value : Vector3.Zero;
        m_isDraged = true;
        m_lastDragTime = (float)(TimeHelper.time - m_dragStartTime);
        m_currentDragVector = Vector3.Zero;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths <= 0)
            return 0;
        // Rounding can push the cosine slightly past 1 or -1, where Acos returns NaN, hence the
        // clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }

    private static Vector3 Share(Vector3 pixels)
    {
        var (width, height) = ScreenRatio.Size;
        // Without a usable screen size the result is zero, which avoids a division by zero; Z is
        // passed on unscaled.
        return width > 0 && height > 0 ? new Vector3(pixels.X / width, pixels.Y / height, pixels.Z) : Vector3.Zero;
    }
}
