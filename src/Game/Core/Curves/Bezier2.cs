/*
 * Evaluates a quadratic Bezier from three points that Set stores and GetVec2 blends, so Set comes
 * first.
 */
using System.Numerics;

namespace Game.Core.Curves;

/// <summary>A 2D quadratic Bezier segment.</summary>
public sealed class Bezier2
{
    public Vector2 m_vStart;
    public Vector2 m_vCtrl;
    public Vector2 m_vEnd;
    public Vector2 m_vResult;

    public void Set(Vector2 start, Vector2 ctrl, Vector2 end)
    {
        m_vStart = start;
        m_vCtrl = ctrl;
        m_vEnd = end;
    }

    public Vector2 GetVec2(float t)
    {
        float u = 1 - t;
        // The weights sum to 1; at t = 0.5 they are 0.25, 0.5 and 0.25.
        m_vResult = u * u * m_vStart + 2 * u * t * m_vCtrl + t * t * m_vEnd;
        return m_vResult;
    }
}
