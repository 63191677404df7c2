namespace VARN.Engine.NetworkCommon;

/// <summary>The store a client build was made for; sent with the login and the version check.</summary>
public enum EStoreType : int
{
    None = 0,
    AOS = 1,
    IOS = 2,
    Steam = 3,
    Max = 4,
}
