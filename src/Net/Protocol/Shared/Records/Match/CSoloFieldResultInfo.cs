namespace Vendrel.Shared;

/// <summary>The result of a solo match.</summary>
public class CSoloFieldResultInfo
{
    public long PID;
    /// <summary>The player left the field.</summary>
    public bool IsLeft;
    /// <summary>The player gave up.</summary>
    public bool IsGiveUp;
    /// <summary>Final score.</summary>
    public int Score;
}
