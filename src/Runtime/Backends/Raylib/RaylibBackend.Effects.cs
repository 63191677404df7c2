/*
 * Draws the parts of a 3D view that are not meshes, through the library's vertex batch. Each
 * world-space pass takes the frame's DrawList and one camera's bit, returns early when no entry is
 * for that camera, and skips the entries whose mask lacks the bit. Shadows, particles and trails
 * run between BeginSeeThrough and EndSeeThrough, while DrawSky works straight in clip space. The
 * batch holds vertices until it is flushed, so state that applies at draw time is changed only
 * after a flush.
 */
using System.Numerics;
using Raylib_cs;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>What the 3D pass draws besides meshes: the sky, ground shadows, particles, trails and the built-in shapes.</summary>
public sealed unsafe partial class RaylibBackend
{
    /// <summary>
    /// Primitive modes for Rlgl.Begin, with OpenGL's own numbers.
    /// </summary>
    private const int Quads = 7;
    private const int Triangles = 4;

    /// <summary>
    /// A gradient from the top colour down to the horizon colour at the horizon's height on the screen, then the horizon
    /// colour below (left out when the picture was cleared to it). Drawn after the solids at the far plane, so only
    /// pixels that nothing covers are shaded, and by a program that reads no texture.
    /// </summary>
    private void DrawSky(CameraView view, SceneLighting lighting, bool horizonCleared)
    {
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, view.Rotation);
        var flat = new Vector3(forward.X, 0, forward.Z);
        float horizon = -1;
        // Looking straight up or down leaves no level direction to normalise; the horizon then
        // stays at -1 and the gradient fills the screen.
        if (flat.LengthSquared() > 1e-6f)
        {
            // The level direction ahead, seen in the camera's own axes, is projected like any
            // point: height over depth, divided by the tangent of half the field of view. A level
            // camera gives 0, mid-screen. One tilted 30 degrees down with a 60 degree field gives
            // 0.577 / 0.577 = 1, the top edge.
            Vector3 local = Vector3.Transform(Vector3.Normalize(flat), Quaternion.Inverse(view.Rotation));
            float tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
            horizon = local.Z > 1e-4f ? local.Y / (local.Z * tanHalf) : -1;
        }

        // In clip space: y runs from -1 at the bottom to 1 at the top; depth 1 is the far plane the depth buffer clears to.
        float line = Math.Clamp(horizon, -1, 1);
        // What is already queued must be drawn with the camera's matrices before they are replaced
        // by identity, which lets the corners below be given in clip space.
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection = Rlgl.GetMatrixProjection();
        Matrix4x4 modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        bool own = _sky.Id != 0;
        if (own)
        {
            RL.BeginShaderMode(_sky);
        }

        Rlgl.Begin(Quads);
        Band(1, lighting.SkyTop, line, lighting.SkyHorizon);
        if (!horizonCleared)
        {
            Band(line, lighting.SkyHorizon, -1, lighting.SkyHorizon);
        }

        Rlgl.End();
        // The bands have to leave the batch while the sky program, the identity matrices and the
        // disabled depth writes are still in force.
        Rlgl.DrawRenderBatchActive();
        if (own)
        {
            RL.EndShaderMode();
        }

        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private static void Band(float top, Colour topColour, float bottom, Colour bottomColour)
    {
        // This is how a horizon off the screen is handled: clamped to 1 it leaves the gradient no
        // height and the lower band fills the screen; clamped to -1 the lower band drops out.
        if (top <= bottom)
        {
            return;
        }

        SkyCorner(-1, top, topColour);
        SkyCorner(-1, bottom, bottomColour);
        SkyCorner(1, bottom, bottomColour);
        SkyCorner(1, top, topColour);
    }

    private static void SkyCorner(float x, float y, Colour colour)
    {
        // The sky is opaque whatever alpha its colours carry.
        Rlgl.Color4ub(colour.RByte, colour.GByte, colour.BByte, 255);
        Rlgl.Vertex3f(x, y, 1);
    }

