namespace Vendrel.Shared;

/// <summary>Body zone an arrow hit.</summary>
public enum EShotType : byte
{
    None = 0,
    HeadShot = 1,
    LungShot = 2,
    HeartShot = 3,
    BodyShot = 4,
}
