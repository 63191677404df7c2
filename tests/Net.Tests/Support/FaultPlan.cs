namespace Net.Tests.Support;

/// <summary>How often the in-memory network misbehaves in one direction; probabilities per frame.</summary>
public sealed class FaultPlan
{
    public double Duplicate;
    public double Reorder;
    public double Cut;
    public double Delay;
    public TimeSpan MaxDelay = TimeSpan.FromMilliseconds(300);

    public static FaultPlan None => new();
}
