namespace VARN.Engine.NetworkCommon;

/// <summary>The peer sent a message too far ahead of its turn, or more ahead-of-turn bytes than the receiver holds.</summary>
public sealed class CHoldWindowExceededException : Exception
{
    public CHoldWindowExceededException(string message)
        : base(message)
    {
    }
}
