using Runtime.Maths;
using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>
/// Draws meshes at its object with materials. <see cref="SharedMaterials"/> are the model's (shared by every copy);
/// <see cref="Materials"/> makes and returns copies of its own. With fewer materials than meshes the last one is reused.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] _shared = [];
    private bool _ownMaterials;

    public Mesh[] Meshes { get; set; } = [];

    public Material[] SharedMaterials
    {
        get => _shared;
        set
        {
            _shared = value ?? [];
            _ownMaterials = false;
        }
    }

    /// <summary>This renderer's own copies of its materials, made on first use; setting it replaces them.</summary>
    public Material[] Materials
    {
        get
        {
            if (!_ownMaterials)
            {
                _shared = _shared.Select(material => material.Clone()).ToArray();
                _ownMaterials = true;
            }

            return _shared;
        }
        set
        {
            _shared = value ?? [];
            _ownMaterials = true;
        }
    }

    /// <summary>The first material, as an own copy.</summary>
    public Material? Material => Materials.Length > 0 ? Materials[0] : null;

    public Material? SharedMaterial => _shared.Length > 0 ? _shared[0] : null;

    /// <summary>Whether it leaves a soft shadow on the ground (see <see cref="BlobShadow"/>).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Which of the scene's baked lightmaps it wears; -1 for none.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>
    /// The baked light it wears: per texel, red is the share of the sun that reaches the surface (the soft shadows of
    /// what stands between) and green the share of the open sky it sees (the ambient light). A <see cref="Terrain"/>
    /// lays it across its whole field; other renderers keep it unused (their models carry no texture coordinates for it).
    /// </summary>
    public Texture? Lightmap { get; set; }

    /// <summary>The box round what it draws, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The outline that rims this renderer now, if any.</summary>
    internal Outline? Highlight { get; set; }

    /// <summary>A draw of one of its meshes, with the outline when one is on.</summary>
    internal MeshDraw Draw(Mesh mesh, int part, System.Numerics.Matrix4x4 world, int paletteStart, int paletteCount, int cameraMask)
    {
        Material material = MaterialFor(part);
        var draw = new MeshDraw(mesh, material, world, paletteStart, paletteCount, cameraMask, SceneObject.Layer) { TwoSided = material.DoubleSided };
        return Highlight is { } outline
            ? draw with { Outline = outline.Colour, OutlineWidth = outline.Width, Silhouette = outline.Mode == OutlineMode.OutlineAndSilhouette }
            : draw;
    }

    internal Material MaterialFor(int part) => _shared.Length == 0 ? DefaultMaterial : _shared[Math.Min(part, _shared.Length - 1)];

    internal static Material DefaultMaterial { get; } = new("default");

    internal override void OnLive() => World.Current.Render.Renderers.Add(this);

    internal override void OnUnlive() => World.Current.Render.Renderers.Remove(this);

    internal abstract void AddTo(DrawList list, int cameraMask);

    protected Bounds LocalMeshBounds()
    {
        Bounds total = default;
        for (int i = 0; i < Meshes.Length; i++)
        {
            if (i == 0)
            {
                total = Meshes[i].Bounds;
            }
            else
            {
                total.Encapsulate(Meshes[i].Bounds);
            }
        }

        return total;
    }
}
