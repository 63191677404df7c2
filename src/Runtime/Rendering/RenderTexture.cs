namespace Runtime.Rendering;

/// <summary>A picture a camera draws into, shown by the UI as an ordinary texture.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "render texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height}", "a render texture needs a positive size");
        }

        Width = width;
        Height = height;
        Texture = new Texture(width, height, this) { Name = name };
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The texture the UI draws; its pixels are whatever the camera drew last.</summary>
    public Texture Texture { get; }
}
