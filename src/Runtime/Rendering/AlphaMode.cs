namespace Runtime.Rendering;

/// <summary>How a material's alpha is used.</summary>
public enum AlphaMode
{
    Opaque,

    /// <summary>Pixels below the cut-off are dropped (leaves, grass); the rest are solid.</summary>
    CutOut,

    /// <summary>Blended over what is behind, drawn after the solid things.</summary>
    Blend,
}
