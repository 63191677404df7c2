using Runtime.Timing;

namespace Game.Core.Utilities;

/// <summary>The shared random sequence: during a match random draws follow values the server gave.</summary>
public static partial class Utility
{
    private static readonly List<float> m_listRandomValueInfos = new();
    private static byte m_RandomIndex;

    /// <summary>Takes the server's 16-bit values (0..10000 meaning 0.0..1.0); a missing list only empties the sequence.</summary>
    public static void SetRandValueInfo(IReadOnlyList<short>? list)
    {
        m_listRandomValueInfos.Clear();
        if (list is null)
            return;
        foreach (short value in list)
            m_listRandomValueInfos.Add(value / 10000f);
        m_RandomIndex = 0;
    }

    public static void ClearRandomValue()
    {
        m_RandomIndex = 0;
        m_listRandomValueInfos.Clear();
    }

    public static int GetRandomCount() => m_listRandomValueInfos.Count;

    public static int GetRandomIndex() => m_RandomIndex;

    public static void SetRandomIndex(int index) =>
        m_RandomIndex = index >= 0 && index < m_listRandomValueInfos.Count ? (byte)index : (byte)0;

    public static float GetRandomValue(int id) =>
        id >= 0 && id < m_listRandomValueInfos.Count ? m_listRandomValueInfos[id] : 0f;

    /// <summary>The value at the position; the position is an 8-bit counter that wraps at the count.</summary>
    public static float GetRandomValue()
    {
        if (m_listRandomValueInfos.Count == 0)
            return 0f;
        float value = GetRandomValue(m_RandomIndex);
        unchecked { m_RandomIndex++; }
        if (m_RandomIndex >= m_listRandomValueInfos.Count)
            m_RandomIndex = 0;
        return value;
    }

    /// <summary>A float in [min, max].</summary>
    public static float RandomRange(float min, float max)
    {
        if (m_listRandomValueInfos.Count == 0)
            return EngineRandom.Range(min, max);
        float value = min + (max - min) * GetRandomValue();
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>An integer in [min, max).</summary>
    public static int RandomRange(int min, int max)
    {
        if (m_listRandomValueInfos.Count == 0)
            return EngineRandom.Range(min, max);
        int value = (int)MathF.Round(GetRandomValue() * (max - min - 1)) + min;
        return max - 1 < min ? min : Math.Clamp(value, min, max - 1);
    }

    /// <summary>
    /// As <see cref="RandomRange(float, float)"/> for a match's draw; a draw that is not the match's (a lobby
    /// animal's) takes the engine's generator, so it never moves the match's sequence on.
    /// </summary>
    public static float RandomRange(float min, float max, bool isMatchDraw) =>
        isMatchDraw ? RandomRange(min, max) : EngineRandom.Range(min, max);

    /// <summary>As <see cref="RandomRange(int, int)"/> for a match's draw, else the engine's generator.</summary>
    public static int RandomRange(int min, int max, bool isMatchDraw) =>
        isMatchDraw ? RandomRange(min, max) : EngineRandom.Range(min, max);

    /// <summary>An engine random float in [min, max], with a random sign when asked. Never follows the server.</summary>
    public static float GetRandomDonut(float min, float max, bool isMinusInclude)
    {
        float value = EngineRandom.Range(min, max);
        if (isMinusInclude && EngineRandom.Range(0, 2) == 0)
            value = -value;
        return value;
    }

    /// <summary>The first index whose running weight sum reaches an engine draw; -1 when none.</summary>
    public static int GetProbIndex(IReadOnlyList<float> weights)
    {
        float sum = 0;
        foreach (float weight in weights)
            sum += weight;
        float draw = EngineRandom.Range(0f, sum);
        float running = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            running += weights[i];
            if (running >= draw)
                return i;
        }
        return -1;
    }
}
