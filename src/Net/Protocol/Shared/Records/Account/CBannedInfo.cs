namespace Vendrel.Shared;

/// <summary>A ban on the account: reason, start and end.</summary>
public class CBannedInfo
{
    /// <summary>Reason.</summary>
    public EBanReason BanReason;
    /// <summary>Start of the ban.</summary>
    public DateTime BannedTime;
    /// <summary>End of the ban; absent: permanent.</summary>
    public DateTime? ExpirationTime;
}
