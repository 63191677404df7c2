using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Floor;

/// <summary>
/// The 3D half, pass for pass as the game draws it: a camera at the start point (the field's over the archer's
/// shoulder) or the spawn point (the lobby's, behind the archer); the solids nearest first: the ground's patches in
/// view at their level of detail, the stage's models in view (found once, the camera stands still) with copies of one
/// mesh in one instanced draw, animals walking rings on the meadow and, in the lobby, the archer and its bow, skinned
/// on the GPU; then the sky, the shadow discs and the dust. Positions are the game's (left-handed); the library's
/// space mirrors Z.
/// </summary>
internal sealed unsafe class Scene : IDisposable
{
    public const int Animals = 30;
    private const float Near = 0.3f;
    private const float Far = 300;
    private static readonly Vector3 Sun = Direction(42, -30);
    private static readonly Vector3 SkyHorizon = new(0.74f, 0.8f, 0.82f);
    private static readonly Color SkyTop = new((byte)92, (byte)133, (byte)184, (byte)255);
    private static readonly Vector3 Fog = new(0.7f, 0.76f, 0.78f);

    private readonly Ground _ground;
    private readonly Camera3D _camera;
    private readonly Shader _rigid;
    private readonly Shader _cutOut;
    private readonly Shader _skinned;
    private readonly Shader _instanced;
    private readonly Shader _instancedCutOut;
    private readonly Shader _groundShader;
    private readonly List<GroundPatch> _patches;
    private readonly Material _groundMaterial;
    private readonly Dictionary<string, Model> _models = new();
    private readonly Dictionary<string, (bool TwoSided, bool CutOut)[]> _sides = new();
    private readonly Dictionary<string, (BoundingBox Model, BoundingBox[] Meshes)> _boxes = new();
    private readonly List<(Model Model, string Name, Matrix4x4 World)> _statics = new();
    private readonly List<Solid> _solids = new();
    private readonly HashSet<(string, int)> _grouped = new();
    private Matrix4x4[] _copies = new Matrix4x4[64];
    private readonly Frustum _frustum;
    private readonly Effects _effects;
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    // The field test's herd takes these kinds in turn (the elk is the deer grown, the lion the wolf grown).
    private static readonly (string Model, float Scale)[] Herd = [("deer", 1), ("deer", 1.3f), ("boar", 1), ("fox", 1), ("bear", 1), ("wolf", 1.3f)];
    private static readonly (string Model, float Scale)[] LobbyHerd = [("deer", 1)];
    // The scripted hunt's herd takes deer, elk, boar, deer, fox, deer in turn.
    private static readonly (string Model, float Scale)[] HuntHerd = [("deer", 1), ("deer", 1.3f), ("boar", 1), ("deer", 1), ("fox", 1), ("deer", 1)];
    private readonly (string Model, float Scale)[] _herd;
    private readonly Dictionary<string, (IntPtr Clips, int Count, int Walk)> _walks = new();
    private readonly Matrix4x4 _bowWorld;
    private readonly (Vector3 Centre, float Radius, float Angle)[] _walkers;
    private readonly float _fieldOfView;
    private readonly Model? _archer;
    private readonly Matrix4x4 _archerWorld;
    private readonly ModelAnimation* _archerClips;
    private readonly int _archerClipCount;
    private readonly Camera3D? _archerCamera;
    private readonly float _archerFieldOfView;
    private float _time;

    /// <summary>The field test's view: over the archer's shoulder, 30 animals of its six kinds, two dust puffs, no archer drawn.</summary>
    public static Scene Field(string assets, Ground ground, Vector3 start, List<Placement> placements) =>
        new(assets, ground, start, placements, start + new Vector3(0.8f, 2.4f, -3f), Vector3.Normalize(new Vector3(-0.12f, -0.07f, 1)), 40, Rows(start, Animals), Herd, archer: null,
            [start + new Vector3(-2, 0, 10), start + new Vector3(6, 0, 22)]);

