/*
 * Evaluates a cubic Bezier from four points stored by Set; evaluation keeps no result in the
 * object.
 */
using System.Numerics;

namespace Game.Core.Curves;

/// <summary>A 3D cubic Bezier segment.</summary>
public sealed class Bezier4
{
    public Vector3 m_vStart;
    public Vector3 m_vCtrl1;
    public Vector3 m_vCtrl2;
    public Vector3 m_vEnd;

    public void Set(Vector3 vStart, Vector3 vCtrl1, Vector3 vCtrl2, Vector3 vEnd)
    {
        m_vStart = vStart;
        m_vCtrl1 = vCtrl1;
        m_vCtrl2 = vCtrl2;
        m_vEnd = vEnd;
    }

    public Vector3 GetVec3(float t)
    {
        float u = 1 - t;
        // Only the end points are passed through; at t = 0.5 the weights are 1/8, 3/8, 3/8 and
        // 1/8.
        return u * u * u * m_vStart + 3 * u * u * t * m_vCtrl1 + 3 * u * t * t * m_vCtrl2 + t * t * t * m_vEnd;
    }
}
