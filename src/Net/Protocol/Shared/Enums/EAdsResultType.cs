namespace Vendrel.Shared;

/// <summary>How a shown advertisement ended.</summary>
public enum EAdsResultType : int
{
    None = 0,
    Success = 1,
    Cancel = 2,
    Failure = 3,
}
