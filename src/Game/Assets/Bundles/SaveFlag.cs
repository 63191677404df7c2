namespace VARNAssets;

/// <summary>Why a loaded bundle is kept; a bundle's flags are the union of its requests' flags.</summary>
[Flags]
public enum SaveFlag
{
    None = 0,

    /// <summary>Kept until a full clear.</summary>
    Global = 1,

    /// <summary>Kept until the in-game clear.</summary>
    Ingame = 2,

    /// <summary>Downloaded into the cache only; never kept loaded for its own sake.</summary>
    Caching = 4,
}