    /// <summary>
    /// The lobby's view: the camera 2.5 m behind the preset's spawn point and 1.45 m above it (the point as the preset
    /// has it, not grounded), pitched 6.5 degrees down, a wide lens; the archer with its bow on the ground there, three deer.
    /// </summary>
    public static Scene Lobby(string assets, Ground ground, Vector3 spawn, List<Placement> placements)
    {
        Vector3 feet = spawn with { Y = ground.HeightAt(spawn.X, spawn.Z) };
        return new(assets, ground, feet, placements, spawn + new Vector3(0, 1.45f, -2.5f), new Vector3(0, -MathF.Sin(6.5f * MathF.PI / 180), MathF.Cos(6.5f * MathF.PI / 180)), 65, Rows(feet, 3), LobbyHerd,
            new ArcherView(feet, 180, null), []);
    }

    /// <summary>
    /// The scripted hunt's view, the archer waiting in the zoomed-out view at the start point: the main camera 1.8 m
    /// up and 1.8 m behind it, 0.4 m to its right, with an 80 degree lens; the archer and its bow drawn by the player
    /// camera, 0.3 m further right, 0.2 m higher and 0.7 m further back, with a 70 degree lens, over the main picture's
    /// depth; the herd (deer, elk, boars and foxes) about the preset's spawn areas; no dust.
    /// </summary>
    public static Scene Hunt(string assets, Ground ground, Vector3 start, List<Placement> placements, Vector3[] spawns)
    {
        // The archer stands a tenth of a metre behind the point, at the point's own height.
        Vector3 archer = start + new Vector3(0, 0, -0.1f);
        Vector3 eye = archer + new Vector3(0.4f, 1.8f, -1.8f);
        var walkers = new (Vector3, float, float)[Animals];
        for (int i = 0; i < Animals; i++)
        {
            // Ten about each spawn area, scattered as the spawn's spread lays them, each walking a small ring.
            float around = i / spawns.Length * 2.4f;
            Vector3 centre = spawns[i % spawns.Length] + new Vector3(MathF.Cos(around) * (2 + (i % 4)), 0, MathF.Sin(around) * (2 + (i % 4)));
            walkers[i] = (centre, 1.5f + (i % 3 * 0.5f), i * 0.7f);
        }

        return new(assets, ground, archer, placements, eye, Vector3.UnitZ, 80, walkers, HuntHerd,
            new ArcherView(archer with { Y = ground.HeightAt(archer.X, archer.Z) }, 180, new Camera(eye + new Vector3(0.3f, 0.2f, -0.7f), Vector3.UnitZ, 70)), []);
    }

    /// <summary>Animals in rows of six ahead of a point, each walking its ring.</summary>
    private static (Vector3, float, float)[] Rows(Vector3 start, int animals)
    {
        var walkers = new (Vector3, float, float)[animals];
        for (int i = 0; i < animals; i++)
        {
            Vector3 centre = start + new Vector3(((i % 6) - 2.5f) * 9f, 0, 14 + ((i / 6) * 9f));
            walkers[i] = (centre, 2.5f + (i % 3), i * 0.7f);
        }

        return walkers;
    }

