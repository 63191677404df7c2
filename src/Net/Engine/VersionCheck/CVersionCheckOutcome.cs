namespace VARN.Engine.NetworkCommon;

/// <summary>How one version check ended: the answer to hand on (or none) and the failure to report, if any.</summary>
public sealed class CVersionCheckOutcome
{
    public CVersionCheckOutcome(CResultResourceServer? result, Exception? failure)
    {
        Result = result;
        Failure = failure;
    }

    /// <summary>The decoded answer; an INVALID answer after a failure; nothing when the answer decoded to nothing.</summary>
    public CResultResourceServer? Result { get; }
    public Exception? Failure { get; }

    public static CVersionCheckOutcome Failed(Exception failure) =>
        new(new CResultResourceServer { ErrorCode = EResourceErrorCode.INVALID }, failure);
}
