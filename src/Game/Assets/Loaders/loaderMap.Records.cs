using Game.Field.Lobby;

namespace Game.Assets.Loaders;

public sealed partial class loaderMap
{
    /// <summary>A texture or clip of the map still to apply: its full asset name and the flags it waits on.</summary>
    public class loadData
    {
        public string name = "";
        public int state;
    }

    /// <summary>A texture and the (material, texture property) pairs that take it.</summary>
    public sealed class loadMapTexData : loadData
    {
        public List<(string Material, string Property)> listTarget = new();
    }

    /// <summary>The music (or, when false, the ambience).</summary>
    public sealed class loadMapBGMData : loadData
    {
        public bool is_bgm;
    }
}

/// <summary>The preset request name and the placed preset's anchors component, or none.</summary>
public delegate void delegatePresetCallback(string name, BasePreset? preset);
