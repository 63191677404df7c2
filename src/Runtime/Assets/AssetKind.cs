namespace Runtime.Assets;

/// <summary>What an entry of a bundle holds; it picks the decoder that turns the entry's bytes into an asset.</summary>
public enum AssetKind
{
    /// <summary>Raw bytes, handed over as they are.</summary>
    Bytes,

    /// <summary>UTF-8 text.</summary>
    Text,

    /// <summary>A PNG image.</summary>
    Texture,

    /// <summary>An OGG or WAV sound.</summary>
    Sound,

    /// <summary>A binary glTF model.</summary>
    Model,

    /// <summary>An animation clip description (JSON).</summary>
    Clip,

    /// <summary>A scene description (JSON): the objects a scene load builds.</summary>
    Scene,

    /// <summary>An object template description (JSON) used as a preset of a scene.</summary>
    Preset,

    /// <summary>An object template description (JSON).</summary>
    Template,

    /// <summary>A material description (JSON).</summary>
    Material,
}