    private void DrawShadows(DrawList list, int bit)
    {
        // A camera with nothing of its own here skips the pass, and the flush and state changes around it.
        if (!AnyFor(list.Shadows, bit))
        {
            return;
        }

        BeginSeeThrough();
        Rlgl.SetTexture(_gpu.SoftDot.Id);
        Rlgl.Begin(Quads);
        foreach (ShadowDraw shadow in list.Shadows)
        {
            if ((shadow.CameraMask & bit) == 0)
            {
                continue;
            }

            // Any axis not parallel to the normal gives a side direction. Z serves unless the
            // normal lies close to it, where the cross product would shrink towards zero; then X
            // is used. On level ground, normal (0, 1, 0) and radius 2, side is (2, 0, 0) and ahead
            // (0, 0, 2), a square 4 across.
            Vector3 side = Vector3.Normalize(Vector3.Cross(shadow.Normal, MathF.Abs(shadow.Normal.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX)) * shadow.Radius;
            Vector3 ahead = Vector3.Cross(side, shadow.Normal);
            _shadowDraws++;
            // Opacity scales to a byte and is clamped before the cast, which drops the fraction:
            // 0.5 becomes 127.
            Rlgl.Color4ub(0, 0, 0, (byte)Math.Clamp(shadow.Opacity * 255, 0, 255));
            Corner(shadow.Position - side - ahead, 0, 0);
            Corner(shadow.Position + side - ahead, 1, 0);
            Corner(shadow.Position + side + ahead, 1, 1);
            Corner(shadow.Position - side + ahead, 0, 1);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        EndSeeThrough();
    }

    /// <summary>Blended drawing that tests depth but does not write it, both faces, after what is solid.</summary>
    private static void BeginSeeThrough()
    {
        // Depth writing and culling act on whatever is drawn next, so the solids still in the
        // batch go out before either changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.Alpha);
    }

    private static void EndSeeThrough()
    {
        RL.EndBlendMode();
        // The blended vertices must go out before depth writing returns, or they would hide what
        // is drawn behind them later. Culling is not switched back on here.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Takes a position in the engine's space and mirrors it into the library's; callers must not
    /// mirror it themselves.
    /// </summary>
    private static void Corner(Vector3 at, float u, float v)
    {
        Vector3 p = Mirror(at);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawParticles(DrawList list, int bit, Camera3D camera)
    {
        if (!AnyFor(list.Particles, bit))
        {
            return;
        }

        BeginSeeThrough();
        // Matches the alpha mode BeginSeeThrough has just set. The mode is switched only where
        // neighbouring particles differ, so the list's order decides how many switches there are.
        bool additive = false;
        foreach (ParticleDraw particle in list.Particles)
        {
            if ((particle.CameraMask & bit) == 0)
            {
                continue;
            }

            if (particle.Additive != additive)
            {
                RL.EndBlendMode();
                RL.BeginBlendMode(particle.Additive ? BlendMode.Additive : BlendMode.Alpha);
                additive = particle.Additive;
            }

            _particleDraws++;
            Texture2D texture = _gpu.TryTexture(particle.Texture, out Texture2D own) ? own : _gpu.SoftDot;
            var size = new Vector2(particle.Size);
            // The origin of half the size makes the billboard turn about its centre. Rotation is
            // in radians and the library wants degrees.
            RL.DrawBillboardPro(camera, texture, new Rectangle(0, 0, texture.Width, texture.Height), Mirror(particle.Position), camera.Up, size, size / 2, particle.Rotation * 180f / MathF.PI, particle.Colour.ToRay());
        }

        EndSeeThrough();
    }

    /// <summary>Each trail as a ribbon turned to face the eye, thinning and fading to its tail.</summary>
    private void DrawTrails(DrawList list, int bit, Vector3 eye)
    {
        if (!AnyFor(list.Trails, bit))
        {
            return;
        }

        BeginSeeThrough();
        Rlgl.Begin(Triangles);
        foreach (TrailDraw trail in list.Trails)
        {
            if ((trail.CameraMask & bit) == 0)
            {
                continue;
            }

            // Count points make Count - 1 segments: Start 10 and Count 5 join 10-11 up to 13-14,
            // and a single point draws nothing.
            for (int i = trail.Start; i < trail.Start + trail.Count - 1; i++)
            {
                TrailPoint a = list.TrailPoints[i];
                TrailPoint b = list.TrailPoints[i + 1];
                Vector3 along = b.Position - a.Position;
                // Square to both the segment and the line to the eye, so the ribbon shows its
                // width. It vanishes when the two points coincide or the segment points at the
                // eye, and such a segment is skipped rather than normalised.
                Vector3 side = Vector3.Cross(along, eye - a.Position);
                if (side.LengthSquared() < 1e-10f)
                {
                    continue;
                }

                side = Vector3.Normalize(side);
                _trailSegments++;
                Vector3 a1 = a.Position - (side * a.Width / 2);
                Vector3 a2 = a.Position + (side * a.Width / 2);
                Vector3 b1 = b.Position - (side * b.Width / 2);
                Vector3 b2 = b.Position + (side * b.Width / 2);
                // Two triangles share the diagonal from a1 to b2; each end keeps its own width and
                // colour, so both blend along the segment.
                Vertex(a1, a.Colour);
                Vertex(b1, b.Colour);
                Vertex(b2, b.Colour);
                Vertex(a1, a.Colour);
                Vertex(b2, b.Colour);
                Vertex(a2, a.Colour);
            }
        }

        Rlgl.End();
        EndSeeThrough();
    }

    private static void Vertex(Vector3 at, Colour colour)
    {
        Vector3 p = Mirror(at);
        Rlgl.Color4ub(colour.RByte, colour.GByte, colour.BByte, colour.AByte);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static void DrawPrimitives(DrawList list, int bit)
    {
        if (!AnyFor(list.Primitives, bit))
        {
            return;
        }

        // Mirroring flips the winding of every face, so culling would hide the fronts.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (PrimitiveDraw shape in list.Primitives)
        {
            if ((shape.CameraMask & bit) == 0)
            {
                continue;
            }

            DrawShape(shape);
        }

        // Flushed here so the shapes are drawn while culling is still off, whatever the next pass
        // sets.
        Rlgl.DrawRenderBatchActive();
    }

    private static void DrawShape(PrimitiveDraw shape)
    {
        // System.Numerics row-vector matrices already lie in memory as the column-major array the library multiplies by.
        Matrix4x4 model = shape.World * s_mirrorZ;
        // The matrix applies to the vertices of this shape alone; without the matching pop it
        // would carry over to the next one.
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&model.M11);
        Color colour = shape.Colour.ToRay();
        // Shapes are built at unit size about the origin and World does the rest: at scale 1 the
        // cube, sphere and cylinder are 1 across and the plane is 10 by 10. The library places a
        // cylinder by its base, so it starts at -0.5 to be centred.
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

    /// <summary>
    /// Stops at the first match. A mask of 0b101 matches bits 0b001 and 0b100 but not 0b010.
    /// </summary>
    private static bool AnyFor(List<ShadowDraw> draws, int bit)
    {
        foreach (ShadowDraw draw in draws)
        {
            if ((draw.CameraMask & bit) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyFor(List<ParticleDraw> draws, int bit)
    {
        foreach (ParticleDraw draw in draws)
        {
            if ((draw.CameraMask & bit) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static bool AnyFor(List<TrailDraw> draws, int bit)
    {
        foreach (TrailDraw draw in draws)
        {
            if ((draw.CameraMask & bit) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// An empty list gives false, so DrawPrimitives returns before it flushes or touches culling.
    /// </summary>
    private static bool AnyFor(List<PrimitiveDraw> draws, int bit)
    {
        foreach (PrimitiveDraw draw in draws)
        {
            if ((draw.CameraMask & bit) != 0)
            {
                return true;
            }
        }

        return false;
    }
}
