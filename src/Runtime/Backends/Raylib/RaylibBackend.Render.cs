using System.Numerics;
using Raylib_cs;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Drawing a draw list: each camera's 3D pass, then the interface.</summary>
public sealed partial class RaylibBackend
{
    // The engine's world is left-handed (+Z forward); the library's is right-handed, so Z is mirrored on the way in.
    private static readonly Matrix4x4 s_mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private void Render(DrawList list)
    {
        RL.ClearBackground(list.Cameras.Count > 0 ? list.Cameras[0].ClearColour.ToRay() : Color.Black);
        foreach (CameraView view in list.Cameras)
        {
            DrawScene(view, list);
        }

        _ui?.Draw(list.Ui, RL.GetRenderHeight());
    }

    private static void DrawScene(CameraView view, DrawList list)
    {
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

        // Mirroring flips the winding of every face, so culling would hide the fronts.
        Rlgl.DisableBackfaceCulling();
        foreach (PrimitiveDraw shape in list.Primitives)
        {
            DrawShape(shape);
        }

        // Draws are batched: they must reach the GPU before culling comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
    }

    private static unsafe void DrawShape(PrimitiveDraw shape)
    {
        // System.Numerics row-vector matrices already lie in memory as the column-major array the library multiplies by.
        Matrix4x4 model = shape.World * s_mirrorZ;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&model.M11);
        Color colour = shape.Colour.ToRay();
        switch (shape.Shape)
        {
            case PrimitiveShape.Cube:
                RL.DrawCube(Vector3.Zero, 1, 1, 1, colour);
                RL.DrawCubeWires(Vector3.Zero, 1, 1, 1, shape.Colour.Edge());
                break;
            case PrimitiveShape.Sphere:
                RL.DrawSphereEx(Vector3.Zero, 0.5f, 16, 24, colour);
                break;
            case PrimitiveShape.Plane:
                RL.DrawPlane(Vector3.Zero, new Vector2(10, 10), colour);
                break;
            case PrimitiveShape.Cylinder:
                RL.DrawCylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1, 24, colour);
                RL.DrawCylinderWires(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1, 24, shape.Colour.Edge());
                break;
        }

        Rlgl.PopMatrix();
    }
}