    private Scene(string assets, Ground ground, Vector3 start, List<Placement> placements, Vector3 eye, Vector3 forward, float fieldOfView,
        (Vector3 Centre, float Radius, float Angle)[] walkers, (string Model, float Scale)[] herd, ArcherView? archer, Vector3[] dust)
    {
        _ground = ground;
        _fieldOfView = fieldOfView;
        (_eye, _forward) = (Mirror(eye), Mirror(forward));
        _frustum = new Frustum(_eye, _eye + _forward, fieldOfView, 1280f / 720f, Near, Far);
        _effects = new Effects(Array.ConvertAll(dust, at => Mirror(at with { Y = ground.HeightAt(at.X, at.Z) + 0.2f })));
        _walkers = walkers;
        _herd = herd;
        _camera = new Camera3D(Mirror(eye), Mirror(eye + forward), Vector3.UnitY, fieldOfView, CameraProjection.Perspective);
        _rigid = Program(skinned: false, cutOut: false, uvScale: Vector2.One);
        _cutOut = Program(skinned: false, cutOut: true, uvScale: Vector2.One);
        _skinned = Program(skinned: true, cutOut: false, uvScale: Vector2.One);
        _instanced = Program(skinned: false, cutOut: false, uvScale: Vector2.One, instanced: true);
        _instancedCutOut = Program(skinned: false, cutOut: true, uvScale: Vector2.One, instanced: true);
        _groundShader = Program(skinned: false, cutOut: false, uvScale: new Vector2(30, 30));

        _patches = GroundPatches.Build(ground);
        _groundMaterial = RL.LoadMaterialDefault();
        _groundMaterial.Shader = _groundShader;
        Texture2D soil = RL.LoadTexture(Path.Combine(assets, "textures", "ground", "ground_boreal.png"));
        RL.GenTextureMipmaps(&soil);
        RL.SetTextureFilter(soil, TextureFilter.Trilinear);
        RL.SetTextureWrap(soil, TextureWrap.Repeat);
        RL.SetMaterialTexture(ref _groundMaterial, MaterialMapIndex.Albedo, soil);
        _groundMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(242, 255, 235, 255);

        // The camera stands still, so what of the stage it sees is found once, by the game's box-against-frustum test.
        foreach (Placement placement in placements)
        {
            Model model = Load(assets, placement.Model);
            Matrix4x4 world = World(placement.Position, placement.Yaw, placement.Scale);
            if (_frustum.Sees(Frustum.Placed(_boxes[placement.Model].Model, world)))
                _statics.Add((model, placement.Model, world));
        }

        foreach ((string kind, _) in _herd)
        {
            if (_walks.ContainsKey(kind))
                continue;
            Load(assets, kind);
            int count = 0;
            ModelAnimation* clips = RL.LoadModelAnimations(Path.Combine(assets, "models", "animals", kind + ".glb"), ref count);
            int walk = 0;
            for (int i = 0; i < count; i++)
            {
                if (new string(clips[i].Name) == "walk")
                    walk = i;
            }

            _walks[kind] = ((IntPtr)clips, count, walk);
        }

        if (archer is { } stand)
        {
            _archer = Load(assets, "archer");
            _archerWorld = World(stand.Feet, stand.Yaw, 1);
            // The bow the archer holds, at the left hand's height before it (the recurve bow the game gives it, one mesh).
            Load(assets, "bow_recurve");
            _bowWorld = World(stand.Feet + Vector3.Transform(new Vector3(-0.3f, 1.1f, 0.25f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, stand.Yaw * MathF.PI / 180)), 90 + stand.Yaw, 1);
            if (stand.Own is { } own)
            {
                _archerCamera = new Camera3D(Mirror(own.Eye), Mirror(own.Eye + own.Forward), Vector3.UnitY, own.FieldOfView, CameraProjection.Perspective);
                _archerFieldOfView = own.FieldOfView;
            }

            int clips = 0;
            _archerClips = RL.LoadModelAnimations(Path.Combine(assets, "models", "characters", "archer.glb"), ref clips);
            _archerClipCount = clips;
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

    /// <summary>Sky draws, shadow discs and dust motes of the last frame.</summary>
    public (int Sky, int Shadows, int Particles) Passes => (1, _effects.Shadows, _effects.Particles);

    public int InstancedDraws { get; private set; }

    /// <summary>The last frame's ground patches at each level and copies of each rigid model, as "name count, ...".</summary>
    public string Copies => string.Join(", ", _copiesDrawn.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Key + " " + pair.Value));

    private readonly Dictionary<string, int> _copiesDrawn = new();

    private void Count(string name, int copies) => _copiesDrawn[name] = _copiesDrawn.GetValueOrDefault(name) + copies;

    public void Draw()
    {
        (MeshDraws, Triangles, InstancedDraws) = (0, 0, 0);
        _copiesDrawn.Clear();
        RL.ClearBackground(new Color((byte)(SkyHorizon.X * 255), (byte)(SkyHorizon.Y * 255), (byte)(SkyHorizon.Z * 255), (byte)255));
        RL.BeginMode3D(_camera);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(_fieldOfView * MathF.PI / 180f, RL.GetScreenWidth() / (double)RL.GetScreenHeight(), Near, Far));
        SetEye(_camera.Position);

        GatherSolids();
        DrawSolids();
        _effects.Sky(_forward, _fieldOfView, SkyTop, ToColour(SkyHorizon));
        Span<Vector3> feet = stackalloc Vector3[_walkers.Length];
        for (int i = 0; i < _walkers.Length; i++)
            feet[i] = Mirror(WalkerAt(i));
        _effects.DrawShadows(feet, 0.7f, 0.6f);
        _effects.DrawDust(_camera, _time);
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
        if (_archerCamera is { } own)
            DrawArcher(own);
    }

