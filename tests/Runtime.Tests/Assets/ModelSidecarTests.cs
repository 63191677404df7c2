/*
 * Pins down how ModelSidecar.Parse and ToJson treat one complete sidecar text. The fixture is
 * valid as it stands and holds each of the three shape types, clips with and without events, and
 * an attachment. The reading test checks the parsed values, the writing test sends the same text
 * through ToJson and back, and the theory spoils one piece of it per row. An edit to the fixture
 * therefore has to keep the texts that the theory rows search for.
 */
using System.Numerics;
using Runtime.Assets.Models;

namespace Runtime.Tests.Assets;

public class ModelSidecarTests
{
    /// <summary>
    /// The capsule puts "tag" before "type" while the others start with "type", so parsing must not
    /// depend on the type coming first.
    /// </summary>
    private const string Fixture = """
        {
          "format": 1,
          "kind": "animal",
          "bounds": { "min": [-1, 0, -2], "max": [1, 1.5, 2] },
          "materials": [ { "name": "fur", "cutout": false }, { "name": "leaves", "cutout": true } ],
          "clips": [
            { "name": "walk", "length": 1.2, "loop": true },
            { "name": "shot", "length": 2, "loop": false, "events": [ { "name": "release", "time": 0.9 } ] }
          ],
          "attachments": [ { "name": "grip", "bone": "hand", "position": [0, 0.1, 0], "rotation": [0, 0, 0, 1] } ],
          "shapes": [
            { "type": "sphere", "tag": "Heart", "bone": "spine", "center": [0, -0.1, 0.3], "radius": 0.05 },
            { "tag": "Leg", "type": "capsule", "bone": "thigh", "start": [0, 0, 0], "end": [0, -0.4, 0], "radius": 0.06 },
            { "type": "box", "tag": "Chest", "bone": "spine", "center": [0, 0, 0], "size": [0.3, 0.4, 0.9], "rotation": [0, 0.7071068, 0, 0.7071068] }
          ]
        }
        """;

    [Fact]
    public void A_sidecar_reads_every_part_with_its_shape_type()
    {
        ModelSidecar sidecar = ModelSidecar.Parse(Fixture);

        Assert.Equal("animal", sidecar.Kind);
        Assert.Equal(new Vector3(1, 1.5f, 2), sidecar.Bounds.Max);
        Assert.True(sidecar.Materials[1].Cutout);
        Assert.Equal(0.9f, sidecar.FindClip("shot")!.Events![0].Time);
        // A clip without an "events" member gives null, not an empty list.
        Assert.Null(sidecar.FindClip("walk")!.Events);
        Assert.Equal("hand", sidecar.FindAttachment("grip")!.Bone);
        var heart = Assert.IsType<SphereHitShape>(sidecar.Shapes[0]);
        Assert.Equal(0.05f, heart.Radius);
        var leg = Assert.IsType<CapsuleHitShape>(sidecar.Shapes[1]);
        Assert.Equal(new Vector3(0, -0.4f, 0), leg.End);
        var chest = Assert.IsType<BoxHitShape>(sidecar.Shapes[2]);
        Assert.Equal(0.9f, chest.Size.Z);
    }

    [Fact]
    public void Writing_and_reading_again_gives_the_same_file()
    {
        string written = ModelSidecar.Parse(Fixture).ToJson();

        // Written text is compared with written text, not with the fixture, whose layout and
        // member order may differ from what ToJson produces.
        Assert.Equal(written, ModelSidecar.Parse(written).ToJson());
        // Fixes the compact form too: a vector stays on one line, and -0.1 is not spelled out with
        // float rounding digits.
        Assert.Contains("\"center\": [0, -0.1, 0.3]", written);
        Assert.Contains("\"type\": \"capsule\"", written);
    }

    /// <summary>
    /// Each row holds the text to find, its replacement and a piece of the expected message. The
    /// event row moves the release to 2.5 in a clip of length 2, and the rename row gives two clips
    /// the name "shot".
    /// </summary>
    [Theory]
    [InlineData("\"format\": 1", "\"format\": 2", "format 2")]
    [InlineData("\"radius\": 0.05", "\"radius\": -0.05", "radius")]
    [InlineData("\"type\": \"sphere\"", "\"type\": \"cone\"", "not readable")]
    [InlineData("\"time\": 0.9", "\"time\": 2.5", "outside its length")]
    [InlineData("\"name\": \"walk\"", "\"name\": \"shot\"", "appears twice")]
    [InlineData("\"rotation\": [0, 0, 0, 1]", "\"rotation\": [0, 0, 0, 2]", "unit quaternion")]
    [InlineData("\"position\": [0, 0.1, 0]", "\"position\": [0, 0.1]", "not readable")]
    [InlineData("\"bone\": \"hand\"", "\"bone\": \"\"", "no name")]
    [InlineData("\"size\": [0.3, 0.4, 0.9]", "\"size\": [0.3, 0, 0.9]", "box size")]
    [InlineData("\"kind\": \"animal\",", "", "kind")]
    [InlineData("{", "[", "not readable")]
    public void A_broken_sidecar_is_refused_with_what_is_wrong(string part, string replacement, string message)
    {
        // Replace returns the text unchanged when it finds nothing, so this shows a stale row as
        // such instead of as a missing exception. Replace also changes each match, which is why
        // the last row turns all opening braces into brackets.
        Assert.Contains(part, Fixture);
        var fault = Assert.Throws<InvalidDataException>(() => ModelSidecar.Parse(Fixture.Replace(part, replacement)));
        Assert.Contains(message, fault.Message);
    }
}
