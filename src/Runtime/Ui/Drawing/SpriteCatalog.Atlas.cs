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
    private static (int Version, Task<List<PlannedPage>> Pages)? s_plan;
    private static int s_atlasVersion;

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

    /// <summary>
    /// Reads, packs and starts decoding the atlas images registered so far on a worker, so the first use of one only
    /// uploads the pages. An image registered after this is still placed: the pages are then planned again.
    /// </summary>
    public static void LayOutAtlasAhead()
    {
        int version = s_atlasVersion;
        List<string> paths = s_atlasPaths.Order(StringComparer.Ordinal).ToList();
        s_plan = (version, Task.Run(() => Plan(paths)));
    }

    private static Dictionary<string, (Texture Page, ScreenRect Source)> LayOutAtlas()
    {
        var places = new Dictionary<string, (Texture, ScreenRect)>(StringComparer.Ordinal);
        if (Platform.Host.Current is not { } host)
        {
            return places;
        }

        var ahead = s_plan;
        s_plan = null;
        List<PlannedPage> pages = ahead is { } plan && plan.Version == s_atlasVersion
            ? plan.Pages.GetAwaiter().GetResult()
            : Plan(s_atlasPaths.Order(StringComparer.Ordinal).ToList());
        for (int page = 0; page < pages.Count; page++)
        {
            PlannedPage planned = pages[page];
            // A page is cut to what it holds: less to upload.
            if (host.Backend.CreateAtlasPage(planned.Width, planned.Height, planned.Pieces, $"atlas page {page}") is not { } texture)
            {
                continue;
            }

            AtlasPages++;
            foreach ((string path, ScreenRect source) in planned.Places)
            {
                places[path] = (texture, source);
            }
        }

        return places;
    }

    private static List<PlannedPage> Plan(List<string> paths)
    {
        var images = new List<(string Path, byte[] Bytes, int Width, int Height)>();
        foreach (string path in paths)
        {
            if (BuiltinResources.LoadBytes(path) is { } bytes && PngHeader.TryReadSize(bytes, out int width, out int height))
            {
                images.Add((path, bytes, width, height));
            }
        }

        (AtlasSlot?[] slots, int pages) = AtlasLayout.Pack(images.Select(image => (image.Width, image.Height)).ToList(), AtlasPageSize, AtlasGutter);
        var planned = new List<PlannedPage>();
        for (int page = 0; page < pages; page++)
        {
            var pieces = new List<AtlasPiece>();
            var onPage = new List<(string, ScreenRect)>();
            int width = 0, height = 0;
            for (int i = 0; i < images.Count; i++)
            {
                if (slots[i] is { } slot && slot.Page == page)
                {
                    pieces.Add(AtlasPiece.Decoding(images[i].Bytes, slot.X, slot.Y));
                    onPage.Add((images[i].Path, new ScreenRect(slot.X, slot.Y, images[i].Width, images[i].Height)));
                    width = Math.Max(width, slot.X + images[i].Width + AtlasGutter);
                    height = Math.Max(height, slot.Y + images[i].Height + AtlasGutter);
                }
            }

            planned.Add(new PlannedPage(width, height, pieces, onPage));
        }

        return planned;
    }

    private sealed record PlannedPage(int Width, int Height, List<AtlasPiece> Pieces, List<(string Path, ScreenRect Source)> Places);
}
