namespace VARN.Engine.NetworkCommon;

/// <summary>Why a peer went offline.</summary>
public enum EOfflineReason : int
{
    None = 0,
    ExceedResendCnt = 1,
}
