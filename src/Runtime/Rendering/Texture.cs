namespace Runtime.Rendering;

/// <summary>An image the backend can draw; its pixels live wherever the backend keeps them.</summary>
public sealed class Texture
{
    internal Texture(int width, int height, object? native)
    {
        Width = width;
        Height = height;
        Native = native;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Name for logs and lookups; the resource path when loaded from one.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The backend's own handle; null for the headless backend.</summary>
    internal object? Native { get; }

    /// <summary>Set once the backend let its pixels go; such a texture draws nothing.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>The encoded image (PNG) of a texture that came with a model; the window backend uploads it when first drawn.</summary>
    internal byte[]? Encoded { get; private init; }

    /// <summary>
    /// Set by a window backend while it is open: starts making, on a worker, what it will upload for an encoded picture
    /// (decoded, with its mipmaps), so the frame that first draws the texture only uploads it.
    /// </summary>
    internal static Func<byte[], Task<object?>>? Preparer { get; set; }

    /// <summary>The upload begun by <see cref="Preparer"/> when the texture was made; the backend takes it once.</summary>
    internal Task<object?>? Prepared { get; set; }

    /// <summary>A texture from an encoded PNG, read headless (size only); null when the data is not a PNG.</summary>
    public static Texture? FromEncoded(byte[] png, string name) =>
        PngHeader.TryReadSize(png, out int width, out int height)
            ? new Texture(width, height, null) { Name = name, Encoded = png, Prepared = Preparer?.Invoke(png) }
            : null;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
