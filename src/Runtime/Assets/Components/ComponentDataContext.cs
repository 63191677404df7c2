using Runtime.Scene;

namespace Runtime.Assets.Components;

/// <summary>
/// What reading stored component data needs: the roots that object paths start from, where a name of an asset
/// is looked up, which asset types may arrive later (post-loading), and where problems go.
/// </summary>
public sealed class ComponentDataContext
{
    public ComponentDataContext(IReadOnlyList<SceneObject?> roots) => Roots = roots;

    public IReadOnlyList<SceneObject?> Roots { get; }

    /// <summary>The asset of that name and type at hand (a bundle's, a template's attached objects); null when there is none.</summary>
    public Func<string, Type, object?>? FindAsset { get; init; }

    /// <summary>Asset types whose unknown names are handed to <see cref="Pending"/> instead of failing the field.</summary>
    public Predicate<Type>? IsPostLoaded { get; init; }

    /// <summary>Receives the asset names to load later; without it such names are dropped.</summary>
    public Action<PendingAsset>? Pending { get; init; }

    /// <summary>Receives a line for every member of the data that was skipped and why.</summary>
    public Action<string>? Report { get; init; }

    internal void Skip(string why) => Report?.Invoke(why);
}

/// <summary>
/// An asset a field or list element names but that was not at hand: the holder to fill (a component, a record or a
/// list), the field, and 0 for the field itself or n + 1 for list element n.
/// </summary>
public sealed record PendingAsset(Type AssetType, string AssetName, object Holder, string FieldName, int Number);
