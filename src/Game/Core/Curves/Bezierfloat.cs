/*
 * Evaluates a quadratic Bezier over single numbers stored by Set, and keeps the latest value in
 * m_Result.
 */
namespace Game.Core.Curves;

/// <summary>A scalar quadratic Bezier.</summary>
public sealed class Bezierfloat
{
    public float m_Start;
    public float m_Ctrl;
    public float m_End;
    public float m_Result;

    public void Set(float start, float ctrl, float end)
    {
        m_Start = start;
        m_Ctrl = ctrl;
        m_End = end;
    }

    public float GetResult(float t)
    {
        float u = 1 - t;
        // With 0, 10, 0 and t = 0.5 this gives 5, half the control value.
        m_Result = u * u * m_Start + 2 * u * t * m_Ctrl + t * t * m_End;
        return m_Result;
    }
}
