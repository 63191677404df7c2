using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Floor;

/// <summary>
/// The 3D half: a camera at the start point (the field's over the archer's shoulder, or the lobby's behind the
/// archer), the ground, the stage's models within the view (culled once, the camera stands still), deer walking
/// rings on the meadow and, in the lobby, the archer at the start point in its idle, all skinned on the GPU.
/// Positions are the game's (left-handed); the library's space mirrors Z.
/// </summary>
internal sealed unsafe class Scene : IDisposable
{
    public const int Animals = 30;
    private const float Far = 300;
    private static readonly Vector3 Sun = Direction(42, -30);
    private static readonly Vector3 SkyHorizon = new(0.74f, 0.8f, 0.82f);
    private static readonly Vector3 Fog = new(0.7f, 0.76f, 0.78f);

    private readonly Ground _ground;
    private readonly Camera3D _camera;
    private readonly Shader _rigid;
    private readonly Shader _cutOut;
    private readonly Shader _skinned;
    private readonly Shader _groundShader;
    private readonly Mesh _groundMesh;
    private readonly Material _groundMaterial;
    private readonly Dictionary<string, Model> _models = new();
    private readonly List<(Model Model, Matrix4x4 World)> _statics = new();
    private readonly Model _deer;
    private readonly ModelAnimation* _clips;
    private readonly int _clipCount;
    private readonly int _walk;
    private readonly (Vector3 Centre, float Radius, float Angle)[] _walkers;
    private readonly float _fieldOfView;
    private readonly Model? _archer;
    private readonly Matrix4x4 _archerWorld;
    private readonly ModelAnimation* _archerClips;
    private readonly int _archerClipCount;
    private float _time;

    /// <summary>The field test's view: over the archer's shoulder, 30 deer, no archer drawn.</summary>
    public static Scene Field(string assets, Ground ground, Vector3 start, List<Placement> placements) =>
        new(assets, ground, start, placements, start + new Vector3(0.8f, 2.4f, -3f), Vector3.Normalize(new Vector3(-0.12f, -0.07f, 1)), 40, Animals, archer: false);

    /// <summary>The lobby's view: the camera 2.5 m behind the archer and 1.45 m up, pitched 6.5 degrees down, a wide lens, a few deer.</summary>
    public static Scene Lobby(string assets, Ground ground, Vector3 start, List<Placement> placements) =>
        new(assets, ground, start, placements, start + new Vector3(0, 1.45f, -2.5f), new Vector3(0, -MathF.Sin(6.5f * MathF.PI / 180), MathF.Cos(6.5f * MathF.PI / 180)), 65, 3, archer: true);


