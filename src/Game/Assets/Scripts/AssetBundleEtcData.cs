using Runtime.Scene;

namespace Game.Assets.Scripts;

/// <summary>
/// The data a template carries for the game: the roots that its paths count from, its script data (components to
/// add, or the compressed loader data of maps, presets and animals) and the bundle objects the data names.
/// </summary>
public sealed class AssetBundleEtcData : Component
{
    public SceneObject?[] objLists = [];
    public string ScriptData = "";
    public object?[] objAttached = [];
}
