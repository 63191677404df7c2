/*
 * Evaluates one segment that is either a quadratic Bezier or a straight line, as chosen by
 * whichever Set overload ran last; GetVec3 is the entry point for both.
 */
using System.Numerics;

namespace Game.Core.Curves;

/// <summary>A 3D quadratic Bezier segment, or a straight one; escape courses are chains of these.</summary>
public sealed class Bezier3
{
    public Vector3 m_vStart;
    public Vector3 m_vCtrl;
    public Vector3 m_vEnd;
    public bool m_IsCurve = true;
    public Vector3 m_vResult;

    /// <summary>A straight segment.</summary>
    public void Set(Vector3 start, Vector3 end)
    {
        m_IsCurve = false;
        m_vStart = start;
        m_vCtrl = Vector3.Zero;
        m_vEnd = end;
    }

    public void Set(bool isCurve, Vector3 start, Vector3 ctrl, Vector3 end)
    {
        m_IsCurve = isCurve;
        m_vStart = start;
        m_vCtrl = ctrl;
        m_vEnd = end;
    }

    public Vector3 GetVec3(float t)
    {
        // A straight segment must skip the quadratic formula, because its control point is stored
        // as zero and would pull the path towards the origin.
        if (!m_IsCurve)
            return BezierCurve(t);
        float u = 1 - t;
        m_vResult = u * u * m_vStart + 2 * u * t * m_vCtrl + t * t * m_vEnd;
        return m_vResult;
    }

    /// <summary>
    /// Plain linear interpolation that ignores the control point.
    /// </summary>
    public Vector3 BezierCurve(float t)
    {
        m_vResult = (1 - t) * m_vStart + t * m_vEnd;
        return m_vResult;
    }
}
