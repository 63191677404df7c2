namespace VARN.Engine.NetworkCommon;

/// <summary>On a definer field: the id is never numbered, acknowledged or resent.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UnReSendableAttribute : Attribute
{
}
