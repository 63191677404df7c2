namespace Game.Assets.Scripts;

/// <summary>
/// An asset that script data names but the template does not carry: loaded afterwards and written into its holder
/// (the component, or a list of it) by <see cref="VARNAssets.AssetIOUtil.ApplyLoadedAsset"/>.
/// </summary>
public sealed class PostLoadingAssetInfo
{
    public Type asset_type = typeof(object);
    public string asset_name = "";
    public object? variable;
    public string variable_name = "";

    /// <summary>0 for a field; n + 1 for list element n.</summary>
    public int number;
}
