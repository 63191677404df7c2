/*
 * Checks the committed models against their sidecars, and the set as a whole against the names the
 * game relies on. Sidecars supplies the relative paths that drive the two general theories: one
 * compares glTF content read by SharpGLTF with the sidecar, the other loads the same model through
 * the engine's GlbReader. The remaining tests name particular animals, characters, weapons and
 * plants and check their clips, hit shapes, nodes and materials. Load pairs a model with its
 * sidecar for the tests that need both.
 */
using Runtime.Assets.Models;
using SharpGLTF.Schema2;

namespace Runtime.Tests.Assets;

/// <summary>Every committed model loads as glTF and holds what its sidecar promises; the set holds what the game needs.</summary>
public class ShippedModelsTests
{
    /// <summary>
    /// Read from the repository and not from the build output, so the tests see the committed
    /// files.
    /// </summary>
    private static string Models => ShippedFiles.Repository("assets/models");

    // A sidecar sits beside its model; other JSON there (the templates that place the models) is not one.
    public static TheoryData<string> Sidecars() => [.. Directory.GetFiles(Models, "*.json", SearchOption.AllDirectories)
        .Where(p => File.Exists(Path.ChangeExtension(p, ".glb"))).Select(p => Path.GetRelativePath(Models, p))];

    /// <summary>
    /// Takes a sidecar path relative to Models and expects the .glb beside it under the same name.
    /// Strict validation makes invalid glTF throw here, before an assertion runs.
    /// </summary>
    private static (ModelRoot Model, ModelSidecar Sidecar) Load(string sidecarPath)
    {
        string full = Path.Combine(Models, sidecarPath);
        ModelRoot model = ModelRoot.ParseGLB(File.ReadAllBytes(Path.ChangeExtension(full, ".glb")), new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Strict });
        return (model, ModelSidecar.Parse(File.ReadAllText(full)));
    }

    [Theory]
    [MemberData(nameof(Sidecars))]
    public void A_model_has_the_clips_materials_bones_and_bounds_its_sidecar_names(string sidecarPath)
    {
        (ModelRoot model, ModelSidecar sidecar) = Load(sidecarPath);

        // Both sides are sorted because the order of clips may differ between the files. Comparing
        // whole lists catches a clip missing on either side.
        Assert.Equal(sidecar.Clips.Select(c => c.Name).Order(), model.LogicalAnimations.Select(a => a.Name).Order());
        foreach (ModelClipInfo clip in sidecar.Clips)
        {
            // Lengths are compared to three decimals, since the sidecar holds rounded decimal
            // text.
            Assert.Equal(clip.Length, model.LogicalAnimations.Single(a => a.Name == clip.Name).Duration, 3);
        }

        Assert.Equal(sidecar.Materials.Select(m => m.Name).Order(), model.LogicalMaterials.Select(m => m.Name).Order());
        foreach (ModelMaterialInfo material in sidecar.Materials)
        {
            // Cutout has to match alpha mode MASK in both directions; a blended material counts as
            // not cut out.
            Assert.Equal(material.Cutout, model.LogicalMaterials.Single(m => m.Name == material.Name).Alpha == AlphaMode.MASK);
        }

        Assert.All(model.LogicalImages, image => Assert.True(image.Content.IsPng, $"{image.Name} is not a PNG"));

        // Joints of all skins are pooled. A model without a skin gives an empty set, so it passes
        // only if its sidecar has no attachments and no shapes.
        var joints = model.LogicalSkins.SelectMany(s => s.Joints).Select(j => j.Name).ToHashSet();
        Assert.All(sidecar.Attachments, a => Assert.Contains(a.Bone, joints));
        Assert.All(sidecar.Shapes, s => Assert.Contains(s.Bone, joints));

        // The points are raw POSITION values, with no node transform or skinning applied. The test
        // shows that the bounds contain them within 0.001, not that the bounds are tight.
        foreach (Accessor positions in model.LogicalMeshes.SelectMany(m => m.Primitives).Select(p => p.GetVertexAccessor("POSITION")))
        {
            foreach (var point in positions.AsVector3Array())
            {
                Assert.InRange(point.X, sidecar.Bounds.Min.X - 1e-3f, sidecar.Bounds.Max.X + 1e-3f);
                Assert.InRange(point.Y, sidecar.Bounds.Min.Y - 1e-3f, sidecar.Bounds.Max.Y + 1e-3f);
                Assert.InRange(point.Z, sidecar.Bounds.Min.Z - 1e-3f, sidecar.Bounds.Max.Z + 1e-3f);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sidecars))]
    public void Every_model_loads_in_the_engine_headless_with_its_clips_and_attachment_points(string sidecarPath)
    {
        // The run is not used by name, but it has to exist before the model loads and stay until
        // the test ends.
        using var run = new TestRun();
        var model = GlbReader.LoadFile(Path.ChangeExtension(Path.Combine(Models, sidecarPath), ".glb"));
        ModelSidecar sidecar = model.Sidecar!;
        // Sorted name and loop pairs, so a clip with the right name but the wrong loop flag fails
        // too.
        Assert.Equal(sidecar.Clips.Select(c => (c.Name, c.Loop)).Order(), model.Clips.Select(c => (c.Name, c.Loop)).Order());
        var instance = model.Instantiate().GetComponent<Runtime.Rendering.Models.ModelInstance>()!;
        // Attachments are looked up by their own name, shapes by the bone they hang on.
        Assert.All(sidecar.Attachments, a => Assert.NotNull(instance.FindNode(a.Name)));
        Assert.All(sidecar.Shapes, s => Assert.NotNull(instance.FindNode(s.Bone)));
    }

    [Theory]
    [InlineData("deer")]
    [InlineData("boar")]
    [InlineData("wolf")]
    [InlineData("bear")]
    [InlineData("fox")]
    [InlineData("rabbit")]
    public void An_animal_moves_dies_and_can_be_hit_in_every_body_zone(string animal)
    {
        (ModelRoot model, ModelSidecar sidecar) = Load(Path.Combine("animals", animal + ".json"));

        Assert.Equal("animal", sidecar.Kind);
        Assert.Single(model.LogicalSkins);
        foreach (string clip in (string[])["idle1", "walk", "run", "death"])
        {
            Assert.NotNull(sidecar.FindClip(clip));
        }

        Assert.True(sidecar.FindClip("walk")!.Loop);
        Assert.False(sidecar.FindClip("death")!.Loop);
        // Counts the shapes per tag. A tag that is missing altogether makes the dictionary lookup
        // throw, which also fails the test.
        var tags = sidecar.Shapes.GroupBy(s => s.Tag).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(1, tags["Head"]);
        Assert.Equal(1, tags["Heart"]);
        Assert.Equal(1, tags["Lung"]);
        Assert.Equal(1, tags["Brain"]);
        // Chest and legs may be built from several shapes, so only a minimum is set for them; the
        // four tags above must occur exactly once.
        Assert.True(tags["Chest"] >= 1);
        Assert.True(tags["Leg"] >= 4);
    }

    [Fact]
    public void The_archer_holds_a_bow_that_draws_in_step_and_seats_the_arrow()
    {
        (ModelRoot archer, ModelSidecar archerInfo) = Load(Path.Combine("characters", "archer.json"));
        (ModelRoot bow, ModelSidecar bowInfo) = Load(Path.Combine("weapons", "bow.json"));
        (ModelRoot arrow, ModelSidecar arrowInfo) = Load(Path.Combine("weapons", "arrow.json"));

        Assert.Single(archer.LogicalSkins);
        foreach (string clip in (string[])["idle_ready", "idle_relax", "walk_ready", "run_ready", "attack_ranged", "attack_draw", "attack_release", "attack_reload"])
        {
            Assert.NotNull(archerInfo.FindClip(clip));
        }

        foreach (string point in (string[])["Dummy_grip", "arrow_nock", "head"])
        {
            Assert.NotNull(archerInfo.FindAttachment(point));
        }

        ModelClipInfo shot = archerInfo.FindClip("attack_ranged")!;
        // Archer and bow play clips of the same name side by side, so length and release time must
        // agree to three decimals. Single also demands exactly one "release" event in each.
        Assert.Equal(shot.Length, bowInfo.FindClip("attack_ranged")!.Length, 3);
        Assert.Equal(shot.Events!.Single(e => e.Name == "release").Time, bowInfo.FindClip("attack_ranged")!.Events!.Single(e => e.Name == "release").Time, 3);
        // The parent has to be a skin joint; a Bone_arrow at the top of the scene has no parent
        // and fails.
        Assert.Contains(bow.LogicalNodes, n => n.Name == "Bone_arrow" && n.VisualParent?.IsSkinJoint == true);
        Assert.Contains(bow.LogicalNodes, n => n.Name == "effect_pos");
        Assert.NotNull(arrowInfo.FindClip("idle"));
        Assert.NotNull(arrowInfo.FindClip("rotation03"));
        // One skin with a single joint called "arrow".
        Assert.Equal(["arrow"], arrow.LogicalSkins.Single().Joints.Select(j => j.Name));
    }

    [Fact]
    public void The_forest_has_cut_out_trees_bushes_and_ferns_and_solid_rocks()
    {
        // Unlike Sidecars, this takes each .json directly in the folder, so any such file put
        // there must parse as a sidecar.
        string[] plants = Directory.GetFiles(Path.Combine(Models, "plants"), "*.json");
        string[] rocks = Directory.GetFiles(Path.Combine(Models, "rocks"), "*.json");

        Assert.Contains(plants, p => Path.GetFileName(p).StartsWith("fir", StringComparison.Ordinal));
        Assert.Contains(plants, p => Path.GetFileName(p).StartsWith("birch", StringComparison.Ordinal));
        Assert.Contains(plants, p => Path.GetFileName(p).StartsWith("bush", StringComparison.Ordinal));
        Assert.Contains(plants, p => Path.GetFileName(p).StartsWith("ferns", StringComparison.Ordinal));
        // Assert.All accepts an empty list, but the four checks above already prove that there are
        // plants. The rocks have no such checks and need NotEmpty.
        Assert.All(plants, p => Assert.All(ModelSidecar.Parse(File.ReadAllText(p)).Materials, m => Assert.True(m.Cutout)));
        Assert.NotEmpty(rocks);
        Assert.All(rocks, p => Assert.All(ModelSidecar.Parse(File.ReadAllText(p)).Materials, m => Assert.False(m.Cutout)));
    }
}
