/*
 * Draws one stretched red picture in a 320x320 window, saves it before and after the alpha mask is
 * bound, and judges the mask by the share of the image that changed between the two screenshots.
 */
using Runtime.Assets;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Window.Tests;

/// <summary>A picture bound to an alpha mask shows only where the mask is opaque.</summary>
[Collection(WindowCollection.Name)]
public class MaskedPictureWindowTests
{
    [WindowFact]
    public void A_masked_picture_shows_through_the_opaque_part_of_its_mask_only()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(320, 320, "Archery Hunt mask"), clock);
        // A plain red picture, and an icon on a clear ground as its mask.
        var target = new RenderTexture(64, 64, "red");
        // The test puts no model before this camera, so its clear colour alone paints the target
        // red.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.TargetTexture, camera.ClearColour) = (target, new Colour(1, 0, 0, 1));
        Texture mask = host.Backend.CreateTexture(BuiltinResources.LoadBytes("icons/animal_whitetaildeer.png")!, "mask")!;

        var screen = new SceneObject("Screen").AddComponent<Panel>();
        var picture = new SceneObject("Picture");
        picture.Transform.SetParent(screen.Transform, keepWorld: false);
        var shown = picture.AddComponent<TextureWidget>().Stretch();
        shown.Texture = target.Texture;

        // The frames must run before the screenshot, since the target turns red only once the
        // camera has rendered into it.
        WindowFrames.Run(host, clock, 3);
        string plain = Screenshots.PathOf("mask-off.png");
        Assert.True(host.Backend.SaveScreenshot(plain));
        // Binding the mask is the only change between the two screenshots, so a difference comes
        // from it.
        Assert.True(shown.BindTexture(TextureWidget.AlphaProperty, mask));
        WindowFrames.Run(host, clock, 3);
        string masked = Screenshots.PathOf("mask-on.png");
        Assert.True(host.Backend.SaveScreenshot(masked));

        double? hidden = ImageInspector.ShareDiffering(plain, masked, tolerance: 24);
        Assert.NotNull(hidden);
        // A mask without effect would leave the share near 0 and one hiding the whole picture
        // would bring it near 1; both fall outside the range.
        Assert.InRange(hidden.Value, 0.1, 0.9);
    }
}