    private Scene(string assets, Ground ground, Vector3 start, List<Placement> placements, Vector3 eye, Vector3 forward, float fieldOfView, int animals, bool archer)
    {
        _ground = ground;
        _fieldOfView = fieldOfView;
        _walkers = new (Vector3, float, float)[animals];
        _camera = new Camera3D(Mirror(eye), Mirror(eye + forward), Vector3.UnitY, fieldOfView, CameraProjection.Perspective);
        _rigid = Program(skinned: false, cutOut: false, uvScale: Vector2.One);
        _cutOut = Program(skinned: false, cutOut: true, uvScale: Vector2.One);
        _skinned = Program(skinned: true, cutOut: false, uvScale: Vector2.One);
        _groundShader = Program(skinned: false, cutOut: false, uvScale: new Vector2(30, 30));

        _groundMesh = ground.BuildMesh();
        _groundMaterial = RL.LoadMaterialDefault();
        _groundMaterial.Shader = _groundShader;
        Texture2D soil = RL.LoadTexture(Path.Combine(assets, "textures", "ground", "ground_boreal.png"));
        RL.GenTextureMipmaps(&soil);
        RL.SetTextureFilter(soil, TextureFilter.Trilinear);
        RL.SetTextureWrap(soil, TextureWrap.Repeat);
        RL.SetMaterialTexture(ref _groundMaterial, MaterialMapIndex.Albedo, soil);
        _groundMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(242, 255, 235, 255);

        float tan = MathF.Tan(fieldOfView * MathF.PI / 360);
        float aspect = 1280f / 720f;
        Vector3 right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        Vector3 up = Vector3.Cross(forward, right);
        foreach (Placement placement in placements.OrderBy(p => Vector3.DistanceSquared(p.Position, eye)))
        {
            Model model = Load(assets, placement.Model);
            BoundingBox box = RL.GetModelBoundingBox(model);
            float radius = Vector3.Distance(box.Min, box.Max) / 2 * placement.Scale;
            Vector3 centre = placement.Position + (Vector3.UnitY * ((box.Max.Y + box.Min.Y) / 2 * placement.Scale)) - eye;
            float depth = Vector3.Dot(centre, forward);
            bool inView = depth > -radius && depth < Far + radius
                && MathF.Abs(Vector3.Dot(centre, right)) < (depth * tan * aspect) + (radius * 1.2f)
                && MathF.Abs(Vector3.Dot(centre, up)) < (depth * tan) + (radius * 1.2f);
            if (inView)
                _statics.Add((model, World(placement.Position, placement.Yaw, placement.Scale)));
        }

        _deer = Load(assets, "deer");
        int count = 0;
        _clips = RL.LoadModelAnimations(Path.Combine(assets, "models", "animals", "deer.glb"), ref count);
        _clipCount = count;
        for (int i = 0; i < count; i++)
        {
            if (new string(_clips[i].Name) == "walk")
                _walk = i;
        }

        if (archer)
        {
            _archer = Load(assets, "archer");
            _archerWorld = World(start, 0, 1);
            int clips = 0;
            _archerClips = RL.LoadModelAnimations(Path.Combine(assets, "models", "characters", "archer.glb"), ref clips);
            _archerClipCount = clips;
        }

        for (int i = 0; i < animals; i++)
        {
            Vector3 centre = start + new Vector3(((i % 6) - 2.5f) * 9f, 0, 14 + ((i / 6) * 9f));
            _walkers[i] = (centre, 2.5f + (i % 3), i * 0.7f);
        }
    }

    public int AnimalCount => _walkers.Length;

    public int MeshDraws { get; private set; }

    public int Triangles { get; private set; }

    public void Advance(float seconds)
    {
        _time += seconds;
        for (int i = 0; i < _walkers.Length; i++)
            _walkers[i].Angle += 1.3f / _walkers[i].Radius * seconds;
    }

