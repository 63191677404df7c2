namespace Vendrel.Shared;

/// <summary>Where a chest came from.</summary>
public enum EChestType : byte
{
    None = 0,
    System = 1,
    Compete = 2,
    Supply = 3,
    Shop = 4,
}
