namespace Runtime.Navigation;

/// <summary>How hard an agent steers round other agents.</summary>
public enum ObstacleAvoidance
{
    None,
    LowQuality,
    MediumQuality,
    GoodQuality,
    HighQuality,
}
