using Runtime.Assets.Components;
using Runtime.Logging;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>
/// Builds stored objects as a template's or a scene's load does: every object first (inactive), then their
/// components with their fields, then the objects take their own active state, so components wake up filled.
/// </summary>
internal static class DescriptionBuilder
{
    /// <summary>Builds the roots; <paramref name="rootActive"/> overrides the roots' stored active state.</summary>
    public static SceneObject[] Build(IReadOnlyList<ObjectDescription> descriptions, IAssetSource? assets, bool? rootActive = null)
    {
        var roots = new SceneObject[descriptions.Count];
        var built = new List<(SceneObject Target, ObjectDescription Description)>();
        for (int i = 0; i < descriptions.Count; i++)
            roots[i] = Create(descriptions[i], null, assets, built);

        var entries = new List<ComponentData.Entry>();
        foreach (var (target, description) in built)
        {
            foreach (ComponentDescription component in description.Components ?? [])
                entries.Add(new ComponentData.Entry(target, component.Type, component.Data));
        }

        if (entries.Count > 0)
        {
            var context = new ComponentDataContext(roots)
            {
                FindAsset = (name, type) => assets?.FindAsset(name, type) ?? FindMaterialUnder(roots, name, type),
                Report = why => Log.Warning($"{descriptions[0].Name}: {why}"),
            };
            ComponentData.Apply(entries, context);
        }

        // Children first, the roots last: nothing wakes until its whole tree is in place.
        for (int i = built.Count - 1; i >= 0; i--)
        {
            var (target, description) = built[i];
            bool isRoot = target.Transform.Parent is null;
            target.SetActive(isRoot && rootActive is { } forced ? forced : description.Active);
        }

        return roots;
    }

    private static SceneObject Create(ObjectDescription description, SceneObject? parent, IAssetSource? assets,
        List<(SceneObject, ObjectDescription)> built)
    {
        var target = new SceneObject(description.Name);
        target.SetActive(false);
        if (parent is not null)
            target.Transform.SetParent(parent.Transform, keepWorld: false);
        description.ApplyOwn(target);
        var source = target.AddComponent<TemplateSource>();
        source.Description = description;
        source.Assets = assets;
        built.Add((target, description));
        foreach (ObjectDescription child in description.Children ?? [])
            Create(child, target, assets, built);
        return target;
    }

    // A material the stored data names may be one of the models placed in it (a template's own materials).
    private static object? FindMaterialUnder(IReadOnlyList<SceneObject> roots, string name, Type type)
    {
        if (type != typeof(Material) && type != typeof(object))
            return null;
        foreach (SceneObject root in roots)
        {
            foreach (Renderer renderer in Hierarchy.ComponentsUnder<Renderer>(root))
            {
                foreach (Material material in renderer.SharedMaterials)
                {
                    if (material.Name == name)
                        return material;
                }
            }
        }

        return null;
    }
}
