using System.Numerics;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// Copies of one rigid mesh in one material (a ground's trees, ferns, bushes and rocks) go out in one instanced
/// draw, where the group's nearest copy comes in the near-to-far order: a draw costs the same whether it holds one
/// copy or forty, and most of a ground's draws are such copies.
/// </summary>
public sealed unsafe partial class RaylibBackend
{
    private LitMaterial? _instanced;
    private LitMaterial? _instancedCutOut;
    private bool[] _drawn = new bool[256];
    private Matrix4x4[] _copies = new Matrix4x4[64];

    /// <summary>The first <paramref name="count"/> draws of the sorted order, copies of one mesh and material together.</summary>
    private void DrawGrouped(DrawList list, int count)
    {
        if (_drawn.Length < count)
        {
            _drawn = new bool[_order.Length];
        }

        Array.Clear(_drawn, 0, count);
        for (int i = 0; i < count; i++)
        {
            if (_drawn[i])
            {
                continue;
            }

            MeshDraw draw = list.Meshes[_order[i]];
            int copies = Instanceable(draw) ? GatherCopies(list, i, count) : 0;
            if (copies > 1)
            {
                DrawCopies(draw, copies);
            }
            else
            {
                DrawMesh(draw, draw.Material.Colour, outline: 0);
            }
        }
    }

    // The instanced programs read no lightmap, so a lightmapped draw goes on its own.
    private bool Instanceable(in MeshDraw draw) =>
        !(draw.PaletteStart >= 0 && draw.Mesh.IsSkinned) && draw.Lightmap is null && _instanced!.Valid && _instancedCutOut!.Valid;

    /// <summary>The world matrices, in the library's space and layout, of the draws from <paramref name="first"/> on that copy the first one.</summary>
    private int GatherCopies(DrawList list, int first, int count)
    {
        MeshDraw model = list.Meshes[_order[first]];
        int copies = 0;
        for (int j = first; j < count; j++)
        {
            MeshDraw draw = list.Meshes[_order[j]];
            if (_drawn[j] || !ReferenceEquals(draw.Mesh, model.Mesh) || !ReferenceEquals(draw.Material, model.Material) || draw.TwoSided != model.TwoSided || draw.PaletteStart >= 0)
            {
                continue;
            }

            if (copies == _copies.Length)
            {
                Array.Resize(ref _copies, copies * 2);
            }

            _copies[copies++] = Matrix4x4.Transpose(draw.World * s_mirrorZ);
            _drawn[j] = true;
        }

        return copies;
    }

    private void DrawCopies(in MeshDraw draw, int copies)
    {
        if (!_gpu.TryMesh(draw.Mesh, out Raylib_cs.Mesh mesh))
        {
            return;
        }

        LitMaterial program = draw.Material.AlphaMode == AlphaMode.CutOut ? _instancedCutOut! : _instanced!;
        Prepare(program, draw, draw.Material.Colour, outline: 0, unlit: false, untextured: false, forceCull: false);
        _meshDraws++;
        _instancedDraws++;
        _triangles += mesh.TriangleCount * copies;
        fixed (Matrix4x4* transforms = _copies)
        {
            RL.DrawMeshInstanced(mesh, program.Material, transforms, copies);
        }
    }
}
