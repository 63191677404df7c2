using Runtime.Scene;

namespace Game.Assets.Scripts;

/// <summary>Bundle objects a template holds for the game to pick up.</summary>
public sealed class AssetBundleAttachedData : Component
{
    public object?[] objAttached = [];

    public object?[] GetAttachedAssetData() => objAttached;
}

/// <summary>A text a template holds for the game.</summary>
public sealed class AssetBundleStringData : Component
{
    public string m_stringData = "";

    public string GetAttachedAssetData() => m_stringData;
}

/// <summary>A named text a template holds for the game.</summary>
public sealed class AssetBundleNamedStringData : Component
{
    public string m_strName = "";
    public string m_stringData = "";

    public string GetName() => m_strName;

    public string GetAttachedAssetData() => m_stringData;
}
