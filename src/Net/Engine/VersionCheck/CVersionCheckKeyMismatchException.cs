namespace VARN.Engine.NetworkCommon;

/// <summary>The version-check page and this client use different text keys, so neither can read the other.</summary>
public sealed class CVersionCheckKeyMismatchException : Exception
{
    public CVersionCheckKeyMismatchException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
