namespace Runtime.Tests.Assets;

/// <summary>The hunters' rendered portraits: faces lit, not burnt to white.</summary>
public class BuiltinPortraitTests
{
    public static TheoryData<string> Portraits()
    {
        var rows = new TheoryData<string>();
        foreach (string file in Directory.GetFiles(ShippedFiles.Repository("assets/builtin/portraits"), "*.png").Order())
            rows.Add(Path.GetFileName(file));
        return rows;
    }

    // A warm texel at the top of the red channel is skin the light has washed out; a few of them are highlights.
    [Theory]
    [MemberData(nameof(Portraits))]
    public void APortraitBurnsLittleOfItsSkinToWhite(string portrait)
    {
        (PngFile png, byte[] pixels) = PngFile.Decode(File.ReadAllBytes(ShippedFiles.Repository("assets/builtin/portraits/" + portrait)));
        int channels = png.ColourType == PngFile.Rgba ? 4 : 3;
        int burnt = 0;
        for (int i = 0; i < pixels.Length; i += channels)
        {
            (byte r, byte g, byte b) = (pixels[i], pixels[i + 1], pixels[i + 2]);
            if (r >= 250 && r >= g && g >= b)
                burnt++;
        }

        double share = burnt / (double)(png.Width * png.Height);
        Assert.True(share < 0.03, $"{portrait}: {share:P1} of its pixels are burnt skin");
    }
}
