using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>Draws one built-in shape at its object's transform in one flat colour.</summary>
public sealed class PrimitiveRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Colour Colour { get; set; } = Colour.White;

    internal override void OnLive() => World.Current.Render.Primitives.Add(this);

    internal override void OnUnlive() => World.Current.Render.Primitives.Remove(this);
}
