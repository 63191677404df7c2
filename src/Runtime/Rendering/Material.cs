using System.Numerics;

namespace Runtime.Rendering;

/// <summary>
/// How a surface looks: the shader by name ("Lit", "Unlit", "XRay", "Silhouette", "Fur"...), colour and texture,
/// alpha handling and named numbers the shaders read. Renderers share materials; <see cref="Clone"/> makes an own copy.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    public Material(string name, string shader = "Lit")
    {
        Name = name;
        ShaderName = shader;
    }

    public string Name { get; set; }

    public string ShaderName { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public Texture? Texture { get; set; }

    /// <summary>Repeats of the texture across the surface.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    public AlphaMode AlphaMode { get; set; } = AlphaMode.Opaque;

    public float AlphaCutoff { get; set; } = 0.5f;

    public bool DoubleSided { get; set; }

    /// <summary>Draw order among see-through things: higher is later (the engine's queue numbers, 2000 solid, 3000 transparent).</summary>
    public int RenderQueue { get; set; } = 2000;

    /// <summary>Lit by the sun and ambient light; false draws the colour as it is.</summary>
    public bool Lit => ShaderName is not ("Unlit" or "XRay" or "Silhouette");

    /// <summary>Drawn over whatever is in front (the x-ray and silhouette looks).</summary>
    public bool IgnoresDepth => ShaderName is "XRay" or "Silhouette";

    public bool HasProperty(string name) => _vectors.ContainsKey(name) || _textures.ContainsKey(name) || IsMainTexture(name) || name == "_Color";

    /// <summary>Sets a texture by shader property: "_MainTex" and "_BaseMap" are <see cref="Texture"/>; others are kept for the shaders that read them.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (IsMainTexture(name))
            Texture = texture;
        else
            _textures[name] = texture;
    }

    public Texture? GetTexture(string name) => IsMainTexture(name) ? Texture : _textures.GetValueOrDefault(name);

    private static bool IsMainTexture(string name) => name is "_MainTex" or "_BaseMap";

    public void SetFloat(string name, float value) => _vectors[name] = new Vector4(value, 0, 0, 0);

    public float GetFloat(string name) => _vectors.GetValueOrDefault(name).X;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public Material Clone()
    {
        var copy = new Material(Name, ShaderName)
        {
            Colour = Colour,
            Texture = Texture,
            TextureScale = TextureScale,
            TextureOffset = TextureOffset,
            AlphaMode = AlphaMode,
            AlphaCutoff = AlphaCutoff,
            DoubleSided = DoubleSided,
            RenderQueue = RenderQueue,
        };
        foreach ((string key, Vector4 value) in _vectors)
        {
            copy._vectors[key] = value;
        }

        foreach ((string key, Texture? value) in _textures)
        {
            copy._textures[key] = value;
        }

        return copy;
    }

    public override string ToString() => $"{Name} ({ShaderName})";
}
