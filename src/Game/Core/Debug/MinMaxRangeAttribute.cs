namespace Game.Core.Debug;

/// <summary>Marks a field edited as a min-max range between two limits.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute : Attribute
{
    public MinMaxRangeAttribute(float minLimit, float maxLimit)
    {
        this.minLimit = minLimit;
        this.maxLimit = maxLimit;
    }

    public readonly float minLimit;
    public readonly float maxLimit;
}
