namespace VARN.Engine.Utility;

/// <summary>Marks a field that is the object's bookkeeping, not its data: the JSON form leaves it out.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class CNotDataAttribute : Attribute
{
}
