namespace Runtime.Rendering;

/// <summary>How baked lightmaps are read: light alone, or light with its main direction.</summary>
public enum LightmapsMode
{
    NonDirectional,
    CombinedDirectional,
}
