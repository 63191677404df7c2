using System.Text.Json;
using Game.Core.Utilities;
using Runtime.Assets;
using Runtime.Assets.Components;
using Runtime.Assets.Models;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Tests.Assets;

namespace Game.Tests.Assets;

/// <summary>Animal, map and preset bundles for the loader tests, with the shipped deer as the model.</summary>
internal static class LoaderFixtures
{
    private static string? s_bodyPath;

    public static string DeerFile(string extension) => ShippedFiles.Repository("assets/models/animals/deer" + extension);

    /// <summary>The index path of the deer's skinned body under a template root that places it.</summary>
    public static string BodyPath()
    {
        if (s_bodyPath is not null)
            return s_bodyPath;
        var root = GlbReader.LoadFile(DeerFile(".glb")).Instantiate();
        var body = Hierarchy.ComponentsUnder<SkinnedMeshRenderer>(root).Single();
        s_bodyPath = ObjectPaths.Of([root], body.SceneObject)!;
        SceneObject.DestroyImmediate(root);
        return s_bodyPath;
    }

    public static string Loader(object data) => Encryption.ZipDataOneFile(JsonSerializer.Serialize(data));

    /// <summary>A template that places the deer with its own materials, an agent, the animal data and its loader data.</summary>
    public static string AnimalTemplate(string name, string scriptData, params string[] attached) => JsonSerializer.Serialize(new
    {
        name,
        components = new object[]
        {
            new { type = "ModelPlacement", data = new { OwnMaterials = true, Model = "deer" } },
            new { type = "NavMeshAgent", data = new { Speed = 1.5 } },
            new { type = "BaseAnimal", data = new { m_Renderer = BodyPath(), m_NavMeshAgent = "0" } },
            new { type = "AssetBundleEtcData", data = new { objLists = new { _0 = "0" }, ScriptData = scriptData, objAttached = Keyed(attached) } },
        },
    }).Replace("\"_0\"", "\"0\"", StringComparison.Ordinal);

    /// <summary>Values keyed "0", "1", ... as stored lists are.</summary>
    public static Dictionary<string, string> Keyed(IEnumerable<string> values) =>
        values.Select((value, i) => (value, i)).ToDictionary(p => p.i.ToString(System.Globalization.CultureInfo.InvariantCulture), p => p.value);

    public static BundleWriter AddDeer(this BundleWriter writer) => writer
        .Add("deer", AssetKind.Model, File.ReadAllBytes(DeerFile(".glb")), ".glb")
        .Add("deer", AssetKind.Text, File.ReadAllBytes(DeerFile(".json")), ".json");

    public static byte[] Utf8(string text) => AssetFixtures.Utf8(text);
}
