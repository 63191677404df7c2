/*
 * Checks the committed .ogg files by reading their first bytes, without decoding any sound. Files
 * lists them for the theory that tests sample rate and channel count through VorbisFormat. A
 * second theory demands the sounds the game asks for by name, and a last test looks for each model
 * and sound in the credits.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Runtime.Tests.Assets;

/// <summary>The committed sounds are the Ogg Vorbis files the game plays, in the shape the audio layer expects, and all are credited.</summary>
public partial class ShippedSoundsTests
{
    private static string Sounds => ShippedFiles.Repository("assets/sounds");

    /// <summary>
    /// Forward slashes give the same paths on each system, and the folder prefixes tested in the
    /// theory depend on them.
    /// </summary>
    public static TheoryData<string> Files() => [.. Directory.GetFiles(Sounds, "*.ogg", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(Sounds, p).Replace('\\', '/'))];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_sound_is_vorbis_at_44100_hertz_mono_unless_it_is_ambience_or_music(string file)
    {
        (int channels, int rate) = VorbisFormat(File.ReadAllBytes(Path.Combine(Sounds, file)));

        Assert.Equal(44100, rate);
        // Ambience and music must be stereo and the rest mono, so the top folder of a sound
        // decides its channel count.
        bool bed = file.StartsWith("ambience/", StringComparison.Ordinal) || file.StartsWith("music/", StringComparison.Ordinal);
        Assert.Equal(bed ? 2 : 1, channels);
    }

    /// <summary>
    /// Names are relative to the sounds folder and have no extension; the test adds ".ogg".
    /// </summary>
    [Theory]
    [InlineData("bow/release_01")]
    [InlineData("bow/draw")]
    [InlineData("arrow/fly_01")]
    [InlineData("impact/wood_01")]
    [InlineData("impact/dirt_01")]
    [InlineData("impact/stone_01")]
    [InlineData("impact/flesh_01")]
    [InlineData("ambience/day")]
    [InlineData("ambience/birds")]
    [InlineData("ambience/owl")]
    [InlineData("ambience/wind")]
    [InlineData("ui/click")]
    [InlineData("reward/coins")]
    [InlineData("reward/gem")]
    [InlineData("reward/chest")]
    [InlineData("music/title")]
    public void The_game_finds_each_sound_it_plays(string name) => Assert.True(File.Exists(Path.Combine(Sounds, name + ".ogg")), name);

    [Fact]
    public void Every_shipped_model_and_sound_is_credited()
    {
        string credits = File.ReadAllText(ShippedFiles.Repository("assets/CREDITS.md"));
        // Only the file name is searched for, so the folder of a model or sound plays no part in
        // the credits check.
        var files = Directory.GetFiles(ShippedFiles.Repository("assets/models"), "*.glb", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Sounds, "*.ogg", SearchOption.AllDirectories));

        // Numbered variants are credited as one row ("release_01..03").
        Assert.All(files, f => Assert.Contains(Numbered().Replace(Path.GetFileName(f), "_"), credits));
    }

    /// <summary>
    /// Cuts the number and extension off a numbered sound: "release_01.ogg" becomes "release_",
    /// which the row "release_01..03" contains. A name without a number, such as "draw.ogg", and
    /// any .glb name stay whole and must appear with their extension.
    /// </summary>
    [GeneratedRegex(@"_\d+\.ogg$")]
    private static partial Regex Numbered();

    // The first page of an Ogg Vorbis stream carries the identification header: "\x01vorbis", version, channels, rate.
    private static (int Channels, int Rate) VorbisFormat(byte[] data)
    {
        Assert.True(data.Length > 58 && data.AsSpan(0, 4).SequenceEqual("OggS"u8), "not an Ogg stream");
        // Byte 26 of an Ogg page is the number of entries in the segment table, which follows the
        // 27-byte page header at one byte per entry. The first packet starts right after that
        // table.
        int segments = data[26];
        int packet = 27 + segments;
        Assert.True(data.AsSpan(packet, 7).SequenceEqual("\u0001vorbis"u8), "not Vorbis");
        // Past the 7-byte marker and a 4-byte version comes the channel byte, then the rate as a
        // little-endian number. With one segment the packet starts at 28, the channels are at 39
        // and the rate is at 40 to 43.
        return (data[packet + 11], (int)BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(packet + 12)));
    }
}
