using System.Buffers.Binary;
using System.Text.Json;

namespace Floor;

/// <summary>
/// Which of a model file's materials are drawn from both sides, and which are cut out: two-sided and cut-out as the
/// file marks them, or cut out (and so two-sided) where the model's side file names the material so. Indexed as the
/// library numbers a loaded model's materials (its default material first).
/// </summary>
internal static class ModelSides
{
    public static (bool TwoSided, bool CutOut)[] Read(string glbPath)
    {
        byte[] bytes = File.ReadAllBytes(glbPath);
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        using JsonDocument gltf = JsonDocument.Parse(bytes.AsMemory(20, length));
        var cutOutNames = new HashSet<string>();
        string side = Path.ChangeExtension(glbPath, ".json");
        if (File.Exists(side))
        {
            using JsonDocument sidecar = JsonDocument.Parse(File.ReadAllBytes(side));
            if (sidecar.RootElement.TryGetProperty("materials", out JsonElement listed))
            {
                foreach (JsonElement material in listed.EnumerateArray())
                {
                    if (material.TryGetProperty("cutout", out JsonElement cut) && cut.GetBoolean())
                        cutOutNames.Add(material.GetProperty("name").GetString()!);
                }
            }
        }

        var sides = new List<(bool, bool)> { (false, false) };
        if (gltf.RootElement.TryGetProperty("materials", out JsonElement materials))
        {
            foreach (JsonElement material in materials.EnumerateArray())
            {
                bool twoSided = material.TryGetProperty("doubleSided", out JsonElement d) && d.GetBoolean();
                bool cutOut = material.TryGetProperty("alphaMode", out JsonElement a) && a.GetString() == "MASK";
                if (material.TryGetProperty("name", out JsonElement name) && cutOutNames.Contains(name.GetString()!))
                    (twoSided, cutOut) = (true, true);
                sides.Add((twoSided, cutOut));
            }
        }

        return sides.ToArray();
    }
}
