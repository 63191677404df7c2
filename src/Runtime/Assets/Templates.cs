using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>
/// Object templates: code that builds an object tree stands in for stored templates by resource path, and copies of
/// any template (stored or built by code) are made here.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> s_builders = new(StringComparer.Ordinal);

    public static void Register(string path, Func<SceneObject> build) => s_builders[path] = build;

    public static bool Has(string path) => s_builders.ContainsKey(path);

    public static void Remove(string path) => s_builders.Remove(path);

    /// <summary>A new instance of the template, or null when no template has that path.</summary>
    public static SceneObject? Instantiate(string path)
    {
        if (!s_builders.TryGetValue(path, out var build))
            return null;
        SceneObject made = build();
        (made.GetComponent<TemplateSource>() ?? made.AddComponent<TemplateSource>()).Builder = build;
        return made;
    }

    /// <summary>
    /// A copy of a template (kept inactive, as templates are), active unless asked otherwise: built again from its
    /// description (or builder), with the original's root pose; its renderers share the original's materials, so a
    /// texture set on the original shows on every copy. Components added to the original after it was built are not
    /// copied. Null for an object made otherwise.
    /// </summary>
    public static SceneObject? Instantiate(SceneObject? original, bool active = true)
    {
        var source = original?.GetComponent<TemplateSource>();
        SceneObject? copy = source switch
        {
            { Description: { } description } => DescriptionBuilder.Build([description], source.Assets, rootActive: false)[0],
            { Builder: { } builder } => builder(),
            _ => null,
        };
        if (copy is null)
            return null;
        if (source!.Builder is not null)
        {
            copy.SetActive(false);
            (copy.GetComponent<TemplateSource>() ?? copy.AddComponent<TemplateSource>()).Builder = source.Builder;
        }

        copy.Name = original!.Name;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        ShareMaterials(original, copy);
        copy.SetActive(active);
        return copy;
    }

    public static void Clear() => s_builders.Clear();

    // Renderers pair up by their place in the two trees, which were built from the same description; whatever the
    // copy's registered fields say of the materials it was built with is pointed at the original's too.
    private static void ShareMaterials(SceneObject original, SceneObject copy)
    {
        var replaced = new Dictionary<Material, Material>();
        using (var theirs = Hierarchy.ComponentsUnder<Renderer>(original).GetEnumerator())
        using (var ours = Hierarchy.ComponentsUnder<Renderer>(copy).GetEnumerator())
        {
            while (theirs.MoveNext() && ours.MoveNext())
            {
                if (theirs.Current.GetType() != ours.Current.GetType())
                    continue;
                Material[] own = ours.Current.SharedMaterials;
                Material[] shared = theirs.Current.SharedMaterials;
                for (int i = 0; i < Math.Min(own.Length, shared.Length); i++)
                    replaced.TryAdd(own[i], shared[i]);
                ours.Current.SharedMaterials = shared;
            }
        }

        if (replaced.Count > 0)
            PointAtShared(copy, replaced);
    }

    private static void PointAtShared(SceneObject copy, Dictionary<Material, Material> replaced)
    {
        foreach (Component component in Hierarchy.ComponentsUnder<Component>(copy))
        {
            if (Components.ComponentRegistry.Describe(component.GetType()) is not { } described)
                continue;
            foreach (Components.DescribedField field in described.Fields)
            {
                switch (field.Get(component))
                {
                    case Material material when replaced.TryGetValue(material, out var shared):
                        field.Set(component, shared);
                        break;
                    case System.Collections.IList list:
                        for (int i = 0; i < list.Count; i++)
                        {
                            if (list[i] is Material item && replaced.TryGetValue(item, out var sharedItem))
                                list[i] = sharedItem;
                        }

                        break;
                }
            }
        }
    }
}
