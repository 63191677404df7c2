namespace VARN.Engine.NetworkCommon;

/// <summary>A failure of the network library that carries a system error code.</summary>
public sealed class SystemException : Exception
{
    public SystemException(ESystemErrorCode errorCode, string message)
        : base(message)
    {
        ErrorCode = errorCode;
    }

    public ESystemErrorCode ErrorCode { get; }
}
