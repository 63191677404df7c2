namespace VARNAssets;

/// <summary>The root of the in-game asset loaders.</summary>
public abstract class BaseAssetLoader
{
}
