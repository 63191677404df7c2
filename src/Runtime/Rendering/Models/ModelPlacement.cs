using Runtime.Assets.Components;
using Runtime.Assets.Models;
using Runtime.Scene;

namespace Runtime.Rendering.Models;

/// <summary>
/// Puts a model's nodes and renderers under its own object, which stands for the model's root (so clips and
/// attachment points are found from it). Stored scenes and templates place their trees, rocks and animals with it.
/// </summary>
public sealed class ModelPlacement : Behaviour, IDescribedComponent
{
    public Model? Model { get; set; }

    /// <summary>Give this placement copies of the model's materials, so textures set on them change it alone.</summary>
    public bool OwnMaterials { get; set; }

    /// <summary>Multiplies the colour of the placement's materials (a tinted variant of a model); white leaves them.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>When named, the model's sidecar hit shapes become colliders on this layer, following their bones.</summary>
    public string? HitShapeLayer { get; set; }

    /// <summary>The placed nodes; none until the model is placed.</summary>
    public ModelInstance? Instance { get; private set; }

    public void OnDescribed() => Place();

    /// <summary>Places the model once; nothing without a model.</summary>
    public void Place()
    {
        if (Instance is not null || Model is null)
            return;
        Model.InstantiateInto(SceneObject);
        Instance = SceneObject.GetComponent<ModelInstance>();
        if (OwnMaterials || Colour != Colour.White)
            GiveOwnMaterials();
        if (HitShapeLayer is { Length: > 0 } layer && Model.Sidecar is { } sidecar && Instance is not null)
            ModelHitShapes.Attach(Instance, sidecar, Math.Max(0, Layers.NameToLayer(layer)));
    }

    protected internal override void OnCreate() => Place();

    // One copy per model material, shared by every renderer of this placement that used it.
    private void GiveOwnMaterials()
    {
        var copies = new Dictionary<Material, Material>();
        foreach (Renderer renderer in Assets.Hierarchy.ComponentsUnder<Renderer>(SceneObject))
        {
            renderer.SharedMaterials = renderer.SharedMaterials.Select(material =>
            {
                if (!copies.TryGetValue(material, out var copy))
                {
                    copy = material.Clone();
                    copy.Colour = new Colour(copy.Colour.R * Colour.R, copy.Colour.G * Colour.G, copy.Colour.B * Colour.B, copy.Colour.A * Colour.A);
                    copies[material] = copy;
                }

                return copy;
            }).ToArray();
        }
    }
}
