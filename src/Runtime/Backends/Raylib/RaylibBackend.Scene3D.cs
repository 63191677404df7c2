/*
 * Draws the 3D part of a frame and owns the GPU programs, scene target and bone matrices it needs.
 * DrawWorld is the entry: it makes the programs on first use, uploads the frame's bones, renders
 * cameras with a target of their own, then those on the screen, with an optional blur over the
 * screen picture. DrawCamera sets the view and light on the programs, then draws solids, sky,
 * shapes and see-through things in an order the depth buffer depends on. Mesh draws that go
 * through DrawMesh set cull and depth state straight on the library, so steps that change it must
 * put it back. DisposeScene must run while the window is still open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Runtime.Maths;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;
using Material = Runtime.Rendering.Material;

namespace Runtime.Backends.Raylib;

/// <summary>The 3D half of a frame: every camera's view (into its render target or the screen), then the blur pass.</summary>
public sealed unsafe partial class RaylibBackend
{
    // The engine's world is left-handed (+Z forward); the library's is right-handed, so Z is mirrored on the way in.
    private static readonly Matrix4x4 s_mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly GpuResources _gpu = new();
    private readonly List<int> _sorted = new();
    /// <summary>
    /// Indices into the list's meshes, paired slot by slot with _nearness; DrawSolids grows both
    /// together, and only the first count entries belong to the current camera.
    /// </summary>
    private int[] _order = new int[256];
    private float[] _nearness = new float[256];
    /// <summary>
    /// Null until EnsurePrograms has run; it also stands for the other programs, which are made in
    /// the same call.
    /// </summary>
    private LitMaterial? _rigid;
    private LitMaterial? _skinned;
    private LitMaterial? _rigidCutOut;
    private LitMaterial? _skinnedCutOut;
    private LitMaterial? _rigidLightmapped;
    private Shader _blur;
    private Shader _sky;
    private int _blurStrength = -1;
    private int _blurWidth = -1;
    private RenderTexture2D _sceneTarget;
    /// <summary>
    /// Native memory, so its address can be handed to a mesh without pinning. The capacity counts
    /// matrices, not bytes.
    /// </summary>
    private Matrix4x4* _palette;
    private int _paletteCapacity;
    /// <summary>
    /// These counters run across all cameras of a frame; Draw zeroes them before DrawWorld and
    /// copies them into LastFrame afterwards.
    /// </summary>
    private int _meshDraws;
    private int _triangles;
    private int _instancedDraws;
    private int _skyDraws;
    private int _shadowDraws;
    private int _particleDraws;
    private int _trailSegments;

    /// <summary>
    /// Works for points and directions alike, as it only flips Z: (1, 2, 3) becomes (1, 2, -3).
    /// </summary>
    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// Must run between BeginDrawing and EndDrawing. Cameras with a target go first because texture
    /// modes do not nest: EndTextureMode returns to the window's framebuffer, which would cut short
    /// a pass into _sceneTarget.
    /// </summary>
    private void DrawWorld(DrawList list)
    {
        EnsurePrograms();
        UploadPalette(list);
        // A camera is one bit of a 32-bit mask, so the list is cut at 32: 1 << 32 wraps to 1 in
        // C#, and camera 32 would draw what is meant for camera 0.
        for (int c = 0; c < list.Cameras.Count && c < 32; c++)
        {
            CameraView view = list.Cameras[c];
            if (view.Target is { } target)
            {
                RenderTexture2D gpu = _gpu.Target(target);
                RL.BeginTextureMode(gpu);
                RL.ClearBackground(ClearColour(view, list.Lighting));
                DrawCamera(view, c, list, target.Width, target.Height, horizonCleared: view.Sky);
                RL.EndTextureMode();
            }
        }

        int width = RL.GetScreenWidth();
        int height = RL.GetScreenHeight();
        // One screen camera asking for post-processing is enough, and the blur then covers the
        // whole screen picture, other cameras included. The interface is drawn after this method,
        // so it stays sharp.
        bool blur = list.Lighting.BlurStrength > 0 && _blur.Id != 0 && list.Cameras.Exists(view => view.PostProcessing && view.Target is null);
        if (blur)
        {
            // The target is made on the first blurred frame, when its size is still zero, and
            // again whenever the window changes size.
            if (_sceneTarget.Texture.Width != width || _sceneTarget.Texture.Height != height)
            {
                if (_sceneTarget.Id != 0)
                {
                    RL.UnloadRenderTexture(_sceneTarget);
                }

                _sceneTarget = RL.LoadRenderTexture(width, height);
            }

            RL.BeginTextureMode(_sceneTarget);
        }

        // The first screen camera decides the starting colour; with none the index is -1 and the
        // screen is cleared to black.
        int first = list.Cameras.FindIndex(view => view.Target is null);
        RL.ClearBackground(first >= 0 ? ClearColour(list.Cameras[first], list.Lighting) : Color.Black);
        for (int c = 0; c < list.Cameras.Count && c < 32; c++)
        {
            CameraView view = list.Cameras[c];
            if (view.Target is null)
            {
                // Clearing wipes the whole picture, so a later camera does it only when it asks
                // to; otherwise it draws over the earlier views.
                if (c != first && view.ClearsColour && !view.Sky)
                {
                    RL.ClearBackground(view.ClearColour.ToRay());
                }

                // Only the first screen camera starts on its own horizon colour. A later sky
                // camera finds another view's picture there, so DrawSky is told not to count on
                // it.
                DrawCamera(view, c, list, width, height, horizonCleared: c == first && view.Sky);
            }
        }

        if (blur)
        {
            RL.EndTextureMode();
            RL.SetShaderValue(_blur, _blurStrength, list.Lighting.BlurStrength, ShaderUniformDataType.Float);
            RL.SetShaderValue(_blur, _blurWidth, list.Lighting.BlurWidth, ShaderUniformDataType.Float);
            RL.BeginShaderMode(_blur);
            // Render textures are stored bottom row first; the negative source height turns the
            // picture the right way up.
            RL.DrawTexturePro(_sceneTarget.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
            RL.EndShaderMode();
        }
    }

    /// <summary>A sky camera's picture starts as the horizon colour, so the sky need not paint what lies below the horizon.</summary>
    private static Color ClearColour(CameraView view, SceneLighting lighting) => (view.Sky ? lighting.SkyHorizon : view.ClearColour).ToRay();

    private void DrawCamera(CameraView view, int index, DrawList list, int width, int height, bool horizonCleared)
    {
        // Unrotated at (0, 0, 5), the camera looks at (0, 0, 6); mirrored, that is from (0, 0, -5)
        // to (0, 0, -6), the library's forward along -Z.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, view.Rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, view.Rotation);
        var camera = new Camera3D
        {
            Position = Mirror(view.Position),
            Target = Mirror(view.Position + forward),
            Up = Mirror(up),
            FovY = view.FieldOfView,
            Projection = CameraProjection.Perspective,
        };

        RL.BeginMode3D(camera);
        // BeginMode3D has just set a projection with the library's own clip planes, so this must
        // follow it to take effect. The field of view goes from degrees to radians (60 becomes
        // about 1.047), and a height of zero counts as one to avoid dividing by it.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfView * MathF.PI / 180f, width / (double)Math.Max(1, height), view.Near, view.Far));
        // Uniform values belong to a single program, so each one needs this camera's view and
        // light before anything is drawn with it.
        SetScene(_rigid!, view, list.Lighting);
        SetScene(_skinned!, view, list.Lighting);
        SetScene(_rigidCutOut!, view, list.Lighting);
        SetScene(_skinnedCutOut!, view, list.Lighting);
        SetScene(_instanced!, view, list.Lighting);
        SetScene(_instancedCutOut!, view, list.Lighting);
        SetScene(_rigidLightmapped!, view, list.Lighting);
        int bit = 1 << index;

        DrawSolids(list, bit, view.Position);
        if (view.Sky)
        {
            DrawSky(view, list.Lighting, horizonCleared);
            _skyDraws++;
        }

        // The built-in shapes are solid: drawn before what blends or ignores depth, which would else lie under them.
        DrawPrimitives(list, bit);
        DrawShadows(list, bit);
        DrawOutlines(list, bit);
        DrawSeeThrough(list, bit, view.Position);
        DrawParticles(list, bit, camera);
        DrawTrails(list, bit, view.Position);

        // Batched shapes are drawn with the state in force when they are flushed, so flush before
        // touching it. A two-sided mesh may have left culling off, which the next camera would
        // inherit.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        RL.EndMode3D();
    }

    /// <summary>What is solid or cut out, nearest first, so the depth test spares the shading of what lies behind.</summary>
    private void DrawSolids(DrawList list, int bit, Vector3 eye)
    {
        int count = 0;
        for (int i = 0; i < list.Meshes.Count; i++)
        {
            MeshDraw draw = list.Meshes[i];
            // This is the exact opposite of the test in DrawSeeThrough, so a mesh the camera sees
            // is drawn by one of the two and not by both. Change them together.
            if ((draw.CameraMask & bit) != 0 && draw.Material.AlphaMode != AlphaMode.Blend && !draw.Material.IgnoresDepth)
            {
                if (count == _order.Length)
                {
                    Array.Resize(ref _order, count * 2);
                    Array.Resize(ref _nearness, count * 2);
                }

                _order[count] = i;
                _nearness[count] = WorldBounds(list, draw).SqrDistance(eye);
                count++;
            }
        }

        // Sorts by distance and carries the mesh indices along: distances 9, 1, 4 for meshes 0, 2,
        // 5 give the order 2, 5, 0. Slots past count hold leftovers and are left out.
        Array.Sort(_nearness, _order, 0, count);
        DrawGrouped(list, count);
    }

    /// <summary>The box round a draw in the world; a skinned mesh's rest box is carried by its first bone.</summary>
    private static Bounds WorldBounds(DrawList list, in MeshDraw draw) =>
        draw.Mesh.Bounds.Transformed(draw.PaletteStart >= 0 && draw.PaletteCount > 0 ? list.BonePalette[draw.PaletteStart] : draw.World);

    /// <summary>Rims: the hull grown along the normals with its front faces culled, so only its edge shows round the model.</summary>
    private void DrawOutlines(DrawList list, int bit)
    {
        for (int i = 0; i < list.Meshes.Count; i++)
        {
            MeshDraw draw = list.Meshes[i];
            if ((draw.CameraMask & bit) == 0 || draw.Outline.A <= 0)
            {
                continue;
            }

            if (draw.Silhouette)
            {
                // Flat over everything, then the model again on top where it is in front: the flat colour stays only where it is hidden.
                Rlgl.DrawRenderBatchActive();
                // With the depth test off OpenGL writes no depth either, so the flat pass leaves
                // the buffer as it was for the redraw below. A solid model's own depth is already
                // there, and the library's less-or-equal test lets it pass again.
                Rlgl.DisableDepthTest();
                RL.BeginBlendMode(BlendMode.Alpha);
                DrawMesh(draw, draw.Outline.WithAlpha(0.45f), outline: 0, unlit: true, flat: true);
                RL.EndBlendMode();
                Rlgl.EnableDepthTest();
                DrawMesh(draw, draw.Material.Colour, outline: 0);
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(0);
            // Culling is forced because a two-sided material would switch it off, and the grown
            // hull would then cover the model instead of rimming it.
            DrawMesh(draw, draw.Outline, outline: draw.OutlineWidth, unlit: true, forceCull: true);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
        }
    }

    /// <summary>Blended and x-ray looks after the solids, farthest first.</summary>
    private void DrawSeeThrough(DrawList list, int bit, Vector3 eye)
    {
        _sorted.Clear();
        for (int i = 0; i < list.Meshes.Count; i++)
        {
            MeshDraw draw = list.Meshes[i];
            if ((draw.CameraMask & bit) != 0 && (draw.Material.AlphaMode == AlphaMode.Blend || draw.Material.IgnoresDepth))
            {
                _sorted.Add(i);
            }
        }

        if (_sorted.Count == 0)
        {
            return;
        }

        // The operands are swapped to sort descending: squared distances 4 and 25 come out as 25,
        // 4. Blending mixes with what is already drawn, so the far ones must be there first.
        _sorted.Sort((a, b) => Distance(list.Meshes[b], eye).CompareTo(Distance(list.Meshes[a], eye)));
        Rlgl.DrawRenderBatchActive();
        // These meshes are still tested against the solids but write no depth, so one does not cut
        // out another drawn after it.
        Rlgl.DisableDepthMask();
        RL.BeginBlendMode(BlendMode.Alpha);
        foreach (int i in _sorted)
        {
            MeshDraw draw = list.Meshes[i];
            if (draw.Material.IgnoresDepth)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
            }

            DrawMesh(draw, draw.Material.Colour, outline: 0);
            // The test comes back on after each mesh, so one that ignores depth does not make the
            // next blended one show through walls.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
        }

        RL.EndBlendMode();
        // Clearing the depth buffer obeys this mask too; left off, the next clear would keep the
        // old depth.
        Rlgl.EnableDepthMask();
    }

    private static float Distance(MeshDraw draw, Vector3 eye) =>
        Vector3.DistanceSquared(eye, draw.PaletteStart >= 0 ? draw.Mesh.Bounds.Centre : Vector3.Transform(draw.Mesh.Bounds.Centre, draw.World));

    private void DrawMesh(MeshDraw draw, Colour colour, float outline, bool unlit = false, bool forceCull = false, bool flat = false)
    {
        // A mesh with no GPU copy is skipped whole, and the counters do not move.
        if (!_gpu.TryMesh(draw.Mesh, out Raylib_cs.Mesh mesh))
        {
            return;
        }

        // If any of these fails, the mesh is drawn rigid, placed by its World matrix.
        bool skinned = draw.PaletteStart >= 0 && draw.Mesh.IsSkinned && _skinned!.Valid;
        // Outline and flat passes use the plain white texture, which has no holes to cut, so they
        // take the ordinary program.
        bool cutOut = draw.Material.AlphaMode == AlphaMode.CutOut && !flat && outline <= 0;
        bool lightmapped = draw.Lightmap is not null && !skinned && !cutOut && !flat && outline <= 0 && _rigidLightmapped!.Valid;
        // The lightmapped case comes first because such a draw is neither skinned nor cut out and
        // would otherwise fall through to the plain rigid program.
        LitMaterial program = (skinned, cutOut) switch
        {
            _ when lightmapped => _rigidLightmapped!,
            (true, true) => _skinnedCutOut!,
            (true, false) => _skinned!,
            (false, true) => _rigidCutOut!,
            _ => _rigid!,
        };
        Prepare(program, draw, colour, outline, unlit || flat, flat || outline > 0, forceCull);
        if (lightmapped)
        {
            PrepareLightmap(program, draw);
        }

        Matrix4x4 world = draw.World * s_mirrorZ;
        if (skinned)
        {
            // Only this local copy of the mesh struct is pointed at the frame's bones.
            // UploadPalette has already mirrored them, so the world matrix becomes identity;
            // keeping it would place and mirror the model twice.
            mesh.BoneMatrices = _palette + draw.PaletteStart;
            mesh.BoneCount = draw.PaletteCount;
            world = Matrix4x4.Identity;
        }

        _meshDraws++;
        _triangles += mesh.TriangleCount;
        // System.Numerics keeps the translation in the last row and the library expects it in the
        // last column, hence the transpose.
        RL.DrawMesh(mesh, program.Material, Matrix4x4.Transpose(world));
    }

    /// <summary>The program's uniforms, texture and face culling for one draw of the material.</summary>
    private void Prepare(LitMaterial program, in MeshDraw draw, Colour colour, float outline, bool unlit, bool untextured, bool forceCull)
    {
        Material material = draw.Material;
        // Many materials share one program, so each value is set on every draw; one left out would
        // carry over from the mesh before.
        program.Set(program.Lit, material.Lit && !unlit ? 1 : 0);
        program.Set(program.AlphaCutoff, material.AlphaCutoff);
        program.Set(program.OutlineWidth, outline);
        program.Set(program.UvScale, material.TextureScale);
        program.Set(program.UvOffset, material.TextureOffset);
        // White leaves the colour below unchanged, so it serves both for untextured passes and for
        // a texture that is not available.
        Texture2D texture = untextured || !_gpu.TryTexture(material.Texture, out Texture2D found) ? _gpu.White : found;
        RL.SetMaterialTexture(ref program.Material, MaterialMapIndex.Albedo, texture);
        program.Material.Maps[(int)MaterialMapIndex.Albedo].Color = colour.ToRay();
        if (draw.TwoSided && !forceCull)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// The lightmap in the second slot, and how to reach its coordinates from the tiled ones the one varying carries:
    /// (uv - offset) / scale is the mesh's own 0 to 1. A texture not on the GPU yet leaves the map white (full light).
    /// </summary>
    private void PrepareLightmap(LitMaterial program, in MeshDraw draw)
    {
        Texture2D baked = _gpu.TryTexture(draw.Lightmap, out Texture2D found) ? found : _gpu.White;
        RL.SetMaterialTexture(ref program.Material, MaterialMapIndex.Metalness, baked);
        Vector2 scale = draw.Material.TextureScale;
        Vector2 offset = draw.Material.TextureOffset;
        Vector2 inverse = new(scale.X == 0 ? 1 : 1 / scale.X, scale.Y == 0 ? 1 : 1 / scale.Y);
        // With scale 2 and offset 0.5, a mesh coordinate of 0.25 arrives as 1.0; the transform 0.5
        // and -0.25 takes it back to 0.25. A scale of zero has no inverse, so 1 is used.
        program.Set(program.LightmapTransform, new Vector4(inverse.X, inverse.Y, -offset.X * inverse.X, -offset.Y * inverse.Y));
    }

    /// <summary>
    /// The sun direction and eye are mirrored like the meshes, or light and fog would be worked out
    /// in a different space. Fog that is off is sent as zero density.
    /// </summary>
    private static void SetScene(LitMaterial program, CameraView view, SceneLighting lighting)
    {
        Colour sun = lighting.SunColour;
        Colour ambient = lighting.Ambient;
        Colour fog = lighting.FogColour;
        program.Set(program.SunDirection, Vector3.Normalize(Mirror(lighting.SunDirection)));
        program.Set(program.SunColour, new Vector3(sun.R, sun.G, sun.B));
        program.Set(program.Ambient, new Vector3(ambient.R, ambient.G, ambient.B));
        program.Set(program.ViewPos, Mirror(view.Position));
        program.Set(program.FogColour, new Vector3(fog.R, fog.G, fog.B));
        program.Set(program.FogDensity, lighting.Fog ? lighting.FogDensity : 0f);
    }

    /// <summary>The frame's bone matrices in the library's space and layout, once for every draw of the frame.</summary>
    private void UploadPalette(DrawList list)
    {
        int count = list.BonePalette.Count;
        if (count > _paletteCapacity)
        {
            // The old matrices are not copied, since the loop below rewrites all the frame uses.
            // Growth at least doubles: from 100, a need of 120 gives 200 and a need of 500 gives
            // 500. Freeing the initial null does nothing.
            NativeMemory.Free(_palette);
            _paletteCapacity = Math.Max(count, _paletteCapacity * 2);
            _palette = (Matrix4x4*)NativeMemory.Alloc((nuint)(_paletteCapacity * sizeof(Matrix4x4)));
        }

        for (int i = 0; i < count; i++)
        {
            // Mirror first, then transpose, the same form DrawMesh gives a rigid mesh's world
            // matrix.
            _palette[i] = Matrix4x4.Transpose(list.BonePalette[i] * s_mirrorZ);
        }
    }

    /// <summary>
    /// Needs an open window, as shaders compile on its graphics context. The null-forgiving uses of
    /// the programs elsewhere rely on this having run first.
    /// </summary>
    private void EnsurePrograms()
    {
        if (_rigid is not null)
        {
            return;
        }

        _rigid = new LitMaterial(skinned: false, cutOut: false);
        _skinned = new LitMaterial(skinned: true, cutOut: false);
        _rigidCutOut = new LitMaterial(skinned: false, cutOut: true);
        _skinnedCutOut = new LitMaterial(skinned: true, cutOut: true);
        _instanced = new LitMaterial(skinned: false, cutOut: false, instanced: true);
        _instancedCutOut = new LitMaterial(skinned: false, cutOut: true, instanced: true);
        _rigidLightmapped = new LitMaterial(skinned: false, cutOut: false, lightmapped: true);
        _sky = RL.LoadShaderFromMemory(LitShaders.SkyVertex, LitShaders.SkyFragment);
        // With no vertex source the library supplies its default vertex shader, which suits a
        // full-screen rectangle.
        _blur = RL.LoadShaderFromMemory(null!, LitShaders.BlurFragment);
        if (_blur.Id != 0)
        {
            _blurStrength = RL.GetShaderLocation(_blur, "blurStrength");
            _blurWidth = RL.GetShaderLocation(_blur, "blurWidth");
        }
    }

    /// <summary>
    /// Dispose calls this once, before closing the window. The checks cover a window closed before
    /// its first draw, when no program or target was ever made.
    /// </summary>
    private void DisposeScene()
    {
        _gpu.Dispose();
        _rigid?.Dispose();
        _skinned?.Dispose();
        _rigidCutOut?.Dispose();
        _skinnedCutOut?.Dispose();
        _instanced?.Dispose();
        _instancedCutOut?.Dispose();
        _rigidLightmapped?.Dispose();
        if (_blur.Id != 0)
        {
            RL.UnloadShader(_blur);
        }

        if (_sky.Id != 0)
        {
            RL.UnloadShader(_sky);
        }

        if (_sceneTarget.Id != 0)
        {
            RL.UnloadRenderTexture(_sceneTarget);
        }

        NativeMemory.Free(_palette);
        // Pointer and capacity are reset together, as a capacity left standing would let
        // UploadPalette write into freed memory.
        _palette = null;
        _paletteCapacity = 0;
    }
}
