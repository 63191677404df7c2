/*
 * Checks the converter's separate steps on tiny hand-made inputs: bone weights, colour grading,
 * mirroring into the output space, key reduction and the fitting of hit capsules. The tests share
 * no state, and each compares a result with values that can be worked out by hand.
 */
using System.Numerics;
using ArtConverter.Conversion;
using ArtConverter.Formats;

namespace ArtConverter.Tests;

public class ConversionTests
{
    /// <summary>
    /// A slot of 0xFF holds no bone, so its weight is dropped and the rest are divided by their
    /// sum. In the second row 0.6 goes, leaving 0.3 and 0.1, which become 0.75 and 0.25. With no
    /// bone at all, the third row expects full weight on joint 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 3, 0xFF, 0xFF, 0xFF }, new[] { 0.5f, 0.3f, 0, 0 }, new byte[] { 3, 0, 0, 0 }, new[] { 1f, 0, 0, 0 })]
    [InlineData(new byte[] { 1, 2, 0xFF, 0xFF }, new[] { 0.3f, 0.1f, 0.6f, 0 }, new byte[] { 1, 2, 0, 0 }, new[] { 0.75f, 0.25f, 0, 0 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, new[] { 0f, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 }, new[] { 1f, 0, 0, 0 })]
    public void Unused_bone_slots_weigh_nothing_and_the_rest_sum_to_one(byte[] bones, float[] weights, byte[] joints, float[] expected)
    {
        var vertex = new PmdVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, bones, weights);

        (Joints4 j, Vector4 w) = MeshConversion.CleanWeights(vertex);

        Assert.Equal(new Joints4(joints[0], joints[1], joints[2], joints[3]), j);
        Assert.Equal(new Vector4(expected[0], expected[1], expected[2], expected[3]), w);
    }

    [Fact]
    public void A_grade_keeps_texels_when_neutral_greys_them_without_saturation_and_scales_each_channel()
    {
        // The first texel's alpha of 7 shows that even the neutral grade makes the result opaque,
        // while its colours pass unchanged.
        var image = new RgbaImage(2, 1, [200, 100, 50, 7, 10, 20, 30, 255]);

        Assert.Equal(new byte[] { 200, 100, 50, 255, 10, 20, 30, 255 }, Recolour.None.Apply(image).Pixels);
        byte[] grey = new Recolour(Saturation: 0).Apply(image).Pixels;
        Assert.Equal(grey[0], grey[1]);
        Assert.Equal(grey[1], grey[2]);
        // The first texel's channels are chosen to meet: 200 × 0.5, 100 × 1 and 50 × 2 all give
        // 100.
        Assert.Equal(new byte[] { 100, 100, 100 }, new Recolour(0.5f, 1, 2).Apply(image).Pixels[..3]);
    }

    [Fact]
    public void Mirroring_keeps_a_pose_and_its_points_together_and_turns_triangles_over()
    {
        var space = new OutputSpace(0.5f);
        var pose = new Rigid(new Vector3(1, 2, 3), Quaternion.Normalize(new Quaternion(0.2f, 0.5f, -0.3f, 0.8f)));
        var point = new Vector3(0.4f, -1, 2);

        // Mirroring the pose and the point separately must land where mirroring the posed point
        // does, or skinned vertices would drift from their bones. The pose both turns and moves,
        // so an error in either part shows.
        Vector3 mirroredThenPosed = space.Pose(pose).Apply(space.Point(point));
        Vector3 posedThenMirrored = space.Point(pose.Apply(point));
        Assert.True(Vector3.Distance(mirroredThenPosed, posedThenMirrored) < 1e-5f);

        var triangle = new PmdModel(
            [new(Vector3.Zero, Vector3.UnitY, Vector2.Zero, [0, 0xFF, 0xFF, 0xFF], [1, 0, 0, 0]), new(Vector3.UnitX, Vector3.UnitY, Vector2.One, [0, 0xFF, 0xFF, 0xFF], [1, 0, 0, 0]), new(Vector3.UnitZ, Vector3.UnitY, Vector2.UnitX, [0, 0xFF, 0xFF, 0xFF], [1, 0, 0, 0])],
            [(0, 1, 2)], [Rigid.Identity], []);
        OutputMesh mesh = MeshConversion.Convert("t", triangle, space, new OutputTexture("t", [], false), new MeshBinding.OwnWeights());
        // Mirroring reverses the winding, so the last two corners swap to keep the face pointing
        // outwards.
        Assert.Equal([0, 2, 1], mesh.Indices.Select(i => (int)i));
        // glTF reads texture rows from the top; the source from the bottom.
        Assert.Equal(new Vector2(1, 0), mesh.Uvs[1]);
    }

    /// <summary>
    /// The results are indices of the keys kept. In the corner case, dropping key 2 would
    /// interpolate to (1, 1, 0) at time 2 instead of (2, 0, 0), so it has to stay.
    /// </summary>
    [Fact]
    public void Keys_on_a_straight_line_reduce_to_its_ends_and_a_corner_stays()
    {
        float[] times = [0, 1, 2, 3, 4];
        Vector3[] straight = [.. times.Select(t => new Vector3(t, 0, 0))];
        Vector3[] corner = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2, 1, 0), new(2, 2, 0)];

        Assert.Equal([0, 4], KeyReduction.KeepTranslations(times, straight));
        Assert.Equal([0, 2, 4], KeyReduction.KeepTranslations(times, corner));
    }

    [Fact]
    public void A_leg_chain_becomes_capsules_from_joint_to_joint_folding_short_bones_into_the_next()
    {
        // Knee to ankle is only 0.02 long, so that bone gets no capsule of its own and the knee's
        // runs on to the toe. Each point lies 0.05 to the side of a joint.
        var joints = new Dictionary<string, Vector3> { ["hip"] = new(0, 1, 0), ["knee"] = new(0, 0.5f, 0), ["ankle"] = new(0, 0.48f, 0), ["toe"] = new(0, 0, 0.1f) };
        var points = joints.Values.Select(p => p + new Vector3(0.05f, 0, 0)).ToList();

        var capsules = HitShapeFitter.FitChain(["hip", "knee", "ankle", "toe"], _ => points, b => joints[b]).ToList();

        // The toe only ends the chain, so it has no capsule either.
        Assert.Equal(["hip", "knee"], capsules.Select(c => c.Bone));
        Assert.Equal(joints["knee"], capsules[0].Segment.End);
        Assert.Equal(joints["toe"], capsules[1].Segment.End);
        Assert.All(capsules, c => Assert.InRange(c.Segment.Radius, 0.015f, 0.2f));
    }
}
