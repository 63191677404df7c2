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

    public override string ToString() => $"{Name} {Width}x{Height}";
}
