using Runtime.Assets;
using Runtime.Rendering;

namespace Runtime.Ui.Drawing;

/// <summary>The atlas pages of the catalog: laid out once a run, on the first use of an image registered for them.</summary>
public static partial class SpriteCatalog
{
    /// <summary>Pixels on a side of an atlas page; every texture size the window's renderer takes reaches it.</summary>
    public const int AtlasPageSize = 2048;

    /// <summary>Clear pixels round each picture on a page.</summary>
    public const int AtlasGutter = 2;

    private static readonly HashSet<string> s_atlasPaths = new(StringComparer.Ordinal);
    private static Dictionary<string, (Texture Page, ScreenRect Source)>? s_atlas;

    /// <summary>How many atlas pages this run made (none before the first use of an atlas image).</summary>
    public static int AtlasPages { get; private set; }

    private static void ForgetAtlas()
    {
        s_atlas = null;
        AtlasPages = 0;
    }

    // An image that is not a PNG, or is larger than a page, is not placed and loads as a texture of its own.
    private static (Texture Page, ScreenRect Source)? AtlasPlace(string path)
    {
        s_atlas ??= LayOutAtlas();
        return s_atlas.TryGetValue(path, out var place) ? place : null;
    }

    private static Dictionary<string, (Texture Page, ScreenRect Source)> LayOutAtlas()
    {
        var places = new Dictionary<string, (Texture, ScreenRect)>(StringComparer.Ordinal);
        if (Platform.Host.Current is not { } host)
        {
            return places;
        }

        var images = new List<(string Path, byte[] Bytes, int Width, int Height)>();
        foreach (string path in s_atlasPaths.Order(StringComparer.Ordinal))
        {
            if (BuiltinResources.LoadBytes(path) is { } bytes && PngHeader.TryReadSize(bytes, out int width, out int height))
            {
                images.Add((path, bytes, width, height));
            }
        }

        (AtlasSlot?[] slots, int pages) = AtlasLayout.Pack(images.Select(image => (image.Width, image.Height)).ToList(), AtlasPageSize, AtlasGutter);
        for (int page = 0; page < pages; page++)
        {
            var pieces = new List<AtlasPiece>();
            var onPage = new List<int>();
            int width = 0, height = 0;
            for (int i = 0; i < images.Count; i++)
            {
                if (slots[i] is { } slot && slot.Page == page)
                {
                    pieces.Add(new AtlasPiece(images[i].Bytes, slot.X, slot.Y));
                    onPage.Add(i);
                    width = Math.Max(width, slot.X + images[i].Width + AtlasGutter);
                    height = Math.Max(height, slot.Y + images[i].Height + AtlasGutter);
                }
            }

            // A page is cut to what it holds: less to upload.
            if (host.Backend.CreateAtlasPage(width, height, pieces, $"atlas page {page}") is not { } texture)
            {
                continue;
            }

            AtlasPages++;
            foreach (int i in onPage)
            {
                places[images[i].Path] = (texture, new ScreenRect(slots[i]!.Value.X, slots[i]!.Value.Y, images[i].Width, images[i].Height));
            }
        }

        return places;
    }
}
