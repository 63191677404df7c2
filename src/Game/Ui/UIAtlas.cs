using Runtime.Rendering;
using Runtime.Scene;

/// <summary>A sprite atlas carried by a template: the texture its sprites are cut from.</summary>
public sealed class UIAtlas : Component
{
    public Texture? texture;
}
