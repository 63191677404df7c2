using ArtConverter.Formats;

namespace ArtConverter.Conversion;

/// <summary>A texture to take from the source: its largest side here, the colour its alpha mask tints (none: the mask is dropped), or alpha kept as a cut-out.</summary>
public sealed record TextureRecipe(string Source, int MaxSide = 256, (byte R, byte G, byte B)? Tint = null, bool Cutout = false)
{
    /// <summary>The material name: the source file's own name.</summary>
    public string Name => Path.GetFileNameWithoutExtension(Path.GetFileName(Source)) + (Tint is { } t ? $"_{t.R:x2}{t.G:x2}{t.B:x2}" : "");
}

/// <summary>Source textures to PNG: the source's alpha is a colour mask, not opacity, except on leaves.</summary>
public static class TextureBaker
{
    public static OutputTexture Bake(SourcePackage package, TextureRecipe recipe) => Encode(recipe, Image(package, recipe));

    /// <summary>The texture's pixels as they go into the model.</summary>
    public static RgbaImage Image(SourcePackage package, TextureRecipe recipe)
    {
        RgbaImage image = package.Texture(recipe.Source).LimitSize(recipe.MaxSide);
        return recipe.Cutout ? BleedIntoCutout(image) : image.ApplyColourMask(recipe.Tint);
    }

    public static OutputTexture Encode(TextureRecipe recipe, RgbaImage image) => new(recipe.Name, PngWriter.Encode(image), recipe.Cutout);

    /// <summary>Gives cut-away texels the colour of their kept neighbours, so filtering and mipmaps show no dark fringe round leaves.</summary>
    public static RgbaImage BleedIntoCutout(RgbaImage image, int passes = 8)
    {
        byte[] pixels = (byte[])image.Pixels.Clone();
        int w = image.Width, h = image.Height;
        var filled = new bool[w * h];
        for (int i = 0; i < filled.Length; i++)
        {
            filled[i] = pixels[(i * 4) + 3] >= 128;
        }

        for (int pass = 0; pass < passes; pass++)
        {
            var next = (bool[])filled.Clone();
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int i = (y * w) + x;
                    if (filled[i])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    foreach ((int dx, int dy) in ((int, int)[])[(-1, 0), (1, 0), (0, -1), (0, 1)])
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h || !filled[(ny * w) + nx])
                        {
                            continue;
                        }

                        int j = ((ny * w) + nx) * 4;
                        r += pixels[j];
                        g += pixels[j + 1];
                        b += pixels[j + 2];
                        n++;
                    }

                    if (n > 0)
                    {
                        pixels[i * 4] = (byte)(r / n);
                        pixels[(i * 4) + 1] = (byte)(g / n);
                        pixels[(i * 4) + 2] = (byte)(b / n);
                        next[i] = true;
                    }
                }
            }

            filled = next;
        }

        return new RgbaImage(w, h, pixels);
    }
}
