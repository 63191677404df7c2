/*
 * Builds a glTF scene from a converted model through SharpGLTF and returns it as compacted bytes.
 * The node tree comes first, because joints and named nodes are entered in one dictionary by name,
 * and clips later find their targets there. The mesh follows, sharing materials by texture name
 * and images by byte array. The library then validates and serialises the model, and GlbCompactor
 * removes the duplicate key data this leaves.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace ArtConverter.Conversion;

/// <summary>Writes an output model as one binary glTF: a root node, its joints and named nodes, one mesh with a primitive per material, PNG textures inside, and linear clips.</summary>
public static class GlbWriter
{
    /// <summary>
    /// Written into the asset block of each model, so the credit travels with the file.
    /// </summary>
    public const string Copyright = "CC-BY-SA 3.0; makers and sources in assets/CREDITS.md";

    public static byte[] Write(OutputModel source)
    {
        ModelRoot model = ModelRoot.CreateModel();
        model.Asset.Generator = "Archery Hunt art converter";
        model.Asset.Copyright = Copyright;
        Scene scene = model.UseScene("Scene");
        Node root = scene.CreateNode(source.Name);
        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal);
        Skin? skin = source.Skeleton is { } skeleton ? BuildSkeleton(model, root, skeleton, nodes) : null;
        // An extra node may hang from a joint or from an extra listed before it, since both are in
        // the dictionary. An unknown parent or a repeated name throws.
        foreach (OutputNode extra in source.Nodes)
        {
            Node parent = extra.ParentJoint is null ? root : nodes[extra.ParentJoint];
            Node node = parent.CreateNode(extra.Name);
            node.LocalTransform = Affine(extra.Local);
            nodes.Add(extra.Name, node);
        }

        Mesh mesh = BuildMesh(model, source);
        // A skinned mesh gets a node of its own beside the joints; an unrigged one sits directly
        // on the root.
        Node carrier = skin is not null ? root.CreateNode(source.Name + "_mesh") : root;
        carrier.Mesh = mesh;
        if (skin is not null)
        {
            carrier.Skin = skin;
        }

        foreach (OutputClip clip in source.Clips)
        {
            Animation animation = model.CreateAnimation(clip.Name);
            foreach (RotationTrack track in clip.Rotations)
            {
                // The last argument asks for linear interpolation. A track whose node name was not
                // entered above throws.
                animation.CreateRotationChannel(nodes[track.Node], Keys(track.Times, track.Values), true);
            }

            foreach (TranslationTrack track in clip.Translations)
            {
                animation.CreateTranslationChannel(nodes[track.Node], Keys(track.Times, track.Values), true);
            }
        }

        using var output = new MemoryStream();
        // Strict validation checks the model as the library writes it; the compactor then works on
        // the resulting bytes.
        model.WriteGLB(output, new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Strict });
        return GlbCompactor.Compact(output.ToArray());
    }

    /// <summary>
    /// Creates joints in skeleton order, which is also the order JOINTS_0 indices refer to. A
    /// parent must come before its children, as its node is looked up in the part of the array
    /// already filled; a negative parent means the root.
    /// </summary>
    private static Skin BuildSkeleton(ModelRoot model, Node root, OutputSkeleton skeleton, Dictionary<string, Node> nodes)
    {
        var joints = new Node[skeleton.Count];
        for (int i = 0; i < skeleton.Count; i++)
        {
            Node parent = skeleton.Parents[i] < 0 ? root : joints[skeleton.Parents[i]];
            joints[i] = parent.CreateNode(skeleton.Names[i]);
            joints[i].LocalTransform = Affine(skeleton.RestLocal[i]);
            nodes.Add(skeleton.Names[i], joints[i]);
        }

        Skin skin = model.CreateSkin("skeleton");
        skin.Skeleton = root;
        // The inverse rest pose takes a vertex from model space into the joint's space. For an
        // unrotated joint at height 1, a vertex at 1.5 becomes 0.5, and the joint's rest pose
        // brings it back to 1.5. RestWorld must therefore agree with the chained RestLocal poses,
        // or the mesh would be distorted at rest.
        skin.BindJoints([.. joints.Select((joint, i) => (joint, Inverse(skeleton.RestWorld[i].ToMatrix())))]);
        return skin;
    }

    private static Mesh BuildMesh(ModelRoot model, OutputModel source)
    {
        Mesh mesh = model.CreateMesh(source.Name);
        var materials = new Dictionary<string, Material>(StringComparer.Ordinal);
        // Materials that show one picture (a body's clothing and its skin) share one image in the file.
        var images = new Dictionary<byte[], Image>(ReferenceEqualityComparer.Instance);
        foreach (OutputMesh part in source.Meshes)
        {
            // The name alone decides: a later part with the same texture name takes the first
            // one's material, including its picture and cutout setting.
            if (!materials.TryGetValue(part.Texture.Name, out Material? material))
            {
                material = BuildMaterial(model, part.Texture, images);
                materials.Add(part.Texture.Name, material);
            }

            MeshPrimitive primitive = mesh.CreatePrimitive();
            primitive.DrawPrimitiveType = PrimitiveType.TRIANGLES;
            primitive.Material = material;
            primitive.SetVertexAccessor("POSITION", Vertices(model, part.Positions, DimensionType.VEC3, EncodingType.FLOAT));
            primitive.SetVertexAccessor("NORMAL", Vertices(model, part.Normals, DimensionType.VEC3, EncodingType.FLOAT));
            primitive.SetVertexAccessor("TEXCOORD_0", Vertices(model, part.Uvs, DimensionType.VEC2, EncodingType.FLOAT));
            if (part.Joints.Count > 0)
            {
                // One byte per joint index limits a skin to 256 joints, and each vertex to four
                // influences.
                primitive.SetVertexAccessor("JOINTS_0", Vertices(model, part.Joints, DimensionType.VEC4, EncodingType.UNSIGNED_BYTE));
                primitive.SetVertexAccessor("WEIGHTS_0", Vertices(model, part.Weights, DimensionType.VEC4, EncodingType.FLOAT));
            }

            BufferView indexView = model.UseBufferView(Bytes(part.Indices), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
            Accessor indices = model.CreateAccessor();
            // The count is in indices, not bytes, so padding at the end of the view is not read.
            // Three 16-bit indices fill six bytes, are padded to eight, and still count as three.
            indices.SetIndexData(indexView, 0, part.Indices.Count, IndexEncodingType.UNSIGNED_SHORT);
            primitive.SetIndexAccessor(indices);
        }

        return mesh;
    }

    /// <summary>
    /// The image lookup compares array references, so equal pictures in two separate arrays are
    /// stored twice.
    /// </summary>
    private static Material BuildMaterial(ModelRoot model, OutputTexture texture, Dictionary<byte[], Image> images)
    {
        Material material = model.CreateMaterial(texture.Name);
        material.InitializePBRMetallicRoughness();
        if (!images.TryGetValue(texture.Png, out Image? image))
        {
            image = model.CreateImage(texture.Name);
            image.Content = new MemoryImage(texture.Png);
            images.Add(texture.Png, image);
        }

        material.FindChannel("BaseColor")!.Value.SetTexture(0, image, null!, TextureWrapMode.REPEAT, TextureWrapMode.REPEAT, TextureMipMapFilter.LINEAR_MIPMAP_LINEAR, TextureInterpolationFilter.LINEAR);
        MaterialChannel surface = material.FindChannel("MetallicRoughness")!.Value;
        // Both factors default to 1 in glTF, so without this the surface would be fully metallic;
        // 0 and 1 make it matte.
        surface.SetFactor("MetallicFactor", 0);
        surface.SetFactor("RoughnessFactor", 1);
        if (texture.Cutout)
        {
            material.Alpha = AlphaMode.MASK;
            // A texel is dropped when its alpha is below half: 127 of 255 goes, 128 stays. Leaves
            // are flat, so both sides must be drawn.
            material.AlphaCutoff = 0.5f;
            material.DoubleSided = true;
        }

        return material;
    }

    /// <summary>
    /// Gives each attribute a view of its own, tightly packed. The final false keeps values
    /// unnormalised, which joint indices need to stay whole numbers.
    /// </summary>
    private static Accessor Vertices<T>(ModelRoot model, List<T> values, DimensionType dimensions, EncodingType encoding)
        where T : unmanaged
    {
        BufferView view = model.UseBufferView(Bytes(values), 0, null, 0, BufferMode.ARRAY_BUFFER);
        Accessor accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, values.Count, new AttributeFormat(dimensions, encoding, false));
        return accessor;
    }

    /// <summary>
    /// Copies the list's memory as it lies, so the element type's size and field order must match
    /// the encoding the caller declares.
    /// </summary>
    private static byte[] Bytes<T>(List<T> values)
        where T : unmanaged
    {
        byte[] bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(values)).ToArray();
        // Buffer views start on four-byte boundaries.
        return bytes.Length % 4 == 0 ? bytes : [.. bytes, .. new byte[4 - (bytes.Length % 4)]];
    }

    /// <summary>
    /// Times must be distinct, because a repeated one makes Add throw; values needs at least as
    /// many entries as times.
    /// </summary>
    private static Dictionary<float, T> Keys<T>(IReadOnlyList<float> times, IReadOnlyList<T> values)
    {
        var keys = new Dictionary<float, T>(times.Count);
        for (int i = 0; i < times.Count; i++)
        {
            keys.Add(times[i], values[i]);
        }

        return keys;
    }

    /// <summary>
    /// Scale is fixed at one, as a rigid pose holds only a turn and a move.
    /// </summary>
    private static AffineTransform Affine(Formats.Rigid pose) => new(Vector3.One, pose.Rotation, pose.Translation);

    private static Matrix4x4 Inverse(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? inverse : throw new InvalidDataException("a bone's rest pose cannot be inverted");
}