    public void Draw()
    {
        (MeshDraws, Triangles) = (0, 0);
        RL.ClearBackground(new Color((byte)(SkyHorizon.X * 255), (byte)(SkyHorizon.Y * 255), (byte)(SkyHorizon.Z * 255), (byte)255));
        RL.BeginMode3D(_camera);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(_fieldOfView * MathF.PI / 180f, RL.GetScreenWidth() / (double)RL.GetScreenHeight(), 0.1, Far));
        foreach (Shader shader in (ReadOnlySpan<Shader>)[_rigid, _cutOut, _skinned, _groundShader])
            RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "viewPos"), _camera.Position, ShaderUniformDataType.Vec3);

        // Nearest first, the ground last, so the depth test spares the shading of what lies behind.
        if (_archer is { } archer)
        {
            if (_archerClipCount > 0)
                RL.UpdateModelAnimationBones(archer, _archerClips[0], (int)(_time * 60) % Math.Max(1, _archerClips[0].FrameCount));
            Draw(archer, _archerWorld);
        }

        if (_clipCount > 0)
        {
            ModelAnimation walk = _clips[_walk];
            for (int i = 0; i < _walkers.Length; i++)
            {
                (Vector3 centre, float radius, float angle) = _walkers[i];
                var at = centre + new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
                at.Y = _ground.HeightAt(at.X, at.Z);
                float heading = MathF.Atan2(-MathF.Sin(angle), MathF.Cos(angle)) * 180 / MathF.PI;
                int frame = (int)((_time + (i * 0.37f)) * 60) % Math.Max(1, walk.FrameCount);
                RL.UpdateModelAnimationBones(_deer, walk, frame);
                Draw(_deer, World(at, heading, 1));
            }
        }

        Rlgl.DisableBackfaceCulling();
        foreach ((Model model, Matrix4x4 world) in _statics)
            Draw(model, world);
        RL.DrawMesh(_groundMesh, _groundMaterial, Matrix4x4.Identity);
        (MeshDraws, Triangles) = (MeshDraws + 1, Triangles + _groundMesh.TriangleCount);
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
    }

    public void Dispose()
    {
        RL.UnloadModelAnimations(_clips, _clipCount);
        if (_archerClipCount > 0)
            RL.UnloadModelAnimations(_archerClips, _archerClipCount);
        foreach (Model model in _models.Values)
            RL.UnloadModel(model);
        RL.UnloadMesh(_groundMesh);
        foreach (Shader shader in (ReadOnlySpan<Shader>)[_rigid, _cutOut, _skinned, _groundShader])
            RL.UnloadShader(shader);
    }

    private void Draw(Model model, Matrix4x4 world)
    {
        for (int m = 0; m < model.MeshCount; m++)
        {
            RL.DrawMesh(model.Meshes[m], model.Materials[model.MeshMaterial[m]], Matrix4x4.Transpose(world));
            (MeshDraws, Triangles) = (MeshDraws + 1, Triangles + model.Meshes[m].TriangleCount);
        }
    }

    private Model Load(string assets, string name)
    {
        if (_models.TryGetValue(name, out Model model))
            return model;
        string? path = Directory.EnumerateFiles(Path.Combine(assets, "models"), name + ".glb", SearchOption.AllDirectories).FirstOrDefault()
            ?? throw new FileNotFoundException("no model " + name);
        model = RL.LoadModel(path);
        bool plant = path.Contains(Path.DirectorySeparatorChar + "plants" + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        bool skinned = model.BoneCount > 0;
        for (int m = 0; m < model.MaterialCount; m++)
        {
            Texture2D texture = model.Materials[m].Maps[(int)MaterialMapIndex.Albedo].Texture;
            if (texture.Id > 1)
            {
                RL.GenTextureMipmaps(&texture);
                RL.SetTextureFilter(texture, TextureFilter.Trilinear);
                model.Materials[m].Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            }

            model.Materials[m].Shader = skinned ? _skinned : plant ? _cutOut : _rigid;
        }

        _models[name] = model;
        return model;
    }

    /// <summary>A model's matrix in the library's space: a glTF model read as the game reads it (X flipped), turned, placed, Z mirrored.</summary>
    private static Matrix4x4 World(Vector3 position, float yawDegrees, float scale) =>
        Matrix4x4.CreateScale(-scale, scale, -scale) * Matrix4x4.CreateRotationY(-yawDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(Mirror(position));

    private Shader Program(bool skinned, bool cutOut, Vector2 uvScale)
    {
        Shader shader = RL.LoadShaderFromMemory(Shaders.Vertex(skinned), Shaders.Fragment(cutOut));
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "uvScale"), uvScale, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "sunDirection"), Mirror(Sun), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "sunColour"), new Vector3(1.05f, 0.987f, 0.861f), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambient"), new Vector3(0.42f, 0.46f, 0.5f), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "fogColour"), Fog, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "fogDensity"), 0.0085f, ShaderUniformDataType.Float);
        return shader;
    }

    /// <summary>Where a light turned by these angles (pitch down, then yaw) shines, in the game's world.</summary>
    private static Vector3 Direction(float pitch, float yaw)
    {
        float p = pitch * MathF.PI / 180;
        float y = yaw * MathF.PI / 180;
        return new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
