/*
 * Lays out one run of marker arrows for each press of the space key. The late frame destroys the
 * last run, puts a first arrow at the rig's own pose and hands its position to DrawPath, which
 * steps along the path until a ray hits something or the points run out. CreateArrow lists what it
 * makes in m_listArrows, which is how the next press finds what to destroy.
 */
using System.Numerics;
using Game.Assets;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Input;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Lobby.Rigs;

/// <summary>A tuning rig: on the space key it lays out marker arrows along an arrow path from its own position and forward.</summary>
public sealed class TestArrowManager : MonoSingleton<TestArrowManager>
{
    /// <summary>The template path of the arrow.</summary>
    public string m_objArrow = ResourceManager.DefaultArrow;
    public Transform? m_TempParent;

    /// <summary>1 draws the field's own path; any other number the older per-point drop.</summary>
    public int m_Managerindex;
    public float m_Gravity = 1.5f;
    public int m_FPS = 10;
    public int m_Sec = 5;
    public float m_Speed = 4f;
    public int m_LayerMask = PhysicsWorld.AllLayers;
    public List<Vector3> m_listPos = new();
    public List<SceneObject> m_listArrows = new();

    /// <summary>
    /// Path rays test all layers but these four, so a hit on one of them does not end the path.
    /// This replaces any mask set before awake.
    /// </summary>
    protected override void OnAwake() =>
        m_LayerMask = ~Layers.GetMask(CommonDefine.Layer_Arrow, CommonDefine.Layer_Player, CommonDefine.Layer_MoveArrow, CommonDefine.Layer_Leaf);

    protected override void OnLateFrame()
    {
        if (!Keys.WasPressed(Key.Space))
            return;
        foreach (var made in m_listArrows)
            SceneObject.Destroy(made);
        m_listArrows.Clear();
        var arrow = CreateArrow(Transform.Position, Transform.Rotation);
        DrawPath(arrow?.Transform.Position ?? Transform.Position, Transform.Forward);
    }

    /// <summary>The path's points from a start along a direction, stopping at the first thing a segment hits.</summary>
    public void DrawPath(Vector3 start, Vector3 forward)
    {
        m_listPos.Clear();
        m_listPos.Add(start);
        int count = m_FPS * m_Sec;
        // The defaults give 10 * 5 = 50 points. The second test catches two negatives, whose
        // product is positive.
        if (count <= 0 || m_FPS <= 0)
            return;
        Vector3 step = forward * m_Speed / m_FPS;
        Vector3 previous = start;
        for (int i = 0; i < count; i++)
        {
            Vector3 point = PathPoint(start, previous, step, i, count);
            Vector3 segment = point - previous;
            float length = segment.Length();
            // The ray covers only the stretch from the last point, and a blocked point gets
            // neither marker nor list entry. A zero length skips the cast, as it has no direction
            // to divide out.
            if (length > 0f && PhysicsWorld.Raycast(new Ray(previous, segment / length), out _, length, m_LayerMask))
                return;
            if (CreateArrow(point, Transform.LookRotation(segment, Vector3.UnitY)) is { } marker)
            {
                if (m_TempParent is not null)
                    marker.Transform.SetParent(m_TempParent, keepWorld: true);
                marker.Name = Utility.SafeStringFormat("{0}_{1}", i, m_Managerindex);
            }
            m_listPos.Add(point);
            previous = point;
        }
    }

    private Vector3 PathPoint(Vector3 start, Vector3 previous, Vector3 step, int i, int count)
    {
        if (m_Managerindex == 1)
        {
            // Chosen so the fall nears m_Gravity at the end: with 1.5 over 5 seconds g is -0.12,
            // and the last point, at t = 4.9, lies about 1.44 lower.
            float g = -2f * m_Gravity / (m_Sec * m_Sec);
            float t = (float)i / m_FPS;
            return start + step * (i + 1) + new Vector3(0f, 0.5f * g * t * t, 0f);
        }
        // An even drop per point, so a straight slope: 1.5 / 50 = 0.03 each, 1.5 after all 50.
        return previous + step + new Vector3(0f, -m_Gravity / count, 0f);
    }

    private SceneObject? CreateArrow(Vector3 position, Quaternion rotation)
    {
        if (Runtime.Assets.Templates.Instantiate(m_objArrow) is not { } made)
            return null;
        made.Transform.SetPositionAndRotation(position, rotation);
        made.SetActive(true);
        m_listArrows.Add(made);
        return made;
    }
}
