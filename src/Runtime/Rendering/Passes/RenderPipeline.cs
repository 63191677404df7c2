namespace Runtime.Rendering.Passes;

/// <summary>The render pipeline's extra passes. A fresh run starts with the radial blur feature set up and off.</summary>
public static class RenderPipeline
{
    private static RadialBlurRenderPassFeature s_radialBlur = NewBlur();

    /// <summary>The renderer's features, as the game's settings manager looks them up.</summary>
    public static IReadOnlyList<object> Features => [s_radialBlur];

    public static RadialBlurRenderPassFeature RadialBlur => s_radialBlur;

    /// <summary>The blur's strength and width for a frame with these cameras; strength 0 when no pass runs.</summary>
    internal static (float Strength, float Width) Blur(List<CameraView> cameras)
    {
        foreach (CameraView camera in cameras)
        {
            if (camera.Target is null && s_radialBlur.AddRenderPasses(camera) is { } pass)
            {
                return (pass.mBlurStrength, pass.mBlurWidth);
            }
        }

        return (0f, s_radialBlur.mysetting.blurWidth);
    }

    internal static void Reset() => s_radialBlur = NewBlur();

    private static RadialBlurRenderPassFeature NewBlur()
    {
        var feature = new RadialBlurRenderPassFeature();
        feature.Create();
        return feature;
    }
}
