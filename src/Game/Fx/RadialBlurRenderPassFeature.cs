/// <summary>The radial blur pass of the renderer; the field sets its strength during a shot.</summary>
public sealed class RadialBlurRenderPassFeature
{
    public float Strength { get; private set; }
    public float Width { get; private set; }

    public void UpdateValues(float strength, float width)
    {
        Strength = strength;
        Width = width;
    }
}
