namespace Runtime.Rendering;

/// <summary>Where one picture sits in an atlas: its page and its top-left pixel.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y);

/// <summary>
/// Places pictures on square atlas pages in shelves, tallest first, with a clear gutter round each so filtering never
/// reads a neighbour. A picture larger than a page gets no slot and stays a texture of its own.
/// </summary>
public static class AtlasLayout
{
    /// <summary>The slot of each size, in the order given (null for one that does not fit a page), and how many pages they take.</summary>
    public static (AtlasSlot?[] Slots, int Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int gutter)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(gutter);
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 1);
        var slots = new AtlasSlot?[sizes.Count];
        int[] order = Enumerable.Range(0, sizes.Count)
            .Where(i => sizes[i].Width > 0 && sizes[i].Height > 0 && sizes[i].Width + 2 * gutter <= pageSize && sizes[i].Height + 2 * gutter <= pageSize)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i)
            .ToArray();
        int page = 0, x = 0, y = 0, shelf = 0, pages = 0;
        foreach (int i in order)
        {
            int width = sizes[i].Width + 2 * gutter;
            int height = sizes[i].Height + 2 * gutter;
            if (x + width > pageSize)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            if (y + height > pageSize)
            {
                (page, x, y, shelf) = (page + 1, 0, 0, 0);
            }

            slots[i] = new AtlasSlot(page, x + gutter, y + gutter);
            pages = page + 1;
            x += width;
            shelf = Math.Max(shelf, height);
        }

        return (slots, pages);
    }
}

/// <summary>An encoded picture (PNG) and the top-left pixel of its place on an atlas page.</summary>
public sealed record AtlasPiece(byte[] Encoded, int X, int Y)
{
    /// <summary>The window backend's decoding of a picture on a worker; none without a window.</summary>
    internal static Func<byte[], Task<object?>>? Decoder { get; set; }

    /// <summary>The decoding begun by <see cref="Decoder"/> when the piece was placed; the page takes it.</summary>
    internal Task<object?>? Decoded { get; init; }

    /// <summary>A piece whose picture starts decoding at once when a window backend is open.</summary>
    internal static AtlasPiece Decoding(byte[] encoded, int x, int y) => new(encoded, x, y) { Decoded = Decoder?.Invoke(encoded) };
}
