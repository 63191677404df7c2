using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Floor;

/// <summary>
/// The passes besides meshes, each as the game draws it: the sky's gradient at the far plane after the solids (a
/// program that reads no texture), a soft disc under each animal in one blended batch, and the dust's billboards
/// (two puffs, 64 motes each).
/// </summary>
internal sealed class Effects : IDisposable
{
    private const int Quads = 7;
    private const int Motes = 64;
    private const float MoteLife = 1.6f;
    private readonly Texture2D _softDot;
    private readonly Vector3[] _dust;
    private readonly Shader _sky;

    public Effects(Vector3[] dust)
    {
        Image image = RL.GenImageGradientRadial(64, 64, 0.3f, Color.White, new Color(255, 255, 255, 0));
        _softDot = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(_softDot, TextureFilter.Bilinear);
        _dust = dust;
        _sky = RL.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
    }

    public int Shadows { get; private set; }

    public int Particles { get; private set; }

    /// <summary>Top colour down to the horizon's at the horizon's height on the screen; the clear colour is the horizon's, so the band below is left out.</summary>
    public void Sky(Vector3 forward, float fieldOfView, Color top, Color horizon)
    {
        // The camera has no roll: the horizon's height is the pitch's tangent over the lens's.
        float flat = MathF.Sqrt((forward.X * forward.X) + (forward.Z * forward.Z));
        float line = Math.Clamp(-forward.Y / flat / MathF.Tan(fieldOfView * MathF.PI / 360), -1, 1);
        Rlgl.DrawRenderBatchActive();
        Matrix4x4 projection = Rlgl.GetMatrixProjection();
        Matrix4x4 modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        RL.BeginShaderMode(_sky);
        Rlgl.Begin(Quads);
        Corner(-1, 1, top);
        Corner(-1, line, horizon);
        Corner(1, line, horizon);
        Corner(1, 1, top);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>One dark disc flat on the ground under each place (library space), one batch.</summary>
    public void DrawShadows(ReadOnlySpan<Vector3> feet, float radius, float opacity)
    {
        BeginSeeThrough();
        Rlgl.SetTexture(_softDot.Id);
        Rlgl.Begin(Quads);
        foreach (Vector3 at in feet)
        {
            Vector3 p = at + new Vector3(0, 0.02f, 0);
            Rlgl.Color4ub(0, 0, 0, (byte)(opacity * 255));
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex3f(p.X - radius, p.Y, p.Z - radius);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex3f(p.X + radius, p.Y, p.Z - radius);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex3f(p.X + radius, p.Y, p.Z + radius);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex3f(p.X - radius, p.Y, p.Z + radius);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        EndSeeThrough();
        Shadows = feet.Length;
    }

    /// <summary>Each puff's motes rising in a cone, growing and fading over their life, as camera-facing billboards.</summary>
    public void DrawDust(Camera3D camera, float time)
    {
        Particles = 0;
        if (_dust.Length == 0)
            return;
        BeginSeeThrough();
        for (int puff = 0; puff < _dust.Length; puff++)
        {
            for (int i = 0; i < Motes; i++)
            {
                float age = ((i * MoteLife / Motes) + time) % MoteLife;
                float life = age / MoteLife;
                float turn = i * 2.39996f;
                float spread = MathF.Sin(35 * MathF.PI / 180) * ((i * 0.618f) % 1);
                Vector3 heading = Vector3.Normalize(new Vector3(MathF.Cos(turn) * spread, 1, MathF.Sin(turn) * spread));
                Vector3 at = _dust[puff] + (heading * 1.2f * age);
                float size = 0.35f * (1 + (1.5f * life));
                var colour = new Color((byte)204, (byte)184, (byte)148, (byte)(0.7f * (1 - life) * 255));
                RL.DrawBillboardPro(camera, _softDot, new Rectangle(0, 0, _softDot.Width, _softDot.Height), at, camera.Up, new Vector2(size), new Vector2(size / 2), 0, colour);
                Particles++;
            }
        }

        EndSeeThrough();
    }

    public void Dispose()
    {
        RL.UnloadTexture(_softDot);
        RL.UnloadShader(_sky);
    }

    private static void BeginSeeThrough()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.Alpha);
    }

    private static void EndSeeThrough()
    {
        RL.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(float x, float y, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, 255);
        Rlgl.Vertex3f(x, y, 1);
    }
}
