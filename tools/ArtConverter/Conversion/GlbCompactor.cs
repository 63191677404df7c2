/*
 * Takes a finished binary glTF apart, drops what is duplicated or unreferenced, and puts it back
 * together. The passes depend on their order: sharing redirects samplers and so orphans accessors,
 * removing those orphans frees buffer views, and only then can the binary be packed. Each removal
 * yields a map from old index to new, which is applied at once to the references that remain. The
 * JSON tree is edited in place throughout, so each step sees the result of the one before.
 */
using System.Text.Json.Nodes;

namespace ArtConverter.Conversion;

/// <summary>Shrinks a written model without changing what it shows: animation accessors with equal contents are shared (many channels key the same times),
/// then unused accessors and buffer views go and the binary is packed again.</summary>
public static class GlbCompactor
{
    /// <summary>
    /// Expects accessors, buffer views and one buffer in the JSON, as GlbWriter's models have; a
    /// model without animations or images passes through those steps untouched.
    /// </summary>
    public static byte[] Compact(byte[] glb)
    {
        GlbContainer container = GlbContainer.Read(glb);
        JsonObject root = container.Json;
        JsonArray accessors = root["accessors"]!.AsArray();
        JsonArray views = root["bufferViews"]!.AsArray();

        // Must run before the accessors are counted as used, since it is what leaves the
        // duplicates without a reference.
        ShareAnimationAccessors(root, accessors, views, container.Binary);
        int[] accessorMap = KeepReferenced(accessors, AccessorReferences(root));
        // Every owner listed here marked its accessor as used a step earlier, so the map cannot
        // give -1.
        foreach ((JsonObject owner, string key) in AccessorReferences(root))
        {
            owner[key] = accessorMap[(int)owner[key]!];
        }

        // Collected after the accessors were pruned, so a view that served only a dropped accessor
        // has no reference left. Images hold views too and must be listed, or their pictures would
        // be removed; each one needs a bufferView, so pictures have to be embedded.
        var viewReferences = new List<(JsonObject, string)>();
        viewReferences.AddRange(accessors.Select(a => (a!.AsObject(), "bufferView")));
        viewReferences.AddRange((root["images"]?.AsArray() ?? []).Select(i => (i!.AsObject(), "bufferView")));
        int[] viewMap = KeepReferenced(views, viewReferences);
        foreach ((JsonObject owner, string key) in viewReferences)
        {
            owner[key] = viewMap[(int)owner[key]!];
        }

        container.Binary = Repack(views, container.Binary);
        // The unpadded length is right here: the container pads its chunk by up to three bytes,
        // which the format allows beyond the buffer's stated length.
        root["buffers"]![0]!["byteLength"] = container.Binary.Length;
        return container.Write();
    }

