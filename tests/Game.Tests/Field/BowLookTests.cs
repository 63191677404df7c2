using System.Text.Json;
using Runtime.Assets.Models;
using Runtime.Rendering.Models;

namespace Game.Tests.Field;

/// <summary>The shipped weapon art: every bow kind of the tables reaches a model of its own through its template.</summary>
public class BowLookTests
{
    private static readonly string s_weapons = Path.Combine(Game.Tests.Data.SampleTables.RepositoryRoot(), "assets", "models", "weapons");

    // The model a bow kind's template places (the first component's "Model").
    private static string ModelOf(string assetID)
    {
        string template = File.ReadAllText(Path.Combine(s_weapons, assetID + ".template.json"));
        return JsonDocument.Parse(template).RootElement.GetProperty("components")[0].GetProperty("data").GetProperty("Model").GetString()!;
    }

    private static Model Load(string model) => GlbReader.LoadFile(Path.Combine(s_weapons, model + ".glb"));

    [Fact]
    public void EveryBowKindOfTheTablesHasAModelOfItsOwnAndTheCrossbowLiesLevel()
    {
        var rows = Game.Tests.Data.SampleTables.Load().GetRefBows().Values.ToList();
        var models = rows.ToDictionary(row => row.AssetID!, row => ModelOf(row.AssetID!));
        Assert.Equal(models.Count, models.Values.Distinct().Count());

        // A look of its own is a shape of its own: not another kind's mesh, nor the built-in bow's, under a new name.
        var shapes = models.Values.Append("bow").Select(model => (model, Load(model).Bounds.Size)).ToList();
        foreach (var (model, size) in shapes)
            Assert.Single(shapes, other => Vector3Near(other.Size, size));

        // The crossbow is held level, its prod across the shot; every other bow stands upright.
        foreach (var row in rows)
        {
            var size = Load(models[row.AssetID!]).Bounds.Size;
            bool crossbow = row.AssetID!.Contains("crossbow", StringComparison.Ordinal);
            Assert.True(crossbow == (size.X > size.Y), $"{row.AssetID} ({models[row.AssetID!]}) is {size}");
        }
    }

    [Fact]
    public void EveryBowKindStandsOnTheShowcaseWithItsBroadFaceToTheCamera()
    {
        foreach (var row in Game.Tests.Data.SampleTables.Load().GetRefBows().Values)
        {
            string template = File.ReadAllText(Path.Combine(s_weapons, row.AssetID + ".template.json"));
            var pose = JsonDocument.Parse(template).RootElement.GetProperty("components").EnumerateArray()
                .Where(c => c.GetProperty("type").GetString() == "ShowcasePose")
                .Select(c => c.GetProperty("data").GetProperty("m_Rotation").GetString()).SingleOrDefault();
            var turn = Runtime.Assets.Components.ValueText.TryVector3(pose, out var degrees) ? Runtime.Maths.Rotations.Euler(degrees) : System.Numerics.Quaternion.Identity;
            var size = Load(ModelOf(row.AssetID!)).Bounds.Size;
            var thinnest = size.X <= size.Y && size.X <= size.Z ? System.Numerics.Vector3.UnitX : size.Y <= size.Z ? System.Numerics.Vector3.UnitY : System.Numerics.Vector3.UnitZ;
            // The showcase camera looks along +Z at the spot, which spins about its upright: the thinnest side lies
            // along the view, so the spin starts on the weapon's face and sweeps past it every half turn.
            float facing = MathF.Abs(System.Numerics.Vector3.Transform(thinnest, turn).Z);
            Assert.True(facing > 0.99f, $"{row.AssetID} ({pose ?? "no showcase pose"}) shows the camera its edge");
        }
    }

    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.005f;
}
