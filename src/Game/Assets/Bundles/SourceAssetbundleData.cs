namespace VARNAssets;

/// <summary>The base bundle of variant requests: registered before its download, given its bundle when the download ends.</summary>
public sealed class SourceAssetbundleData : AssetbundleData
{
    public SourceAssetbundleData()
    {
    }

    public SourceAssetbundleData(int version)
        : base(null, version, 0)
    {
    }
}
