using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Rendering.Helpers;

/// <summary>Moves a water material's waves: "_WaveOffset" follows "WaveSpeed" × "_WaveScale" over game time, each part wrapped into [0, 1).</summary>
public sealed class WaterShader : Behaviour
{
    protected internal override void OnFrame()
    {
        if (SceneObject.GetComponent<Renderer>()?.SharedMaterial is not { } material)
        {
            return;
        }

        Vector4 speed = material.GetVector("WaveSpeed");
        float scale = material.GetFloat("_WaveScale");
        Vector4 offset = speed * (scale * (float)Time.Now / 20f);
        material.SetVector("_WaveOffset", new Vector4(Wrap(offset.X), Wrap(offset.Y), Wrap(offset.Z), Wrap(offset.W)));
    }

    private static float Wrap(float value) => value - MathF.Floor(value);
}
