using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Ui;

/// <summary>A sprite atlas carried by a template: the texture its sprites are cut from.</summary>
public sealed class UIAtlas : Component
{
    public Texture? texture;
}
