/*
 * Pulls positions out of scene and preset JSON by walking top-level objects, their children and,
 * where needed, the children's components. Objects gives the starting elements and Vector reads a
 * triple with a fallback, and the public readers build on these two. World positions are plain
 * sums of the positions down the tree; a parent's rotation and scale are not applied. Results are
 * copied out as values and strings, so they outlive the JsonDocument, which must stay open only
 * during the call.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Floor;

/// <summary>One model placed on the stage, as the stage's scene file has it (game world, degrees).</summary>
internal readonly record struct Placement(string Model, Vector3 Position, float Yaw, float Scale);

/// <summary>The stage's scene file: where its ground lies and what stands on it.</summary>
internal static class Placements
{
    /// <summary>
    /// Looks at top-level objects only and takes the first named "Ground". With no such object, or
    /// one without a usable position, the result is (0, 0, 0).
    /// </summary>
    public static Vector3 GroundOrigin(JsonDocument scene) =>
        Objects(scene).Where(o => o.TryGetProperty("name", out JsonElement name) && name.GetString() == "Ground")
            .Select(o => Vector(o, "position", Vector3.Zero)).FirstOrDefault();

    /// <summary>Every placed model under the scene's groups.</summary>
    public static List<Placement> Read(JsonDocument scene)
    {
        var found = new List<Placement>();
        foreach (JsonElement group in Objects(scene))
        {
            // Added to each child's position: a group at (10, 0, 5) with a child at (1, 2, 3)
            // places the model at (11, 2, 8).
            Vector3 offset = Vector(group, "position", Vector3.Zero);
            if (!group.TryGetProperty("children", out JsonElement children))
                continue;
            foreach (JsonElement child in children.EnumerateArray())
            {
                if (!child.TryGetProperty("components", out JsonElement components))
                    continue;
                foreach (JsonElement component in components.EnumerateArray())
                {
                    // The type is tested first, so "data" is required only of ModelPlacement
                    // components; a component without "type" throws.
                    if (component.GetProperty("type").GetString() == "ModelPlacement" && component.GetProperty("data").TryGetProperty("Model", out JsonElement model))
                    {
                        // Only the rotation's Y and the scale's X are kept, so tilt and uneven
                        // scaling are dropped. A missing rotation gives a yaw of 0 and a missing
                        // scale gives 1.
                        found.Add(new Placement(model.GetString()!, offset + Vector(child, "position", Vector3.Zero), Vector(child, "rotation", Vector3.Zero).Y, Vector(child, "scale", Vector3.One).X));
                    }
                }
            }
        }

        return found;
    }

    /// <summary>A named point of the preset: "StartPoint", where the archer shoots from, or "SpawnPoint", where the lobby stands it.</summary>
    public static Vector3 Point(JsonDocument preset, string point)
    {
        foreach (JsonElement root in Objects(preset))
        {
            if (!root.TryGetProperty("children", out JsonElement children))
                continue;
            foreach (JsonElement child in children.EnumerateArray())
            {
                // The first match in document order wins, and its position is relative to its
                // root.
                if (child.TryGetProperty("name", out JsonElement name) && name.GetString() == point)
                    return Vector(root, "position", Vector3.Zero) + Vector(child, "position", Vector3.Zero);
            }
        }

        // Unlike GroundOrigin, a missing point is an error here and does not become (0, 0, 0).
        throw new InvalidDataException("the preset has no " + point);
    }

    /// <summary>The preset's spawn areas the herd is spread about (its tutorial's one left out).</summary>
    public static Vector3[] Spawns(JsonDocument preset)
    {
        var found = new List<Vector3>();
        foreach (JsonElement root in Objects(preset))
        {
            if (!root.TryGetProperty("children", out JsonElement children))
                continue;
            foreach (JsonElement child in children.EnumerateArray())
            {
                if (!child.TryGetProperty("name", out JsonElement name) || name.GetString() != "Spawns" || !child.TryGetProperty("children", out JsonElement spawns))
                    continue;
                // Spawn areas lie three levels deep, so the root's and the "Spawns" node's
                // positions are summed once for all of them.
                Vector3 offset = Vector(root, "position", Vector3.Zero) + Vector(child, "position", Vector3.Zero);
                foreach (JsonElement spawn in spawns.EnumerateArray())
                {
                    // Only children with a SpawnInfo component count; other nodes are passed over.
                    if (spawn.TryGetProperty("components", out JsonElement components) && components.EnumerateArray().Any(c => c.GetProperty("type").GetString() == "SpawnInfo"))
                        found.Add(offset + Vector(spawn, "position", Vector3.Zero));
                }
            }
        }

        // Callers get at least one area or an exception, never an empty array.
        return found.Count > 0 ? [.. found] : throw new InvalidDataException("the preset has no spawn areas");
    }

    /// <summary>
    /// Takes the "objects" array when the root has one; otherwise the root itself is treated as the
    /// single object.
    /// </summary>
    private static IEnumerable<JsonElement> Objects(JsonDocument document) =>
        document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("objects", out JsonElement objects)
            ? objects.EnumerateArray()
            : [document.RootElement];

    /// <summary>
    /// The fallback covers a missing property, a non-array and fewer than three entries, so [1, 2]
    /// gives otherwise. Entries past the third are ignored, and one that is not a number throws.
    /// </summary>
    private static Vector3 Vector(JsonElement element, string name, Vector3 otherwise)
    {
        if (!element.TryGetProperty(name, out JsonElement value) || value.ValueKind != JsonValueKind.Array || value.GetArrayLength() < 3)
            return otherwise;
        return new Vector3(value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle());
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen, so 1.5 with
    /// 0.00 prints as 1.50 even where the system uses a decimal comma.
    /// </summary>
    public static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
