namespace VARN.Engine.NetClient;

/// <summary>What the client tells the resource server in a version check; written as JSON in field order.</summary>
public sealed class CResourceRequestInfo
{
    public string? BuildVersionString;
    public int StoreType;
    public int ResourceVersion;
    public int ForcedServerGroupType;
}
