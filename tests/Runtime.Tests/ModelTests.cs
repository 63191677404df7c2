/*
 * Loads GLB models through GlbReader and checks what comes out: clips, skins, bounds, materials,
 * and the scene objects made by Instantiate. The first class uses small models from the test
 * output's Data folder and follows one from file to skinned draw call; the second uses models from
 * the repository's assets folder, with their hit shapes and attachment nodes. ModelInstance is the
 * link between the two sides, since FindNode gives the live transform for a node name.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Assets.Models;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Runtime.Tests;

public class ModelTests : IDisposable
{
    private readonly TestRun _run = new(frameSeconds: 0.05f);

    public void Dispose() => _run.Dispose();

    internal static string DataFile(string name) => Path.Combine(AppContext.BaseDirectory, "Data", name);

    [Fact]
    public void ClipNamesLengthsAndLoopsAreReadWithoutAWindow()
    {
        Model walker = GlbReader.LoadFile(DataFile("walker.glb"));

        Assert.Equal([("idle", 2f, true), ("walk", 1f, true), ("death", 1.5f, false)], walker.Clips.Select(c => (c.Name, c.Length, c.Loop)));
        Assert.Contains("Mount", walker.NodeNames);
        Assert.Equal(8, Assert.Single(walker.Skins).Joints.Length);
        // X is blanked out here because the line below checks the width through the half size,
        // with a tighter tolerance.
        Near.Equal(new Vector3(0, 0, -0.55f), walker.Bounds.Min with { X = 0 }, 0.02f);
        Near.Equal(0.25f, walker.Bounds.Extents.X, 0.01f);
        Near.Equal(1.65f, walker.Bounds.Max.Y, 0.01f);
    }

    [Fact]
    public void TheModelIsMirroredIntoTheEnginesFrameAndFacesForward()
    {
        Model walker = GlbReader.LoadFile(DataFile("walker.glb"));
        SceneObject deer = walker.Instantiate();
        var instance = deer.GetComponent<ModelInstance>()!;

        // The left foreleg sits at +X in the file's right-handed frame, so at -X here; the head is ahead (+Z).
        Near.Equal(new Vector3(-0.2f, 0.8f, 0.35f), instance.FindNode("LegFL")!.Position);
        Assert.True(instance.FindNode("Head")!.Position.Z > 0.5f);
        Near.Equal(new Vector3(0, 1.25f, 0.3f), instance.FindNode("Mount")!.Position);
        // An unknown node name gives null and does not throw, so callers have to check the result.
        Assert.Null(instance.FindNode("Tail"));
    }

    [Fact]
    public void AWalkClipSwingsTheLegsAndTheSkinFollowsTheBones()
    {
        Model walker = GlbReader.LoadFile(DataFile("walker.glb"));
        SceneObject deer = walker.Instantiate();
        var animation = deer.AddComponent<LegacyAnimation>();
        foreach (AnimationClip clip in walker.Clips)
        {
            animation.AddClip(clip);
        }

        Transform leg = deer.GetComponent<ModelInstance>()!.FindNode("LegFL")!;
        // SampleClip poses the bones directly at the given time, so the leg can be read without
        // running a frame.
        animation.SampleClip("walk", 0.5f);
        Near.Equal(25f, Maths.Rotations.Angle(Quaternion.Identity, leg.LocalRotation), 0.1f);
        Assert.True(leg.TransformDirection(-Vector3.UnitY).Z > 0.3f, "at mid-stride the foreleg reaches forward");

        // Without a camera there would be no view to draw the deer in. It sits six units behind
        // the deer and, left unrotated, looks along +Z towards it.
        var eye = new SceneObject("eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(10, 1, -6);
        // Moving the deer away from the origin shows that the bone matrices include its place in
        // the world: the skinned head must come out at X 10.
        deer.Transform.Position = new Vector3(10, 0, 0);
        animation.SampleClip("walk", 0.25f);
        _run.Frames();
        DrawList frame = _run.Host.LastDrawList;
        var body = deer.GetComponentInChildren<SkinnedMeshRenderer>()!;
        MeshDraw draw = Assert.Single(frame.Meshes);
        // One matrix per joint, matching the eight joints of the walker's skin.
        Assert.Equal(8, draw.PaletteCount);
        Vector3 restHead = new(0, 1.55f, 0.85f);
        // The palette follows the order of the renderer's Bones array, so the bone's index there,
        // added to the draw's PaletteStart, finds its matrix in the list for the whole frame.
        int head = Array.IndexOf(body.Bones, deer.GetComponent<ModelInstance>()!.FindNode("Head"));
        Vector3 skinned = Vector3.Transform(restHead, frame.BonePalette[draw.PaletteStart + head]);
        Near.Equal(new Vector3(10, 1.59f, 0.85f), skinned, 0.05f);
    }

    [Fact]
    public void ACutOutMaterialAndItsTextureComeWithTheTree()
    {
        Model tree = GlbReader.LoadFile(DataFile("tree.glb"));

        Material leaves = tree.Materials.Single(m => m.Name == "leaves");
        Assert.Equal(AlphaMode.CutOut, leaves.AlphaMode);
        Assert.True(leaves.DoubleSided);
        Assert.Equal((64, 64), (leaves.Texture!.Width, leaves.Texture.Height));
        Assert.Equal(2, tree.Nodes.Single().Parts.Count);
    }

    /// <summary>
    /// The same bytes go through both ways in: Load throws a ModelLoadException that names the
    /// model, while TryLoad returns false with a null model and a non-empty error.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x67, 0x6C, 0x54, 0x46, 2, 0, 0, 0, 99, 0, 0, 0 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 })]
    public void ABrokenFileFailsWithItsNameAndNoCrash(byte[] data)
    {
        var fault = Assert.Throws<ModelLoadException>(() => GlbReader.Load(data, "boar"));
        Assert.Contains("boar", fault.Message);
        Assert.False(GlbReader.TryLoad(data, "boar", out Model? asset, out string error));
        Assert.Null(asset);
        Assert.NotEmpty(error);
    }
}

/// <summary>
/// Runs the loader on models from the assets folder, so a change to one of those files can fail
/// these tests as well as a change to the code.
/// </summary>
public class ShippedModelLoadTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    private static string Model(string path) => Runtime.Tests.Assets.ShippedFiles.Repository(Path.Combine("assets", "models", path));

    [Fact]
    public void TheDeersSidecarSaysWhichClipsLoopAndItsHitShapesFollowTheBones()
    {
        Model deer = GlbReader.LoadFile(Model("animals/deer.glb"));
        ModelSidecar sidecar = ModelSidecar.Parse(File.ReadAllText(Model("animals/deer.json")));
        // The sidecar must list the clips in the same order as the model, since the two sequences
        // are compared pair by pair.
        Assert.Equal(sidecar.Clips.Select(c => (c.Name, c.Loop)), deer.Clips.Select(c => (c.Name, c.Loop)));

        // The layer needs its name before GetMask can look it up below; the number must be the one
        // passed to Attach.
        Layers.Define(8, "Animal");
        SceneObject animal = deer.Instantiate();
        animal.Transform.Position = new Vector3(0, 0, 10);
        List<Runtime.Physics.Collider> shapes = ModelHitShapes.Attach(animal.GetComponent<ModelInstance>()!, sidecar, layer: 8);
        Assert.Equal(sidecar.Shapes.Count, shapes.Count);

        Runtime.Physics.Collider head = shapes.First(c => c.SceneObject.Tag == "Head");
        // The ray starts five units above the head's centre and may travel ten, enough to reach it
        // from above. Other layers are masked out, and the Brain shape is accepted because it may
        // be struck before the Head one.
        Vector3 above = head.Bounds.Centre + new Vector3(0, 5, 0);
        Assert.True(Runtime.Physics.PhysicsWorld.Raycast(new Runtime.Physics.Ray(above, -Vector3.UnitY), out var hit, 10, Layers.GetMask("Animal")));
        Assert.Contains(hit.Collider.SceneObject.Tag, new[] { "Head", "Brain" });

        // The head is ahead of the hips: the deer faces the engine's forward.
        Assert.True(head.Bounds.Centre.Z > animal.GetComponent<ModelInstance>()!.FindNode("pelvis")!.Position.Z);
    }

    [Fact]
    public void MeshesWoundEitherWayInTheFileFaceOutwardsOnceLoaded()
    {
        // The walker is wound as glTF says; the shipped deer the other way round.
        foreach (Model model in new[] { GlbReader.LoadFile(ModelTests.DataFile("walker.glb")), GlbReader.LoadFile(Model("animals/deer.glb")) })
        {
            Mesh mesh = model.Nodes.SelectMany(node => node.Parts).First().Mesh;
            int against = 0;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                Vector3 a = mesh.Positions[mesh.Indices[t]];
                // The cross product gives the direction set by the winding. In a loaded mesh it
                // should point against the stored normal, so a negative dot product counts as
                // correct.
                Vector3 face = Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a);
                against += Vector3.Dot(face, mesh.Normals![mesh.Indices[t]]) < 0 ? 1 : 0;
            }

            // Some slack is left because only the first corner's normal is tested, and a smoothed
            // normal can disagree with its triangle. Out of 100 triangles, at least 91 must pass.
            Assert.True(against > mesh.TriangleCount * 0.9, $"{model.Name}: {against} of {mesh.TriangleCount}");
        }
    }

    [Fact]
    public void TheArchersAttachmentPointsAreNodesUnderTheirBones()
    {
        Model archer = GlbReader.LoadFile(Model("characters/archer.glb"));
        SceneObject instance = archer.Instantiate();
        var model = instance.GetComponent<ModelInstance>()!;

        Transform grip = model.FindNode("Dummy_grip")!;
        // The grip has to hang under the bow's bone to move with it when a clip plays.
        Assert.Equal("weapon_bow", grip.Parent!.SceneObject.Name);
        Assert.NotNull(model.FindNode("arrow_nock"));
        // The ranged attack must carry events, and it must not loop.
        Assert.Contains(archer.Clips, clip => clip.Name == "attack_ranged" && clip.Events.Count > 0 && !clip.Loop);
    }
}
