namespace Vendrel.Shared;

/// <summary>Server groups of local and regional set-ups, numbered beyond the standard groups.</summary>
public enum ELocalServerGroupType : int
{
    None = 7,
    Zorvik = 100,
    Pellun = 101,
}
