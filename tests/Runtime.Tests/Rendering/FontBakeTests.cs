using Runtime.Assets;
using Runtime.Backends.Raylib;
using Runtime.Ui.Text;

namespace Runtime.Tests.Rendering;

/// <summary>
/// A face's glyphs are baked on a worker while the window opens; the atlas takes that bake only while the face's
/// glyph set is still the one it was made for.
/// </summary>
public sealed class FontBakeTests
{
    private const int Size = RaylibFontAtlas.BaseSize;

    [Fact]
    public void A_bake_made_without_a_window_holds_every_glyph_on_an_atlas_with_its_whole_chain_of_mipmaps()
    {
        FontFace face = FontFace.Load("fonts/DejaVuSans.ttf");

        FontBake bake = FontBake.Make(BuiltinResources.Resolve(face.Path!)!, Size, face.GlyphSet)!;

        Assert.Equal(face.GlyphSet.Length, bake.Count);
        int side = Math.Max(bake.AtlasWidth, bake.AtlasHeight);
        Assert.Equal((int)Math.Log2(side) + 1, bake.AtlasMipmaps);
        Assert.All(bake.GlyphRects(), rect => Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= bake.AtlasWidth
            && rect.Y + rect.Height <= bake.AtlasHeight));
        bake.Free();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_atlas_takes_the_bake_started_ahead_unless_the_glyph_set_grew_since(bool textUsedNewCharacters)
    {
        FontFace face = FontFace.Load("fonts/NotoSans-Regular.ttf");
        string path = BuiltinResources.Resolve(face.Path!)!;
        int before = face.GlyphSet.Length;
        FontBake.Ahead(face, Size);
        if (textUsedNewCharacters)
        {
            face.Prepare("\u0218\u021a");
        }

        FontBake bake = FontBake.For(face, path, Size)!;

        Assert.Equal(textUsedNewCharacters ? before + 2 : before, bake.Count);
        Assert.Equal(face.GlyphSet.Length, bake.Count);
        bake.Free();
    }
}
