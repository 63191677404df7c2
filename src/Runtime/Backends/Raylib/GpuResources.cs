using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Runtime.Logging;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Runtime.Backends.Raylib;

/// <summary>
/// The GPU copies of engine data, made the first time something is drawn and freed with the window: meshes,
/// textures that came encoded with models, render targets. The only place that loads and unloads them.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private readonly Dictionary<int, RMesh> _meshes = new();
    private readonly HashSet<int> _refused = new();
    private readonly Dictionary<Rendering.Texture, Texture2D> _textures = new();
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new();
    private Texture2D _white;
    private Texture2D _softDot;

    public Texture2D White
    {
        get
        {
            if (_white.Id == 0)
            {
                Image image = RL.GenImageColor(2, 2, Color.White);
                _white = RL.LoadTextureFromImage(image);
                RL.UnloadImage(image);
            }

            return _white;
        }
    }

    /// <summary>A round dot fading to clear at its edge: the default particle and the shadow disc.</summary>
    public Texture2D SoftDot
    {
        get
        {
            if (_softDot.Id == 0)
            {
                Image image = RL.GenImageGradientRadial(64, 64, 0.3f, Color.White, new Color(255, 255, 255, 0));
                _softDot = RL.LoadTextureFromImage(image);
                RL.UnloadImage(image);
                RL.SetTextureFilter(_softDot, TextureFilter.Bilinear);
            }

            return _softDot;
        }
    }

    /// <summary>The uploaded mesh, or false for one the GPU path cannot take (more vertices than 16-bit indices reach).</summary>
    public bool TryMesh(Rendering.Mesh mesh, out RMesh uploaded)
    {
        if (_meshes.TryGetValue(mesh.Id, out uploaded))
        {
            return true;
        }

        if (_refused.Contains(mesh.Id))
        {
            return false;
        }

        if (mesh.Positions.Length > ushort.MaxValue)
        {
            Log.Warning($"mesh {mesh.Name} has {mesh.Positions.Length} vertices, more than one draw takes; it is not drawn");
            _refused.Add(mesh.Id);
            return false;
        }

        uploaded = Upload(mesh);
        _meshes[mesh.Id] = uploaded;
        return true;
    }

    /// <summary>The GPU texture of an engine texture: a loaded image, one that came encoded with a model, or a render target's picture.</summary>
    public bool TryTexture(Rendering.Texture? texture, out Texture2D gpu)
    {
        gpu = default;
        if (texture is { IsReleased: true })
        {
            return false;
        }

        switch (texture?.Native)
        {
            case null when texture is null:
                return false;
            case Texture2D loaded:
                gpu = loaded;
                return true;
            case RenderTexture target:
                gpu = Target(target).Texture;
                return true;
        }

        if (_textures.TryGetValue(texture!, out gpu))
        {
            return gpu.Id != 0;
        }

        if (texture!.Prepared is { } prepared)
        {
            // Made on a worker since the texture was; waited for here only when it is drawn before that is done.
            texture.Prepared = null;
            if (prepared.GetAwaiter().GetResult() is MipmappedPicture picture)
            {
                gpu = picture.Upload();
                RL.SetTextureFilter(gpu, TextureFilter.Trilinear);
                RL.SetTextureWrap(gpu, TextureWrap.Repeat);
            }
        }
        else if (texture.Encoded is { } encoded)
        {
            Image image = RL.LoadImageFromMemory(".png", encoded);
            if (RL.IsImageValid(image))
            {
                gpu = RL.LoadTextureFromImage(image);
                RL.UnloadImage(image);
                RL.GenTextureMipmaps(ref gpu);
                RL.SetTextureFilter(gpu, TextureFilter.Trilinear);
                RL.SetTextureWrap(gpu, TextureWrap.Repeat);
            }
        }

        _textures[texture] = gpu;
        return gpu.Id != 0;
    }

    public RenderTexture2D Target(RenderTexture target)
    {
        if (!_targets.TryGetValue(target, out RenderTexture2D gpu))
        {
            gpu = RL.LoadRenderTexture(target.Width, target.Height);
            RL.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            _targets[target] = gpu;
        }

        return gpu;
    }

    public void Dispose()
    {
        foreach (RMesh mesh in _meshes.Values)
        {
            RL.UnloadMesh(mesh);
        }

        foreach (Texture2D texture in _textures.Values)
        {
            if (texture.Id != 0)
            {
                RL.UnloadTexture(texture);
            }
        }

        foreach (RenderTexture2D target in _targets.Values)
        {
            RL.UnloadRenderTexture(target);
        }

        if (_white.Id != 0)
        {
            RL.UnloadTexture(_white);
        }

        if (_softDot.Id != 0)
        {
            RL.UnloadTexture(_softDot);
        }

        _meshes.Clear();
        _textures.Clear();
        _targets.Clear();
    }

    // The library frees these arrays with the C allocator when the mesh is unloaded, so they come from it too.
    private static RMesh Upload(Rendering.Mesh mesh)
    {
        int vertices = mesh.Positions.Length;
        var gpu = new RMesh { VertexCount = vertices, TriangleCount = mesh.TriangleCount };
        gpu.Vertices = (float*)Copy(MemoryMarshal.AsBytes(mesh.Positions.AsSpan()));
        gpu.Normals = (float*)Copy(MemoryMarshal.AsBytes((mesh.Normals ?? Enumerable.Repeat(Vector3.UnitY, vertices).ToArray()).AsSpan()));
        gpu.TexCoords = (float*)Copy(MemoryMarshal.AsBytes((mesh.Uvs ?? new Vector2[vertices]).AsSpan()));
        ushort[] indices = mesh.Indices.Select(i => (ushort)i).ToArray();
        gpu.Indices = (ushort*)Copy(MemoryMarshal.AsBytes(indices.AsSpan()));
        if (mesh.IsSkinned)
        {
            gpu.BoneIds = (byte*)Copy(mesh.BoneIndices);
            gpu.BoneWeights = (float*)Copy(MemoryMarshal.AsBytes(mesh.BoneWeights.AsSpan()));
        }

        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void* Copy(ReadOnlySpan<byte> bytes)
    {
        void* memory = NativeMemory.Alloc((nuint)Math.Max(1, bytes.Length));
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        return memory;
    }
}
