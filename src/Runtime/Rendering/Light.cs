using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>The sun: a directional light shining along its object's forward direction.</summary>
public sealed class Light : Behaviour
{
    public Colour Colour { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    internal override void OnLive() => World.Current.Render.Lights.Add(this);

    internal override void OnUnlive() => World.Current.Render.Lights.Remove(this);
}