    /// <summary>
    /// Points each sampler at the first accessor with the same content. The accessors themselves
    /// stay in the list, so indices hold still during the walk; KeepReferenced removes the spares
    /// later.
    /// </summary>
    private static void ShareAnimationAccessors(JsonObject root, JsonArray accessors, JsonArray views, byte[] binary)
    {
        var firstWithContent = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (JsonNode? animation in root["animations"]?.AsArray() ?? [])
        {
            foreach (JsonNode? sampler in animation!["samplers"]!.AsArray())
            {
                foreach (string key in (string[])["input", "output"])
                {
                    int index = (int)sampler![key]!;
                    JsonObject accessor = accessors[index]!.AsObject();
                    accessor.Remove("name");
                    if (key == "output")
                    {
                        // Bounds are required of key times only.
                        accessor.Remove("min");
                        accessor.Remove("max");
                    }

                    // Key times are scalars and key values are vectors, and the type is part of
                    // this text, so a time accessor is not merged with a value accessor whose
                    // bounds were removed.
                    string content = Content(accessor, views, binary);
                    if (firstWithContent.TryGetValue(content, out int first))
                    {
                        sampler[key] = first;
                    }
                    else
                    {
                        firstWithContent[content] = index;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Builds the comparison key from the layout and the bytes of the whole view, not just the
    /// accessor's own range. Two accessors in one view still differ by their byteOffset. A missing
    /// offset and a written 0 give different keys, which costs a merge but does not cause a wrong
    /// one.
    /// </summary>
    private static string Content(JsonObject accessor, JsonArray views, byte[] binary)
    {
        JsonObject view = views[(int)accessor["bufferView"]!]!.AsObject();
        int offset = (int?)view["byteOffset"] ?? 0, length = (int)view["byteLength"]!;
        return $"{accessor["componentType"]}|{accessor["type"]}|{accessor["count"]}|{accessor["byteOffset"]}|{Convert.ToBase64String(binary, offset, length)}";
    }

    /// <summary>
    /// Lists each place that holds an accessor index as an owner and a key, so the same list serves
    /// for reading and for rewriting. A new kind of reference in the written models must be added
    /// here, or its accessor would be dropped and its index left stale.
    /// </summary>
    private static List<(JsonObject Owner, string Key)> AccessorReferences(JsonObject root)
    {
        var references = new List<(JsonObject, string)>();
        foreach (JsonNode? mesh in root["meshes"]?.AsArray() ?? [])
        {
            foreach (JsonNode? primitive in mesh!["primitives"]!.AsArray())
            {
                JsonObject attributes = primitive!["attributes"]!.AsObject();
                // AddRange copies the pairs out now, so the caller can later write to these
                // attributes without disturbing an enumeration.
                references.AddRange(attributes.Select(a => (attributes, a.Key)));
                if (primitive["indices"] is not null)
                {
                    references.Add((primitive.AsObject(), "indices"));
                }
            }
        }

        foreach (JsonNode? skin in root["skins"]?.AsArray() ?? [])
        {
            if (skin!["inverseBindMatrices"] is not null)
            {
                references.Add((skin.AsObject(), "inverseBindMatrices"));
            }
        }

        foreach (JsonNode? animation in root["animations"]?.AsArray() ?? [])
        {
            foreach (JsonNode? sampler in animation!["samplers"]!.AsArray())
            {
                references.Add((sampler!.AsObject(), "input"));
                references.Add((sampler.AsObject(), "output"));
            }
        }

        return references;
    }

    /// <summary>Removes the entries nothing refers to; returns each old index's new one.</summary>
    private static int[] KeepReferenced(JsonArray items, IEnumerable<(JsonObject Owner, string Key)> references)
    {
        var used = new bool[items.Count];
        foreach ((JsonObject owner, string key) in references)
        {
            used[(int)owner[key]!] = true;
        }

        var map = new int[items.Count];
        var kept = new List<JsonNode?>();
        for (int i = 0; i < items.Count; i++)
        {
            // With entries 0 and 2 used out of three, the map becomes 0, -1, 1.
            map[i] = used[i] ? kept.Count : -1;
            if (used[i])
            {
                kept.Add(items[i]);
            }
        }

        // A JSON node can have only one parent, so the array has to let go of its items before the
        // kept ones are added again.
        items.Clear();
        foreach (JsonNode? item in kept)
        {
            items.Add(item);
        }

        return map;
    }

    /// <summary>
    /// Copies each view's bytes to a new place and rewrites its offset. The old offset is read
    /// first because the same property is then overwritten. After a six-byte view two zero bytes
    /// follow, so the next starts at 8.
    /// </summary>
    private static byte[] Repack(JsonArray views, byte[] binary)
    {
        using var packed = new MemoryStream();
        foreach (JsonNode? node in views)
        {
            JsonObject view = node!.AsObject();
            int offset = (int?)view["byteOffset"] ?? 0, length = (int)view["byteLength"]!;
            while (packed.Length % 4 != 0)
            {
                packed.WriteByte(0);
            }

            view["byteOffset"] = (int)packed.Length;
            packed.Write(binary, offset, length);
        }

        return packed.ToArray();
    }
}
