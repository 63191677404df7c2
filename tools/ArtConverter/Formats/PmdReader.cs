/*
 * Parses a binary mesh front to back into a PmdModel: vertices, triangles, bone rest states, then
 * prop points. The reader only moves forward, so the order of the calls is the file layout and
 * can't be rearranged. Indices are checked against the counts on the way, so a returned model
 * names no vertex or bone outside its lists, apart from the 0xFF marker. Bad data ends in an
 * InvalidDataException that carries the mesh's name.
 */
namespace ArtConverter.Formats;

/// <summary>Reads the source meshes (versions 1 to 4); every file must parse to its exact length.</summary>
public static class PmdReader
{
    private const int NoBone = 0xFF;

    public static PmdModel Read(ReadOnlySpan<byte> data, string name)
    {
        var reader = new SourceReader(data, name);
        uint version = reader.Header("PSMD", 1, 4);

        int vertexCount = reader.Count(40);
        // Only version 4 stores the number of sets; older meshes have one.
        int uvSets = version >= 4 ? reader.Count(0) : 1;
        if (uvSets < 1 || uvSets > 8)
        {
            throw new InvalidDataException($"{name}: {uvSets} texture coordinate sets");
        }

        var vertices = new PmdVertex[vertexCount];
        for (int i = 0; i < vertexCount; i++)
        {
            var position = reader.Vector();
            var normal = reader.Vector();
            var uv = new System.Numerics.Vector2(reader.F32(), reader.F32());
            // Keeps the first set and steps over the others at 8 bytes each: three sets skip 16
            // bytes, one set skips none.
            reader.Bytes(8 * (uvSets - 1));
            byte[] bones = reader.Bytes(4).ToArray();
            float[] weights = [reader.F32(), reader.F32(), reader.F32(), reader.F32()];
            vertices[i] = new PmdVertex(position, normal, uv, bones, weights);
        }

        int faceCount = reader.Count(6);
        var triangles = new (int, int, int)[faceCount];
        for (int i = 0; i < faceCount; i++)
        {
            int a = reader.U16(), b = reader.U16(), c = reader.U16();
            if (a >= vertexCount || b >= vertexCount || c >= vertexCount)
            {
                throw new InvalidDataException($"{name}: face {i} names a vertex past {vertexCount}");
            }

            triangles[i] = (a, b, c);
        }

        int boneCount = reader.Count(28);
        var rest = new Rigid[boneCount];
        for (int i = 0; i < boneCount; i++)
        {
            rest[i] = reader.BoneState();
        }

        // Has to wait until here, because the bone count comes after the vertices in the file.
        CheckBlends(vertices, boneCount, name);

        // Version 1 has no prop section, so its list stays empty.
        var props = new List<PmdPropPoint>();
        if (version >= 2)
        {
            int propCount = reader.Count(33);
            for (int i = 0; i < propCount; i++)
            {
                string propName = reader.Text(reader.Count(1));
                Rigid local = reader.BoneState();
                byte bone = reader.U8();
                // 0xFF passes as "no bone", matching PmdPropPoint.NoBone; the pose is then
                // relative to the model.
                if (bone != NoBone && bone >= boneCount)
                {
                    throw new InvalidDataException($"{name}: prop point {propName} names bone {bone} of {boneCount}");
                }

                props.Add(new PmdPropPoint(propName, local, bone));
            }
        }

        reader.ExpectEnd();
        return new PmdModel(vertices, triangles, rest, props);
    }

    /// <summary>
    /// Checks all four bone slots of a vertex, whatever their weights, so an unused slot must still
    /// hold a valid index or 0xFF. With 20 bones, 0 to 19 and 255 pass and 20 throws.
    /// </summary>
    private static void CheckBlends(PmdVertex[] vertices, int boneCount, string name)
    {
        for (int i = 0; i < vertices.Length; i++)
        {
            foreach (byte bone in vertices[i].Bones)
            {
                if (bone != NoBone && bone >= boneCount)
                {
                    throw new InvalidDataException($"{name}: vertex {i} is weighted to bone {bone} of {boneCount}");
                }
            }
        }
    }
}
