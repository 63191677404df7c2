using System.Numerics;
using GroundBuilder.Catalogue;
using Runtime.Assets.Models;

namespace GroundBuilder.Baking;

/// <summary>
/// The shapes a placed plant or rock stands for in the light, from its model's box: a fir is a trunk under two
/// stacked crowns narrowing upwards, a broadleaf a trunk under one round crown, a rock its box's ellipsoid, a bush a
/// low thin one. Ferns are too low and sparse to shade.
/// </summary>
public static class PlantShades
{
    public static IEnumerable<Shade> Of(Scatter scatter, ModelSidecar model, Vector3 position, float scale)
    {
        Vector3 min = model.Bounds.Min * scale, max = model.Bounds.Max * scale;
        float height = max.Y - min.Y;
        float width = ((max.X - min.X) + (max.Z - min.Z)) / 4;
        float foot = position.Y + min.Y;
        Shade At(float share, float across, float tall, float opacity) =>
            new(new Vector3(position.X, foot + (height * share), position.Z), new Vector3(across, tall, across), opacity);

        switch (scatter.Kind)
        {
            case ScatterKind.Tree:
                yield return At(0.3f, 0.2f * scale, height * 0.3f, 0.9f);
                if (scatter.Model.StartsWith("fir", StringComparison.Ordinal))
                {
                    yield return At(0.38f, width * 0.9f, height * 0.26f, 0.85f);
                    yield return At(0.68f, width * 0.55f, height * 0.26f, 0.8f);
                }
                else
                {
                    yield return At(0.66f, width * 0.85f, height * 0.3f, 0.75f);
                }

                break;
            case ScatterKind.Rock:
                Vector3 half = (max - min) * 0.45f;
                float across = (half.X + half.Z) / 2;
                yield return new Shade(position + new Vector3(0, (min.Y + max.Y) / 2, 0), new Vector3(across, half.Y, across), 1f);
                break;
            case ScatterKind.Decor when scatter.Model.StartsWith("bush", StringComparison.Ordinal):
                yield return At(0.5f, width * 0.8f, height * 0.5f, 0.6f);
                break;
        }
    }
}
