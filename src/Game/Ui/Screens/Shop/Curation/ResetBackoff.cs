namespace Game.Ui.Screens.Shop.Curation;

/// <summary>Pauses before asking again after a refusal: doubling from the first, never past the last.</summary>
public sealed class ResetBackoff
{
    public const float First = 5f;
    public const float Longest = 300f;

    private int m_refusals;

    /// <summary>The pause before the next try, counting this refusal.</summary>
    public float Next()
    {
        float pause = First * MathF.Pow(2, Math.Min(m_refusals, 10));
        m_refusals++;
        return Math.Min(pause, Longest);
    }

    public void Reset() => m_refusals = 0;
}
