namespace Runtime.Assets;

/// <summary>Where the names in a stored scene or template are looked up: the assets of the bundle that carries it.</summary>
public interface IAssetSource
{
    /// <summary>The asset of that name whose loaded form is of the type (or derives from one: a model with its sidecar); null when none.</summary>
    object? FindAsset(string name, Type type);
}
