using Runtime.Assets;
using Runtime.Backends.Raylib;

namespace Window.Tests;

/// <summary>
/// A texture outlives its window in the game's caches; the next window's handles reuse the closed one's numbers, so a
/// texture of a closed window must read as released (and be loaded again), never draw whatever took its number.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowTextureTests
{
    [WindowFact]
    public void TheTexturesAWindowMadeAreReleasedWhenItCloses()
    {
        byte[] png = BuiltinResources.LoadBytes("icons/animal_whitetaildeer.png")!;
        var window = RaylibBackend.Open(320, 180, "Archery Hunt textures");
        var kept = window.CreateTexture(png, "kept")!;
        Assert.False(kept.IsReleased);
        window.Dispose();
        Assert.True(kept.IsReleased, "a closed window's texture reads as released");

        var next = RaylibBackend.Open(320, 180, "Archery Hunt textures again");
        try
        {
            var fresh = next.CreateTexture(png, "fresh")!;
            Assert.False(fresh.IsReleased);
            Assert.True(kept.IsReleased);
        }
        finally
        {
            next.Dispose();
        }
    }
}
