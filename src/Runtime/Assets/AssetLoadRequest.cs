using Runtime.Timing;

namespace Runtime.Assets;

/// <summary>A load of one asset from a bundle that a routine waits for; done from the frame after it was started.</summary>
public sealed class AssetLoadRequest
{
    private readonly AssetBundle _bundle;
    private readonly string _name;
    private readonly Type _type;
    private readonly int _startFrame;
    private bool _loaded;
    private object? _asset;

    internal AssetLoadRequest(AssetBundle bundle, string name, Type type)
    {
        _bundle = bundle;
        _name = name;
        _type = type;
        _startFrame = Time.FrameCount;
    }

    public bool IsDone => Time.FrameCount != _startFrame;

    /// <summary>The asset, or null when it is missing, of another type, or the request is not done.</summary>
    public object? Asset
    {
        get
        {
            if (!IsDone)
                return null;
            if (!_loaded)
            {
                _asset = _bundle.LoadAsset(_name, _type);
                _loaded = true;
            }

            return _asset;
        }
    }
}
