/*
 * Copies one object's sky, fog and ambient values into the static RenderSettings on enable, so the
 * environment applied last sets the look.
 */
using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>A scene's sky, fog and ambient light: applied to <see cref="RenderSettings"/> when it wakes.</summary>
public sealed class SceneEnvironment : Behaviour
{
    public Colour AmbientColour { get; set; } = new(0.42f, 0.45f, 0.5f);

    public bool Fog { get; set; }

    public Colour FogColour { get; set; } = new(0.68f, 0.76f, 0.84f);

    public float FogDensity { get; set; } = 0.01f;

    public Colour SkyTopColour { get; set; } = new(0.33f, 0.55f, 0.85f);

    public Colour SkyHorizonColour { get; set; } = new(0.75f, 0.83f, 0.9f);

    protected internal override void OnEnable() => Apply();

    /// <summary>
    /// Copies the values once: a property changed afterwards shows only after another call.
    /// Lightmap mode and blur are left as they are.
    /// </summary>
    public void Apply()
    {
        RenderSettings.AmbientColour = AmbientColour;
        RenderSettings.Fog = Fog;
        RenderSettings.FogColour = FogColour;
        RenderSettings.FogDensity = FogDensity;
        RenderSettings.SkyTopColour = SkyTopColour;
        RenderSettings.SkyHorizonColour = SkyHorizonColour;
    }
}
