using Runtime.Rendering.Passes;

namespace Runtime.Rendering;

/// <summary>The look of the whole scene: ambient light, distance fog and the sky's colours. Reset with each run.</summary>
public static class RenderSettings
{
    public static Colour AmbientColour { get; set; } = new(0.42f, 0.45f, 0.5f);

    public static bool Fog { get; set; }

    public static Colour FogColour { get; set; } = new(0.68f, 0.76f, 0.84f);

    /// <summary>Exponential-squared fog: the share of light left at distance d is exp(-(d × density)²).</summary>
    public static float FogDensity { get; set; } = 0.01f;

    public static Colour SkyTopColour { get; set; } = new(0.33f, 0.55f, 0.85f);

    public static Colour SkyHorizonColour { get; set; } = new(0.75f, 0.83f, 0.9f);

    /// <summary>How baked lightmaps are read; the backend draws every one as <see cref="LightmapsMode.NonDirectional"/>.</summary>
    public static LightmapsMode LightmapsMode { get; set; }

    /// <summary>The frame's look; the radial blur's values come from the pipeline's pass (strength 0: no blur).</summary>
    internal static SceneLighting Snapshot((float Strength, float Width) blur) =>
        new(AmbientColour, Fog, FogColour, FogDensity, SkyTopColour, SkyHorizonColour, blur.Strength, blur.Width);

    internal static void Reset()
    {
        AmbientColour = new Colour(0.42f, 0.45f, 0.5f);
        Fog = false;
        FogColour = new Colour(0.68f, 0.76f, 0.84f);
        FogDensity = 0.01f;
        SkyTopColour = new Colour(0.33f, 0.55f, 0.85f);
        SkyHorizonColour = new Colour(0.75f, 0.83f, 0.9f);
        LightmapsMode = LightmapsMode.NonDirectional;
        RenderPipeline.Reset();
    }
}

/// <summary>The scene's light, fog and sky for one frame.</summary>
public readonly record struct SceneLighting(Colour Ambient, bool Fog, Colour FogColour, float FogDensity, Colour SkyTop, Colour SkyHorizon, float BlurStrength, float BlurWidth)
{
    public System.Numerics.Vector3 SunDirection { get; init; } = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(0.3f, -1f, 0.5f));

    public Colour SunColour { get; init; } = Colour.White;
}
