namespace Vendrel.Shared;

/// <summary>An owned costume.</summary>
public class CCostumeInfo
{
    public int CostumeID;
    /// <summary>Worn.</summary>
    public bool IsAttached;
}
