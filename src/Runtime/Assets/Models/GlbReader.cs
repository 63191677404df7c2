/*
 * Turns glTF binary data into a Model of nodes, meshes, materials, skins and animation clips.
 * LoadFile and TryLoad both go through Load, which parses the bytes and hands the result to
 * Convert. Convert numbers the nodes first, because parents, skin joints and animation curves all
 * refer to nodes by that number; clips come last, since their curves need the finished node paths.
 * Every position, rotation and matrix passes through one of the three mirror helpers, and they
 * must stay consistent with each other. Faults in the model data surface as ModelLoadException.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Logging;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using Material = Runtime.Rendering.Material;
using Mesh = Runtime.Rendering.Mesh;
using Texture = Runtime.Rendering.Texture;

namespace Runtime.Assets.Models;

/// <summary>
/// Reads glTF binary (.glb) models into <see cref="Model"/>s. glTF is right-handed; the engine is left-handed,
/// so X is mirrored on the way in (positions, normals, rotations, bind matrices).
/// </summary>
public static class GlbReader
{
    /// <summary>Skinned meshes may use at most this many bones (the lit shader's palette).</summary>
    public const int MaxBones = 128;

    /// <summary>
    /// Matched anywhere in a clip's name and in any case, so "Run_Fast" and "SwimIdle" both loop.
    /// </summary>
    private static readonly string[] s_loopingWords = ["idle", "walk", "run", "loop", "swim", "trot", "gallop", "breath"];

    /// <summary>Whether a clip of this name loops; by default clips whose names say idle, walk, run, loop and the like.</summary>
    public static Func<string, bool> IsLooping { get; set; } = name => s_loopingWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Reads a .glb file, with the sidecar beside it (same name, .json) when there is one.</summary>
    public static Model LoadFile(string path)
    {
        // For "models/fox.glb" this is "models/fox.json".
        string sidecarPath = Path.ChangeExtension(path, ".json");
        ModelSidecar? sidecar = null;
        if (File.Exists(sidecarPath))
        {
            try
            {
                sidecar = ModelSidecar.Parse(File.ReadAllText(sidecarPath));
            }
            catch (InvalidDataException fault)
            {
                // Only a sidecar that does not parse is wrapped; errors from reading either file
                // reach the caller as they are.
                throw new ModelLoadException($"model {Path.GetFileNameWithoutExtension(path)}: its sidecar is not usable ({fault.Message})", fault);
            }
        }

        return Load(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), sidecar);
    }

    /// <summary>
    /// Reads a model; a file that is not a usable glTF binary fails with a <see cref="ModelLoadException"/> naming it.
    /// A sidecar, when given, says which clips loop, adds their events and marks cut-out materials.
    /// </summary>
    public static Model Load(byte[] glb, string name, ModelSidecar? sidecar = null)
    {
        // Checked outside the try blocks, so a null array stays an ArgumentNullException and is
        // not reported as a bad model.
        ArgumentNullException.ThrowIfNull(glb);
        ModelRoot root;
        try
        {
            // TryFix lets the library repair what it can during validation instead of refusing the
            // file at once.
            root = ModelRoot.ParseGLB(glb, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix });
        }
        catch (Exception fault)
        {
            throw new ModelLoadException($"model {name}: not a readable glTF binary ({fault.Message})", fault);
        }

        try
        {
            return Convert(root, name, sidecar);
        }
        catch (ModelLoadException)
        {
            // These messages already name the model; without this clause the next one would wrap
            // them and add the name twice.
            throw;
        }
        catch (Exception fault)
        {
            throw new ModelLoadException($"model {name}: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// Loads without a sidecar, so looping is decided by IsLooping alone. Only ModelLoadException
    /// becomes a false result; a null array still throws.
    /// </summary>
    public static bool TryLoad(byte[] glb, string name, out Model? asset, out string error)
    {
        try
        {
            asset = Load(glb, name);
            error = string.Empty;
            return true;
        }
        catch (ModelLoadException fault)
        {
            asset = null;
            error = fault.Message;
            return false;
        }
    }

    /// <summary>
    /// Builds the model in a fixed order: node numbers, materials, nodes with their skins and
    /// meshes, sidecar attachments, then clips. The position of a node in the nodes list must equal
    /// its number in the index, so nothing may be inserted or removed in between, only appended.
    /// </summary>
    private static Model Convert(ModelRoot root, string name, ModelSidecar? sidecar)
    {
        // Nodes in an order where parents come first, numbered as the engine will hold them.
        var order = new List<Node>();
        // Takes the default scene, else the first scene, else every node without a parent when the
        // file has no scenes.
        foreach (Node top in (root.DefaultScene ?? root.LogicalScenes.FirstOrDefault())?.VisualChildren ?? root.LogicalNodes.Where(n => n.VisualParent is null))
        {
            Walk(top, order);
        }

        // Holds only nodes reached from the chosen scene. A lookup that misses means a node
        // outside it: ReadSkin refuses that, ReadClip skips it.
        var index = new Dictionary<Node, int>();
        for (int i = 0; i < order.Count; i++)
        {
            index[order[i]] = i;
        }

        // Kept in the file's order, because a primitive's material is found by its logical index
        // in this list.
        List<Material> materials = root.LogicalMaterials.Select((m, i) => ReadMaterial(m, name, i, sidecar)).ToList();
        int fallbackMaterial = -1;
        var skins = new List<ModelSkin>();
        var skinIndex = new Dictionary<Skin, int>();
        var meshCache = new Dictionary<MeshPrimitive, Mesh>();
        var nodes = new List<ModelNode>(order.Count);
        foreach (Node node in order)
        {
            // The matrix is mirrored before it is split, so position and rotation both come out in
            // the engine's frame.
            Matrix4x4.Decompose(Mirror(node.LocalMatrix), out Vector3 scale, out Quaternion rotation, out Vector3 position);
            // Stays -1 for a node without a skin or without a mesh. Nodes that share a glTF skin
            // share one ModelSkin, read at first use.
            int skin = -1;
            if (node.Skin is { } gltfSkin && node.Mesh is not null)
            {
                if (!skinIndex.TryGetValue(gltfSkin, out skin))
                {
                    skin = skins.Count;
                    skinIndex[gltfSkin] = skin;
                    skins.Add(ReadSkin(gltfSkin, index, name));
                }
            }

            // A root gets parent -1. Any other parent already has a lower number, since Walk adds
            // a node before its children.
            var modelNode = new ModelNode(NodeName(node), node.VisualParent is { } parent && index.TryGetValue(parent, out int p) ? p : -1, position, Quaternion.Normalize(rotation), scale) { Skin = skin };
            if (node.Mesh is GltfMesh mesh)
            {
                foreach (MeshPrimitive primitive in mesh.Primitives)
                {
                    // Points, lines, strips and fans are left out: the mesh code below reads
                    // indices strictly in threes.
                    if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES)
                    {
                        continue;
                    }

                    // A glTF mesh placed by several nodes is converted once, and the nodes share
                    // the resulting Mesh.
                    if (!meshCache.TryGetValue(primitive, out Mesh? part))
                    {
                        part = ReadPrimitive(primitive, $"{mesh.Name ?? "mesh"}.{primitive.LogicalIndex}", skin >= 0, name);
                        meshCache[primitive] = part;
                    }

                    int material = primitive.Material?.LogicalIndex ?? -1;
                    if (material < 0)
                    {
                        // One default material serves all primitives that name none. It is made on
                        // demand and appended, so the file's own indices stay valid: with 3
                        // materials in the file it becomes number 3.
                        if (fallbackMaterial < 0)
                        {
                            fallbackMaterial = materials.Count;
                            materials.Add(new Material("default"));
                        }

                        material = fallbackMaterial;
                    }

                    modelNode.Parts.Add((part, material));
                }
            }

            nodes.Add(modelNode);
        }

        // Attachment points of the sidecar become nodes of their own under their bones, found by name like any other.
        foreach (ModelAttachment point in sidecar?.Attachments ?? [])
        {
            // The first node of that name is taken. An attachment is skipped when its bone is
            // missing or its own name is already in use. Earlier attachments are in the list too,
            // so one may hang under another.
            int bone = nodes.FindIndex(node => node.Name == point.Bone);
            if (bone >= 0 && !nodes.Exists(node => node.Name == point.Name))
            {
                nodes.Add(new ModelNode(point.Name, bone, MirrorPoint(point.Position), MirrorRotation(point.Rotation), Vector3.One));
            }
        }

        // The clips need Model.PathOf for their curves, so a model without clips is built first.
        // The final one takes the same lists, which keeps node numbers and paths identical.
        var provisional = new Model(name, nodes, materials, skins, []);
        List<AnimationClip> clips = root.LogicalAnimations.Select(animation => ReadClip(animation, index, provisional, sidecar)).ToList();
        return new Model(name, nodes, materials, skins, clips) { Sidecar = sidecar };
    }

    /// <summary>
    /// Depth first, each node ahead of its children; Convert relies on this to give parents lower
    /// numbers.
    /// </summary>
    private static void Walk(Node node, List<Node> into)
    {
        into.Add(node);
        foreach (Node child in node.VisualChildren)
        {
            Walk(child, into);
        }
    }

    private static string NodeName(Node node) => string.IsNullOrEmpty(node.Name) ? $"node{node.LogicalIndex}" : node.Name;

    /// <summary>
    /// Reads one triangle list. Positions are required; normals, texture coordinates and bone data
    /// are optional and stay null when absent. Bone data is read only for a mesh on a skinned node,
    /// and only when joints and weights are both present.
    /// </summary>
    private static Mesh ReadPrimitive(MeshPrimitive primitive, string meshName, bool skinned, string model)
    {
        Accessor positionsAccessor = primitive.GetVertexAccessor("POSITION") ?? throw new ModelLoadException($"model {model}: mesh {meshName} has no positions");
        Vector3[] positions = positionsAccessor.AsVector3Array().Select(MirrorPoint).ToArray();
        Vector3[]? normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(MirrorPoint).ToArray();
        Vector2[]? uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().ToArray();
        // Without an index accessor the vertices are used in sequence: 6 vertices give 0 to 5, two
        // triangles.
        int[] indices = primitive.IndexAccessor is null
            ? Enumerable.Range(0, positions.Length).ToArray()
            : primitive.GetIndices().Select(i => (int)i).ToArray();
        byte[]? bones = null;
        float[]? weights = null;
        if (skinned && primitive.GetVertexAccessor("JOINTS_0") is { } joints && primitive.GetVertexAccessor("WEIGHTS_0") is { } weightAccessor)
        {
            Vector4[] jointValues = joints.AsVector4Array().ToArray();
            Vector4[] weightValues = weightAccessor.AsVector4Array().ToArray();
            bones = new byte[positions.Length * 4];
            weights = new float[positions.Length * 4];
            for (int v = 0; v < positions.Length; v++)
            {
                Vector4 j = jointValues[v];
                Vector4 w = weightValues[v];
                // Weights are divided by their sum so that they add up to 1: (2, 1, 1, 0) becomes
                // (0.5, 0.25, 0.25, 0). A vertex with no weight would divide by zero, so it is
                // bound wholly to its first joint.
                float sum = w.X + w.Y + w.Z + w.W;
                if (sum <= 0)
                {
                    w = new Vector4(1, 0, 0, 0);
                    sum = 1;
                }

                for (int k = 0; k < 4; k++)
                {
                    float bone = j[k];
                    // Bone numbers count within the skin's joint list, not the model's nodes. The
                    // limit also keeps the cast to byte below exact.
                    if (bone is < 0 or >= MaxBones)
                    {
                        throw new ModelLoadException($"model {model}: mesh {meshName} uses bone {bone}, past the {MaxBones} a skin may have");
                    }

                    // Four entries per vertex, side by side: vertex 2 fills 8 to 11 in both
                    // arrays.
                    bones[(v * 4) + k] = (byte)bone;
                    weights[(v * 4) + k] = w[k] / sum;
                }
            }
        }

        // Normals and texture coordinates are matched to positions by index, so an array of
        // another length is dropped whole.
        if (normals is not null && normals.Length != positions.Length)
        {
            normals = null;
        }

        if (uvs is not null && uvs.Length != positions.Length)
        {
            uvs = null;
        }

        // glTF fronts wind counter-clockwise. Mirrored into the engine's frame, such triangles wind against their normals;
        // a file whose triangles wind with them here was wound the wrong way round and is turned.
        if (normals is not null && WindsWithNormals(positions, normals, indices))
        {
            // Swapping the second and third corner reverses a triangle's winding and leaves its
            // first corner in place.
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
            }
        }

        return new Mesh(meshName, positions, indices) { Normals = normals, Uvs = uvs, BoneIndices = bones, BoneWeights = weights };
    }

    /// <summary>True when most triangles' winding agrees with the normals stored at their corners.</summary>
    private static bool WindsWithNormals(Vector3[] positions, Vector3[] normals, int[] indices)
    {
        int along = 0;
        int against = 0;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            Vector3 a = positions[indices[t]];
            // A front triangle (0,0,0), (1,0,0), (0,1,0) with normal (0,0,1) arrives mirrored as
            // (0,0,0), (-1,0,0), (0,1,0). Its cross product is (0,0,-1), the agreement is -3, and
            // it counts as against.
            Vector3 face = Vector3.Cross(positions[indices[t + 1]] - a, positions[indices[t + 2]] - a);
            float agreement = Vector3.Dot(face, normals[indices[t]] + normals[indices[t + 1]] + normals[indices[t + 2]]);
            if (agreement > 0)
            {
                along++;
            }
            else if (agreement < 0)
            {
                against++;
            }
        }

        // Triangles with zero agreement, such as degenerate ones, count for neither side, and a
        // tie leaves the indices alone.
        return along > against;
    }

    /// <summary>
    /// Keeps the joints in glTF order, because the bone numbers stored on the vertices point into
    /// that order.
    /// </summary>
    private static ModelSkin ReadSkin(Skin skin, Dictionary<Node, int> index, string model)
    {
        if (skin.JointsCount > MaxBones)
        {
            throw new ModelLoadException($"model {model}: skin {skin.Name} has {skin.JointsCount} bones, past the {MaxBones} the renderer takes");
        }

        var joints = new int[skin.JointsCount];
        var inverse = new Matrix4x4[skin.JointsCount];
        for (int i = 0; i < skin.JointsCount; i++)
        {
            (Node joint, Matrix4x4 inverseBind) = skin.GetJoint(i);
            joints[i] = index.TryGetValue(joint, out int at) ? at : throw new ModelLoadException($"model {model}: bone {joint.Name} is outside the scene");
            // Bind matrices are mirrored like the node matrices; otherwise a skinned mesh would be
            // distorted even in its rest pose.
            inverse[i] = Mirror(inverseBind);
        }

        return new ModelSkin(joints, inverse);
    }

    /// <summary>
    /// The number only names a nameless material, as in "material2"; the sidecar must use that
    /// generated name to match it.
    /// </summary>
    private static Material ReadMaterial(GltfMaterial source, string model, int number, ModelSidecar? sidecar)
    {
        var material = new Material(string.IsNullOrEmpty(source.Name) ? $"material{number}" : source.Name, source.Unlit ? "Unlit" : "Lit")
        {
            DoubleSided = source.DoubleSided,
            AlphaCutoff = source.AlphaCutoff,
            AlphaMode = source.Alpha switch
            {
                SharpGLTF.Schema2.AlphaMode.MASK => Rendering.AlphaMode.CutOut,
                SharpGLTF.Schema2.AlphaMode.BLEND => Rendering.AlphaMode.Blend,
                _ => Rendering.AlphaMode.Opaque,
            },
        };
        if (material.AlphaMode == Rendering.AlphaMode.Blend)
        {
            material.RenderQueue = 3000;
        }

        // Comes after the glTF alpha settings so that the sidecar's cut-out mark overrides them.
        if (sidecar?.Materials.FirstOrDefault(info => info.Name == material.Name) is { Cutout: true })
        {
            (material.AlphaMode, material.AlphaCutoff, material.DoubleSided) = (Rendering.AlphaMode.CutOut, 0.5f, true);
        }

        if (source.FindChannel("BaseColor") is { } baseColour)
        {
            Vector4 colour = baseColour.Color;
            material.Colour = new Colour(colour.X, colour.Y, colour.Z, colour.W);
            if (baseColour.Texture?.PrimaryImage?.Content is { IsEmpty: false } image)
            {
                byte[] bytes = image.Content.ToArray();
                material.Texture = Texture.FromEncoded(bytes, $"{model}/{material.Name}");
                // An undecodable image costs only the texture; the material keeps its base colour
                // and the model still loads.
                if (material.Texture is null)
                {
                    Log.Warning($"model {model}: the texture of {material.Name} is not a PNG; the material is drawn without it");
                }
            }
        }

        return material;
    }

    /// <summary>
    /// Index and model must come from the same Convert run, as the node numbers in one are used to
    /// ask the other for paths.
    /// </summary>
    private static AnimationClip ReadClip(SharpGLTF.Schema2.Animation animation, Dictionary<Node, int> index, Model model, ModelSidecar? sidecar)
    {
        string name = string.IsNullOrEmpty(animation.Name) ? $"clip{animation.LogicalIndex}" : animation.Name;
        ModelClipInfo? info = sidecar?.FindClip(name);
        // The sidecar's answer wins; IsLooping is asked only when it gives none.
        var clip = new AnimationClip(name, animation.Duration, info?.Loop ?? IsLooping(name));
        foreach (ModelClipEvent moment in info?.Events ?? [])
        {
            clip.Events.Add(new AnimationEvent(moment.Time, moment.Name));
        }

        // Channels are grouped by target so that each node gets one curve holding its position,
        // rotation and scale keys together.
        foreach (IGrouping<Node, AnimationChannel> channels in animation.Channels.Where(c => c.TargetNode is not null).GroupBy(c => c.TargetNode))
        {
            if (!index.TryGetValue(channels.Key, out int node))
            {
                continue;
            }

            Keyframes<Vector3>? position = null;
            Keyframes<Quaternion>? rotation = null;
            Keyframes<Vector3>? scale = null;
            foreach (AnimationChannel channel in channels)
            {
                // A channel without keys matches no case and leaves its track null, as does any
                // other target such as morph weights.
                switch (channel.TargetNodePath)
                {
                    case PropertyPath.translation when Vectors(channel.GetTranslationSampler()) is { } keys:
                        position = Keys.Vectors(keys.Times, keys.Values.Select(MirrorPoint).ToArray());
                        break;
                    case PropertyPath.rotation when Quaternions(channel.GetRotationSampler()) is { } keys:
                        rotation = Keys.Rotations(keys.Times, keys.Values.Select(MirrorRotation).ToArray());
                        break;
                    case PropertyPath.scale when Vectors(channel.GetScaleSampler()) is { } keys:
                        // Scale factors are not mirrored: flipping X changes directions, not sizes
                        // along the axes.
                        scale = Keys.Vectors(keys.Times, keys.Values);
                        break;
                }
            }

            clip.TransformCurves.Add(new TransformCurve(model.PathOf(node)) { Position = position, Rotation = rotation, Scale = scale });
        }

        return clip;
    }

    /// <summary>
    /// Gives null for a missing sampler or one without keys. Cubic keys keep their value and lose
    /// their tangents; all other modes are read as plain time and value pairs.
    /// </summary>
    private static (float[] Times, Vector3[] Values)? Vectors(IAnimationSampler<Vector3>? sampler)
    {
        if (sampler is null)
        {
            return null;
        }

        (float, Vector3)[] keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Key, k.Value.Value)).ToArray()
            : sampler.GetLinearKeys().ToArray();
        return keys.Length == 0 ? null : (keys.Select(k => k.Item1).ToArray(), keys.Select(k => k.Item2).ToArray());
    }

    /// <summary>
    /// Works like Vectors, but cubic values are normalized, since a rotation must be a unit
    /// quaternion.
    /// </summary>
    private static (float[] Times, Quaternion[] Values)? Quaternions(IAnimationSampler<Quaternion>? sampler)
    {
        if (sampler is null)
        {
            return null;
        }

        (float, Quaternion)[] keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Key, Quaternion.Normalize(k.Value.Value))).ToArray()
            : sampler.GetLinearKeys().ToArray();
        return keys.Length == 0 ? null : (keys.Select(k => k.Item1).ToArray(), keys.Select(k => k.Item2).ToArray());
    }

    /// <summary>
    /// Serves normals too, as flipping one axis keeps a vector's length.
    /// </summary>
    private static Vector3 MirrorPoint(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// Mirroring X keeps turns about X and reverses those about Y and Z: 90 degrees about Y, (0,
    /// 0.707, 0, 0.707), becomes (0, -0.707, 0, 0.707), which is -90 degrees.
    /// </summary>
    private static Quaternion MirrorRotation(Quaternion q) => Quaternion.Normalize(new Quaternion(q.X, -q.Y, -q.Z, q.W));

    /// <summary>
    /// Applies the X flip on both sides of the matrix, so M11 changes sign twice and stays, while
    /// the other entries of the first row and column that matter to an affine matrix change once. A
    /// translation of (2, 3, 4) becomes (-2, 3, 4). M14 is 0 in an affine matrix and is passed
    /// through.
    /// </summary>
    private static Matrix4x4 Mirror(Matrix4x4 m) => new(
        m.M11, -m.M12, -m.M13, m.M14,
        -m.M21, m.M22, m.M23, m.M24,
        -m.M31, m.M32, m.M33, m.M34,
        -m.M41, m.M42, m.M43, m.M44);
}