    /// <summary>The archer's own camera: its parts and bow nearest first over the main picture's depth, no sky, no shadows.</summary>
    private void DrawArcher(Camera3D own)
    {
        RL.BeginMode3D(own);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(_archerFieldOfView * MathF.PI / 180f, RL.GetScreenWidth() / (double)RL.GetScreenHeight(), Near, Far));
        SetEye(own.Position);
        _solids.Clear();
        Frustum view = new(own.Position, own.Target, _archerFieldOfView, 1280f / 720f, Near, Far);
        AddModel(_archer!.Value, "archer", _archerWorld, walker: -1, skinned: true, view, own.Position);
        AddModel(_models["bow_recurve"], "bow_recurve", _bowWorld, walker: -1, skinned: true, view, own.Position);
        _solids.Sort((a, b) => a.Nearness.CompareTo(b.Nearness));
        DrawSolids();
        Rlgl.EnableBackfaceCulling();
        RL.EndMode3D();
        SetEye(_camera.Position);
    }

    private void SetEye(Vector3 eye)
    {
        foreach (Shader shader in (ReadOnlySpan<Shader>)[_rigid, _cutOut, _skinned, _instanced, _instancedCutOut, _groundShader])
            RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "viewPos"), eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Every solid draw the view holds this frame, each with its box's nearness to the eye.</summary>
    private void GatherSolids()
    {
        _solids.Clear();
        if (_archer is { } archer && _archerCamera is null)
        {
            AddModel(archer, "archer", _archerWorld, walker: -1, skinned: true, _frustum, _eye);
            AddModel(_models["bow_recurve"], "bow_recurve", _bowWorld, walker: -1, skinned: true, _frustum, _eye);
        }

        for (int i = 0; i < _walkers.Length; i++)
            AddModel(_models[_herd[i % _herd.Length].Model], _herd[i % _herd.Length].Model, WalkerWorld(i), walker: i, skinned: true, _frustum, _eye);
        foreach ((Model model, string name, Matrix4x4 world) in _statics)
            AddModel(model, name, world, walker: -1, skinned: false, _frustum, _eye);
        for (int p = 0; p < _patches.Count; p++)
        {
            BoundingBox box = _patches[p].Box;
            if (_frustum.Sees(box))
            {
                int level = GroundPatches.LevelFor(box, _eye, _fieldOfView, _ground.Cell);
                _solids.Add(new Solid(Nearness(box, _eye), default, "ground", p, Matrix4x4.Identity, -1, level));
            }
        }

        _solids.Sort((a, b) => a.Nearness.CompareTo(b.Nearness));
    }

    private void AddModel(Model model, string name, Matrix4x4 world, int walker, bool skinned, Frustum frustum, Vector3 eye)
    {
        if (skinned)
        {
            // An animated model's rest box, grown by a quarter, stands for wherever its limbs swing.
            BoundingBox rest = _boxes[name].Model;
            Vector3 centre = (rest.Min + rest.Max) / 2;
            Vector3 reach = (rest.Max - rest.Min) / 2 * 1.25f;
            if (!frustum.Sees(Frustum.Placed(new BoundingBox(centre - reach, centre + reach), world)))
                return;
        }

        for (int m = 0; m < model.MeshCount; m++)
            _solids.Add(new Solid(Nearness(Frustum.Placed(_boxes[name].Meshes[m], world), eye), model, name, m, world, walker, skinned ? -2 : 0));
    }

    private static float Nearness(BoundingBox box, Vector3 eye) => Vector3.DistanceSquared(Vector3.Clamp(eye, box.Min, box.Max), eye);

    /// <summary>Nearest first, so the depth test spares the shading of what lies behind; copies of one rigid mesh go out in one instanced draw where the nearest of them comes.</summary>
    private void DrawSolids()
    {
        _grouped.Clear();
        for (int i = 0; i < _solids.Count; i++)
        {
            Solid solid = _solids[i];
            if (solid.Name == "ground")
            {
                Rlgl.DisableBackfaceCulling();
                Mesh patch = _patches[solid.Mesh].Levels[solid.Level];
                RL.DrawMesh(patch, _groundMaterial, Matrix4x4.Identity);
                Count("ground " + "full half quarter".Split(' ')[solid.Level], 1);
                (MeshDraws, Triangles) = (MeshDraws + 1, Triangles + patch.TriangleCount);
                continue;
            }

            Model model = solid.Model;
            Mesh mesh = model.Meshes[solid.Mesh];
            int materialIndex = model.MeshMaterial[solid.Mesh];
            (bool twoSided, bool cutOut) = _sides[solid.Name][Math.Min(materialIndex, _sides[solid.Name].Length - 1)];
            if (twoSided)
                Rlgl.DisableBackfaceCulling();
            else
                Rlgl.EnableBackfaceCulling();
            Material material = model.Materials[materialIndex];
            if (solid.Level == -2)
            {
                if (solid.Walker >= 0)
                    RL.UpdateModelAnimationBones(model, Walk(solid.Name), WalkerFrame(solid.Walker, Walk(solid.Name)));
                else if (_archerClipCount > 0 && solid.Name == "archer")
                    RL.UpdateModelAnimationBones(model, _archerClips[0], (int)(_time * 60) % Math.Max(1, _archerClips[0].FrameCount));
                RL.DrawMesh(mesh, material, Matrix4x4.Transpose(solid.World));
                (MeshDraws, Triangles) = (MeshDraws + 1, Triangles + mesh.TriangleCount);
                continue;
            }

            if (!_grouped.Add((solid.Name, solid.Mesh)))
                continue;
            int copies = 0;
            for (int j = i; j < _solids.Count; j++)
            {
                if (_solids[j].Name == solid.Name && _solids[j].Mesh == solid.Mesh && _solids[j].Level == 0)
                {
                    if (copies == _copies.Length)
                        Array.Resize(ref _copies, copies * 2);
                    _copies[copies++] = Matrix4x4.Transpose(_solids[j].World);
                }
            }

            Count(solid.Name, copies);
            if (copies == 1)
            {
                RL.DrawMesh(mesh, material, _copies[0]);
            }
            else
            {
                material.Shader = cutOut ? _instancedCutOut : _instanced;
                fixed (Matrix4x4* transforms = _copies)
                    RL.DrawMeshInstanced(mesh, material, transforms, copies);
                InstancedDraws++;
            }

            (MeshDraws, Triangles) = (MeshDraws + 1, Triangles + (mesh.TriangleCount * copies));
        }
    }

    private Vector3 WalkerAt(int i)
    {
        (Vector3 centre, float radius, float angle) = _walkers[i];
        var at = centre + new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
        at.Y = _ground.HeightAt(at.X, at.Z);
        return at;
    }

    private Matrix4x4 WalkerWorld(int i)
    {
        float angle = _walkers[i].Angle;
        return World(WalkerAt(i), MathF.Atan2(-MathF.Sin(angle), MathF.Cos(angle)) * 180 / MathF.PI, _herd[i % _herd.Length].Scale);
    }

    private ModelAnimation Walk(string kind) => ((ModelAnimation*)_walks[kind].Clips)[_walks[kind].Walk];

    private int WalkerFrame(int i, ModelAnimation walk) => (int)((_time + (i * 0.37f)) * 60) % Math.Max(1, walk.FrameCount);

    private static Color ToColour(Vector3 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)255);

    public void Dispose()
    {
        foreach ((IntPtr clips, int count, _) in _walks.Values)
            RL.UnloadModelAnimations((ModelAnimation*)clips, count);
        if (_archerClipCount > 0)
            RL.UnloadModelAnimations(_archerClips, _archerClipCount);
        foreach (Model model in _models.Values)
            RL.UnloadModel(model);
        foreach (GroundPatch patch in _patches)
        {
            foreach (Mesh level in patch.Levels)
                RL.UnloadMesh(level);
        }

        _effects.Dispose();
        foreach (Shader shader in (ReadOnlySpan<Shader>)[_rigid, _cutOut, _skinned, _instanced, _instancedCutOut, _groundShader])
            RL.UnloadShader(shader);
    }

    private Model Load(string assets, string name)
    {
        if (_models.TryGetValue(name, out Model model))
            return model;
        string? path = Directory.EnumerateFiles(Path.Combine(assets, "models"), name + ".glb", SearchOption.AllDirectories).FirstOrDefault()
            ?? throw new FileNotFoundException("no model " + name);
        model = RL.LoadModel(path);
        (bool TwoSided, bool CutOut)[] sides = ModelSides.Read(path);
        _sides[name] = sides;
        // The boxes are read off the vertices once: finding them walks every vertex.
        var meshBoxes = new BoundingBox[model.MeshCount];
        for (int m = 0; m < model.MeshCount; m++)
            meshBoxes[m] = RL.GetMeshBoundingBox(model.Meshes[m]);
        _boxes[name] = (RL.GetModelBoundingBox(model), meshBoxes);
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

            model.Materials[m].Shader = skinned ? _skinned : sides[Math.Min(m, sides.Length - 1)].CutOut ? _cutOut : _rigid;
        }

        _models[name] = model;
        return model;
    }

    /// <summary>A model's matrix in the library's space: a glTF model read as the game reads it (X flipped), turned, placed, Z mirrored.</summary>
    private static Matrix4x4 World(Vector3 position, float yawDegrees, float scale) =>
        Matrix4x4.CreateScale(-scale, scale, -scale) * Matrix4x4.CreateRotationY(-yawDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(Mirror(position));

    private Shader Program(bool skinned, bool cutOut, Vector2 uvScale, bool instanced = false)
    {
        Shader shader = RL.LoadShaderFromMemory(Shaders.Vertex(skinned, instanced), Shaders.Fragment(cutOut));
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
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

    /// <summary>
    /// One solid draw: a model's mesh at its place (<see cref="Level"/> -2 skinned, 0 rigid, so copies can share a
    /// draw), or, named "ground", a ground patch at its level of detail.
    /// </summary>
    private readonly record struct Solid(float Nearness, Model Model, string Name, int Mesh, Matrix4x4 World, int Walker, int Level);

    /// <summary>A camera of the game's world: where it stands, where it looks, its lens.</summary>
    internal readonly record struct Camera(Vector3 Eye, Vector3 Forward, float FieldOfView);

    /// <summary>Where the archer stands and how far it is turned (180: its back to the camera, as in the lobby and the hunt), and the camera of its own that draws it (none: the main camera draws it).</summary>
    internal readonly record struct ArcherView(Vector3 Feet, float Yaw, Camera? Own);
}
